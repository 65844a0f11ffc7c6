namespace Kv.UI;

/// <summary>Puts extra room between the letters of the text on its object.</summary>
public sealed class UITextSpacing : VertexEffect
{
    public float _textSpacing;

    public override void ModifyMesh(QuadMesh mesh)
    {
        if (Graphic is Text text)
            text.SpreadLetters(mesh, _textSpacing);
        else
            Log.Error("Missing Text component");
    }
}
