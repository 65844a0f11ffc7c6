namespace Lanternmarch.Client;

/// <summary>Shows the logo of the player's language.</summary>
public sealed class LogoNameLang : GameComponent
{
    /// <summary>In the order of <see cref="LanguageSupport.Language"/>.</summary>
    public Sprite[] LangImgs = [];
    public Image LogoImg = null!;

    protected override void Start()
    {
        base.Start();
        if (Utils.Game.IsSupportLanuage(ClientEntry.Localization.Language, out var index))
            LogoImg.Sprite = LangImgs[index < LangImgs.Length ? index : LanguageSupport.DefaultSelect];
    }
}
