/*
 * Stores the player's handbook and turns entry levels into the bonuses that the battle reads. Full
 * replies pass through StoreHandbook, which empties the bonus cache, since levels may have
 * changed. HandbookUpdate changes progress alone, which no bonus uses, so it leaves the cache as
 * it is.
 */
using proto.inventory;

namespace ClientFramework;

// The handbook of heroes, monsters, equipment and skins.
public partial class GlobalComponent
{
    /// <summary>Bonuses by target: the battle asks at every kill.</summary>
    private readonly Dictionary<int, (int TargetId, float Bonus)> Cache = [];

    public HandbookData? HandbookData { get; private set; }

    public Task RpcHandBookInfo(Action? callback = null) =>
        Fetch(
            C_SMsg.RpcHandBookInfo,
            "",
            HandbookData.Parser,
            reply =>
            {
                StoreHandbook(reply);
                callback?.Invoke();
            }
        );

    public Task RpcHandBookUpgrade(int tableId, Action? callback = null) =>
        ChangeHandbook(C_SMsg.RpcHandBookUpgrade, tableId.ToString(), callback);

    public Task RpcOnekeyHandBookUpgrade(List<int> tableId, Action? callback = null) =>
        ChangeHandbook(C_SMsg.RpcOnekyLevelUp, PlainJson.Write(tableId), callback);

    public Task RpcHandBookMedalReward(int tableId) =>
        ChangeHandbook(C_SMsg.RpcHandBookMedalReward, tableId.ToString(), null);

    /// <summary>The progress notice.</summary>
    public void HandbookUpdate(string content)
    {
        try
        {
            // Progress that arrives before the first full handbook is dropped, as there is nothing
            // to put it in.
            if (NoticeContent(content) is not { } json || HandbookData is null)
                return;

            foreach (var (id, progress) in HandbookNotification.Parser.ParseJson(json).ProgressUpdates)
            {
                if (Utils.Table.Load<DRGuideList>(id) is not { } row)
                    continue;

                // Adds the type, and below it the unit, only where missing, so an existing unit
                // keeps its level while its progress is overwritten.
                HandbookData.Data.TryAdd(row.Type, new HandBookType { Type = row.Type });
                var units = HandbookData.Data[row.Type].Units;
                units.TryAdd(id, new HandBookUnit { Id = id });
                units[id].Progress = progress;
            }
        }
        catch (Exception exception)
        {
            // One failure ends the whole notice; entries handled before it keep their new
            // progress.
            Log.Error(" HandbookUpdate " + exception.Message);
        }
    }

    public HandBookUnit? GetHandBookUnit(DRGuideList row) =>
        HandbookData?.Data.GetValueOrDefault(row.Type)?.Units.GetValueOrDefault(row.Id);

    /// <summary>(0, 0) when no entry describes the target.</summary>
    public (int TargetId, float Bonus) GetHandBookAddition(int targetId)
    {
        if (Cache.TryGetValue(targetId, out var known))
            return known;

        // A miss is stored too, as (0, 0), so a target without an entry is not searched for again
        // until the next full reply.
        return Cache[targetId] = FindHandbookEntry(targetId) is { } row
            ? (row.TargetId, GetAdditionValue(row.Id))
            : default;
    }

    /// <summary>
    /// The amount grows in proportion to the level: an EffectAmount of 0.5 at level 3 gives 1.5. A
    /// missing row or an entry the player does not have gives 0.
    /// </summary>
    public float GetAdditionValue(int tableId) =>
        Utils.Table.Load<DRGuideList>(tableId) is { } row ? row.EffectAmount * (GetHandBookUnit(row)?.Level ?? 0) : 0f;

    /// <summary>
    /// Walks the table's rows, which is why the result is cached. If several rows share a target,
    /// the first one counts.
    /// </summary>
    private static DRGuideList? FindHandbookEntry(int targetId) =>
        Utils.Table.Rows<DRGuideList>().FirstOrDefault(row => row.TargetId == targetId);

    private void StoreHandbook(HandbookData data)
    {
        HandbookData = data;
        Cache.Clear();
    }

    private Task ChangeHandbook(string id, string payload, Action? callback) =>
        Fetch(
            id,
            payload,
            HandbookData.Parser,
            reply =>
            {
                // Stored before the event and the callback, so that bonuses they ask for come from
                // the new levels.
                StoreHandbook(reply);
                DataContainerUpdateEventManager.AddEvent(nameof(HandbookData), reply);
                callback?.Invoke();
            }
        );
}
