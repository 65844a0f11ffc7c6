namespace Lanternmarch.Client;

/// <summary>
/// Quads of up to eight textures at a time, the lower in front. The frames painted from one rig are one sheet and
/// take one slot, as the frames of a sprite sheet would.
/// </summary>
public sealed class BatchRenderLayerMulTexture : QuadLayer
{
    private const int TextureSlots = 8;
    private const int QuadsBetweenSorts = 30;

    private static bool isErr;

    private readonly Dictionary<string, int> texRefCount = [];
    private readonly List<BatchRenderLayerMulTexture> _drawnHere = [];
    private readonly List<SpriteHandle> _merged = [];
    private BatchRenderLayerMulTexture? _drawnBy;
    private int createSpriteCount;

    static BatchRenderLayerMulTexture() => GameLoop.Resetting += () => isErr = false;

    public static string getAtlasTexName(Texture? tex) => tex?.Name.Split('-')[^1] ?? "null";

    /// <summary>What takes a slot: textures of one name are the frames of one sheet.</summary>
    public static string? SheetOf(Texture? tex) => tex?.Name;

    public void Setup(int capacitySprite, BatchRender batch)
    {
        Capacity = capacitySprite;
        SharedMaterial = batch.normalEnemyMaterial;
        SortingLayer = SortingLayers.Enemy;
    }

    /// <summary>Null when all quads, or all texture slots, are in use.</summary>
    public SpriteHandle? Create(Texture tex, float x, float y, float wHalf, float hHalf, Vector2[] uv)
    {
        if (IsFull)
        {
            if (!isErr)
                Log.Warning("批渲染顶点数量不足,超出的顶点使用原始方式渲染可能导致部分怪物层级错误");
            isErr = true;
            return null;
        }

        if (!texRefCount.TryGetValue(tex.Name, out var users) && texRefCount.Count == TextureSlots)
            return null;
        texRefCount[tex.Name] = users + 1;
        createSpriteCount++;
        return AddQuad(tex, x, y, wHalf, hHalf, uv);
    }

    public void UpdateSortIndex()
    {
        if (createSpriteCount < QuadsBetweenSorts)
            return;
        createSpriteCount = 0;
        Quads.Sort(static (a, b) => b.Corners[0].Position.Y.CompareTo(a.Corners[0].Position.Y));
    }

    /// <summary>Draws a further layer's quads among its own, so that across layers too the lower are in front.</summary>
    public void DrawAlso(BatchRenderLayerMulTexture other)
    {
        _drawnHere.Add(other);
        other._drawnBy = this;
    }

    /// <summary>The quads as they were last drawn, with those of the layers it draws; none for a layer drawn by another.</summary>
    internal IReadOnlyList<SpriteHandle> Drawn =>
        _drawnBy is not null ? []
        : _drawnHere.Count == 0 ? Quads
        : _merged;

    public override void Draw(DrawList list)
    {
        if (_drawnBy is not null)
            return;
        if (_drawnHere.Count == 0)
        {
            base.Draw(list);
            return;
        }
        Merge();
        foreach (var quad in _merged)
            DrawQuad(list, quad);
    }

    /// <summary>
    /// The layers' orders merged, the highest lower edge first. Each layer's own order is kept: a layer is sorted only
    /// now and then, and its quads keep their places between sorts.
    /// </summary>
    private void Merge()
    {
        _merged.Clear();
        Span<int> next = stackalloc int[_drawnHere.Count + 1];
        while (true)
        {
            SpriteHandle? farthest = null;
            var from = -1;
            for (var layer = 0; layer < next.Length; layer++)
            {
                var quads = layer == 0 ? Quads : _drawnHere[layer - 1].Quads;
                if (next[layer] == quads.Count)
                    continue;
                var quad = quads[next[layer]];
                if (farthest is null || quad.Corners[0].Position.Y > farthest.Corners[0].Position.Y)
                    (farthest, from) = (quad, layer);
            }
            if (farthest is null)
                return;
            next[from]++;
            _merged.Add(farthest);
        }
    }

    protected override void LateUpdate() => UpdateSortIndex();

    protected override void OnDeleted(SpriteHandle handle) => Release(handle.Texture.Name);

    protected override void OnPictureChanged(Texture before, Texture after)
    {
        if (before.Name == after.Name)
            return;
        Release(before.Name);
        texRefCount[after.Name] = texRefCount.GetValueOrDefault(after.Name) + 1;
    }

    private void Release(string sheet)
    {
        if (--texRefCount[sheet] == 0)
            texRefCount.Remove(sheet);
    }

    protected override void ReportStaleHandle(string operation)
    {
        if (!isErr)
            Log.Error($"{operation} handle=-1");
        isErr = true;
    }
}
