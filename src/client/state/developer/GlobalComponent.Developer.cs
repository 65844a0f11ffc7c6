/*
 * Runs the developer panel's actions along two paths. Those that change the account go to the
 * server, either by Request or through Command, which writes the argument as JSON and does not
 * wait for the answer. The others act on the client: hide flags with their events, the cooldown
 * factor, the unlocked functions and extra enemies in the running battle. The hide flags are
 * static, so they outlive any one GlobalComponent.
 */
using System.Runtime.CompilerServices;

namespace ClientFramework;

// The developer panel's commands. The server refuses its calls unless its own developer setting is on.
public partial class GlobalComponent
{
    /// <summary>
    /// Keeps its value while the GM setting is off; GM_CDModify then gives 1 and returns to this
    /// value once the setting is on.
    /// </summary>
    private float _gm_cd = 1;

    public static event Action? OnHideUIEvent;
    public static event Action? OnGmHideEnemy;
    public static event Action? OnGmHideHero;

    public static bool gm_hideMainUI { get; private set; }
    public static bool gm_hideBattleUI { get; private set; }
    public static bool gm_hideHero { get; private set; }
    public static bool gm_hideEnemy { get; private set; }

    /// <summary>The factor on the heroes' skill cooldowns.</summary>
    public float GM_CDModify => StandaloneGame.Instance.GM ? _gm_cd : 1;

    /// <summary>
    /// Sets the flag before raising the event, so a listener can read the new state. Main and
    /// Battle share OnHideUIEvent, which does not tell which of the two changed, and the events are
    /// raised even if the flag already had that value.
    /// </summary>
    public static void GM_HideUI(HideObjsByGM.HideType _type, bool _hide)
    {
        switch (_type)
        {
            case HideObjsByGM.HideType.Main:
                gm_hideMainUI = _hide;
                OnHideUIEvent?.Invoke();
                break;
            case HideObjsByGM.HideType.Battle:
                gm_hideBattleUI = _hide;
                OnHideUIEvent?.Invoke();
                break;
            case HideObjsByGM.HideType.Hero:
                gm_hideHero = _hide;
                OnGmHideHero?.Invoke();
                break;
            case HideObjsByGM.HideType.Enemy:
                gm_hideEnemy = _hide;
                OnGmHideEnemy?.Invoke();
                break;
        }
    }

    public void GM_AddItem(int _id, int _count)
    {
        if (_id == 0 || _count == 0)
        {
            Log.Info("id or count is 0!");
            return;
        }

        // Set before the call goes out, because Command returns without waiting and the reply
        // comes later.
        ReceiveInfo.Immediately = true;
        Command(C_SMsg.rpc_add_money, new Dictionary<int, int> { [_id] = _count });
    }

    public void GM_AddAllItem(Dictionary<string, long> _datas) => Command(C_SMsg.rpc_add_money, _datas);

    public void GM_AddAllEquipment(Dictionary<string, long> _datas) => Command(C_SMsg.rpc_add_money, _datas);

    public Task GM_LevelPass(Action? callback = null) =>
        Request(C_SMsg.rpc_level_cheating, "", _ => callback?.Invoke());

    public Task GM_AddLimitGiftBag(int id) => Request(C_SMsg.rpc_gift_show, $"{id}");

    /// <summary>
    /// The reread starts with the server's answer. It empties the equipment store and adds no piece
    /// itself.
    /// </summary>
    public void GM_DelAllEquip() => Request(C_SMsg.rpc_del_equip, "", _ => InitInventoryEquip().Forget()).Forget();

    public void GM_UnLockBuilding() => Command(C_SMsg.rpc_gm_unlock_building);

    public void GM_ActivePrivalege() => Command(C_SMsg.rpc_gm_active_privilege);

    public void GM_TaskComplete(int _id, int _type) =>
        Command(C_SMsg.rpc_gm_complete_task, new { taskId = _id, taskType = _type });

    public void GM_ModifyCD(float _value) => _gm_cd = _value;

    public void GM_OpenAllFunction()
    {
        StandaloneGame.Instance.OpenSys = true;
        // Raised after OpenSys is set, so listeners that check their locks again find them open.
        OnFuncUnLockEvent?.Invoke();
    }

    public void GM_OpenMapPoint()
    {
        if (StandaloneGame.Instance.GM)
            StoreOnServer(out storageData.GM_OpenAllPoint, true);
    }

    /// <summary>Spawns enemies round the nearest enemy point of the map chunk that the player stands in.</summary>
    public void GM_AddEnemy(int _id, int _count, float _radius, float _hp, float _atk)
    {
        if (Battle.Instance is not { CurStayChunk: { } chunk } battle)
            return;
        // Squared distances give the same order without a root: offsets of 3 and 4 compare as 25
        // instead of 5. A chunk without enemy points gives null, and nothing is spawned.
        if (
            chunk
                .GetComponentsInChildren<MapEnemyPoint>()
                .MinBy(point => (point.Position - battle.CenterPosition).SqrMagnitude)
            is not { } nearest
        )
            return;

        for (var i = 0; i < _count; i++)
            ClientEntry.battle.SpawnEnemyID(
                _id,
                Utils.RandomCirclePos(_radius, nearest.Transform.Position),
                chunk,
                nearest,
                (_hp, _atk),
                null
            );
    }

    /// <summary>
    /// The compiler fills in caller where Command is called, so passing it on names the GM_ method
    /// in Request instead of Command. No argument is sent as the empty text.
    /// </summary>
    private void Command(string id, object? request = null, [CallerMemberName] string caller = "") =>
        Request(id, request is null ? "" : PlainJson.Write(request), caller: caller).Forget();
}
