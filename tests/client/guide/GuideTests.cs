using ClientFramework;
using Lanternmarch.Client.Tests.World;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client.Tests.Guide;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The tutorial's engine and overlay, on steps of their own in place of the game's.</summary>
public sealed class GuideTests : IDisposable
{
    // Id, view, trigger type, parameters, skip delay, sort, prev, auto play.
    private static readonly (
        int Id,
        string View,
        int Trigger,
        string Params,
        float SkipDelay,
        int Sort,
        int Prev,
        bool Auto
    )[] Steps =
    [
        (10, "Talk", 0, "", 0, 1, 0, true),
        (11, "Point", 0, "", 0, 5, 10, true),
        (12, "Point", 0, "", 0, 3, 10, true),
        (13, "Point", 0, "", 0, 2, 0, false),
        (21, "PointBox", 0, "", 3, 21, 0, true),
        (22, "Point", 0, "", 3, 22, 0, true),
        (31, "Talk", 0, "", 0, 31, 0, true),
        (32, "Talk", 0, "", 0, 32, 0, true),
        (41, "Area", 0, "", 0, 41, 0, true),
        (51, "PointBox", 0, "", 0, 51, 0, true),
        (52, "Point", 0, "", 0, 52, 0, true),
        (55, "PointBox", 0, "", 0, 55, 0, true),
        (56, "PointBox", 0, "", 0, 56, 0, true),
        (57, "PointBox", 0, "", 0, 57, 0, true),
        (60, "Talk", 0, "", 0, 60, 0, true),
        (61, "Talk", 0, "", 0, 61, 60, true),
    ];

    // Steps that say what the tutorial says, at its length.
    private static readonly Dictionary<int, string> Said = new()
    {
        [55] = "Guide_OpenGearBox",
        [56] = "Guide_ChallengeEnter",
        [57] = "Guide_GoalLevelUp",
    };

    private const int GladeBeacon = 101001;

    private Driver _game = null!;

    private static GuideComponent Guide => ClientEntry.Guide;

    private static RectTransform Bag => GameObject.Find("Dock")!.Transform.Find("Bag")!.RectTransform;

    private static RectTransform Heroes => GameObject.Find("Dock")!.Transform.Find("Heroes")!.RectTransform;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Ready_steps_start_by_their_sort_and_an_offered_step_is_queued_once()
    {
        Enter();
        Assert.False(Guide.AddCheckGuideID(11, Bag, null, false));
        Assert.False(Guide.AddCheckGuideID(12, Bag, null, false));
        Assert.False(Guide.AddCheckGuideID(12, Heroes, null, false));
        Assert.Same(Heroes, Guide.Queue.Single(info => info.id == 12).target);
        Assert.False(Guide.AddCheckGuideID(12, Bag, null, false));
        Assert.Same(Bag, Guide.Queue.Single(info => info.id == 12).target);
        Assert.Single(Guide.Queue, info => info.id == 12);
        Assert.False(Guide.AddCheckGuideID(13, Bag, null, false)); // not automatic: it waits for a step to end

        var called = 0;
        Assert.True(Guide.AddCheckGuideID(10, Bag, () => called++, false));
        ShowsStep(10);
        Assert.Equal(1, called);
        TapNext();

        // 13 sorts first and needs nothing; then 12 before 11, whatever the order of the offers.
        Assert.Equal([13, 12, 11], Finish(3));
        Assert.True(ClientEntry.Global.GuideComplete(11));
        Assert.False(Guide.AddCheckGuideID(11, Bag, null, false));
        Assert.False(Guide.IsGuiding);
    }

    [Fact]
    public void A_step_offered_under_another_screen_starts_when_its_own_is_back_on_top()
    {
        Enter();
        _game.Tap("UIWorldMain/Bag");
        _game.Until("UIBag");
        Assert.False(Guide.AddCheckGuideID(51, Bag, null, false));
        _game.Wait(1);
        Assert.False(Guide.IsGuiding);

        _game.Back();
        _game.UntilGone("UIBag");
        ShowsStep(51);
    }

    // The words are still being typed: a tap, Space or Enter shows them whole and leaves them to be read, and the next
    // goes on; the back key leaves the words.
    [Theory]
    [InlineData("tap")]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void A_tap_or_a_key_on_a_steps_words_being_typed_shows_them_whole_and_the_next_goes_on(string how)
    {
        Enter();
        Assert.True(Guide.AddCheckGuideID(10, Bag, null, false));
        ShowsStep(10);
        _game.Wait(0.2f);
        _game.Back();
        _game.Wait(0.1f);
        ShowsStep(10);
        var whole = Utils.Text.GetLanguageText("Guide_Claim");
        Assert.NotEqual(whole, _game.TextOf("UIGuide/Talk/Words"));

        void GoOn()
        {
            if (how == "tap")
                _game.Tap("UIGuide/Talk/Next");
            else
                _game.Keys(0, Enum.Parse<Key>(how));
        }
        GoOn();
        _game.Wait(0.3f);
        Assert.Equal(whole, _game.TextOf("UIGuide/Talk/Words"));
        Assert.False(ClientEntry.Global.GuideComplete(10));
        ShowsStep(10);

        GoOn();
        _game.Until(() => ClientEntry.Global.GuideComplete(10), "the step to close");
    }

