using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Lanternmarch.Server;

/// <summary>
/// The open sockets. A call's notices are queued before its reply, so a callback sees the new state. A session may hold
/// only a few sockets at once, and a socket only so many frames that its client has not taken: one that stops reading is
/// closed, and a client that comes back asks again for what it needs, as after any lost connection.
/// </summary>
internal sealed class Connections
{
    private readonly GameServer _game;
    private readonly ConcurrentDictionary<HttpContext, Connection> _open = [];

    public Connections(GameServer game)
    {
        _game = game;
        game.Noticed += Push;
    }

    public async Task Serve(HttpContext http, LoginSession session)
    {
        var outbox = Channel.CreateBounded<ServerFrame>(
            new BoundedChannelOptions(_game.Options.UnsentFramesPerSocket)
            {
                SingleReader = true,
                FullMode = BoundedChannelFullMode.Wait,
            }
        );

        // Listed before the handshake ends, so that no notice slips past a client that believes it is connected.
        lock (_open)
        {
            Refuse.If(
                _open.Values.Count(open => open.SessionId == session.Id) >= _game.Options.SocketsPerSession,
                err.RequestTooOften,
                "Too many sockets for one session"
            );
            _open[http] = new Connection(session.Id, session.PlayerId, http, outbox.Writer);
        }
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            var sending = Send(socket, outbox.Reader);
            var status = await Receive(http, socket, session, outbox.Writer);
            outbox.Writer.Complete();
            await sending;
            await socket.CloseOutputAsync(status, null, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // The client went away; what it had sent was either committed or not run.
        }
        finally
        {
            outbox.Writer.TryComplete();
            lock (_open)
                _open.TryRemove(http, out _);
        }
    }

    /// <summary>Closes the sockets of sessions that have ended, as a failing network would.</summary>
    public void Close(IReadOnlyCollection<string> sessions)
    {
        if (sessions.Count == 0)
            return;
        lock (_open)
        {
            foreach (var (http, connection) in _open)
            {
                if (sessions.Contains(connection.SessionId))
                    http.Abort();
            }
        }
    }

    public void DropAll()
    {
        // A context must not be touched once its request has ended.
        lock (_open)
        {
            foreach (var http in _open.Keys)
                http.Abort();
        }
    }

    private async Task<WebSocketCloseStatus> Receive(
        HttpContext http,
        WebSocket socket,
        LoginSession session,
        ChannelWriter<ServerFrame> outbox
    )
    {
        try
        {
            while (await socket.ReceiveFrameAsync<CallFrame>(LocalServer.MaxRequestBytes) is { } frame)
            {
                if (!outbox.TryWrite(Answer(session, frame)))
                {
                    Drop(http);
                    return WebSocketCloseStatus.PolicyViolation;
                }
            }
            return WebSocketCloseStatus.NormalClosure;
        }
        catch (JsonException)
        {
            // Without a readable frame there is no call number to answer to.
            return WebSocketCloseStatus.InvalidPayloadData;
        }
    }

    private ServerFrame Answer(LoginSession session, CallFrame frame)
    {
        try
        {
            _game.Run(call => Sessions.RequireOpen(call, session));
            return new ServerFrame(frame.Number, _game.Answer(session.PlayerId, frame.Id, frame.Payload));
        }
        catch (Refusal refusal)
        {
            return new ServerFrame(frame.Number, "", refusal.ToError());
        }
    }

    private static async Task Send(WebSocket socket, ChannelReader<ServerFrame> outbox)
    {
        await foreach (var frame in outbox.ReadAllAsync())
            await socket.SendFrameAsync(frame);
    }

    private void Push(string playerId, PushNotice notice)
    {
        foreach (var (_, connection) in _open)
        {
            if (connection.PlayerId == playerId && !connection.Outbox.TryWrite(new ServerFrame(0, "", Notice: notice)))
                Drop(connection.Http);
        }
    }

    /// <summary>A client that takes nothing would hold the frames for ever: its socket goes, as a failing network's.</summary>
    private void Drop(HttpContext http)
    {
        lock (_open)
        {
            if (_open.ContainsKey(http))
                http.Abort();
        }
    }

    private sealed record Connection(
        string SessionId,
        string PlayerId,
        HttpContext Http,
        ChannelWriter<ServerFrame> Outbox
    );
}
