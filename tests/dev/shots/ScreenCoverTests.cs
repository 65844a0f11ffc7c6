/*
 * Checks how screens that no shot opens are found: the comparison of screens with those opened or
 * excused, the gathering of a child's marked output into its parent's set, and the noting of
 * screens during a walk.
 */
namespace Lanternmarch.Dev.Tests.Shots;

/// <summary>The full button walk must name each screen that no shot opens, unless it is excused.</summary>
public sealed class ScreenCoverTests
{
    [Fact]
    public void A_screen_no_shot_opens_is_named_and_an_opened_or_excused_one_is_not()
    {
        // UIBag is opened and UIGM excused, which leaves UIPatrol and UIVip, reported in the order
        // of this list.
        string[] screens = ["UIBag", "UIPatrol", "UIGM", "UIVip"];
        var opened = new HashSet<string> { "UIBag" };
        var excused = new Dictionary<string, string> { ["UIGM"] = "shown only in a state the driver cannot make" };

        var faults = ScreenCover.Faults(screens, opened, excused);

        Assert.Equal(
            [
                "UIPatrol is opened by no shot: add one for it to tools/dev/shots/catalogue",
                "UIVip is opened by no shot: add one for it to tools/dev/shots/catalogue",
            ],
            faults
        );
        // UIGM is both opened and excused here, and that is no fault either.
        Assert.Empty(ScreenCover.Faults(screens, screens.ToHashSet(), excused));
    }

    [Fact]
    public void A_parent_gathers_its_childrens_opened_screens_and_shows_the_rest_of_their_output()
    {
        HashSet<string> opened = ["UIBag"];
        // UIBag is marked though the set already holds it, so it must not appear twice; a marked
        // line goes together with its line break.
        var output = $"ok      Bag\r\n{ScreenCover.Mark}UIPatrol\r\n{ScreenCover.Mark}UIBag\r\n3 passed, 0 failed\r\n";

        var shown = ScreenCover.Gather(output, opened);

        Assert.Equal(["UIBag", "UIPatrol"], opened.Order());
        Assert.Equal("ok      Bag\r\n3 passed, 0 failed\r\n", shown);
    }

    [Fact]
    public void Walking_a_shot_notes_the_screen_that_it_opened_by_its_registered_name()
    {
        var shot = new Shot("UIBag", game => game.Tap("UIWorldMain/Bag"));
        // The set is static, so names left by an earlier walk would fail the exact comparison
        // below.
        ScreenCover.Opened.Clear();

        // The filter turns down every control, so the screen can only come from opening the shot.
        ButtonWalk.Walk(shot, new DriverOptions { Account = AccountKind.Veteran }, _ => false);

        // The world's own screens were open before the shot: only what it opened is its.
        Assert.Equal(["UIBag"], ScreenCover.Opened);
    }
}
