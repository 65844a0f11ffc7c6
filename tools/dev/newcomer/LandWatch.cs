namespace Lanternmarch.Dev;

/// <summary>
/// Follows the team from land to land through one launch of the newcomer's road, a frame at a time, and tells when the
/// launch is to be killed: once the team has set foot in a land that it has not entered and that land's arrival has come
/// to rest (<see cref="Arrival"/>), or once the team has gone on from it into another. The relaunch is then to find the
/// team by the beacon of the land that it last passed: the last whose lit beacon it came by, in this launch or an earlier
/// one, or the land that it came from where it has come by none.
/// </summary>
public sealed class LandWatch
{
    /// <summary>
    /// What one frame shows of the team: the land where it stands, whether that land's beacon is lit and whether the
    /// team stands by it lit, whether the tutorial or a screen over the map holds the player, and the game time.
    /// </summary>
    public readonly record struct Frame(int Land, bool BeaconLit, bool ByLitBeacon, bool Busy, float Now);

    /// <summary>
    /// The kill: the land by whose beacon the relaunch must find the team, the land entered and the one it was entered
    /// from, and why now: the arrival's reason, or the land that the team went on into.
    /// </summary>
    public sealed record Kill(int Passed, int Entered, int From, string Rested, int? WentOnInto);

    private readonly HashSet<int> _seen;
    private int? _land;
    private int _passed;
    private (int Land, int From, Arrival Arrival)? _entry;

    /// <param name="land">The land where the team stands at the launch, if the map shows yet.</param>
    /// <param name="passed">The land passed before the launch, 0 on a road with no kill behind it.</param>
    /// <param name="seen">The lands entered so far, which entering again kills nothing; the lands come by are added.</param>
    public LandWatch(int? land, int passed, HashSet<int> seen) => (_land, _passed, _seen) = (land, passed, seen);

    /// <summary>The new land that the team has entered and the one it came from, once it has.</summary>
    public (int Land, int From)? Entered => _entry is { } entry ? (entry.Land, entry.From) : null;

    /// <summary>Told once a frame from the launch on: the kill once it is due, and null until then.</summary>
    public Kill? See(Frame frame)
    {
        if (frame.ByLitBeacon)
            _passed = frame.Land;
        if (_entry is not { } entry)
        {
            if (frame.Land == _land)
                return null;
            if (_land is not { } from || _seen.Contains(frame.Land))
            {
                _seen.Add(frame.Land);
                _land = frame.Land;
                return null;
            }
            _entry = (frame.Land, from, new Arrival(frame.Now));
            return null;
        }
        var passed = _passed != 0 ? _passed : entry.From;
        if (frame.Land != entry.Land)
            return new(passed, entry.Land, entry.From, "", frame.Land);
        return entry.Arrival.Rests(frame.Busy, frame.BeaconLit, frame.Now, out var rested)
            ? new(passed, entry.Land, entry.From, rested, null)
            : null;
    }
}
