using proto.user;

namespace Lanternmarch.Client;

/// <summary>
/// A hub's recharge ladder: a row for each total of the activity's group, claimed once the group's total reaches it.
/// </summary>
public sealed class ActivityCumuRecharge : FestivalActivityBase
{
    public OSAGridAdapter itemlist = null!;

    [Transient]
    public List<DRRechargeAward> rechargeList = [];

    public override void Show()
    {
        base.Show();
        RefreshList();
    }

    public void OnReceiveAward(DRRechargeAward? row)
    {
        if (row is null)
            return;
        var total = ClientEntry.Global.TotalRechargeDatas.Datas.GetValueOrDefault(row.Type);
        if (total?.Rewards.Contains(row.Id) == true)
            return;
        // A total not reached yet, or no top-up at all in the event, says why it gives nothing.
        if (total is null || row.Recharge > total.Amount)
        {
            Utils.UI.OpenUITips(Utils.StringKey.Tips_NoFinished);
            return;
        }

        GlobalComponent
            .ShowingRewards(() =>
                ClientEntry.Global.RpcTotalRechargeReward(
                    [row.Id],
                    () =>
                    {
                        RefreshList();
                        ClientEntry.Global.MDEvent_RechargeAward(row);
                    }
                )
            )
            .Forget();
    }

    protected override void Start() => SetCountdown();

    private void RefreshList() => itemlist.WhenInitialized(Fill);

    private void Fill()
    {
        if (IsDestroyed)
            return;
        if (rechargeList.Count == 0 && activityTable is { } activity)
            rechargeList = [.. Utils.Table.Rows<DRRechargeAward>().Where(row => row.Type == activity.RelatId)];
        itemlist.SetItems(rechargeList.Select(row => new ActivityCumuRechargeModel(row, OnReceiveAward)), false);
    }
}

/// <summary>A total of a recharge ladder, with its state as the game knew it when the model was made.</summary>
public sealed class ActivityCumuRechargeModel : OSABaseModel
{
    public DRRechargeAward table;
    public Action<DRRechargeAward>? OnReceiveAward;
    public bool isReceived;
    public bool isFinish;
    public float Amount;

    public ActivityCumuRechargeModel(DRRechargeAward table, Action<DRRechargeAward>? onReceiveAward)
    {
        this.table = table;
        OnReceiveAward = onReceiveAward;
        if (ClientEntry.Global.TotalRechargeDatas.Datas.GetValueOrDefault(table.Type) is not { } total)
            return;
        (Amount, isFinish, isReceived) = Flags(total, table);
    }

    public static (float Amount, bool Finished, bool Received) Flags(TotalRechargeData total, DRRechargeAward row)
    {
        var amount = (float)total.Amount;
        return (amount, amount >= row.Recharge, total.Rewards.Contains(row.Id));
    }
}

/// <summary>A row of a recharge ladder: the total to reach, its rewards, the progress, and its claim button.</summary>
public sealed class ActivityCumuRechargePrefab : OSABaseItem
{
    private const string ReachedColour = "#100e10";
    private const string ShortColour = "#f33d3d";

    public Text title = null!;
    public Text btnTxt = null!;
    public Text Progress = null!;
    public ItemCommonPrefab[] itemlist = new ItemCommonPrefab[4];
    public GameObject receiveBtn = null!;
    public GameObject selloutObj = null!;
    public GameObject reddot = null!;
    public Image btnImg = null!;
    public Image bgImg = null!;
    public Sprite?[] bgsprite = new Sprite?[2];

    [Transient]
    public ActivityCumuRechargeModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = model as ActivityCumuRechargeModel;
        if (data is null)
            return;
        var row = data.table;
        GameObject.Name = $"Total{row.Id}";

        title.SetText(row.Desc, Utils.Game.GetRechargePrice(row.Recharge));
        RewardIcons.HideAll(itemlist);
        RewardIcons.Show(itemlist, row.Content, data.isReceived);

