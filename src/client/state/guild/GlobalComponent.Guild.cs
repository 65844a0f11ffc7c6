/*
 * Keeps the player's guild, its applications, donations and talents as the server answered them,
 * and raises OnGuildDataChangeEvent when screens may be showing old data. A handler that stores an
 * answer does so before running the caller's callback, so the callback reads the new state.
 * AskAsLeader and CommandAsLeader take the leader's job from the member list in GuildInfoData, so
 * RpcGuildInfo or RpcGuildCreate has to fill that first. ClearGuildData also drops the boss
 * record, which the guild boss calls fill.
 */
using Google.Protobuf;
using proto.guild;
using static Lanternmarch.Client.Const;

namespace ClientFramework;

// The player's guild. Calls that only the leader may make are not sent for anyone else.
public partial class GlobalComponent
{
    /// <summary>A guild's icon packs two pictures: emblem × 1000 + banner.</summary>
    private const int GuildEmblemFactor = 1000;
    /// <summary>
    /// With the default emblem 1001 this packs to 1001 × 1000 + 1 = 1001001, the same form as a
    /// stored icon.
    /// </summary>
    private const int DefaultGuildBanner = 1;
    private const int DefaultGuildEmblem = 1001;

    public event Action<GuildUpdateType>? OnGuildDataChangeEvent;

    public GuildInfo? GuildInfoData { get; private set; }
    public GuildApplyListRes? GuildApplyListData { get; private set; }
    public int DonateTimes { get; set; }
    public GuildDonateRes? GuildDonateData { get; set; }

    /// <summary>Talent levels by hero profession.</summary>
    public GuildTalent? GuildTalentData { get; set; }

    /// <summary>
    /// Searched anew at each read, so it follows whatever GuildInfoData holds. Null without a
    /// guild, and when the member list has no entry with the user's id.
    /// </summary>
    public GuildMemberInfo? GuildSelfMemberInfo =>
        GuildInfoData?.Members.FirstOrDefault(member => member.Id == User?.Id);
    public int GuildBannerID => GuildInfoData is null ? DefaultGuildBanner : GetGuildBanner(GuildInfoData.Icon);
    public int GuildIconID => GuildInfoData is null ? DefaultGuildEmblem : GetGuildIcon(GuildInfoData.Icon);

    /// <summary>
    /// Without a guild or a member entry the job is null, which equals no job, so the answer is
    /// false.
    /// </summary>
    public bool IsGuildLeader() => GuildSelfMemberInfo?.Job == (int)GuildJob.Leader;

    /// <summary>
    /// The remainder is the banner: 1001001 gives 1.
    /// </summary>
    public int GetGuildBanner(int _icon) => _icon % GuildEmblemFactor;

    /// <summary>
    /// The integer division drops the banner: 1001001 gives 1001.
    /// </summary>
    public int GetGuildIcon(int icon) => icon / GuildEmblemFactor;

    public void GetGuildIconInfo(int _id, out int bannerID, out int IconID) =>
        (bannerID, IconID) = (GetGuildBanner(_id), GetGuildIcon(_id));

    /// <summary>
    /// Packs what GetGuildBanner and GetGuildIcon take apart. The banner has to stay within 0 to
    /// 999: banner 1000 with emblem 1001 makes 1002000, which reads back as banner 0 and emblem
    /// 1002.
    /// </summary>
    public int CaleGuildIcon(int _banner, int _icon) => _banner + _icon * GuildEmblemFactor;

    /// <param name="_callBack">Told whether the player has a guild.</param>
    /// <param name="_rpcMore">Also asks for the boss.</param>
    public async Task<GuildInfo?> RpcGuildInfo(
        Action<bool>? _callBack = null,
        bool _rpcMore = false,
        bool _updateRed = false
    )
    {
        var answered = await Request(
            "rpc_guild_info",
            "",
            text =>
            {
                var reply = GuildInfoRes.Parser.ParseJson(text);
                // Read before the reply replaces the guild, so that the chat channel is joined
                // when a guild first appears and not at each refresh.
                var known = GuildInfoData is not null;
                // A reply with no guild, or with one whose id is empty, means the player has none.
                // Storing null for both lets the rest of the class test for null alone.
                GuildInfoData = reply.GuildInfo is { Id.Length: > 0 } ? reply.GuildInfo : null;
                DonateTimes = reply.DonateTimes;
                if (!known && GuildInfoData is not null)
                    JoinChatChannel(ChatType.Guild).Forget();
                // Runs before the early return, because a caller has to hear about a missing guild
                // too.
                _callBack?.Invoke(GuildInfoData is not null);
                if (GuildInfoData is null)
                    return;

                // Whatever was drawn from the guild may be out of date now.
                OnGuildDataChangeEvent?.Invoke(GuildUpdateType.All);
                // These requests are not awaited: the task of RpcGuildInfo can end before the
                // applications and the boss have arrived.
                FetchGuildExtras(_rpcMore);
                if (_updateRed)
                    UpdateBadges(RedDotType.Guild);
            }
        );
        // Null stands for a failed call as well as for no guild. After a failure GuildInfoData
        // still holds what it held before.
        return answered ? GuildInfoData : null;
    }

