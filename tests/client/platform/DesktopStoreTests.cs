/*
 * Launches the game as a veteran in English or Chinese and checks that prices and recharge totals
 * are written in the currency of that language. Each case has a driver of its own, enters the
 * world, opens the screens directly or by taps, and looks for labels by their exact text. Between
 * two screens it goes back and waits for the old one to vanish, so that a label is sought only on
 * the screen now open.
 */
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Platform;

using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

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
        // Sought only after both expected prices have appeared, so its absence does not come from
        // a list that is still empty.
        game.ExpectNo($"UIGiftBag/\"{foreign}\"");
    }

    // Totals are counted in yuan; the player reads them as the store would price goods of that many yuan.
    [Theory]
    [InlineData(
        "en",
        "Top up $0.99 in total, and Isolde joins you.",
        "Spend $4.99",
        "Pay $0.99 a day",
        "$0.00/$14.99",
        "Recharge $14.99 in all to activate this card."
    )]
    [InlineData("zh", "累计充值¥6，伊索德即刻加入。", "充值¥30", "每日充值¥6", "¥0/¥98", "累计充值¥98即可激活此卡。")]
    public void Recharge_totals_read_in_the_currency_of_the_store(
        string language,
        string firstGift,
        string dailyChest,
        string streak,
        string cardProgress,
        string cardRefusal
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
        game.Back();
        game.UntilGone("UIContinueRecharge");

        // A card earned by recharging counts what was paid towards it, and a press before then says what is wanting.
        game.Tap("UIWorldMain/TopUp");
        game.Tap("UIGiftBag/Tabs/1");
        game.Tap("Patron/BuyBtnRoot");
        game.UntilText("UITips", cardRefusal);
        // The refused press has paid nothing, so the progress still starts at zero: "$0.00/$14.99"
        // in English and "¥0/¥98" in Chinese.
        game.Expect("Patron/actItem/slider/Label", cardProgress);
    }
}
