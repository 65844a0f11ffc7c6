using Lanternmarch.Dev;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Client.Tests;

public sealed class DesktopStoreTests
{
    [Theory]
    [InlineData("en", "$0.99", "$99.99", "¥6")]
    [InlineData("zh", "¥6.00", "¥648.00", "$0.99")]
    public void The_simulated_store_prices_the_goods_in_the_currency_of_the_players_language(
        string language,
        string least,
        string most,
        string foreign
    )
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = language });
        game.EnterWorld();

        Utils.UI.OpenUI(Screens.UIGiftBag, 3);
        game.Until($"UIGiftBag/\"{least}\"");
        game.Expect($"UIGiftBag/\"{most}\"");
        game.ExpectNo($"UIGiftBag/\"{foreign}\"");
    }

    // Totals are counted in yuan; the player reads them as the store would price goods of that many yuan.
    [Theory]
    [InlineData("en", "Top up $0.99 in total, and Isolde joins you.", "Spend $4.99", "Pay $0.99 a day")]
    [InlineData("zh", "累计充值¥6，伊索德即刻加入。", "充值¥30", "每日充值¥6")]
    public void Recharge_totals_read_in_the_currency_of_the_store(
        string language,
        string firstGift,
        string dailyChest,
        string streak
    )
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = language });
        game.EnterWorld();

        Utils.UI.OpenUI(Screens.UIRefillSkip);
        game.Until($"UIRefillSkip/\"{firstGift}\"");
        game.Back();
        game.UntilGone("UIRefillSkip");

        Utils.UI.OpenUI(Screens.UIGiftList, 1);
        game.Tap("UIGiftList/Tabs/0");
        game.Until($"UIGiftList/Filters/\"{dailyChest}\"");
        game.Back();
        game.UntilGone("UIGiftList");

        game.Tap("UIWorldMain/Streak");
        game.Until($"UIContinueRecharge/\"{streak}\"");
    }
}
