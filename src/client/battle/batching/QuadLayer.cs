namespace Lanternmarch.Client;

/// <summary>Many quads in one renderer, each held through a handle.</summary>
public abstract class QuadLayer : Renderer
{
    protected readonly List<SpriteHandle> Quads = [];
    protected int Capacity;

    public int Count => Quads.Count;

    /// <summary>The quads as they are drawn, the first behind.</summary>
    internal IReadOnlyList<SpriteHandle> InDrawOrder => Quads;

    /// <summary>Every quad but the last, which is held back, is in use.</summary>
    public bool IsFull => Quads.Count >= Capacity - 1;

    /// <summary>A negative half width mirrors the quad.</summary>
    public void SetPosition(SpriteHandle handle, float x, float y, float wHalf, float hHalf)
    {
        if (!Owns(handle, " SetPosition"))
            return;
        handle.Corners[0].Position = new Vector2(x - wHalf, y - hHalf);
        handle.Corners[1].Position = new Vector2(x - wHalf, y + hHalf);
        handle.Corners[2].Position = new Vector2(x + wHalf, y + hHalf);
        handle.Corners[3].Position = new Vector2(x + wHalf, y - hHalf);
    }

    /// <param name="uv">As a sprite gives them: upper left, upper right, lower left, lower right.</param>
    public void SetUV(SpriteHandle handle, Vector2[] uv)
    {
        if (!Owns(handle, "SetUV"))
            return;
        handle.Corners[0].Uv = uv[2];
        handle.Corners[1].Uv = uv[0];
        handle.Corners[2].Uv = uv[1];
        handle.Corners[3].Uv = uv[3];
    }

    /// <summary>Another picture for the quad, as when an enemy's frame changes.</summary>
    public void SetPicture(SpriteHandle handle, Texture texture, Vector2[] uv)
    {
        if (!Owns(handle, "SetPicture"))
            return;
        OnPictureChanged(handle.Texture, texture);
        handle.Texture = texture;
        SetUV(handle, uv);
    }

    public void SetColor(SpriteHandle handle, Color color)
    {
        if (!Owns(handle, " SetColor"))
            return;
        foreach (ref var corner in handle.Corners.AsSpan())
            corner.Color = color;
    }

    public void Delete(SpriteHandle handle)
    {
        if (!Owns(handle, " Delete"))
            return;
        Quads.Remove(handle);
        handle.owner = null;
        OnDeleted(handle);
    }

    // Pictures share the engine's atlas pages, so the quads still make one draw call.
    public override void Draw(DrawList list)
    {
        foreach (var quad in Quads)
            DrawQuad(list, quad);
    }

    protected void DrawQuad(DrawList list, SpriteHandle quad) =>
        list.DrawQuads(quad.Texture, System.Numerics.Matrix3x2.Identity, quad.Corners, Color.White, SharedMaterial);

    protected SpriteHandle AddQuad(Texture tex, float x, float y, float wHalf, float hHalf, Vector2[] uv)
    {
        var handle = new SpriteHandle(this, tex);
        Quads.Add(handle);
        SetPosition(handle, x, y, wHalf, hHalf);
        SetUV(handle, uv);
        SetColor(handle, Color.White);
        return handle;
    }

    protected virtual void OnDeleted(SpriteHandle handle) { }

    protected virtual void OnPictureChanged(Texture before, Texture after) { }

    protected virtual void ReportStaleHandle(string operation) { }

    private bool Owns(SpriteHandle handle, string operation)
    {
        if (handle.owner != this)
            ReportStaleHandle(operation);
        return handle.owner == this;
    }

    public sealed class SpriteHandle(QuadLayer layer, Texture texture)
    {
        /// <summary>Null once the quad is deleted.</summary>
        public QuadLayer? owner { get; internal set; } = layer;

        internal Texture Texture { get; set; } = texture;
        internal Vertex[] Corners { get; } = new Vertex[4];

        internal Color Color => Corners[0].Color;
    }
}
