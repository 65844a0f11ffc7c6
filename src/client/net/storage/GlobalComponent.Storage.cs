/*
 * Mirrors the player's stored records in memory and sends them back to the server. GetAllData
 * lists the stored objects at login and hands them to ReadStorageObject, which replaces the record
 * that belongs to the key. Callers change a record in place and then call its Save method, which
 * starts WriteStorage and returns without waiting. A failed write goes to ProcessServerException,
 * and the change in memory is kept.
 */
using System.Runtime.CompilerServices;
using proto.user;

namespace ClientFramework;

// The client's own records on the server: read at login, and written whole after each change.
public sealed partial class GlobalComponent
{
    public const string MaiDianWriteKey = StorageKeys.AnalyticsMarks;
    public const string ServerStorageDataKey = StorageKeys.ClientFlags;

    private const int LoginStorageLimit = 100;

    /// <summary>
    /// Keys that login passes over silently; other keys without a case of their own are logged.
    /// </summary>
    private static readonly HashSet<string> ServerOnlyKeys =
    [
        "GiftBags",
        "LevelInfo",
        "RspPetAction",
        "MonthCards",
        "UserEnergeInfo",
        "NoviceSign",
        "UserFrunds",
        "LevelRevive",
        "EvolveData",
        "SignInAward",
    ];

    /// <summary>Raised once the server has stored the tutorial progress.</summary>
    public event Action? SaveGuildeUpdateEvent;

    public FunctionDataObject functionData { get; private set; } = new();

    public GuideDataObject guideData { get; private set; } = new();

    public MaiDianStorage MaiDianStorageData { get; private set; } = new();

    public ServerStorageData storageData { get; private set; } = new();

    public void SaveFuncIds() => WriteStorage(StorageKeys.Functions, functionData).Forget();

    public void SaveGuideIds() =>
        WriteStorage(StorageKeys.Guide, guideData, () => SaveGuildeUpdateEvent?.Invoke()).Forget();

    public void SaveMaidian() => WriteStorage(MaiDianWriteKey, MaiDianStorageData).Forget();

    public void SaveServerSotrageData() => WriteStorage(ServerStorageDataKey, storageData).Forget();

    private async Task WriteStorage(
        string key,
        object record,
        Action? onStored = null,
        [CallerMemberName] string caller = ""
    )
    {
        // Serialized before the first await, so changes made to the record while the write is
        // under way are not part of it.
        var payload = PlainJson.Write(record);
        try
        {
            var written = new StorageObject(StorageKeys.UserCollection, key, payload);
            await _connection.RequireClient().WriteStorageObjectAsync(_connection.Session, written);
            // Runs after the server has accepted the write. It is inside the try, so an exception
            // from a handler is also reported as a failure of this save.
            onStored?.Invoke();
            Utils.Debugger.LogFormat("Ret {0}:{1} => {2}", caller, payload, key);
        }
        catch (Exception error)
        {
            ProcessServerException(caller, payload, error);
        }
    }

    private async Task GetAllData()
    {
        var page = await _connection
            .RequireClient()
            .ListStorageObjectsAsync(_connection.Session, StorageKeys.UserCollection, LoginStorageLimit);
        foreach (var (_, key, value) in page.Objects)
            ReadStorageObject(key, value);
    }

    private void ReadStorageObject(string key, string value)
    {
        switch (key)
        {
            // Reading puts a new object in the property, so a reference taken before login data
            // arrived no longer sees later changes.
            case StorageKeys.Functions:
                functionData = Read<FunctionDataObject>();
                break;
            case StorageKeys.Guide:
                guideData = Read<GuideDataObject>();
                break;
            case MaiDianWriteKey:
                MaiDianStorageData = Read<MaiDianStorage>();
                break;
            case ServerStorageDataKey:
                storageData = Read<ServerStorageData>();
                if (storageData.TestAccount)
                    ChannelLogic.CloseMaidian();
                break;
            case StorageKeys.UserInfo:
                // This value is a protobuf message in JSON form, so the message's own parser reads
                // it instead of PlainJson.
                UserInfo = UserInfo.Parser.ParseJson(value);
                break;
            // Matches just the keys outside ServerOnlyKeys; "GiftBags", for example, matches no
            // case and leaves the switch without a log line.
            case var _ when !ServerOnlyKeys.Contains(key):
                Utils.Debugger.LogFormat("GetAllData:{0}", key);
                break;
        }

        T Read<T>()
        {
            Utils.Debugger.LogFormat("GetAllData:{0} => {1}", key, value);
            return PlainJson.Read<T>(value);
        }
    }
}
