using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// Faults of the game that the newcomer meets and is let past until they are mended, each by a name that the run
/// prints whenever it meets it: the run goes on as a player would who found the way without a hand.
/// </summary>
public static class Allowances
{
    /// <summary>
    /// Screens that open with no hand on what to do, and the control that a player finds to tap there, or null where
    /// the player leaves by the back key.
    /// </summary>
    public static readonly Dictionary<string, (string Name, string? Tap)> Handless = new() { };

    /// <summary>
    /// Screens that a hand on another screen's control leads to, and that show no hand, as above: the recruit goal's
    /// hands on a draw and on Keep lead to the newcomers' reveal with no hand on Skip, and then back to recruiting with
    /// no hand on the way out; the level goal's hand on Level up leaves the hero's page and the hero list with none on
    /// the way back to the strip's claim. The tutorial's own steps show both ways out.
    /// </summary>
    public static readonly Dictionary<string, (string Name, string? Tap)> HandlessAfterHand = new()
    {
        ["UIGachaRecruitResult"] = ("the recruit goal's reveal without a hand", null),
        ["UIGachaRecruit"] = ("the recruit goal's Keep back to recruiting without a hand", null),
        ["UIHeroInfo"] = ("the level goal's Level up back to the hero's page without a hand", null),
        ["UIHeroList"] = ("the level goal's Level up back to the hero list without a hand", null),
    };

    /// <summary>Screens that the tutorial's hand leads to, and that show no hand while the tutorial goes on, as above.</summary>
    public static readonly Dictionary<string, (string Name, string? Tap)> HandlessAfterTutorial = new() { };

    /// <summary>
    /// The name under which the team's heads, and the goal's place with the team beside it, may stand out of the clear
    /// part of the view, or null where that fails the run, as it does now that the camera keeps both in the clear.
    /// </summary>
    public static readonly string? Framing;

    /// <summary>
    /// Screens where the tutorial's words may cover a title, by name: none, now that the words stand between the rows
    /// of a list that fills the screen.
    /// </summary>
    public static readonly Dictionary<string, string> TitlesUnderWords = new() { };

    /// <summary>
    /// Screens that a bubble's hand opens again and again over what is done: the city's beacon, once lit, keeps the
    /// bubble of its price and its hand while the team stays in the city, and each tap opens Travel.
    /// </summary>
    public static readonly Dictionary<string, string> PassedHands = new() { };
}
