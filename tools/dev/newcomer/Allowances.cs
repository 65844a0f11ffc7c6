using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// Faults of the game that the newcomer meets and is let past until they are mended, each by a name that the run
/// prints whenever it meets it: the run goes on as a player would who found the way without a hand.
/// </summary>
public static class Allowances
{
    /// <summary>Screens that open with no hand on what to do, and the control that a player finds to tap there.</summary>
    public static readonly Dictionary<string, (string Name, string Tap)> Handless = new() { };

    /// <summary>
    /// Screens that a bubble's hand opens again and again over what is done: the city's beacon, once lit, keeps the
    /// bubble of its price and its hand while the team stays in the city, and each tap opens Travel.
    /// </summary>
    public static readonly Dictionary<string, string> PassedHands = new()
    {
        ["UITransmitMap"] = "the lit beacon's price bubble with a hand",
    };
}
