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
}
