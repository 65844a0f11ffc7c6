/*
 * Payloads for draws: what was won and how it was paid for. Drawn flattens a reply's two reward
 * lists into items, and PaymentOf works out the payment from the pool's prices and the player's
 * present item counts. The payment is thus inferred when the payload is built, not read from the
 * reply, so the moment of building matters.
 */
using proto.activity;
using proto.shop;

namespace Lanternmarch.Client;

public static partial class EMEvent
{
    private static List<ItemData> Drawn(RspGacha? reply) =>
        reply is null
            ? []
            :
            [
                .. reply
                    .Rewards.Concat(reply.PRewards)
                    .Select(reward => new ItemData(Utils.ConvertInt(reward.Id), reward.Num)),
            ];

    /// <summary>A draw costs the pool's first price if the player can pay that, and otherwise its second.</summary>
    private static (string? Kind, CostItemData? Cost) PaymentOf(DRGachaSchedule? pool, ReqGacha request)
    {
        if (request.Free)
            return ("Free", null);
        // A single draw uses Price, and any other count uses TenTimePrice. With no pool or no
        // prices, neither kind nor cost is known.
        if ((request.Count == 1 ? pool?.Price : pool?.TenTimePrice) is not { Count: > 0 } prices)
            return (null, null);

        // With a first price of 10 tickets, a player holding 10 gives "Item" and that price, and
        // one holding 9 gives "Gem" and the second price. If there is no second price the kind is
        // still "Gem" and the cost is null.
        var (kind, cost) = BaseShuShuEventData.CheckItem(prices[0])
            ? ("Item", prices[0])
            : ("Gem", prices.ElementAtOrDefault(1));
        return (kind, cost?.inters is [var id, var count, ..] ? new CostItemData(id, count) : null);
    }

    public sealed class draw_CardData(DRGachaSchedule pool, ReqGacha request, RspGacha? reply) : BaseShuShuEventData
    {
        public string reason = $"{request.Count}";
        public int lottery_id = request.ShopId;
        public List<ItemData> items = Drawn(reply);
        public string? open_type = PaymentOf(pool, request).Kind;
        public CostItemData? item_use = PaymentOf(pool, request).Cost;
    }

    public sealed class RecruitTalentMarket_Data(string kind, ReqGacha request, RspGacha? reply) : BaseShuShuEventData
    {
        public string reason = $"{request.Count}";
        public string type = kind;
        public string? open_type = PaymentOf(Utils.Table.Load<DRGachaSchedule>(request.ShopId), request).Kind;
        public List<ItemData> item_gain = Drawn(reply);
    }

    public sealed class RecruitBar_Data(bool oneKey, TavernData reply) : BaseShuShuEventData
    {
        public string reason = oneKey ? "OneKey" : "Once";
        /// <summary>
        /// Each result counts as one item, so the same id drawn twice appears as two entries.
        /// </summary>
        public List<ItemData> item_gain = [.. reply.Result.Select(result => new ItemData(result.Id, 1))];
    }

    public sealed class LuckCard_Gacha(ActivityCardRoundReward reward) : BaseShuShuEventData
    {
        public List<ItemData> item_gain =
        [
            .. reward.Items.Select(item => new ItemData(Utils.ConvertInt(item.Key), item.Value)),
        ];
    }

    public sealed class GachaTimeAward_data(List<int> ids, int group) : BaseShuShuEventData
    {
        public List<int> GachaAward_id = [.. ids];
        public int GachaAward_Group = group;
    }
}
