using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using PointType = Lanternmarch.Client.InteractiveObject.PointType;

namespace Lanternmarch.Dev;

/// <summary>What the hand points at: the spot under its fingertip, and the control drawn there.</summary>
public sealed record Hand(Vector2 Spot, GameObject Target, bool OnMap, bool Tutorial)
{
    /// <summary>The control as the player reads it: its text, else its name.</summary>
    public string What => Sights.Describe(Target);
}

/// <summary>
/// What a new player sees and acts on, read off the screen: the tutorial's hand and words, the hands over the map's
/// bubbles, the goal strip, and which parts of the screen the main screen's buttons take.
/// </summary>
public static class Sights
{
    /// <summary>The tutorial's step on the screen, if one shows.</summary>
    public static GuidePrefab? Step() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is UIGuide { ShownStep: { finish: false } step, GivingWay: false }
            ? step
            : null;

    /// <summary>The buttons of bubbles whose hand an allowance has the player pass by.</summary>
    public static HashSet<GameObject> Passed { get; } = [];

    /// <summary>The tutorial's hand, once it shows, or else a hand over a bubble of the map or on a chest's Open.</summary>
    public static Hand? Hand() => TutorialHand() ?? BubbleHand() ?? ChestHand() ?? LevelHand();

    /// <summary>
    /// The hand that a goal shows on the screen that the strip's tap opened: the level goal's on the first hero's card or
    /// on Level up, the recruit goal's on a draw or on Keep.
    /// </summary>
    public static Hand? LevelHand() =>
        // Looked for only under a screen over the map: a search of every scene is too slow for every frame.
        (WorldShows() ? [] : Scenes.FindAll<GoalHand>())
            .Where(hand =>
                hand.GoalFinger.ActiveInHierarchy
                && Sight.IsInView(hand.GameObject)
                && hand.GetComponentInParent<LogicUIBase>() is { } form
                && form.CheckGuideUI()
            )
            .Select(hand => new Hand(
                Sight.AreaOf(hand.GameObject).Center,
                hand.GameObject,
                OnMap: false,
                Tutorial: false
            ))
            .FirstOrDefault();

    /// <summary>The hand that a chest's window shows on Open, for the chest whose bubble showed one.</summary>
    public static Hand? ChestHand() =>
        TopScreen() == "UIMapTreasureChest"
        && Utils.UI.FindUI(Const.Path.PrefabUI.UIMapTreasureChest) is UIMapTreasureChest chest
        && chest.FingerTips.ActiveInHierarchy
        && Sight.IsInView(chest.Btn)
            ? new(Sight.AreaOf(chest.Btn).Center, chest.Btn, OnMap: false, Tutorial: false)
            : null;

    public static Hand? TutorialHand()
    {
        if (
            Step() is not { finger: { GameObject.ActiveInHierarchy: true } finger, target: { } target }
            || !target.GameObject.ActiveInHierarchy
        )
            return null;
        var spot = Canvas.WorldToScreen(finger, finger.Position.XY);
        return new(spot, target.GameObject, IsOnMap(target.GameObject), Tutorial: true);
    }

    /// <summary>A bubble of the map whose hand shows: a gate, beacon or cage that is paid for, or a boss's chest.</summary>
    public static Hand? BubbleHand()
    {
        if (Battle.Instance is null || BubbleRoot() is not { } root)
            return null;
        foreach (var bubble in root.GetComponentsInChildren<PointInteracivbeBase>())
        {
            var finger = bubble switch
            {
                PointResType res => res.FingerTips,
                PointDialogType dialog => dialog.FingerTips,
                _ => null,
            };
            if (finger is not { ActiveInHierarchy: true } || !bubble.GameObject.ActiveInHierarchy)
                continue;
            var button = bubble.GetComponentsInChildren<UILogicButton>().FirstOrDefault()?.GameObject;
            if (button is null || !Sight.IsInView(button) || Passed.Contains(button))
                continue;
            // A hand over the map that a screen covers is not seen.
            if (!WorldShows())
                return null;
            return new(Sight.AreaOf(button).Center, button, OnMap: true, Tutorial: false);
        }
        return null;
    }

