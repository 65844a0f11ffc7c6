/*
 * Carries chat lines for the world and guild channels and keeps a short history of each. Send
 * checks the line, the ban and the pace, finds the listeners and the history key for the channel,
 * stores the masked line and notifies the others. World listeners are a stored list that Join
 * fills, while guild members and the player's guild are asked for by raising an event whose
 * listeners fill in the answer. History reads back under the same keys that Send writes.
 */
using proto.user;

namespace Lanternmarch.Server;

/// <summary>
/// The world channel reaches everyone who has joined it, the guild channel the sender's guild. The sender has the line
/// as the reply, everyone else as a notice, so that each holds it once.
/// </summary>
internal static class ChatChannels
{
    private const int HistoryKept = 50;
    private const int SecondsBetweenLines = 5;

    [Handles(CallIds.rpc_chat_join_channel, Function = Function.Chat)]
    private static ChatInfo Join(Player player, ChatJoinChannelReq request)
    {
        var channel = (ChatType)request.ChannelType;
        Refuse.Unless(channel is ChatType.World or ChatType.Guild, err.BadInput);
        if (channel == ChatType.World)
        {
            // Only the world channel stores who joined; a guild's audience is asked for afresh
            // with each line, so joining it records nothing.
            var listeners = player.World.Get<ChatListeners>();
            if (!listeners.Ids.Contains(player.Id))
                listeners.Ids.Add(player.Id);
        }
        return player.State<ChatInfo>();
    }

    [Handles(CallIds.rpc_chat_history)]
    private static ChatHistoryRes History(Player player, ChatHistoryReq request)
    {
        var channel = (ChatType)request.ChannelType;
        // Guild history is kept under the guild's id, and a player without a guild gets an empty
        // one.
        if (channel == ChatType.Guild)
            return GuildOf(player) is { } guild ? player.World.Find<ChatHistoryRes>(guild) ?? new() : new();
        return player.World.Find<ChatHistoryRes>($"{request.ChannelType}") ?? new ChatHistoryRes();
    }

    [Handles(CallIds.rpc_chat_send, Function = Function.Chat)]
    private static ChatNotification Send(Player player, ChatReq request)
    {
        var channel = (ChatType)request.ChannelType;
        Refuse.Unless(channel is ChatType.World or ChatType.Guild, err.BadInput);
        // Trimming comes first, so that outer spaces neither count towards the length nor make an
        // empty line pass.
        var content = request.Content.Trim();
        Refuse.Unless(
            PlayerTexts.IsCleanChatLine(content),
            err.BadInput,
            "A line that shows nothing, or not as a line"
        );
        Refuse.If(content.Length > player.Tables.Const(ConstType.ChatMaxLengh), err.BadInput, "A line too long");
        var ban = player.State<ChatInfo>();
        Refuse.If(ban.BanEndTime > player.Now, err.ChatBanned);
        // One pace covers both channels: after a line at second 100, the next is refused until
        // second 105.
        var pace = player.State<ChatPace>();
        Refuse.If(player.Now - pace.LastLine < SecondsBetweenLines, err.RequestTooOften);
        pace.LastLine = player.Now;

        List<string> listeners;
        string historyKey;
        if (channel == ChatType.Guild)
        {
            var guild = GuildOf(player).OrRefuse(err.NoGuild);
            // The event's listeners add the member ids to this object, so Ids is read only after
            // Raise.
            var members = new GuildChatAudience(guild);
            player.Raise(members);
            listeners = members.Ids;
            historyKey = guild;
        }
        else
        {
            listeners = player.World.Get<ChatListeners>().Ids;
            // The key is the channel's number as text, and must stay the same as the one History
            // builds from the request.
            historyKey = $"{(int)channel}";
        }

        var (icon, frame) = player.Portrait();
        var line = new ChatNotification
        {
            ChannelType = (int)channel,
            // The game refuses to send a line with a banned word; one that comes all the same is kept masked.
            Content = BannedWords.Mask(player.Tables.All<DRBannedList>(), content),
            SenderId = player.Id,
            SenderName = player.Name,
            SenderIcon = icon,
            SenderIconFrame = frame,
        };
        var history = player.World.Get<ChatHistoryRes>(historyKey);
        // The stored copy repeats the line's fields, masked content included, and adds the time of
        // sending.
        history.Messages.Add(
            new ChatHistoryMessage
            {
                ChannelType = line.ChannelType,
                Content = line.Content,
                SenderId = line.SenderId,
                SenderName = line.SenderName,
                SenderIcon = line.SenderIcon,
                SenderIconFrame = line.SenderIconFrame,
                Time = player.Now,
            }
        );
        // The oldest line goes first: the 51st pushes out the 1st.
        while (history.Messages.Count > HistoryKept)
            history.Messages.RemoveAt(0);

        // Distinct keeps a repeated id from being notified twice, and an id without an account is
        // skipped.
        foreach (var id in listeners.Distinct().Where(id => id != player.Id))
            player.Call.FindPlayer(id)?.Notify(GameNoticeCode.ChatMsg, line);
        player.Did(TaskCondition.ChatSent, 1);
        return line;
    }

    /// <summary>The player and everyone who has joined the world channel.</summary>
    internal static IEnumerable<Player> WorldAudience(Player player) =>
        player
            .World.Get<ChatListeners>()
            .Ids.Prepend(player.Id)
            .Distinct()
            .Select(id => id == player.Id ? player : player.Call.FindPlayer(id))
            .OfType<Player>();

    /// <summary>
    /// Null when no listener has set the id, which Send turns into a refusal and History into an
    /// empty reply.
    /// </summary>
    private static string? GuildOf(Player player)
    {
        var membership = new GuildMembership();
        player.Raise(membership);
        return membership.GuildId;
    }

    /// <summary>
    /// Held in the world's state, so all players share one list.
    /// </summary>
    private sealed class ChatListeners
    {
        public List<string> Ids { get; set; } = [];
    }

    private sealed class ChatPace
    {
        /// <summary>
        /// Unix seconds, and 0 before the first line, so that one is not held back.
        /// </summary>
        public long LastLine { get; set; }
    }
}

/// <summary>Asks the guilds which guild the player belongs to; none answers for a player without one.</summary>
public sealed class GuildMembership
{
    public string? GuildId { get; set; }
}

/// <summary>Asks the guilds for the ids of a guild's members.</summary>
public sealed record GuildChatAudience(string GuildId)
{
    public List<string> Ids { get; } = [];
}
