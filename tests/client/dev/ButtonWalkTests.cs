using Lanternmarch.Dev;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests;

/// <summary>The button walk must name a control that does nothing, and only that.</summary>
public sealed class ButtonWalkTests
{
    [Fact]
    public void A_silenced_button_is_named_and_the_working_ones_are_not()
    {
        var shot = new Shot(
            "Bag",
            game =>
            {
                game.Tap("UIWorldMain/Bag");
                game.Until("UIBag");
                var merge = game.Find("UIBag/@Bag_Merge").GetComponentInParent<Button>()!;
                merge.OnClick.RemoveAllListeners();
                merge.OnClick.BindingsEnabled = false;
            }
        );

        var faults = ButtonWalk.Walk(shot, new DriverOptions { Account = AccountKind.Veteran });

        var fault = Assert.Single(faults);
        Assert.EndsWith("does nothing", fault);
        Assert.Contains("UIBag", fault);
    }
}
