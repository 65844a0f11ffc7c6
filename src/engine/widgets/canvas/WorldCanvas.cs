namespace Lanternmarch.Engine.UI;

/// <summary>Widgets that stand in the world and are sorted among its sprites. Scale it by 0.01 for natural size.</summary>
public sealed class WorldCanvas : Renderer, ICanvas
{
    internal static List<WorldCanvas> Standing { get; } = [];

    public WorldCanvas() => BoundsInWorld = true;

    /// <summary>
    /// The one widget of a canvas that holds nothing else, as each of a fight's numbers is: it is bounded and drawn as
    /// the walk over the tree would, without the walk. Null walks the tree.
    /// </summary>
    [Setting]
    public Graphic? Only { get; set; }

    /// <summary>
    /// In world units: what its widgets draw, so that the cameras pass over a canvas out of their view, as a fight's
    /// numbers mostly are.
    /// </summary>
    public override Rect? LocalBounds =>
        IsInCanvas ? null
        : Only is { } only ? WidgetTree.WorldBounds(Transform, only)
        : WidgetTree.WorldBounds(Transform);

    public override void Draw(DrawList list)
    {
        if (IsInCanvas)
            return;
        if (Only is { } only)
            WidgetTree.Draw(Transform, only, list);
        else
            WidgetTree.Draw(Transform, list);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventSystem.EnsureRunning();
        Standing.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Standing.Remove(this);
    }
}
