/*
 * Breaks one button of a real screen and expects ButtonWalk to name that button and no other. The
 * setup in the Shot taps its way to the screen, waits for it and silences the button, and the walk
 * then returns its faults as text.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests;

/// <summary>The button walk must name a control that does nothing, and only that.</summary>
public sealed class ButtonWalkTests
{
    public static TheoryData<string, string[], string, string> Silenced =>
        new()
        {
            { "UIBag", ["UIWorldMain/Bag"], "UIBag/@Bag_Merge", "UIBag/" },
            // Below the gift code's button, whose panel covers it once pressed.
            { "UISetup", ["UIWorldMain/More", "UIWorldMain/Settings"], "UISetup/Restore", "/Restore does" },
        };

    [Theory]
    [MemberData(nameof(Silenced))]
    public void A_silenced_button_is_named_and_the_working_ones_are_not(
        string screen,
        string[] taps,
        string silenced,
        string named
    )
    {
        var shot = new Shot(
            screen,
            game =>
            {
                Array.ForEach(taps, target => game.Tap(target));
                game.Until(screen);
                // The path may lead to a part inside the control, so the button is sought upwards
                // from there.
                var button = game.Find(silenced).GetComponentInParent<Button>()!;
                // Listeners and bindings are switched off separately, and either one left on could
                // still answer a press.
                button.OnClick.RemoveAllListeners();
                button.OnClick.BindingsEnabled = false;
            }
        );

        var faults = ButtonWalk.Walk(shot, new DriverOptions { Account = AccountKind.Veteran });

        var fault = Assert.Single(faults);
        Assert.EndsWith("does nothing", fault);
        Assert.Contains(named, fault);
    }
}
