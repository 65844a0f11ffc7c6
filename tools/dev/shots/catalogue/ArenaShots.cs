/*
 * Supplies the shots of the arena and the peak arena. Enter goes from the main screen through the
 * challenge entrance to one mode's page, and Ranked runs Enter for a sweep first, then carries on
 * with its own taps.
 */
namespace Lanternmarch.Dev;

public sealed class ArenaShots : IShotCatalogue
{
    private const string Hub = "UIWorldMain/Challenge";

    public IEnumerable<Shot> Shots =>
        [
            new("Arena", Enter("Arena"), "UIChallengePVP/Tabs/1", "UIChallengePVP/Tabs/2"),
            new("ArenaReports", Enter("Arena", "UIPVPFightPage/ReportBtn")),
            new("ArenaRewards", Enter("Arena", "UIPVPFightPage/RewardBtn"), "UIPVPRewardView/Tabs/1"),
            new("ArenaRival", Enter("Arena", "UIPVPFightListItem[1]/Head")),
            new("PeakArena", Enter("PeakArena"), "PeakPage/ReportBtn"),
            new("PeakRewards", Enter("PeakArena", "PeakPage/RewardBtn")),
            new("PeakArenaPlaced", Ranked("UIChallengeEntrance/PeakArena/Enter"), "PeakPage/RewardBtn"),
            new("ArenaReportsKept", Ranked("UIChallengeEntrance/Arena/Enter", "UIPVPFightPage/ReportBtn")),
        ];

    /// <summary>After a sweep in the arena, which ranks the player there and so gives a place in the peak arena.</summary>
    private static Action<Driver> Ranked(params string[] taps) =>
        game =>
        {
            // The last tap goes back to the entrance, so the taps given to Ranked start at
            // UIChallengeEntrance and not at the main screen, where Enter begins.
            Enter("Arena", "UIPVPFightListItem[0]/CrushBtn", "UIChallengeVictory/OKBtn", "UIChallengePVP/Back")(game);
            Array.ForEach(taps, target => game.Tap(target));
        };

    /// <summary>
    /// The mode becomes part of the target: "PeakArena" taps UIChallengeEntrance/PeakArena/Enter.
    /// </summary>
    private static Action<Driver> Enter(string mode, params string[] taps) =>
        game =>
        {
            game.Tap(Hub);
            game.Tap($"UIChallengeEntrance/{mode}/Enter");
            Array.ForEach(taps, target => game.Tap(target));
        };
}
