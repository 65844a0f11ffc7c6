/*
 * Sends the inventory schema's equipment calls for wearing, merging and changing levels, and
 * handles its notices. Replies are passed back to the caller, with side results such as returned
 * items kept apart from the store. The store is touched in two ways only:
 * InventoryEquipStorageRead empties it, and updateEquip removes pieces reported at level 0.
 */
using System.Globalization;
using proto.inventory;

namespace ClientFramework;

// The inventory schema's own equipment calls. Its records never enter the store, which holds the equipment notice's.
public partial class GlobalComponent
{
    private const string InventoryEquipCollection = "InventoryEquip";
    private const int InventoryPageSize = 100;
    /// <summary>
    /// Both ends belong to the range: updateEquip handles 4,000,000 and 5,999,999 but passes over
    /// 3,999,999 and 6,000,000.
    /// </summary>
    private const int FirstInventoryEquipId = 4_000_000;
    private const int LastInventoryEquipId = 5_999_999;

    /// <summary>
    /// Raised with null here, so a handler must accept null and read the store itself.
    /// </summary>
    public static event Action<Dictionary<string, EquipModel>?>? _EquipListUpdate;

    public static Action? _UpdateUIEquipWearData { get; set; }
    public Action<bool>? EquipUIUpdateEvent { get; set; }

    public async Task RpcUseEquip(string use, string? unuse, Action<bool>? callBack)
    {
        // The piece to wear is looked up only when none is taken off; with unuse given, use is
        // sent unchecked. As the method is async, the exception reaches the caller through the
        // task, before any request is sent.
        if (string.IsNullOrEmpty(unuse) && FindEquip(use) is null)
            throw new ArgumentException($"There is no piece {use}", nameof(use));

        var payload = PlainJson.Write(
            new Dictionary<string, string?>
            {
                ["use"] = use,
                ["unuse"] = unuse,
                ["type"] = "3",
            }
        );
        var answered = await Request(C_SMsg.rpc_use_equip, payload, (string _) => { });
        callBack?.Invoke(answered);
    }

    public Task<RetOnekeyMergeEquip?> RpcMergeEquip(string[] uids) =>
        Ask(
            C_SMsg.rpc_merge_equip,
            PlainJson.Write(uids),
            RetOnekeyMergeEquip.Parser,
            reply => CountReturnedItems(EquipReturnItem, reply.ChangeWallets)
        );

    /// <summary>
    /// Keeps what a merge gave back, by item id: amounts below 1 are left out, and keys that name one id add up. A key
    /// that is not a number, or an amount beyond 32 bits, fails the reply.
    /// </summary>
    public static void CountReturnedItems(Dictionary<int, int> returned, IDictionary<string, long> changes)
    {
        // Cleared first, so nothing is left from the last merge. With "7": 2, "07": 3 and "8": 0
        // the result is 7: 5. Key and amount are converted before the amount is tested, so a bad
        // key fails even with amount 0, and the entries counted before it remain.
        returned.Clear();
        foreach (var (key, amount) in changes)
        {
            var (id, count) = (int.Parse(key, CultureInfo.InvariantCulture), checked((int)amount));
            if (count >= 1)
                returned[id] = returned.GetValueOrDefault(id) + count;
        }
    }

    /// <summary>
    /// Sends a JSON list of two texts, the second being "True" or "False". IsEquipUp is set only
    /// when a reply arrives.
    /// </summary>
    public Task<InventoryEquip?> RpcUpLevelEquip(string uid, bool auto) =>
        Ask(
            C_SMsg.rpc_up_level_equip,
            PlainJson.Write(new[] { uid, auto.ToString() }),
            InventoryEquip.Parser,
            _ => gameData.IsEquipUp = true
        );

    public Task<InventoryEquip?> RpcDownLevelEquip(string uid) =>
        Ask(C_SMsg.rpc_down_level_equip, uid, InventoryEquip.Parser);

    public Task<InventoryEquip?> RpcDownGradeEquip(string uid) =>
        Ask(C_SMsg.rpc_down_grade_equip, uid, InventoryEquip.Parser);

    public Task<RetOnekeyMergeEquip?> StartSynEquip(int type) =>
        Ask(C_SMsg.rpc_onekey_merge_equip, type.ToString(), RetOnekeyMergeEquip.Parser);

    public Task<RetOnekeyMergeEquip?> RpcFastSyn(MergeExArg arg) =>
        Ask(C_SMsg.rpc_merge_equip_ex, arg.ToString(), RetOnekeyMergeEquip.Parser);

    public Task InitInventoryEquip() => InventoryEquipStorageRead();

    /// <summary>Empties the store and reads the storage collection. Gives the number of pieces held afterwards.</summary>
    public async Task<int> InventoryEquipStorageRead()
    {
        // Comes before the try, so the store stays emptied when the read fails.
        ClearEquips();
        try
        {
            string? cursor = null;
            // The first page is asked for with a null cursor, and an empty or null cursor ends the
            // loop. At 100 records a page, 250 records take at least three requests.
            do
            {
                var page = await _connection
                    .RequireClient()
                    .ListStorageObjectsAsync(_connection.Session, InventoryEquipCollection, InventoryPageSize, cursor);
                // Nothing parsed here is stored, but a record that does not parse throws and ends
                // the read.
                foreach (var stored in page.Objects)
                    InventoryEquip.Parser.ParseJson(stored.Value);
                cursor = page.Cursor;
            } while (!string.IsNullOrEmpty(cursor));

            // The store was emptied above, so it holds something here only if pieces arrived while
            // the pages were awaited.
            if (_EquipList.Count > 0)
                _EquipListUpdate?.Invoke(null);
            Utils.Debugger.LogFormat("Ret InventoryEquipStorageRead:{0}", PlainJson.Write(_EquipList.Keys.ToList()));
        }
        catch (Exception exception)
        {
            ProcessServerException(nameof(InventoryEquipStorageRead), "", exception);
        }
        return _EquipList.Count;
    }

    /// <summary>An inventory notice: a record at level 0 is a piece that is gone.</summary>
    public void updateEquip(string content)
    {
        Utils.Debugger.LogFormat("updateEquip->content: {0}", content);
        foreach (var json in TextMap(NoticeContent(content)).Values)
        {
            // A record that leaves out its level parses as level 0 and so counts as gone. Records
            // at other levels, or outside the id range, change nothing.
            if (
                InventoryEquip.Parser.ParseJson(json) is
                { Cid: >= FirstInventoryEquipId and <= LastInventoryEquipId, Lvl: 0 } gone
            )
                Remove(gone.Uid);
        }
    }

    public void UpdateEquipAndAccList(int type)
    {
        if (type == (int)Const.TableDefine.TableType.Equip)
            _EquipListUpdate?.Invoke(null);
    }
}
