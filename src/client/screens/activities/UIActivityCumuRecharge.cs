/*
 * Shows the recharge streak of one activity as a list of days, claimed row by row. The controller
 * stores the activity and asks for a redraw, at opening and again when ContinueRechargeDatas
 * changes. The display loads its rows once, then builds new models from them at each redraw, and a
 * claim goes from a model through OnReceiveAward to ClaimStreakDay.
 */
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIActivityCumuRecharge : IUIDisplayData
{
    public DRActivityList? actTable;
}

public sealed class ControllerUIActivityCumuRecharge
    : UIController<DataUIActivityCumuRecharge, Utils.UIParameter.UIActivityCumuRecharge>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIActivityCumuRecharge parameter)
    {
        DisplayData.actTable = parameter?.actTable;
        SetGlobalDataChangeCall<ContinueRechargeDatas>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>An activity's streak: a day a row, each paid once the day is passed or today's amount is recharged.</summary>
public sealed class UIActivityCumuRecharge : UIDisplay<DataUIActivityCumuRecharge>
{
    public OSAGridAdapter itemlist = null!;
    public ActivityBaseInfo baseInfo = null!;
    public Text desc = null!;

    [Transient]
    public List<DRContinueRecharge> rechargeList = [];

    public override void OnClickBackGround()
    {
        // The hub sets this callback to redraw the badges of this type; while it is null the page
        // simply closes.
        ClientEntry.Global.RefreshActivityRedDot?.Invoke(ActivitySubType.CumulativeDays);
        CloseSelf();
    }

    public void OnReceiveAward(DRContinueRecharge? row)
    {
        if (row is not null)
            ClientEntry.Global.ClaimStreakDay(row);
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.星愿_连充界面);
        baseInfo.Refresh(DisplayData.actTable);
    }

    protected override void OnRefreshView(object? customParam) => itemlist.WhenInitialized(UpdateItemList);

    private void UpdateItemList()
    {
        if (IsDestroyed)
            return;
        // Later redraws find the list filled and reuse its rows, so only the models are made
        // again. A missing activity passes id 0.
        if (rechargeList.Count == 0)
            StreakDays.Fill(rechargeList, DisplayData.actTable?.RelatId ?? 0, desc);
        itemlist.SetItems(rechargeList.Select(row => new ContinueRechargeModel(row, OnReceiveAward)));
    }
}