    public Task<GuildInfo?> RpcGuildCreate(
        string _name,
        string _desc,
        int icon,
        GuildApplyType _applyType,
        int _needLev,
        Action? _callBack = null
    ) =>
        Ask(
            "rpc_guild_create",
            new CreateGuildReq
            {
                GuildName = _name,
                Desc = _desc,
                Icon = icon,
                ApplyType = (int)_applyType,
                LevelRequire = _needLev,
            },
            GuildInfo.Parser,
            reply =>
            {
                // Has to come before FetchGuildExtras: the application list is asked for only if
                // the new member list shows the player as leader.
                GuildInfoData = reply;
                FetchGuildExtras(boss: true);
                UpdateBadges(RedDotType.Guild);
                _callBack?.Invoke();
            }
        );

    public Task RpcGuildApplyJoin(string _guildID, Action<JoinGuildResult>? _callBack = null) =>
        Ask(
            "rpc_guild_apply_join_guild",
            _guildID,
            JoinGuildRes.Parser,
            reply =>
            {
                // Results other than Joined fetch nothing and only reach the callback.
                // GuildInfoData is left as it was here.
                if (reply.Result == (int)JoinGuildResult.Joined)
                    FetchGuildExtras(boss: true);
                _callBack?.Invoke((JoinGuildResult)reply.Result);
            }
        );

    public Task RpcGuildGuildLeave(Action? _callBack = null) =>
        Request(
            "rpc_guild_leave",
            "",
            _ =>
            {
                // Cleared first, so that the callback and the badges already see a player without
                // a guild.
                ClearGuildData();
                _callBack?.Invoke();
                UpdateBadges(RedDotType.Guild);
            }
        );

    /// <summary>
    /// For anyone but the leader nothing is sent, the callback does not run and the result is null.
    /// </summary>
    public Task<GuildApplyListRes?> RpcGuildApplyList(Action<GuildApplyListRes>? _callBack = null) =>
        AskAsLeader(
            "rpc_guild_apply_list",
            "",
            GuildApplyListRes.Parser,
            reply =>
            {
                GuildApplyListData = reply;
                _callBack?.Invoke(reply);
            }
        );

    /// <summary>
    /// Answers all the given applications alike, accepting or refusing them together. The callback
    /// gets the reply before the change event goes out.
    /// </summary>
    public Task<AcceptGuildApplyRes?> RpcGuildAcceptApply(
        IEnumerable<string> _ids,
        bool _accept,
        Action<AcceptGuildApplyRes>? _callBack = null
    ) =>
        AskAsLeader(
            "rpc_guild_accept_apply",
            new AcceptGuildApplyReq { UserIds = { _ids }, Accept = _accept },
            AcceptGuildApplyRes.Parser,
            reply => GuildChanged(() => _callBack?.Invoke(reply), GuildUpdateType.Request)
        );

    public Task RpcGuildKickMember(string _id, Action? _callBack = null) =>
        CommandAsLeader("rpc_guild_kick_member", _id, _callBack);

    public Task RpcGuildChangeLeader(string _userID, Action? _callBack = null) =>
        CommandAsLeader("rpc_guild_change_leader", _userID, _callBack);

    public Task<GuildInfo?> RpcGuildModifySetting(
        GuildApplyType _type,
        string _desc,
        int _lv,
        Action? _callBack = null
    ) =>
        Ask(
            "rpc_guild_modify_settings",
            new GuildSettingReq
            {
                Desc = _desc,
                ApplyType = (int)_type,
                LevelRequire = _lv,
            },
            GuildInfo.Parser,
            reply =>
            {
                // The reply is the whole guild, so it replaces the stored one instead of being
                // merged into it.
                GuildInfoData = reply;
                GuildChanged(_callBack, GuildUpdateType.Base);
            }
        );

    public Task RpcGuildRename(string _name, Action? _callBack = null)
    {
        // Checked here and not through CommandAsLeader, whose handler ignores the reply's text,
        // while this one needs the accepted name.
        if (!IsGuildLeader())
            return Task.CompletedTask;

        ReceiveInfo.Immediately = true;
        return Request(
            "rpc_guild_rename",
            _name,
            acceptedName =>
            {
                // Takes the name the server answered with, not the one asked for. Nothing is
                // written if the guild was cleared while the call was under way.
                GuildInfoData?.Name = acceptedName;
                GuildInfoData?.LastRenameTime = Utils.TimeHelp.CurTime;
                GuildChanged(_callBack, GuildUpdateType.Base);
            }
        );
    }

