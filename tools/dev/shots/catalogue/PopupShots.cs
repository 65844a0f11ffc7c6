using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class PopupShots : IShotCatalogue
{
    private const int RecruitLetter = 1000202;
    private const int EpicHeroChoice = 1001004;
    private const int RareGearBox = 1002003;
    private const int EpicHeroFragment = 1012004;
    private const int GoldSack = 1015002;

    private static readonly Dictionary<int, int> Prizes = new()
    {
        [ItemIds.Diamond] = 60,
        [ItemIds.Gold] = 24_000,
        [RecruitLetter] = 3,
        [RareGearBox] = 1,
        [EpicHeroFragment] = 10,
    };

    public IEnumerable<Shot> Shots =>
        [
            new("Bag", _ => Utils.UI.OpenUI(Screens.UIBag), "UIBag/Tabs/1", "UIBag/Tabs/2"),
            new("Rewards", _ => Utils.Game.PopRewardUI(Prizes)),
            Popup("ItemInfo", Screens.UIItemInfo, RareGearBox),
            Popup("ItemSources", Screens.UIAccess, (RecruitLetter, 35)),
            Popup("IdleIncomeItem", Screens.UIAccess, (GoldSack, 4)),
            Popup("OpenAll", Screens.UIAutoUse, (false, new Dictionary<int, int> { [RareGearBox] = 35 })),
            Popup("RewardBubble", Screens.UIItemRewards, (Prizes, new Vector2(200, 0))),
            Popup("Help", Screens.UICommonCheckTips, "Debris_Help"),
            Popup("LongHelp", Screens.UICommonCheckTips, "Guild_Help"),
            Popup("FragmentHelp", Screens.UIDebrisInfo, EpicHeroFragment),
            Popup("Stamina", Screens.UIDailyRecords, null),
            new(
                "ChoiceChest",
                game =>
                {
                    Utils.UI.OpenUI(Screens.UIBag);
                    game.Until("UIBag");
                    Utils.UI.OpenUI(Screens.UIChestInfo, (EpicHeroChoice, 35));
                }
            ),
            new(
                "ItemBubble",
                game =>
                    Utils.UI.OpenUI(
                        Screens.UICommonInfo,
                        new Utils.UIParameter.UICommonInfo
                        {
                            item = game.Find("UIWorldMain").Transform,
                            itemtable = Utils.Table.Load<DRItem>(RecruitLetter),
                        }
                    )
            ),
        ];

    private static Shot Popup(string name, string path, object? parameter) =>
        new(name, _ => Utils.UI.OpenUI(path, parameter));
}
