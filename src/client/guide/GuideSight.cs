namespace Lanternmarch.Client;

/// <summary>
/// What of the screen under a tutorial step its words and its hand leave in sight: the heroes' faces, of the figures
/// that stand on the screen and of the cards in its lists, its outlined texts and headings, the titles, names and labels that
/// tell the player what they look at, and the skills that a hero's page lists. Each is a box on the screen.
/// </summary>
public static class GuideSight
{
    // Of a figure's picture, the upper part holds its face and helmet; of a card, the portrait between its level and
    // its stars.
    private const float FigureHeadShare = 0.45f;
    private const string HeadBone = "head";
    private const float HeadWidthShare = 0.6f;

    // How far below the neck the chin hangs, as a share of the head above it.
    private const float ChinShare = 0.15f;

    // Texts this large are headings, whether outlined or not.
    private const int HeadingSize = 30;
    private const float CardFaceBottom = 0.22f;
    private const float CardFaceTop = 0.82f;
    private const float CardFaceInset = 0.12f;

    /// <summary>
    /// The faces of the heroes on the screen that holds <paramref name="target"/>; not the figures of a control within it
    /// that is the target, as the goal strip's shine and star, which are what the step points at. A screen given as the
    /// target has all of its faces.
    /// </summary>
    public static List<Rect> Faces(RectTransform target)
    {
        List<Rect> faces = [];
        if (ScreenOf(target) is not { } screen)
            return faces;
        var control = target != screen.Transform;
        foreach (var figure in screen.GetComponentsInChildren<RigPlayer>())
            if (
                figure is { Rig.Bounds: var box }
                && !IsEffect(figure)
                && Shown(figure.Transform)
                && !(control && IsWithin(figure.Transform, target))
                && OnScreen(figure.Transform, box) is { } drawn
            )
                faces.Add(HeadOf(figure, drawn));
        foreach (var card in screen.GetComponentsInChildren<HeroCardIconPrefab>())
            if (card.Transform is RectTransform rect && Shown(rect))
            {
                var box = Canvas.ScreenRect(rect);
                faces.Add(
                    Rect.FromMinMax(
                        new(box.XMin + box.Width * CardFaceInset, box.YMin + box.Height * CardFaceBottom),
                        new(box.XMax - box.Width * CardFaceInset, box.YMin + box.Height * CardFaceTop)
                    )
                );
            }
        return faces;
    }

    /// <summary>
    /// The outlined texts and headings on the screen that holds <paramref name="target"/>, each by the box of its lines, but the
    /// caption across the target's middle, which is what the step points at, unless <paramref name="withCaption"/>.
    /// </summary>
    public static List<Rect> Labels(RectTransform target, bool withCaption = false)
    {
        List<Rect> labels = [];
        if (ScreenOf(target) is not { } screen)
            return labels;
        var middle = Canvas.ScreenRect(target).Center;
        var texts = screen
            .GetComponentsInChildren<Text>()
            .Where(text => text is { Value: not "" } && Shown(text.Transform));
        foreach (var text in texts)
            if (Lines(text) is { } lines && (IsLabel(text) || BesideATitle(text)))
                if (withCaption || !(lines.Contains(middle) && IsWithin(text.Transform, target)))
                    labels.Add(lines);
        return labels;
    }

    /// <summary>
    /// The headings on the screen that holds <paramref name="target"/>, its titles and those of its cards, each by the box
    /// of its lines.
    /// </summary>
    public static List<Rect> Headings(RectTransform target) =>
        ScreenOf(target) is { } screen
            ?
            [
                .. screen
                    .GetComponentsInChildren<Text>()
                    .Where(text => text is { Value: not "", FontSize: >= HeadingSize } && Shown(text.Transform))
                    .Select(Lines)
                    .OfType<Rect>(),
            ]
            : [];

