namespace Lanternmarch.Client;

/// <summary>An image with a sprite of its own for the grey state.</summary>
public sealed class UIImageEx : Image
{
    /// <summary>Grey, then normal.</summary>
    public Sprite?[] imgStatueSprite = new Sprite?[2];

    public void SetStatue(bool isGray) => Sprite = imgStatueSprite.ElementAtOrDefault(isGray ? 0 : 1) ?? Sprite;
}