    [Fact]
    public void A_rolling_notice_waits_out_of_sight_while_a_step_speaks_and_then_scrolls_whole()
    {
        Enter();
        Assert.True(Guide.AddCheckGuideID(10, Bag, null, false));
        ShowsStep(10);
        var global = ClientEntry.Global;
        global.UpdateRollingNotice("""{"lanaugeNotice":{"English":{"content":"Lamps are lit","rollCount":1}}}""");
        _game.Until(() => global.IsPlayingRollNotice, "the notice to start");

        // Longer than the band takes to scroll the text through: had it gone on behind the step, it would be over.
        _game.Wait(6);
        Assert.False(_game.Sees("UIRollingAnnouncement/\"Lamps are lit\""));
        Assert.True(global.IsPlayingRollNotice);

        TapNext();
        _game.Until("UIRollingAnnouncement/\"Lamps are lit\"");
        _game.Until(() => !global.IsPlayingRollNotice, "the notice to end", 15);
    }

    [Fact]
    public void A_step_that_arrives_while_a_view_loads_shows_when_the_loaded_one_closes()
    {
        Enter();
        var place = new GameObject("Place").Transform;
        Assert.True(Guide.AddSceneGuideID(31, place, null));
        Assert.True(Guide.AddSceneGuideID(32, place, null)); // the overlay is still being built
        ShowsStep(31);
        TapNext();
        ShowsStep(32);

        // Now the overlay is up, and loading the view of one step when another arrives.
        TapNext();
        _game.UntilGone("UIGuide");
        Assert.True(Guide.AddSceneGuideID(10, place, null));
        ShowsStep(10);
        ClientEntry.Global.GMDeleteGuide(31);
        ClientEntry.Global.GMDeleteGuide(32);
        Assert.True(Guide.AddSceneGuideID(31, place, null));
        Assert.True(Guide.AddSceneGuideID(32, place, null));
        ShowsStep(31);
        TapNext();
        ShowsStep(32);
    }

    [Fact]
    public void A_map_trigger_refused_for_its_earlier_step_asks_again_once_that_step_has_run()
    {
        Enter();
        var place = new GameObject("Place");
        place.SetActive(false);
        place.AddComponent<MapGuidePoint>().id = 61;
        place.SetActive(true);
        _game.Wait(1);
        Assert.False(Guide.IsGuiding);

        // While the earlier step runs, the trigger waits rather than cutting in.
        Assert.True(Guide.AddSceneGuideID(60, place.Transform, null));
        ShowsStep(60);
        _game.Wait(1);
        Assert.Equal(60, Guide.CurGuide);
        TapNext();
        ShowsStep(61);
    }

    [Fact]
    public void A_masked_step_without_a_target_closes_even_inside_its_skip_delay()
    {
        Enter();
        Assert.True(Guide.AddSceneGuideID(22, new GameObject("Place").Transform, null));
        _game.Until(() => ClientEntry.Global.GuideComplete(22), "the step without a target to close", 1);
        _game.UntilGone("UIGuide");
        Assert.False(Guide.IsGuiding);
    }

    // A tap on a pointing step's target reaches it at once, its words still typed showing whole; inside the skip delay
    // the step stays, and once the delay is over the tap on the target also closes it.
    [Fact]
    public void A_tap_on_the_target_reaches_it_while_the_words_are_typed_and_closes_the_step_after_its_skip_delay()
    {
        Enter();
        Assert.True(Guide.AddCheckGuideID(21, Bag, null, false));
        ShowsStep(21);
        var view = Utils.UI.FindUI(PrefabUI.UIGuide)!.GetComponentInChildren<GuidePrefab>()!;

        _game.Tap("UIWorldMain/Heroes", covered: true); // outside the hole: swallowed
        _game.Wait(0.3f);
        _game.ExpectNo("UIHeroList");
        Assert.True(view.Typing);

        _game.Tap(Canvas.ScreenRect(Bag).Center);
        Assert.False(view.Typing);
        _game.Until("UIBag");
        Assert.False(ClientEntry.Global.GuideComplete(21));

        _game.Back();
        _game.UntilGone("UIBag");
        ShowsStep(21);
        _game.Wait(3);
        _game.Tap(Canvas.ScreenRect(Bag).Center);
        _game.Until("UIBag");
        _game.Until(() => ClientEntry.Global.GuideComplete(21), "the step to close");
    }

    [Fact]
    public void A_step_whose_target_a_screen_covers_waits_without_its_mask_until_the_target_is_back()
    {
        Enter();
        Assert.True(Guide.AddCheckGuideID(51, Bag, null, false));
        ShowsStep(51);
        Utils.UI.OpenUI(PrefabUI.UIBag);
        _game.Until("UIBag");
        _game.Until(() => !Guide.IsGuiding, "the step to wait");
        _game.ExpectNo("UIGuide");
        Assert.False(ClientEntry.Global.GuideComplete(51));

        _game.Back();
        _game.UntilGone("UIBag");
        ShowsStep(51);
    }

