namespace Lanternmarch.Engine;

/// <summary>A picture that a camera draws into: see <see cref="Camera.TargetTexture"/>.</summary>
public sealed class RenderTexture(int width, int height) : Texture("RenderTexture", new Vector2(width, height))
{
    private AtlasRegion? _region;

    internal DrawList Content { get; } = new();

    /// <summary>Has <see cref="Content"/> drawn into the texture before the next frame is.</summary>
    internal void Commit() => Atlas.Redraw(Resolve(TextureVariant.Plain, 1).Page, Content);

    internal override AtlasRegion Resolve(TextureVariant variant, float zoom) =>
        _region ??= new AtlasRegion(new AtlasPage(Width, Height, isTarget: true), new Rect(0, 0, Width, Height));
}
