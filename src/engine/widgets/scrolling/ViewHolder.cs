namespace Lanternmarch.Engine.UI;

/// <summary>One cell object of a <see cref="RecyclingView{THolder}"/> and the item it shows at present.</summary>
public class ViewHolder
{
    public RectTransform Root { get; internal set; } = null!;
    public int ItemIndex { get; internal set; }

    /// <summary>The place in the content. It differs from the item's index only in a looping list.</summary>
    internal int Slot { get; set; }

    /// <summary>Runs once, when the cell has been made: the time to find its components.</summary>
    public virtual void CollectViews() { }
}
