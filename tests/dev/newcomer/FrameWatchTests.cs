using Lanternmarch.Engine;

namespace Lanternmarch.Dev.Tests.Newcomer;

/// <summary>How the newcomer's frame watch weighs what it sees: a framing fault that lasts, words over a title.</summary>
public sealed class FrameWatchTests
{
    private const string Wren = "Wren's head under the header";

    [Fact]
    public void A_framing_fault_counts_once_it_has_lasted_unbroken_and_is_told_once_until_it_comes_again()
    {
        var lasting = new FrameWatch.Lasting(1);
        Dictionary<string, string> there = new() { [Wren] = "Wren's head at 228,1130" };
        Dictionary<string, string> moved = new() { [Wren] = "Wren's head at 230,1140" };

        Assert.Empty(lasting.Lasted(there, 0));
        // The same fault while the head moves: its words change, and it goes on lasting.
        Assert.Empty(lasting.Lasted(moved, 0.5f));
        Assert.Equal(["Wren's head at 230,1140"], lasting.Lasted(moved, 1));
        Assert.Empty(lasting.Lasted(moved, 2));
        // A frame without it breaks it: it counts again only once it has lasted afresh.
        Assert.Empty(lasting.Lasted(new Dictionary<string, string>(), 2.1f));
        Assert.Empty(lasting.Lasted(there, 2.2f));
        Assert.Equal(["Wren's head at 228,1130"], lasting.Lasted(there, 3.2f));
    }

    [Theory]
    [InlineData(40, 20, true)] // the title wholly under the words
    [InlineData(90, 20, true)] // a quarter of it under their edge
    [InlineData(95, 20, false)] // the margin round its glyphs
    [InlineData(140, 20, false)] // beside them
    [InlineData(40, 97, false)] // the words' edge across its foot
    public void Words_hide_a_title_once_they_cover_more_than_its_margin(float x, float y, bool hidden) =>
        Assert.Equal(
            hidden,
            Sights.Hides(Rect.FromMinMax(new(0, 0), new(100, 100)), new Rect(new Vector2(x, y), new Vector2(40, 20)))
        );
}
