/*
 * Lists the handbook shots: the handbook itself is reached by taps from the main screen, while its
 * rewards, the monster page and the skin page are opened straight through Utils.UI.OpenUI, with
 * fixed ids where the page needs them.
 */
using Lanternmarch.Client;

namespace Lanternmarch.Dev;

public sealed class HandbookShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "Handbook",
                game =>
                {
                    game.Tap("UIWorldMain/Growth");
                    game.Tap("UIWorldMain/Handbook");
                    game.Wait(3);
                },
                "UIHandbook/Tabs/1",
                "UIHandbook/Tabs/2",
                "UIHandbook/Tabs/3"
            ),
            new("HandbookRewards", _ => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHandBookReward)),
            new("MonsterInfo", _ => Utils.UI.OpenUI(Const.Path.PrefabUI.UIMonsterInfo, (11001, 1001))),
            new("SkinInfo", _ => Utils.UI.OpenUI(Const.Path.PrefabUI.UISkinInfo, 4000001)),
        ];
}