    /// <summary>
    /// The skills on the screen that holds <paramref name="target"/>, as a hero's page lists them: each medallion with its
    /// name below it, on the screen.
    /// </summary>
    public static List<Rect> Skills(RectTransform target) =>
        ScreenOf(target) is { } screen
            ?
            [
                .. screen
                    .GetComponentsInChildren<HeroSkillItemPrefab>()
                    .Where(skill => skill.Transform is RectTransform && Shown(skill.Transform))
                    .Select(skill =>
                        skill.nameLabel is { Value: not "" } name && Shown(name.Transform) && Lines(name) is { } lines
                            ? Canvas.ScreenRect(skill.RectTransform).Union(lines)
                            : Canvas.ScreenRect(skill.RectTransform)
                    ),
            ]
            : [];

    /// <summary>
    /// The stars of the hero cards in the lists on the screen that holds <paramref name="target"/>, each row by the stars
    /// that it shows, which tell a hero's rank as its face tells who it is.
    /// </summary>
    public static List<Rect> Stars(RectTransform target) =>
        ScreenOf(target) is { } screen
            ?
            [
                .. screen
                    .GetComponentsInChildren<HeroCardIconPrefab>()
                    .Where(card => card.Transform is RectTransform && Shown(card.Transform))
                    .Select(card =>
                        card.StarRoot.StarIcon.Where(star => Shown(star.Transform))
                            .Select(star => Canvas.ScreenRect(star.RectTransform))
                            .Aggregate((Rect?)null, (row, star) => row?.Union(star) ?? star)
                    )
                    .OfType<Rect>(),
            ]
            : [];

    /// <summary>
    /// The plates on the screen that holds <paramref name="target"/> that say what the player looks at, each whole: a
    /// hero's name plate, level plate and role line, a name ribbon; and of a reveal, its panels where they stand once
    /// slid in, though they are still on their way or yet to come.
    /// </summary>
    public static List<Rect> Plates(RectTransform target)
    {
        if (ScreenOf(target) is not { } screen)
            return [];
        List<Rect> plates =
        [
            .. screen
                .GetComponentsInChildren<NamePlate>()
                .Where(plate => plate.Transform is RectTransform && Shown(plate.Transform))
                .Select(plate => Canvas.ScreenRect((RectTransform)plate.Transform)),
        ];
        foreach (var reveal in screen.GetComponentsInChildren<SingleDrawAnimation>())
            if (Shown(reveal.Transform))
                plates.AddRange(reveal.PanelsAtRest());
        return plates;
    }

    /// <summary>
    /// The main screen's header, with the player's level, power and purses, where it stands on the screen that holds
    /// <paramref name="target"/> and the target lies outside it: the map passes under the header, and what points at the
    /// map keeps off it.
    /// </summary>
    public static List<Rect> Header(RectTransform target) =>
        ScreenOf(target) is { } screen
            ?
            [
                .. screen
                    .GetComponentsInChildren<TopPrefab>()
                    .Where(bar => bar is { MainUITop: true, Transform: RectTransform } && Shown(bar.Transform))
                    .Where(bar => !IsWithin(target, bar.Transform))
                    .Select(bar => Canvas.ScreenRect((RectTransform)bar.Transform)),
            ]
            : [];

    /// <summary>The tabs of the bars on the screen that holds <paramref name="target"/>, which name its pages.</summary>
    public static List<Rect> Tabs(RectTransform target) =>
        ScreenOf(target) is { } screen
            ?
            [
                .. screen
                    .GetComponentsInChildren<UITabBar>()
                    .SelectMany(bar => bar.Tabs)
                    .Select(tab => tab.Transform)
                    .Concat(screen.GetComponentsInChildren<WorldMapItem>().Select(land => land.Transform))
                    .Where(tab => tab is RectTransform && Shown(tab))
                    .Select(tab => Canvas.ScreenRect((RectTransform)tab)),
            ]
            : [];

