namespace Lanternmarch.Engine.UI;

/// <summary>Changes the quads of the graphic on its object each time they are built.</summary>
public abstract class VertexEffect : Behaviour
{
    protected Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(QuadMesh mesh);

    protected override void OnEnable() => Graphic?.SetVerticesDirty();

    protected override void OnDisable() => Graphic?.SetVerticesDirty();
}
