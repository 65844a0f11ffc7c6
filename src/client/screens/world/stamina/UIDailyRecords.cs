/*
 * Shows the player's stamina with its countdown and sells more for diamonds. The whole view is
 * redrawn once a second from `Global`, so the countdown and the result of a purchase appear
 * without an event of their own. The buy button opens a message box carrying the price and the
 * day's count, and the box answers through `OnClickBuyEvent`, which sends the purchase.
 * `UIDailyRecordItem` draws the bar, both on that refresh and when the month card event fires.
 */
using static Lanternmarch.Client.Utils.UIParameter.UIMsgBoxBuyOrAD;

namespace Lanternmarch.Client;

public sealed class DataUIDailyRecords : IUIDisplayData;

public sealed class ControllerUIDailyRecords : UIController<DataUIDailyRecords>;

/// <summary>The player's stamina, when it returns, and buying more.</summary>
public sealed class UIDailyRecords : UIDisplay<DataUIDailyRecords>
{
    private const int FirstPriceConst = (int)ConstType.StaminaBuyCostInit;
    private const int PriceStepConst = (int)ConstType.StaminaBuyCostAdd;
    private const int HighestPriceConst = (int)ConstType.StaminaBuyCostMax;
    private const int DailyPurchasesConst = (int)ConstType.StaminaBuyCostTimes;
    private const int StaminaBoughtConst = (int)ConstType.StaminaBuyVal;

    public Text NextTime = null!;
    public Text FullTime = null!;
    public Text BuyCountLabel = null!;

    /// <summary>The buy button's words, which carry the diamonds that the next purchase costs.</summary>
    public Text BuyLabel = null!;

    /// <summary>What stamina pays for, and how fast it comes back.</summary>
    public Text Help = null!;
    public UIDailyRecordItem Item = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Worked out anew at each read from the purchases counted so far, so the label and the message
    /// box follow `StaminaBuyTimes` without a stored price to keep up to date.
    /// </summary>
    private static int Cost =>
        RisingPrices.Price(
            Const.GetTableConst,
            FirstPriceConst,
            PriceStepConst,
            HighestPriceConst,
            Global.StaminaBuyTimes
        );

    public override void OnClickBackGround() => CloseSelf();

    public override bool IsEnableUpdate1S() => true;

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        OnRefreshView(null);
    }

    public void OnClickBuyStamina()
    {
        // Full stamina ends here with a tip, before the box can offer a purchase.
        if (Global.StaminaFull)
        {
            Utils.UI.OpenUITips("Physical_06");
            return;
        }

        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIMsgBoxBuyOrAD,
            new Utils.UIParameter.UIMsgBoxBuyOrAD
            {
                DiamondTimes = Global.StaminaBuyTimes,
                DiamondMaxTimes = Const.GetTableConst(DailyPurchasesConst),
                DiamondCost = Cost,
                Title = "Physical_04",
                Desc = Utils.Text.GetLanguageText("Physical_05", Const.GetTableConst(StaminaBoughtConst)),
                OnClickEvent = OnClickBuyEvent,
            }
        );
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.疲劳度);
        // These words depend on table constants alone, so they are set once and left out of the
        // refresh that runs each second.
        Help.SetText(
            "Stamina_Help",
            Const.GetTableConst(Const.TableDefine.ConstType.StaminaTimeAdd),
            Const.GetTableConst(Const.TableDefine.ConstType.StaminaTime)
        );
    }

    protected override void OnRefreshView(object? customParam)
    {
        // With a recover time of 1000 and a current time of 940, 60 is left. Full stamina, or a
        // time already past, makes `recovering` false; exactly one of the two labels shows in
        // either case.
        var left = Global.StaminaRecoverTime - Utils.TimeHelp.CurTime;
        var recovering = !Global.StaminaFull && left >= 0;
        NextTime.SetActive(recovering);
        NextTime.SetText("Physical_03", left);
        FullTime.SetActive(!recovering);

        var allowed = Const.GetTableConst(DailyPurchasesConst);
        // With 5 purchases allowed and 2 made, the label gets 3 and 5.
        BuyCountLabel.SetText("MainUI_Shop_DailyRemainTimes", allowed - Global.StaminaBuyTimes, allowed);
        BuyLabel.SetText("Stamina_BuyFor", Cost, Const.GetTableConst(StaminaBoughtConst));
        Item.RefreshUI();
    }

    private static void OnClickBuyEvent(BuyType type)
    {
        // Reads `Cost` again instead of trusting the figure that the box was opened with. Other
        // choices of the box do nothing here. The request is not awaited; the refresh each second
        // picks up the new values.
        if (type == BuyType.Diamond && Global.CheckDiamondCost(Cost))
            Global.RpcBuyStamina().Forget();
    }
}

/// <summary>The stamina bar.</summary>
public sealed class UIDailyRecordItem : GameComponent
{
    public Slider Slider = null!;
    public Text CountLabel = null!;

    /// <summary>Shown when stamina has run out.</summary>
    public GameObject MaxTag = null!;
    public GameObject Privilege = null!;

    public void RefreshUI() => UpdateData(ClientEntry.Global.Stamina, ClientEntry.Global.MaxStamina);

    public void UpdateData(int cur, int max)
    {
        // The lower bound of 1 keeps a maximum of 0 from dividing by zero. Stamina may exceed its
        // maximum: 120 of 100 passes 1.2 to the slider, and the label colours the 120.
        Slider.Value = (float)cur / Math.Max(1, max);
        CountLabel.SetTextEx(cur > max ? $"<color=#ff8888>{cur}</color>/{max}" : $"{cur}/{max}");
        MaxTag.SetActive(cur < 1);
    }

    protected override void Start()
    {
        // The event is static and outlives this component, so `OnDestroy` must remove the handler.
        // The direct call after it sets the first state, which no event announces.
        GlobalComponent.RefreshMonthCardTips += MonthCardUpdate;
        MonthCardUpdate();
    }

    protected override void OnDestroy()
    {
        GlobalComponent.RefreshMonthCardTips -= MonthCardUpdate;
        base.OnDestroy();
    }

    private void MonthCardUpdate()
    {
        Privilege.SetActive(ClientEntry.Global.PrivilegeStaminaVal > 0);
        // The bar is redrawn along with the privilege mark, so its figures are up to date whenever
        // the event fires.
        RefreshUI();
    }
}
