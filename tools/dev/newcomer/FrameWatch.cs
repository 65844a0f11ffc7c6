using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// Holds every frame of a newcomer's run to what the player must be able to see: a hand over the map points into the
/// part of the view that the main screen's buttons leave clear, and the tutorial's words cover neither the thing to
/// tap nor the team's heads. What slides or eases into place is given a moment to settle first.
/// </summary>
public sealed class FrameWatch : IDisposable
{
    /// <summary>Game seconds that a hand or the words may take to come to rest where they point and stand.</summary>
    public const float Settling = 1;

    private readonly Driver _game;
    private GameObject? _pointed;
    private float _pointedSince;
    private string _words = "";
    private float _wordsSince;

    public FrameWatch(Driver game)
    {
        _game = game;
        game.Stepped += Look;
    }

    public void Dispose() => _game.Stepped -= Look;

    private void Look()
    {
        var now = Time.UnscaledNow;
        var hand = Sights.Hand();
        if (hand?.Target != _pointed)
            (_pointed, _pointedSince) = (hand?.Target, now);
        var panel = Sights.WordsPanel();
        var words = panel is null ? "" : Sights.Words();
        if (words != _words)
            (_words, _wordsSince) = (words, now);
        // The camera showing the player a place moves everything on the map for a moment.
        if (Battle.Instance is { IsLookTaskPoint: true })
            return;

        if (hand is { OnMap: true } && now - _pointedSince > Settling && Sights.Covering(hand.Spot) is { } part)
            throw new DriveException($"The hand points at {hand.What} under {part}, at {Place(hand.Spot)}.");
        if (panel is not { } drawn || now - _wordsSince < Settling)
            return;
        if (hand is { Tutorial: true } && drawn.Overlaps(Sight.AreaOf(hand.Target)))
            throw new DriveException($"The tutorial's words \"{words}\" cover {hand.What}, the thing to tap.");
        if (Sights.WorldShows() && Sights.Heads().FirstOrDefault(drawn.Overlaps) is { Width: > 0 } head)
            throw new DriveException($"The tutorial's words \"{words}\" cover a hero's face at {Place(head.Center)}.");
    }

    private static string Place(Vector2 spot) => $"{spot.X:0},{spot.Y:0}";
}
