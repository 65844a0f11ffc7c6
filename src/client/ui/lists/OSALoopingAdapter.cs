namespace Lanternmarch.Client;

/// <summary>A wheel of numbers; the one in the middle of the view is selected.</summary>
public class OSALoopingAdapter : OSAAdapter<OSALoopingViewHolder>
{
    public const int MIN_ITEMS = 4;
    private const float FadeSeconds = 0.1f;

    public OSALoopingParams Parameters = new();

    public OSALoopingAdapter() => Loop = true;

    public event Action<int>? OnSelectedValueChanged;

    public int SelectedValue { get; private set; }

    public override void SetItems(IEnumerable<OSABaseModel> models, bool freezeEnd = false)
    {
        List<OSABaseModel> entries = [.. models];
        if (entries.Count < MIN_ITEMS)
            Log.Warning($"循环列表长度必须大于{MIN_ITEMS}");
        else
            base.SetItems(entries, freezeEnd);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (VisibleItems.Count == 0)
            return;

        // The row nearest the middle of the view. Counting the rows in sight instead would choose the one below it
        // whenever a row only touches the view's edge.
        var centre = Viewport.WorldRect.Center;
        var middle = VisibleItems.MinBy(row => Vector2.Distance(row.Root.WorldRect.Center, centre))!;
        foreach (var row in VisibleItems)
        {
            var color = row == middle ? Parameters.selectedColor : Parameters.nonSelectedColor;
            row.background?.CrossFadeColor(color, FadeSeconds, unscaled: false);
        }

        var before = SelectedValue;
        SelectedValue = Parameters.GetItemValueAtIndex(middle.ItemIndex);
        if (SelectedValue != before)
            OnSelectedValueChanged?.Invoke(SelectedValue);
    }
}

[Setting]
public sealed class OSALoopingParams
{
    public int startItemNumber;
    public int increment = 1;
    public Color selectedColor = Color.White;
    public Color nonSelectedColor = Color.Gray;

    public int GetItemValueAtIndex(int index) => startItemNumber + index * increment;
}
