/*
 * Parses marked-up strings and checks which characters are shown and how many carry a colour,
 * inside and outside a verbatim span.
 */
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Engine.Tests.Widgets;

public sealed class RichTextTests
{
    [Theory]
    [InlineData("a<color=#f00>b</color>", "ab", 1)]
    [InlineData("<noparse><color=#f00>b</color></noparse>", "<color=#f00>b</color>", 0)]
    [InlineData("<noparse><color=#f00>x</noparse><color=#f00>y", "<color=#f00>xy", 1)]
    public void TagsAreReadOutsideAVerbatimSpanOnly(string text, string shown, int coloured)
    {
        var characters = Parse(text);
        Assert.Equal(shown, string.Concat(characters.Select(character => (char)character.CodePoint)));
        Assert.Equal(coloured, characters.Count(character => character.Color is not null));
    }

    [Fact]
    public void OutsideTextCannotEndItsVerbatimSpan()
    {
        // Taking out the inner closing tag just once would join "</nopa" and "rse>" into a new one
        // and end the span early. The colour tag must stay visible as text, and only the final "!"
        // is coloured.
        var characters = Parse(Text.Verbatim("</nopa</noparse>rse><color=#f00>x") + "<color=#f00>!");
        Assert.Equal("<color=#f00>x!", string.Concat(characters.Select(character => (char)character.CodePoint)));
        Assert.Equal(1, characters.Count(character => character.Color is not null));
    }

    private static List<TextCharacter> Parse(string text)
    {
        var characters = new List<TextCharacter>();
        RichText.Parse(text, true, characters);
        return characters;
    }
}
