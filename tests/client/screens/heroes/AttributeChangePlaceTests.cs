using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The gains that show for a moment after a hero grows stand off the faces on the page beneath.</summary>
public sealed class AttributeChangePlaceTests : WorldFixture
{
    /// <summary>
    /// Gear worn from the hero's gear page, or a level bought on its level page: the rows of the gains leave the hero's
    /// face in sight, where they stood over it.
    /// </summary>
    [Theory]
    [InlineData(1, "GearPage/WearBest")]
    [InlineData(0, "LevelPage/Upgrade")]
    public void The_gains_leave_the_heros_face_in_sight(int tab, string growth)
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("Bag/\"Lv.40\"");
        Game.Until("UIHeroInfo/LevelPill");
        Game.Tap($"UIHeroInfo/Tabs/{tab}");
        if (tab == 1)
        {
            Game.Tap("GearPage/TakeOff");
            Game.UntilGone("Worn1");
        }
        Game.Tap(growth);
        Game.Until("UIAttributeChange");
        // The rows fade in from a little below their place.
        Game.Wait(0.4f);

        var rows = Canvas.ScreenRect(Game.Find("UIAttributeChange/Rows").RectTransform);
        var faces = GuideSight.Faces(Game.Find("UIHeroInfo").RectTransform);
        Assert.NotEmpty(faces);
        Assert.DoesNotContain(faces, face => face.Overlaps(rows));
    }

    /// <summary>
    /// The team's power grows on the formation page, as its best team is put up: the power's row leaves the faces in
    /// sight and the controls free, where it stood over the filters' row and the team buttons, which the player goes on
    /// tapping. The page has no height that is clear of both, so the row may clip the edge of one control, by no more
    /// than a fifth of it.
    /// </summary>
    [Fact]
    public void The_teams_gain_leaves_the_formations_controls_free()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("UIHeroList/Tabs/1");
        Game.Until("UIHeroList/teamDrop");
        Game.Wait(0.5f);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIAttributeChange, ("", 995, new Dictionary<int, float>()));
        Game.Until("UIAttributeChange/Rows/PowerRow");
        Game.Wait(0.4f);

        var power = Canvas.ScreenRect(Game.Find("UIAttributeChange/Rows/PowerRow").RectTransform);
        var page = Game.Find("UIHeroList");
        var controls = page.GetComponentsInChildren<Selectable>()
            .Where(control => control.IsInteractable)
            .Select(control => (control.GameObject.Name, Box: Canvas.ScreenRect((RectTransform)control.Transform)))
            .Where(control => control.Box.Overlaps(Screen.Rect))
            .ToList();
        Assert.Contains(controls, control => control.Name == "teamDrop");
        var covered = (
            from control in controls
            let cover = control.Box.Intersect(power)
            where !cover.IsEmpty
            select (
                control.Name,
                control.Box,
                Share: cover.Width * cover.Height / (control.Box.Width * control.Box.Height)
            )
        ).ToList();
        string Told() =>
            $"the power at {power} covers " + string.Join(", ", covered.Select(c => $"{c.Name} by {c.Share:P0}"));
        // The team buttons, and the filters and the tabs below them.
        var teamButtons = controls.Single(control => control.Name == "Best").Box;
        Assert.False(covered.Any(control => control.Box.YMax <= teamButtons.YMax), Told());
        Assert.True(covered.All(control => control.Share <= 0.2f), Told());
        Assert.DoesNotContain(GuideSight.Faces(page.RectTransform), face => face.Overlaps(power));
    }
}
