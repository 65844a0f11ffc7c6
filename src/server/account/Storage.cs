/*
 * Keeps each player's objects as rows keyed by account, collection and key, all through the
 * player's own database handle and id. Server code reads and writes any key directly. Writes asked
 * for by the client go through WriteForClient, which checks them before handing them to
 * WriteStorage, and List pages through one collection in key order.
 */
using System.Text.Json;

namespace Lanternmarch.Server;

/// <summary>A player's storage objects: texts that the client reads at login, some of which it writes itself.</summary>
public static class Storage
{
    private const int MaxPageSize = 100;

    /// <summary>
    /// The keys a client may write. The account record that Profile copies into storage is not
    /// listed, so only the server changes it.
    /// </summary>
    private static readonly string[] ClientKeys =
    [
        StorageKeys.Functions,
        StorageKeys.Guide,
        StorageKeys.AnalyticsMarks,
        StorageKeys.ClientFlags,
    ];

    /// <summary>
    /// Gives null when the player has no such object.
    /// </summary>
    public static string? ReadStorage(this Player player, string key, string collection = StorageKeys.UserCollection) =>
        player.Call.Database.Text(
            "SELECT value FROM storage WHERE account = $1 AND collection = $2 AND key = $3",
            player.Id,
            collection,
            key
        );

    /// <summary>Stores a value as <see cref="Payload"/> writes it.</summary>
    public static void WriteStorage(
        this Player player,
        string key,
        object value,
        string collection = StorageKeys.UserCollection
    ) =>
        player.Call.Database.Execute(
            "INSERT OR REPLACE INTO storage VALUES ($1, $2, $3, $4)",
            player.Id,
            collection,
            key,
            Payload.Write(value)
        );

    /// <summary>
    /// Removes the player's objects in every collection, not just the default one.
    /// </summary>
    internal static void ClearStorage(this Player player) =>
        player.Call.Database.Execute("DELETE FROM storage WHERE account = $1", player.Id);

    internal static void WriteForClient(Player player, StorageObject written)
    {
        var allowed = written.Collection == StorageKeys.UserCollection && ClientKeys.Contains(written.Key);
        Refuse.Unless(allowed, err.NotAllowed, "The client may not write this object");
        // The length is checked before the text is parsed, so an oversized value costs no parsing.
        Refuse.If(written.Value.Length > GameServer.MaxPayloadLength, err.BadInput, "Value too large");
        Refuse.Unless(
            Payload.Read<JsonElement>(written.Value).ValueKind == JsonValueKind.Object,
            err.BadInput,
            "Not a JSON object"
        );
        player.WriteStorage(written.Key, written.Value);
    }

    internal static StoragePage List(Player player, ListStorageRequest request)
    {
        // A limit of at least 1 also keeps the index of the page's last key below valid.
        Refuse.Unless(request.Limit is >= 1 and <= MaxPageSize, err.BadInput, "Invalid limit");

        // One row more than the page tells whether another page follows.
        var objects = player.Call.Database.Rows(
            row => new StorageObject(request.Collection, row.GetString(0), row.GetString(1)),
            "SELECT key, value FROM storage WHERE account = $1 AND collection = $2 AND key > $3 ORDER BY key LIMIT $4",
            player.Id,
            request.Collection,
            request.Cursor ?? "",
            request.Limit + 1
        );
        // The cursor is the last key handed out, and the next page starts strictly after it. With
        // a limit of 2 and keys a, b, c, three rows are read, a and b are returned with cursor b,
        // and the next call finds c. A last page carries no cursor.
        return objects.Count > request.Limit
            ? new StoragePage(objects[..request.Limit], objects[request.Limit - 1].Key)
            : new StoragePage(objects);
    }
}
