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
