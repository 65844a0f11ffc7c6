using proto.shop;

namespace Lanternmarch.Client;

public sealed class DataUIGachaRecruitResult : IUIDisplayData
{
    public List<GachaResUnit> Heros = [];
    public ShowResultType ShowType;
    public Action? CallBackEvent;

    /// <summary>For <see cref="ShowResultType.OnlyView"/>, the hero's id.</summary>
    public int PoolId;

    /// <summary>The pool whose draw is revealed, which holds it until its reveal has shown it; 0 for none.</summary>
    public int DrawnFrom;
}

public sealed class ControllerUIGachaRecruitResult
    : UIController<DataUIGachaRecruitResult, Utils.UIParameter.UIGachaRecruitResult>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIGachaRecruitResult result)
    {
        SetGlobalDataChangeCall(GlobalComponent.GachaDatas, () => DisplayDataChange());
        DisplayData.Heros = result.GachaResUnit;
        DisplayData.ShowType = (ShowResultType)result.SRtype;
        DisplayData.PoolId = result.poolId;
        DisplayData.CallBackEvent = result.CallBackEvent;
        DisplayData.DrawnFrom = result.drawnFrom;
        DisplayDataChange();
    }
}

/// <summary>Presents recruited heroes one by one, and after ten of them all together.</summary>
public sealed class UIGachaRecruitResult : UIDisplay<DataUIGachaRecruitResult>
{
    public SingleDrawItem singleItem = null!;
    public ShowTenRecruitAnimation tenAni = null!;
    public GameObject skipBtn = null!;
    public GameObject fullClose = null!;

    /// <summary>The back key's own button, apart from the tap that goes on.</summary>
    public ProcessButtonCloseEvent Back = null!;

    /// <summary>Recruit again.</summary>
    public GameObject BtnRoot = null!;
    public Text RecruitName = null!;
    public GameObject normalObj = null!;
    public ItemCommonConsume consumeObj = null!;
    public Text FreeObj = null!;

    /// <summary>A newcomer's confirm and redraw.</summary>
    public GameObject CacheRoot = null!;
    public Text ResetTimes = null!;
    public GameObject tipsObj = null!;

    private int curIndex;

    /// <summary>
    /// Whether the current draw's reveal has begun. The pools' data change that follows a draw arrives a few frames
    /// after the screen opens, and must only refresh the offer, not start the reveal again over a tap already taken.
    /// </summary>
    private bool _staged;

    /// <summary>Whether the hero being revealed stands named, its reveal over.</summary>
    private bool _named;

    /// <summary>Whether the screen has been left, and closes.</summary>
    private bool _closing;

    private static GlobalComponent Global => ClientEntry.Global;

    private ShowResultType Kind => DisplayData.ShowType;

    /// <summary>A newcomer's draw is still being revealed: the choice to keep it or redraw is not yet offered.</summary>
    public bool RevealingNewcomers => Kind == ShowResultType.GachaNewUser && !CacheRoot.ActiveInHierarchy;
    private DRGachaSchedule gachaTable => Utils.Table.Load<DRGachaSchedule>(DisplayData.PoolId)!;
    private bool IsTen => DisplayData.Heros.Count == PoolOffer.TenDraws;
    private bool IsPoolDraw =>
        Kind is not (ShowResultType.Tavern or ShowResultType.OnlyView or ShowResultType.CampRecruit);
    private int remainFreeTimes => IsTen ? 0 : gachaTable.FreeDrawsLeft();
    private int RedrawsLeft => Math.Max(0, gachaTable.ResetTimes - gachaTable.State().TempResResetTimes);
    private DrawPrice? Price => PoolOffer.Choose(IsTen ? gachaTable.TenTimePrice : gachaTable.Price);

    private List<int> HeroIds =>
        Kind switch
        {
            ShowResultType.Tavern => Global.tempTavernHero,
            ShowResultType.OnlyView => [DisplayData.PoolId],
            _ => DisplayData.Heros.ConvertAll(hero => int.Parse(hero.Id)),
        };

