using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using PointType = Lanternmarch.Client.InteractiveObject.PointType;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>The camera on the team leans just far enough to show what the team has come to clear of the buttons.</summary>
public sealed class ViewFramingTests
{
    private static readonly Vector2 View = ViewFraming.UsualView;
    private const float Height = Screen.MinHeight;
    private static readonly Vector2 Team = new(3, 10);

    [Theory]
    // A chest a unit ahead is in the clear already: the camera stays on the team.
    [InlineData(PointType.TreasureChest, 0, 1, 0, 0)]
    // A beacon two units to the right has its bubble's hand under the right-hand column, a cage two to the left its
    // bubble under the left-hand one.
    [InlineData(PointType.Teleport, 2, 0, 1.14f, 0)]
    [InlineData(PointType.Hero, -2, 0, -0.81f, 0)]
    // A gate two and a half units up has its bubble under the header.
    [InlineData(PointType.UnLock, 0, 2.5f, 0, 1.1f)]
    // A chest straight below has its bubble under the resting stick; a camp as low beside the stick is clear of it.
    [InlineData(PointType.TreasureChest, 0, -1.5f, 0, -0.3f)]
    [InlineData(PointType.Enemy, 1.6f, -2, 0.21f, 0)]
    public void The_camera_leans_no_further_than_it_takes_to_show_the_point(
        PointType kind,
        float across,
        float along,
        float leanAcross,
        float leanAlong
    )
    {
        var regard = ViewFraming.Regard(kind, Team + new Vector2(across, along));
        var look = ViewFraming.Look(Team, regard, View, Height);

        Assert.True(ViewFraming.Shows(look, regard, View, Height), $"{kind} at {regard} is hidden from {look}.");
        Assert.Equal(leanAcross, look.X - Team.X, 0.05f);
        Assert.Equal(leanAlong, look.Y - Team.Y, 0.05f);
    }

    /// <summary>A point further than the clear middle is wide is not chased: the team stays in the clear with it.</summary>
    [Fact]
    public void The_team_stays_in_sight_however_far_the_point_lies()
    {
        var regard = ViewFraming.Regard(PointType.Teleport, Team + new Vector2(6, 6));
        var look = ViewFraming.Look(Team, regard, View, Height);
        var clear = ViewFraming.Clear(View, Height).Grown(0.01f);

        Assert.InRange(Team.X - look.X, clear.XMin, clear.XMax);
        Assert.InRange(Team.Y - look.Y, clear.YMin, clear.YMax);
    }

    /// <summary>
    /// A bubble lifted over the heads of the heroes behind its point, or moved beside them where the camera cannot lean
    /// far enough to show it lifted, stands in the clear with the camera leant by where it stands, and covers no head.
    /// The point is a cage beside the team near the top of the clear middle, where the lifted bubble stands under the
    /// header with the camera on the team; or a cage right below the team, over the stick, in a view drawn in closer as
    /// for a boss's debut, where the camera cannot show two heads' worth of lift; or, in a view drawn in a little less
    /// close, there with three heroes in a row, where the step beside the first head, away from the second, is the only one that leaves all three in sight.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1.6f, 1, true, new[] { 0, 0.3f })]
    [InlineData(0, -1.5f, 0.7f, false, new[] { 0, 0.3f, 0.1f, 1.1f })]
    [InlineData(0, -1.5f, 0.8f, false, new[] { 0, 0.3f, -0.9f, 0.35f, -1.8f, 0.4f, 0.1f, 1.1f })]
    public void A_bubble_moved_off_the_faces_is_where_the_camera_leans(
        float across,
        float along,
        float zoom,
        bool lifted,
        float[] heroes
    )
    {
        var view = View * zoom;
        var unit = view.X / Screen.CanvasWidth;
        // The face of a bubble of 190 by 80, 34 above its tail.
        var face = new Rect(-95 * unit, 34 * unit, 190 * unit, 80 * unit);
        var place = Team + new Vector2(across, along);
        var feet = heroes.Chunk(2).Select(pair => place + new Vector2(pair[0], pair[1])).ToList();

        var shift = ViewFraming.BubbleShift(PointType.Hero, place, face, feet, Team, view, Height);
        var regard = ViewFraming.Regard(PointType.Hero, place, shift);
        var look = ViewFraming.Look(Team, regard, view, Height);
        var bubble = new Rect(face.Min + place + new Vector2(0, ViewFraming.BubbleHeight) + shift, face.Size);

        Assert.True(ViewFraming.Shows(look, regard, view, Height), $"The bubble at {bubble} is hidden from {look}.");
        Assert.Equal(lifted, shift.X == 0);
        var covered = feet.Select(one => new Rect(ViewFraming.Head.Min + one, ViewFraming.Head.Size));
        Assert.DoesNotContain(covered, head => head.Overlaps(bubble.Grown(-0.001f)));
        if (lifted)
            Assert.False(
                ViewFraming.Shows(
                    ViewFraming.Look(Team, ViewFraming.Regard(PointType.Hero, place), view, Height),
                    bubble,
                    view,
                    Height
                ),
                "The lifted bubble shows with the camera leant for the bubble where it usually stands."
            );
    }