    public Task<SearchGuildRes?> RpcGuildSearch(
        string _name,
        bool _FilterLevelRequire,
        Action<SearchGuildRes>? _callBack = null
    ) =>
        Ask(
            "rpc_guild_search",
            new SearchGuildReq { Name = _name, FilterLevelRequire = _FilterLevelRequire },
            SearchGuildRes.Parser,
            _callBack
        );

    /// <summary>Calls back with null after a failure.</summary>
    public async Task RpcGuildUserDetail(string _userID, Action<GuildMemberDetailInfo?>? _callBack)
    {
        // Awaited, with the callback run afterwards, so that a failure reaches the caller as null.
        // The change event follows only a real answer.
        var detail = await Ask("rpc_guild_user_detail", _userID, GuildMemberDetailInfo.Parser);
        _callBack?.Invoke(detail);
        if (detail is not null)
            OnGuildDataChangeEvent?.Invoke(GuildUpdateType.Request);
    }

    public Task RpcGuildDetail(string _id, Action<GuildInfo>? _callBack) =>
        Ask("rpc_guild_detail", _id, GuildInfo.Parser, _callBack);

    public Task RpcGuildLogs(Action<GuildLogRes>? _callBack) =>
        Ask("rpc_guild_logs", "", GuildLogRes.Parser, _callBack);

    public Task RpcGuildDonate(Action<GuildDonateRes>? _callBack = null) =>
        Claim(
            "rpc_guild_donate",
            "",
            GuildDonateRes.Parser,
            reply =>
            {
                GuildDonateData = reply;
                // The reply carries the new totals, so count, level and experience are
                // overwritten, not added to. They are in place before the event, the callback and
                // the badges read them.
                DonateTimes = reply.DonateTimes;
                GuildInfoData?.Level = reply.Level;
                GuildInfoData?.Exp = reply.Exp;
                OnGuildDataChangeEvent?.Invoke(GuildUpdateType.Base);
                _callBack?.Invoke(reply);
                UpdateBadges(RedDotType.Guild);
            }
        );

    public Task RpcGuildTalentInfo(Action? _callBack = null) => GuildTalentCall("rpc_guild_talent_info", "", _callBack);

    public Task RpcGuildTalentUpgrade(int _type, Action? _callBack = null) =>
        GuildTalentCall("rpc_guild_talent_upgrade", _type, _callBack);

    public Task RpcGuildTalentReset(int _type, Action? _callBack = null) =>
        GuildTalentCall("rpc_guild_talent_reset", _type, _callBack);

    /// <summary>After leaving or being removed: closes the guild's screens and forgets it.</summary>
    public void ClearGuildData()
    {
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIGuild);
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIGuildBoss);
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIGuildBossRank);
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIGuildBossRankRewardView);
        // A null guild also turns IsGuildLeader false, brings back the default icon, and makes the
        // next RpcGuildInfo that finds a guild join its chat channel. No change event is raised
        // here, so RpcGuildGuildLeave refreshes the badges itself.
        GuildInfoData = null;
        GuildApplyListData = null;
        guildBossInfo = null;
    }

    /// <summary>
    /// Call it once GuildInfoData is up to date. The application list is requested every time but
    /// goes out only for the leader; the boss is optional because it costs a second request.
    /// </summary>
    private void FetchGuildExtras(bool boss)
    {
        RpcGuildApplyList().Forget();
        if (boss)
            RpcGuildBossInfo().Forget();
    }

    private void GuildChanged(Action? callback, GuildUpdateType change)
    {
        // The caller's callback comes first, so it has finished before other listeners redraw.
        callback?.Invoke();
        OnGuildDataChangeEvent?.Invoke(change);
    }

    /// <summary>
    /// Each talent reply is a complete GuildTalent and replaces the stored one, whether it came
    /// from a query, an upgrade or a reset.
    /// </summary>
    private Task GuildTalentCall(string id, object request, Action? callback) =>
        Fetch(id, request, GuildTalent.Parser, reply => GuildTalentData = reply, callback);

    /// <summary>
    /// Anyone but the leader gets a finished task and no callback, so the task alone does not tell
    /// whether a command was sent.
    /// </summary>
    private Task CommandAsLeader(string id, string userId, Action? callback) =>
        IsGuildLeader()
            ? Request(id, userId, _ => GuildChanged(callback, GuildUpdateType.Request))
            : Task.CompletedTask;

    private async Task<T?> AskAsLeader<T>(string id, object request, MessageParser<T> parser, Action<T> onReply)
        where T : class, IMessage<T>
    {
        // Null covers both a player who is not the leader and a failed call. The badges wait for
        // the awaited reply, when onReply has stored what they read.
        var reply = IsGuildLeader() ? await Ask(id, request, parser, onReply) : null;
        if (reply is not null)
            UpdateBadges(RedDotType.Guild);
        return reply;
    }
}
