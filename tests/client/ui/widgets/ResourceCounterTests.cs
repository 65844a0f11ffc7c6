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
}
