namespace Lanternmarch.Dev;

/// <summary>
/// When a launch that has entered a new land is killed: once the land's arrival has come to rest, so that the land's own
/// first steps are played before the relaunch. The arrival rests once nothing of the tutorial has shown over the map for a
/// while, or a little after the land's beacon is lit, or once the team has been in the land long enough, whichever comes
/// first.
/// </summary>
public sealed class Arrival
{
    /// <summary>Game seconds with no tutorial step or words, and no screen over the map, after which the arrival rests.</summary>
    public const float QuietSeconds = 6;

    /// <summary>Game seconds of that quiet that do once the land's beacon is lit.</summary>
    public const float LitQuietSeconds = 1.5f;

    /// <summary>Game seconds in the land after which the arrival rests, quiet or not.</summary>
    public const float MostSeconds = 90;

    private readonly float _entered;
    private float _busyAt;

    /// <summary>The team entered the land at this game time.</summary>
    public Arrival(float entered) => (_entered, _busyAt) = (entered, entered);

    /// <summary>
    /// Told once a frame from the entry on: whether the tutorial or a screen holds the player, whether the land's beacon
    /// is lit, and the game time. True once the arrival rests, with the reason in the player's words.
    /// </summary>
    public bool Rests(bool busy, bool beaconLit, float now, out string reason)
    {
        if (busy)
            _busyAt = now;
        var quiet = now - _busyAt;
        reason =
            quiet >= QuietSeconds ? $"nothing showed over the map for {QuietSeconds:0} s"
            : beaconLit && quiet >= LitQuietSeconds ? "its beacon was lit"
            : now - _entered >= MostSeconds ? $"the team had been there {MostSeconds:0} s"
            : "";
        return reason != "";
    }
}
