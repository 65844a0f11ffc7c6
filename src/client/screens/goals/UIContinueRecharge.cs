namespace Lanternmarch.Client;

public sealed class DataUIContinueRecharge : IUIDisplayData;

public sealed class ControllerUIContinueRecharge : UIController<DataUIContinueRecharge>;

/// <summary>The streak ladders on a screen of their own: a tab for each grade, and a day's reward for each day paid.</summary>
public sealed class UIContinueRecharge : UIDisplay<DataUIContinueRecharge>
{
    public enum ContinueRechargeType
    {
        Normal = 1,
        Gear1 = 2,
    }

    public Text desc = null!;
    public OSAGridAdapter itemlist = null!;

    private readonly List<DRContinueRecharge> rechargeList = [];
    private ContinueRechargeType curtype = ContinueRechargeType.Normal;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => itemlist.WhenInitialized(() => UpdateList(true));

    protected override void OnRefreshView(object? customParam) { }

    public void OnToggle(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var grade) || grade == (int)curtype)
            return;
        curtype = (ContinueRechargeType)grade;
        UpdateList(true);
    }

    /// <summary>The same rule as the gift bag's page: a day passed, or today's amount paid, and not yet taken.</summary>
    public void OnReceiveAward(DRContinueRecharge row)
    {
        if (!ClientEntry.Global.StreakDayClaimable(row))
            return;

        GlobalComponent
            .ShowingRewards(() =>
                ClientEntry.Global.ReqReceiveContinueRecharge(
                    row.Id,
                    () =>
                    {
                        if (!IsDestroyed)
                            UpdateList(false);
                    }
                )
            )
            .Forget();
    }

    private void UpdateList(bool isUpdate)
    {
        if (isUpdate)
        {
            rechargeList.Clear();
            rechargeList.AddRange(Utils.Table.Rows<DRContinueRecharge>().Where(row => row.Grade == (int)curtype));
            if (rechargeList.FirstOrDefault() is { } first)
                desc.SetText("UIContinueRecharge_Amount", Utils.Game.GetCNPrice(first.Amount));
        }
        itemlist.SetItems(rechargeList.Select(row => new ContinueRechargeModel(row, OnReceiveAward)));
    }
}