    [Fact]
    public void A_spotlight_stays_on_the_screen_and_clear_of_its_words()
    {
        Enter();
        // A medallion at the screen's edge: its round hole is no wider than the room to the edge.
        var recruit = _game.Find("UIWorldMain/Recruit").RectTransform;
        Assert.True(Guide.AddCheckGuideID(52, recruit, null, false));
        ShowsStep(52);
        _game.Wait(1.5f);
        var shape = _game.Find("UIGuide/Mask").GetComponent<GuideMaskShape>()!;
        var centre = shape.Mask.Material.GetVector(GuideMaskShape.CenterProperty);
        var radius = shape.Mask.Material.GetFloat(GuideMaskShape.RadiusProperty);
        var area = shape.Mask.RectTransform.Rect;
        Assert.InRange(radius, 1, area.XMax - centre.X + 1);
        AssertClearOfWords(52);

        // A whole list in the middle of the screen: its words stand beside it, not over it.
        _game.Tap(Canvas.ScreenRect(recruit).Center);
        _game.Until(() => ClientEntry.Global.GuideComplete(52), "the step to close");
        _game.Until("UIGachaRecruit");
        _game.Back();
        _game.UntilGone("UIGachaRecruit");
        _game.Tap("UIWorldMain/Bag");
        _game.Until("UIBag/list");
        Assert.True(Guide.AddCheckGuideID(41, _game.Find("UIBag/list").RectTransform, null, false));
        ShowsStep(41);
        _game.Wait(1.5f);
        AssertClearOfWords(41);
    }

    // Controls against the screen's edges: the rim that pulses round the hole never crosses an edge, at any phase.
    [Theory]
    [InlineData(52, "Point", "UIWorldMain/Recruit")]
    [InlineData(51, "PointBox", "UIWorldMain/UITaskGuide")]
    public void A_spotlights_pulsing_rim_stays_on_the_screen(int step, string view, string control)
    {
        Enter();
        Assert.True(Guide.AddCheckGuideID(step, _game.Find(control).RectTransform, null, false));
        ShowsStep(step);
        _game.Wait(1.5f);
        var rim = _game.Find($"UIGuide/{view}/Mask/Rim").RectTransform;
        var scales = new List<float>();
        for (var sample = 0; sample < 24; sample++)
        {
            var box = Canvas.ScreenRect(rim);
            Assert.True(
                Screen.Rect.Grown(0.5f).Contains(box.Min) && Screen.Rect.Grown(0.5f).Contains(box.Max),
                $"the rim at {box}, scaled {rim.LocalScale.X}, crosses the screen's edge"
            );
            scales.Add(rim.LocalScale.X);
            _game.Wait(0.05f);
        }
        Assert.InRange(scales.Max() - scales.Min(), 0.05f, 1);
    }

    // A box hole over a rounded control, as the goal strip, darkens the corners that the control rounds off, and its
    // rim turns its corners as round; over a control without a rounded picture the hole stays square.
    [Theory]
    [InlineData("UIWorldMain/UITaskGuide", true)]
    [InlineData("UIWorldMain/Bag", false)]
    public void A_box_spotlight_takes_the_rounded_corners_of_its_control(string control, bool rounded)
    {
        Enter();
        var target = _game.Find(control).RectTransform;
        Assert.True(Guide.AddCheckGuideID(51, target, null, false));
        ShowsStep(51);
        _game.Wait(1.5f);
        var corners = _game.Find("UIGuide/PointBox/Mask").Transform.Find("Corners")!.RectTransform;
        var radius = GuideMaskShape.CornerRadius(target);

        Assert.Equal(rounded, radius > 0);
        Assert.Equal(rounded, corners.GameObject.ActiveInHierarchy);
        if (!rounded)
            return;
        var (hole, box) = (Canvas.ScreenRect(corners), Canvas.ScreenRect(target));
        Assert.True(
            Vector2.Distance(hole.Min, box.Min) < 1 && Vector2.Distance(hole.Max, box.Max) < 1,
            $"the corners at {hole}, the control at {box}"
        );
        Assert.Equal(radius, DrawnCorner(corners), 0.5f);
        Assert.Equal(radius, DrawnCorner(_game.Find("UIGuide/PointBox/Mask/Rim").RectTransform), 0.5f);
    }

    // From the first frame that a spotlight is drawn, while it still closes in from beyond the screen, whatever of its
    // edge lies on the screen has its control's shape: round about a medallion, and about the rounded goal strip the
    // strip grown on every side, its corners the rounder by as much. No rim is drawn in along the screen's edge.
    [Theory]
    [InlineData(52, "Point", "UIWorldMain/Recruit")]
    [InlineData(51, "PointBox", "UIWorldMain/UITaskGuide")]
    public void A_spotlight_has_the_shape_of_its_control_from_its_first_frame(int step, string view, string control)
    {
        Enter();
        var target = _game.Find(control).RectTransform;
        var (box, corner) = (Canvas.ScreenRect(target), GuideMaskShape.CornerRadius(target));
        Assert.True(Guide.AddCheckGuideID(step, target, null, false));
        ShowsStep(step);
        var shape = _game.Find($"UIGuide/{view}/Mask").RequireComponent<GuideMaskShape>();
        var piece = shape.Circle ? shape.Hole! : shape.Corners!;
        var framesWithAnEdge = 0;
        for (var frame = 0; frame < Time.FramesPerSecond * 1.5f; frame++, _game.Step())
        {
            var hole = Canvas.ScreenRect(piece);
            if (
                new[] { shape.Top, shape.Bottom, shape.Left, shape.Right }.All(band =>
                    band.SizeDelta is { X: <= 0 } or { Y: <= 0 }
                )
            )
                continue;
            framesWithAnEdge++;
            Assert.True(piece.GameObject.ActiveInHierarchy, $"frame {frame}: the hole at {hole} has square corners");
            if (!shape.Circle)
            {
                var grown = Math.Min(hole.Width - box.Width, hole.Height - box.Height) / 2;
                var round = Math.Min(corner + grown, Math.Min(hole.Width, hole.Height) / 2);
                Assert.True(
                    DrawnCorner(piece) >= round - 0.5f,
                    $"frame {frame}: the hole at {hole} turns its corners {DrawnCorner(piece)} round, where the strip grown so turns them {round}"
                );
            }
            if (!Screen.Rect.Grown(1).Contains(hole.Min) || !Screen.Rect.Grown(1).Contains(hole.Max))
                Assert.False(
                    shape.Rim!.GameObject.ActiveInHierarchy,
                    $"frame {frame}: the rim at {Canvas.ScreenRect(shape.Rim)} stands inside the hole at {hole}"
                );
        }
        Assert.InRange(framesWithAnEdge, 2, int.MaxValue);
    }

