/*
 * Listens for notices pushed over the connection's socket and hands each one's content to the
 * handler for its code. ReConnectBind attaches the listener to a connection, and
 * BindReceivedNotification then chooses the handler. Handlers defined here read the account again,
 * answer joining or leaving a guild, and queue the pop-up for a change of total power. That pop-up
 * appears only if a screen has set ShowTotalPowerChange beforehand, and one notice uses the
 * request up.
 */
using proto.consts;

namespace ClientFramework;

public sealed partial class GlobalComponent
{
    /// <summary>Negative codes belong to the service, not the game; this one is not worth a log line.</summary>
    private const GameNoticeCode QuietServiceNotice = (GameNoticeCode)(-7);

    /// <summary>Set by a screen before its call, to have the next change of total power shown.</summary>
    public static bool ShowTotalPowerChange { get; set; }

    /// <summary>Raised when the account has changed and been read again.</summary>
    public static event Action<UserRecord>? UserUpdate;

    public void ReConnectBind(GameConnection connection)
    {
        // The field must be replaced first, since RegisterGameNotice takes the socket from it.
        _connection = connection;
        RegisterGameNotice();
    }

    /// <summary>Runs after each reconnection. No battle result is ever left waiting for one.</summary>
    public void CheckBattleResult() { }

    /// <summary>The text of the member "content" in a notice's envelope, if it has one.</summary>
    private static string? NoticeContent(string notice) =>
        PlainJson.Read<Dictionary<string, string>>(notice).GetValueOrDefault("content");

    private void RegisterGameNotice()
    {
        // A connection without a socket gets no listener, and nothing here tries again until the
        // next ReConnectBind.
        if (_connection.Socket is not { } socket)
            return;
        // Removing a handler that is not attached does nothing, so binding the same socket twice
        // still handles each notice once.
        socket.ReceivedNotification -= BindReceivedNotification;
        socket.ReceivedNotification += BindReceivedNotification;
    }

    private void BindReceivedNotification(PushNotice notice)
    {
        // Codes mapped to null are dropped silently; a code with no arm at all is logged with its
        // content. The two ranges go by enum value, so a new code numbered inside one is dropped
        // silently too, unless an arm above takes it.
        Action<string>? handler = (GameNoticeCode)notice.Code switch
        {
            GameNoticeCode.WalletUpdate => content => updateWallet(content, false),
            GameNoticeCode.AccountUpdate => _ => ReadAccountAgain().Forget(),
            GameNoticeCode.EquipUpdate => ReceivedEquipNotice,
            GameNoticeCode.RewardNotice => RewardNotice,
            GameNoticeCode.EnergeInfoUpdate => content => Utils.Debugger.LogFormat("EnergeInfoUpdate:{0}", content),
            GameNoticeCode.TaskInfoUpdate => UpdateTask,
            GameNoticeCode.MailUpdate => UpdateEmailInfo,
            GameNoticeCode.RoleUpdate => ReceviedHeroNotice,
            GameNoticeCode.SeasonPassUpdate => UpdateSeasonInfo,
            GameNoticeCode.LimitGiftUpdate => UpdateLimitGift,
            GameNoticeCode.RollNotice => UpdateRollingNotice,
            GameNoticeCode.PayResultNotice => UpdatePayResultNotice,
            GameNoticeCode.PowerUpdate => NoticeTotalPower,
            GameNoticeCode.VipUpdate => UpdateVipNotice,
            GameNoticeCode.PrivilegeUpdate => NoticePrivilges,
            GameNoticeCode.HandbookUpdate => HandbookUpdate,
            GameNoticeCode.ChatMsg => UpdateChatContent,
            GameNoticeCode.FundUpdate => UpdateFundContent,
            GameNoticeCode.StaminaUpdate => StaminaUpdate,
            GameNoticeCode.MonthCardUpdate => UpdateMonthCardsInfo,
            GameNoticeCode.GuildJoin => _ => NoticeGuildJoined(),
            GameNoticeCode.GuildLeave => _ => NoticeGuildLeft(),
            GameNoticeCode.SevenDaysUpdate
            or GameNoticeCode.NoviceSignUpdate
            or (>= GameNoticeCode.SuperGachaActivityUpdate and <= GameNoticeCode.NoviceMainline)
            or GameNoticeCode.ShopUpdate
            or (>= GameNoticeCode.LabUpdate and <= GameNoticeCode.RecruitTaskUpdate)
            or QuietServiceNotice => null,
            _ => content => Utils.Debugger.LogFormat("{0}   {1}", notice.Code, content),
        };
        handler?.Invoke(notice.Content);
    }

    /// <summary>
    /// The notice only prompts a fresh read; its content is ignored. If the request fails, User
    /// keeps the old record and neither event is raised.
    /// </summary>
    private async Task ReadAccountAgain()
    {
        // User is assigned before the events, so that listeners reading it see the new record.
        User = (await _connection.RequireClient().GetAccountAsync(_connection.Session)).User;
        ChannelLogic.SetUserProperties(EMUserProperties.nick_name, User.Username, ShuShuSetType.user_set);
        UserUpdate?.Invoke(User);
        PlayerInfoUpdateEvent?.Invoke();
    }

    private void NoticeGuildJoined()
    {
        Utils.UI.OpenUITips("Tips_GuildJoinSuccess", true);
        // Joining the channel is not awaited, so the notice handler returns without waiting for
        // the chat.
        JoinChatChannel(ChatType.Guild).Forget();
    }

    private void NoticeGuildLeft()
    {
        Utils.UI.OpenUITips("Tips_GuildKickedOut", true);
        ClearGuildData();
    }

    /// <summary>
    /// Until a screen asks for the change, notices are not even parsed.
    /// </summary>
    private void NoticeTotalPower(string content)
    {
        if (!ShowTotalPowerChange)
            return;

        var hasPower = PlainJson.Read<Dictionary<string, int>>(content).TryGetValue("power", out var power);
        // Cleared before the check below, so a notice without "power" also uses up the request and
        // a later notice shows nothing.
        ShowTotalPowerChange = false;
        if (!hasPower)
            return;

        // The new total from the notice less what GetTotalPower gives at this moment: 1200 against
        // 1150 queues 50. A loss queues a negative number, and equal totals still queue a pop-up,
        // with 0.
        var change = power - GetTotalPower(Const.TableDefine.Level.TeamType.Normal);
        var popUp = new UIQueueComponent.QueueArgs
        {
            Path = Const.Path.PrefabUI.UIAttributeChange,
            Args = ("", change, new Dictionary<int, float>()),
        };
        ClientEntry.UIQueue.AddGroup([popUp], true);
    }
}
