using proto.user;

namespace Lanternmarch.Server;

/// <summary>Remembers which push topics a player wants. Nothing is pushed from here, so the device's token is not kept.</summary>
internal static class PushTopics
{
    [Handles(CallIds.rpc_client_token)]
    private static TopicInfo Register(Player player, RefreshClientToken request)
    {
        Refuse.If(request.Clientid.Length == 0, err.BadInput);
        return player.State<TopicInfo>();
    }

    [Handles(CallIds.rpc_sub_topic)]
    private static TopicInfo Subscribe(Player player, SubTopic request)
    {
        Refuse.If(request.Clientid.Length == 0 || request.Topic != TopicId.Topic1, err.BadInput);
        var info = player.State<TopicInfo>();
        info.Topics.Remove(request.Topic);
        if (!request.Un)
            info.Topics.Add(request.Topic);
        return info;
    }
}
