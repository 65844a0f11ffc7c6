/*
 * Sets an aspect ratio fitter from the sprite's own proportions, once at the start and again
 * whenever RefreshUI is called, as it must be after the sprite changes. An Image without a sprite
 * is left alone.
 */
namespace Lanternmarch.Client;

/// <summary>Makes the picture on its object cover the parent without distortion.</summary>
public sealed class UIBackGroundScale : ComponentBase
{
    public void RefreshUI()
    {
        if (GetComponent<Image>() is not { } image)
            Log.Error($"{Transform.Path} UIBackGroundScale 必须同时有Image组件");
        else if (image.Sprite is { } sprite)
        {
            var fitter = GameObject.GetOrAddComponent<AspectRatioFitter>();
            fitter.Mode = AspectMode.EnvelopeParent;
            // A sprite of 1920 by 1080 gives about 1.78.
            fitter.AspectRatio = sprite.Size.X / sprite.Size.Y;
        }
    }

    protected override void CpnStart() => RefreshUI();
}
