namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>What a player may write for others to read: a name, a guild's notice, a chat line.</summary>
public sealed class PlayerTextsTests
{
    [Theory]
    // From four to twenty characters, counted as 16-bit text units.
    [InlineData("Abcd", true)]
    [InlineData("Abc", false)]
    [InlineData("Twenty characters ok", true)]
    [InlineData("Twenty-one characters", false)]
    [InlineData("灯火通明", true)]
    [InlineData("灯火通", false)]
    // No tags, invisible characters or spaces at either end.
    [InlineData("<b>Bold", false)]
    [InlineData("Lamp\u200bLight", false)]
    [InlineData("Two\nlines", false)]
    [InlineData(" Lamp", false)]
    [InlineData("Lamp Light", true)]
    // No emoji or picture symbols, which the fonts draw as boxes, whatever the plane or the mark that makes them so.
    [InlineData("Aa😀😀灯", false)]
    [InlineData("Lamp☀Light", false)]
    [InlineData("Lamp\u2764\uFE0F", false)]
    [InlineData("Lamp1\u20E3", false)]
    [InlineData("Lamp\U0001F3FB", false)]
    [InlineData("Café·灯火々", true)]
    public void A_name_has_its_length_and_only_visible_characters(string name, bool fit) =>
        Assert.Equal(fit, PlayerTexts.IsNameLength(name) && PlayerTexts.IsCleanName(name));

    [Theory]
    [InlineData("Meet at dusk.\nBring lanterns.", true)]
    [InlineData("   \n ", false)]
    [InlineData("<color=red>Gold</color>", false)]
    [InlineData("Tab\there", false)]
    public void A_notice_may_break_its_lines_but_hides_nothing(string notice, bool clean) =>
        Assert.Equal(clean, PlayerTexts.IsCleanNotice(notice));

    [Theory]
    [InlineData("Hello!", true)]
    [InlineData("👩‍👩‍👧", true)]
    [InlineData("\u3164\u2800", false)]
    [InlineData("\u0301", false)]
    [InlineData("Two\nlines", false)]
    [InlineData(" ", false)]
    public void A_chat_line_shows_something_on_one_line(string line, bool clean) =>
        Assert.Equal(clean, PlayerTexts.IsCleanChatLine(line));
}
