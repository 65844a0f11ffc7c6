/*
 * Recolours the finished mesh vertex by vertex. ModifyMesh measures the whole text along the
 * chosen axis, turns each vertex's position into a share of that extent, gets the gradient's
 * colour there from ColorAt and mixes it in through BlendColor. Setting a property goes through
 * Change, which asks for a redraw; replacing a single element inside EffectGradient does not.
 */
namespace Lanternmarch.Client;

/// <summary>Colours a text with a gradient from its left to its right, or from its bottom to its top.</summary>
public sealed class UI_TextGradient : VertexEffect
{
    /// <summary>
    /// The values double as the index into a vertex position, 0 for X and 1 for Y, so their order
    /// matters.
    /// </summary>
    public enum Type
    {
        Horizontal,
        Vertical,
    }

    public enum Blend
    {
        Override,
        Add,
        Multiply,
    }

    [Setting]
    public Type GradientType
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public Blend BlendMode
    {
        get;
        set => Change(ref field, value);
    } = Blend.Multiply;

    /// <summary>
    /// Subtracted from the share, so 0.25 moves the gradient a quarter of the extent to the right
    /// or up; beyond its ends the end colours carry on.
    /// </summary>
    [Setting]
    public float Offset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Colours at even distances.</summary>
    [Setting]
    public Color[] EffectGradient
    {
        get;
        set => Change(ref field, value);
    } = [Color.Black, Color.White];

    public Color BlendColor(Color colorA, Color colorB) =>
        BlendMode switch
        {
            Blend.Add => colorA + colorB,
            Blend.Multiply => colorA * colorB,
            _ => colorB,
        };

    public override void ModifyMesh(QuadMesh mesh)
    {
        var axis = (int)GradientType;
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var vertex in mesh.Vertices)
        {
            min = MathF.Min(min, vertex.Position[axis]);
            max = MathF.Max(max, vertex.Position[axis]);
        }

        foreach (ref var vertex in mesh.Vertices)
        {
            var (r, g, b, a) = BlendColor(
                vertex.Color,
                ColorAt(Mathf.InverseLerp(min, max, vertex.Position[axis]) - Offset)
            );
            vertex.Color = new Color(Mathf.Clamp01(r), Mathf.Clamp01(g), Mathf.Clamp01(b), Mathf.Clamp01(a));
        }
    }

    /// <summary>
    /// With 3 colours, a share of 0.75 gives place 1.5, halfway between colours 1 and 2. A share of
    /// 1 gives exactly 2, so rounding up stays in range. The array needs at least one colour.
    /// </summary>
    private Color ColorAt(float share)
    {
        var place = Mathf.Clamp01(share) * (EffectGradient.Length - 1);
        return Color.Lerp(EffectGradient[(int)place], EffectGradient[Mathf.CeilToInt(place)], place % 1f);
    }

    private void Change<T>(ref T stored, T value)
    {
        stored = value;
        if (IsActiveAndEnabled)
            Graphic?.SetVerticesDirty();
    }
}
