/*
 * Builds the shots of small windows that open over other screens: rewards, item details, bubbles
 * and help texts. Popup covers those whose parameter can be made in advance, while Rewards and
 * ItemBubble have lambdas of their own.
 */
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class PopupShots : IShotCatalogue
{
    private const int RecruitLetter = 1000202;
    private const int RareGearBox = 1002003;
    private const int EpicHeroFragment = 1012004;

    /// <summary>
    /// One dictionary serves both Rewards and RewardBubble, so a change made to it for one would
    /// show in the other.
    /// </summary>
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
            new("Rewards", _ => Utils.Game.PopRewardUI(Prizes)),
            Popup("ItemInfo", Screens.UIItemInfo, RareGearBox),
            Popup("RewardBubble", Screens.UIItemRewards, (Prizes, new Vector2(200, 0))),
            Popup("Help", Screens.UICommonCheckTips, "Debris_Help"),
            Popup("LongHelp", Screens.UICommonCheckTips, "Guild_Help"),
            Popup("FragmentHelp", Screens.UIDebrisInfo, EpicHeroFragment),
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

    /// <summary>
    /// The parameter is evaluated when the list is built, not when the shot is taken. Anything that
    /// needs the running game, as ItemBubble needs the transform of UIWorldMain, must be read
    /// inside a lambda instead.
    /// </summary>
    private static Shot Popup(string name, string path, object? parameter) =>
        new(name, _ => Utils.UI.OpenUI(path, parameter));
}
