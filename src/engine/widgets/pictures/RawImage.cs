namespace Lanternmarch.Engine.UI;

/// <summary>A texture, or a part of one, stretched over a rectangle.</summary>
public class RawImage : Graphic
{
    [Setting]
    public Texture? Texture
    {
        get;
        set => ChangeLook(ref field, value);
    }

    [Setting]
    public Rect UvRect
    {
        get;
        set => ChangeLook(ref field, value);
    } = QuadMesh.WholePicture;

    protected override void Populate(QuadMesh mesh) => mesh.Add(Texture, RectTransform.Rect, Color, UvRect);
}
