/*
 * Checks that the shares of one count split a list of names completely and evenly, and that a
 * missing share means all tests and a malformed one is refused.
 */
using Lanternmarch.Testing;

namespace Lanternmarch.Dev.Tests;

public sealed class TestShareTests
{
    // Three classes of unequal size, as the runner might list them in any order.
    private static readonly string[] Tests =
    [
        .. Enumerable.Range(0, 7).Select(i => $"Slow.Test{i}"),
        .. Enumerable.Range(0, 5).Select(i => $"Quick.Test{i}"),
        "Single.Test",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheSharesOfOneCountHoldEveryTestOnceAndEachAboutAsMuchOfEveryClass(int count)
    {
        // Even shares get the list reversed, so the split must not depend on the order in which
        // tests are listed.
        var shares = Enumerable
            .Range(1, count)
            .Select(share =>
                TestShare.Pick(share % 2 == 0 ? Tests.Reverse() : Tests, name => name, $"{share}/{count}").ToList()
            )
            .ToList();

        Assert.Equal(Tests.Order(), shares.SelectMany(share => share).Order());
        foreach (var kind in new[] { "Slow.", "Quick." })
        {
            // With three shares, the sorted names put Quick at positions 0 to 4, held as 2, 2 and
            // 1, and Slow at 6 to 12, held as 3, 2 and 2.
            var held = shares.Select(share => share.Count(name => name.StartsWith(kind, StringComparison.Ordinal)));
            Assert.InRange(held.Max() - held.Min(), 0, 1);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void WithoutAShareEveryTestRuns(string? share) =>
        Assert.Equal(Tests, TestShare.Pick(Tests, name => name, share));

    [Theory]
    [InlineData("0/4")]
    [InlineData("5/4")]
    [InlineData("2")]
    [InlineData("two/4")]
    public void AShareThatIsNoneOfItsCountIsRefused(string share) =>
        Assert.Throws<ArgumentException>(() => TestShare.Pick(Tests, name => name, share).ToList());
}
