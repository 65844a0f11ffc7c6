/*
 * Lists the shots of the main world screen and the windows that open over it: travel, proficiency,
 * new features, defeat, dialogue, chests, first kill and city buildings. A few are reached by
 * taps, but most call Utils.UI.OpenUI with a parameter object built on the spot. Where a window
 * needs game data, a helper picks a fitting table row or scene object. Reannounce and
 * SelectBuilding go further and change the client's own state before the window shows, so their
 * steps have to keep their order.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Dev;

public sealed class MainScreenShots : IShotCatalogue
{
    /// <summary>
    /// Diamond and Gold are reward keys, written as text in OpenFirstKill.
    /// </summary>
    private const int Diamond = 1005000;
    /// <summary>
    /// Compared with roleTable.Id to find the hero's card, and passed on beside that card's serID.
    /// </summary>
    private const int Rowan = 2000001;
    private const int Gold = 1004000;
    /// <summary>
    /// This and the next are row ids of DRFunction, the features that Reannounce queues.
    /// </summary>
    private const int PeakArena = 83;
    private const int TreasureTrial = 76;

    /// <summary>
    /// Table rows and hero cards are looked up inside the lambdas, so they are read when a shot
    /// opens and not when the list is built.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("Main", _ => { }),
            new("MainNewcomer", game => new Explorer(game).Rest(3)) { Account = AccountKind.New, Settle = 6 },
            new("MainMenus", game => game.Tap("UIWorldMain/City"), "UIWorldMain/NavigationRoot", "UIWorldMain/More"),
            new("Stamina", game => game.Tap("UIWorldMain/Stamina")),
            new("MainTop", _ => Utils.UI.OpenUI(PrefabUI.UIMainTop)),
            new(
                "Travel",
                game => game.Tap("UIWorldMain/Travel"),
                "UITransmitMap/WorldList/WorldMapItem[1]",
                "UITransmitMap/WorldList/WorldMapItem[2]",
                "UITransmitMap/WorldList/WorldMapItem[3]"
            ),
            new(
                "Proficiency",
                _ =>
                    Utils.UI.OpenUI(
                        PrefabUI.UIProficiency,
                        new Utils.UIParameter.UIProficiency { isChapter = true, chapterId = 1 }
                    )
            ),
            new(
                "HeroProficiency",
                _ =>
                    Utils.UI.OpenUI(
                        PrefabUI.UIProficiency,
                        new Utils.UIParameter.UIProficiency
                        {
                            args = (
                                ClientFramework
                                    .ClientEntry.Global.HeroCards.First(hero => hero.roleTable.Id == Rowan)
                                    .serID,
                                Rowan
                            ),
                        }
                    )
            ),
            new(
                "NewFeature",
                _ =>
                    Utils.UI.OpenUI(
                        PrefabUI.UINewFuncUnlock,
                        new Utils.UIParameter.UINewFuncUnlock
                        {
                            function = Utils.Table.Load<DRFunction>((int)Const.TableDefine.Function.Recruit)!,
                        }
                    )
            ),
            // Features inside another screen, announced over that screen's button: the peak arena before its icon
            // flies to the challenges, the treasure trial with its hint, since the society's button is folded away.
            new("PeakArenaOpening", game => Reannounce(game, PeakArena)) { Settle = 0.3f },
            new("TreasureTrialOpening", game => Reannounce(game, TreasureTrial)) { Settle = 1.5f },
            new("Defeat", _ => Utils.UI.OpenUI(PrefabUI.UIWorldMapFail)),
            new("Dialogue", _ => OpenDialogue()) { Settle = 3 },
            new("BossChest", _ => OpenChest(), "UIMapTreasureChest/Levels"),
            new("OutOfChests", _ => Utils.UI.OpenUI(PrefabUI.UIFreeBoxWindom)),
            new("FirstKill", _ => OpenFirstKill()),
            new("Story", _ => Utils.UI.OpenUI(PrefabUI.UIBeginingPlot), "UIBeginingPlot/skipBtn") { Settle = 9 },
            new("CityBuilding", _ => SelectBuilding(built: true)),
            new("CityBuildingToBuild", _ => SelectBuilding(built: false)),
        ];

    // As a feature that opens in play is announced, in the world that stands: the main screen shows what waits once
    // nothing else is open.
    private static void Reannounce(Driver game, int feature)
    {
        // Runs before the client's lists are touched, so the feature no longer counts as seen when
        // it is queued again.
        UnseeCommand.Unsee(game, feature);
        var global = ClientEntry.Global;
        // Taken out of the open features and then queued by its table row, the feature is in the
        // state of one about to be announced. Removing an id that is not there does no harm.
        global.functionData.FuncIds.Remove(feature);
        global.WaitShowFuncList.Add(Utils.Table.Load<DRFunction>(feature)!);
        // Nothing here opens the window; the main screen does so from the queue, and the shot
        // waits for its text.
        game.Until("UINewFuncUnlock/funcText");
    }

    /// <summary>
    /// The first point in table order that has both an enemy and a box, so the chest and first-kill
    /// shots speak of the same place. The table is searched again at each read, and First throws if
    /// no row fits.
    /// </summary>
    private static DRWorldPoint Boss =>
        Utils.Table.Rows<DRWorldPoint>().First(point => point.EnemyBox > 0 && point.Enemy > 0);

    /// <summary>
    /// Uses the first row of the dialogue table, which therefore must not be empty.
    /// </summary>
    private static void OpenDialogue() =>
        Utils.UI.OpenUI(
            PrefabUI.UIDialogue,
            new Utils.UIParameter.UIDialogue { dialogID = Utils.Table.Rows<DRSceneDialogue>()[0].Id }
        );

    private static void OpenChest() =>
        Utils.UI.OpenUI(PrefabUI.UIMapTreasureChest, new Utils.UIParameter.UIMapTreasureChest { worldPoint = Boss });

    // Shipped buildings have no records and keep their panels shut, so a record is put in for the built one. One that is
    // still to be built shows the price of its first level.
    private static void SelectBuilding(bool built)
    {
        // With built true the test passes for any building, so the first one found is taken. With
        // built false it must have a BuildingStep at level 0, because that step holds the price to
        // show.
        var building = Scenes
            .FindAll<MapBuilding>()
            .First(building => built || BuildingStep.Find(building.Table!, 0) is not null);
        // The record is put in or taken out before ShowBuild, so that the panel opens on the
        // wanted state: level 3 for the built one, no record for the other.
        if (built)
            ClientEntry.Global.Building[building.BuildId] = new() { Level = 3 };
        else
            ClientEntry.Global.Building.Remove(building.BuildId);
        // Moved to 1.5 units below the view's centre on the y axis, so the building is in the
        // picture wherever the scene had placed it.
        building.Transform.Position2D = Battle.Instance.CenterPosition + new Vector2(0, -1.5f);
        Battle.Instance.ShowBuild(building, true);
    }

    /// <summary>
    /// Builds the server's answer by hand, with no fight behind it. Rewards are keyed by item id as
    /// text: "1005000" gives 100 and "1004000" gives 2400.
    /// </summary>
    private static void OpenFirstKill() =>
        Utils.UI.OpenUI(
            PrefabUI.UIFirstKillReward,
            new Utils.UIParameter.UIFirstKillReward
            {
                accessRes = new()
                {
                    Point = new() { Id = Boss.Id },
                    Rewards = { [$"{Diamond}"] = 100, [$"{Gold}"] = 2400 },
                },
            }
        );
}