    // The bubbles' layer and the goal strip, found once: a search of every scene is too slow for every frame.
    private static InteractiveRoot? _bubbleRoot;
    private static UITaskGuide? _strip;
    private static int _searchedAt = -SearchEvery;
    private const int SearchEvery = 30;

    private static InteractiveRoot? BubbleRoot() => Found(ref _bubbleRoot);

    private static UITaskGuide? Strip() => Found(ref _strip);

    // What was found while it stands in the map that it was found on; a search for what is missing at most every half
    // a second.
    private static T? Found<T>(ref T? kept)
        where T : GameComponent
    {
        if (_glimpsing)
            return _foundOn == Battle.Instance && kept is { IsDestroyed: false } ? kept : null;
        if (_foundOn != Battle.Instance || Time.FrameCount < _searchedAt)
            (_bubbleRoot, _strip, _foundOn, _searchedAt) = (null, null, Battle.Instance, -SearchEvery);
        if (kept is { IsDestroyed: false })
            return kept;
        if (Time.FrameCount - _searchedAt < SearchEvery)
            return null;
        _searchedAt = Time.FrameCount;
        (_bubbleRoot, _strip) = (Scenes.Find<InteractiveRoot>(), Scenes.Find<UITaskGuide>());
        return kept;
    }

    private static Battle? _foundOn;

    // While set, what has not been found is not searched for.
    private static bool _glimpsing;

    /// <summary>
    /// What <see cref="Seen"/> says, read without a search for the bubbles' layer or the goal strip where they have not
    /// been found: a look from outside the player's that leaves when the player's own looks find them as it was.
    /// </summary>
    public static string Glimpse()
    {
        _glimpsing = true;
        try
        {
            return Seen();
        }
        finally
        {
            _glimpsing = false;
        }
    }

    /// <summary>The bubbles that stand on the screen, each with the place of the thing that raised it.</summary>
    public static IEnumerable<(GameObject Button, Vector2 Place)> Bubbles() =>
        (BubbleRoot()?.GetComponentsInChildren<PointInteracitve>() ?? [])
            .Where(bubble => bubble.GameObject.ActiveInHierarchy && bubble.Target is not null)
            .SelectMany(bubble =>
                bubble
                    .GetComponentsInChildren<UILogicButton>()
                    .Where(button => button.GameObject.ActiveInHierarchy && Sight.IsInView(button.GameObject))
                    .Select(button => (button.GameObject, bubble.Target!.Position))
            );

    /// <summary>
    /// Whether a bubble's button asks for nothing but a tap that enters a place or opens a chest, and shows no hand on
    /// it: the bubble of the place that the goal leads to shows one.
    /// </summary>
    public static bool WantsHand(GameObject button) =>
        button.GetComponentInParent<PointDialogType>() is { FingerTips.ActiveInHierarchy: false }
        && button.GetComponentInParent<PointInteracitve>()?.Target
            is MapBasePoint
            {
                GetPointType: PointType.Tunnel
                    or PointType.Function
                    or PointType.TreasureChest
                    or PointType.BossTreasureChest
            };

