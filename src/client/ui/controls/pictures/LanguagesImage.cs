/*
 * Start asks for the localised version of the sprite already on the Image, and SetImage loads a
 * picture by name from the folder of the current language. Show stores what arrives in one slot
 * per language and displays it. The slots do not record the name, so ResetSprite must come before
 * SetImage asks for a different picture.
 */
namespace Lanternmarch.Client;

/// <summary>Swaps the picture on its object for its Chinese or English version.</summary>
public sealed class LanguagesImage : Behaviour
{
    public bool useNativeSize;

    private Sprite? chineseSprite;
    private Sprite? englishSprite;

    private Image image => RequireComponent<Image>();

    /// <param name="imageName">Empty for the name of the present sprite.</param>
    public void SetImage(string imageName)
    {
        if (!Utils.Text.Localises)
            return;
        if (imageName == "" && image.Sprite is null)
        {
            Log.Warning($"{Name}  sprite 关联为空");
            return;
        }

        var name = imageName == "" ? image.Sprite!.Name : imageName;
        // Read once and handed on with the load, so the sprite lands in the slot of the language
        // it was asked for even if the language changes meanwhile.
        var chinese = ClientEntry.Localization.Language == Language.ChineseSimplified;
        if (name == "")
            Log.Warning($"{Name} name 为空");
        else if ((chinese ? chineseSprite : englishSprite) is { } cached)
            Show(cached, chinese);
        else
        {
            var folder = chinese ? "ImgChineseSimplified/" : "ImgEnglish/";
            Utils.Actor.LoadLanguagesImage($"{folder}{name}.png", sprite => Show(sprite, chinese));
        }
    }

    public void ResetSprite()
    {
        chineseSprite = null;
        englishSprite = null;
    }

    public void SetnativeSize()
    {
        if (useNativeSize)
            image.SetNativeSize();
    }

    protected override void Start() => SetImage("");

    private void Show(Sprite sprite, bool chinese)
    {
        // The load may finish after the object is gone.
        if (IsDestroyed)
            return;

        (chinese ? ref chineseSprite : ref englishSprite) = sprite;
        image.Sprite = sprite;
        SetnativeSize();
    }
}
