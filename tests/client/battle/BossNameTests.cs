using Lanternmarch.Client.Tests.World;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// A boss's name slides only as far as it must to be read whole, clear of the fight's header, its bar keeps below both,
/// and the damage numbers of a crowded fight pass under them. A boss out of the view keeps its name out of it.
/// </summary>
public sealed class BossNameTests
{
    private static readonly Vector2 Tall = new(720, 1280);

    [Theory]
    // Left, bottom, width, height of the name's box; the shift expected.
    [InlineData(200, 600, 300, 40, 0, 0)]
    [InlineData(-100, 600, 300, 40, 112, 0)]
    [InlineData(600, 600, 300, 40, -192, 0)]
    [InlineData(200, 1100, 300, 40, 0, -110)]
    [InlineData(-60, 1250, 300, 40, 72, -260)]
    [InlineData(-50, 600, 900, 40, -40, 0)]
    public void TheNameStaysOnTheScreenAndBelowTheHeader(
        float left,
        float bottom,
        float width,
        float height,
        float x,
        float y
    ) => Assert.Equal(new Vector2(x, y), EnemyLogicRoot.NameShift(new Rect(left, bottom, width, height), Tall));

    [Theory]
    // The bar's top on the screen, the bottom of the name's box (none when it is hidden); the drop expected.
    [InlineData(900f, 960f, 0f)]
    [InlineData(1100, null, 70)]
    [InlineData(1100f, 1020f, 84f)]
    [InlineData(1200f, 990f, 214f)]
    [InlineData(1000f, 990f, 14f)]
    public void TheBarStaysBelowTheHeaderAndTheName(float top, float? nameBottom, float drop) =>
        Assert.Equal(drop, EnemyLogicRoot.BarDrop(top, nameBottom, Tall));

    [Fact]
    public void TheNameAndTheBarAreDrawnOverTheDamageNumbers()
    {
        using var engine = Driver.Bare();
        var boss = EngineObject.Instantiate(Resources.Load<GameObject>("Battle/Actors/Boss")!);
        var numbers = EngineObject.Instantiate(Resources.Load<GameObject>("Battle/DamageNumbers")!);
        var header = new[] { "Logic/HpBar", "Logic/CanvasRoot" }
            .SelectMany(path =>
                boss.Transform.Find(path)!.GetComponentsInChildren<SortedBehaviour>(includeInactive: true)
            )
            .ToList();
        var number = numbers.GetComponentsInChildren<SortedBehaviour>(includeInactive: true);

        Assert.NotEmpty(header);
        Assert.NotEmpty(number);
        Assert.All(header, part => Assert.Equal(SortingLayers.Front, part.SortingLayer));
        Assert.All(number, part => Assert.Equal(SortingLayers.Front, part.SortingLayer));
        Assert.True(header.Min(part => part.SortingOrder) > number.Max(part => part.SortingOrder));
    }

    /// <summary>
    /// King Gloop's debut in Chinese on the narrow window, the view drawn in close on him: his name comes in large and
    /// shrinks to its size, and on every frame reads whole across the screen, where it came in cut at both edges.
    /// </summary>
    [Fact]
    public void A_bosss_name_comes_in_whole_across_the_screen()
    {
        using var game = Driver.Launch(
            new()
            {
                Account = AccountKind.New,
                Developer = true,
                Language = "zh",
            }
        );
        game.EnterWithEveryPointOpen("NoviceBattle");
        var camp = (MapEnemyPoint)Explorer.Point(600090);
        Battle.Instance.SetVirtualTargetPos(camp.Position + new Vector2(0, -3.5f));
        game.Wait(1);
        Battle.Instance.SetVirtualTargetPos(camp.Position + new Vector2(0, -1.5f));
        Text? Name() =>
            camp
                .enmeys.Select(boss => boss.LogicRoot?.NameLabel)
                .FirstOrDefault(label => label is { GameObject.ActiveInHierarchy: true });
        game.Until(() => Name() is not null, "King Gloop's name", 10);

        List<string> cut = [];
        for (var frame = 0; frame < 40; frame++)
        {
            if (GuideSight.Lines(Name()!) is { } lines && (lines.XMin < 0 || lines.XMax > Screen.Width))
                cut.Add($"{lines.XMin:0}-{lines.XMax:0}");
            game.Step();
        }
        Assert.True(cut.Count == 0, $"The name reaches beyond the screen's edges: {string.Join(", ", cut)}.");
    }

