using Lanternmarch.Engine.UI;

namespace Lanternmarch.Engine;

/// <summary>
/// An effect that shows in the world or, under a canvas, in its place among the widgets. There its units are canvas
/// pixels and it runs on unscaled time.
/// </summary>
public abstract class EffectRenderer : Renderer, ICanvasDrawable
{
    /// <summary>Plain white when left out.</summary>
    public Sprite? Sprite;

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive;

    private bool _inCanvas;

    /// <summary>A stall does not make the effect jump.</summary>
    private protected float DeltaTime => _inCanvas ? Time.FrameLength : Time.DeltaTime;
    private protected Material? Paint => Additive ? Material.Glow : SharedMaterial;

    public sealed override void Draw(DrawList list)
    {
        if (!_inCanvas)
            Draw(list, Color.White);
    }

    void ICanvasDrawable.DrawInCanvas(DrawList list, float alpha) => Draw(list, Color.White.WithAlpha(alpha));

    protected override void OnEnable()
    {
        base.OnEnable();
        FindCanvas();
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        FindCanvas();
    }

    private protected abstract void Draw(DrawList list, Color tint);

    private void FindCanvas() =>
        _inCanvas = GetComponentInParent<Canvas>() is not null || GetComponentInParent<WorldCanvas>() is not null;
}