    // A sliced picture's corners are drawn within its border, scaled.
    private static float DrawnCorner(RectTransform piece) =>
        piece.RequireComponent<Image>() is var picture ? picture.Sprite!.Border.Left * picture.PixelScale : 0;

    // The hand keeps clear of what stands above a control, as a draw's price, and on the screen where there is no
    // room below, as on the dock.
    [Theory]
    [InlineData("UIGachaRecruit/TenButton", "UIGachaRecruit/TenPrice")]
    [InlineData("UIWorldMain/Bag", "")]
    public void The_hand_leaves_what_stands_above_its_target_in_sight(string control, string above)
    {
        Enter();
        if (control.StartsWith("UIGachaRecruit", StringComparison.Ordinal))
        {
            Utils.UI.OpenUI(PrefabUI.UIGachaRecruit, 0);
            _game.Until(control);
            _game.Wait(1);
        }
        Assert.True(Guide.AddCheckGuideID(51, _game.Find(control).RectTransform, null, false));
        ShowsStep(51);
        _game.Wait(1.5f);
        var hand = Canvas.ScreenRect(_game.Find("UIGuide/PointBox/Finger/Hand").RectTransform);
        Assert.True(
            Screen.Rect.Contains(hand.Min) && Screen.Rect.Contains(hand.Max),
            $"the hand at {hand} is off the screen"
        );
        if (above != "")
        {
            var covered = Canvas.ScreenRect(_game.Find(above).RectTransform);
            Assert.False(hand.Overlaps(covered), $"the hand at {hand} covers {above} at {covered}");
        }
    }

    /// <summary>
    /// A step over the map, pointing at a bubble or at the dock while the team stands high on the screen above a point
    /// that the camera leans towards: its words leave the heroes' faces, helmets and names in sight, as well as the
    /// hole, and stay on the screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.4f, "UIWorldMain/Bag")]
    [InlineData(2.5f, -1f, "UIWorldMain/Bag")]
    [InlineData(0f, 2.4f, "PointInteracitve/UILogicButton")]
    [InlineData(-2f, 0f, "PointInteracitve/UILogicButton")]
    public void Words_over_the_map_cover_no_face_of_the_team(float across, float up, string control)
    {
        Enter(scene: "Whisperwood");
        var beacon = Explorer.Point(GladeBeacon);
        Battle.Instance.SetVirtualTargetPos(beacon.Position + new Vector2(across, up));
        _game.Until("PointInteracitve/UILogicButton");
        _game.Wait(2);
        Assert.True(Guide.AddCheckGuideID(52, _game.Find(control).RectTransform, null, false));
        ShowsStep(52);
        _game.Wait(1.5f);

        AssertClearOfWords(52);
        var view = Utils.UI.FindUI(PrefabUI.UIGuide)!.GetComponentInChildren<GuidePrefab>()!;
        var drawn = new[] { view.talkPanel!, view.SkipAllBtn!.RectTransform }.Select(Canvas.ScreenRect);
        Assert.Empty(drawn.SelectMany(TeamHeads.Under));
    }

    /// <summary>
    /// The trials' list fills the screen with its cards, each with its title, below the supply run's Enter: the words
    /// of the step on Enter stand between two rows of titles, where they stood over "Arena" ("竞技场").
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void Words_over_the_trials_list_leave_every_title_in_sight(string language)
    {
        Enter(language: language);
        Utils.UI.OpenUI(PrefabUI.UIChallengeEntrance);
        _game.Until("UIChallengeEntrance/SupplyRun/Enter");
        _game.Wait(1);
        Assert.True(
            Guide.AddCheckGuideID(56, _game.Find("UIChallengeEntrance/SupplyRun/Enter").RectTransform, null, false)
        );
        ShowsStep(56);
        _game.Wait(1.5f);

        AssertClearOfWords(56);
        var view = Utils.UI.FindUI(PrefabUI.UIGuide)!.GetComponentInChildren<GuidePrefab>()!;
        var words = new[] { view.talkPanel!, view.SkipAllBtn!.RectTransform }.Select(Canvas.ScreenRect).ToList();
        var titles = _game
            .Find("UIChallengeEntrance")
            .GetComponentsInChildren<Text>()
            .Where(text => text.GameObject.Name == "Title" && text.GameObject.ActiveInHierarchy)
            .Select(text => (text.Value, Lines: GuideSight.Lines(text)))
            .Where(title => title.Lines is { } lines && Screen.Rect.Contains(lines.Center))
            .ToList();
        Assert.True(titles.Count >= 5, $"{titles.Count} titles on the screen");
        foreach (var (title, lines) in titles)
            Assert.False(
                words.Exists(lines!.Value.Overlaps),
                $"the words at {string.Join(", ", words)} cover the title \"{title}\" at {lines}"
            );
    }

