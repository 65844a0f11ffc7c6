using proto.user;

namespace ClientFramework;

// Rewards for time spent in the game. State 0 is an entry that has not been claimed.
public partial class GlobalComponent
{
    public List<OnlineTime> Onlines { get; } = [];

    public Task ReqOnlineTimeRewardInfo(Action? callback = null) =>
        Fetch("rpc_online_time_reward_info", "", RpsOnlineTimeRewardInfo.Parser, StoreOnlines, callback);

    public Task ReqOnlineTimeReward(int tableid) =>
        ClaimOnlineReward("rpc_get_rpc_online_time_reward", new ReqGetOnlineTimeReward { TableId = tableid });

    public Task ReqOnekeyOnlineTimeReward() => ClaimOnlineReward("rpc_onekey_online_time_reward", "");

    // Asked for every reward row in each badge pass, so without a closure.
    public OnlineTime? GetDataReming(int tableid)
    {
        foreach (var entry in Onlines)
        {
            if (entry.TableId == tableid)
                return entry;
        }
        return null;
    }

    /// <summary>Seconds until the next reward, or 0.</summary>
    public long GetRemingTimeS() => Onlines.Find(IsCountingDown)?.RemingTimeS ?? 0;

    public int SortOnline(OnlineTime x, OnlineTime y) => x.TableId.CompareTo(y.TableId);

    /// <summary>Once a second.</summary>
    public void UpdateOnline()
    {
        foreach (var entry in Onlines.FindAll(IsCountingDown))
        {
            if (--entry.RemingTimeS == 0)
                ReqOnlineTimeRewardInfo(() => UpdateBadges(RedDotType.OnlineReward)).Forget();
        }
    }

    private static bool IsCountingDown(OnlineTime entry) => entry is { State: 0, RemingTimeS: > 0 };

    private void StoreOnlines(RpsOnlineTimeRewardInfo reply)
    {
        Replace(Onlines, reply.Datas);
        Onlines.Sort(SortOnline);
    }

    private async Task ClaimOnlineReward(string id, object request)
    {
        if (await Fetch(id, request, RpsOnlineTimeRewardInfo.Parser, StoreOnlines))
        {
            UpdateBadges(RedDotType.OnlineReward);
            RefreshFuncUnlock(Const.TableDefine.Function.OnlineReward, 1);
        }
        (Utils.UI.FindUI(Const.Path.PrefabUI.UIOnlineTimeReward) as UIDisplay)?.RefreshView(null);
    }
}
