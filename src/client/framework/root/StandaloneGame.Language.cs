/*
 * Chooses a font and some label texts from the current language. GetLanuageFont remembers its
 * answer together with the language it was made for, and looks again only when the language
 * differs or Reset has cleared it. A change to fontsCfg or defaultFont therefore stays unseen
 * until one of these happens.
 */
namespace Lanternmarch.Client;

public sealed partial class StandaloneGame
{
    /// <summary>Null leaves every text the font of its template.</summary>
    public Font? defaultFont;
    public List<FontsCfg> fontsCfg = [];

    private Language? curTextLanguage;
    private Font? curFont;

    private static Language CurrentLanguage => ClientEntry.Localization.Language;

    public Font? GetLanuageFont()
    {
        // CurrentLanguage reads through Localization, so this check has to come before the
        // comparison below.
        if (ClientEntry.Localization == null)
            return null;

        if (curTextLanguage != CurrentLanguage)
        {
            curTextLanguage = CurrentLanguage;
            curFont = Utils.Game.IsSupportLanuage(CurrentLanguage, out var index) ? GetFont(index) : defaultFont;
        }
        return curFont;
    }

    /// <summary>
    /// A missing entry and an entry without a font both end at defaultFont, which may be null.
    /// </summary>
    public Font? GetFont(int _lan) => fontsCfg.Find(entry => (int)entry.Language == _lan)?.Font ?? defaultFont;

    /// <summary>Forgets the chosen font.</summary>
    public void Reset() => curTextLanguage = null;

    public void SetSocializeText(Text _label) =>
        _label.SetTextEx(
            CurrentLanguage switch
            {
                Language.Korean => "Naver",
                Language.Japanese => "X",
                _ => "Facebook",
            }
        );

    public void SetDiscordText(Text _label) => _label.SetTextEx("Discord");

    public void SetFaceBookText(Text _label) =>
        _label.SetTextEx(CurrentLanguage == Language.Japanese ? "FaceBook" : "");
}
