/*
 * Sends and receives records as JSON text messages on a WebSocket, both ways with the serializer
 * options in ServiceProtocol, so that either end reads what the other wrote.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text.Json;

namespace Lanternmarch.Messages;

/// <summary>One JSON record to a socket message.</summary>
public static class SocketExtensions
{
    private const int ReadSize = 4096;

    public static Task SendFrameAsync<T>(this WebSocket socket, T frame) =>
        socket.SendAsync(
            JsonSerializer.SerializeToUtf8Bytes(frame, ServiceProtocol.Json),
            WebSocketMessageType.Text,
            endOfMessage: true,
            CancellationToken.None
        );

    /// <summary>The next frame, or null once the other side closes.</summary>
    /// <exception cref="JsonException">The frame is malformed or longer than <paramref name="maxBytes"/>.</exception>
    public static async Task<T?> ReceiveFrameAsync<T>(this WebSocket socket, int maxBytes)
        where T : class
    {
        var buffer = new ArrayBufferWriter<byte>();
        ValueWebSocketReceiveResult piece;
        do
        {
            piece = await socket.ReceiveAsync(buffer.GetMemory(ReadSize), CancellationToken.None).ConfigureAwait(false);
            if (piece.MessageType == WebSocketMessageType.Close)
                return null;
            // GetMemory only lends space; Advance makes the bytes count, so the pieces of a split
            // message join in order.
            buffer.Advance(piece.Count);
            // Checked after each piece, so an endless message stops early. Exactly maxBytes still
            // passes.
            if (buffer.WrittenCount > maxBytes)
                throw new JsonException("The frame is too large.");
        } while (!piece.EndOfMessage);

        // The JSON text "null" would otherwise look like a closed socket to the caller.
        return JsonSerializer.Deserialize<T>(buffer.WrittenSpan, ServiceProtocol.Json) ?? throw new JsonException();
    }
}
