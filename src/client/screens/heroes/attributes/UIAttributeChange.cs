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
    /// Moves the rows up or down to the place nearest their own that covers no face of a hero on the screens beneath,
    /// such as the hero's own on the page where the gear was worn (a screen under another shows no face); where every place covers one, to where they cover
    /// the least of them.
    /// </summary>
    private void StandOffTheFaces()
    {
        if (Rows is null)
            return;
        var faces = ClientEntry
            .LogicUI.TopOfEachGroup(over: this)
            .Where(form => form.Transform is RectTransform)
            .SelectMany(form => GuideSight.Faces((RectTransform)form.Transform))
            .ToList();
        // Where the rows come to rest once they have faded in.
        var box = Canvas.ScreenRect(Rows);
        var scale = box.Height / Math.Max(1, Rows.Rect.Height);
        if (Rows.GetComponent<UIFadeIn>() is { } fade)
            box = new Rect(box.Min - fade.Offset * scale, box.Size);
        var lowest = EdgeMargin - box.YMin;
        var highest = Screen.Height - EdgeMargin - box.YMax;
        float Covered(float lift) =>
            faces.Sum(face =>
                new Rect(box.Min + new Vector2(0, lift), box.Size).Intersect(face) is { IsEmpty: false } cover
                    ? cover.Width * cover.Height
                    : 0
            );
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

    protected override void OnRefreshView(object? customParam) { }
}
