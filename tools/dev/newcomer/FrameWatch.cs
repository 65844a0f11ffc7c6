using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary>
/// Holds every frame of a newcomer's run to what the player must be able to see: a hand over the map, the team's heads
/// and the goal's place, once the team stands by it, lie in the part of the view that the main screen's buttons leave
/// clear, and the tutorial's words cover neither the thing to tap, nor a face, nor a title. What slides or eases into
/// place is given a moment to settle first.
/// </summary>
public sealed class FrameWatch : IDisposable
{
    /// <summary>Game seconds that a hand, the words or the camera may take to come to rest where they point and stand.</summary>
    public const float Settling = 1;

    /// <summary>How near the team stands to the goal's place for the camera to show it: as near as a bubble's reach.</summary>
    public const float InSight = 3;

    // The titles and faces under the words are read this often, in frames: a walk through the screen's texts.
    private const int ReadTitlesEvery = 10;

    private readonly Driver _game;
    private readonly Func<Vector2?> _goalPlace;
    private readonly Action<string, string>? _allow;
    private GameObject? _pointed;
    private float _pointedSince;
    private string _words = "";
    private float _wordsSince;

    // A fault of the framing counts once it has lasted a moment: the camera eases after the team.
    private readonly Lasting _framing = new(Settling);

    // The titles under the words that an allowance let pass, each told once.
    private readonly HashSet<string> _allowedTitles = [];

    /// <param name="goalPlace">Where the goal under way leads, once its way has been shown.</param>
    /// <param name="allow">Lets a fault of the framing pass under an allowance, by its name and the fault; else it fails.</param>
    public FrameWatch(Driver game, Func<Vector2?> goalPlace, Action<string, string>? allow = null)
    {
        _game = game;
        _goalPlace = goalPlace;
        _allow = allow;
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
        {
            _framing.Clear();
            return;
        }

        if (hand is { OnMap: true } && now - _pointedSince > Settling && Sights.Covering(hand.Spot) is { } part)
            throw new DriveException($"The hand points at {hand.What} under {part}, at {Place(hand.Spot)}.");
        WatchFraming(now);
        if (panel is not { } drawn || now - _wordsSince < Settling)
            return;
        if (hand is { Tutorial: true } && drawn.Overlaps(Sight.AreaOf(hand.Target)))
            throw new DriveException($"The tutorial's words \"{words}\" cover {hand.What}, the thing to tap.");
        if (Sights.WorldShows() && Sights.Heads().FirstOrDefault(drawn.Overlaps) is { Width: > 0 } head)
            throw new DriveException($"The tutorial's words \"{words}\" cover a hero's face at {Place(head.Center)}.");
        if (
            hand is { Tutorial: true, OnMap: false, Target.Transform: RectTransform target }
            && Time.FrameCount % ReadTitlesEvery == 0
            && Sights.Covered(drawn, target) is { } covered
        )
        {
            var fault = $"The tutorial's words \"{words}\" cover {covered}.";
            if (
                _allow is null
                || GuideSight.ScreenOf(target) is not { } screen
                || !Allowances.TitlesUnderWords.TryGetValue(screen.Name, out var allowance)
            )
                throw new DriveException(fault);
            if (_allowedTitles.Add(fault))
                _allow(allowance, fault);
        }
    }

    // On the map, with the camera on the team: the team's heads, and the goal's place once the team is beside it, unless
    // the camp there is beaten or the resource used up: the goal then leads on to another like it.
    private void WatchFraming(float now)
    {
        if (Battle.Instance is not { } battle || !Battle.LogicCamera.FollowsTeam)
        {
            _framing.Clear();
            return;
        }
        var faults = Sights.HeadsOutOfClear().ToDictionary();
        if (
            _goalPlace() is { } place
            && battle.TeamDistance(place) <= InSight
            && Newcomer.PointAt(place) is not { curAmount: <= 0 }
            && Sights.OutOfClear(GoalFigure(place)) is var (part, spot)
        )
            faults[$"the goal's place {part}"] =
                $"The goal's place, where the goal strip's \"{Sights.Goal()}\" leads, is {part} at {Place(spot)}, with the team beside it.";
        // Under a screen over the map the framing is not seen.
        if (faults.Count > 0 && !Sights.WorldShows())
        {
            _framing.Clear();
            return;
        }
        foreach (var fault in _framing.Lasted(faults, now))
        {
            if (_allow is null || Allowances.Framing is not { } allowance)
                throw new DriveException(fault);
            _allow(allowance, fault);
        }
    }

    // What the player sees at the goal's place: the whole figure of the point that stands there, the cage or the chest
    // up to its top, else the spot itself. The point is looked for once a place: a search of every scene is too slow
    // for every frame.
    private Rect GoalFigure(Vector2 place)
    {
        if (_figured?.Place != place || _figured?.Point is { IsDestroyed: true })
            _figured = (
                place,
                Explorer
                    .Points()
                    .Where(point => point != null && Vector2.Distance(point.Position, place) <= InSight)
                    .MinBy(point => Vector2.Distance(point.Position, place))
            );
        return _figured is (_, { } point)
            ? ViewFraming.Figure(ViewFraming.KindOf(point), point.Position)
            : new Rect(place, Vector2.Zero);
    }

    private (Vector2 Place, MapBasePoint? Point)? _figured;

    private static string Place(Vector2 spot) => $"{spot.X:0},{spot.Y:0}";

    /// <summary>Faults that count once they have held for a while without a break; each is told once while it lasts.</summary>
    public sealed class Lasting(float seconds)
    {
        private readonly Dictionary<string, float> _since = [];
        private readonly HashSet<string> _told = [];

        /// <summary>
        /// Of the faults seen now, each by what stays the same while it lasts and by its words, the words of those that
        /// have held for the while and have not been told since they began.
        /// </summary>
        public List<string> Lasted(IReadOnlyDictionary<string, string> seen, float now)
        {
            foreach (var gone in _since.Keys.Where(fault => !seen.ContainsKey(fault)).ToList())
            {
                _since.Remove(gone);
                _told.Remove(gone);
            }
            List<string> lasted = [];
            foreach (var (fault, words) in seen)
            {
                var since = _since.TryGetValue(fault, out var began) ? began : _since[fault] = now;
                if (now - since >= seconds && _told.Add(fault))
                    lasted.Add(words);
            }
            return lasted;
        }

        public void Clear()
        {
            _since.Clear();
            _told.Clear();
        }
    }
}
