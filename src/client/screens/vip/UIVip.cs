/*
 * Runs the VIP page and the brief notice of a new VIP level. On a refresh, VipWindow has UIVip
 * start over at the player's own level; a click on a tab then moves showVipId, and RefreshView
 * redraws the page for that level from its table row and the player's live state. DrawPrice also
 * stores in Recevied whether the gift is taken, and OnClickBuy relies on it, so a draw has to come
 * first. UIVipUp works apart from this, with the level handed to it on opening.
 */
namespace Lanternmarch.Client;

public sealed class DataUIVip : IUIDisplayData;

public sealed class ControllerUIVip : UIController<DataUIVip>;

/// <summary>The window of the VIP page: it draws the page again whenever it is shown.</summary>
public sealed class VipWindow : UIDisplay<DataUIVip>
{
    public UIVip Page = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) => Page.Refresh();
}

/// <summary>The VIP levels: the player's progress, and each level's advantages and its gift.</summary>
public sealed class UIVip : GameComponent
{
    private const string GiftEvent = "VIP_gift";

    // The advantages that leave room in the well for the next level's.
    private const int FewAdvantages = 2;

    public VipItem[] VipItems = [];
    public Text Level = null!;
    public Text Level1 = null!;
    public Text Progress = null!;
    public Slider Slider = null!;
    public Text NextDesc = null!;
    public Text VipName = null!;
    public ItemCommonPrefab[] Awards = [];
    public Text[] Attribute = [];
    public UIVipDescItem[] Desc = [];
    public GameObject Ahead = null!;
    public Text AheadCaption = null!;
    public UIVipDescItem[] AheadLines = [];
    public ItemCommonConsume Consume = null!;
    public Text Discount = null!;
    public GameObject DiscountRoot = null!;
    public Image BuyBtn = null!;
    public Text BuyDesc = null!;
    public GameObject Reddot = null!;

    /// <summary>
    /// The player's level as of the last Refresh, while GetVipId gives the level now; DrawPrice
    /// wants both to reach the shown level before it offers the gift.
    /// </summary>
    private int ActiveVipId;
    private int showVipId;
    /// <summary>
    /// Written by DrawPrice for showVipId alone, so it holds only for the level drawn last.
    /// </summary>
    private bool Recevied;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Refresh(object? userdata = null)
    {
        ActiveVipId = showVipId = Global.GetVipId();
        // OnClick draws only when a tab carries this id; the RefreshView after it draws the page
        // even when none does.
        OnClick(ActiveVipId);
        RefreshView();
    }

    public void OnClick(int tableId)
    {
        foreach (var tab in VipItems)
        {
            var selected = tab.TableId == tableId;
            tab.SetSelectState(selected);
            if (!selected)
                continue;
            showVipId = tableId;
            RefreshView();
        }
    }

    /// <summary>The level after the experience: the first row that it has not reached, or the last.</summary>
    public static DRVIPLevel? GetNextVipData(int exp)
    {
        var rows = Utils.Table.Rows<DRVIPLevel>();
        foreach (var (index, row) in rows.Index())
        {
            // Relies on rows in rising order of Exp. With rows at 0, 100 and 300, an exp of 100
            // gives the 300 row, since a level just reached is no longer ahead, and 500 gives it
            // again as the last. Only an empty table ends in null.
            if (index == rows.Count - 1 || row.Exp > exp)
                return row;
        }
        return null;
    }

