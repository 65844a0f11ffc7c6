/*
 * Carries numbered calls and server notices over one open WebSocket. Call records a pending entry
 * and queues a frame; Send drains that queue on the thread pool, while Receive matches replies to
 * entries by number and posts notices to the main thread. When receiving ends, so does the link:
 * the queue is closed, the open calls fail and onClosed is posted. It must be constructed on the
 * main thread, because the synchronization context for those posts is captured there.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;

namespace Lanternmarch.Client;

/// <summary>One connection of a <see cref="ServiceSocket"/>. Sending and receiving run on the thread pool.</summary>
internal sealed class SocketLink
{
    private const int MaxFrameBytes = 64 * 1024 * 1024;

    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(1);

    private readonly WebSocket _socket;
    private readonly SynchronizationContext _mainThread = SynchronizationContext.Current ?? new();
    private readonly Channel<CallFrame> _outbox = Channel.CreateUnbounded<CallFrame>();
    private readonly ConcurrentDictionary<int, OpenCall> _calls = [];
    private readonly Task _receiving;
    private int _lastNumber;
    private volatile bool _ended;

    /// <param name="onNotice">Runs on the main thread, as does <paramref name="onClosed"/>.</param>
    public SocketLink(WebSocket socket, Action<PushNotice> onNotice, Action onClosed)
    {
        _socket = socket;
        _receiving = Task.Run(() => Receive(onNotice, onClosed));
        Task.Run(Send);
    }

    public bool IsOpen => !_ended;

    public static Task<RpcReply> FailCall()
    {
        var request = new PendingRequest<RpcReply>();
        request.Fail(ServiceException.Transport(ServiceException.ReceiveFailed));
        return request.Task;
    }

    public Task<RpcReply> Call(string id, string? payload, TimeSpan timeout)
    {
        var number = ++_lastNumber;
        var call = new OpenCall(new PendingRequest<RpcReply>(), new CancellationTokenSource(timeout));
        // Taken before the entry is published: from then on Receive may end and dispose the
        // deadline, and reading Token from a disposed source throws.
        var expired = call.Deadline.Token;
        _calls[number] = call;
        expired.Register(() => Fail(number, ServiceException.TimedOut));
        // The entry is already in _calls, so a write that succeeds just before Receive closes the
        // queue is still found by its final sweep, and a write that comes later fails here.
        if (!_outbox.Writer.TryWrite(new CallFrame(number, id, payload)))
            Fail(number, ServiceException.ReceiveFailed);
        return call.Request.Task;
    }

    /// <summary>Calls that were already made are still sent and answered.</summary>
    public async Task CloseAsync()
    {
        _ended = true;
        _outbox.Writer.TryComplete();
        // Waits for the server to answer the close that Send issues after the last queued frame,
        // but for one second at the longest. ConfigureAwait(false) lets it finish without the main
        // thread.
        await Task.WhenAny(_receiving, Task.Delay(CloseTimeout)).ConfigureAwait(false);
        _socket.Abort();
    }

    private static bool IsConnectionFailure(Exception error) =>
        error is WebSocketException or OperationCanceledException or ObjectDisposedException or JsonException;

    private async Task Send()
    {
        try
        {
            await foreach (var frame in _outbox.Reader.ReadAllAsync())
                await _socket.SendFrameAsync(frame);
            await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        }
        catch (Exception error) when (IsConnectionFailure(error))
        {
            // Makes a pending receive fail, so that the cleanup in Receive runs.
            _socket.Abort();
        }
    }

    private async Task Receive(Action<PushNotice> onNotice, Action onClosed)
    {
        try
        {
            while (await _socket.ReceiveFrameAsync<ServerFrame>(MaxFrameBytes) is { } frame)
            {
                if (frame.Notice is { } notice)
                    _mainThread.Post(_ => onNotice(notice), null);
                else if (frame.Error is { } refusal)
                    Take(frame.Number)?.Fail(ServiceException.Refused(refusal));
                else
                    Take(frame.Number)?.Succeed(new RpcReply(frame.Payload));
            }
        }
        catch (Exception error) when (IsConnectionFailure(error))
        {
            // A broken connection ends like a closed one.
        }
        finally
        {
            _ended = true;
            _outbox.Writer.TryComplete();
            _socket.Dispose();
            _mainThread.Post(_ => onClosed(), null);
            foreach (var number in _calls.Keys)
                Fail(number, ServiceException.ReceiveFailed);
        }
    }

    private void Fail(int number, string reason) => Take(number)?.Fail(ServiceException.Transport(reason));

    /// <summary>
    /// Removal is atomic, so when a reply, a timeout and a shutdown meet on one number, the first
    /// gets the request and the others get null. If call 7 has timed out, its late reply finds no
    /// entry and is dropped.
    /// </summary>
    private PendingRequest<RpcReply>? Take(int number)
    {
        if (!_calls.TryRemove(number, out var call))
            return null;
        call.Deadline.Dispose();
        return call.Request;
    }

    private sealed record OpenCall(PendingRequest<RpcReply> Request, CancellationTokenSource Deadline);
}
