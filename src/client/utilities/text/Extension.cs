using System.Globalization;

namespace Lanternmarch.Client;

public static class Extension
{
    // The game runs without the system's culture data, so it carries the store currencies itself.
    private static readonly Dictionary<string, (string Symbol, int Decimals)> Currencies = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["AUD"] = ("A$", 2),
        ["BRL"] = ("R$", 2),
        ["CAD"] = ("CA$", 2),
        ["CNY"] = ("¥", 2),
        ["EUR"] = ("€", 2),
        ["GBP"] = ("£", 2),
        ["HKD"] = ("HK$", 2),
        ["INR"] = ("₹", 2),
        ["JPY"] = ("¥", 0),
        ["KRW"] = ("₩", 0),
        ["SGD"] = ("S$", 2),
        ["TWD"] = ("NT$", 2),
        ["USD"] = ("$", 2),
    };

    /// <summary>A store price in the currency of an ISO code; two bare decimals for an unknown code.</summary>
    public static string FormatCurrency(this double amount, string currencyCode) =>
        Currencies.TryGetValue(currencyCode, out var currency)
            ? currency.Symbol + amount.ToString($"N{currency.Decimals}", CultureInfo.InvariantCulture)
            : amount.ToString("0.00", CultureInfo.InvariantCulture);
}
