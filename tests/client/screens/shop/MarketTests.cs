/*
 * Checks what the market's cells draw over their goods, for discounts and for goods bought to
 * their limit. Both tests change the goods in the server's state, have the client ask for the
 * stock, and only then open the market, so that the cells are built from the changed goods. They
 * then read the cells straight from the scene.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using proto.shop;

namespace Lanternmarch.Client.Tests.Screens.Shop;

public sealed class MarketTests : WorldFixture
{
    private const int DailyMarket = 10001;

    [Fact]
    public void A_discount_leaves_the_marks_of_its_goods_in_sight()
    {
        Game.OnServer(player =>
        {
            foreach (var goods in player.State<ShopDatas>().Shops[DailyMarket].Goods.Values)
                goods.Discount = 70;
        });
        ControllerUIGoldShop.AskForStock();
        OpenFromCity("Market");

        var cells = Scenes.FindAll<ShopItemNormal>().Where(cell => cell.DiscountRoot.ActiveInHierarchy).ToList();
        Assert.NotEmpty(cells);
        // The count guards against an empty pass: with no visible marks, the inner loop would
        // check nothing.
        var marks = 0;
        foreach (var cell in cells)
        {
            var badge = Sight.AreaOf(cell.DiscountRoot);
            // Screen areas are compared, so a mark fails as soon as the badge overlaps any part of
            // it, and the message names the goods and the mark.
            foreach (var mark in Marks(cell.Item.GameObject))
            {
                marks++;
                Assert.False(badge.Overlaps(Sight.AreaOf(mark)), $"{cell.Name.Value}: the discount covers {mark.Name}");
            }
        }
        // The timed packs of gold and food, and the stars of a fragment, are among them.
        Assert.True(marks >= 2, $"only {marks} marks");
    }

    [Fact]
    public void Free_goods_taken_to_their_limit_are_stamped_claimed_and_bought_ones_sold_out()
    {
        Game.OnServer(player =>
        {
            // Five purchases must bring each of the goods to its limit, as the wait below needs a
            // stamp on every cell.
            foreach (var goods in player.State<ShopDatas>().Shops[DailyMarket].Goods.Values)
                goods.BuyCount = 5;
        });
        ControllerUIGoldShop.AskForStock();
        OpenFromCity("Market");

        var cells = Scenes.FindAll<ShopItemNormal>().ToList();
        Game.Until(() => cells.All(cell => cell.SellOver.ActiveInHierarchy), "every goods to be stamped");
        // Single also demands that exactly one cell offers diamonds; none or two would throw. That
        // cell reads "Claimed", and the rest must read "Sold out".
        var free = cells.Single(cell => cell.Item.ModuleId == Const.DiamondID);
        Assert.Equal("Claimed", free.SellOverLabel.Value);
        Assert.All(cells.Where(cell => cell != free), cell => Assert.Equal("Sold out", cell.SellOverLabel.Value));
    }

    /// <summary>What an item's icon shows beside its picture: how long it lasts, a fragment's stars, its count.</summary>
    private static IEnumerable<GameObject> Marks(GameObject icon) =>
        icon.GetComponentsInChildren<Transform>()
            .Select(node => node.GameObject)
            .Where(node =>
                node.ActiveInHierarchy && node.Name is "RemingTimeRoot" or "Star" or "Count" or "NormalCount"
            );
}
