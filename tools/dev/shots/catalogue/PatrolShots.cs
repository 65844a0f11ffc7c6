namespace Lanternmarch.Dev;

public sealed class PatrolShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "PatrolHaul",
                game =>
                {
                    game.MoveClock(TimeSpan.FromHours(1));
                    game.Tap("UIWorldMain/City");
                    game.Tap("UIWorldMain/Patrol");
                },
                "FastUnSelect",
                "UIPatrol/Tabs/0"
            ),
        ];
}
