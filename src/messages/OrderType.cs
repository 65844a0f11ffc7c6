namespace Lanternmarch.Messages;

/// <summary>The kinds of goods that real money buys: an order's <c>order_type</c>.</summary>
public enum OrderType
{
    GiftBag = 1,
    Fund = 2,
    Privilege = 3,
    SeasonPass = 4,
    LimitedGift = 5,
}
