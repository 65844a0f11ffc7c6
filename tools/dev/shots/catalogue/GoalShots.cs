namespace Lanternmarch.Dev;

public sealed class GoalShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "SevenDays",
                game =>
                {
                    // Midway, with days behind and ahead.
                    game.MoveClock(TimeSpan.FromDays(3));
                    game.Wait(3);
                    game.Tap("UIWorldMain/Growth");
                    game.Tap("UIWorldMain/SevenDays");
                },
                "UISevenDayChallenge/Days/1"
            ),
            new("AdventureRank", OpenRank),
            new(
                "Objectives",
                game =>
                {
                    game.Tap("UIWorldMain/Growth");
                    game.Tap("UIWorldMain/Society");
                },
                "UIAdventureSociety/Tabs/2",
                "UIAdventureSociety/Pages/2",
                "UIAdventureSociety/Pages/3"
            ),
            new("Streak", game => game.Tap("UIWorldMain/Streak"), "UIContinueRecharge/Grades/2"),
            new("AdventureRankBonuses", game => OpenRank(game, "UIAdventureLevel/Actions/Bonuses")),
            new("AdventureRankOverview", game => OpenRank(game, "UIAdventureLevel/Actions/Ranks")),
        ];

    private static void OpenRank(Driver game) => OpenRank(game, null);

    private static void OpenRank(Driver game, string? window)
    {
        game.Tap("UIWorldMain/Growth");
        game.Tap("UIWorldMain/Rank");
        game.Until("UIAdventureLevel/Tasks/AdventureLevelTaskPrefab");
        if (window is not null)
            game.Tap(window);
    }
}
