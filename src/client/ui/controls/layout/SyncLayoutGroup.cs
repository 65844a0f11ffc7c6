/*
 * Resizes selfTf in Start and in every Update: with a syncTarget it copies that size along the
 * axes that type selects, and without one it takes the height of the stack, for Vertical only.
 */
namespace Lanternmarch.Client;

/// <summary>Keeps a rectangle as large as another, or as high as a stack of others.</summary>
public sealed class SyncLayoutGroup : Behaviour
{
    /// <summary>Stacks the object's children instead of <see cref="syncTargets"/>.</summary>
    public bool AutoGet;
    public LayoutType type;

    /// <summary>Counts once for each stacked rectangle, the first included.</summary>
    public float Spacing;
    public RectTransform? selfTf;
    public RectTransform? syncTarget;
    public List<RectTransform> syncTargets = [];
    public float offset;

    private int curChildCount;

    public enum LayoutType
    {
        Horizontal,
        Vertical,
        Both,
    }

    public void SyncLayout()
    {
        if (selfTf == null)
            return;

        if (syncTarget == null)
        {
            if (type == LayoutType.Vertical && syncTargets.Count > 0)
                selfTf.SetSize(1, StackHeight() + offset);
            return;
        }

        if (type != LayoutType.Vertical)
            selfTf.SetSize(0, syncTarget.Size.X);
        // The offset joins the height for Vertical alone; Both copies the target's height as it
        // is.
        if (type != LayoutType.Horizontal)
            selfTf.SetSize(1, syncTarget.Size.Y + (type == LayoutType.Vertical ? offset : 0f));
    }

    protected override void Start() => SyncLayout();

    protected override void Update()
    {
        // Rebuilds the list only when the number of children changes; reordering them leaves the
        // sum the same.
        if (AutoGet && curChildCount != Transform.ChildCount)
        {
            syncTargets = [.. Transform.Children.OfType<RectTransform>()];
            curChildCount = Transform.ChildCount;
        }
        SyncLayout();
    }

    private float StackHeight()
    {
        var height = 0f;
        foreach (var target in syncTargets)
        {
            // A null target adds no Spacing either. With Spacing 10, two targets 50 high at scales
            // 1 and 0.5 give 60 + 35 = 95.
            if (target != null)
                height += Spacing + target.Size.Y * target.LocalScale.Y;
        }
        return height;
    }
}
