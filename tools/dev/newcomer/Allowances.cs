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
    /// Screens that a hand on another screen's control leads to, and that show no hand, as above: none, now that a goal's
    /// hands lead on through the screens that its tap opens and back out of them to the strip's claim.
    /// </summary>
    public static readonly Dictionary<string, (string Name, string? Tap)> HandlessAfterHand = new() { };

    /// <summary>Screens that the tutorial's hand leads to, and that show no hand while the tutorial goes on, as above.</summary>
    public static readonly Dictionary<string, (string Name, string? Tap)> HandlessAfterTutorial = new() { };

    /// <summary>
    /// Screens that open by themselves after a claim, before the player has tapped on from it, by name: the player leaves
    /// them by the back key. None, now that a new offer that the claim's level brings, which pops up as the level's page
    /// is closed, is put off with its Later as one of the pages that come with the claim.
    /// </summary>
    public static readonly Dictionary<string, string> OpenedAfterClaim = new() { };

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
    /// Screens that a bubble's hand may open again and again over what is done, by name: none.
    /// </summary>
    public static readonly Dictionary<string, string> PassedHands = new() { };
}