    /// <summary>
    /// Seven heroes gather round a beacon, spread wide behind it and beside it: the bubble over the beacon would cover
    /// their faces, and moved beside them it would stand under a column, where the camera cannot lean far enough with
    /// every head kept in the clear, and be held back over a face. It rises over their heads, where the camera shows it.
    /// </summary>
    [Fact]
    public void A_bubble_by_a_team_spread_wide_rises_over_the_heads()
    {
        var beacon = new Vector2(2, 5.5f);
        var team = new Vector2(2, 6.1f);
        Vector2[] feet =
        [
            new(1.01f, 6.13f),
            new(0.19f, 6.29f),
            new(0.72f, 5.34f),
            new(1.55f, 7.34f),
            new(2.91f, 5.87f),
            new(1.53f, 5.48f),
            new(0.74f, 6.91f),
        ];
        var unit = View.Y / Height;
        var face = new Rect(-95 * unit, 34 * unit, 190 * unit, 80 * unit);

        var shift = ViewFraming.BubbleShift(PointType.Teleport, beacon, face, feet, team, View, Height);
        var regard = ViewFraming.Regard(PointType.Teleport, beacon, shift);
        var heads = ViewFraming.Heads(feet)!.Value;
        var look = ViewFraming.Look(heads, regard, View, Height, team);
        var bubble = new Rect(face.Min + beacon + new Vector2(0, ViewFraming.BubbleHeight) + shift, face.Size);

        Assert.True(ViewFraming.Shows(look, heads, View, Height), $"The heads at {heads} are hidden from {look}.");
        Assert.True(ViewFraming.Shows(look, regard, View, Height), $"The bubble at {bubble} is hidden from {look}.");
        var faces = feet.Select(one => new Rect(ViewFraming.Head.Min + one, ViewFraming.Head.Size));
        Assert.DoesNotContain(faces, head => head.Overlaps(bubble.Grown(-0.001f)));
        Assert.True(shift.X == 0 && shift.Y > 0, $"The bubble moved by {shift}, not over the heads.");
    }

    /// <summary>
    /// The box that counts as a hero's head holds the face of every hero and skin as the map draws them, facing either
    /// way: from the chin up over the hat or helmet, and the eyes whole. The camera, the bubbles and the leash keep what
    /// it holds in the clear, where the chins and the round faces of the short heroes hung below it over the stick's
    /// ring. Across, a hat's brim, a bun or a beak may reach past it.
    /// </summary>
    [Fact]
    public void The_head_box_holds_every_heros_drawn_face()
    {
        using var game = Driver.Launch();
        game.ReachMenu();
        var models = Utils
            .Table.Rows<DRRole>()
            .Select(role => role.Model)
            .Concat(Utils.Table.Rows<DRRoleSkin>().Select(skin => skin.Model))
            .Where(model => model != "")
            .Distinct()
            .ToList();
        Assert.True(models.Count > 20, $"Only {models.Count} heroes' looks were found.");

        var outside = new List<string>();
        foreach (var model in models)
        {
            var hero = EngineObject.Instantiate(Resources.Load<GameObject>($"Entity/Hero/{model}")!);
            var figure = hero.GetComponentInChildren<RigPlayer>()!;
            var face = InWorld(figure, figure.Rig!.AreaOf("head", "eyes", "hat")!.Value);
            var eyes = InWorld(figure, figure.Rig.AreaOf("eyes")!.Value);
            EngineObject.Destroy(hero);
            var head = ViewFraming.Head;
            if (face.YMin < head.YMin || face.YMax > head.YMax)
                outside.Add($"{model}'s face from {face.YMin:0.00} to {face.YMax:0.00} over the feet");
            if (eyes.XMin < head.XMin || eyes.XMax > head.XMax || -eyes.XMax < head.XMin || -eyes.XMin > head.XMax)
                outside.Add($"{model}'s eyes from {eyes.XMin:0.00} to {eyes.XMax:0.00} across");
        }
        Assert.True(
            outside.Count == 0,
            $"The head box {ViewFraming.Head.Min}..{ViewFraming.Head.Max} leaves out {string.Join("; ", outside)}."
        );

        static Rect InWorld(RigPlayer figure, Rect drawn) =>
            new Rect(drawn.Min / Sprite.PixelsPerUnit, drawn.Size / Sprite.PixelsPerUnit).Around(
                figure.Transform.LocalToWorld
            );
    }
}
