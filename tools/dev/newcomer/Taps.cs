using ClientFramework;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// The newcomer's taps, each of which must change something that the player sees or hears: a screen, a text, a picture
/// or a control's state, where the camera looks, or a sound that starts.
/// </summary>
public sealed class Taps(Driver game)
{
    // What moves by itself, such as words being typed, settles before the tap, or the tap goes ahead after this long.
    private const float SettleWithin = 2;
    private const int FramesToSettle = 6;

    // A tap's answer shows within this long.
    private const float Answer = 1.5f;

    public int Count { get; private set; }

    /// <summary>Taps the target once the screen has settled, if <paramref name="still"/> holds and it is free then.</summary>
    public bool Tap(string target, string what, Func<bool> still) =>
        Tap(
            () =>
                still()
                    ? Target.Parse(target).Matches().Select(Sight.FreeSpotOf).FirstOrDefault(spot => spot is not null)
                    : null,
            what
        );

    /// <summary>
    /// Taps where <paramref name="spot"/> says once the screen has settled; not at all if it then says nowhere. A tap
    /// meant for <paramref name="meant"/> fails where it falls on something else, as one on a hand whose control lies
    /// under another does.
    /// </summary>
    public bool Tap(Func<Vector2?> spot, string what, GameObject? meant = null)
    {
        var before = Settled();
        if (spot() is not { } there)
            return false;
        if (meant is not null && !Sight.ReachesAt(meant, there, out var hit))
            throw new DriveException(
                $"The tap on {what} at {there.X:0},{there.Y:0} falls on {(hit is null ? "the map" : Sights.Describe(hit))}, which lies over it."
            );
        game.Tap(there);
        Count++;
        var deadline = Time.UnscaledNow + Answer;
        while (Seen() == before)
        {
            if (Time.UnscaledNow > deadline)
                throw new DriveException(
                    $"The tap on {what} at {there.X:0},{there.Y:0} changed nothing that the player sees or hears."
                );
            game.Step();
        }
        return true;
    }

    private string Settled()
    {
        var seen = Seen();
        var still = 0;
        var deadline = Time.UnscaledNow + SettleWithin;
        while (still < FramesToSettle && Time.UnscaledNow < deadline)
        {
            game.Step();
            var now = Seen();
            still = now == seen ? still + 1 : 0;
            seen = now;
        }
        return seen;
    }

    // A sound counts once more each time it starts, though the last started stay the same keys.
    private static string Seen() =>
        ClientEntry.LogicSound is { } sound
            ? ButtonWalk.Shown(field: false)
                + string.Concat(sound.LastStarted.Distinct().Select(key => $"|{key} {sound.Starts(key)}"))
            : ButtonWalk.Shown(field: false);
}
