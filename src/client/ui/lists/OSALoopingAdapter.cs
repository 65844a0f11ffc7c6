namespace Lanternmarch.Client;

/// <summary>A wheel of numbers; the one in the middle is selected.</summary>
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

        var middle = VisibleItems.Count / 2;
        for (var i = 0; i < VisibleItems.Count; i++)
        {
            var color = i == middle ? Parameters.selectedColor : Parameters.nonSelectedColor;
            VisibleItems[i].background?.CrossFadeColor(color, FadeSeconds, unscaled: false);
        }

        var before = SelectedValue;
        SelectedValue = Parameters.GetItemValueAtIndex(VisibleItems[middle].ItemIndex);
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
