/*
 * Pins the order in which the checks of a guild's name and notice win, by asking for one exact
 * fault for each text. Both theories pass a byte limit and the same word check, Banned, to
 * GuildTexts. The name theory goes through OfName and the notice theory through OfNotice, which
 * lets spaces and line breaks pass.
 */
namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>The one rule of guild names and notices, which the guild's screens check before sending and the server after.</summary>
public sealed class GuildTextsTests
{
    /// <summary>The name's limit in the const table: shorter than this many UTF-8 bytes.</summary>
    private const int NameBytes = 37;

    private const int NoticeBytes = 181;

    /// <summary>
    /// The limit counts bytes, not characters: twelve Chinese characters of three bytes make 36 and
    /// pass, thirteen make 39 and fail, as do 37 plain letters, since the limit itself is already
    /// too long.
    /// </summary>
    [Theory]
    [InlineData("Lamplighters", GuildTexts.Fault.None)]
    [InlineData("ナ・ル", GuildTexts.Fault.None)]
    [InlineData("カ゛ン", GuildTexts.Fault.None)]
    [InlineData("ㄅㄆ", GuildTexts.Fault.None)]
    [InlineData("등불", GuildTexts.Fault.None)]
    [InlineData("灯火守夜人灯火守夜人灯火", GuildTexts.Fault.None)]
    [InlineData("灯火守夜人灯火守夜人灯火守", GuildTexts.Fault.TooLong)]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZABCDEFGHIJK", GuildTexts.Fault.TooLong)]
    [InlineData("", GuildTexts.Fault.Empty)]
    [InlineData(null, GuildTexts.Fault.Empty)]
    [InlineData("Lamp Lighters", GuildTexts.Fault.BadCharacters)]
    [InlineData("Lamp_Lighters", GuildTexts.Fault.BadCharacters)]
    [InlineData("Lamps\u200B", GuildTexts.Fault.BadCharacters)]
    [InlineData("Lamps😀", GuildTexts.Fault.BadCharacters)]
    [InlineData("Gloom", GuildTexts.Fault.BannedWord)]
    public void A_name_is_judged_by_its_length_in_bytes_its_words_and_its_characters(
        string? name,
        GuildTexts.Fault fault
    ) => Assert.Equal(fault, GuildTexts.OfName(name, NameBytes, Banned));

    /// <summary>
    /// Only a notice without any character is Empty; one of nothing but spaces and line breaks is
    /// BadCharacters.
    /// </summary>
    [Theory]
    [InlineData("Lanterns lit at dusk.\nAll welcome!", GuildTexts.Fault.None)]
    [InlineData("", GuildTexts.Fault.Empty)]
    [InlineData("<b>Big</b>", GuildTexts.Fault.BadCharacters)]
    [InlineData("  \n ", GuildTexts.Fault.BadCharacters)]
    [InlineData("Gloom all round", GuildTexts.Fault.BannedWord)]
    public void A_notice_may_break_lines_but_hold_no_tags(string notice, GuildTexts.Fault fault) =>
        Assert.Equal(fault, GuildTexts.OfNotice(notice, NoticeBytes, Banned));

    /// <summary>
    /// Ordinal, so case counts: "Gloom" is found anywhere in a text, "gloom" is not.
    /// </summary>
    private static bool Banned(string text) => text.Contains("Gloom", StringComparison.Ordinal);
}
