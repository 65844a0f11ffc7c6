/*
 * Shows and sells limited packages, in a pop-up that steps through offers and in a tabbed list
 * that also has a window of its own. LimitPackageView draws one package and keeps its gift and
 * table row, which the purchase and the list read back later. In the list, limitList and
 * toggleList run in parallel, each tab's name being its index, and CostUpdate rebuilds both when
 * the package shown has ended, sold out or gone. A delivered purchase asks for the offers again,
 * and the window redraws when LimitGifts changes.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>What a limited package shows: its figure, banner, goods, price, limit, discount and time left.</summary>
public sealed class LimitPackageView : GameComponent
{
    /// <summary>
    /// Fallback colours for qualities 1 to 3, used by Paint when a quality has no picture.
    /// </summary>
    private static readonly Color[] Tints = [Color.Parse("#5fae55"), Color.Parse("#4a8fe0"), Color.Parse("#9a5fe0")];

    public Image Banner = null!;
    public Image Background = null!;
    public Image AwardBackground = null!;
    public CountdownCommon Countdown = null!;
    public Text GiftName = null!;
    public Text Price = null!;
    public Text RemingTimes = null!;
    public Text DiscountDesc = null!;
    public Text desc = null!;
    public ItemCommonPrefab[] Awards = [];
    public GameObject DiscountRoot = null!;
    public Transform SpineRoot = null!;

    /// <summary>
    /// True before anything is shown, so Buy also tests DRLimit, which is null until Show has found
    /// a row.
    /// </summary>
    public bool isCanBuy { get; private set; } = true;
    public DRLimitGift? DRLimit { get; private set; }
    public LimitGift? LimitGift { get; private set; }

    /// <param name="onEnd">Run when the countdown reaches the package's end.</param>
    public void Show(LimitGift gift, Action? onEnd)
    {
        // Stored before the row is looked up. If the row is missing, DRLimit becomes null, the old
        // picture stays, and Buy refuses.
        LimitGift = gift;
        if ((DRLimit = Utils.Table.Load<DRLimitGift>(gift.GiftId)) is not { } row)
            return;

        // A limit below 1 means no limit. With a limit of 2, one purchase leaves the package
        // buyable and the second closes it.
        isCanBuy = row.Purchase_time < 1 || gift.BuyTimes < row.Purchase_time;
        // The view is reused for one package after another, so the last figure must go before the
        // next is loaded; a row without a model shows none.
        SpineRoot.DestroyChildren();
        if (row.Model.Length > 0)
            Utils.Game.LoadUISpine(row.Model, SpineRoot, Vector2.Zero);
        Paint(Banner, ClientEntry.ResourceCache.LimitGiftPopUpBackground, row.QualityBanner);
        Paint(Background, ClientEntry.ResourceCache.LimitGiftPopUpMask, row.QualityBanner);
        Paint(AwardBackground, ClientEntry.ResourceCache.LimitGiftPopUpAward, row.QualityBanner);
        Countdown.ResetData();
        Countdown.SetCountDown(gift.EndTime, () => onEnd?.Invoke(), _strKey: "Offer_EndsIn");
        GiftName.SetText(row.Name);
        Price.SetText(isCanBuy ? "" : "LevelInvest_PurchasedText");
        if (isCanBuy)
            Price.SetTextEx(Utils.Game.GetGoodsPrice(Utils.Table.Load<DRShop>(row.ShopID)));
        RemingTimes.SetText("Tips_RemainingTimes", row.Purchase_time);
        DiscountRoot.SetActive(row.Discount > 0);
        DiscountDesc.SetTextEx($"+{row.Discount}%");
        desc.SetText(row.Desc);
        ClientEntry.Global.MDEvent_PurchasesShow(row);
        RewardIcons.HideAll(Awards);
        RewardIcons.Show(Awards, row.Content, !isCanBuy);
    }

    /// <summary>A package's set of pictures, or its colour while it has none.</summary>
    private static void Paint(Image image, Sprite[] sprites, int quality)
    {
        // Quality counts from 1. Quality 0, or one beyond the array, finds no sprite and takes a
        // clamped tint: 0 gives the first colour, 5 the third. The image keeps its own alpha, so a
        // see-through layer does not turn solid.
        if (sprites.ElementAtOrDefault(quality - 1) is { } sprite)
            image.Sprite = sprite;
        else
            image.Color = Tints[Math.Clamp(quality - 1, 0, Tints.Length - 1)] with { A = image.Color.A };
    }
}

/// <summary>Buys the package shown. The purchase is simulated, and only a delivered one counts.</summary>
public static class LimitPackagePurchase
{
    /// <summary>
    /// Judges by what the last Show stored in the view, so the view has to be shown again before a
    /// changed count matters here. A failed order leaves the screen as it is, without calling
    /// onDelivered.
    /// </summary>
    public static void Buy(LimitPackageView view, Action onDelivered)
    {
        if (!view.isCanBuy || view.DRLimit is not { } row)
        {
            Utils.UI.OpenUITips("LevelInvest_PurchasedText");
            return;
        }

        _ = ClientEntry.Global.RpcCreateNewOrder(
            OrderType.LimitedGift,
            row,
            row.Id,
            (success, _, _) =>
            {
                if (success)
                    onDelivered();
            },
            row.Name
        );
    }
}

public sealed class DataUILimitPackagePopUp : IUIDisplayData
{
    public List<LimitGift> LimitGift = [];
    public int Index;
}

public sealed class ControllerUILimitPackagePopUp : UIController<DataUILimitPackagePopUp, List<LimitGift>>
{
    protected override void OnInitDisplayData(List<LimitGift> offers)
    {
        // Both fields are set before the change is announced, because the display reads the list
        // and the index when it redraws.
        DisplayData.LimitGift = offers;
        DisplayData.Index = 0;
        DisplayDataChange();
    }

    /// <summary>
    /// Has no upper bound of its own; OnClickExit calls it only while another offer follows.
    /// </summary>
    public void Next()
    {
        DisplayData.Index++;
        DisplayDataChange();
    }
}

/// <summary>New offers, one after another, and once a day the most pressing one.</summary>
public sealed class UILimitPackagePopUp : UIDisplay<DataUILimitPackagePopUp, ControllerUILimitPackagePopUp>
{
    public LimitPackageView View = null!;
    public Transform Window = null!;
    public Text NextLabel = null!;

    private CanvasGroup canvasGroup = null!;
    /// <summary>
    /// Held so that a running animation can be stopped on a restart or when the window goes.
    /// </summary>
    private Tween? opening;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickBuy() =>
        LimitPackagePurchase.Buy(
            View,
            () =>
            {
                // The pop-up closes after a purchase even if further offers were waiting behind
                // this one.
                _ = ClientEntry.Global.RpcLimitGiftsInfo();
                CloseSelf();
            }
        );

    public void OnClickMonth()
    {
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftList, 2);
        CloseSelf();
    }

    public void OnClickExit()
    {
        // With 3 offers, index 2 closes the window and lower ones move on. An empty list closes
        // too, as 0 >= -1.
        if (DisplayData.Index >= DisplayData.LimitGift.Count - 1)
            CloseSelf();
        else
            Controller.Next();
    }

    protected override void OnInitDisplay()
    {
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.TalentUnlock);
        ChannelLogic.SendPageEvent(ShuShuPage.限时礼包弹窗);
        canvasGroup = Window.GameObject.GetOrAddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Otherwise the tween could go on driving a window that no longer exists.
    /// </summary>
    protected override void OnDestoryDisplay() => opening?.Kill();

    protected override void OnRefreshView(object? customParam)
    {
        // A refresh that carries a parameter skips the opening and the package, but still stores
        // the time and sets the button's label.
        if (customParam is null && OpenAnim)
            PlayOpening();
        // Saved at once, so that the time of the last showing outlasts the session.
        ClientEntry.Setting.SetInt(Const.Common.LimitGiftBagOpenTime, (int)Utils.TimeHelp.CurTime);
        ClientEntry.Setting.Save();
        if (customParam is null && DisplayData.LimitGift.ElementAtOrDefault(DisplayData.Index) is { } gift)
            View.Show(gift, null);
        NextLabel.SetText(DisplayData.Index >= DisplayData.LimitGift.Count - 1 ? "Offer_Later" : "Offer_Next");
    }

    private void PlayOpening()
    {
        // Two sequences must not drive the same alpha and scale, so the earlier one is stopped
        // before the start values are set.
        opening?.Kill();
        canvasGroup.Alpha = 0f;
        Window.LocalScale = Vector3.One * 0.1f;
        // Fade and growth run together, the growth ending 0.05 seconds later with a slight
        // overshoot. Unscaled time keeps it moving while the game's time is slowed or stopped.
        opening = Tween
            .Sequence()
            .Append(canvasGroup.TweenAlpha(1f, 0.2f))
            .Join(Window.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack))
            .SetUnscaled();
    }
}

/// <summary>A tab of the limited-package page.</summary>
public sealed class LimitToggle : GameComponent
{
    public Text nameLabel = null!;
    public Image icon = null!;

    public void SetData(DRLimitGift? table)
    {
        // The tab keeps the prefab's look, but it still exists, so the tab indexes go on matching
        // the list.
        if (table is null)
            return;

        nameLabel.SetText(table.Name);
        if (table.Icon.Length > 0)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(table, nameof(table.Icon), icon);
    }
}

/// <summary>The valid limited packages, one at a time, with a tab for each.</summary>
public sealed class UILimitPackageList : GameComponent
{
    public GameObject limitToggle = null!;
    public Transform root = null!;
    public LimitPackageView View = null!;
    public GameObject Shown = null!;
    public GameObject Empty = null!;

    /// <summary>
    /// Position n here belongs to position n in toggleList; change one and the other has to be
    /// rebuilt.
    /// </summary>
    private readonly List<LimitGift> limitList = [];
    private readonly List<Toggle> toggleList = [];
    private int curIndex;
    /// <summary>
    /// False while the tabs are first built, so that OnToggle ignores the events that switching
    /// them on may raise.
    /// </summary>
    private bool isInit;
    private Action<object?>? RefrshPage;

    /// <summary>
    /// Has three paths: costUpdate refreshes the package shown, a page already built goes back to
    /// its first tab, and a first call builds the list. The first callback given is kept for later
    /// calls.
    /// </summary>
    public void SetData(bool userdata, bool costUpdate, Action<object?>? _RefrshPage)
    {
        RefrshPage ??= _RefrshPage;
        if (costUpdate)
        {
            CostUpdate();
            return;
        }

        if (curIndex != 0)
        {
            curIndex = 0;
            if (isInit)
            {
                // With curIndex already 0, OnToggle ignores this switch, so InitInfo has to draw
                // the package itself.
                SwitchOn(0);
                InitInfo();
            }
        }
        if (isInit)
            return;

        // Without userdata, a list that already has packages is used as it stands.
        if (userdata || limitList.Count == 0)
        {
            limitList.Clear();
            limitList.AddRange(ClientEntry.Global.GetVaildGiftList());
        }
        curIndex = 0;
        CreateToggle();
        if (toggleList.Count > curIndex)
        {
            SwitchOn(curIndex);
            InitInfo();
        }
        ShowEmpty();
        isInit = true;
    }

    public void OnToggle(Toggle toggle)
    {
        if (!isInit || !toggle.IsOn || !int.TryParse(toggle.Name, out var index) || index == curIndex)
            return;

        curIndex = index;
        InitInfo();
    }

    public void InitInfo()
    {
        // CostUpdate is passed as the end action, so a package that runs out while on screen makes
        // the list rebuild itself.
        if (limitList.ElementAtOrDefault(curIndex) is { } gift)
            View.Show(gift, CostUpdate);
    }

    public void CreateToggle()
    {
        // Existing tabs are left alone; to rebuild them, clear toggleList first, as CostUpdate
        // does.
        if (toggleList.Count > 0)
            return;

        foreach (var (index, gift) in limitList.Index())
        {
            var tab = Utils.UI.InstantiateUI(limitToggle, root);
            tab.Name = $"{index}";
            tab.SetActive(true);
            toggleList.Add(tab.RequireComponent<Toggle>());
            tab.RequireComponent<LimitToggle>().SetData(Utils.Table.Load<DRLimitGift>(gift.GiftId));
        }
    }

    /// <summary>
    /// Runs after a change of the offers and at the end of a countdown. It compares the package on
    /// screen with the current data, then either rebuilds the tabs or just swaps in the new record.
    /// </summary>
    public void CostUpdate()
    {
        var shown = View.LimitGift;
        var row = View.DRLimit;
        var fresh = row is null ? null : ClientEntry.Global.GetLimitGift(row.Id);
        // An end time of 0 or less does not run out. At an end time of 1000, the package counts as
        // ended from 1000 on.
        var ended = shown is { EndTime: > 0 } && Utils.TimeHelp.CurTime >= shown.EndTime;
        if (row is null || ended || fresh is null || fresh.BuyTimes >= row.Purchase_time)
        {
            limitList.Clear();
            limitList.AddRange(ClientEntry.Global.GetVaildGiftList());
            toggleList.Clear();
            // The old tabs go before CreateToggle adds new ones under the same root, or the new
            // ones would be destroyed as well. Counting down keeps the indexes right if a child
            // leaves at once.
            for (var child = root.ChildCount - 1; child >= 0; child--)
                EngineObject.Destroy(root.GetChild(child).GameObject);
            CreateToggle();
            // The index is kept where it can be, so the next package slides into view. If the last
            // of 3 goes while shown, 2 > 1 sends the page to the first tab.
            if (curIndex > limitList.Count - 1)
                curIndex = 0;
            ShowEmpty();
            if (limitList.Count == 0)
            {
                // Nothing is left to draw, so the owner is told and the view is not refreshed.
                RefrshPage?.Invoke(null);
                return;
            }

            foreach (var (index, tab) in toggleList.Index())
                tab.Name = $"{index}";
            SwitchOn(curIndex);
        }
        else
        {
            // The package can still be bought, so the tabs stay, and only its record is replaced
            // to let InitInfo draw the new count.
            var at = limitList.FindIndex(gift => gift.GiftId == fresh.GiftId);
            if (at >= 0)
                limitList[at] = fresh;
        }
        InitInfo();
    }

    public void OnClickBuy() =>
        LimitPackagePurchase.Buy(
            View,
            () =>
            {
                _ = ClientEntry.Global.RpcLimitGiftsInfo();
                // LimitGift can't be null here: Buy goes on only with a DRLimit, and Show stores
                // the gift before it looks for that row.
                DataContainerUpdateEventManager.AddEvent(nameof(LimitGifts), View.LimitGift!);
            }
        );

    public void OnClickMonth() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftList, 2);

    private void SwitchOn(int index)
    {
        if (toggleList.ElementAtOrDefault(index) is { } tab)
            tab.IsOn = true;
    }

    private void ShowEmpty()
    {
        Empty.SetActive(limitList.Count == 0);
        Shown.SetActive(limitList.Count > 0);
    }
}

public sealed class DataUILimitPackageList : IUIDisplayData;

public sealed class ControllerUILimitPackageList : UIController<DataUILimitPackageList>
{
    protected override void OnInitDisplayData()
    {
        // Each change of the global offers redraws the window, which is how a purchase made in the
        // list reaches the page.
        SetGlobalDataChangeCall<LimitGifts>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The limited packages on a screen of their own, as the main screen's offer button opens them.</summary>
public sealed class UILimitPackageWindow : UIDisplay<DataUILimitPackageList>
{
    public UILimitPackageList Page = null!;

    /// <summary>
    /// False for the first draw, which builds the page; later draws pass true and so go through
    /// CostUpdate, keeping the chosen tab where possible.
    /// </summary>
    private bool drawn;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        // The callback does nothing, so when the last package goes the window stays open with the
        // page's empty notice.
        Page.SetData(true, drawn, _ => { });
        if (!drawn)
            ChannelLogic.SendPageEvent(ShuShuPage.限时礼包列表界面);
        drawn = true;
    }
}
