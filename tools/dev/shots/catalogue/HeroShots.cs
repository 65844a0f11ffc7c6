/*
 * Lists the shots of the hero roster, the hero page and the windows around it, such as equipment,
 * awakening, stars and skills. AtRoster, AtRowan, AtFiveStars and AtHero do not act at once: they
 * return actions that run when a shot opens. AtRowan and AtFiveStars only choose a hero and hand
 * it to AtHero, which opens the hero page and taps the given paths in order. Other windows are
 * opened directly with the parameters they take. Heroes are looked up inside the actions, so the
 * list can be built before the client has any hero cards.
 */
using ClientFramework;
using Lanternmarch.Client;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class HeroShots : IShotCatalogue
{
    /// <summary>
    /// Shared by the Awakening shot and AtFiveStars, so that both look for a hero at the same star
    /// level.
    /// </summary>
    private const int FiveStars = 5;

    public IEnumerable<Shot> Shots =>
        [
            new("Roster", AtRoster(), "UIHeroList/Tabs/1", "UIHeroList/Tabs/2", "Quick", "UIHeroList/Resolve"),
            new(
                "RosterNewcomer",
                game =>
                {
                    // The road's first words come first.
                    game.Until("UIDialogue");
                    // The number of lines is not fixed here: Next is tapped for as long as the
                    // dialogue is in sight, and the roster button is tried only afterwards.
                    while (game.Sees("UIDialogue"))
                        game.Tap("UIDialogue/Next");
                    game.Wait(3);
                    // AtRoster() only builds the action; the second pair of brackets runs it with
                    // this driver.
                    AtRoster()(game);
                },
                "UIHeroList/Tabs/1"
            )
            {
                // A new account is what brings up the opening dialogue that the action waits for;
                // without it the first Until would have nothing to find.
                Account = AccountKind.New,
            },
            new(
                "DismissHeroes",
                game =>
                    Array.ForEach(
                        ["UIWorldMain/Heroes", "UIHeroList/Tabs/2", "Quick", "UIHeroList/Resolve"],
                        target => game.Tap(target)
                    )
            ),
            new("HeroInfo", AtRowan(), "UIHeroInfo/Tabs/1", "UIHeroInfo/Tabs/4", "UIHeroInfo/Tabs/2", "StarPage/Copy"),
            new("HeroOutfits", AtRowan("UIHeroInfo/Tabs/4"), "Looks/1", "OutfitPage/Right"),
            new("HeroStory", AtRowan("UIHeroInfo/Story")),
            new(
                "HeroReset",
                AtRowan("UIHeroInfo/Reset"),
                "UIHeroReset/Tabs/1",
                "UIHeroReset/Tabs/2",
                "UIHeroReset/Tabs/3"
            ),
            new("HeroAttributes", AtRowan("Details")),
            new("HeroProficiency", AtRowan("UIHeroInfo/Proficiency")),
            new("SkillInfo", AtRowan("LevelPage/Skill1")),
            new("LevelGained", AtRowan("LevelPage/Upgrade")) { Settle = 0.9f },
            new(
                "FastUpgrade",
                AtHero(
                    () =>
                        ClientEntry.Global.HeroCards.First(hero =>
                            LevelWalk.Of(hero, UIFastUpgrade.Levels).Count == UIFastUpgrade.Levels
                        ),
                    "LevelPage/Upgrade",
                    "LevelPage/FastUpgrade"
                )
            ),
            new("StarCopies", AtRowan("UIHeroInfo/Tabs/2", "StarPage/Copy")),
            new("StarGained", _ => Utils.UI.OpenUI(Screens.UIRisingStarEffect, Rowan.serID)),
            new("AttributeHelp", _ => Utils.UI.OpenUI(Screens.UIHeroAtrribute)),
            new("StrongerTeam", _ => Utils.UI.OpenUI(Screens.UICombatImproveEffect)),
            new(
                "Promoted",
                _ => Utils.UI.OpenUI(Screens.UIPromotionSuccess, new Utils.UIParameter.UIPromotionSuccess())
            ),
            new("Equipment", AtRowan("UIHeroInfo/Tabs/1", "Worn1"), "UIEquipInfor/Reset"),
            new("EquipmentReset", AtRowan("UIHeroInfo/Tabs/1", "Worn1", "UIEquipInfor/Reset"), "UIEquipReduce/Tabs/1"),
            new("ChooseEquipment", AtRowan("UIHeroInfo/Tabs/1", "GearPage/TakeOff", "Slot1/Empty")),
            new(
                "Awakening",
                AtHero(
                    () => ClientEntry.Global.HeroCards.First(hero => hero.StarLevel == FiveStars),
                    "UIHeroInfo/Tabs/3"
                ),
                "AwakeningPage/Awaken",
                "Totals"
            ),
            new("AwakenUp", AtFiveStars("UIHeroInfo/Tabs/3", "AwakeningPage/Awaken"), "Stretch/Point4"),
            new("AwakeningHelp", AtFiveStars("UIHeroInfo/Tabs/3", "AwakeningPage/Help")),
            new("AwakenTotals", AtFiveStars("UIHeroInfo/Tabs/3", "AwakeningPage/Awaken", "Totals")),
            new("StarsFromFive", AtFiveStars("UIHeroInfo/Tabs/2")),
            new(
                "HeroDetail",
                _ =>
                    Utils.UI.OpenUI(
                        Screens.UIHeroDetail,
                        new Utils.UIParameter.UIHeroDetail { RoleId = Rowan.roleTable.Id }
                    )
            ),
            new(
                "StarPath",
                _ =>
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UIHeroCardDevelop,
                        new Utils.UIParameter.UIHeroCardDevelop
                        {
                            roleTable = ClientEntry.Global.HeroCards[0].roleTable,
                        }
                    )
            ),
            new(
                "HeroReborn",
                _ => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroReborn, ClientEntry.Global.HeroCards[0].serID)
            ),
            new(
                "SkillDemo",
                game =>
                {
                    // The demo takes the id of the role's table row, whereas UIHeroInfo and
                    // UIHeroReborn take the hero's serID; the two are not interchangeable.
                    // HeroCards[0] needs at least one card.
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UISkillDemo,
                        new Utils.UIParameter.UISkillDemo { heroID = ClientEntry.Global.HeroCards[0].roleTable.Id }
                    );
                    game.Wait(3);
                }
            ),
        ];

    /// <summary>
    /// Read anew at each use, so it is whichever hero stands in the first team slot at that moment.
    /// The slot must be filled, as callers read serID or roleTable from it without a check.
    /// </summary>
    private static HeroCardModel Rowan => ClientEntry.Global.HeroTeam[0]!;

    private static Action<Driver> AtRoster() => game => game.Tap("UIWorldMain/Heroes");

    /// <summary>
    /// Passes a lambda and not the hero, which puts off reading the team until the shot opens.
    /// </summary>
    private static Action<Driver> AtRowan(params string[] taps) => AtHero(() => Rowan, taps);

    /// <summary>
    /// First takes the earliest card at exactly five stars and throws if there is none, so the
    /// account behind these shots must own such a hero.
    /// </summary>
    private static Action<Driver> AtFiveStars(params string[] taps) =>
        AtHero(() => ClientEntry.Global.HeroCards.First(hero => hero.StarLevel == FiveStars), taps);

    /// <summary>
    /// The hero comes as a function because the cards may not be loaded when the list is built.
    /// FastUpgrade uses this to search for the first hero whose LevelWalk yields the full
    /// UIFastUpgrade.Levels steps.
    /// </summary>
    private static Action<Driver> AtHero(Func<HeroCardModel> hero, params string[] taps) =>
        game =>
        {
            Utils.UI.OpenUI(Screens.UIHeroInfo, hero().serID);
            // The order matters: a tab has to be open before a button on its page can be tapped,
            // as with UIHeroInfo/Tabs/3 and then AwakeningPage/Awaken.
            Array.ForEach(taps, target => game.Tap(target));
        };
}
