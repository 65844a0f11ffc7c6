using proto.map;

namespace ClientFramework;

// Stamina, without which the map's enemies and resources drop nothing.
public partial class GlobalComponent
{
    private const int MaxStaminaConst = (int)ConstType.MaxStamina;
    private const float StaminaAskInterval = 2f;

    private readonly Backoff _staminaAsks = new();
    private StaminaInfo? staminaInfo;
    private float LastStaminaTime;

    public int PrivilegeStaminaVal => (int)GetPrivilegeTotalValue(Const.TableDefine.PrivilegeType.FatigueValue);
    public int MaxStamina => Const.GetTableConst(MaxStaminaConst) + PrivilegeStaminaVal;
    public int Stamina => staminaInfo?.Stamina ?? MaxStamina;

    /// <summary>Server seconds; below 1 when nothing is recovering.</summary>
    public long StaminaRecoverTime => staminaInfo?.RecoverTime ?? 0;
    public int StaminaBuyTimes => staminaInfo?.BuyTimes ?? 0;
    public bool StaminaFull => StaminaRecoverTime < 1 || Stamina >= MaxStamina;

    public bool TodayCanDrop() => Stamina > 0;

    public Task<bool> RpcStaminaInfo(Action? _callback = null) =>
        Fetch("rpc_stamina_info", "", StaminaInfo.Parser, reply => staminaInfo = reply, _callback);

    public Task RpcBuyStamina(Action? _callback = null) =>
        Fetch("rpc_stamina_buy", "", StaminaInfo.Parser, reply => staminaInfo = reply, _callback);

    public void StaminaUpdate(string _content) =>
        staminaInfo = NoticeMessage(_content, StaminaInfo.Parser) ?? staminaInfo;

    /// <summary>Once a second: asks the server again when a recovery is due, and less often while it refuses.</summary>
    public void UpdateStaminaTime()
    {
        var due =
            StaminaRecoverTime == 0
                ? Stamina < MaxStamina && Time.Now - LastStaminaTime > StaminaAskInterval
                : StaminaRecoverTime < Utils.TimeHelp.CurTime;
        if (!due || !_staminaAsks.IsDue)
            return;

        LastStaminaTime = Time.Now;
        _staminaAsks.Try(() => RpcStaminaInfo()).Forget();
    }

    /// <summary>Tells the player, once a day, that stamina has run out.</summary>
    public void RecordDrop()
    {
        if (TodayCanDrop() || storageData.FatigueMaxTips)
            return;

        Utils.UI.OpenUI(Const.Path.PrefabUI.UIDailyRecords);
        StoreOnServer(out storageData.FatigueMaxTips, true);
    }
}
