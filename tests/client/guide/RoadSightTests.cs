using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client.Tests.Guide;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// The tutorial's own steps on the Old Road, met as a new player meets them, in each language and window shape: what
/// the words and the hand leave in sight.
/// </summary>
public sealed class RoadSightTests
{
    private const int WrenCage = 300001;
    private const int NextCamp = 600002;

    // The tutorial's own journey, whose steps the tests play up to the step they look at.
    private static string Tutorial => Path.Combine(Content.Root, "..", "tests", "journeys", "steps", "tutorial.drive");

    // Each language on the window shapes where its words take the most room.
    public static TheoryData<string, int, int> Windows =>
        new()
        {
            { "en", 720, 1280 },
            { "zh", 540, 960 },
            { "zh", 540, 1170 },
        };

    // Up to the goal of freeing Wren: the opening, the first words, the first fight and the claim of its goal.
    private static readonly string[] ToWren =
    [
        "enter",
        "until UIDialogue",
        "wait 1.5",
        "tap UIDialogue/Next",
        "wait 1.5",
        "tap UIDialogue/Next",
        "until not UIDialogue",
        "until UIGuide/Talk",
        // The first tap shows the words whole; the second closes them on the frame where a single tap once did, so
        // that the road's fights after it play as they always have.
        "wait 0.1",
        "tap UIGuide/Talk/Next",
        "wait 0.51",
        "tap UIGuide/Talk/Next",
        "until not UIGuide",
        "key W 4",
        "until UIGuide/Talk",
        "wait 4",
        "tap UIGuide/Talk/Next",
        "until not UIGuide",
        "clear 600001",
        "until UIGuide/PointBox 40",
        "wait 1",
        "tap UITaskGuide covered",
        "until not UIGuide",
        "until UITaskGuide/@MainTask_RescueWren",
    ];

