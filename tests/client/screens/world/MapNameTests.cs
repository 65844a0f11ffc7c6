using ClientFramework;
using Lanternmarch.Client.Tests.World;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The banner that names a land as the team enters it leaves what the player looks at in sight.</summary>
public sealed class MapNameTests
{
    private const int FirstBeacon = 100001;
    private const int NiasCage = 300003;

    /// <summary>
    /// The team stands below a beacon, whose bubble rises high in the clear part of the view, as the banner of a land
    /// comes: the banner stands lower, off the bubble and the heads, where it stood over the bubble's face.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void The_banner_of_a_land_leaves_a_bubble_and_the_heads_in_sight(int height)
    {
        using var game = Driver.Launch(new() { Window = new(Screen.CanvasWidth, height) });
        game.EnterWorld();
        // The opening words, and the look after them, hold the team: a bubble waits until it is given back.
        var road = new Explorer(game);
        road.Rest(3);
        road.Linger(
            () => Battle.Instance.controlModel == ControlModel.Hero,
            "the team to be given back",
            Driver.Patience
        );
        Battle.Instance.SetVirtualTargetPos(Explorer.Point(FirstBeacon).Position + new Vector2(0, -2.6f));
        game.Until("PointInteracitve/UILogicButton");
        game.Wait(1.5f);

        UIWorldMain.worldUI!.SetMapName("Mill Bridge");
        game.Wait(0.5f);
        var banner = Canvas.ScreenRect(game.Find("UIWorldMain/mapName/Banner").RectTransform);
        var face = Canvas.ScreenRect(game.Find("PointInteracitve/UILogicButton").RectTransform);
        Assert.False(banner.Overlaps(face), $"The banner at {banner} covers the bubble at {face}.");
        Assert.Empty(TeamHeads.Under(banner));
    }

    /// <summary>
    /// The team walks up to Mill Bridge's dark beacon as the land's banner comes: between the header and the beacon's
    /// price there is room, and the banner stands there a second on, where it lay over Wren's face, in both languages and
    /// window shapes.
    /// </summary>
    [Theory]
    [InlineData("en", 720, 1280)]
    [InlineData("zh", 540, 960)]
    public void The_banner_at_Mill_Bridge_leaves_the_team_and_the_beacons_price_in_sight(
        string language,
        int width,
        int height
    )
    {
        using var game = Driver.Launch(new() { Language = language, Window = new(width, height) });
        game.EnterWorld();
        new Script(nameof(MapNameTests), [.. OldRoad.ToKingsCommon[..10], "walk 100003"]).Run(game, TextWriter.Null);
        game.Wait(1);

        var shown = game.Find("UIWorldMain/mapName/Banner");
        Assert.True(shown.ActiveInHierarchy, "No banner shows a second after the team comes to Mill Bridge.");
        var banner = Canvas.ScreenRect(shown.RectTransform);
        var camera = Battle.LogicCamera.mainCamera!;
        foreach (var hero in Battle.Instance.HeroTeams)
        {
            var figure = hero.GetComponentInChildren<RigPlayer>()!;
            var bounds = figure.Rig!.Bounds;
            var world = new Rect(bounds.Min / Sprite.PixelsPerUnit, bounds.Size / Sprite.PixelsPerUnit).Around(
                figure.Transform.LocalToWorld
            );
            var drawn = Rect.FromMinMax(
                Utils.CameraHelp.WordToGUIPos(world.Min, camera),
                Utils.CameraHelp.WordToGUIPos(world.Max, camera)
            );
            Assert.False(banner.Overlaps(drawn), $"The banner at {banner} covers {hero.GameObject.Name} at {drawn}.");
        }
        var face = Canvas.ScreenRect(game.Find("PointInteracitve/UILogicButton").RectTransform);
        Assert.False(banner.Overlaps(face), $"The banner at {banner} covers the beacon's bubble at {face}.");
        Assert.True(
            banner.YMax <= Screen.Height - ViewFraming.HeaderHeight,
            $"The banner at {banner} reaches up under the header."
        );
    }

    /// <summary>
    /// The team stands below Nia's cage, whose bubble and the hand on it stand high in the view, where the banner of the
    /// land comes: no height of the clear view leaves the bubble and the heads in sight, and the banner leaves rather
    /// than stand over the bubble and the hand, where it covered them, in both languages and window shapes.
    /// </summary>
    [Theory]
    [InlineData("en", 720, 1280)]
    [InlineData("zh", 540, 960)]
    public void The_banner_of_a_land_gives_way_to_a_bubble_that_it_cannot_leave_in_sight(
        string language,
        int width,
        int height
    )
    {
        using var game = Driver.Launch(new() { Language = language, Window = new(width, height) });
        game.EnterWorld();
        new Script(
            nameof(MapNameTests),
            [.. OldRoad.ToKingsCommon[..15], "clear 600007", "clear 600008", "clear 600009", "rest 3"]
        ).Run(game, TextWriter.Null);
        Battle.Instance.SetVirtualTargetPos(Explorer.Point(NiasCage).Position + new Vector2(0.4f, -1.9f));
        game.Until("PointInteracitve/UILogicButton");
        game.Wait(1.5f);

        UIWorldMain.worldUI!.SetMapName(Utils.Text.GetLanguageText("Region_KingsCommon"));
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            game.Step();
            if (!game.Sees("UIWorldMain/mapName/Banner"))
                continue;
            var banner = Canvas.ScreenRect(game.Find("UIWorldMain/mapName/Banner").RectTransform);
            foreach (var face in PointInteracitve.Faces())
                Assert.False(
                    banner.Overlaps(face),
                    $"The banner at {banner} covers the cage's bubble and hand at {face}, frame {frame}."
                );
        }
    }

    /// <summary>
    /// The team comes up to King Gloop as the banner of the land comes, the boss's name standing where the banner
    /// stands: the banner leaves the name in sight, where it covered it, in both languages and window shapes, and gives
    /// way, while the heroes fighting below the name leave it no height clear of them and the name, rather than stand
    /// over the name.
    /// </summary>
    [Theory]
    [InlineData("en", 720, 1280)]
    [InlineData("zh", 540, 1170)]
    public void The_banner_of_a_land_leaves_the_bosss_name_in_sight(string language, int width, int height)
    {
        using var game = Driver.Launch(new() { Language = language, Window = new(width, height) });
        game.EnterWorld();
        new Script(nameof(MapNameTests), [.. OldRoad.ToKingsCommon, "walk 600090"]).Run(game, TextWriter.Null);
        game.Until(() => Battle.Instance.BossEnemys.Count > 0, "King Gloop");
        var boss = Battle.Instance.BossEnemys[0];
        game.Until(() => boss.Hp < boss.MaxHp, "the fight with King Gloop");
        // The team steps back below him, so that his name stands high in the view, where the banner comes.
        Battle.Instance.SetVirtualTargetPos(boss.Transform.Position2D + Vector2.Down);
        game.Wait(1);

        UIWorldMain.worldUI!.SetMapName(Utils.Text.GetLanguageText("Region_KingsCommon"));
        var name = boss.LogicRoot!.NameLabel!;
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            game.Step();
            if (!game.Sees("UIWorldMain/mapName/Banner"))
                continue;
            var banner = Canvas.ScreenRect(game.Find("UIWorldMain/mapName/Banner").RectTransform);
            var shown = GuideSight.Lines(name)!.Value;
            Assert.False(
                banner.Overlaps(shown),
                $"The banner at {banner} covers the boss's name at {shown}, frame {frame}."
            );
        }
    }
}