    public void RefreshView()
    {
        var exp = Global.GetRemingExp();
        // The three rows are looked up before anything is drawn, so a missing one leaves the page
        // as it was, not half redrawn.
        if (
            Utils.Table.Load<DRVIPLevel>(showVipId) is not { } shown
            || Utils.Table.Load<DRVIPLevel>(Global.GetVipId()) is not { } current
            || GetNextVipData(exp) is not { } next
        )
            return;

        Level.SetTextEx($"{current.VIPLv}");
        Level1.SetTextEx($"{shown.VIPLv}");
        Progress.SetTextEx($"{exp}/{next.Exp}");
        // At 500 of 300 the bar stops at 1, and a next level that needs less than 1 exp fills the
        // bar instead of dividing by zero.
        Slider.Value = next.Exp < 1 ? 1f : Math.Min(1f, (float)exp / next.Exp);
        VipName.SetText(shown.VIPName);
        NextDesc.SetText("Tips_VipRecharge", Math.Max(0, next.Exp - exp));
        MonthCardOffer.ShowRewards(Awards, shown.VIPReward, received: false);
        foreach (var (text, (attribute, value)) in Attribute.Zip(shown.AttributeValue))
            text.SetTextEx(
                $"{Utils.Attributes.GetAttributeDesc(attribute)} +{Utils.Attributes.GetAttributeValue(attribute, value)}"
            );
        // Zip stops at the shorter side, so lines left from a level with more advantages would
        // stay visible if not hidden first.
        Array.ForEach(Desc, line => line.SetActive(false));
        foreach (var (line, (key, kind)) in Desc.Zip(shown.Description))
        {
            line.SetActive(true);
            line.Refresh(key, kind);
        }
        DrawAhead(shown);
        DrawPrice(shown);
        foreach (var tab in VipItems)
            tab.Check();
    }

    /// <summary>What the level after a level of few advantages adds to them: its new and raised lines.</summary>
    private void DrawAhead(DRVIPLevel shown)
    {
        // The next level is looked up as Id + 1, so ids must follow one another; past the last one
        // the list is empty and the block hides.
        var added = Utils.Table.Load<DRVIPLevel>(shown.Id + 1) is { } after
            ? after.Description.Where(line => line.Value != UIVipDescItem.Plain).ToList()
            : [];
        // A level with 2 advantages can show the block, one with 3 cannot, and a next level whose
        // lines are all Plain has nothing to add.
        var shows = shown.Description.Count <= FewAdvantages && added.Count > 0;
        Ahead.SetActive(shows);
        if (!shows)
            return;

        AheadCaption.SetText("Vip_Ahead", shown.VIPLv + 1);
        Array.ForEach(AheadLines, line => line.SetActive(false));
        foreach (var (line, (key, kind)) in AheadLines.Zip(added))
        {
            line.SetActive(true);
            line.Refresh(key, kind);
        }
    }

    public void OnClickBuy()
    {
        // The level is checked here against the live value, since this handler does not look at
        // the button's grey state.
        if (Recevied || Global.GetVipId() < showVipId || Utils.Table.Load<DRVIPLevel>(showVipId) is not { } shown)
            return;
        if (!Global.CanPayOrTip(shown.VIPPrice))
            return;

        GlobalComponent
            .ShowingRewards(() =>
                Global.RpcVipBuyReward(
                    showVipId,
                    () =>
                    {
                        // The event goes out even if the page was destroyed while the request ran;
                        // only the redraw needs the page. shown is still the level of the click.
                        ChannelLogic.SendEvent(GiftEvent, "VIP_lv", $"{shown.VIPLv}");
                        if (!IsDestroyed)
                            RefreshView();
                    }
                )
            )
            .Forget();
    }

    public void OnClickVipHelp() => Utils.UI.OpenUI(Const.Path.PrefabUI.UICommonCheckTips, "Tips_VipRecharge_help");

