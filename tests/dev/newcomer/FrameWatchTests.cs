using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Battle = Lanternmarch.Client.Battle;
using Driver = Lanternmarch.Dev.Driver;

/// <summary>
/// How the newcomer's frame watch weighs what it sees: a framing fault that lasts, words over a title or a plate.
/// </summary>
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

    /// <summary>
    /// A thing of the map is out of the clear where any of it is, as a player sees it, not only where its foot or its
    /// middle stands: on a tall screen of 720 by 1560, a cage with its foot in the clear and its top under the header, a
    /// tree whose right side is under the column, glow crystals over the stick's top; a chest that touches the header's
    /// edge is in the clear, as the camera's reckoning leaves it less than a pixel over.
    /// </summary>
    [Theory]
    [InlineData(300, 1300, 380, 1420, "under the header")]
    [InlineData(560, 700, 650, 800, "under the right-hand column")]
    [InlineData(330, 460, 400, 560, "under the stick")]
    [InlineData(-20, 700, 40, 800, "off the screen")]
    [InlineData(400, 1280.5f, 460, 1380.5f, null)]
    [InlineData(200, 600, 280, 700, null)]
    public void A_thing_is_out_of_the_clear_where_any_of_it_is(
        float left,
        float bottom,
        float right,
        float top,
        string? part
    ) =>
        Assert.Equal(
            part,
            Sights.OutOfClearOnScreen(Rect.FromMinMax(new(left, bottom), new(right, top)), new(720, 1560))?.Part
        );

    /// <summary>
    /// A hero's head is out of the clear where any of it is: with the camera held so that the top of one hero's head
    /// stands under the header and its middle below it, that head is told, where only its middle was looked at.
    /// </summary>
    [Fact]
    public void A_heros_head_is_out_of_the_clear_where_any_of_it_is()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Wait(2);
        var camera = Battle.LogicCamera;
        var hero = Battle.Instance.HeroTeams.MaxBy(hero => hero.Transform.Position2D.Y)!;
        var head = new Rect(hero.Transform.Position2D + ViewFraming.Head.Min, ViewFraming.Head.Size);
        var clear = ViewFraming.Clear(camera.mainCamera!.WorldRect.Size, Screen.Height);
        camera.SetCustomTarget(null);
        camera.SetPosition(new Vector2(head.Center.X, head.YMax - 0.2f - clear.YMax));
        game.Step();

        var name = Utils.Text.GetLanguageText(hero.TableRole.Name);
        Assert.Contains($"{name}'s head under the header", Sights.HeadsOutOfClear().Select(fault => fault.Key));
    }

    /// <summary>
    /// On a hero's page, words over the level pill or the power pill hide what the hero is, though the pill's small
    /// text is no heading: the plate counts whole, as a title does, and the words may still brush its edge.
    /// </summary>
    [Fact]
    public void Words_over_a_heros_level_or_power_pill_cover_a_plate()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, ClientEntry.Global.HeroCards[0].serID);
        game.Until("LevelPage/Upgrade");
        game.Wait(1);
        var target = game.Find("LevelPage/Upgrade").RectTransform;

        foreach (var pill in new[] { "LevelPill", "PowerPill" })
        {
            var plate = Canvas.ScreenRect(game.Find($"UIHeroInfo/{pill}").RectTransform);
            var covered = Sights.Covered(plate.Grown(-4), target);
            Assert.StartsWith("the plate ", covered);
            Assert.Contains(pill, covered);
            // The words' edge across the pill's foot leaves it read.
            var foot = Rect.FromMinMax(
                new(plate.XMin, plate.YMin - 40),
                new(plate.XMax, plate.YMin + plate.Height * 0.1f)
            );
            Assert.DoesNotContain("the plate", Sights.Covered(foot, target) ?? "");
        }
    }
}