    /// <summary>
    /// The small marks that say which entry is which on the screen that holds <paramref name="target"/>, as a region's
    /// number and the sign of where the team stands, on the screen.
    /// </summary>
    public static List<Rect> Badges(RectTransform target) =>
        ScreenOf(target) is { } screen
            ?
            [
                .. screen
                    .GetComponentsInChildren<LevelMapItem>()
                    .SelectMany(card => new[] { card.LevelLabel.Transform, card.CurStayObject.Transform })
                    .Where(badge => badge is RectTransform && Shown(badge))
                    .Select(badge => Canvas.ScreenRect((RectTransform)badge)),
            ]
            : [];

    /// <summary>
    /// Of each reveal on the screen that holds <paramref name="target"/>, where its hero steps out: between its panels
    /// at rest, as wide as the widest, kept in sight as a face is, though the hero is still to come out of the light.
    /// </summary>
    public static List<Rect> Stages(RectTransform target) =>
        ScreenOf(target) is { } screen
            ?
            [
                .. screen
                    .GetComponentsInChildren<SingleDrawAnimation>()
                    .Where(reveal => Shown(reveal.Transform))
                    .Select(reveal => reveal.Stage())
                    .OfType<Rect>(),
            ]
            : [];

    /// <summary>
    /// Whatever else of the screen that holds <paramref name="target"/>, and of the bar of purses over it, a player reads
    /// or taps: each text by its lines, each control (a button, a tab, a list to pick from) but a backdrop that takes a tap
    /// anywhere, and each icon, a picture no larger than <see cref="IconSize"/>,
    /// as a skill's, a stat's or a badge. What lies under a step's skips is kept off them.
    /// </summary>
    public static List<Rect> Things(RectTransform target)
    {
        List<Rect> things = [];
        var screens = new[] { ScreenOf(target), Utils.UI.FindUI(Const.Path.PrefabUI.UIMainTop) }
            .OfType<LogicUIBase>()
            .Where(screen => screen.GameObject.ActiveInHierarchy)
            .Distinct();
        foreach (var screen in screens)
        {
            foreach (var text in screen.GetComponentsInChildren<Text>())
                if (text is { Value: not "" } && Shown(text.Transform) && Lines(text) is { } lines)
                    things.Add(lines);
            foreach (var control in screen.GetComponentsInChildren<Selectable>())
                if (control.Transform is RectTransform rect && control.Enabled && Shown(rect))
                    if (
                        Canvas.ScreenRect(rect) is var box
                        && box.Width * box.Height < Screen.Width * Screen.Height / 2f
                    )
                        things.Add(Unmasked(rect, box) ?? default);
            foreach (var picture in screen.GetComponentsInChildren<Image>())
                if (picture.Transform is RectTransform rect && picture.Enabled && Shown(rect))
                    if (Canvas.ScreenRect(rect) is { Width: > 0 and <= IconSize, Height: > 0 and <= IconSize } icon)
                        things.Add(Unmasked(rect, icon) ?? default);
        }
        things.RemoveAll(thing => thing.IsEmpty);
        return things;
    }

    /// <summary>How large a picture may be, across and up, to be an icon rather than a panel or a backdrop.</summary>
    public const float IconSize = 128;

    private static bool IsLabel(Text text) => text.OutlineWidth > 0 || text.FontSize >= HeadingSize;

    // A plain line set beside a title under the same parent, as what a dialog's header says the player has of the item
    // it names: read with the title.
    private static bool BesideATitle(Text text) =>
        text.Transform.Parent is { } parent
        && parent.GetComponent<UILogicButton>() == null
        && Enumerable
            .Range(0, parent.ChildCount)
            .Select(parent.GetChild)
            .Any(sibling => sibling != text.Transform && sibling.GetComponent<Text>() is { FontSize: >= HeadingSize });

    /// <summary>The lines of the figures and words on a control, such as the price on a bubble's button.</summary>
    public static List<Rect> Captions(RectTransform target) =>
        [
            .. target
                .GetComponentsInChildren<Text>()
                .Where(text => text is { Value: not "" } && Shown(text.Transform))
                .Select(Lines)
                .OfType<Rect>(),
        ];

