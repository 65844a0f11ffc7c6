/*
 * CollectViews finds the drawing component on the cell's root, and UpdateViews passes models to
 * it; without that component, updates do nothing.
 */
namespace Lanternmarch.Client;

/// <summary>Ties a list's cell object to the component that draws it.</summary>
public class OSABaseViewsHolder : ViewHolder
{
    public OSABaseItem? item { get; private set; }

    public override void CollectViews() => item = Root.GetComponent<OSABaseItem>();

    public virtual void UpdateViews(OSABaseModel model) => item?.UpdateViews(model);
}

public sealed class OSABaseCellViewHolder : OSABaseViewsHolder;

public sealed class OSALoopingViewHolder : OSABaseViewsHolder
{
    public Image? background { get; private set; }

    public override void CollectViews()
    {
        base.CollectViews();
        // Stays null if the cell has no such child or the child has no Image.
        background = Root.Find("BackgroundImage")?.GetComponent<Image>();
    }
}
