namespace Lanternmarch.Client;

/// <summary>An image that loads the picture named by a table cell.</summary>
public sealed class UIAsyncImage : Image
{
    private bool _hiddenForLoading;

    /// <param name="imagePath">The name of the row's column.</param>
    public void SetupImagePath(GameDataRowBase tableItem, string imagePath, bool loadingHide = false)
    {
        if (loadingHide && GameObject.ActiveSelf)
        {
            _hiddenForLoading = true;
            SetActive(false);
        }
        ClientEntry.TableReferenceResourceLoader.LoadSprite(tableItem, imagePath, this, Show);
    }

    private void Show(Sprite? sprite)
    {
        if (_hiddenForLoading)
            SetActive(true);
        _hiddenForLoading = false;
        Sprite = sprite;
    }
}
