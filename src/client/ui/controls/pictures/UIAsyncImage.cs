namespace Lanternmarch.Client;

/// <summary>An image that loads the picture named by a table cell.</summary>
public sealed class UIAsyncImage : Image
{
    private bool _hiddenForLoading;
    private int _request;

    /// <param name="imagePath">The name of the row's column.</param>
    public void SetupImagePath(GameDataRowBase tableItem, string imagePath, bool loadingHide = false)
    {
        if (loadingHide && GameObject.ActiveSelf)
        {
            _hiddenForLoading = true;
            SetActive(false);
        }
        // Only the last request is shown: a recycled cell must not get, even for a moment, its earlier picture.
        var request = ++_request;
        ClientEntry.TableReferenceResourceLoader.LoadSprite(
            tableItem,
            imagePath,
            this,
            sprite =>
            {
                if (request == _request)
                    Show(sprite);
            }
        );
    }

    private void Show(Sprite? sprite)
    {
        if (_hiddenForLoading)
            SetActive(true);
        _hiddenForLoading = false;
        Sprite = sprite;
    }
}