        reddot.SetActive(false);
        SetButton(0);
        receiveBtn.SetActive(!data.isReceived);
        selloutObj.SetActive(data.isReceived);
        if (!data.isReceived)
        {
            reddot.SetActive(data.isFinish);
            // The button says "not yet" in its own words; the sentence of the refusal does not fit on it.
            btnTxt.SetText(data.isFinish ? "Btn_Task_Take" : "Btn_UnFinish");
            if (!data.isFinish)
                SetButton(2);
        }
        // A total still to reach can only be waited for: its "Not yet" is greyed, as a task's is.
        btnImg.SetGray(!data.isReceived && !data.isFinish);

        Progress.SetTextEx(
            string.Format(
                "{0}<color={1}>{2}</color>/{3}",
                Utils.Text.GetLanguageText("Tips_LvProgress"),
                data.isFinish ? ReachedColour : ShortColour,
                Utils.Game.GetRechargePrice(data.Amount),
                Utils.Game.GetRechargePrice(row.Recharge)
            )
        );
        if (bgsprite.Length > 1 && bgsprite[data.isFinish ? 1 : 0] is { } picture)
            bgImg.Sprite = picture;
    }

    public void OnClickReceive()
    {
        if (data is not null)
            data.OnReceiveAward?.Invoke(data.table);
    }

    private void SetButton(int look)
    {
        if (ClientEntry.MaterialCache.CommonButton[look] is { } sprite)
            btnImg.Sprite = sprite;
    }
}

/// <summary>A pack of the old festival gift table, as a list entry. No page lists these any more.</summary>
public sealed class ActivityGiftBagModel(DRGiftBag table, Action<DRGiftBag>? onClick, int index, bool isonekey)
    : OSABaseModel
{
    public DRGiftBag table = table;
    public Action<DRGiftBag>? OnClickEevent = onClick;
    public int index = index;
    public bool isonekey = isonekey;
}

/// <summary>The cell of an old festival pack: its discount or price, its limit and its goods.</summary>
public sealed class ActivityGiftBagPrefab : OSABaseItem
{
    private const int FreePack = 1;
    private const int PaidPack = 2;

    public OSAGridAdapter itemlist = null!;
    public Text limitTimes = null!;
    public Text discount = null!;
    public Text price = null!;
    public Image? Frame;
    public GameObject discountObj = null!;
    public GameObject free = null!;
    public GameObject reddot = null!;
    public Sprite?[] framelist = [];

    [Transient]
    public ActivityGiftBagModel? data;

    [Transient]
    public bool isrefresh;

    public bool IsRefresh() => false;

    public override void UpdateViews(OSABaseModel model)
    {
        data = model as ActivityGiftBagModel;
        if (data is null)
            return;
        var row = data.table;
        var discounted = row.Discount >= 1 && row.PurchaseType != FreePack;
        discountObj.SetActive(discounted);
        if (discounted)
            discount.SetTextEx($"{row.Discount}%");
        free.SetActive(row.PurchaseType == FreePack);
        price.SetActive(row.PurchaseType != FreePack);
        if (row.PurchaseType != FreePack)
            price.SetText("MonthCard_price", Utils.Game.GetGoodsPrice(Utils.Table.Load<DRShop>(row.Price, false)));
        limitTimes.SetActive(data.isonekey && row.PurchaseType != FreePack);
        if (data.isonekey && row.PurchaseType != FreePack)
            limitTimes.SetTextEx($"{row.Num}/{row.Num}");

        var received = data.isonekey && row.PurchaseType == PaidPack;
        itemlist.WhenInitialized(() =>
            itemlist.SetItems(
                row.AwardDisplay.Select(entry => entry.Split('_'))
                    .Where(parts => parts.Length == 2 && int.TryParse(parts[0], out _) && int.TryParse(parts[1], out _))
                    .Select(parts => new ItemCommonModel(int.Parse(parts[0]), int.Parse(parts[1]), 0, received))
            )
        );
    }

    public void OnClickBuy()
    {
        if (data is not null)
            data.OnClickEevent?.Invoke(data.table);
    }
}

/// <summary>A total of the recharge ladder as a single slot: its amount, its reward and its button.</summary>
public sealed class ActivityRechargePrefab : GameComponent
{
    public Text? amount;
    public ItemCommonPrefab? item;
    public GameObject? btn;
    public DRActivityList? activityTable;
}

/// <summary>Where a slot of the recharge ladder stands.</summary>
public sealed class RechargePrefabPosition : ComponentBase
{
    public int index;
}