    // The chest's Open button near the dialog's foot sends the words to the upper half, where they stood over the
    // dialog's title: they and their skips leave it in sight, at either height of the screen.
    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void Words_over_a_dialog_leave_its_title_in_sight(int height)
    {
        Enter(height);
        var boss = Utils.Table.Rows<DRWorldPoint>().First(point => point.EnemyBox > 0 && point.Enemy > 0);
        Utils.UI.OpenUI(PrefabUI.UIMapTreasureChest, new Utils.UIParameter.UIMapTreasureChest { worldPoint = boss });
        _game.Until("UIMapTreasureChest/Main/Btn");
        _game.Wait(1);
        Assert.True(Guide.AddCheckGuideID(51, _game.Find("UIMapTreasureChest/Main/Btn").RectTransform, null, false));
        ShowsStep(51);
        _game.Wait(1.5f);

        AssertClearOfWords(51);
        var view = Utils.UI.FindUI(PrefabUI.UIGuide)!.GetComponentInChildren<GuidePrefab>()!;
        var title = Canvas.ScreenRect(_game.Find("UIMapTreasureChest/Main/Ribbon").RectTransform);
        foreach (var drawn in new[] { view.talkPanel!, view.SkipAllBtn!.RectTransform }.Select(Canvas.ScreenRect))
            Assert.False(drawn.Overlaps(title), $"{drawn} covers the dialog's title at {title}");
    }

    /// <summary>
    /// The screens that the tutorial speaks over, each with a step where the tutorial points: its words and their skips
    /// cover no face of the heroes that stand on the screen or look out of its cards, none of its titles, of an item's
    /// description or of what lists what the step is about, and not the hole; the hand covers no face, no name and none of the words of a control that speaks, as the goal strip.
    /// </summary>
    [Theory]
    [InlineData("heroes", "UIHeroList/Tabs/1", 52)]
    [InlineData("formation", "Formation/Best", 51)]
    [InlineData("heroes", "HeroCardIconPrefab[0]", 51)]
    [InlineData("hero", "LevelPage/Upgrade", 51, "UIHeroInfo/Banner/Plate/roleName", "UIHeroInfo/Header/Title")]
    [InlineData(
        "hero",
        "LevelPage/Upgrade",
        57,
        "UIHeroInfo/Banner/Plate/roleName",
        "LevelPage/Skill0",
        "LevelPage/Skill1",
        "LevelPage/Skill2",
        "LevelPage/Skill3",
        "LevelPage/Skill0/SkillName",
        "LevelPage/Skill3/SkillName"
    )]
    [InlineData(
        "chest",
        "UIMapTreasureChest/Main/Btn",
        51,
        "UIMapTreasureChest/Main/Heading",
        "UIMapTreasureChest/Main/itemList"
    )]
    [InlineData("recruit", "TenButton", 51, "UIGachaRecruit/NewUserDesc", "UIGachaRecruit/Header/Title")]
    [InlineData(
        "box",
        "UIChestInfo/Open",
        51,
        "UIChestInfo/Header/ItemName",
        "UIChestInfo/Header/Desc",
        "UIChestInfo/Heading",
        "UIChestInfo/Shelf"
    )]
    [InlineData(
        "box",
        "UIChestInfo/Open",
        55,
        "UIChestInfo/Header/ItemName",
        "UIChestInfo/Header/Owned",
        "UIChestInfo/Header/Desc",
        "UIChestInfo/Heading",
        "UIChestInfo/Shelf"
    )]
    [InlineData("world", "UIWorldMain/Recruit", 52, "UIWorldMain/Recruit/Label", "UIWorldMain/Stamina/Label")]
    [InlineData("world", "UIWorldMain/More", 52, "UITaskGuide/TaskdescLable")]
    [InlineData("world", "UIWorldMain/UITaskGuide", 51, "UITaskGuide/TaskdescLable")]
    public void Words_and_hand_leave_faces_titles_and_the_target_in_sight(
        string screen,
        string control,
        int step,
        params string[] kept
    )
    {
        Enter();
        Open(screen);
        _game.Until(control);
        _game.Wait(1);
        Assert.True(Guide.AddCheckGuideID(step, _game.Find(control).RectTransform, null, false));
        ShowsStep(step);
        _game.Wait(1.5f);

        AssertClearOfWords(step);
        var view = Utils.UI.FindUI(PrefabUI.UIGuide)!.GetComponentInChildren<GuidePrefab>()!;
        var words = new[] { view.talkPanel!, view.SkipAllBtn!.RectTransform }.Select(Canvas.ScreenRect).ToList();
        // The fingertip, the palm and the finger between them.
        var tip = Canvas.WorldToScreen(view.finger!, view.finger!.Position.XY);
        var palm = Canvas.ScreenRect(view.finger!.GetComponentInChildren<Image>()!.RectTransform).Center;
        Vector2[] hand = [tip, (tip + palm) / 2, palm];
        var form = view.target!.GetComponentInParent<LogicUIBase>()!;
        var faces = FacePoints(form);
        Assert.True(faces.Count + kept.Length > 0);
        foreach (var (who, face) in faces)
        {
            Assert.False(words.Exists(box => box.Contains(face)), $"the words cover {who}'s face at {face}");
            Assert.False(
                Array.Exists(hand, Rect.FromCenter(face, new(40, 40)).Contains),
                $"the hand at {string.Join(", ", hand)} covers {who}'s face at {face}"
            );
        }
        foreach (var path in kept)
        {
            var shown = Drawn(_game.Find(path));
            Assert.False(
                words.Exists(shown.Overlaps),
                $"the words at {string.Join(", ", words)} cover {path} at {shown}"
            );
            Assert.False(
                Array.Exists(hand, shown.Contains),
                $"the hand at {string.Join(", ", hand)} covers {path} at {shown}"
            );
        }
        if (control == "UIHeroList/Tabs/1")
        {
            var radius = _game
                .Find("UIGuide/Point/Mask")
                .RequireComponent<GuideMaskShape>()
                .Mask.Material.GetFloat(GuideMaskShape.RadiusProperty);
            var name = Canvas.ScreenRect(_game.Find("UIHeroList/Tabs/1/Label").RectTransform);
            Assert.True(2 * radius >= name.Width, $"a spotlight {2 * radius} wide round a tab {name.Width} wide");
        }
    }

