/*
 * Registers the device's push token with the server and joins or leaves one topic.
 * RpcFireBaseClientToken has to succeed first, because RpcSubTopic sends the token that it kept.
 * Replies to both calls replace topicData, from which HasFBSubscribe answers.
 */
using proto.user;

namespace ClientFramework;

// The device's subscription to the server's push messages.
public partial class GlobalComponent
{
    private TopicInfo? topicData;

    /// <summary>The token that the server accepted.</summary>
    private string topicClientToken = "";

    public async Task RpcFireBaseClientToken(string token)
    {
        if (string.IsNullOrEmpty(token))
        {
            Utils.Debugger.LogWarning("未获取fireBase Token");
            return;
        }

        ChannelLogic.SetUserProperties(EMUserProperties.tmp_token, token, ShuShuSetType.user_set);
        // The token is kept only after the call succeeds, so RpcSubTopic does not send one that
        // the server has not accepted.
        if (
            await Fetch(
                C_SMsg.rpc_client_token,
                new RefreshClientToken { Clientid = token },
                TopicInfo.Parser,
                reply => topicData = reply
            )
        )
            topicClientToken = token;
    }

    public async Task RpcSubTopic(bool unSub, Action<bool>? callback = null)
    {
        if (topicClientToken.Length == 0)
        {
            Utils.UI.OpenUITips("Subscribe_netError");
            return;
        }

        var request = new SubTopic
        {
            Clientid = topicClientToken,
            Topic = TopicId.Topic1,
            Un = unSub,
        };
        var answered = await Fetch(C_SMsg.rpc_sub_topic, request, TopicInfo.Parser, reply => topicData = reply);
        // Runs after a failed call too, with false, so the caller can put its switch back.
        callback?.Invoke(answered);
    }

    /// <summary>
    /// False until a reply has brought the topics.
    /// </summary>
    public bool HasFBSubscribe() => topicData?.Topics.Contains(TopicId.Topic1) == true;

    public void CheckSystenNotice() { }
}
