namespace Lanternmarch.Engine.UI;

/// <summary>Widgets that stand in the world and are sorted among its sprites. Scale it by 0.01 for natural size.</summary>
public sealed class WorldCanvas : Renderer, ICanvas
{
    internal static List<WorldCanvas> Standing { get; } = [];

    public WorldCanvas() => BoundsInWorld = true;

    /// <summary>
    /// In world units: what its widgets draw, so that the cameras pass over a canvas out of their view, as a fight's
    /// numbers mostly are.
    /// </summary>
    public override Rect? LocalBounds => IsInCanvas ? null : WidgetTree.WorldBounds(Transform);

    public override void Draw(DrawList list)
    {
        if (!IsInCanvas)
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