    /// <summary>The redraw follows with the pools' data change.</summary>
    public void ResetData(List<GachaResUnit> newdata)
    {
        DisplayData.Heros = newdata;
        _staged = false;
    }

    public void ResetData()
    {
        curIndex = 0;
        _staged = false;
        tenAni.ClearAllPrefab();
    }

    public void RefreshItem()
    {
        if (IsPoolDraw && Price is { } price)
            consumeObj.Refresh(price.Cost, price.Item);
    }

    public void OnClickExit()
    {
        if (
            Kind
            is not (
                ShowResultType.GachaNormal
                or ShowResultType.GachaNewUser
                or ShowResultType.Tavern
                or ShowResultType.CampRecruit
            )
        )
            return;

        var count = HeroIds.Count;
        var isNewcomer = Kind == ShowResultType.GachaNewUser;
        if (++curIndex < count)
            Reveal();
        else if (curIndex == count && (isNewcomer || IsPoolDraw && IsTen))
            ShowSummary(isNewcomer ? CacheRoot : BtnRoot);
        else if (!isNewcomer)
            OnClickBackGround();
    }

    /// <summary>
    /// A tap on the screen: a hero still stepping out is brought to rest at once, named, its stars and the prompt shown,
    /// rather than passed over unseen; a tap on a hero at rest goes on. The back key goes on at once.
    /// </summary>
    public void OnClickContinue()
    {
        if (!_named)
            singleItem.SetEndPos();
        else
            OnClickExit();
    }

    /// <summary>
    /// The back key goes on at once, to the next hero, the summary or out; while the screen stays, the next press goes
    /// on again rather than past the screen to what lies beneath.
    /// </summary>
    public void OnBackKey()
    {
        OnClickExit();
        if (!_closing)
            Back.Rearm();
    }

    public void OnSkipBtn()
    {
        UIGachaRecruit.StopGachaStartSound();
        skipBtn.SetActive(false);
        singleItem.ResetEff();
        if (!IsPoolDraw)
            return;

        curIndex = DisplayData.Heros.Count - 1;
        if (IsTen)
            OnClickExit();
        else
            singleItem.SetEndPos();
    }

    public void OnClickRecruit()
    {
        var isFree = remainFreeTimes > 0;
        if (!isFree && Price is not { IsHeld: true })
        {
            Utils.UI.OpenUITips("Tips_ItemCountNotEnough");
            return;
        }

        Global.RpcGacha(gachaTable.Request(DisplayData.Heros.Count, isFree), StartOver, Kind).Forget();
    }

    public void OnClickResetCache()
    {
        if (RedrawsLeft < 1)
            Utils.UI.OpenUITips("Tips_Count_NotEnough");
        else
            Global.RpcGachaTempResReset(DisplayData.PoolId, StartOver).Forget();
    }

    public async void OnClickConfirmCache()
    {
        // The heroes arrive only now, and have been presented already.
        Global.AutoTipNewHero = false;
        await Global.RpcGachaTempResSave(DisplayData.PoolId, OnClickBackGround);
        Global.AutoTipNewHero = true;
    }

    public override void OnClickBackGround()
    {
        _closing = true;
        Seen();
        var afterRecruit = Global.RecruitResultCallBack;
        Global.RecruitResultCallBack = null;
        afterRecruit?.Invoke();
        DismissSetAside();
        // A freed captive's reveal, tapped past, is not shown again though a quit cuts the captive's words short.
        if (Kind == ShowResultType.OnlyView && Global.RescueUnseen > 0)
            Global.RescueRevealed = DisplayData.PoolId;
        DisplayData.CallBackEvent?.Invoke();
        CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        _closing = false;
        GlobalComponent.RefreshPageEvent += RefreshItem;
        // The recruit goal counts the heroes kept: its hand points at Keep whenever a draw waits to be kept.
        foreach (var hand in CacheRoot.GetComponentsInChildren<GoalHand>())
            hand.Leads = () => CacheRoot.ActiveInHierarchy;
        // Its newcomers are revealed one by one on the way there, and Skip brings them all at once.
        if (skipBtn.GetComponent<GoalHand>() is { } skip)
            skip.Leads = () => skipBtn.ActiveInHierarchy;
    }

