using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIGachaTimesAward : IUIDisplayData
{
    public Utils.UIParameter.UIGachaTimesAward? data;
}

public sealed class ControllerUIGachaTimesAward
    : UIController<DataUIGachaTimesAward, Utils.UIParameter.UIGachaTimesAward>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIGachaTimesAward parameter)
    {
        DisplayData.data = parameter;
        DisplayDataChange();
    }
}

/// <summary>The rewards of a pool's total draws: each claimed once, when the count reaches it.</summary>
public sealed class UIGachaTimesAward : UIDisplay<DataUIGachaTimesAward>
{
    public OSAGridAdapter itemlist = null!;
    public Text totalLabel = null!;

    private GachaUnit? gacha;
    private DRActivityList? actTable;
    private DRGachaSchedule? schTable;
    private List<DRGachaTimesReward> timesTable = [];
    private bool isInit;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    public void RefreshList() => itemlist.WhenInitialized(UpdateItemList);

    public void UpdateItemList()
    {
        if (schTable is null || gacha is null || actTable is null)
            return;

        if (!isInit)
        {
            isInit = true;
            timesTable = [.. Utils.Table.Rows<DRGachaTimesReward>().Where(row => row.Group == actTable.RelatId)];
        }
        totalLabel.SetText("GachaTimes_Done", gacha.TotalCount);
        itemlist.SetItems(timesTable.Select((row, index) => new GachaTimesPrefabModel(row, gacha, OnReveive, index)));
    }

    public void OnReveive(DRGachaTimesReward? row)
    {
        if (row is null || gacha is null || gacha.TimesRewardIds.Contains(row.Id))
            return;

        GlobalComponent.ShowRewardNotice = true;
        Global
            .ReqReceiveGachaTimesAward(
                row.Id,
                new GachaTimesRewardReq { Group = row.Group },
                () =>
                {
                    if (Global.GachaInfo.Gachas.GetValueOrDefault(gacha.Id) is { } fresh)
                        gacha = fresh;
                    if (!IsDestroyed)
                        RefreshList();
                    DisplayData.data?.UpdagePage?.Invoke();
                }
            )
            .Forget();
    }

    protected override void OnInitDisplay()
    {
        if (DisplayData.data is not { } data)
            return;

        (gacha, actTable) = (data.gacha, data.actTable);
        schTable = Utils.Table.Load<DRGachaSchedule>(gacha.Id, errorLog: false);
        RefreshList();
        if (actTable.ActivityType == (int)ActivityType.Gacha)
            ChannelLogic.SendPageEvent(ShuShuPage.扭蛋次数奖励界面);
    }

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>One draw-count reward: the count it needs, and the state of its claim.</summary>
public sealed class GachaTimesPrefabModel(
    DRGachaTimesReward table,
    GachaUnit gacha,
    Action<DRGachaTimesReward?> onReceive,
    int index
) : OSABaseModel
{
    public DRGachaTimesReward Table = table;
    public GachaUnit Gacha = gacha;
    public Action<DRGachaTimesReward?> OnReceive = onReceive;
    public int Index = index;

    public bool IsReceived => Gacha.TimesRewardIds.Contains(Table.Id);

    public bool IsReached => Gacha.TotalCount >= Table.Times;
}

/// <summary>The cell of a draw-count reward.</summary>
public sealed class GachaTimesPrefab : OSABaseItem
{
    public Text times = null!;
    public ItemCommonPrefab[] rewards = [];
    public GameObject receiveBtn = null!;
    public Image btnImg = null!;
    public GameObject receivedObj = null!;

    private GachaTimesPrefabModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = model as GachaTimesPrefabModel;
        if (data is null)
            return;

        times.SetText("GachaTimes_Need", data.Table.Times);
        MonthCardOffer.ShowRewards(rewards, data.Table.Reward, data.IsReceived);
        receivedObj.SetActive(data.IsReceived);
        receiveBtn.SetActive(!data.IsReceived);
        btnImg.SetGray(!data.IsReached);
    }

    public void OnClickReceive()
    {
        if (data is { IsReached: true, IsReceived: false })
            data.OnReceive(data.Table);
    }
}
