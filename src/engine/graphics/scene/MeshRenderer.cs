/*
 * Gathers the mesh's arrays into one vertex buffer at each draw and hands it to the draw list
 * under the object's transform.
 */
namespace Lanternmarch.Engine;

/// <summary>Draws a mesh with its material's main texture, or else with <see cref="Sprite"/>'s, or in plain colour.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>
    /// Shared by all mesh renderers and overwritten by each draw. It grows to twice the need, 300
    /// vertices making room for 600, and does not shrink.
    /// </summary>
    private static Vertex[] _scratch = [];

    public Mesh? Mesh { get; set; }

    [Setting]
    public Sprite? Sprite { get; set; }

    [Setting]
    public Color Color { get; set; } = Color.White;

    public override void Draw(DrawList list)
    {
        if (Mesh is not { Vertices: var positions, Uv: var uv, Colors: var colors })
            return;
        if (_scratch.Length < positions.Length)
            _scratch = new Vertex[positions.Length * 2];
        for (var i = 0; i < positions.Length; i++)
        {
            var position = new Vector2(positions[i].X, positions[i].Y);
            _scratch[i] = new Vertex(
                position,
                i < colors.Length ? colors[i] : Color.White,
                i < uv.Length ? uv[i] : default
            );
        }
        var texture = SharedMaterial?.MainTexture ?? Sprite?.Texture;
        // Cut to this mesh's length, since an earlier, larger mesh may have left vertices beyond
        // it.
        var vertices = _scratch.AsSpan(0, positions.Length);
        list.DrawMesh(texture, Transform.LocalToWorld, vertices, Mesh.Triangles, Color, SharedMaterial);
    }
}
