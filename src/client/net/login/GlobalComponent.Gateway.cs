/*
 * Turns the login gateway's answers into what the client needs: an announcement text in the
 * player's language, a version number for its platform, and a server that accepts its version.
 * GetServerConstData also sets GameConstants.LinkServerType on the way and answers a failure with
 * a value, while GetServerStateData catches nothing. Both depend on StandaloneGame.Instance, one
 * for the platform and the other for the client version.
 */
namespace ClientFramework;

public sealed class ServerConstData
{
    public int Version;
}

public sealed class ServerStateData
{
    public string Ip = "";
    public int Port;

    /// <summary>The lowest and the highest client version served.</summary>
    public List<int> Version = [];
    public int MaintainEndTime;
}

// What the login gateway tells: the announcement and the server lists.
public sealed partial class GlobalComponent
{
    public ConvertHostData.AnnouncementData? CurAnnouncement { get; set; }

    public void GetAnnouncementJsonData(ConvertHostData.AnnouncementData? data) => CurAnnouncement = data;

    /// <summary>
    /// A text missing in the chosen language gives an empty string, not the English text, which
    /// serves only languages without a case of their own.
    /// </summary>
    public string GetAnnouncementContent() =>
        ClientEntry.Localization.Language switch
        {
            Language.ChineseSimplified => CurAnnouncement?.CN,
            Language.ChineseTraditional => CurAnnouncement?.TW,
            Language.Japanese => CurAnnouncement?.JP,
            Language.Korean => CurAnnouncement?.KR,
            _ => CurAnnouncement?.EN,
        } ?? "";

    /// <summary>This platform's version in the list, or <see cref="int.MaxValue"/> when it has none.</summary>
    public static int GetServerConstData(string json)
    {
        var (versionKey, linkKey) =
            StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.IOS ? (2, 4) : (1, 3);
        try
        {
            var version = int.MaxValue;
            foreach (var (name, entry) in PlainJson.Read<OrderedDictionary<string, ServerConstData>>(json))
            {
                if (!int.TryParse(name, out var key))
                    continue;
                // Off iOS, entry "1" with Version 7 and entry "3" with Version 1 return 7 and set
                // LinkServerType to true. Without entry "3" it keeps its earlier value.
                if (key == linkKey)
                    GameConstants.LinkServerType = entry.Version == 1;
                else if (key == versionKey)
                    version = entry.Version;
            }
            return version;
        }
        catch (Exception error)
        {
            Utils.Debugger.LogError(error.Message);
            return int.MaxValue;
        }
    }

    /// <summary>The last server in the list that serves this client's version.</summary>
    public static ServerStateData? GetServerStateData(string json) =>
        PlainJson
            .Read<OrderedDictionary<string, ServerStateData>>(json)
            .Values.LastOrDefault(server => CheckVersion(server.Version));

    /// <summary>
    /// Both ends count, so [3, 5] accepts 3, 4 and 5. The list must hold at least two numbers.
    /// </summary>
    public static bool CheckVersion(List<int> range) =>
        range[0] <= StandaloneGame.Instance.clientVersion && StandaloneGame.Instance.clientVersion <= range[1];
}
