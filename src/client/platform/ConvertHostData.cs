/*
 * Turns the gateway's function list into static switches. SetHostFunc is the way in: it stores the
 * list, resets the advert mode, reads the channel's type, then gives entries under that id to the
 * advert checks and the others to Apply. ResolveChannelADType chooses the mode from its arguments
 * alone. A switch without an entry keeps its earlier value, while the advert mode starts from NoAD
 * on each call. The nested types carry the gateway's reply.
 */
namespace Lanternmarch.Client;

/// <summary>The login gateway's reply, and the switches that its function list sets.</summary>
public static class ConvertHostData
{
    public enum CHostFunType
    {
        IosLoginType = 1,
        VisitorWarn = 2,
        VoiceVer = 3,

        /// <summary>Never matched: a channel's advert mode comes under the channel's own type.</summary>
        ChannelADType = 4,
    }

    public static bool IosUseGoogleLogin { get; private set; }
    public static bool IosUseVisitorLogin { get; private set; }
    public static bool VisitorWarning { get; private set; }

    /// <summary>Below 0, heroes have no voices.</summary>
    public static int HeroVoiceVer { get; private set; }
    /// <summary>
    /// The caller's own list, not a copy; null when null was passed.
    /// </summary>
    public static List<FuncData?>? HostFuncList { get; private set; } = [];

    public static void SetHostFunc(List<FuncData?>? list)
    {
        HostFuncList = list;
        // Stands before the early return, so that a null or empty list also clears the mode of an
        // earlier reply.
        ResetChannelADType();
        if (list is not { Count: > 0 })
            return;

        // Read once, so that choosing the mode and routing the entries use the same id. Null means
        // the read failed, and the mode stays NoAD.
        var channel = ReadChannelType();
        if (channel is { } known)
            ChannelLogic.channelAdType = ResolveChannelADType(list, known);

        var channelEntries = 0;
        foreach (var entry in list.OfType<FuncData>())
        {
            // A null channel equals no id, so every entry then goes to Apply. On channel 2, an
            // entry with id 2 sets the advert mode and leaves VisitorWarning alone.
            if (entry.id == channel)
                CheckChannelEntry(entry, ++channelEntries);
            else
                Apply(entry);
        }
    }

    public static ChannelADType ResolveChannelADType(List<FuncData?>? list, int channelType)
    {
        // The first entry that parses wins: if channel 7 has an invalid entry and then a valid
        // one, the second decides. A null list gives NoAD.
        foreach (var entry in list ?? [])
        {
            if (entry?.id == channelType && ChannelADMode.TryParse(entry.param, out var mode))
                return mode;
        }
        return ChannelADType.NoAD;
    }

    public static void ResetChannelADType() => ChannelLogic.channelAdType = ChannelADType.NoAD;

    private static int? ReadChannelType()
    {
        // A failed read becomes null instead of an exception, so the other switches are still
        // applied.
        try
        {
            var channel = PlatformBridge.Channel.ChannelType;
            Utils.Debugger.LogFormat("ChannelType {0}", channel);
            return channel;
        }
        catch (Exception error)
        {
            Utils.Debugger.LogError("读取广告渠道失败，保持 NoAD：" + error.Message);
            return null;
        }
    }

    /// <summary>
    /// Only writes warnings; the mode was already chosen by ResolveChannelADType.
    /// </summary>
    private static void CheckChannelEntry(FuncData entry, int occurrence)
    {
        // Tested for exactly 2, so a third or fourth duplicate does not repeat the warning.
        if (occurrence == 2)
            Utils.Debugger.LogWarning($"渠道 {entry.id} 存在重复广告模式配置，采用首个合法值");
        // Ids 1 to 3 are the ones Apply handles; on a channel with such an id, Apply does not see
        // that entry.
        if ((CHostFunType)entry.id is >= CHostFunType.IosLoginType and <= CHostFunType.VoiceVer)
            Utils.Debugger.LogWarning($"渠道 {entry.id} 与保留功能 ID 冲突，按广告模式配置优先处理");
        if (!ChannelADMode.TryParse(entry.param, out _))
            Utils.Debugger.LogWarning($"广告模式参数非法，渠道 {entry.id} 忽略该配置：{entry.param}");
    }

    private static void Apply(FuncData entry)
    {
        // Other ids, 4 among them, match no case and change nothing.
        switch ((CHostFunType)entry.id)
        {
            case CHostFunType.VoiceVer:
                HeroVoiceVer = entry.param;
                break;
            case CHostFunType.VisitorWarn:
                // Any non-zero param turns it on for iOS; elsewhere the entry sets it to false.
                VisitorWarning = ChannelLogic.IsIOS && entry.param != 0;
                break;
            // Sets both logins together: 2 allows Google and refuses visitors. A param outside 0
            // to 3 keeps both as they were.
            case CHostFunType.IosLoginType:
                (IosUseGoogleLogin, IosUseVisitorLogin) = entry.param switch
                {
                    0 => (false, false),
                    1 => (true, true),
                    2 => (true, false),
                    3 => (false, true),
                    _ => (IosUseGoogleLogin, IosUseVisitorLogin),
                };
                Utils.Debugger.Log(
                    $"param {entry.param},IosUseGoogleLogin : {IosUseGoogleLogin} , IosUseVisitorLogin : {IosUseVisitorLogin}"
                );
                break;
        }
    }

    public sealed class ConvertHost
    {
        /// <summary>0 on success.</summary>
        public int code;
        public string ip = "";
        public int port;

        /// <summary>Unix seconds; 0 when there is no maintenance.</summary>
        public int maintainEndTime;
        public int minVersion;

        /// <summary>The error code of what keeps the server from saving (a full disk, a closed folder); 0 when it can.</summary>
        public int storage;

        /// <summary>Where a damaged saved game was kept, until the player chooses to start afresh; empty when none.</summary>
        public string damagedSave = "";
        public DiscordDatas? datas;
        /// <summary>
        /// The list and its entries may be null; SetHostFunc accepts both.
        /// </summary>
        public List<FuncData?>? functionList;
        public AnnouncementData? announcement;
    }

    public sealed record FuncData(int id, int param);

    public sealed class AnnouncementData
    {
        public string? CN;
        public string? EN;
        public string? JP;
        public string? KR;
        public string? TW;

        /// <summary>When it opens unasked: 2 daily or 3 always at login, 4 daily or 5 always in the world.</summary>
        public int Type;
    }

    public sealed record DiscordDatas(DiscordWebsite? discord);

    public sealed record DiscordWebsite(
        int activeid,
        string? cnwebsite,
        string? jpwebsite,
        string? krwebsite,
        string? twwebsite,
        string? website,
        string? cn,
        string? en,
        string? jp,
        string? kr,
        string? tw
    );
}
