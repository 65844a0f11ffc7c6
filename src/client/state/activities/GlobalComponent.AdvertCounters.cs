using proto.activity;

namespace ClientFramework;

// How many adverts the player has watched, and the rewards and privileges that this earns.
public partial class GlobalComponent
{
    public AdvertisementTotal AdTotalInfo { get; private set; } = new();

    public Task RpcAdvertisementTotal() => RpcAdCumulative(new ReqAdvertisementTotal { Action = ActivityAction.Get });

    public void ReportAdTotal() =>
        RpcAdCumulative(new ReqAdvertisementTotal { Action = ActivityAction.Report }).Forget();

    /// <param name="cid">A milestone's id, or 0 for the void reward.</param>
    /// <param name="iskey">Activates the milestone's privilege instead of claiming its reward.</param>
    public Task RepReceiveAdTotal(int cid, Action? _callBack, bool iskey = false)
    {
        var claim = iskey ? ActivityAction.Active : ActivityAction.Reward;
        return RpcAdCumulative(
            new ReqAdvertisementTotal { Action = cid == 0 ? ActivityAction.Vacuity : claim, Extra = cid },
            _callBack
        );
    }

    public async Task<AdvertisementTotal?> RpcAdCumulative(ReqAdvertisementTotal req, Action? _callBack = null)
    {
        if (
            !await Fetch(
                C_SMsg.RpcAdvertisementTotal,
                req,
                RspAdvertisementTotal.Parser,
                reply => AdTotalInfo = reply.Info ?? new(),
                _callBack
            )
        )
            return null;

        RefreshMonthCardTips?.Invoke();
        UpdateBadges(RedDotType.welfare_PowerPrivilege);
        return AdTotalInfo;
    }

    /// <summary>Despite the name, true while the last milestone is still ahead.</summary>
    public bool HasAdAll() => Utils.Table.Rows<DRAdCumulative>() is [.., var last] && AdTotalInfo.Times < last.AdNumber;

    public float GetAdPrivilegeAdd() => 0f;
}