    /// <summary>
    /// The team comes up to King Gloop on the world map from below, so that he stands high in the view: his name and
    /// bar keep below the main screen's header, which ends higher than a fight's, where the clear part of the view that
    /// the camera brings him into begins, and so stand over his crown as they do with him in the middle of the view, or
    /// slide down no further than that header asks, where below the fight's header they were pushed down over him, in
    /// both languages and window shapes.
    /// </summary>
    [Theory]
    [InlineData("en", 720, 1280)]
    [InlineData("zh", 540, 960)]
    [InlineData("zh", 540, 1170)]
    public void On_the_map_a_bosss_name_and_bar_stand_over_his_crown_in_the_clear(
        string language,
        int width,
        int height
    )
    {
        using var game = MeetKingGloop(language, width, height);
        var boss = Battle.Instance.BossEnemys[0];
        var clear = ViewFraming.ClearOnScreen(Screen.Size).YMax;

        // With him in the middle of the view, nothing moves his name and bar off his head.
        Battle.Instance.SetVirtualTargetPos(boss.Transform.Position2D);
        game.Wait(1.5f);
        var (feet, bar, name) = Crest(boss);
        Assert.True(name.YMax < clear - 100, $"the name's top at {name.YMax} is near the header below {clear}");
        var (rise, over) = (name.YMax - feet, bar - feet);

        // Higher in the view his name slides down only as far as the header asks, and the bar no further than it.
        Battle.Instance.SetVirtualTargetPos(boss.Transform.Position2D + new Vector2(0, -2.5f));
        game.Wait(2.5f);
        (feet, bar, name) = Crest(boss);
        var slid = feet + rise - name.YMax;
        Assert.True(name.YMax <= clear + 1, $"the name's top at {name.YMax} is under the header below {clear}");
        Assert.True(
            name.YMax >= Math.Min(feet + rise, clear) - NameSlack,
            $"the name's top at {name.YMax:0} slid down from {feet + rise:0} over his crown, further than the header below {clear:0} asks"
        );
        Assert.True(
            bar - feet >= over - Math.Max(slid, 0) - 1,
            $"the bar's foot stands {bar - feet:0} over his feet, pushed down over him further than his name slid ({slid:0}), where it stands {over:0} over his crown"
        );
    }

    // The name's lines stand inside the box that slides below the header, by up to this much in either language.
    private const float NameSlack = 30;

    [Theory]
    // The bar's left and right on the screen, the room kept at each side; the slide expected.
    [InlineData(200, 400, 12, 0)]
    [InlineData(340, 480, 98, -38)]
    [InlineData(40, 180, 98, 58)]
    [InlineData(60, 500, 98, -10)]
    [InlineData(-40, 520, 12, 30)]
    public void TheBarSlidesOffTheSides(float left, float right, float side, float slide) =>
        Assert.Equal(slide, EnemyLogicRoot.BarSlide(left, right, new Vector2(540, 960), side));

    /// <summary>
    /// The team fights King Gloop from his left on the narrow window, so that he stands at the right of the view: his
    /// name and bar keep between the columns of buttons down the main screen's sides, where the bar ran under More and
    /// Stamina.
    /// </summary>
    [Theory]
    [InlineData("zh", 540, 960)]
    [InlineData("en", 720, 1280)]
    public void On_the_map_a_bosss_name_and_bar_keep_off_the_columns(string language, int width, int height)
    {
        using var game = FightKingGloopFrom(language, width, height, new Vector2(-3, -0.5f), out var boss);
        game.Wait(2.5f);

        var clear = ViewFraming.ClearOnScreen(Screen.Size);
        var camera = Camera.Main!;
        var body = camera.WorldToScreenPoint(boss.Transform.Position);
        Assert.True(EnemyLogicRoot.InView(new Vector2(body.X, body.Y), Screen.Size), $"the boss stands at {body}");
        Assert.True(boss.LogicRoot!.HpBar!.GameObject.ActiveInHierarchy, "King Gloop's bar is hidden");
        var track = boss.LogicRoot.HpBar.bar;
        var bounds = track.Track!.Bounds;
        var ends = new[] { bounds.XMin, bounds.XMax }
            .Select(x => camera.WorldToScreenPoint(track.Transform.TransformPoint(new Vector3(x, bounds.YMax, 0))).X)
            .ToList();
        var name = GuideSight.Lines(boss.LogicRoot.NameLabel!)!.Value;
        Assert.True(
            ends.Min() >= clear.XMin - 1 && ends.Max() <= clear.XMax + 1,
            $"the bar spans {ends.Min():0}-{ends.Max():0}, beyond the columns at {clear.XMin:0} and {clear.XMax:0}"
        );
        Assert.True(
            name.XMin >= clear.XMin - 1 && name.XMax <= clear.XMax + 1,
            $"the name spans {name.XMin:0}-{name.XMax:0}, beyond the columns at {clear.XMin:0} and {clear.XMax:0}"
        );
    }

