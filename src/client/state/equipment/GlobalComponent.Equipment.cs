/*
 * Holds the player's pieces and carries out equipment actions such as upgrades, merges and resets.
 * An action only sends a request: its reply merely triggers the callback, and the store changes
 * when ReceivedEquipNotice brings the added, updated and deleted pieces. RpcEquipInfo is the
 * exception, as its reply replaces the whole store. Listeners learn of a notice through
 * ReportEquipChange, which is put off while the merge screen plays its effect.
 */
using proto.equip;
using static proto.equip.EquipActionType;

namespace ClientFramework;

// The player's equipment, loaded at login and kept current by the equipment notice.
public partial class GlobalComponent
{
    private const float MergeRedrawDelay = 1f;

    /// <summary>
    /// By the server's piece id, in order of arrival; a piece stored again under its id keeps its
    /// place. Each change must be followed by ForgetEquipQueries, or the cached counts and
    /// strongest pieces go stale.
    /// </summary>
    private readonly OrderedDictionary<string, EquipModel> _EquipList = [];

    public Task RpcEquipInfo() =>
        Request(
            C_SMsg.RpcEquipAction,
            new EquipActionReq().ToString(),
            (string text) =>
            {
                // A reply that gives no list counts as an empty one, so the store is still
                // cleared.
                var pieces = DeserializeRpcData(proto.equip.EquipList.Parser, text, false)?.Equips ?? [];
                ClearEquips();
                foreach (var piece in pieces)
                    AddNewEquip(piece);
            }
        );

    /// <param name="level">How many levels to add.</param>
    public Task RpcEquipUpgrade(string equipid, int level, Action? callback = null) =>
        EquipAction(EquipActionUpgradeLv, equipid, level.ToString(), callback);

    /// <param name="combs">The pieces to consume.</param>
    public Task RpcEquipMerge(string equipid, List<string> combs) =>
        EquipAction(EquipActionMerge, equipid, PlainJson.Write(combs));

    public Task RpcEquipOnekeyMerge(int quality) => EquipAction(EquipActionOnekeyMerge, "", quality.ToString());

    /// <summary>Calls back after a failure too.</summary>
    public async Task RpcEquipReset(string equipid, int type, Action? callback = null)
    {
        // The callback is not handed to EquipAction, which would run it only from the reply's
        // handler.
        await EquipAction(EquipActionReset, equipid, type.ToString());
        callback?.Invoke();
    }

    /// <summary>A piece that this version of the game does not know is left out.</summary>
    public void AddNewEquip(EquipData equip)
    {
        var model = new EquipModel();
        model.Update(equip);
        // Update has to run first, as it sets the table row tested here. When the row is missing,
        // a piece already held under the same id stays as it was.
        if (model.EquipTable is not null)
            _EquipList[equip.Id] = model;
        ForgetEquipQueries();
    }

    public void Update(EquipData equip)
    {
        // Changes the held model in place, so references to it stay valid. An id that is not in
        // the store is ignored, not added.
        FindEquip(equip.Id)?.Update(equip);
        ForgetEquipQueries();
    }

    public void Remove(string equipId)
    {
        _EquipList.Remove(equipId);
        ForgetEquipQueries();
    }

    public void DelEquip(EquipModel model)
    {
        if (_EquipList.ContainsValue(model))
            Remove(model.EquipData.Id);
        else
            Log.Error("数据异常");
    }

    public void ReceivedEquipNotice(string content)
    {
        if (NoticeContent(content) is not { } json)
            return;

        var notice = EquipNotification.Parser.ParseJson(json);
        // The store is brought up to date before any screen is told, and for every reason. Only
        // the report waits for the merge effect, so queries made meanwhile already give the new
        // pieces.
        ApplyEquipNotice(notice);
        if (notice.Reason == "EQUIP_ACTION_MERGE" && Utils.UI.FindUI<UIHeroFragmentSynthesis>() is { } mergeScreen)
        {
            // The screen keeps showing the consumed pieces until they have flown into the merged one.
            var made = notice.Update.LastOrDefault()?.Id;
            mergeScreen.MergeEffect(made, () => ShowMergedPiece(made));
            return;
        }

        if (notice.Reason == "EQUIP_ACTION_ONEKEY_MERGE")
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipAutoMergeEffect, notice.Update.ToList());
        ReportEquipChange();
        CheckOpenFunc(Const.TableDefine.OpenFuncCondition.PartEquip);
    }

    public void MDEvent_Equipment(string _reason, string _serID, EquipData? _data) =>
        ChannelLogic.SendEvent(EMEvent.equipment, new EMEvent.Equipment_Data(_reason, _serID, _data));

    private void ApplyEquipNotice(EquipNotification notice)
    {
        foreach (var piece in notice.Add)
        {
            AddNewEquip(piece);
            MDEvent_Equipment(notice.Reason, "", piece);
        }
        foreach (var piece in notice.Update)
        {
            Update(piece);
            MDEvent_Equipment(notice.Reason, "", piece);
        }
        // Each event goes out before its piece is removed, while the id can still be looked up;
        // additions and updates are stored first and reported afterwards.
        foreach (var id in notice.Delete)
        {
            MDEvent_Equipment(notice.Reason, id, null);
            Remove(id);
        }
        // Ends the type that EquipAction set when it sent the request. It comes last, so the type
        // stays in place for all the events above.
        EMEvent.ClearEquipEventType();
    }

    /// <summary>
    /// The id is null when the merge notice held no updated piece. The pop-up is then skipped, but
    /// the delayed report still goes out.
    /// </summary>
    private void ShowMergedPiece(string? id)
    {
        if (!string.IsNullOrEmpty(id))
            QueuePopUp(Const.Path.PrefabUI.UIEquipSynthesisEffect, id);
        ClientEntry.Scheduler.SchedulerTrigger(MergeRedrawDelay, this, _ => ReportEquipChange());
    }

    private void ClearEquips()
    {
        _EquipList.Clear();
        ForgetEquipQueries();
    }

    private void ReportEquipChange() => DataContainerUpdateEventManager.AddEvent(nameof(EquipModel), _EquipList);

    private Task EquipAction(EquipActionType action, string id, string extra, Action? then = null)
    {
        // Set before sending, since the notice can arrive before the reply. Actions without a type
        // of their own, such as a reset, leave the current one in place.
        EMEvent.SetEquipEventType(
            action switch
            {
                EquipActionUpgradeLv => EMEvent.EquipUpdateType.升级,
                EquipActionMerge or EquipActionOnekeyMerge => EMEvent.EquipUpdateType.合成,
                _ => EMEvent.equipEventType,
            }
        );
        var request = new EquipActionReq
        {
            Action = action,
            Id = id,
            Extra = extra,
        };
        return Fetch(C_SMsg.RpcEquipAction, request.ToString(), proto.equip.EquipList.Parser, _ => then?.Invoke());
    }
}