    private void DrawPrice(DRVIPLevel shown)
    {
        long oldPrice = 0;
        foreach (var (percentage, before) in shown.Discount)
        {
            Discount.SetText("Off{0}%", percentage);
            oldPrice = before;
        }

        var affordable = true;
        foreach (var (currency, cost) in shown.VIPPrice)
        {
            affordable = Global.GetItemCount(currency) >= cost;
            Consume.Refresh(cost, currency, oldPrice);
        }

        Recevied = Global.VipData?.Rewards.Contains(showVipId) ?? false;
        DiscountRoot.SetActive(!Recevied);
        Reddot.SetActive(false);
        // At level 3 the gift of level 4 stays grey and without a badge however much the player
        // holds; that of level 3 lights up once affordable and not taken.
        var unavailable = ActiveVipId < showVipId || !affordable || Recevied || Global.GetVipId() < showVipId;
        BuyBtn.SetGray(unavailable);
        Reddot.SetActive(!unavailable);
        BuyDesc.SetText(Recevied ? "LevelInvest_PurchasedText" : "Buy_button");
        Consume.SetActive(!Recevied);
    }
}

/// <summary>A level's tab: its number and picture, locked until the level is reached.</summary>
public sealed class VipItem : GameComponent
{
    public int TableId;
    public Text Level = null!;
    public Text Desc = null!;
    public GameObject Lock = null!;
    public GameObject Select = null!;
    public GameObject Reddot = null!;
    public Image Icon = null!;

    /// <summary>
    /// Lets UIVip redraw the tab after the draw in Start; the selection mark is left to
    /// SetSelectState.
    /// </summary>
    public void Check() => Draw();

    public void SetSelectState(bool selected)
    {
        Select.SetActive(selected);
        Level.Color = selected ? Color.Black : Color.White;
        Desc.Color = selected ? Color.Black : Color.White;
    }

    protected override void Start() => Draw();

    private void Draw()
    {
        // The lookups log nothing themselves because the failure gets its own message below; the
        // tab then keeps what it showed.
        if (
            Utils.Table.Load<DRVIPLevel>(TableId, errorLog: false) is not { } shown
            || Utils.Table.Load<DRVIPLevel>(ClientEntry.Global.GetVipId(), errorLog: false) is not { } current
        )
        {
            Utils.Debugger.LogErrorFormat("DRVIPLevel Is Not Find {0}", TableId);
            return;
        }

        Level.SetText("Tips_VipLv", shown.VIPLv);
        // Compares level numbers, not row ids: at VIPLv 3 the tab of 3 is open and that of 4
        // locked.
        Lock.SetActive(current.VIPLv < shown.VIPLv);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(shown, nameof(DRVIPLevel.VIPLevelIcon), Icon);
        Desc.SetText(shown.ItemId);
        Reddot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.VipGanBuyGift, TableId));
    }
}

/// <summary>One advantage of a level, marked when it is new or raised.</summary>
public sealed class UIVipDescItem : GameComponent
{
    public const int Plain = 0;
    private const int IsNew = 1;

    public Text Desc = null!;
    public GameObject New = null!;
    public GameObject Up = null!;

    public void Refresh(string desc, int type)
    {
        Desc.SetText(desc);
        New.SetActive(type == IsNew);
        // Any kind other than 0 and 1 counts as raised: 0 shows no mark, 1 shows New and 2 shows
        // Up.
        Up.SetActive(type is not Plain and not IsNew);
    }
}

public sealed class DataUIVipUp : IUIDisplayData
{
    public int VipLevel;
}

/// <summary>
/// Stores the int given on opening as VipLevel, which UIVipUp reads to fill its texts.
/// </summary>
public sealed class ControllerUIVipUp()
    : ParameterController<DataUIVipUp, int>((data, parameter) => data.VipLevel = parameter);

/// <summary>Announces a new VIP level for a second.</summary>
public sealed class UIVipUp : UIDisplay<DataUIVipUp>
{
    private const float ShownSeconds = 1f;

    public Text Viplevel = null!;
    public Text Desc = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.LevelUp);
        Viplevel.SetTextEx($"{DisplayData.VipLevel}");
        Desc.SetText("vip_newLevel", DisplayData.VipLevel);
        ClientEntry.Scheduler.SchedulerTrigger(ShownSeconds, this, _ => CloseSelf());
    }

    protected override void OnRefreshView(object? customParam) { }
}
