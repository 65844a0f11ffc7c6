/*
 * Covers the rules for text that players see or type: allowed names, byte lengths, shortened
 * counts, prices, rarity colours and elapsed times. Most cases call a helper directly and need no
 * game. The time texts depend on the language of a running game, so that test launches one, brings
 * it to the menu and only then asks for them.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Utilities;

/// <summary>Keys to texts, names that players type, and texts written into widgets.</summary>
public sealed class TextTests
{
    /// <summary>
    /// The row ending in a line break matters because a .NET pattern closed with $ would let it
    /// through. An empty name is refused too.
    /// </summary>
    [Theory]
    [InlineData("Lampwright7", true)]
    [InlineData("灯火守夜人", true)]
    [InlineData("ひかりカタカナ", true)]
    [InlineData("등불", true)]
    [InlineData("Ember Knight", false)]
    [InlineData("ember_knight", false)]
    [InlineData("Ember🔥", false)]
    [InlineData("Ember\n", false)]
    [InlineData("", false)]
    public void A_name_may_hold_letters_and_digits_of_any_script_and_nothing_else(string name, bool allowed) =>
        Assert.Equal(allowed, Utils.Text.IsAllowedCharacters(name));

    /// <summary>
    /// Shortening starts above 10,000, not at it, and cuts instead of rounding: 99,999,999 is 99M.
    /// Chinese keeps one decimal unless it is zero; negative counts stay whole.
    /// </summary>
    [Theory]
    [InlineData(10_000, "10000", "10000")]
    [InlineData(10_001, "10K", "1万")]
    [InlineData(15_000, "15K", "1.5万")]
    [InlineData(2_345_678, "2,345K", "234.5万")]
    [InlineData(99_999_999, "99M", "9999.9万")]
    [InlineData(100_000_000, "100M", "1亿")]
    [InlineData(123_456_789, "123M", "1.2亿")]
    [InlineData(-20_000, "-20000", "-20000")]
    public void A_large_count_shortens_by_thousands_in_English_and_by_ten_thousands_in_Chinese(
        long value,
        string english,
        string chinese
    )
    {
        Assert.Equal(english, Utils.Game.GetNumberK(value, Language.English));
        Assert.Equal(chinese, Utils.Game.GetNumberK(value, Language.ChineseSimplified));
    }

    /// <summary>
    /// These Chinese characters take three bytes apiece, so three of them count as 9.
    /// </summary>
    [Theory]
    [InlineData("abc", 3)]
    [InlineData("灯火人", 9)]
    public void Lengths_for_the_limits_count_UTF8_bytes(string text, int bytes) =>
        Assert.Equal(bytes, Utils.Text.GetUTF8BytesLenth(text));

    /// <summary>
    /// A code without a known currency falls back to two decimals and no symbol; lower case codes
    /// are accepted, and yen has no decimals.
    /// </summary>
    [Theory]
    [InlineData(12.5, "XTS", "12.50")]
    [InlineData(4.99, "usd", "$4.99")]
    [InlineData(1200, "JPY", "¥1,200")]
    [InlineData(1234.5, "EUR", "€1,234.50")]
    public void A_price_is_written_in_its_currency_or_with_two_bare_decimals(
        double amount,
        string code,
        string shown
    ) => Assert.Equal(shown, amount.FormatCurrency(code));

    [Theory]
    [InlineData(0, "Sword")]
    [InlineData(2, "<color=#00FF67>Sword</color>")]
    [InlineData(6, "<color=#FD6950>Sword</color>")]
    [InlineData(7, "Sword")]
    public void A_rarity_from_one_to_six_colours_the_text(int rarity, string shown)
    {
        var label = new GameObject().AddComponent<Text>();
        label.Value = "Sword";

        // The colour is written into the label's value as a tag, so reading Value afterwards
        // returns the markup too.
        label.SetColor(rarity);

        Assert.Equal(shown, label.Value);
    }

    [Theory]
    [InlineData("en", "Just now", "1h ago", "23h ago", "1d ago", "1m 5s")]
    [InlineData("zh", "刚刚", "1小时前", "23小时前", "1天前", "1分5秒")]
    public void Time_texts_are_in_the_language_of_the_game(
        string language,
        string justNow,
        string hour,
        string hours,
        string day,
        string countdown
    )
    {
        using var game = Driver.Launch(new DriverOptions { Language = language });
        game.ReachMenu();
        var now = Utils.TimeHelp.CurTime;

        // Units change exactly at 3600 and 86400 seconds and are rounded down, so 86399 is still
        // 23 hours.
        Assert.Equal(
            [justNow, hour, hours, day],
            new[] { 3599, 3600, 86399, 86400 }.Select(elapsed => Utils.TimeHelp.LastLoginTime(now - elapsed))
        );
        Assert.Equal(countdown, Utils.TimeHelp.CountDownTimeToString(65, language: true));

        // With replacement off, a lookup returns the key itself, its placeholders still filled in.
        StandaloneGame.Instance._languageReplace = false;
        try
        {
            Assert.Equal("Tips_NetFail", Utils.Text.GetLanguageText("Tips_NetFail"));
            Assert.Equal("Time_7", Utils.Text.GetLanguageText("Time_{0}", 7));
        }
        finally
        {
            StandaloneGame.Instance._languageReplace = true;
        }
    }
}
