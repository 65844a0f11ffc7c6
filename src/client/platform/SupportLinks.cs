/*
 * Builds the addresses of the support chat and the feedback mail and opens them through
 * Application.OpenUrl. Query values and the mail's subject are percent-encoded first, so that a
 * space or & in a name does not break the address.
 */
namespace Lanternmarch.Client;

/// <summary>Ways out to the browser and the mail program. An address that is not configured opens nothing.</summary>
public static class SupportLinks
{
    /// <summary>
    /// Already encoded, with %0D%0A as the line break; escaping it again would turn each % into
    /// %25.
    /// </summary>
    private const string FeedbackBody = "1.Problem%0D%0A%0D%0A2.Sreenshots%0D%0A";

    public static void Open(string address)
    {
        if (address.Length > 0)
            Application.OpenUrl(address);
    }

    public static void OpenChat(string user, string nickname)
    {
        // Null and empty both fail this pattern.
        if (Addresses.Current.SupportHost is not { Length: > 0 } host)
            return;

        (string Name, string Value)[] query =
        [
            ("user", user),
            ("pass", PlatformSettings.SupportAccessCode),
            ("app_key", PlatformSettings.SupportAppKey),
            ("country", StandaloneGame.countryCode),
            ("customer", "true"),
            ("nickname", nickname),
            ("user_id", user),
        ];
        var members = query.Select(member => $"{member.Name}={Uri.EscapeDataString(member.Value)}");
        // The query follows the #, so it belongs to the fragment, which the page's own script
        // reads.
        Application.OpenUrl($"https://{host}/#/chatlist?{string.Join('&', members)}");
    }

    /// <param name="versionSeparator">Stands between the application's version and the client's.</param>
    public static void WriteFeedback(string mailbox, char versionSeparator)
    {
        if (mailbox.Length == 0)
            return;

        // With separator '_', versions 1.2 and 34 give v1.2_34.
        var version = $"v{StandaloneGame.AppVersion}{versionSeparator}{StandaloneGame.Instance.clientVersion}";
        // Without a user the subject ends at the dash.
        var subject = $"{Application.ProductName}({version})-{ClientEntry.Global.User?.Id}";
        Application.OpenUrl($"mailto:{mailbox}?subject={Uri.EscapeDataString(subject)}&body={FeedbackBody}");
    }
}
