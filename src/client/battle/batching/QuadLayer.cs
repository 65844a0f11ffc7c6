namespace Lanternmarch.Client;

/// <summary>Many quads in one renderer, each held through a handle.</summary>
public abstract class QuadLayer : Renderer
{
    // A lit quad's picture is added again over it at this strength, which lightens it in its own colours.
    private static readonly Color HitLight = new(1, 1, 1, 0.6f);

    protected readonly List<SpriteHandle> Quads = [];

    // The free quad numbers, a stack whose top is handed out first and takes a number back.
    private int[] unused = [];
    private int unusedIndex = -1;

    /// <summary>Quads in use.</summary>
    public int Count => unused.Length - unusedIndex - 1;

    /// <summary>The quads as they are drawn, the first behind.</summary>
    internal IReadOnlyList<SpriteHandle> InDrawOrder => Quads;

    /// <summary>Every quad but the last, which is held back, is in use.</summary>
    public bool IsFull => unusedIndex <= 0;

    /// <summary>A negative half width mirrors the quad. A quad already so placed is left alone.</summary>
    public void SetPosition(SpriteHandle handle, float x, float y, float wHalf, float hHalf)
    {
        if (!Owns(handle, " SetPosition"))
            return;
        // The size is compared too: a squash or a turn on the spot changes the quad without moving it.
        var placed = (x, y, wHalf, hHalf);
        if (handle.Placement == placed)
            return;
        handle.Placement = placed;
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
    /// <returns>False, with the picture unchanged, when the layer has no room for the new texture.</returns>
    public bool SetPicture(SpriteHandle handle, Texture texture, Vector2[] uv)
    {
        if (!Owns(handle, "SetPicture") || !TakePicture(handle, texture))
            return false;
        handle.Texture = texture;
        SetUV(handle, uv);
        return true;
    }

    public void SetColor(SpriteHandle handle, Color color)
    {
        if (!Owns(handle, " SetColor"))
            return;
        foreach (ref var corner in handle.Corners.AsSpan())
            corner.Color = color;
    }

    /// <summary>Lights the quad up, as a hit does, until it is set back.</summary>
    public void SetLit(SpriteHandle handle, bool lit)
    {
        if (Owns(handle, " SetLit"))
            handle.Lit = lit;
    }

    public void Delete(SpriteHandle handle)
    {
        if (!Owns(handle, " Delete"))
            return;
        Quads.Remove(handle);
        handle.Lit = false;
        unused[++unusedIndex] = handle.id;
        handle.owner = null;
        handle.id = -1;
        handle.Placement = null;
        foreach (ref var corner in handle.Corners.AsSpan())
            corner.Position = Vector2.Zero;
        OnDeleted(handle);
    }

    // Pictures share the engine's atlas pages, so the quads still make one draw call. A lit quad's light is the same
    // picture, added: it lies on the same page, where a flash's white copy of the picture might not.
    public override void Draw(DrawList list)
    {
        foreach (var quad in Quads)
            DrawQuad(list, quad);
    }

    protected void DrawQuad(DrawList list, SpriteHandle quad)
    {
        var identity = System.Numerics.Matrix3x2.Identity;
        list.DrawQuads(quad.Texture, identity, quad.Corners, Color.White, SharedMaterial);
        if (quad.Lit)
            list.DrawQuads(quad.Texture, identity, quad.Corners, HitLight, Material.Glow);
    }

    /// <summary>Makes room for this many quads, of which all but one can be in use.</summary>
    protected void Reserve(int capacity)
    {
        unused = [.. Enumerable.Range(0, capacity)];
        unusedIndex = capacity - 1;
    }

    protected SpriteHandle AddQuad(Texture tex, float x, float y, float wHalf, float hHalf, Vector2[] uv)
    {
        var handle = new SpriteHandle(this, tex) { id = unused[unusedIndex--] };
        Quads.Add(handle);
        SetPosition(handle, x, y, wHalf, hHalf);
        SetUV(handle, uv);
        SetColor(handle, Color.White);
        return handle;
    }

    protected virtual void OnDeleted(SpriteHandle handle) { }

    /// <summary>Whether the quad may show the new texture, which is taken into the layer's account if so.</summary>
    protected virtual bool TakePicture(SpriteHandle handle, Texture after) => true;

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

        /// <summary>The quad's number in its layer; -1 once deleted.</summary>
        public int id { get; internal set; }

        /// <summary>The atlas slot of its texture, in a layer of several.</summary>
        public BatchRenderLayerMulTexture.UVInfo? uvInfo { get; internal set; }

        internal (float X, float Y, float WHalf, float HHalf)? Placement { get; set; }

        internal Texture Texture { get; set; } = texture;

        internal bool Lit { get; set; }
        internal Vertex[] Corners { get; } = new Vertex[4];

        internal Color Color => Corners[0].Color;
    }
}
