/*
 * Chooses web links and a country code by the player's language. They are properties rather than
 * fields, so each reading follows the current language and the current Addresses. Callers must be
 * ready for an empty string.
 */
namespace Lanternmarch.Client;

// A link whose address is not configured is empty.
public static partial class Const
{
    public static string AmazonURL => Addresses.Current.FileStorage;

    public static string JP_FaceBookUrl => Addresses.Current.JapaneseProfile;

    public static string JP_SocializeUrl => Addresses.Current.JapaneseCommunity;

    public static string KR_SocializeUrl => Addresses.Current.KoreanCommunity;

    public static string EN_SocializeUrl => Addresses.Current.Community;

    public static string CT_SocializeUrl => EN_SocializeUrl;

    /// <summary>
    /// Only Japanese has a page of its own here; other languages get an empty link.
    /// </summary>
    public static string FaceBookUrl => ClientEntry.Localization.Language == Language.Japanese ? JP_FaceBookUrl : "";

    public static string SocializeUrl =>
        ClientEntry.Localization.Language switch
        {
            Language.Japanese => JP_SocializeUrl,
            Language.Korean => KR_SocializeUrl,
            _ => EN_SocializeUrl,
        };

    /// <summary>
    /// Traditional Chinese has its own code here, although SocializeUrl gives it the English
    /// community.
    /// </summary>
    public static string CountryCode =>
        ClientEntry.Localization.Language switch
        {
            Language.ChineseTraditional => "tw",
            Language.Japanese => "jp",
            Language.Korean => "kr",
            _ => "us",
        };

    /// <summary>
    /// The query is appended with "?", so the configured address must not bring its own. Without a
    /// user the id stays empty: in Korean the link ends in "?uuid=&amp;group=kr".
    /// </summary>
    public static string RealDiscordUrl =>
        Addresses.Current.AccountLink is { Length: > 0 } endpoint
            ? $"{endpoint}?uuid={ClientEntry.Global.User?.Id}&group={CountryCode}"
            : "";
}