    /// <summary>
    /// The lines of the texts of a control that speaks in more than a caption, plain or outlined, as the goal strip's
    /// goal and its progress or claim, which the hand that points at it leaves to be read; none for a button, whose one
    /// caption is what the step points at.
    /// </summary>
    public static List<Rect> Words(RectTransform target)
    {
        List<Rect> lines =
        [
            .. target
                .GetComponentsInChildren<Text>()
                .Where(text => text is { Value: not "" } && Shown(text.Transform))
                .Select(Lines)
                .OfType<Rect>(),
        ];
        return lines.Count > 1 ? lines : [];
    }

    // A burst, a summoning's circle or a glint is drawn as a figure too, but it has no face to keep in sight: the
    // heroes and the creatures have their rigs elsewhere.
    private static bool IsEffect(RigPlayer figure) =>
        figure is { Rig: { } rig }
        && figure.BonePosition(HeadBone) is null
        && Resources.Exists<Rig>(EffectRigs + rig.Name)
        && Resources.Load<Rig>(EffectRigs + rig.Name) == rig;

    private const string EffectRigs = "Effects/";

    // From the chin, which hangs a little below the neck where the head turns, up to the top of the figure's picture,
    // as wide as a head; the upper part of the picture for a figure without a head.
    private static Rect HeadOf(RigPlayer figure, Rect drawn)
    {
        if (figure.BonePosition(HeadBone) is not { } neck)
            return Rect.FromMinMax(new(drawn.XMin, drawn.YMax - drawn.Height * FigureHeadShare), drawn.Max);
        var pivot = Canvas.WorldToScreen(figure.Transform, neck);
        var half = drawn.Width * HeadWidthShare / 2;
        var chin = pivot.Y - Math.Max(0, drawn.YMax - pivot.Y) * ChinShare;
        return Rect.FromMinMax(new(pivot.X - half, Math.Min(chin, drawn.YMax)), new(pivot.X + half, drawn.YMax));
    }

    /// <summary>The screen that a control stands on: the form that holds it.</summary>
    public static LogicUIBase? ScreenOf(Transform control) => control.GetComponentInParent<LogicUIBase>();

    /// <summary>The box of a text's lines, as its alignment sets them in its rectangle.</summary>
    public static Rect? Lines(Text text)
    {
        if (text.Transform is not RectTransform rect)
            return null;
        var box = Canvas.ScreenRect(rect);
        var scale = rect.Rect.Width > 0 ? box.Width / rect.Rect.Width : 1;
        var size = Vector2.Min(box.Size, new Vector2(text.PreferredWidth, text.PreferredHeight) * scale);
        if (size.X <= 0 || size.Y <= 0)
            return null;
        var before = text.Alignment.Factors();
        var spare = box.Size - size;
        var lines = new Rect(new Vector2(box.XMin + spare.X * before.X, box.YMax - size.Y - spare.Y * before.Y), size);
        return Unmasked(text.Transform, lines);
    }

    // What of a box the masks above a piece let show, as of the lines of a list's cells scrolled out of its window;
    // none where they hide it all.
    private static Rect? Unmasked(Transform piece, Rect box)
    {
        for (var node = piece.Parent; node != null; node = node.Parent)
            if (node is RectTransform window && node.GetComponent<RectMask>() is { Enabled: true })
                if (box.Intersect(Canvas.ScreenRect(window)) is { IsEmpty: false } shown)
                    box = shown;
                else
                    return null;
        return box;
    }

    private static bool IsWithin(Transform piece, Transform control)
    {
        for (var node = piece; node != null; node = node.Parent)
            if (node == control)
                return true;
        return false;
    }

    private static bool Shown(Transform piece) =>
        piece.GameObject.ActiveInHierarchy && CanvasGroup.AlphaOf(piece) > 0.05f;

    private static Rect? OnScreen(Transform figure, Rect box)
    {
        var world = box.Around(figure.LocalToWorld);
        var drawn = Rect.FromMinMax(Canvas.WorldToScreen(figure, world.Min), Canvas.WorldToScreen(figure, world.Max));
        return drawn.IsEmpty ? null : drawn;
    }
}
