namespace Lanternmarch.Client;

/// <summary>Outlines the text on its object, which draws the outline from fattened glyphs.</summary>
public sealed class OutlineEx : VertexEffect
{
    public Color OutlineColor = Color.White;
    public int OutlineWidth;

    public override void ModifyMesh(QuadMesh mesh)
    {
        if (Graphic is not Text text)
            return;

        text.OutlineColor = OutlineColor;
        text.OutlineWidth = OutlineWidth;
    }

    protected override void OnDisable() => (Graphic as Text)?.OutlineWidth = 0f;
}