    // A text as wide as its line, where its alignment sets it; anything else whole.
    private static Rect Drawn(GameObject thing)
    {
        var box = Canvas.ScreenRect(thing.RectTransform);
        if (thing.GetComponent<Text>() is not { } text || text.PreferredWidth >= box.Width)
            return box;
        var spare = box.Width - text.PreferredWidth;
        return box with { X = box.X + spare * text.Alignment.Factors().X, Width = text.PreferredWidth };
    }

    // Where a player looks for a face: a figure's head above its neck, and a card's portrait in its middle.
    private static List<(string, Vector2)> FacePoints(LogicUIBase form)
    {
        List<(string, Vector2)> faces = [];
        foreach (var figure in form.GetComponentsInChildren<RigPlayer>())
            if (figure is { Rig.Bounds: var box } && figure.BonePosition("head") is { } neck)
            {
                var pivot = Canvas.WorldToScreen(figure.Transform, neck);
                var tall = Canvas.WorldToScreen(figure.Transform, box.Around(figure.Transform.LocalToWorld).Max).Y;
                faces.Add((figure.GameObject.Name, pivot + new Vector2(0, (tall - pivot.Y) / 2)));
            }
        foreach (var card in form.GetComponentsInChildren<HeroCardIconPrefab>())
            if (card.GameObject.ActiveInHierarchy && Canvas.ScreenRect(card.RectTransform) is var shown)
                if (Screen.Rect.Contains(shown.Center))
                    faces.Add((card.GameObject.Name, shown.Center));
        return faces;
    }

    private void Open(string screen)
    {
        var rowan = ClientEntry.Global.HeroTeam[0]!;
        switch (screen)
        {
            case "heroes":
                _game.Tap("UIWorldMain/Heroes");
                break;
            case "formation":
                _game.Tap("UIWorldMain/Heroes");
                _game.Tap("UIHeroList/Tabs/1");
                break;
            case "hero":
                Utils.UI.OpenUI(PrefabUI.UIHeroInfo, rowan.serID);
                break;
            case "chest":
                var boss = Utils.Table.Rows<DRWorldPoint>().First(point => point.EnemyBox > 0 && point.Enemy > 0);
                Utils.UI.OpenUI(
                    PrefabUI.UIMapTreasureChest,
                    new Utils.UIParameter.UIMapTreasureChest { worldPoint = boss }
                );
                break;
            case "recruit":
                Utils.UI.OpenUI(PrefabUI.UIGachaRecruit, 0);
                break;
            case "box":
                // Opened over the bag, the box offers to be opened.
                _game.Tap("UIWorldMain/Bag");
                _game.Until("UIBag/list");
                Utils.UI.OpenUI(PrefabUI.UIChestInfo, (GearBox, 2));
                break;
        }
    }

    private const int GearBox = 1002001;

    private void AssertClearOfWords(int step)
    {
        var view = Utils.UI.FindUI(PrefabUI.UIGuide)!.GetComponentInChildren<GuidePrefab>()!;
        Assert.Equal(step, view.id);
        var words = Canvas.ScreenRect(view.talkPanel!);
        var hole = view.HoleOf(view.target!).Intersect(Screen.Rect);
        Assert.False(words.Overlaps(hole), $"the words at {words} cover the hole at {hole}");
        Assert.True(Screen.Rect.Contains(words.Center), $"the words at {words} are off the screen");
    }

    [Fact]
    public void A_step_that_lets_taps_through_passes_them_only_to_the_named_control_in_front()
    {
        Enter();
        var dock = GameObject.Find("Dock")!.RectTransform;
        Assert.True(Guide.AddCheckGuideID(41, dock, null, false));
        ShowsStep(41);
        _game.Wait(1);

        _game.Tap(Canvas.ScreenRect(Heroes).Center);
        _game.Wait(0.5f);
        _game.ExpectNo("UIHeroList");
        Assert.Equal(41, Guide.CurGuide);

        _game.Tap(Canvas.ScreenRect(Bag).Center);
        _game.Until("UIBag");
        _game.Until(() => ClientEntry.Global.GuideComplete(41), "the step to close");
    }

