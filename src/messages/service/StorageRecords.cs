namespace Lanternmarch.Messages;

/// <summary>A JSON text kept on the server for one player, who alone can read it.</summary>
public sealed record StorageObject(string Collection, string Key, string Value);

public sealed record ListStorageRequest(string Collection, int Limit, string? Cursor = null);

/// <param name="Cursor">Asks for the next page; absent on the last one.</param>
public sealed record StoragePage(IReadOnlyList<StorageObject> Objects, string? Cursor = null);

public static class StorageKeys
{
    public const string UserCollection = "user";

    // Written by the client.
    public const string Functions = "ClientFunction";
    public const string Guide = "ClientGuide";
    public const string AnalyticsMarks = "MaiDianFunction";
    public const string ClientFlags = "ServerStorageDataKey";

    // Written by the server.
    public const string UserInfo = "UserInfo";
}
