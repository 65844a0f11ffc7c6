namespace Lanternmarch.Engine;

/// <summary>A picture that a camera draws into: see <see cref="Camera.TargetTexture"/>.</summary>
public sealed class RenderTexture(int width, int height) : Texture("RenderTexture", new Vector2(width, height))
{
    private AtlasRegion? _region;

    internal DrawList Content { get; } = new();

    /// <summary>Frees the video memory. The texture is blank until a camera draws into it again.</summary>
    public void Release()
    {
        if (_region is not null)
            Atlas.Retire(_region.Page);
        _region = null;
    }

    /// <summary>Has <see cref="Content"/> drawn into the texture before the next frame is.</summary>
    internal void Commit() => Atlas.Redraw(Resolve(TextureVariant.Plain, 1).Page, Content);

    internal override AtlasRegion Resolve(TextureVariant variant, float zoom) =>
        _region ??= new AtlasRegion(new AtlasPage(Width, Height, isTarget: true), new Rect(0, 0, Width, Height));
}
