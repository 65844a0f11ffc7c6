using proto.pay;

namespace Lanternmarch.Server;

/// <summary>
/// Asks the feature that sells this type of order for its product. The feature refuses an offer that the player may not
/// buy now, and changes nothing. Raised when the order is made, and again just before its delivery.
/// </summary>
/// <param name="OfferId">The id of the offer's row.</param>
public sealed record OrderQuote(OrderType Type, int OfferId)
{
    public DRShop? Product { get; set; }
}

/// <summary>Raised once for a paid order: the selling feature grants the goods, and puts its new state in the reply.</summary>
public sealed record OrderDelivery(OrderType Type, int OfferId, RetPurchaseValidate Reply);

/// <summary>After a delivery, with the recharge totals already raised.</summary>
public sealed record Recharged(DRShop Product);
