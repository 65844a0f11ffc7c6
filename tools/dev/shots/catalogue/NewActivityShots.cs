namespace Lanternmarch.Dev;

/// <summary>The hero event's hub and its pages, and the festival's privilege and carnival pages.</summary>
public sealed class NewActivityShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "NewActivity",
                game => game.Tap("UIWorldMain/HeroEvent"),
                "UINewActivity/Rank",
                "UINewActivity/Rewards",
                "UINewActivity/Trail",
                "UINewActivity/BattlePass",
                "UINewActivity/RoleCultivate"
            ),
            new(
                "FestivalPrivilege",
                game =>
                {
                    game.Tap("UIWorldMain/Festival");
                    game.Tap("UIFestivalActivity/Privilege");
                },
                "UIFestivalActivity/Carnival"
            ),
        ];
}
