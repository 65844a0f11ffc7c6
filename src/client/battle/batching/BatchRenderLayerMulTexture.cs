namespace Lanternmarch.Client;

/// <summary>
/// Quads of up to eight textures at a time, the lower in front. The frames painted from one rig are one sheet and
/// take one slot, as the frames of a sprite sheet would. The engine packs every picture into its atlas pages, so a
/// slot only books its sheet: its corner in a 4096 x 2048 sheet of eight is kept for a sheet's place among the others.
/// </summary>
public sealed class BatchRenderLayerMulTexture : QuadLayer
{
    public const float RenderTextureWidth = 4096;
    public const float RenderTextureHeight = 2048;

    private const int QuadsBetweenSorts = 30;

    /// <summary>A lower edge's height in thousandths decides the order: closer ones may come either way.</summary>
    private const float SortKeyScale = 1000;

    // The slots' lower left corners, in slot order.
    private static readonly (float U, float V)[] SlotCorners =
    [
        (0, 0),
        (0.25f, 0),
        (0.5f, 0),
        (0, 0.5f),
        (0.25f, 0.5f),
        (0.5f, 0.5f),
        (0.75f, 0),
        (0.75f, 0.5f),
    ];

    private static bool isErr;

    private readonly List<UVInfo> _textureInfos = [.. SlotCorners.Select(corner => new UVInfo(corner.U, corner.V))];
    private readonly SortIndexHelper _sortHelper = new();
    private readonly List<BatchRenderLayerMulTexture> _drawnHere = [];
    private readonly List<SpriteHandle> _merged = [];
    private BatchRenderLayerMulTexture? _drawnBy;
    private int createSpriteCount;

    static BatchRenderLayerMulTexture() => GameLoop.Resetting += () => isErr = false;

    public static string getAtlasTexName(Texture? tex) => tex?.Name.Split('-')[^1] ?? "null";

    /// <summary>What takes a slot: textures of one name are the frames of one sheet.</summary>
    public static string? SheetOf(Texture? tex) => tex?.Name;

    /// <summary>The eight slots, in slot order.</summary>
    public IReadOnlyList<UVInfo> TextureInfos => _textureInfos;

    public void Setup(int capacitySprite, BatchRender batch)
    {
        Reserve(capacitySprite);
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

        if (GenUvInfo(tex) is not { } slot)
            return null;
        createSpriteCount++;
        slot.texRefCount++;
        var handle = AddQuad(tex, x, y, wHalf, hHalf, uv);
        handle.uvInfo = slot;
        return handle;
    }

    /// <summary>
    /// The slot of the texture's sheet, else the first empty one, else the one with the fewest quads, the first of
    /// equals. A slot whose quads still show its sheet is not taken, since they would show the new one: the texture
    /// then has none.
    /// </summary>
    public UVInfo? GenUvInfo(Texture tex)
    {
        var sheet = SheetOf(tex);
        if (_textureInfos.Find(slot => SheetOf(slot.tex) == sheet) is { } held)
            return held;

        var chosen =
            _textureInfos.Find(static slot => slot.tex is null) ?? _textureInfos.MinBy(slot => slot.texRefCount)!;
        if (chosen.texRefCount > 0)
            return null;
        (chosen.tex, chosen.oTexSize) = (tex, tex.Size);
        return chosen;
    }

    public void UpdateSortIndex()
    {
        if (createSpriteCount < QuadsBetweenSorts)
            return;
        createSpriteCount = 0;
        if (Count > 1)
            Quads.Sort(_sortHelper);
    }

    private static int SortKey(SpriteHandle quad) => (int)(quad.Corners[0].Position.Y * SortKeyScale);

    /// <summary>The draw order: the quad with the higher lower edge first, behind.</summary>
    private sealed class SortIndexHelper : IComparer<SpriteHandle>
    {
        public int Compare(SpriteHandle? a, SpriteHandle? b) => SortKey(b!).CompareTo(SortKey(a!));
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

    protected override void OnDeleted(SpriteHandle handle) => handle.uvInfo!.texRefCount--;

    protected override bool TakePicture(SpriteHandle handle, Texture after)
    {
        var before = handle.uvInfo!;
        if (SheetOf(before.tex) == SheetOf(after))
            return true;

        // Given up first, so that a slot that only this quad used can take the new sheet.
        before.texRefCount--;
        var slot = GenUvInfo(after) ?? before;
        slot.texRefCount++;
        handle.uvInfo = slot;
        return slot != before || SheetOf(before.tex) == SheetOf(after);
    }

    protected override void ReportStaleHandle(string operation)
    {
        if (!isErr)
            Log.Error($"{operation} handle=-1");
        isErr = true;
    }

    /// <summary>A slot of the sheet of eight, and the sheet booked there. A slot keeps its sheet until another takes it.</summary>
    public sealed class UVInfo(float uoff, float voff)
    {
        /// <summary>The slot's lower left corner, in the sheet's coordinates.</summary>
        public float uoff { get; } = uoff;
        public float voff { get; } = voff;

        /// <summary>Quads that show the slot's sheet.</summary>
        public int texRefCount { get; internal set; }

        public Texture? tex { get; internal set; }

        /// <summary>The size of the sheet's texture, in pixels.</summary>
        public Vector2 oTexSize { get; internal set; }
    }
}
