using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIAttributeChange : IUIDisplayData
{
    /// <summary>Empty for a change to the whole team.</summary>
    public string RoleId = "";
    public int Power;
    public Dictionary<int, float> Attribute = [];
}

public sealed class ControllerUIAttributeChange
    : UIController<DataUIAttributeChange, (string, int, Dictionary<int, float>)>
{
    protected override void OnInitDisplayData((string, int, Dictionary<int, float>) change)
    {
        (DisplayData.RoleId, DisplayData.Power, DisplayData.Attribute) = change;
        DisplayDataChange();
    }
}

/// <summary>Shows for a moment what was just gained.</summary>
public sealed class UIAttributeChange : UIDisplay<DataUIAttributeChange>
{
    private const float ShownSeconds = 1f;

    // The steps in which the rows look for a place off the faces, and how far they keep from the screen's top and
    // bottom edges.
    private const float PlaceStep = 10;
    private const float EdgeMargin = 100;

    // Under the rows a sliver of a face weighs more than a whole control.
    private const float FaceWeight = 1000;

    public PowerAttribute PowerRow = null!;
    public PowerAttribute[] Attribute = [];

    /// <summary>The rows of the gains, which stand off the faces of the heroes on the screens beneath.</summary>
    public RectTransform? Rows;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.PowerChange);
        var hero = DisplayData.Attribute.Count > 0 ? ClientEntry.Global.GetHeroCard(DisplayData.RoleId) : null;
        var power = hero?.RoleData.Power ?? ClientEntry.Global.GetTotalPower(TeamType.Normal);
        PowerRow.SetActive(DisplayData.Power > 0);
        PowerRow.Refresh(power - DisplayData.Power, DisplayData.Power);
        Attribute.Fill(
            DisplayData.Attribute.Where(gain => gain.Value > 0),
            (row, gain) => row.Refresh(gain.Key, gain.Value)
        );
        StandOffTheFaces();
        SchedulerTrigger(ShownSeconds, _ => CloseSelf());
    }

    /// <summary>
    /// Moves the rows up or down to the place nearest their own that covers neither a face of a hero on the screens
    /// beneath, such as the hero's own on the page where the gear was worn (a screen under another shows no face), nor
    /// a control of theirs, such as the formation's filters and its team buttons, which the player goes on tapping
    /// beneath; where every place covers some, to where they cover the least of them, a face before any control.
    /// </summary>
    private void StandOffTheFaces()
    {
        if (Rows is null)
            return;
        var beneath = ClientEntry
            .LogicUI.TopOfEachGroup(over: this)
            .Where(form => form.Transform is RectTransform)
            .Select(form => (RectTransform)form.Transform)
            .ToList();
        var faces = beneath.SelectMany(GuideSight.Faces).ToList();
        var controls = beneath.SelectMany(Controls).ToList();
        FitTheRows(Rows);
        // Where the rows come to rest once they have faded in.
        var box = Canvas.ScreenRect(Rows);
        var scale = box.Height / Math.Max(1, Rows.Rect.Height);
        if (Rows.GetComponent<UIFadeIn>() is { } fade)
            box = new Rect(box.Min - fade.Offset * scale, box.Size);
        var lowest = EdgeMargin - box.YMin;
        var highest = Screen.Height - EdgeMargin - box.YMax;
        float Covered(float lift)
        {
            var moved = new Rect(box.Min + new Vector2(0, lift), box.Size);
            return FaceWeight * Area(moved, faces) + Area(moved, controls);
        }
        var steps = (int)((highest - lowest) / PlaceStep);
        var best = Enumerable
            .Range(0, Math.Max(0, steps) + 1)
            .Select(step => lowest + step * PlaceStep)
            .Prepend(0)
            .OrderBy(Covered)
            .ThenBy(MathF.Abs)
            .First();
        Rows.AnchoredPosition += new Vector2(0, best / scale);
    }

    private static float Area(Rect box, List<Rect> kept) =>
        kept.Sum(one => box.Intersect(one) is { IsEmpty: false } cover ? cover.Width * cover.Height : 0);

    // The controls that take taps on a screen, on the screen: not one as large as half of it, such as a shade that
    // closes a dialog, under which the rows stand wherever they go.
    private static IEnumerable<Rect> Controls(RectTransform screen) =>
        from control in screen.GetComponentsInChildren<Selectable>()
        where control.IsInteractable && control.Transform is RectTransform
        let box = Canvas.ScreenRect((RectTransform)control.Transform).Intersect(Screen.Rect)
        where !box.IsEmpty && box.Width * box.Height < Screen.Rect.Width * Screen.Rect.Height / 2
        select box;

    // The rows' room is as tall as the rows that are up, which stand in its middle: the power alone is not placed as
    // if it stood in the room kept for five.
    private static void FitTheRows(RectTransform rows)
    {
        var shown = Enumerable
            .Range(0, rows.ChildCount)
            .Select(rows.GetChild)
            .OfType<RectTransform>()
            .Where(row => row.GameObject.ActiveSelf)
            .ToList();
        if (shown.Count == 0)
            return;
        var spacing = rows.GetComponent<VerticalLayoutGroup>()?.Spacing ?? 0;
        rows.SizeDelta = rows.SizeDelta with { Y = shown.Sum(row => row.Rect.Height) + spacing * (shown.Count - 1) };
    }

    protected override void OnRefreshView(object? customParam) { }
}
