using System.Net;
using System.Net.WebSockets;

namespace Lanternmarch.Client;

public sealed record RpcReply(string Payload);

/// <summary>
/// The realtime socket: remote calls and the server's notices. It is used from the main thread, and delivers replies
/// and events there in the order in which they arrived.
/// </summary>
public sealed class ServiceSocket(ServiceClient client)
{
    private SocketLink? _link;
    private Task? _connecting;
    private bool _shut;

    public event Action? Connected;

    /// <summary>The connection was lost. Not raised by <see cref="CloseAsync"/>.</summary>
    public event Action? Closed;

    public event Action<PushNotice>? ReceivedNotification;

    public bool IsConnected => _link is { IsOpen: true };

    /// <summary>Joins the attempt that is under way, if there is one.</summary>
    public Task ConnectAsync(Session? session, TimeSpan timeout, string language)
    {
        if (_connecting is not { IsCompleted: false })
            _connecting = Connect(session, timeout, language);
        return _connecting;
    }

    public Task<RpcReply> RpcAsync(string id, string? payload) =>
        _link?.Call(id, payload, client.Timeout) ?? SocketLink.FailCall();

    /// <summary>Closes for good. The task needs no further frame, so it can be waited for while quitting.</summary>
    public Task CloseAsync()
    {
        _shut = true;
        return _link?.CloseAsync() ?? Task.CompletedTask;
    }

    private async Task Connect(Session? session, TimeSpan timeout, string language)
    {
        var socket = await PendingRequest.Run(() =>
            client.WithFreshToken(session, token => Open(token, timeout, language))
        );
        if (_shut)
        {
            socket.Dispose();
            return;
        }

        _link = new SocketLink(
            socket,
            notice => Raise(() => ReceivedNotification?.Invoke(notice)),
            () => Raise(Closed)
        );
        Connected?.Invoke();
    }

    private void Raise(Action? handlers)
    {
        if (!_shut)
            handlers?.Invoke();
    }

    private async Task<WebSocket> Open(string authToken, TimeSpan timeout, string language)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null, CollectHttpResponseDetails = true } };
        socket.Options.SetRequestHeader("Authorization", $"Bearer {authToken}");
        socket.Options.SetRequestHeader("Accept-Language", language);
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            await socket.ConnectAsync(client.SocketAddress, deadline.Token);
            return socket;
        }
        catch (Exception error)
        {
            socket.Dispose();
            throw socket.HttpStatusCode == HttpStatusCode.Unauthorized
                ? new ServiceException(ServiceProtocol.AuthTokenRejected)
                : ServiceClient.TransportFailure(error);
        }
    }
}
