/*
 * Offers one recharge reward, earned either by a total paid or by buying a certain pack. Refresh
 * loads the reward's row, shows the icons and the featured figure, and then offers a claim button,
 * a button to the shop, or neither once the reward is received. Buying the pack here claims the
 * reward straight after a successful order. Both ways of claiming end in Claim, which refreshes
 * the page when the server has answered.
 */
using proto.user;

namespace Lanternmarch.Client;

/// <summary>One reward for a total paid, or for a pack bought with it, with the hero or outfit that it features.</summary>
public sealed class GiftHeroPage : GameComponent
{
    /// <summary>
    /// Chooses the reward row. Refresh does nothing when the table has no such row.
    /// </summary>
    public int TableId;
    public Transform StandRoot = null!;
    public ItemCommonPrefab[] Award = [];
    public GameObject Received = null!;
    public GameObject JumpToShop = null!;
    public Text CumuLabel = null!;

    /// <summary>What the reward asks for, which may name the total to pay.</summary>
    public Text Caption = null!;
    public string CaptionKey = "";
    public Text Cost = null!;
    public GameObject ViewSkill = null!;

    /// <summary>
    /// The featured hero and outfit, found while the figure is chosen and needed later by the skill
    /// button. Zero means none.
    /// </summary>
    private int HeroTableID;
    private int SkinTableID;
    private DRProduction? Production;
    private DRRechargeAward? rechargeAward;
    private TotalRechargeData? TotalRecharge;
    private Action<KeyValuePair<int, int>>? lastUserdata;
    private readonly FigureSlot _figure = new();

    private static GlobalComponent Global => ClientEntry.Global;

    public bool IsReceivedReward(int tableId) => FeaturedFigure.Claimed(TotalRecharge, tableId);

    public override void Refresh(object? userdata = null)
    {
        if ((rechargeAward = Utils.Table.Load<DRRechargeAward>(TableId)) is not { } row)
            return;

        // Userdata of any other type becomes null and is treated as an ordinary refresh.
        var callback = userdata as Action<KeyValuePair<int, int>>;
        TotalRecharge = Global.TotalRechargeDatas.Datas.GetValueOrDefault(row.Type);
        var amount = TotalRecharge?.Amount ?? 0;
        var received = IsReceivedReward(row.Id);
        RewardIcons.HideAll(Award);
        RewardIcons.Show(Award, row.OtherReward, received);

        // The figure is loaded when a caller wants its details or when none is on show. The
        // refresh after a claim thus keeps the model instead of loading it again.
        if (callback is not null || _figure.Model.Length == 0)
            ShowFigure(row, callback);
        Caption.SetText(CaptionKey, Utils.Game.GetRechargePrice(row.Recharge));
        CumuLabel.SetActive(TableId != 10001);
        // Without a production id the reward depends on the total paid; otherwise on the pack,
        // whose price is shown instead.
        if (row.ProductionID < 1)
        {
            Cost.SetText("recharge_ui_16");
            CumuLabel.SetText(
                "recharge_ui_Total",
                Utils.Game.GetRechargePrice(amount),
                Utils.Game.GetRechargePrice(row.Recharge)
            );
        }
        else
        {
            if ((Production = Utils.Table.Load<DRProduction>(row.ProductionID)) is null)
            {
                Utils.Debugger.LogError($"not find  rechargeAward {row.ProductionID}");
                return;
            }
            if (Utils.Table.Load<DRShop>(Production.ShopId) is not { } shop)
            {
                Utils.Debugger.LogError($"not find  shop {Production.ShopId}");
                return;
            }
            Cost.SetTextEx(Utils.Game.GetGoodsPrice(shop));
            CumuLabel.SetText("recharge_ui_PackGift");
        }

        // A gift whose pack is bought is claimed here, also when the claim that followed the purchase failed.
        var packBought =
            Production is not null && Global.GiftBags.GiftBags_.GetValueOrDefault(Production.Id)?.BuyCount > 0;
        // For a total of 100, a player who has paid 60 is sent to the shop, and one who has paid
        // exactly 100 can claim. For a pack, one purchase is enough.
        var claimable = row.ProductionID == 0 ? row.Recharge <= amount : packBought;
        // At most one of the two buttons shows, and neither does once the reward is received.
        Received.SetActive(!received && claimable);
        JumpToShop.SetActive(!received && !claimable);
    }

    public void OnClickReceiveBtn()
    {
        // The conditions are tested again at the press, against the current data, as the button
        // may have been drawn earlier.
        if (rechargeAward is not { } row || IsReceivedReward(row.Id))
            return;

        var packBought =
            row.ProductionID > 0 && Global.GiftBags.GiftBags_.GetValueOrDefault(row.ProductionID)?.BuyCount > 0;
        if (!packBought && row.Recharge > (TotalRecharge?.Amount ?? 0))
            return;

        Claim(row);
    }

    public void OnClickViewSkill() => FeaturedFigure.ViewSkill(HeroTableID, SkinTableID);

    public void OnClickJumpToShop()
    {
        // Without a pack and its shop row there is nothing to order here, so the gift bag page
        // opens instead.
        if (Production is not { } pack || Utils.Table.Load<DRShop>(pack.ShopId) is not { } shop)
        {
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftBag, 3);
            return;
        }

        GlobalComponent
            .ShowingRewards(() =>
                Global.RpcCreateNewOrder(
                    OrderType.GiftBag,
                    pack,
                    pack.Id,
                    (success, _, _) =>
                    {
                        // A failed or cancelled order claims nothing. The row is read when the
                        // order ends, so it is the one the page holds then.
                        if (success && rechargeAward is { } row)
                            Claim(row);
                    },
                    $"{shop.Id}"
                )
            )
            .Forget();
    }

    private void Claim(DRRechargeAward row) =>
        _ = Global.RpcTotalRechargeReward(
            [row.Id],
            () =>
            {
                RedDotManage.UpdateRedHot(RedDotType.FirstRecharge);
                // The reply may come after the page is closed. The red dot and the event do not
                // depend on the page, but a refresh would touch destroyed objects.
                if (!IsDestroyed)
                    Refresh(null);
                ChannelLogic.SendEvent(EMEvent.first_recharge_gift, "reward_type", $"{row.Id}", "reward_day", "");
            }
        );

    private void ShowFigure(DRRechargeAward row, Action<KeyValuePair<int, int>>? callback)
    {
        lastUserdata = callback ?? lastUserdata;
        var shown = "";
        foreach (var figure in row.SpecialReward)
        {
            callback?.Invoke(figure);
            // Besides finding the model, each case stores the hero's or outfit's id for the skill
            // button. An unknown kind or a missing row gives null and leaves the ids alone.
            var model = figure.Key switch
            {
                FeaturedFigure.Hero when Utils.Table.Load<DRRole>(figure.Value) is { } role => (HeroTableID = role.Id)
                > 0
                    ? role.Model
                    : null,
                FeaturedFigure.Skin when Utils.Table.Load<DRRoleSkin>(figure.Value) is { } skin => (
                    SkinTableID = skin.Id
                ) > 0
                    ? skin.Model
                    : null,
                _ => null,
            };
            // With several rewards the last one that has a model is shown; one without keeps the
            // model found before it.
            shown = model ?? shown;
        }
        _figure.Show(shown, StandRoot, callback: loaded => loaded.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1));
        // The button needs both the skill page's template and a hero or outfit to show in it.
        ViewSkill.SetActive(
            Utils.UI.HasTemplate(Const.Path.PrefabUI.UISkillDemo) && (HeroTableID > 0 || SkinTableID > 0)
        );
    }
}
