/*
 * Holds item quads that share a texture. Setup must come first, as it reserves the quads and sets
 * the texture; Create then answers null once the layer is full.
 */
namespace Lanternmarch.Client;

/// <summary>Quads of one texture, in no particular order.</summary>
public sealed class BatchRenderLayer : QuadLayer
{
    private Texture _texture = Texture.White;

    public void Setup(int capacitySprite, Texture tex)
    {
        Reserve(capacitySprite);
        _texture = tex;
        SharedMaterial = ClientEntry.MaterialCache.DefaultSpirteMaterial;
        SortingLayer = SortingLayers.Item;
    }

    public SpriteHandle? Create(float x, float y, float wHalf, float hHalf, Vector2[] uv) =>
        IsFull ? null : AddQuad(_texture, x, y, wHalf, hHalf, uv);
}
