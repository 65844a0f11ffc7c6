namespace Lanternmarch.Client;

public sealed class DataUITips : IUIDisplayData
{
    public string content = "";
    public bool language;
    public RectTransform? clearOf;
}

public sealed class ControllerUITips : UIController<DataUITips, Utils.UIParameter.UITips>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UITips tip)
    {
        DisplayData.content = tip.content;
        DisplayData.language = tip.language;
        DisplayData.clearOf = tip.clearOf;
        DisplayDataChange();
    }
}

/// <summary>The overlay of floating tips. It opens with the first tip and stays for the next.</summary>
public sealed class UITips : UIDisplay<DataUITips>
{
    public GameObject prefab = null!;
    public Transform root = null!;
    public Transform startroot = null!;
    public Transform endroot = null!;

    private GameObjectPoolComponent.Pool? pool;

    /// <summary>The tip shown last.</summary>
    public TipsPrefab? tips { get; private set; }

    /// <summary>How many tips have been given, a tip given again while it shows included.</summary>
    public int Given { get; private set; }

    /// <summary>Between a tip moved clear of a window and the window's edge, and the screen's.</summary>
    private const float Gap = 8;

    /// <summary>The room kept below a bubble's face, in which the hand that points at it moves up and down.</summary>
    private const float HandRoom = 16;

    /// <summary>Shows a tip. One that is on the screen already is shown afresh rather than a second time.</summary>
    /// <param name="clearOf">A window that a new tip rests clear of, beneath it or else above it, where it has room.</param>
    public void InitData(string content, bool language, RectTransform? clearOf = null) =>
        Give(language ? Utils.Text.GetLanguageText(content) : content, clearOf: clearOf);

    /// <summary>Whether a tip that reads so is on the screen.</summary>
    public bool Shows(string text) => root.GetComponentsInChildren<TipsPrefab>().Exists(tip => tip.Shown == text);

    /// <summary>
    /// Shows a tip in place of the one that reads <paramref name="replaced"/> while that is on the screen, such as a
    /// sum that has grown; otherwise as a tip of its own.
    /// </summary>
    public void Give(string text, string? replaced = null, RectTransform? clearOf = null)
    {
        pool ??= ClientEntry.GameObjectPool.CreatePool(prefab, root);
        Given++;
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.PopText);
        var shown = root.GetComponentsInChildren<TipsPrefab>();
        if (
            (
                shown.Find(tip => tip.Shown == text) ?? shown.Find(tip => replaced is not null && tip.Shown == replaced)
            ) is
            { } same
        )
        {
            tips = same;
            same.Renew(text);
        }
        else
        {
            tips = pool.Get(root)!.RequireComponent<TipsPrefab>();
            var (start, end) = (
                root.InverseTransformPoint(startroot.Position),
                root.InverseTransformPoint(endroot.Position)
            );
            var resting = Rect.FromCenter(end, tips.RectTransform.Rect.Size);
            var screen = root.RectTransform.Rect;
            var shift = Vector2.Zero;
            if (clearOf != null)
            {
                // Where the window stands once it has grown into place: it may be opening still.
                var place = clearOf.Parent!;
                var window = Rect.FromMinMax(
                    root.InverseTransformPoint(place.TransformPoint(clearOf.LocalPosition + (Vector3)clearOf.Rect.Min)),
                    root.InverseTransformPoint(place.TransformPoint(clearOf.LocalPosition + (Vector3)clearOf.Rect.Max))
                );
                shift =
                    ClearanceOfMost(resting, ScreenMarks(window), screen, Gap)
                    ?? new(0, Clearance(resting, window, screen, Gap));
            }
            else if (MapMarks() is { Count: > 0 } marks)
                shift = new(0, ClearanceOfAll(resting, marks, screen, Gap));
            else
                shift = ClearanceOfMost(resting, ScreenMarks(null), screen, Gap) ?? Vector2.Zero;
            (start, end) = (start + (Vector3)shift, end + (Vector3)shift);
            tips.InitInfo(text, pool, root.TransformPoint(start), root.TransformPoint(end));
        }
        tips.Transform.SetAsLastSibling();

