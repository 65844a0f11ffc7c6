using ClientFramework;
using Lanternmarch.Engine.Services;

namespace Lanternmarch.Client;

/// <summary>
/// The desktop's simulated store, which charges nothing. Like a phone's store, it prices the goods in the player's
/// currency: yuan in Chinese, at the table's prices, and dollars in any other language, at the price point that a store
/// sets beside each yuan price.
/// </summary>
public static class DesktopStore
{
    public const string Yuan = "CNY";
    public const string Dollars = "USD";

    private const double YuanPerDollar = 6.5;

    public static string CurrencyOf(Language language) => language == Language.ChineseSimplified ? Yuan : Dollars;

    /// <summary>A yuan price in the currency: dollars end in 99 cents, $0.99 the least.</summary>
    public static double PriceIn(string currency, double yuan) =>
        currency == Yuan ? Math.Ceiling(yuan) : Math.Max(1, Math.Round(yuan / YuanPerDollar)) - 0.01;

    /// <summary>Every product's price, by its id in the store.</summary>
    public static Dictionary<string, GlobalComponent.GooglePrice> Prices(Language language)
    {
        var currency = CurrencyOf(language);
        Dictionary<string, GlobalComponent.GooglePrice> prices = [];
        foreach (var product in Utils.Table.Rows<DRShop>())
        {
            if (Utils.Game.GetPayID(product) is { Length: > 0 } id)
                prices.TryAdd(id, new(PriceIn(currency, product.Price), currency));
        }
        return prices;
    }
}
