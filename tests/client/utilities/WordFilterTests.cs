/*
 * Holds the client's word filter, the double-array trie and the server's BannedWords to the same
 * results. BadWordChecker keeps its list in static state, so a test sets the words before it asks.
 */
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Utilities;

public class WordFilterTests
{
    /// <summary>
    /// In the first row a match fails at the first letter and must restart at the second. In the
    /// third the longer word wins. The last row's trailing space adds an empty word, which must
    /// match nothing.
    /// </summary>
    [Theory]
    [InlineData("aab", "aaab", "a***")]
    [InlineData("abd bc", "abc", "a**")]
    [InlineData("ab abc", "xabcd", "x***d")]
    [InlineData("bad", "b ad", "b ad")]
    [InlineData("坏蛋 ", "大坏蛋！", "大**！")]
    public void BothTriesMaskWordsWhereverTheyStart(string words, string text, string masked)
    {
        var flat = new DoubleArrayTrie();
        flat.Build(words.Split(' '));
        Utils.BadWordChecker.SetBadWords(words.Split(' '));

        Assert.Equal(masked, Utils.BadWordChecker.replaceBadWordToStar(text));
        Assert.Equal(masked != text, Utils.BadWordChecker.ContainBadWord(text));
        Assert.Equal(masked, flat.Replace(text, '*'));
        Assert.Equal(masked != text, flat.Contains(text));
    }

    [Fact]
    public void TheFilterFindsAWordInAnyCaseAsTheServerDoes()
    {
        Utils.BadWordChecker.SetBadWords(["Bad", "坏蛋"]);
        DRBannedList[] rows = [new() { BadWords = "Bad" }, new() { BadWords = "坏蛋" }];

        Assert.Equal("*** b ad 大**", Utils.BadWordChecker.replaceBadWordToStar("BAD b ad 大坏蛋"));
        Assert.Equal("*** b ad 大**", BannedWords.Mask(rows, "BAD b ad 大坏蛋"));
        // The match comes back as typed, not as listed.
        Assert.Equal("bAD", Utils.BadWordChecker.CheckBadWord("a bADge"));
        Assert.Equal((true, true), (Utils.BadWordChecker.ContainBadWord("bAd"), BannedWords.Contain(rows, "bAd")));
        Assert.Equal((false, false), (Utils.BadWordChecker.ContainBadWord("b ad"), BannedWords.Contain(rows, "b ad")));
    }

    /// <summary>
    /// The text takes 1 + 3 + 3 = 7 bytes; a limit of 6 drops the whole last character.
    /// </summary>
    [Fact]
    public void CuttingToBytesNeverSplitsACharacter() =>
        Assert.Equal("a灯", Utils.BadWordChecker.CheckWordLenth("a灯火", 6));
}
