using proto.user;

namespace ClientFramework;

// VIP experience and the gifts of its levels. The level itself is never stored.
public partial class GlobalComponent
{
    public VipData? VipData { get; private set; }

    public Task RpcVipInfo() => Fetch(C_SMsg.RpcVipInfo, "", VipData.Parser, StoreVip);

    public Task RpcVipBuyReward(int tableId, Action? callback = null) =>
        Fetch(C_SMsg.RpcVipBuyReward, tableId, VipData.Parser, StoreVip, callback);

    public void UpdateVipNotice(string content)
    {
        Utils.Debugger.Log("UpdateVipNotice : " + content);
        if (VipData is null || !int.TryParse(TextMap(content).GetValueOrDefault("exp"), out var exp))
            return;

        if (GetVipLevel(exp) > GetVipLevel(VipData.Exp))
            QueuePopUp(Const.Path.PrefabUI.UIVipUp, GetVipLevel(exp));
        VipData.Exp = exp;
        StoreVip(VipData);
    }

    public int GetVipLevel(int exp) => VipRow(exp)?.VIPLv ?? 0;

    public int GetVipId() => VipRow(GetRemingExp())?.Id ?? 1;

    public int GetRemingExp() => VipData?.Exp ?? 0;

    /// <summary>A row's experience is where its level ends. Without any experience there is no row.</summary>
    private static DRVIPLevel? VipRow(int exp)
    {
        var rows = Utils.Table.Rows<DRVIPLevel>();
        if (exp == 0 || rows.Count == 0)
            return null;
        // Asked by the badges in every pass, so by index rather than with a closure.
        for (var index = 0; index < rows.Count; index++)
        {
            if (rows[index].Exp > exp)
                return rows[index];
        }
        return rows[^1];
    }

    private void StoreVip(VipData record)
    {
        VipData = record;
        ChannelLogic.SetUserProperties(EMUserProperties.tmp_VIP, $"{GetVipLevel(record.Exp)}", ShuShuSetType.user_set);
    }
}