        // A message box may have opened in this group since the last tip.
        Transform.SetAsLastSibling();
    }

    /// <summary>
    /// How far a tip that would rest on <paramref name="tip"/> moves up to rest clear of <paramref name="window"/>,
    /// within <paramref name="screen"/>, each side by <paramref name="gap"/>: down beneath the window where there is
    /// room, else up above it, and not at all where it is clear already or has room on neither side.
    /// </summary>
    public static float Clearance(Rect tip, Rect window, Rect screen, float gap)
    {
        if (!tip.Overlaps(window.Grown(gap)))
            return 0;
        var down = window.YMin - gap - tip.YMax;
        if (tip.YMin + down >= screen.YMin + gap)
            return down;
        var up = window.YMax + gap - tip.YMin;
        return tip.YMax + up <= screen.YMax - gap ? up : 0;
    }

    /// <summary>
    /// How far a tip that would rest on <paramref name="tip"/> moves, up or down, to rest clear of every one of
    /// <paramref name="marks"/> within <paramref name="screen"/>, each side by <paramref name="gap"/>: the least way that
    /// leaves them all, and not at all where it is clear already or no height is.
    /// </summary>
    public static float ClearanceOfAll(Rect tip, IReadOnlyList<Rect> marks, Rect screen, float gap)
    {
        bool Clear(float shift) =>
            tip with { Y = tip.Y + shift } is var moved && !marks.Any(mark => moved.Overlaps(mark.Grown(gap)));
        if (Clear(0))
            return 0;
        // Each way the tip can go is tried at the edges of the marks, which are where a clear height begins.
        var (lowest, highest) = (screen.YMin + gap - tip.YMin, screen.YMax - gap - tip.YMax);
        return marks
            .SelectMany(mark => new[] { mark.YMin - gap - tip.YMax, mark.YMax + gap - tip.YMin })
            .Where(shift => shift >= lowest && shift <= highest && Clear(shift))
            .OrderBy(Math.Abs)
            .FirstOrDefault();
    }

    /// <summary>
    /// How far a tip that would rest on <paramref name="tip"/> moves to rest clear of the first of
    /// <paramref name="tiers"/> that leaves it a clear place, each a list of marks that holds those of the next and
    /// more: up or down where a height is clear, else to the nearest spot clear of them all, beside them or anywhere
    /// else on the screen; null where no tier leaves one, or there are no marks.
    /// </summary>
    public static Vector2? ClearanceOfMost(Rect tip, IEnumerable<IReadOnlyList<Rect>> tiers, Rect screen, float gap)
    {
        foreach (var marks in tiers.Where(marks => marks.Count > 0))
        {
            var up = ClearanceOfAll(tip, marks, screen, gap);
            if (IsClear(tip with { Y = tip.Y + up }, marks, gap))
                return new(0, up);
            if (SpotClearOfAll(tip, marks, screen, gap) is { } spot)
                return spot;
        }
        return null;
    }

    /// <summary>
    /// The least move that takes a tip that would rest on <paramref name="tip"/> clear of every one of
    /// <paramref name="marks"/> within <paramref name="screen"/>, each side by <paramref name="gap"/>, sideways as well
    /// as up or down; null where no spot is clear.
    /// </summary>
    public static Vector2? SpotClearOfAll(Rect tip, IReadOnlyList<Rect> marks, Rect screen, float gap)
    {
        // A clear spot begins at an edge of a mark or of the screen, across and up alike.
        var (left, right) = (screen.XMin + gap - tip.XMin, screen.XMax - gap - tip.XMax);
        var (lowest, highest) = (screen.YMin + gap - tip.YMin, screen.YMax - gap - tip.YMax);
        float[] across =
        [
            0,
            left,
            right,
            .. marks.SelectMany(mark => new[] { mark.XMin - gap - tip.XMax, mark.XMax + gap - tip.XMin }),
        ];
        float[] heights =
        [
            0,
            lowest,
            highest,
            .. marks.SelectMany(mark => new[] { mark.YMin - gap - tip.YMax, mark.YMax + gap - tip.YMin }),
        ];
        return across
            .Where(x => x >= left && x <= right)
            .SelectMany(x => heights.Where(y => y >= lowest && y <= highest).Select(y => new Vector2(x, y)))
            .Where(move => IsClear(new Rect(tip.Min + move, tip.Size), marks, gap))
            .OrderBy(move => move.X * move.X + move.Y * move.Y)
            .Select(move => (Vector2?)move)
            .FirstOrDefault();
    }

    private static bool IsClear(Rect tip, IReadOnlyList<Rect> marks, float gap) =>
        !marks.Any(mark => tip.Overlaps(mark.Grown(gap)));

    /// <summary>
    /// Over a screen other than the main one, what a tip leaves in sight, the most that it can, in the tips' own place:
    /// the window that it is about, the heroes' faces, the headings, the tabs and the entries' badges; failing a place
    /// clear of them all, all but the tabs and badges; then the window and the faces alone.
    /// </summary>
    private IEnumerable<IReadOnlyList<Rect>> ScreenMarks(Rect? window)
    {
        if (
            ClientEntry.LogicUI?.GetTopActiveUI() is not { } top
            || top == UIWorldMain.worldUI
            || top.Transform is not RectTransform page
        )
            yield break;
        List<Rect> about = window is { } shown ? [shown] : [];
        var faces = Mine(GuideSight.Faces(page));
        var headings = Mine(GuideSight.Headings(page));
        yield return
        [
            .. about,
            .. faces,
            .. headings,
            .. Mine(GuideSight.Tabs(page)),
            .. Mine(GuideSight.Badges(page)),
        ];
        yield return [.. about, .. faces, .. headings];
        yield return [.. about, .. faces];
    }

    private List<Rect> Mine(List<Rect> onScreen) =>
        [.. onScreen.Select(mark => Rect.FromMinMax(Local(mark.Min), Local(mark.Max)))];

    // Over the main screen, what the player looks at on the map and may tap next, in the tips' own place: the bubbles'
    // faces with the room that their hands bob in, and the points that they rise from, as a beacon under its Travel.
    private List<Rect> MapMarks()
    {
        if (UIWorldMain.worldUI is not { } main || !main.IsTopActive())
            return [];
        var marks = PointInteracitve
            .Faces()
            .Select(face => face with { Y = face.Y - HandRoom, Height = face.Height + HandRoom })
            .ToList();
        if (Utils.CameraHelp.GetSceneCamera() is { } camera)
            foreach (var point in PointInteracitve.PointsUp())
                if (ViewFraming.Figure(point.curType, point.Position) is var figure)
                    marks.Add(
                        Rect.FromMinMax(
                            Utils.CameraHelp.WordToGUIPos(figure.Min, camera),
                            Utils.CameraHelp.WordToGUIPos(figure.Max, camera)
                        )
                    );
        return Mine(marks);
    }

    private Vector2 Local(Vector2 onScreen) => root.InverseTransformPoint(Canvas.ScreenToWorld(root, onScreen)).XY;

    /// <summary>Takes away at once the tips that read so, such as one that no longer holds.</summary>
    public void Withdraw(string text)
    {
        foreach (var tip in root.GetComponentsInChildren<TipsPrefab>())
        {
            if (tip.Shown == text)
                tip.End();
        }
    }

    /// <summary>Takes away at once the tips given before this frame.</summary>
    public void WithdrawOlder()
    {
        foreach (var tip in root.GetComponentsInChildren<TipsPrefab>())
        {
            if (tip.GivenOn < Time.FrameCount)
                tip.End();
        }
    }

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => InitData(DisplayData.content, DisplayData.language, DisplayData.clearOf);

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay() => pool?.Clear();
}