    /// <summary>Whether the main screen over the map is what the player looks at, with no screen over it.</summary>
    public static bool WorldShows() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain) is { } world
        && world.CheckGuideUI()
        && Screens().All(screen => screen == "UIGuide" || Bot.PassingScreens.Contains(screen));

    /// <summary>The screens shown, by their names, bottom first.</summary>
    public static IEnumerable<string> Screens()
    {
        // Read once a frame, and not in the map's own scenery, which is the most of all that is shown and holds none.
        if (_screensAt != Time.FrameCount || _screensOn != Battle.Instance || _screens is null)
            (_screens, _screensAt) = (
                [
                    .. Sight
                        .Roots()
                        .Where(root => root.GetComponent<ArtScene>() is null)
                        .SelectMany(Sight.ShownFrom)
                        .Where(node => node.GetComponent<LogicUIBase>() is not null)
                        .Select(node => node.Name),
                ],
                Time.FrameCount
            );
        _screensOn = Battle.Instance;
        return _screens;
    }

    private static Battle? _screensOn;

    private static List<string>? _screens;
    private static int _screensAt = -1;

    private static bool IsOnMap(GameObject target) => target.GetComponentInParent<PointInteracivbeBase>() is not null;

    /// <summary>The tutorial's words, as far as they have been typed.</summary>
    public static string Words() =>
        Step() is { descLabel: { GameObject.ActiveInHierarchy: true } words } ? Sight.Plain(words.Value) : "";

    /// <summary>The panel of the tutorial's words on the screen, while they show.</summary>
    public static Rect? WordsPanel() =>
        Step() is { talkPanel: { GameObject.ActiveInHierarchy: true } panel } && Words() != ""
            ? Canvas.ScreenRect(panel)
            : null;

    /// <summary>The goal strip's words, while it shows.</summary>
    public static string Goal() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain) is not null
        && Strip() is { GameObject.ActiveInHierarchy: true } strip
            ? Sight.Plain(Sight.AllTextOf(strip.GameObject)).Trim()
            : "";

    /// <summary>The goal strip offers its reward.</summary>
    public static bool GoalClaimable() =>
        Strip() is { GameObject.ActiveInHierarchy: true, finishObj.ActiveInHierarchy: true };

    /// <summary>The goal strip shows a goal under way, which a tap on it shows the way to.</summary>
    public static bool GoalUnderWay() =>
        Strip() is { GameObject.ActiveInHierarchy: true, processObj.ActiveInHierarchy: true };

    /// <summary>Which of the parts of the main screen that its buttons take holds the spot, if any.</summary>
    public static string? Covering(Vector2 spot) => Covering(spot, new(Screen.Width, Screen.Height));

    private static string? Covering(Vector2 spot, Vector2 screen)
    {
        var clear = ViewFraming.ClearOnScreen(screen);
        var stick = Rect.FromCenter(
            new Vector2(screen.X / 2f + ViewFraming.StickRest.X, ViewFraming.StickRest.Y),
            Vector2.One * ViewFraming.StickSize
        );
        if (spot.Y > clear.YMax)
            return "the header";
        if (spot.X < clear.XMin)
            return "the left-hand column";
        if (spot.X > clear.XMax)
            return "the right-hand column";
        if (spot.Y < clear.YMin)
            return "the goal strip and the chat line";
        return stick.Contains(spot) ? "the stick" : null;
    }

    /// <summary>
    /// Where a spot of the map stands out of the clear part of the view, and where on the screen, if it does: under a
    /// part of the main screen or off the screen.
    /// </summary>
    public static (string Part, Vector2 Spot)? OutOfClear(Vector2 place) =>
        Utils.CameraHelp.GetSceneCamera() is { } camera
            ? OutOfClear(Utils.CameraHelp.WordToGUIPos(place, camera), new(Screen.Width, Screen.Height))
            : null;

    private static (string Part, Vector2 Spot)? OutOfClear(Vector2 spot, Vector2 screen)
    {
        if (spot.X < 0 || spot.X > screen.X || spot.Y < 0 || spot.Y > screen.Y)
            return ("off the screen", spot);
        return Covering(spot, screen) is { } part ? ($"under {part}", spot) : null;
    }

    /// <summary>
    /// Where a thing of the map that spans <paramref name="area"/> stands out of the clear part of the view, and where on
    /// the screen, if any of it does: the first corner that lies under a part of the main screen or off the screen by
    /// more than the pixel that the camera's reckoning in units may leave it over an edge.
    /// </summary>
    public static (string Part, Vector2 Spot)? OutOfClear(Rect area)
    {
        if (Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return null;
        var screen = Rect.FromMinMax(
            Utils.CameraHelp.WordToGUIPos(area.Min, camera),
            Utils.CameraHelp.WordToGUIPos(area.Max, camera)
        );
        return OutOfClearOnScreen(screen, new(Screen.Width, Screen.Height));
    }

    /// <summary>
    /// Where a box of <paramref name="area"/> on a screen of <paramref name="screen"/> canvas pixels stands out of the
    /// clear, by its first corner that does: as <see cref="OutOfClear(Rect)"/>.
    /// </summary>
    public static (string Part, Vector2 Spot)? OutOfClearOnScreen(Rect area, Vector2 screen)
    {
        var within = area.Width > 2 * EdgeSlack && area.Height > 2 * EdgeSlack ? area.Grown(-EdgeSlack) : area;
        return new[] { within.Min, within.Max, new(within.XMin, within.YMax), new(within.XMax, within.YMin) }
            .Select(corner => OutOfClear(corner, screen))
            .FirstOrDefault(corner => corner is not null);
    }

    // A box over an edge by less than this many canvas pixels touches it.
    private const float EdgeSlack = 1;

    /// <summary>
    /// The heads of the team that stand out of the clear, any of them, each by the hero and where, with the words that
    /// tell it.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, string>> HeadsOutOfClear()
    {
        if (Battle.Instance is not { } battle || Utils.CameraHelp.GetSceneCamera() is not { } camera)
            yield break;
        foreach (var hero in battle.HeroTeams.Where(hero => hero != null && !hero.IsDead))
        {
            var head = new Rect(hero.Transform.Position2D + ViewFraming.Head.Min, ViewFraming.Head.Size);
            if (OutOfClear(head) is not var (part, spot))
                continue;
            var name = hero.TableRole is { } role ? Utils.Text.GetLanguageText(role.Name) : hero.GameObject.Name;
            yield return new(
                $"{name}'s head {part}",
                $"{name}'s head is {part} at {spot.X:0},{spot.Y:0}, while the camera follows the team."
            );
        }
    }

    // Texts this large are the screen's titles and headings: a page's, a banner's, a hero's name plate, a list's heading.
    private const int TitleSize = 30;

    /// <summary>
    /// What of the screen under a step that points at <paramref name="target"/> the words' panel hides: a face, a plate
    /// that names what the player looks at (a hero's name plate, level or power pill, role line, a ribbon), or a title
    /// other than the target's own, as the tutorial's words must leave them in sight. The bubbles over the map are the
    /// map's, which the words may cover as they cover the map.
    /// </summary>
    public static string? Covered(Rect words, RectTransform target)
    {
        if (GuideSight.Faces(target).FirstOrDefault(face => Hides(words, face)) is { Width: > 0 } face)
            return $"a face at {face.Center.X:0},{face.Center.Y:0}";
        if (GuideSight.ScreenOf(target) is not { } screen)
            return null;
        // A plate is read whole, as a title is: its box, and not only the lines of its text.
        foreach (var plate in screen.GetComponentsInChildren<NamePlate>())
        {
            if (
                plate.Transform is not RectTransform rect
                || !plate.GameObject.ActiveInHierarchy
                || CanvasGroup.AlphaOf(rect) <= 0.05f
                || IsWithin(rect, target)
                || Canvas.ScreenRect(rect) is not { IsEmpty: false } box
                || !Hides(words, box)
            )
                continue;
            return $"the plate {Describe(plate.GameObject)} at {box.Center.X:0},{box.Center.Y:0}";
        }
        foreach (var text in screen.GetComponentsInChildren<Text>())
        {
            if (
                text is not { Value: not "", FontSize: >= TitleSize }
                || CanvasGroup.AlphaOf(text.Transform) <= 0.05f
                || IsWithin(text.Transform, target)
                || IsOnMap(text.GameObject)
                || GuideSight.Lines(text) is not { } title
                || !Hides(words, title)
            )
                continue;
            return $"the title \"{Sight.Plain(text.Value)}\" at {title.Center.X:0},{title.Center.Y:0}";
        }
        return null;
    }

    private static bool IsWithin(Transform piece, Transform control)
    {
        for (var node = piece; node != null; node = node.Parent)
            if (node == control)
                return true;
        return false;
    }

    // Of a box, the share that the words may cover and leave it readable: the margin round a text's glyphs, the edge
    // of a portrait.
    private const float ReadableUnder = 0.2f;

    /// <summary>Whether the words' panel covers more of the box than leaves it readable.</summary>
    public static bool Hides(Rect words, Rect kept) =>
        words.Intersect(kept) is { IsEmpty: false } cover
        && cover.Width * cover.Height > ReadableUnder * kept.Width * kept.Height;

    /// <summary>The heads of the team on the screen: their faces, helmets and names.</summary>
    public static List<Rect> Heads()
    {
        if (Battle.Instance is not { } battle || Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return [];
        return
        [
            .. battle
                .HeroTeams.Where(hero => hero != null && !hero.IsDead)
                .Select(hero => hero.Transform.Position2D)
                .Select(feet =>
                    Rect.FromMinMax(
                        Utils.CameraHelp.WordToGUIPos(feet + ViewFraming.Head.Min, camera),
                        Utils.CameraHelp.WordToGUIPos(feet + ViewFraming.Head.Max, camera)
                    )
                ),
        ];
    }

    /// <summary>A control as the player reads it: its text, else the name of what it is.</summary>
    public static string Describe(GameObject target)
    {
        var text = Sight.Plain(Sight.AllTextOf(target)).Trim();
        return text != "" ? $"\"{text}\" ({Sight.NameOf(target)})" : Sight.NameOf(target);
    }

    /// <summary>
    /// The place that the page of where to find an item names, while it shows: the nearest on the map that gives it,
    /// which the page tells by its distance and its side.
    /// </summary>
    public static (Vector2 Place, int Item)? NearestSource() =>
        TopScreen() == "UIAccess"
        && Scenes.Find<UIAccess>() is { Item.ModuleId: var item }
        && Battle.Instance?.NearestSourceOf(item) is { } source
            ? (source.Position, item)
            : null;

    // The words that tell the player to tap to go on, as a reveal or a chest's rewards say.
    private static readonly string[] GoOnWords = ["@Main_TapToGoOn", "@Chest_TapToClose", "@Recruit_Continue"];

    /// <summary>Where the words that say to tap and go on stand, while a screen shows them.</summary>
    public static Vector2? TapToGoOn() =>
        GoOnWords
            .SelectMany(words => Target.Parse(words).Matches())
            .Where(Sight.IsInView)
            .Select(words => (Vector2?)Sight.AreaOf(words).Center)
            .FirstOrDefault();

    /// <summary>How many tips have been given while the tip's page has been open.</summary>
    public static int TipsGiven() =>
        Scenes.Find<UITips>() is { GameObject.ActiveInHierarchy: true } tips ? tips.Given : 0;

    /// <summary>The words of the tip on the screen.</summary>
    public static string Tip() =>
        Scenes.Find<UITips>() is { GameObject.ActiveInHierarchy: true } tips
            ? Sight.Plain(Sight.AllTextOf(tips.GameObject)).Trim()
            : "";

    /// <summary>The screen that lies on top, by its name, of those that do not pass by themselves.</summary>
    public static string TopScreen() =>
        Screens().LastOrDefault(screen => screen != "UIGuide" && !Bot.PassingScreens.Contains(screen)) ?? "no screen";

    // The most of a screen's words that a failure quotes.
    private const int QuotedWords = 160;

    /// <summary>
    /// What a player sees now, for a failure: the screens, what the one on top says, the tutorial's words, the hand and
    /// the goal strip.
    /// </summary>
    public static string Seen()
    {
        var screens = string.Join(", ", Screens());
        var top =
            WorldShows() ? ""
            : Said(TopScreen()) is { Length: > 0 } quoted ? $"; on top, {TopScreen()} says \"{quoted}\""
            : $"; on top, {TopScreen()}, with no words";
        var words = Words() is { Length: > 0 } said ? $"the tutorial's words \"{said}\"" : "no words of the tutorial";
        var hand = Hand() is { } pointed ? $"the hand on {pointed.What}" : "no hand";
        var goal = Goal() is { Length: > 0 } strip ? $"the goal strip \"{strip}\"" : "no goal strip";
        return $"The player sees the screens {screens}{top}; {words}; {hand}; {goal}.";
    }

    // The words shown on a screen, by its name, as far as a failure quotes them.
    private static string Said(string screen)
    {
        var root = Sight
            .Roots()
            .SelectMany(Sight.ShownFrom)
            .LastOrDefault(node => node.Name == screen && node.GetComponent<LogicUIBase>() is not null);
        var said = root is null ? "" : Sight.Plain(Sight.AllTextOf(root)).Trim();
        return said.Length > QuotedWords ? said[..QuotedWords] + "…" : said;
    }
}
