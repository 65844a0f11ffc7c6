/*
 * Fills the confirmation window shown before the paid side of a season pass or a fund is bought.
 * The controller copies the opening parameter into the display data, and OnInitDisplay picks the
 * fund or season branch by isFund. Either branch sets the texts and price and sums the paid
 * rewards of its steps into dic, which UpdateItemList then draws. The window places no order
 * itself: the buy button runs the opener's callback.
 */
namespace Lanternmarch.Client;

public sealed class DataUIPurchaseSeaon : IUIDisplayData
{
    public DRSeasonSchedule? curSeasonSchedule;
    public Action? callBack;
    public List<DRSeasonReward> curSeaonList = [];
    public List<DRFund> fundList = [];
    public bool isFund;
}

public sealed class ControllerUIPurchaseSeaon : UIController<DataUIPurchaseSeaon, Utils.UIParameter.UIPurchaseSeaon>
{
    /// <summary>
    /// Set by the first parameter; later calls leave the display data as it is.
    /// </summary>
    private bool published;

    protected override void OnInitDisplayData(Utils.UIParameter.UIPurchaseSeaon parameter)
    {
        if (published)
            return;

        published = true;
        DisplayData.curSeasonSchedule = parameter.SeasonSchedule;
        DisplayData.callBack = parameter.callBack;
        DisplayData.curSeaonList = parameter.curSeaonList;
        DisplayData.fundList = parameter.fundList;
        DisplayData.isFund = parameter.isFund;
        DisplayDataChange();
    }
}

/// <summary>Lists all that the paid side of a pass or a fund gives, with its price, before the purchase.</summary>
public sealed class UIPurchaseSeaon : UIDisplay<DataUIPurchaseSeaon>
{
    public OSAGridAdapter itemlist = null!;
    public Text price = null!;

    /// <summary>What is bought, and over how many steps it pays.</summary>
    public Text Product = null!;
    public Text Steps = null!;

    /// <summary>The fund's own picture, which a season pass does not show.</summary>
    public GameObject FundIcon = null!;

    /// <summary>The window's title and the rewards' heading, which name a fund or a season pass.</summary>
    public Text Title = null!;
    public Text Heading = null!;

    private const string StepsText = "Fund_Steps";

    /// <summary>
    /// Item id to total count, in the order the items are first met. OnInitDisplay clears it, or a
    /// second run would add to the old totals.
    /// </summary>
    private readonly OrderedDictionary<int, int> dic = [];

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickCostBtn()
    {
        // The callback runs before the window closes; without one the button only closes it.
        DisplayData.callBack?.Invoke();
        CloseSelf();
    }

    public void InitFund()
    {
        // The first tier speaks for the whole ladder: its shop row gives the price, and its name
        // and icon are shown. An empty ladder leaves these as they were.
        if (DisplayData.fundList.FirstOrDefault() is not { } first)
            return;

        price.SetTextEx(Utils.Game.GetGoodsPrice(Utils.Table.Load<DRShop>(first.T1ShopId, errorLog: false)));
        Product.SetText(first.Name);
        if (first.Icon.Length > 0)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(
                first,
                nameof(first.Icon),
                FundIcon.GetComponent<Image>(),
                _HideInit: false
            );
        Steps.SetText(StepsText, DisplayData.fundList.Count);
        foreach (var rung in DisplayData.fundList)
            Add(rung.T1Presents);
    }

    public void UpdateItemList()
    {
        if (dic.Count > 0)
            itemlist.SetItems(dic.Select(entry => new ItemCommonModel(entry.Key, entry.Value, 0, false)));
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.赛季奖励查看界面);
        dic.Clear();
        FundIcon.SetActive(DisplayData.isFund);
        Title.SetText(DisplayData.isFund ? "Fund_Confirm" : "Season_Confirm");
        Heading.SetText(DisplayData.isFund ? "Fund_AllPaid" : "Season_AllPaid");
        if (DisplayData.isFund)
            InitFund();
        else
        {
            var shop = DisplayData.curSeasonSchedule is { } season
                ? Utils.Table.Load<DRShop>(season.ShopID, errorLog: false)
                : null;
            price.SetTextEx(Utils.Game.GetGoodsPrice(shop));
            if (DisplayData.curSeasonSchedule is { } named)
                Product.SetText(named.Name);
            Steps.SetText(StepsText, DisplayData.curSeaonList.Count);
            foreach (var level in DisplayData.curSeaonList)
                Add(level.T1Presents);
        }
        // Must come after the sums are made, since UpdateItemList reads dic as soon as the list is
        // ready.
        itemlist.WhenInitialized(UpdateItemList);
    }

    protected override void OnRefreshView(object? customParam) { }

    private void Add(Dictionary<int, int> rewards)
    {
        // Merges the same item across steps: 50 in one step and 30 in another become one entry of
        // 80.
        foreach (var (item, count) in rewards)
            dic[item] = dic.GetValueOrDefault(item) + count;
    }
}
