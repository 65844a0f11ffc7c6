namespace Lanternmarch.Client;

/// <summary>A grid of equal cells, centred in the view.</summary>
public class OSAGridAdapter : OSAAdapter<OSABaseCellViewHolder>
{
    public OSAGridParams Parameters = new();

    protected override int? GridColumns => Parameters.CellsPerLine;

    public override void SetItems(IEnumerable<OSABaseModel> models, bool freezeEnd = false)
    {
        try
        {
            base.SetItems(models, freezeEnd);
        }
        catch (Exception exception)
        {
            Log.Error($"Grid: An error occurred: {exception.Message}");
        }
    }

    public void ClearItemsAndUpdate() => SetItems([]);
}

[Setting]
public sealed class OSAGridParams
{
    /// <summary>0 for as many as fit.</summary>
    public int CellsPerLine;
}