    [Fact]
    public void Through_the_hole_only_a_click_goes_on_and_a_press_a_drag_or_the_wheel_stops_at_the_mask()
    {
        Enter();
        _game.Tap("UIWorldMain/Bag");
        _game.Until("UIBag/list/ComIconPrefab[0]");
        var target = _game.Find("UIBag/list").RectTransform;
        var list = target.GetComponentInChildren<ScrollRect>()!;
        var button = _game.Find("UIBag/list/ComIconPrefab[0]/Item").GetComponent<UILogicButton>()!;
        var (clicks, longPresses) = (0, 0);
        button.OnClick.AddListener(() => clicks++);
        button.onLongClick.AddListener(() => longPresses++);
        button.onContinuousLongClick.AddListener(() => longPresses++);
        Assert.True(Guide.AddCheckGuideID(51, target, null, false));
        ShowsStep(51);
        _game.Wait(1.5f);

        var view = Canvas.ScreenRect(list.Viewport).Center;
        var start = list.Content.AnchoredPosition;
        _game.Drag(view, view + new Vector2(0, 300));
        _game.Wait(0.5f);
        Assert.Equal(start, list.Content.AnchoredPosition);
        InputFeed.MovePointer(view);
        InputFeed.Scroll(-3);
        _game.Wait(0.5f);
        Assert.Equal(start, list.Content.AnchoredPosition);
        Assert.Equal(51, Guide.CurGuide);

        var cell = Canvas.ScreenRect(button.RectTransform).Center;
        _game.Hold(cell, 2.5f);
        Assert.Equal(0, longPresses);
        if (!ClientEntry.Global.GuideComplete(51))
            _game.Tap(cell);
        _game.Until(() => ClientEntry.Global.GuideComplete(51), "the click to close the step");
        Assert.Equal(1, clicks);

        // With the mask gone the same drag scrolls.
        _game.UntilGone("UIGuide");
        _game.Back();
        _game.Wait(1);
        _game.Drag(view, view + new Vector2(0, 300));
        Assert.NotEqual(start, list.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(1280, "PointBox")]
    [InlineData(1560, "PointBox")]
    [InlineData(1560, "Point")]
    public void The_hole_and_the_hand_meet_the_target_at_every_height(int height, string view)
    {
        Enter(height);
        var id = view == "Point" ? 52 : 51;
        Assert.True(Guide.AddCheckGuideID(id, Bag, null, false));
        ShowsStep(id);
        _game.Wait(1.5f);

        var target = Canvas.ScreenRect(Bag);
        var mask = _game.Find($"UIGuide/{view}/Mask").GetComponent<GuideMaskShape>()!;
        var left = Canvas.ScreenRect(mask.Left);
        var right = Canvas.ScreenRect(mask.Right);
        var top = Canvas.ScreenRect(mask.Top);
        var bottom = Canvas.ScreenRect(mask.Bottom);
        var hole = Rect.FromMinMax(new(left.XMax, bottom.YMax), new(right.XMin, top.YMin));
        Assert.Equal(target.Center.X, hole.Center.X, 1f);
        Assert.Equal(target.Center.Y, hole.Center.Y, 1f);
        if (view == "PointBox")
        {
            Assert.Equal(target.Width, hole.Width, 2f);
            Assert.Equal(target.Height, hole.Height, 2f);
        }
        else
            Assert.Equal(target.Size.Magnitude, hole.Width, 2f);
        Assert.Equal(0, bottom.YMin, 1f);
        Assert.Equal(Screen.Height, top.YMax, 1f);

        var finger = _game.Find($"UIGuide/{view}/Finger").Transform;
        var tip = Canvas.WorldToScreen(finger, finger.Position.XY);
        Assert.Equal(target.Center.X, tip.X, 1f);
        Assert.Equal(target.Center.Y, tip.Y, 1f);
    }

    [Fact]
    public void The_team_stands_still_while_a_step_shows_and_walks_once_it_closes()
    {
        Enter();
        Assert.True(Guide.AddCheckGuideID(10, Bag, null, false));
        ShowsStep(10);
        var start = Battle.Instance.CenterPosition;
        var standing = TeamStill.Feet(Battle.Instance);
        _game.Keys(1, Key.W);
        Assert.Equal(start, Battle.Instance.CenterPosition);
        TeamStill.NoHeroStepped(standing, Battle.Instance);

        TapNext();
        _game.UntilGone("UIGuide");
        _game.Keys(1, Key.W);
        Assert.True(Vector2.Distance(start, Battle.Instance.CenterPosition) > 1);
    }

    [Fact]
    public void A_team_steered_into_a_step_stops_with_it_and_walks_on_the_moment_it_closes()
    {
        Enter();
        var battle = Battle.Instance;
        InputFeed.KeyDown(Key.W);
        _game.Wait(0.5f);
        var steered = battle.MoveDir;
        Assert.NotEqual(Vector2.Zero, steered);

        Assert.True(Guide.AddCheckGuideID(10, Bag, null, false));
        ShowsStep(10);
        var (centre, heroes) = (battle.CenterPosition, TeamStill.Feet(battle));
        _game.Wait(1);
        Assert.Equal(centre, battle.CenterPosition);
        TeamStill.NoHeroStepped(heroes, battle);
        Assert.Equal(steered, battle.MoveDir);

        TapNext();
        _game.UntilGone("UIGuide");
        // The keys steer again once the stick is seen uncovered, a few frames on.
        _game.Until(() => Vector2.Distance(centre, battle.CenterPosition) > 0.05f, "the team to walk on", 0.3f);
        InputFeed.KeyUp(Key.W);
    }

    // A met goal on the strip while a step's mask points elsewhere: no tap can take its claim, so the strip shows the
    // goal met but unlit, and lights its claim once the step is over.
    [Fact]
    public void A_claim_under_a_step_that_points_elsewhere_is_lit_only_once_the_step_is_over()
    {
        Enter();
        var strip = _game.Find("UITaskGuide").RequireComponent<UITaskGuide>();
        var goal = ClientEntry.Global.MainTask!;
        Assert.True(Guide.AddCheckGuideID(51, Bag, null, false));
        ShowsStep(51);
        strip.SetData(
            new()
            {
                Id = goal.Id,
                State = (int)proto.task.TaskState.TaskFinished,
                Value = goal.Value,
            },
            false
        );
        _game.Wait(0.5f);
        _game.ExpectNo("UITaskGuide/finishObj");
        _game.Expect("UITaskGuide/processObj");
        Assert.False(strip.OffersClaim);

        Assert.Equal([51], Finish(1));
        _game.Until("UITaskGuide/finishObj");
        Assert.True(strip.OffersClaim);
    }

    // The skip rides on each view's words: it is free to tap whichever view shows.
    [Theory]
    [InlineData(10, "Talk", 51)]
    [InlineData(51, "PointBox", 52)]
    [InlineData(41, "Area", 51)]
    public void Skipping_the_tutorial_ends_the_step_and_every_later_offer(int step, string view, int later)
    {
        Enter();
        Assert.True(Guide.AddCheckGuideID(step, Bag, null, false));
        ShowsStep(step);
        _game.Wait(1);
        _game.Tap($"UIGuide/{view}/SkipAll");
        _game.Tap("UIMessageBox/@Tips_Sure");
        _game.UntilGone("UIGuide");
        Assert.False(Guide.IsGuiding);
        Assert.False(Guide.AddCheckGuideID(later, Bag, null, true));
        Assert.False(Guide.AddSceneGuideID(31, new GameObject("Place").Transform, null));

        _game.Restart();
        _game.EnterWorld();
        Assert.True(ClientEntry.Global.IsSkipGuide);
    }

    private static string Table()
    {
        var header = File.ReadLines(Path.Combine(Content.Root, "tables", "Guide.txt")).Take(4);
        var rows = Steps.Select(step =>
            string.Join(
                '\t',
                "",
                step.Id,
                $"step {step.Id}",
                Said.GetValueOrDefault(step.Id, "Guide_Claim"),
                "",
                "",
                step.Trigger,
                step.Params,
                0,
                step.SkipDelay,
                step.View,
                "false",
                step.Sort,
                step.Id == 41 ? "Bag" : "",
                0,
                step.Prev,
                0,
                "false",
                step.Id == 41 ? "true" : "false",
                0.3f,
                step.Auto ? "true" : "false",
                0,
                "true",
                0,
                "false",
                0,
                0,
                "false",
                "false"
            )
        );
        return string.Join('\n', header.Concat(rows)) + "\n";
    }

    private void Enter(int height = Screen.MinHeight, string? scene = null, string language = "en")
    {
        _game = Driver.Launch(
            new()
            {
                Account = AccountKind.Veteran,
                Language = language,
                Tutorial = true,
                Window = new(Screen.CanvasWidth, height),
            }
        );
        _game.ReachMenu();
        ClientEntry.DataTable.AddTable(typeof(DRGuide), new DataTable<DRGuide>(Table()));
        _game.EnterWorld();
        if (scene != null)
            _game.GoWithEveryPointOpen(scene);
        _game.UntilGone("ProcedureLoadingView");
        _game.Wait(1);
    }

    // Once the words are typed out, a tap goes on.
    private void TapNext()
    {
        _game.Wait(1.5f);
        _game.Tap("UIGuide/Talk/Next");
    }

    private void ShowsStep(int id) =>
        _game.Until(
            () => Utils.UI.FindUI(PrefabUI.UIGuide) is UIGuide { ShownGuide: var shown } && shown == id,
            $"step {id} to show"
        );

    // Taps each running step's target, and names the steps in the order they ran.
    private List<int> Finish(int count)
    {
        List<int> ran = [];
        for (var step = 0; step < count; step++)
        {
            // The bag that the last tap opened covers the next step's target: the step waits for it to close.
            _game.Wait(1);
            if (Utils.UI.IsOpen(PrefabUI.UIBag))
            {
                Assert.False(Guide.IsGuiding);
                _game.Back();
                _game.UntilGone("UIBag");
            }
            _game.Until(() => Guide.IsGuiding, "the next step");
            var id = Guide.CurGuide;
            ShowsStep(id);
            ran.Add(id);
            _game.Wait(0.6f);
            var view = Utils.UI.FindUI(PrefabUI.UIGuide)!.GetComponentInChildren<GuidePrefab>()!;
            _game.Tap(Canvas.ScreenRect(view.target!).Center);
            _game.Until(() => ClientEntry.Global.GuideComplete(id), $"step {id} to close");
        }
        return ran;
    }
}
