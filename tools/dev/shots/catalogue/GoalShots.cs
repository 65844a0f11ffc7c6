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
        ];
}