    /// <summary>
    /// The team fights King Gloop from either side on each window: the camera brings the whole of him into the clear,
    /// as far as the heads allow, where it framed a small enemy's box at his feet and left his crown and flank under
    /// Stamina and Recruit.
    /// </summary>
    [Theory]
    [InlineData("zh", 720, 1280, 2.4f)]
    [InlineData("zh", 720, 1280, -2.4f)]
    [InlineData("en", 540, 960, 2.4f)]
    [InlineData("zh", 540, 1170, -2.4f)]
    public void On_the_map_the_whole_of_King_Gloop_stands_in_the_clear(
        string language,
        int width,
        int height,
        float from
    )
    {
        using var game = FightKingGloopFrom(language, width, height, new Vector2(-from, -0.3f), out var boss);
        boss.SetHp(1_000_000_000);
        var camera = Battle.LogicCamera;
        List<string> faults = [];
        var judged = 0;
        for (var frame = 0; frame < 240; frame++, game.Step())
        {
            // Where the camera has come to rest: on its way there it trails the team.
            if (Vector2.Distance(ClearView.Look, camera.FollowGoal) > 0.01f)
                continue;
            judged++;
            // As he is drawn: his crown 1.58 over his feet, his sides 0.7 out from them.
            var feet = boss.Transform.Position2D;
            var drawn = Rect.FromMinMax(feet + new Vector2(-0.7f, 0), feet + new Vector2(0.7f, 1.58f));
            if (!ClearView.ShowsAsFarAsTheTeamAllows(drawn))
                faults.Add(
                    $"frame {frame}: King Gloop drawn at {drawn.Min}-{drawn.Max}, the camera at {ClearView.Look}"
                );
        }
        Assert.True(judged > 0, "the camera never came to rest");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(4)));
    }

    /// <summary>
    /// The team fights King Gloop from his left, so that he stands right of the view's middle: his name stays over him
    /// wherever its lines fit between the columns, where the far wider box round them, kept off the right-hand column,
    /// carried the name left of his bar and over a hero beside him.
    /// </summary>
    [Theory]
    [InlineData("zh", 720, 1280)]
    [InlineData("en", 540, 960)]
    [InlineData("zh", 540, 1170)]
    public void On_the_map_a_bosss_name_stays_over_him_where_its_lines_fit(string language, int width, int height)
    {
        using var game = FightKingGloopFrom(language, width, height, new Vector2(-2, -0.5f), out var boss);
        var camera = Camera.Main!;
        var clear = ViewFraming.ClearOnScreen(Screen.Size);
        List<string> faults = [];
        var judged = 0;
        for (var frame = 0; frame < 150; frame++, game.Step())
        {
            if (boss.LogicRoot!.NameLabel is not { GameObject.ActiveInHierarchy: true } label)
                continue;
            var name = GuideSight.Lines(label)!.Value;
            var over = camera.WorldToScreenPoint(boss.Transform.Position).X;
            var half = name.Width / 2;
            // Only where the lines over him fit, and he stands right of the middle, where the box reached the column.
            if (over - half < clear.XMin || over + half > clear.XMax || over < Screen.Width / 2f + 20)
                continue;
            judged++;
            if (Math.Abs(name.Center.X - over) > 12)
                faults.Add($"frame {frame}: the name's middle at {name.Center.X:0}, King Gloop at {over:0}");
        }
        Assert.True(judged > 0, "King Gloop never stood right of the middle with room for his name over him");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(4)));
    }

    /// <summary>
    /// The team fights King Gloop from just above him: his name rises over the bars over the team's heads, where it
    /// stood over the bar of the hero nearest his crown; under the header, where there is no room over them, it stays.
    /// </summary>
    [Theory]
    [InlineData("en", 720, 1280)]
    [InlineData("zh", 540, 960)]
    public void On_the_map_a_bosss_name_keeps_off_the_teams_bars(string language, int width, int height)
    {
        using var game = FightKingGloopFrom(language, width, height, new Vector2(0.3f, 1.2f), out var boss);
        var camera = Camera.Main!;
        List<string> faults = [];
        var judged = 0;
        for (var frame = 0; frame < 150; frame++, game.Step())
        {
            if (boss.LogicRoot!.NameLabel is not { GameObject.ActiveInHierarchy: true } label)
                continue;
            var name = GuideSight.Lines(label)!.Value;
            judged++;
            foreach (var hero in Battle.Instance.HeroTeams)
                if (hero.HpBar is { GameObject.ActiveInHierarchy: true, bar: { Track.Bounds: var bounds } track })
                {
                    var low = camera.WorldToScreenPoint(
                        track.Transform.TransformPoint(new(bounds.XMin, bounds.YMin, 0))
                    );
                    var high = camera.WorldToScreenPoint(
                        track.Transform.TransformPoint(new(bounds.XMax, bounds.YMax, 0))
                    );
                    var bar = Rect.FromMinMax(Vector2.Min(low.XY, high.XY), Vector2.Max(low.XY, high.XY));
                    if (bar.Overlaps(name))
                        faults.Add($"frame {frame}: the name at {name} covers {hero.GameObject.Name}'s bar at {bar}");
                }
        }
        Assert.True(judged > 0, "King Gloop's name never showed");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(4)));
    }

    [Theory]
    // The name's box (left, bottom, width, height), the team's bars, the header's foot; the lift expected.
    [InlineData(new[] { 200f, 600, 200, 40 }, new float[0], 1100f, 0f)]
    [InlineData(new[] { 200f, 600, 200, 40 }, new[] { 450f, 610, 80, 10 }, 1100f, 0f)]
    [InlineData(new[] { 200f, 600, 200, 40 }, new[] { 350f, 630, 80, 10 }, 1100f, 44f)]
    [InlineData(new[] { 200f, 600, 200, 40 }, new[] { 350f, 630, 80, 10, 250, 670, 80, 10 }, 1100f, 84f)]
    [InlineData(new[] { 200f, 1000, 200, 40 }, new[] { 350f, 1030, 80, 10 }, 1060f, 0f)]
    public void A_bosss_name_moves_just_clear_of_the_teams_bars(float[] box, float[] bars, float top, float lift) =>
        Assert.Equal(
            lift,
            EnemyLogicRoot.NameLift(
                new Rect(box[0], box[1], box[2], box[3]),
                [.. bars.Chunk(4).Select(bar => new Rect(bar[0], bar[1], bar[2], bar[3]))],
                top
            ),
            0.01f
        );

    // Where the boss's feet, the foot of his bar and his name's lines stand on the screen.
    private static (float Feet, float Bar, Rect Name) Crest(Enemy boss)
    {
        var camera = Camera.Main!;
        var track = boss.LogicRoot!.HpBar!.bar;
        var bar = track.Transform.TransformPoint(new Vector3(0, track.Track!.Bounds.YMin, 0));
        return (
            camera.WorldToScreenPoint(boss.Transform.Position).Y,
            camera.WorldToScreenPoint(bar).Y,
            GuideSight.Lines(boss.LogicRoot.NameLabel!)!.Value
        );
    }

    [Fact]
    public void A_boss_beyond_the_view_leaves_its_name_over_its_head_out_of_sight()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        // Along the Old Road to the beacon below King Gloop's common, leaving him standing beyond the top of the view.
        new Script("road", OldRoad.ToKingsCommon).Run(game, TextWriter.Null);
        game.Until(() => Battle.Instance.BossEnemys.Count > 0, "King Gloop");
        game.Wait(1);

        var boss = Battle.Instance.BossEnemys[0];
        var camera = Camera.Main!;
        var body = camera.WorldToScreenPoint(boss.Transform.Position);
        var name = camera.WorldToScreenPoint(boss.LogicRoot!.NameLabel!.Transform.Position);
        Assert.False(EnemyLogicRoot.InView(new Vector2(body.X, body.Y), Tall), $"the boss stands at {body}");
        Assert.True(boss.LogicRoot.NameLabel.GameObject.ActiveInHierarchy);
        Assert.False(EnemyLogicRoot.InView(new Vector2(name.X, name.Y), Tall), $"the name stands at {name}");
    }

    /// <summary>
    /// Meets King Gloop as <see cref="MeetKingGloop"/> does and sends the team to stand <paramref name="offset"/> from
    /// his feet, so that it fights him from there.
    /// </summary>
    private static Driver FightKingGloopFrom(string language, int width, int height, Vector2 offset, out Enemy boss)
    {
        var game = MeetKingGloop(language, width, height);
        boss = Battle.Instance.BossEnemys[0];
        Battle.Instance.SetVirtualTargetPos(boss.Transform.Position2D + offset);
        return game;
    }

    /// <summary>
    /// Launches a game in the language and window given and walks the Old Road to King Gloop, until he and the team
    /// have set on each other.
    /// </summary>
    private static Driver MeetKingGloop(string language, int width, int height)
    {
        return Driver
            .Launch(new() { Language = language, Window = new(width, height) })
            .SetUp(game =>
            {
                game.EnterWorld();
                new Script(nameof(BossNameTests), [.. OldRoad.ToKingsCommon, "walk 600090"]).Run(game, TextWriter.Null);
                game.Until(() => Battle.Instance.BossEnemys.Count > 0, "King Gloop");
                // He looks round for the team but once a second, and may first see it only as it stops before him.
                var boss = Battle.Instance.BossEnemys[0];
                game.Until(() => boss.Hp < boss.MaxHp, "the fight with King Gloop");
            });
    }
}
