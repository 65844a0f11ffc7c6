/*
 * Shows the medal rewards and lets the player claim them. The controller asks for a display
 * refresh at the start and whenever HandbookData changes; OnRefreshView then builds a model for
 * each reward row with its claimed and claimable flags. HandBookRewardPrefab draws a row from
 * those flags and sends the claim.
 */
using proto.inventory;

namespace Lanternmarch.Client;

public sealed class DataUIHandBookReward : IUIDisplayData;

public sealed class ControllerUIHandBookReward : UIController<DataUIHandBookReward>
{
    protected override void OnInitDisplayData()
    {
        SetGlobalDataChangeCall<HandbookData>(() => DisplayDataChange());
        // The first display is asked for here, without waiting for a change of the data.
        DisplayDataChange();
    }
}

public sealed class HandBookRewardModel(DRGuideReward row, bool claimed, bool claimable) : OSABaseModel
{
    public readonly DRGuideReward Guide = row;
    public readonly bool IsRecevied = claimed;
    public readonly bool CanRecevied = claimable;
}

/// <summary>One medal reward: its threshold, its goods, and whether it is claimed.</summary>
public sealed class HandBookRewardPrefab : OSABaseItem
{
    public ItemCommonPrefab[] Award = [];
    public GameObject Finsh = null!;
    public Image UnFinsh = null!;
    public Text UnFinishDesc = null!;
    public GameObject UpActive = null!;
    public GameObject DownActive = null!;
    public Image NowActive = null!;
    public Image NowStage = null!;
    public Text Score = null!;
    public GameObject Reddot = null!;

    private HandBookRewardModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (HandBookRewardModel)model;
        Name = $"{data.Guide.Id}";
        Score.SetTextEx($"{data.Guide.Medal}");
        foreach (var icon in Award)
            icon.SetActive(false);
        // Shows no more goods than there are slots: five goods in four slots show the first four,
        // and spare slots stay hidden.
        foreach (var (i, (item, count)) in data.Guide.Reward.Take(Award.Length).Index())
        {
            Award[i].SetActive(true);
            Award[i].RefreshData(item, count);
        }
        // A claimed reward is no longer claimable, so both flags are needed to tell that its
        // threshold was reached.
        var reached = data.IsRecevied || data.CanRecevied;
        Finsh.SetActive(data.IsRecevied);
        UnFinsh.SetActive(!data.IsRecevied);
        UpActive.SetActive(reached);
        DownActive.SetActive(reached);
        NowActive.SetGray(!reached);
        NowStage.SetGray(!reached);
        UnFinishDesc.SetText(data.CanRecevied ? "Btn_Task_Take" : "Btn_Task_Incomplete");
        UnFinsh.SetGray(!data.CanRecevied);
        Reddot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.HandBookSingleReward, [data.Guide.Id]));
    }

    public void OnClickClaim()
    {
        // Only a reached and unclaimed reward sends a request; a press on another row does
        // nothing.
        if (data is not { CanRecevied: true, IsRecevied: false })
            return;
        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcHandBookMedalReward(data.Guide.Id)).Forget();
    }
}

/// <summary>Every medal reward of the handbook, in order of its threshold.</summary>
public sealed class UIHandBookReward : UIDisplay<DataUIHandBookReward>
{
    public Text Score = null!;
    public OSAGridAdapter list = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.图鉴奖励列表);

    protected override void OnRefreshView(object? customParam)
    {
        // Before any handbook data has come, an empty one stands in, so the rewards are still
        // listed.
        var book = ClientEntry.Global.HandbookData ?? new HandbookData();
        Score.SetTextEx($"{book.Medal}");
        // Claimable means unclaimed with enough medals: 120 medals open a threshold of 100 or of
        // 120, but not one of 150.
        list.WhenInitialized(() =>
            list.SetItems(
                Utils
                    .Table.Rows<DRGuideReward>()
                    .Select(row => new HandBookRewardModel(
                        row,
                        book.MedalRewards.Contains(row.Id),
                        !book.MedalRewards.Contains(row.Id) && book.Medal >= row.Medal
                    ))
            )
        );
    }
}