    /// <summary>
    /// The team comes up to Wren's cage from above and to its right, as a player walking back down the road does, where
    /// the rescue's words stood over the cage and the hand's fingertip on the bubble's "10": the words leave the captive
    /// in sight, and the hand her price.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_rescues_words_and_hand_leave_the_captive_and_her_price_in_sight(
        string language,
        int width,
        int height
    )
    {
        using var game = Launch(language, width, height);
        new Script(nameof(RoadSightTests), ToWren).Run(game, TextWriter.Null);
        var cage = Explorer.Point(WrenCage);
        new Explorer(game).WalkTo(cage.Position + new Vector2(1.3f, 0.7f), 0.2f, () => ClientEntry.Guide.IsGuiding);
        game.Until("UIGuide/Point");
        game.Wait(3);

        var view = GuideView();
        var camera = Battle.LogicCamera.mainCamera!;
        var figure = ViewFraming.Figure(ViewFraming.KindOf(cage), cage.Position);
        var captive = Rect.FromMinMax(
            Utils.CameraHelp.WordToGUIPos(figure.Min, camera),
            Utils.CameraHelp.WordToGUIPos(figure.Max, camera)
        );
        foreach (var drawn in Words(view))
            Assert.False(drawn.Overlaps(captive), $"the words at {drawn} cover Wren in her cage at {captive}");
        var price = GuideSight.Lines(game.Find("PointInteracitve/Cost/CostLabel").RequireComponent<Text>())!.Value;
        var hand = Canvas.ScreenRect(view.finger!.GetComponentInChildren<Image>()!.RectTransform);
        Assert.False(hand.Overlaps(price), $"the hand at {hand} covers the price at {price}");
    }

    /// <summary>
    /// A slime of the camp above wanders down to Wren's cage as the team comes to it: her bubble's tap is refused while
    /// the team fights, so neither the tutorial's hand nor the bubble's own points at her price until the slime is
    /// beaten, where the step's mask came down at once and held the team over a tap that only told of foes near.
    /// </summary>
    [Fact]
    public void The_rescue_points_at_the_cage_only_once_the_fight_by_it_is_over()
    {
        using var game = Launch("zh", 540, 1170);
        new Script(nameof(RoadSightTests), ToWren).Run(game, TextWriter.Null);
        var cage = (MapHeroPoint)Explorer.Point(WrenCage);
        var foe = ((MapEnemyPoint)Explorer.Point(NextCamp)).enmeys.First(slime => !slime.IsDead);
        foe.SetPosition(cage.Position + new Vector2(1, 0.5f));
        new Explorer(game).WalkTo(cage.Position + new Vector2(0, -1), 0.3f, () => cage.showInteractive);

        var fought = 0;
        for (var frame = 0; frame < 600 && cage.FoesInTheWay(); frame++, fought++)
        {
            Assert.False(ClientEntry.Guide.CurGuide == GuideSteps.Rescue, "the rescue's hand is up during the fight");
            game.ExpectNo("PointInteracitve/Cost/FingerTips");
            game.Step(5);
        }
        Assert.True(fought > 0, "the slime never reached the team by the cage");
        Assert.False(cage.FoesInTheWay(), "the fight by the cage never ended");
        game.Until("UIGuide/Point", 10);
        Assert.Equal(GuideSteps.Rescue, ClientEntry.Guide.CurGuide);
    }

    /// <summary>
    /// The team walks up to Wren's cage as the rescue's step comes: each frame shows at most one hand, and once the step
    /// shows it is the step's, where for a moment the bubble's own hand and the goal strip's stood beside it.
    /// </summary>
    [Fact]
    public void One_hand_points_at_a_time_as_the_rescue_comes()
    {
        using var game = Launch("en", 720, 1280);
        new Script(nameof(RoadSightTests), ToWren).Run(game, TextWriter.Null);
        var cage = Explorer.Point(WrenCage);
        new Explorer(game).WalkTo(cage.Position + new Vector2(0, -1), 0.3f, () => cage.showInteractive);

        string[] hands = ["UIGuide/Finger", "PointInteracitve/Cost/FingerTips", "UITaskGuide/clickTipObj"];
        var stepped = false;
        for (var frame = 0; frame < 600 && !(stepped && game.Sees("UIGuide/Finger")); frame++)
        {
            var up = hands.Where(game.Sees).ToList();
            Assert.True(up.Count <= 1, $"frame {frame} shows {string.Join(", ", up)}");
            stepped |= ClientEntry.Guide.CurGuide == GuideSteps.Rescue;
            game.Step();
        }
        for (var frame = 0; frame < 60; frame++, game.Step())
            Assert.Equal(["UIGuide/Finger"], hands.Where(game.Sees));
    }

    /// <summary>
    /// The tutorial's recruiting in the city, played by its journey: the words of the step on Recruit x10 and of the
    /// step on the way back leave in sight the faces of the heroes that the recruiting screen shows in its light, where
    /// the words of the way back stood over the face of the Elite pool's middle hero once its lineup had come in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_words_of_recruiting_leave_the_heroes_faces_in_sight(string language, int width, int height)
    {
        using var game = Launch(language, width, height);
        var lines = File.ReadAllLines(Tutorial);
        var ten = Array.IndexOf(lines, "tap TenButton covered");
        var back = Array.IndexOf(lines, "until UIGuide/@Guide_RecruitBack");
        List<string> faults = [];
        // From the step's first frame as long as the player reads it.
        void Watch(string step)
        {
            for (var frame = 0; frame < 60; frame++)
            {
                faults.AddRange(CoveredFaces(step));
                game.Step(5);
            }
        }
        var toTen = lines[..ten];
        new Script(Tutorial, toTen[..Array.LastIndexOf(toTen, "wait 1")]).Run(game, TextWriter.Null);
        Watch("Recruit x10");
        new Script(Tutorial, lines[ten..(back + 1)]).Run(game, TextWriter.Null);
        Watch("Back");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(8)));
    }

    /// <summary>
    /// Emberhaven's goal, met as the team came in, claimed once its beacon is lit: the words of the step on the glowing
    /// strip leave the faces of the team standing in the city in sight, where the strip's own shine counted as a face
    /// beside it and the words stood over Maribel's face, or Wren's and Rowan's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_city_claims_words_leave_the_teams_faces_in_sight(string language, int width, int height)
    {
        using var game = Launch(language, width, height);
        var lines = File.ReadAllLines(Tutorial);
        var claim = Array.IndexOf(lines, "until UIGuide/@Guide_CityClaim");
        new Script(Tutorial, lines[..(claim + 1)]).Run(game, TextWriter.Null);
        game.Wait(2);

        var view = GuideView();
        var words = Words(view);
        var camera = Battle.LogicCamera.mainCamera!;
        List<string> faults = [];
        var heads = 0;
        foreach (var hero in Battle.Instance.HeroTeams)
            if (
                hero.GetComponentInChildren<RigPlayer>() is { Rig.Bounds: var box } figure
                && figure.BonePosition("head") is { } neck
            )
            {
                heads++;
                var pivot = Utils.CameraHelp.WordToGUIPos(neck, camera);
                var picture =
                    System.Numerics.Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit) * figure.Transform.LocalToWorld;
                var top = Utils.CameraHelp.WordToGUIPos(box.Around(picture).Max, camera).Y;
                // From the chin, which hangs a little below the neck, up; as wide as a mouth.
                var head = Rect.FromMinMax(new(pivot.X - 30, pivot.Y - (top - pivot.Y) / 10), new(pivot.X + 30, top));
                if (words.Find(drawn => drawn.Overlaps(head)) is { IsEmpty: false } cover)
                    faults.Add($"the words at {cover} cover {hero.GameObject.Name}'s face at {head}");
            }
        Assert.Equal(Battle.Instance.HeroTeams.Count, heads);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The step on Emberhaven's beacon points at the price on its bubble, which stands just below the main screen's
    /// header: the hand and the rim round the hole keep off the header with its power and purses, where the hand came
    /// down over them from above and the rim ran across the gold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_beacons_hand_and_rim_keep_off_the_main_screens_header(string language, int width, int height)
    {
        using var game = Launch(language, width, height);
        var lines = File.ReadAllLines(Tutorial);
        new Script(Tutorial, lines[..Array.IndexOf(lines, "tap PointInteracitve/Cost covered")]).Run(
            game,
            TextWriter.Null
        );
        game.Wait(2);
        var header = Canvas.ScreenRect(game.Find("UIWorldMain/Header").RectTransform);
        var view = GuideView();
        var rim = view.circleMask!.GetComponent<GuideMaskShape>()!.Rim!;
        List<string> faults = [];
        // Over a whole bob of the hand and pulse of the rim.
        for (var frame = 0; frame < 30; frame++, game.Step())
        {
            // The header spans the screen's width: the hand, turned as it is, reaches it where its highest point does;
            // of its picture, inside the clear margins round the drawn hand.
            var hand = view.finger!.GetComponentInChildren<Image>()!.RectTransform;
            var top = new[] { (0.15f, 0.1f), (0.85f, 0.1f), (0.15f, 0.9f), (0.85f, 0.9f) }
                .Select(share => new Vector2(
                    hand.Rect.XMin + hand.Rect.Width * share.Item1,
                    hand.Rect.YMin + hand.Rect.Height * share.Item2
                ))
                .Max(corner =>
                    Canvas.WorldToScreen(hand, hand.TransformPoint(new Vector3(corner.X, corner.Y, 0)).XY).Y
                );
            if (top > header.YMin)
                faults.Add($"the hand reaches {top:0}, over the header from {header.YMin:0}");
            if (!rim.GameObject.ActiveInHierarchy)
                continue;
            var ring = Canvas.ScreenRect(rim);
            var nearest = Vector2.Max(header.Min, Vector2.Min(ring.Center, header.Max));
            if (Vector2.Distance(nearest, ring.Center) < ring.Width / 2)
                faults.Add($"the rim at {ring} runs over the header at {header}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(4)));
    }

    /// <summary>
    /// The Formation step over the heroes' list, the level-up step on a hero's page and the step on its Back after it,
    /// the reveal of the newcomers' ten, and the gear box's Open: the words and their skip leave in sight the two cards'
    /// stars, the hero's name plate, level plate, power, role line, stars, attack and health, and the prices of the next
    /// levels, the reveal's name ribbon and name panel once they have slid in, and the box's description, where at
    /// Formation the words stood over the cards' stars, on the hero's page with no clear band between the face and the
    /// panel over the level plate and the role line, then over the row of stars, and at the Back the skip over the
    /// attack and health; on the reveal over the bottom of the name ribbon, and over the gear box's description.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_words_leave_a_heros_plates_and_ribbon_in_sight(string language, int width, int height)
    {
        using var game = Launch(language, width, height);
        List<string> faults = [];
        HashSet<string> judged = [];
        void Watch(string step, string[] plates)
        {
            // A panel that slides in is judged where it comes to rest, not on its way past the words.
            Dictionary<string, Rect> before = [];
            for (var frame = 0; frame < 40; frame++)
            {
                faults.AddRange(CoveredFaces(step));
                var words = Words(GuideView());
                foreach (var path in plates.Where(game.Sees))
                {
                    var plate = Canvas.ScreenRect(game.Find(path).RectTransform);
                    if (before.TryGetValue(path, out var last) && last == plate)
                    {
                        judged.Add(path);
                        if (words.Find(drawn => drawn.Overlaps(plate)) is { IsEmpty: false } cover)
                            faults.Add($"At {step} the words at {cover} cover {path} at {plate}");
                    }
                    before[path] = plate;
                }
                game.Step(5);
            }
            Assert.Equal(plates.Order(), judged.Order());
            judged.Clear();
        }
        var road = File.ReadAllLines(Path.Combine(Path.GetDirectoryName(Tutorial)!, "tutorial-road.drive"));
        var formation = Array.IndexOf(road, "tap UIHeroList/Tabs/1 covered");
        new Script(Tutorial, road[..formation]).Run(game, TextWriter.Null);
        Watch("Formation", ["UIHeroList/HeroCardIconPrefab[0]/StarRoot", "UIHeroList/HeroCardIconPrefab[1]/StarRoot"]);
        var card = Array.IndexOf(road, "tap UIGuide/PointBox/Finger covered");
        new Script(Tutorial, road[formation..(card + 2)]).Run(game, TextWriter.Null);
        Assert.Equal("Guide_LevelUp", GuideView().table!.TextDes);
        string[] page =
        [
            "UIHeroInfo/Banner/Plate",
            "UIHeroInfo/LevelPill",
            "UIHeroInfo/PowerPill",
            "UIHeroInfo/PointText",
            "UIHeroInfo/Banner/Star",
            "UIHeroInfo/LevelPage/Numbers",
            "UIHeroInfo/LevelPage/Prices",
        ];
        Watch("Level up", page);
        var back = Array.IndexOf(road, "until UIGuide/@Guide_LevelBack");
        new Script(Tutorial, road[(card + 2)..(back + 1)]).Run(game, TextWriter.Null);
        Watch("Back", page);

        var lines = File.ReadAllLines(Tutorial);
        var reveal = Array.IndexOf(lines, "until UIGuide/@Guide_RecruitSkip");
        new Script(
            Tutorial,
            [.. road[(back + 1)..], .. lines[3..(reveal + 1)].Where(line => !line.StartsWith("run "))]
        ).Run(game, TextWriter.Null);
        Watch("the reveal", ["UIGachaRecruitResult/singleItem/Above", "UIGachaRecruitResult/singleItem/Below"]);
        var open = Array.IndexOf(lines, "tap UIChestInfo/Open covered");
        new Script(Tutorial, lines[(reveal + 1)..open]).Run(game, TextWriter.Null);
        Watch("the gear box", ["UIChestInfo/Header/Desc"]);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(8)));
    }

    // The faces on the screen under the step that its words or their skip cover: of each figure, its head from the
    // chin up.
    private static IEnumerable<string> CoveredFaces(string step)
    {
        var view = GuideView();
        var words = Words(view);
        var form = view.target!.GetComponentInParent<LogicUIBase>()!;
        foreach (var figure in form.GetComponentsInChildren<RigPlayer>())
            if (
                figure is { Rig.Bounds: var box, GameObject.ActiveInHierarchy: true }
                && CanvasGroup.AlphaOf(figure.Transform) > 0.5f
                && figure.BonePosition("head") is { } neck
            )
            {
                var pivot = Canvas.WorldToScreen(figure.Transform, neck);
                var tall = Canvas.WorldToScreen(figure.Transform, box.Around(figure.Transform.LocalToWorld).Max).Y;
                // From the chin, which hangs a little below the neck, up; as wide as a mouth.
                var chin = pivot.Y - (tall - pivot.Y) / 10;
                var head = Rect.FromMinMax(new(pivot.X - 30, chin), new(pivot.X + 30, tall));
                if (words.Find(drawn => drawn.Overlaps(head)) is { IsEmpty: false } cover)
                    yield return $"At {step} the words at {cover} cover {figure.GameObject.Name}'s face at {head}";
            }
    }

    private static GuidePrefab GuideView() => Utils.UI.FindUI(PrefabUI.UIGuide)!.GetComponentInChildren<GuidePrefab>()!;

    // Where the step's words and their skip stand on the screen.
    private static List<Rect> Words(GuidePrefab view) =>
        [.. new[] { view.talkPanel!, view.SkipAllBtn!.RectTransform }.Select(Canvas.ScreenRect)];

    private static Driver Launch(string language, int width, int height) =>
        Driver.Launch(
            new()
            {
                Account = AccountKind.New,
                Tutorial = true,
                Language = language,
                Window = new(width, height),
            }
        );
}
