using ClientFramework;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Screens.Cards;

/// <summary>
/// A card's pop-up asks the server only what it would grant: a card for diamonds not held, or a second claim on one
/// day, would be refused and logged as an error, which fails the driver.
/// </summary>
public sealed class CardPanelTests
{
    private const int MonthCard = 10101;
    private const int DiamondCard = 10401;

    [Fact]
    public void A_card_for_diamonds_not_held_is_not_asked_for()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var global = ClientEntry.Global;
        var price = MonthCardOffer.Row(DiamondCard)!.Price[Const.DiamondID];
        game.SpendDownTo(Const.DiamondID, price - 1);

        Show(DiamondCard);
        game.Tap("UIMonthCardTips/info/RechargeBtn");
        game.UntilText("UITips", "Not enough diamonds.");
        game.Wait(1);
        game.Expect("UIMonthCardTips");
        Assert.False(global.HasPurchaseHighMonthCard(DiamondCard));
        Assert.Equal(price - 1, global.Diamond);
    }

    [Fact]
    public void A_card_claimed_today_is_not_claimed_again_from_its_pop_up()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var global = ClientEntry.Global;
        game.HoldCard(MonthCard, days: 30);

        Show(MonthCard);
        game.Tap("UIMonthCardTips/superMonth/ReceviedBtn");
        game.Until("UIAward");
        game.Tap("UIAward/CloseBg");
        game.UntilGone("UIAward");
        game.Until(() => global.GetMonthCardPbData(MonthCard)?.AwardTime > 0, "the day's claim");

        game.Tap("UIMonthCardTips/superMonth/ReceviedBtn");
        game.Wait(1);
        game.ExpectNo("UIAward");
    }

    private static void Show(int card) =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIMonthCardTips,
            new Utils.UIParameter.UIMonthCardTips { table = MonthCardOffer.Row(card) }
        );
}
