namespace Lanternmarch.Engine.UI;

/// <summary>An invisible rectangle that stops the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => RaycastTarget = true;

    protected override void Populate(QuadMesh mesh) { }
}
