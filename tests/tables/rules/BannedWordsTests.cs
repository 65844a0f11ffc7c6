namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>
/// Finding the banned words in what players write, by which the client's filter refuses and masks a text and the
/// server refuses a name or a notice and masks a chat line.
/// </summary>
public sealed class BannedWordsTests
{
    [Theory]
    // A word is found wherever it starts, after a partial match too, and overlapping another.
    [InlineData("aab", "aaab", "a***", "aab")]
    [InlineData("abd bc", "abc", "a**", "bc")]
    [InlineData("ab abc", "xabcd", "x***d", "ab")]
    [InlineData("ab bcd", "abcd", "****", "ab")]
    // In any case of its letters, the text kept as written around it.
    [InlineData("Bad", "a bADge", "a ***ge", "bAD")]
    [InlineData("bad", "BAD b ad", "*** b ad", "BAD")]
    // Letter for letter: a space or a symbol inside a word breaks it.
    [InlineData("bad", "b ad b-ad", "b ad b-ad", null)]
    [InlineData("坏蛋", "大坏蛋！", "大**！", "坏蛋")]
    // An empty word bans nothing.
    [InlineData("", "anything", "anything", null)]
    public void A_banned_word_is_found_anywhere_in_any_case(string words, string text, string masked, string? first)
    {
        var trie = BannedWords.Trie(words.Split(' '));

        Assert.Equal(masked, BannedWords.Mask(trie, text));
        Assert.Equal(first is not null, BannedWords.Contain(trie, text));
        Assert.Equal(first, BannedWords.First(trie, text));
    }

    [Fact]
    public void The_rows_of_the_banned_list_ban_their_words()
    {
        DRBannedList[] rows = [new() { BadWords = "Gloom" }, new() { BadWords = "" }, new() { BadWords = "坏蛋" }];

        Assert.True(BannedWords.Contain(rows, "GLOOMY"));
        Assert.False(BannedWords.Contain(rows, "Glo om"));
        Assert.Equal("*****y 大**", BannedWords.Mask(rows, "gLoOmy 大坏蛋"));
    }

    [Fact]
    public void A_match_of_the_trie_carries_its_place_and_the_last_index_of_its_word()
    {
        var trie = new HashTrie();
        trie.Build(["ab", "abc", "ab"]);

        Assert.Equal(
            [(1, 2, 2), (1, 3, 1)],
            trie.FindAll("xabcd").Select(match => (match.Start, match.End, match.Index))
        );
        Assert.Equal("0|ab", trie.FindFirst("abc").ToString());
        Assert.Same(WordsSearchResult.Empty, trie.FindFirst("ba"));
    }
}
