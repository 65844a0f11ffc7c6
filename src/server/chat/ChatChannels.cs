using proto.user;

namespace Lanternmarch.Server;

internal static class ChatChannels
{
    [Handles(CallIds.rpc_chat_join_channel)]
    private static ChatInfo Join(Player player, ChatJoinChannelReq _) => player.State<ChatInfo>();

    [Handles(CallIds.rpc_chat_history)]
    private static ChatHistoryRes History(Player player, ChatHistoryReq request) =>
        player.World.Find<ChatHistoryRes>($"{request.ChannelType}") ?? new ChatHistoryRes();
}
