/*
 * Shows the rewards for a pool's total draws and claims them one by one. The window takes the pool
 * and its activity from the opening parameter, picks the DRGachaTimesReward rows of the activity's
 * group once, and rebuilds the cell models on each refresh. GachaTimesPrefabItem.State decides
 * from the pool's count and claimed ids what a cell shows. A press goes through the model's
 * callback to OnReveive, which sends the claim, fetches the pool's current record and refreshes
 * the list.
 */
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
    /// <summary>
    /// Marks that timesTable has been filled, so later refreshes reuse the rows and change just the
    /// models.
    /// </summary>
    private bool isInit;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>
    /// Goes through WhenInitialized because the grid may not be ready when the window opens.
    /// </summary>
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

    /// <summary>
    /// Ignores an empty row and one already in TimesRewardIds, so pressing again after a recorded
    /// claim sends nothing. Whether the count reaches the row is not tested here; the cell shows
    /// its button for reached rows alone.
    /// </summary>
    public void OnReveive(DRGachaTimesReward? row)
    {
        if (row is null || gacha is null || gacha.TimesRewardIds.Contains(row.Id))
            return;

        GlobalComponent
            .ShowingRewards(() =>
                Global.ReqReceiveGachaTimesAward(
                    row.Id,
                    new GachaTimesRewardReq { Group = row.Group },
                    () =>
                    {
                        // The claim may have put a new object into GachaInfo, and the models must
                        // be built from that one to show the row as claimed. Without an entry the
                        // present object is kept.
                        if (Global.GachaInfo.Gachas.GetValueOrDefault(gacha.Id) is { } fresh)
                            gacha = fresh;
                        // The list is refreshed just while the window still exists, but the
                        // opener's callback runs either way, since the claim changes the opener's
                        // view too.
                        if (!IsDestroyed)
                            RefreshList();
                        DisplayData.data?.UpdagePage?.Invoke();
                    }
                )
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
        // The same window can serve other activity types, for which no page event is sent.
        if (actTable.ActivityType == (int)ActivityType.Gacha)
            ChannelLogic.SendPageEvent(ShuShuPage.扭蛋次数奖励界面);
    }

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>One draw-count reward: its row, the pool's draws, and whom to tell when it is claimed.</summary>
public sealed class GachaTimesPrefabModel(
    DRGachaTimesReward table,
    GachaUnit gacha,
    Action<DRGachaTimesReward?> onReceive,
    int index
) : OSABaseModel
{
    public DRGachaTimesReward table = table;
    public GachaUnit gacha = gacha;
    public Action<DRGachaTimesReward?> OnReceive = onReceive;
    public int index = index;
}

/// <summary>The cell of a draw-count reward: the draws it needs, its rewards, and its claim once they are made.</summary>
public sealed class GachaTimesPrefabItem : OSABaseItem
{
    public OSAGridAdapter itemlist = null!;
    public Text timesLabel = null!;
    public GameObject receiveBtn = null!;
    public GameObject receivedObj = null!;

    /// <summary>Says that the draws are still short, where a claimed reward shows its tick and a due one its button.</summary>
    public GameObject notYetObj = null!;

    public Image btnImg = null!;
    public Image? bgimg;

    /// <summary>0 not yet reached, 1 reached or claimed.</summary>
    public Sprite?[] bgSprite = new Sprite?[2];

    [Transient]
    public GachaTimesPrefabModel? data;

    [Transient]
    public bool isRefresh;

    /// <summary>Whether the reward is claimed, and whether it is claimed or within reach.</summary>
    public static (bool Received, bool Lit, bool Claimable) State(GachaTimesPrefabModel? model)
    {
        // A cell without a model or pool counts as unclaimed, unlit and not claimable.
        if (model?.gacha is not { } unit)
            return (false, false, false);
        // Claimed ids are tested before the count, so a claimed row is lit but no longer
        // claimable. For a row needing 50 draws, 60 draws give (false, true, true) before the
        // claim and (true, true, false) after it; 40 draws give (false, false, false). Exactly 50
        // is enough.
        if (unit.TimesRewardIds.Contains(model.table.Id))
            return (true, true, false);
        var reached = unit.TotalCount >= model.table.Times;
        return (false, reached, reached);
    }

    public override void UpdateViews(OSABaseModel model)
    {
        data = model as GachaTimesPrefabModel;
        if (data is null)
            return;
        GameObject.Name = $"Times{data.table.Id}";

        timesLabel.SetTextEx($"{data.table.Times}");
        receiveBtn.SetActive(false);
        receivedObj.SetActive(false);
        btnImg.SetGray(false);
        var (received, lit, claimable) = State(data);
        receivedObj.SetActive(received);
        // Exactly one of the tick, the claim button and this notice is shown, because claimable is
        // false for a claimed row.
        notYetObj.SetActive(!received && !claimable);
        if (!received)
        {
            receiveBtn.SetActive(claimable);
            btnImg.SetGray(!claimable);
        }
        var sprite = lit ? 1 : 0;
        // A missing or empty sprite slot leaves the background as it was.
        if (bgimg is not null && sprite < bgSprite.Length && bgSprite[sprite] is { } picture)
            bgimg.Sprite = picture;
        // Before the grid is ready this is skipped, and the callback registered in Awake fills in
        // the rewards of whatever data is then held.
        if (isRefresh)
            FillRewards();
    }

    public void OnReceive()
    {
        if (data is not null)
            data.OnReceive(data.table);
    }

    protected override void Awake() => itemlist.WhenInitialized(FillRewards);

    private void FillRewards()
    {
        // Set even when there is no data yet, because it records that the grid is ready; the next
        // UpdateViews then fills it.
        isRefresh = true;
        if (data is null)
            return;
        var received = State(data).Received;
        itemlist.SetItems(data.table.Reward.Select(entry => new ItemCommonModel(entry.Key, entry.Value, 0, received)));
    }
}
