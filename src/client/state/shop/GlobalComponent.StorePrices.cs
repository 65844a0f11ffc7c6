namespace ClientFramework;

// The phone store's own prices, by product id. There are none until the store has answered.
public partial class GlobalComponent
{
    private readonly Dictionary<string, GooglePrice> googlePriceDatas = [];

    public void InitGooglePrice(IDictionary<string, GooglePrice> _datas) => Replace(googlePriceDatas, _datas);

    public string googlePrice(string _googleId) => googlePriceDatas.GetValueOrDefault(_googleId)?.CurrencyPrice ?? "";

    public string googleCurrencyCode(string _googleId) =>
        googlePriceDatas.GetValueOrDefault(_googleId)?.CurrencyCode ?? "";

    public double googlePriceValue(string _googleId) => googlePriceDatas.GetValueOrDefault(_googleId)?.price ?? 0;

    /// <summary>The currency that the store prices its goods in; empty until it has answered.</summary>
    public string StoreCurrency => googlePriceDatas.Values.FirstOrDefault()?.CurrencyCode ?? "";

    public sealed record GooglePrice(double price, string CurrencyCode)
    {
        public string CurrencyPrice { get; } = Extension.FormatCurrency(price, CurrencyCode);
    }
}
