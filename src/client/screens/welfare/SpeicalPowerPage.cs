using proto.activity;
using proto.consts;

namespace Lanternmarch.Client;

/// <summary>
/// The advert track: a node for each number of adverts watched in all, with a reward and sometimes a perk to switch
/// on, and at the top a node that gathers fog shards once every node is passed.
/// </summary>
public sealed class SpeicalPowerPage : GameComponent
{
    private const float ScrollSeconds = 0.3f;
    private const int Claimed = (int)RewardState.Received;

    public Text TitleTip = null!;
    public Slider slider = null!;
    public Text sliderText = null!;
    public OSAGridAdapter list = null!;
    public bool GetServerData;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Refresh(object? userdata = null)
    {
        ChannelLogic.SendPageEvent(ShuShuPage.广告特权页面);
        SetActive(true);
        if (GetServerData)
        {
            list.WhenInitialized(Fill);
            return;
        }

        GetServerData = true;
        Global
            .RpcAdCumulative(
                new ReqAdvertisementTotal { Action = ActivityAction.Get },
                () => list.WhenInitialized(Fill)
            )
            .Forget();
    }

    /// <summary>The node the player is heading for: the first not yet reached, or one past the last.</summary>
    public static int ActiveNode(AdvertisementTotal totals, IReadOnlyList<DRAdCumulative> rows) =>
        rows.FirstOrDefault(row => row.AdNumber > totals.Times)?.Id ?? (rows.Count == 0 ? 0 : rows[^1].Id + 1);

    /// <summary>The cell to scroll to: the one above the highest node whose reward was taken, else the lowest node.</summary>
    public static int ScrollTarget(AdvertisementTotal totals, IReadOnlyList<DRAdCumulative> rows)
    {
        for (var j = 1; j <= rows.Count; j++)
        {
            if (totals.Reward.GetValueOrDefault(rows[rows.Count - j].Id) == Claimed)
                return j < 2 ? 0 : j - 1;
        }
        return rows.Count;
    }

    private void Fill()
    {
        if (IsDestroyed)
            return;

        var totals = Global.AdTotalInfo;
        var rows = Utils.Table.Rows<DRAdCumulative>().ToList();
        if (rows.Count == 0)
            return;

        var active = ActiveNode(totals, rows);
        if (rows.FirstOrDefault(row => row.AdNumber > totals.Times) is { } next)
            DrawHeader(totals.Times, next.AdNumber);
        else
            DrawHeader(totals.VadTimes, Const.GetTableConst(consts.AdTimesGetVacuityChip));

        List<OSABaseModel> cells = [new AdSpecialPowerModel(0, active, final: true)];
        cells.AddRange(
            rows.AsEnumerable().Reverse().Select(row => new AdSpecialPowerModel(row.Id, active, final: false))
        );
        list.SetItems(cells);
        list.SetVirtualAbstractNormalizedScrollPosition(0);
        list.SmoothScrollTo(ScrollTarget(totals, rows), ScrollSeconds);
    }

    private void DrawHeader(int done, int needed)
    {
        sliderText.SetTextEx($"{done}/{needed}");
        slider.Value = needed > 0 ? (float)done / needed : 1f;
        TitleTip.SetText("Tips_AdRewardTimes", needed - done);
    }
}

public sealed class AdSpecialPowerModel : OSABaseModel
{
    public DRAdCumulative? AdCumulative;
    public AdvertisementTotal AdTotalInfo;
    public int ActiveId;
    public bool IsRecevied;
    public RewardState normalState;

    public AdSpecialPowerModel(int tableId, int activeId, bool final)
    {
        AdCumulative = final ? null : Utils.Table.Load<DRAdCumulative>(tableId);
        AdTotalInfo = ClientEntry.Global.AdTotalInfo;
        ActiveId = activeId;
        IsRecevied = AdTotalInfo.Privilege.GetValueOrDefault(tableId) == (int)RewardState.Received;
        normalState = (RewardState)AdTotalInfo.Reward.GetValueOrDefault(tableId);
        if (AdCumulative is { AdNumber: 0 } && normalState == RewardState.Unaccalimed)
            normalState = RewardState.Achieved;
    }
}
