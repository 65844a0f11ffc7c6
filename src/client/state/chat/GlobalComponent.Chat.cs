using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// The lines of the world and guild channels, oldest first.
public partial class GlobalComponent
{
    /// <summary>For the chat strip: a line sent or heard.</summary>
    public static event Action<ChatNotification?>? UpdateChatInfo;

    /// <summary>For the chat screen: a line arrived by notice. The player's own lines come as the reply instead.</summary>
    public static event Action<ChatNotification>? RefreshChatPage;

    public List<ChatNotification> ChatInfo { get; } = [];
    public List<ChatNotification> ChatGuildInfo { get; } = [];

    /// <summary>
    /// Only once the chat has opened: the server turns a closed chat's channels away, and the chat joins the world
    /// channel when it opens. The login asks before the features are sorted, so the chat's own conditions are read.
    /// </summary>
    public Task JoinChatChannel(ChatType _channelType)
    {
        if (!ChatOpen())
            return Task.CompletedTask;
        var language = _channelType == ChatType.World ? $"{(int)ClientEntry.Localization.Language}" : "";
        var request = new ChatJoinChannelReq { ChannelType = (int)_channelType, Lang = language };
        return Request("rpc_chat_join_channel", request.ToString(), _ => RqcChatHistory(_channelType).Forget());
    }

    private bool ChatOpen() =>
        FuncReached(Function.Chat)
        || Utils.Table.Load<DRFunction>((int)Function.Chat, errorLog: false) is { } row
            && FunctionUnLock(row)
            && CheckFuncConditions(GetFunctionCondition(row) ?? row.Conditions);

    public Task RqcChatHistory(ChatType type, Action? UpdatePage = null) =>
        Fetch(
            "rpc_chat_history",
            new ChatHistoryReq { ChannelType = (int)type },
            ChatHistoryRes.Parser,
            reply => Replace(LinesOf(type), reply.Messages.Select(AsLine)),
            UpdatePage
        );

    public Task SendChatInfo(string content, ChatType _type, Action<ChatNotification?>? UpdatePage = null)
    {
        ChatNotification? echo = null;
        return Fetch(
            "rpc_chat_send",
            new ChatReq { ChannelType = (int)_type, Content = content },
            ChatNotification.Parser,
            reply => LinesOf(_type).Add(echo = reply),
            () =>
            {
                UpdateChatInfo?.Invoke(echo);
                UpdatePage?.Invoke(echo);
                ChannelLogic.SetUserProperties(EMUserProperties.total_chat_times, "1", ShuShuSetType.user_add);
            }
        );
    }

    public void UpdateChatContent(string content)
    {
        Utils.Debugger.Log(content);
        if (NoticeMessage(content, ChatNotification.Parser) is not { } line)
            return;

        LinesOf((ChatType)line.ChannelType).Add(line);
        UpdateChatInfo?.Invoke(line);
        RefreshChatPage?.Invoke(line);
    }

    private static ChatNotification AsLine(ChatHistoryMessage message) =>
        new()
        {
            ChannelType = message.ChannelType,
            Content = message.Content,
            SenderId = message.SenderId,
            SenderName = message.SenderName,
            SenderIcon = message.SenderIcon,
            SenderIconFrame = message.SenderIconFrame,
        };

    private List<ChatNotification> LinesOf(ChatType channel) => channel == ChatType.Guild ? ChatGuildInfo : ChatInfo;
}
