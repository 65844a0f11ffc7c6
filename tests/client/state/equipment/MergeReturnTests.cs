/*
 * Checks how the items given back by a merge are counted from string keys and long amounts into a
 * dictionary of ints, and that input which does not fit throws.
 */
using ClientFramework;

namespace Lanternmarch.Client.Tests.State.Equipment;

public sealed class MergeReturnTests
{
    /// <summary>
    /// "7" and "07" are the same item, so 3 and 2 add up to 5, while amounts of 0 and -1 leave no
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("7:3,07:2,9:0,4:-1", "7:5")]
    [InlineData("1004000:250", "1004000:250")]
    [InlineData("", "")]
    public void A_merge_keeps_what_it_gave_back_by_item(string changes, string kept)
    {
        // The entry for item 1 is left from an earlier count, and it must be gone afterwards, even
        // when nothing came back.
        var returned = new Dictionary<int, int> { [1] = 1 };
        GlobalComponent.CountReturnedItems(returned, Pairs(changes).ToDictionary(pair => pair.Key, pair => pair.Value));
        Assert.Equal(
            Pairs(kept).Select(pair => KeyValuePair.Create(int.Parse(pair.Key), (int)pair.Value)),
            returned.OrderBy(pair => pair.Key)
        );
    }

    /// <summary>
    /// "seven" is no number, and 1L &lt;&lt; 33 is 8,589,934,592, beyond the largest int of
    /// 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("seven", 1L)]
    [InlineData("7", 1L << 33)]
    public void A_key_or_an_amount_that_does_not_fit_fails_the_reply(string key, long amount) =>
        Assert.ThrowsAny<Exception>(() =>
            GlobalComponent.CountReturnedItems([], new Dictionary<string, long> { [key] = amount })
        );

    /// <summary>
    /// Keys stay text here, so that "7" and "07" can stand side by side in the dictionary passed
    /// in.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, long>> Pairs(string text) =>
        text.Length == 0
            ? []
            : text.Split(',')
                .Select(pair => pair.Split(':'))
                .Select(pair => KeyValuePair.Create(pair[0], long.Parse(pair[1])));
}
