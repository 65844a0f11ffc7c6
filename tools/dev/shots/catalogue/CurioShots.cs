/*
 * Supplies the curio shots. The collection page and the detail are reached by taps from the main
 * screen, while the suit and resolve windows are opened directly with their parameters, so they
 * depend on no earlier page.
 */
using Lanternmarch.Client;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

public sealed class CurioShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "Curios",
                game =>
                {
                    game.Tap("UIWorldMain/Growth");
                    game.Tap("UIWorldMain/Curios");
                    // The wait belongs to the opening steps, so it passes before the tabs listed
                    // below are used.
                    game.Wait(1);
                },
                "UICollection/Tabs/1",
                "UICollection/Tabs/2"
            ),
            new(
                "CurioDetail",
                game =>
                {
                    // The route of Curios is repeated here, so a change to how the page is reached
                    // must be made in both places.
                    game.Tap("UIWorldMain/Growth");
                    game.Tap("UIWorldMain/Curios");
                    game.Tap("AllView/1");
                }
            ),
            new(
                "CurioSuit",
                _ =>
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UICheckCollectionSuitInfo,
                        new Utils.UIParameter.UICheckCollectionSuitInfo
                        {
                            table = Utils.Table.Load<DRCollectionMatched>(1)!,
                        }
                    )
            ),
            new(
                "CurioResolve",
                _ =>
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UICollectionResolve,
                        new Utils.UIParameter.UICollectionResolve()
                    )
            ),
        ];
}
