using System.Runtime.CompilerServices;
using Google.Protobuf;

namespace ClientFramework;

public sealed partial class GlobalComponent
{
    private const int RenewWithinSeconds = 599;
    private const int LargePayloadLength = 4096;
    private const float SpinnerDelay = 1f;
    private const string MissingReply = "Object reference not set to an instance of an object";

    /// <summary>Their requests or replies carry receipts, tokens or gift codes, which no log may show.</summary>
    private static readonly HashSet<string> SecretCalls =
    [
        C_SMsg.rpc_purchase_validate,
        C_SMsg.rpc_client_token,
        C_SMsg.rpc_sub_topic,
        C_SMsg.RpcActiveRedeemCode,
    ];

    /// <summary>Set while the game makes calls by itself; see <see cref="Unprompted"/>.</summary>
    private static readonly AsyncLocal<bool> _unprompted = new();

    public abstract class C_SMsg : CallIds;

    /// <summary>
    /// Runs what the game does by itself, on a timer or when a day turns: the calls it makes, and those their replies
    /// lead to, leave the player's input free, for the player did not ask for them and must not be held up by them.
    /// </summary>
    public static T Unprompted<T>(Func<T> start)
    {
        var outer = _unprompted.Value;
        _unprompted.Value = true;
        try
        {
            return start();
        }
        finally
        {
            _unprompted.Value = outer;
        }
    }

    /// <inheritdoc cref="Unprompted{T}"/>
    public static void Unprompted(Action start) =>
        Unprompted(() =>
        {
            start();
            return true;
        });

    /// <summary>The message's JSON text, as its <c>ToString</c> gives it, or base64 of its wire bytes.</summary>
    public static string SerializeRpcData(IMessage message, bool json)
    {
        if (json)
            return message.ToString()!;

        var bytes = new byte[message.CalculateSize()];
        var output = new CodedOutputStream(bytes);
        message.WriteTo(output);
        output.CheckNoSpaceLeft();
        return Convert.ToBase64String(bytes);
    }

    /// <summary>An empty base64 payload is no message; an empty JSON payload is an error.</summary>
    public static T? DeserializeRpcData<T>(MessageParser<T> parser, string? payload, bool json)
        where T : class, IMessage<T>
    {
        if (json)
            return parser.ParseJson(payload ?? "");
        return string.IsNullOrEmpty(payload) ? null : parser.ParseFrom(Convert.FromBase64String(payload));
    }

    /// <summary>
    /// Sends a call and hands its reply, unless that is empty, to <paramref name="onReply"/>. It completes with no
    /// reply when there is no session. After a failure the wait lock stays until the caller reports it.
    /// </summary>
    public Task<RpcReply?> RpcServerAsync<T>(
        string id,
        string? payload,
        MessageParser<T> parser,
        Action<T>? onReply,
        bool wait
    )
        where T : IMessage<T> =>
        Send(
            id,
            payload,
            wait,
            text =>
            {
                if (text.Length > 0)
                    onReply?.Invoke(parser.ParseJson(text));
            }
        );

    /// <summary>Sends a call whose reply the caller reads itself.</summary>
    public Task<RpcReply?> RpcServerAsync(string id, string? payload, bool wait) => Send(id, payload, wait, null);

    public void RetServerData() => StandaloneGame.Instance.UnLock();

    /// <summary>
    /// The usual remote call: sends it, hands over its reply, and reports any failure, also one of
    /// <paramref name="onReply"/>. True when it succeeded. A reply that is a message goes through <c>Fetch</c>.
    /// </summary>
    private Task<bool> Request(
        string id,
        string? payload,
        Action<string>? onReply = null,
        bool wait = true,
        BaseProcessErrCode? translator = null,
        [CallerMemberName] string caller = ""
    )
    {
        // A call that locked nothing leaves alone the lock of another that is on its way.
        wait &= !_unprompted.Value;
        return Conclude(RpcServerAsync(id, payload, wait), id, payload, onReply, translator, caller, unlock: wait);
    }

    private async Task<bool> Conclude(
        Task<RpcReply?> call,
        string id,
        string? payload,
        Action<string>? onReply,
        BaseProcessErrCode? translator,
        string caller,
        bool unlock
    )
    {
        try
        {
            var reply = await call ?? throw new ServiceException(MissingReply);
            Utils.Debugger.LogFormat("Ret {0}:  => {1}", caller, Loggable(id, reply.Payload));
            onReply?.Invoke(reply.Payload);
            return true;
        }
        catch (Exception error)
        {
            ProcessServerException(id, payload, error, unlock, translator);
            return false;
        }
    }

    private async Task<RpcReply?> Send(string id, string? payload, bool wait, Action<string>? beforeRelease)
    {
        if (_connection.Session is not { } session)
        {
            Utils.Debugger.LogWarning("Error Session is Null!");
            ClientEntry.initController.Reconnect("Session is Null");
            return null;
        }

        wait &= !_unprompted.Value;
        var now = Utils.TimeHelp.CurTime;
        if (now > 0 && session.ExpireTime - now <= RenewWithinSeconds)
            await ClientEntry.initController.CustomSesstionRefresh();

        // World points are reported while the player steers, so their calls leave the input free at first.
        if (wait)
            StandaloneGame.Instance.Lock(
                SpinnerDelay,
                id is not (C_SMsg.rpc_world_point_info or C_SMsg.rpc_world_point_access)
            );
        if (payload?.Length >= LargePayloadLength)
            Utils.Debugger.LogWarning($"{id} 发送的数据量过大 Length:{payload.Length}!");

        var reply = await _connection.Socket!.RpcAsync(id, payload);
        beforeRelease?.Invoke(reply.Payload);
        if (wait && !requestInitData)
            RetServerData();
        return reply;
    }

    private static string Loggable(string id, string? payload) => SecretCalls.Contains(id) ? "(hidden)" : payload ?? "";
}
