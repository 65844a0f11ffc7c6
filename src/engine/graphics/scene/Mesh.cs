namespace Lanternmarch.Engine;

/// <summary>Triangles built in code. The arrays are read at each draw, so changes to them show at once.</summary>
public sealed class Mesh
{
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>One for each vertex, or none.</summary>
    public Vector2[] Uv { get; set; } = [];

    /// <summary>One for each vertex, or none for white.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Three vertex indices a triangle, drawn in this order.</summary>
    public int[] Triangles { get; set; } = [];
}
