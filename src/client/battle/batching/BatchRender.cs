namespace Lanternmarch.Client;

/// <summary>
/// The scene's shared quads: layers for enemies drawn in frames, and one for each texture of items. A crowd larger than
/// one enemy layer holds takes quads from a further one, up to <see cref="MonsterLayers"/>; the first draws them all.
/// </summary>
public sealed class BatchRender : Behaviour
{
    private const int MonsterCapacity = 300;
    private const int MonsterLayers = 4;
    private const int ItemCapacity = 500;

    public Material? normalEnemyMaterial;

    private readonly Dictionary<Texture, BatchRenderLayer> gemBatchMap = [];
    private readonly List<BatchRenderLayerMulTexture> _mulTextureBatches = [];

    public static BatchRender? Instance { get; private set; }

    /// <summary>
    /// Null when there is no room, or the first layer with quads left has no slot for the texture; the caller then
    /// draws itself.
    /// </summary>
    public QuadLayer.SpriteHandle? MonsterAdd(Texture tex, float x, float y, float wHalf, float hHalf, Vector2[] uv)
    {
        var layer = _mulTextureBatches.Find(static layer => !layer.IsFull);
        if (layer is null && _mulTextureBatches.Count < MonsterLayers)
            layer = AddMonsterLayer();
        return (layer ?? _mulTextureBatches[^1]).Create(tex, x, y, wHalf, hHalf, uv);
    }

    public void MonsterUpdatePosition(QuadLayer.SpriteHandle handle, float x, float y, float w, float h) =>
        UpdatePosition(handle, x, y, w, h);

    public void MonsterUpdateColor(QuadLayer.SpriteHandle handle, Color color) => handle.owner?.SetColor(handle, color);

    public void MonsterUpdateUv(QuadLayer.SpriteHandle handle, Vector2[] uv) => handle.owner?.SetUV(handle, uv);

    public void MonsterDelete(QuadLayer.SpriteHandle handle) => Delete(handle);

    public int RealMonsterRenderCount() => _mulTextureBatches.Sum(static layer => layer.Count);

    public QuadLayer.SpriteHandle? Add(Texture tex, float x, float y, float wHalf, float hHalf, Vector2[] uv)
    {
        if (!gemBatchMap.TryGetValue(tex, out var layer))
        {
            gemBatchMap[tex] = layer = AddLayer<BatchRenderLayer>();
            layer.Setup(ItemCapacity, tex);
        }
        return layer.Create(x, y, wHalf, hHalf, uv);
    }

    public void UpdatePosition(QuadLayer.SpriteHandle handle, float x, float y, float w, float h) =>
        handle.owner?.SetPosition(handle, x, y, w, h);

    public void Delete(QuadLayer.SpriteHandle handle) => handle.owner?.Delete(handle);

    protected override void Awake()
    {
        Instance = this;
        AddMonsterLayer();
    }

    private BatchRenderLayerMulTexture AddMonsterLayer()
    {
        var layer = AddLayer<BatchRenderLayerMulTexture>();
        layer.Setup(MonsterCapacity, this);
        if (_mulTextureBatches.Count > 0)
            _mulTextureBatches[0].DrawAlso(layer);
        _mulTextureBatches.Add(layer);
        return layer;
    }

    private T AddLayer<T>()
        where T : QuadLayer, new() => new GameObject(typeof(T).Name, Transform).AddComponent<T>();
}
