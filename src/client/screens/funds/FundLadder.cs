using proto.shop;

namespace Lanternmarch.Client;

/// <summary>
/// What a fund's ladder is wherever it shows (the funds screen, the hero event's pass): the state of a tier, buying the
/// paid track once for the whole ladder, and one claim that takes everything open.
/// </summary>
public static class FundLadder
{
    /// <summary>The fund's status once its paid track is bought.</summary>
    public const int Bought = 1;

    /// <summary>A tier's record once both its rewards are taken (1: the free one only).</summary>
    public const int BothClaimed = 2;

    private const string FundEvent = "GrowthFunds";

    /// <summary>A tier: whether it is reached, and which of its rewards can be taken now.</summary>
    public readonly record struct Tier(bool Open, bool Free, bool Paid, int Claimed)
    {
        public bool HasClaim => Free || Paid;
    }

    /// <summary>The tier of a ladder, reached by its condition (or on its day of a dated ladder).</summary>
    public static Tier StateOf(DRFund rung, FundData? fund, int days = 0)
    {
        var open = ClientEntry.Global.IsUnlockFund(rung, days);
        if (!open || fund is null)
            return new(open, false, false, 0);
        var claimed = fund.Rewards.GetValueOrDefault(rung.Id);
        return new(open, !fund.Rewards.ContainsKey(rung.Id), fund.Status == Bought && claimed < BothClaimed, claimed);
    }

    /// <summary>Offers the paid track of a ladder; <paramref name="bought"/> runs once the order is paid.</summary>
    public static void OfferPaidTrack(List<DRFund> ladder, DRShop? shop, Action bought) =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIPurchaseSeaon,
            new Utils.UIParameter.UIPurchaseSeaon
            {
                isFund = true,
                fundList = ladder,
                callBack = () => BuyPaidTrack(ladder, shop, bought),
            }
        );

    /// <summary>Orders the paid track of a ladder from its shop.</summary>
    public static void BuyPaidTrack(List<DRFund> ladder, DRShop? shop, Action bought)
    {
        if (ladder.FirstOrDefault() is not { } first || shop is null)
            return;
        ClientEntry
            .Global.RpcCreateNewOrder(
                OrderType.Fund,
                first,
                first.Id,
                (success, _, _) =>
                {
                    if (success)
                        bought();
                },
                $"{shop.Id}"
            )
            .Forget();
    }

    /// <summary>Takes every open reward of the tier's ladder, with the reward notice shown.</summary>
    public static void ClaimAll(DRFund rung, Action claimed)
    {
        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcOnekeyFundAward(rung.Group, claimed)).Forget();
    }

    /// <summary>The analytics event of buying or claiming.</summary>
    public static void SendEvent(string type, string fundName, string reason, string got, string rewardType) =>
        ChannelLogic.SendEvent(
            FundEvent,
            "GrowthFunds_type",
            type,
            "GrowthFunds_typeName",
            fundName,
            "reason",
            reason,
            "GrowthFunds_Get",
            got,
            "GrowthFunds_rewardType",
            rewardType
        );

    public static void SendBought(DRShop shop, string fundName) =>
        SendEvent($"{shop.Id}", fundName, "开通", "", "付费");

    public static void SendClaimed(DRFund rung, string fundName) =>
        SendEvent($"{rung.T1ShopId}", fundName, "领取", $"{rung.Id}", "免费");
}