    protected override void OnDestoryDisplay() => GlobalComponent.RefreshPageEvent -= RefreshItem;

    protected override void OnRefreshView(object? customParam)
    {
        if (!_staged)
            Stage();
        if (IsPoolDraw)
            DrawOffer();
    }

    /// <summary>Sets the stage for a draw that has just arrived, and begins its reveal.</summary>
    private void Stage()
    {
        _staged = true;
        fullClose.SetActive(false);
        BtnRoot.SetActive(false);
        CacheRoot.SetActive(false);
        skipBtn.SetActive(IsPoolDraw);
        if (Kind is ShowResultType.OnlyView or ShowResultType.CampRecruit)
            ChannelLogic.SendPageEvent(ShuShuPage.获得新角色页面);
        if (curIndex < HeroIds.Count)
            Reveal();
    }

    private void StartOver()
    {
        ResetData();
        UIGachaRecruit.PlayGachaSound();
    }

    private void Reveal()
    {
        var heroes = HeroIds.ConvertAll(id => Utils.Table.Load<DRRole>(id, errorLog: false));
        singleItem.SetActive(true);
        singleItem.ani.SetButtons(IsPoolDraw && Kind != ShowResultType.GachaNewUser && HeroIds.Count == 1);
        // The prompt waits for the hero's name: shown sooner, it asks for the tap that would pass the name by.
        tipsObj.SetActive(false);
        _named = heroes[curIndex] is null;
        if (heroes[curIndex] is not { } hero)
            return;

        if (IsPoolDraw && curIndex == 0)
            singleItem.SetData(hero, heroes.Max(role => role?.Quality ?? 1), OnOpened, named: OnNamed);
        else
            singleItem.SetViewData(hero, named: OnNamed);
    }

    // A hero shown for viewing closes with a tap anywhere, but only once it stands named: until then the tap brings
    // it to rest.
    private void OnNamed()
    {
        _named = true;
        if (curIndex == HeroIds.Count - 1)
            Seen();
        tipsObj.SetActive(true);
        fullClose.SetActive(Kind == ShowResultType.OnlyView);
    }

    /// <summary>
    /// The draw's last hero has been shown, or the player has gone past it: the pools no longer hold the draw for a
    /// reveal that a quit cut short.
    /// </summary>
    private void Seen()
    {
        if (DisplayData.DrawnFrom > 0)
            Global.RpcGachaSeen(DisplayData.DrawnFrom).Forget();
    }

    private void OnOpened() => skipBtn.SetActive(HeroIds.Count > 1);

    private void DrawOffer()
    {
        ResetTimes.SetText("GachaRecruit_ResetTimes", RedrawsLeft);
        RecruitName.SetText(IsTen ? "RecruitRole_10" : "RecruitRole_1");
        normalObj.SetActive(remainFreeTimes < 1);
        FreeObj.SetActive(remainFreeTimes > 0);
        FreeObj.ShowFreeDraws(remainFreeTimes);
        RefreshItem();
    }

    private void ShowSummary(GameObject buttons)
    {
        Seen();
        skipBtn.SetActive(false);
        tipsObj.SetActive(buttons != CacheRoot);
        if (!IsTen)
        {
            buttons.SetActive(true);
            return;
        }

        singleItem.Hide();
        tenAni.SetData(HeroIds, () => buttons.SetActive(true));
    }

    /// <summary>Dismisses the humble heroes that the automatic dismissal set aside during the draws.</summary>
    private void DismissSetAside()
    {
        if (Global.TempResolveIdList.Count == 0)
            return;
        List<string> heroes = [.. Global.TempResolveIdList];
        Global.TempResolveIdList.Clear();
        var resolving =
            Kind == ShowResultType.CampRecruit
                ? Global.RpcResolve(heroes)
                : GlobalComponent.ShowingRewards(() => Global.RpcResolve(heroes));
        resolving.Forget();
    }
}
