/*
 * Checks how a toggle group keeps one toggle on through clicks, silent changes, switching all off
 * and the loss of a member. Toggle builds each member and writes its changes into _heard, so an
 * empty list shows that a change was silent. The group's allowSwitchOff is left as it comes, and
 * the tests rely on its being false.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Controls;

/// <summary>The toggles of recycling lists, whose cells show one row and then another.</summary>
public sealed class ToggleTests : IDisposable
{
    private readonly Driver _driver = Driver.Bare();
    private readonly Transform _page = Driver.PageAbove();
    private readonly UIToggleGroupEx _group;
    private readonly List<string> _heard = [];

    public ToggleTests()
    {
        _group = GameObject.WithRect("Group", _page).AddComponent<UIToggleGroupEx>();
        _driver.Step();
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void In_a_group_that_keeps_one_on_the_one_on_stays_on_when_clicked_and_a_click_elsewhere_moves_it()
    {
        var (first, second) = (Toggle("First", on: true), Toggle("Second"));

        // A click on the toggle that is on still announces True, though its state does not change.
        first.OnPointerClick(new PointerEvent());
        Assert.True(first.isOn);
        Assert.Equal(["First True"], _heard);

        second.OnPointerClick(new PointerEvent());
        Assert.Equal((false, true), (first.isOn, second.isOn));
        Assert.Equal(["First True", "First False", "Second True"], _heard);
    }

    [Fact]
    public void A_cell_joins_and_is_redrawn_on_without_turning_the_others_off_or_telling_anyone()
    {
        var first = Toggle("First", on: true);
        var cell = Toggle("Cell", on: true);
        var other = Toggle("Other");

        other.ForceSetWithoutNotify(true);
        Assert.Equal((true, true, true), (first.isOn, cell.isOn, other.isOn));
        Assert.Empty(_heard);
    }

    [Fact]
    public void All_can_be_turned_off_quietly_in_a_group_that_keeps_one_on_and_it_still_keeps_one_on_afterwards()
    {
        var (first, second) = (Toggle("First", on: true), Toggle("Second", on: true));

        _group.SetAllTogglesOff(sendCallback: false);
        Assert.False(_group.AnyTogglesOn());
        Assert.Empty(_heard);
        Assert.False(_group.allowSwitchOff);

        // After the quiet reset the rule holds again: second goes on, and turning it off is
        // refused, as no other is on.
        second.isOn = true;
        second.isOn = false;
        Assert.Equal((false, true), (first.isOn, second.isOn));
    }

    [Fact]
    public void Destroying_the_toggle_that_is_on_turns_on_the_first_that_remains()
    {
        var (first, second, third) = (Toggle("First"), Toggle("Second"), Toggle("Third", on: true));

        EngineObject.Destroy(third.GameObject);
        // The frame lets the destruction and the group's new choice take place before the check.
        _driver.Step();

        Assert.Equal([first], _group.ActiveToggles());
        Assert.False(second.isOn);
    }

    [Fact]
    public void A_toggle_of_another_group_cannot_be_announced_as_on()
    {
        var stranger = GameObject.WithRect("Stranger", _page).AddComponent<UIToggleEx>();
        var error = Assert.Throws<ArgumentException>(() => _group.NotifyToggleOn(stranger));
        Assert.Equal($"Toggle {stranger} is not part of ToggleGroup {_group}", error.Message);
    }

    private UIToggleEx Toggle(string name, bool on = false)
    {
        var toggle = GameObject.WithRect(name, _group.Transform).AddComponent<UIToggleEx>();
        // The state is set before the group is joined and the listener comes last, so several
        // toggles can start on and none of this set-up reaches _heard.
        toggle.SetIsOnWithoutNotify(on);
        toggle.group = _group;
        toggle.onValueChanged.AddListener(value => _heard.Add($"{name} {value}"));
        return toggle;
    }
}
