using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Widgets;

/// <summary>A gain that flies to a counter of the header rises over it and stays on the screen.</summary>
public sealed class ResourceCounterTests : WorldFixture
{
    [Theory]
    [InlineData("Gold", 100)]
    [InlineData("Diamond", 5040)]
    public void A_gain_at_the_top_of_the_screen_rises_no_further_than_its_edge(string counter, int gain)
    {
        Game.Wait(1);
        Game.Find($"UIWorldMain/{counter}").GetComponent<ResourceUIPrefab>()!.PopAddValue(gain);
        Game.Wait(0.3f);

        var shown = Canvas.ScreenRect(Game.Find($"UIWorldMain/{counter}/\"+{gain}\"").RectTransform);
        var counted = Canvas.ScreenRect(Game.Find($"UIWorldMain/{counter}/Label").RectTransform);
        Assert.True(shown.YMax <= Screen.Height + 0.5f, $"The gain at {shown} reaches over the top of the screen.");
        Assert.True(shown.Y > counted.Y, $"The gain at {shown} does not rise over the counter at {counted}.");
    }

    /// <summary>
    /// The header's counters stand in rows close together: a gain rises within its own counter's pill, where one that
    /// rose a full row stood over the counter above, as "+10" gems over the wood and "+1100" gold over the crystals.
    /// </summary>
    [Theory]
    [InlineData("Diamond")]
    [InlineData("Gold")]
    [InlineData("Crystal")]
    public void A_gain_rises_over_the_counter_of_what_was_gained(string counter)
    {
        Game.Wait(1);
        Game.Find($"UIWorldMain/{counter}").GetComponent<ResourceUIPrefab>()!.PopAddValue(10);
        Game.Wait(0.3f);

        var shown = Canvas.ScreenRect(Game.Find($"UIWorldMain/{counter}/\"+10\"").RectTransform);
        var own = Canvas.ScreenRect(Game.Find($"UIWorldMain/{counter}").RectTransform);
        var middle = (shown.Y + shown.YMax) / 2;
        Assert.True(middle > own.Y && middle < own.YMax, $"The gain at {shown} stands off its counter at {own}.");
        foreach (var other in new[] { "Food", "Wood", "Crystal", "Diamond", "Gold" }.Where(name => name != counter))
        {
            var there = Canvas.ScreenRect(Game.Find($"UIWorldMain/{other}").RectTransform);
            Assert.False(
                middle > there.Y && middle < there.YMax && shown.X < there.XMax && shown.XMax > there.X,
                $"The {counter} gain at {shown} stands over the {other} counter at {there}."
            );
        }
    }
}
