/*
 * Shows the valid offers with one tab each, either as a page inside UIGiftList or alone in
 * UILimitPackageWindow. The first SetData loads the offers and builds the tabs; calls with
 * costUpdate set go to CostUpdate, which checks the shown offer and rebuilds the list if that
 * offer is over. limitList, toggleList and the tab names must agree by index, and curIndex picks
 * the entry that InitInfo gives to the View.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>A tab of the limited-package page.</summary>
public sealed class LimitToggle : GameComponent
{
    public Text nameLabel = null!;
    public Image icon = null!;

    public void SetData(DRLimitGift? table)
    {
        if (table is null)
            return;

        nameLabel.SetText(table.Name);
        // An empty icon name leaves the tab's image unchanged.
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

    private readonly List<LimitGift> limitList = [];
    private readonly List<Toggle> toggleList = [];
    private int curIndex;
    private bool isInit;
    /// <summary>
    /// The owner's callback, run when no offer is left; SetData keeps the first one it is given.
    /// </summary>
    private Action<object?>? RefrshPage;

    public void SetData(bool userdata, bool costUpdate, Action<object?>? _RefrshPage)
    {
        RefrshPage ??= _RefrshPage;
        if (costUpdate)
        {
            CostUpdate();
            return;
        }

        // Coming back to the page starts from the first offer again. curIndex is set before
        // SwitchOn, so OnToggle would see no change, and InitInfo does the drawing.
        if (curIndex != 0)
        {
            curIndex = 0;
            if (isInit)
            {
                SwitchOn(0);
                InitInfo();
            }
        }
        if (isInit)
            return;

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
        // Set last, so that OnToggle ignores toggles that change while the tabs are being built.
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
        if (limitList.ElementAtOrDefault(curIndex) is { } gift)
            View.Show(gift, CostUpdate);
    }

    public void CreateToggle()
    {
        // Existing tabs are kept, so a rebuild has to clear toggleList first, as CostUpdate does.
        if (toggleList.Count > 0)
            return;

        foreach (var (index, gift) in limitList.Index())
        {
            var tab = Utils.UI.InstantiateUI(limitToggle, root);
            // The name is the index into limitList, which OnToggle parses back.
            tab.Name = $"{index}";
            tab.SetActive(true);
            toggleList.Add(tab.RequireComponent<Toggle>());
            tab.RequireComponent<LimitToggle>().SetData(Utils.Table.Load<DRLimitGift>(gift.GiftId));
        }
    }

    public void CostUpdate()
    {
        var shown = View.LimitGift;
        var row = View.DRLimit;
        var fresh = row is null ? null : ClientEntry.Global.GetLimitGift(row.Id);
        // An EndTime of 0 counts as an offer without an end.
        var ended = shown is { EndTime: > 0 } && Utils.TimeHelp.CurTime >= shown.EndTime;
        // With a Purchase_time of 2, the first purchase updates the entry in place and the second
        // leads to a rebuild, as do an expired offer and one that Global no longer has.
        if (row is null || ended || fresh is null || fresh.BuyTimes >= row.Purchase_time)
        {
            limitList.Clear();
            limitList.AddRange(ClientEntry.Global.GetVaildGiftList());
            toggleList.Clear();
            // Runs backwards, so that removing a child cannot shift those still to come.
            for (var child = root.ChildCount - 1; child >= 0; child--)
                EngineObject.Destroy(root.GetChild(child).GameObject);
            CreateToggle();
            // If the last of 3 offers goes, its index 2 is above 1 and the first offer is shown;
            // if the middle one goes, index 1 now shows the offer after it.
            if (curIndex > limitList.Count - 1)
                curIndex = 0;
            ShowEmpty();
            if (limitList.Count == 0)
            {
                // UIGiftList uses this to leave the page; UILimitPackageWindow passes a callback
                // that does nothing and stays on the Empty view.
                RefrshPage?.Invoke(null);
                return;
            }

            foreach (var (index, tab) in toggleList.Index())
                tab.Name = $"{index}";
            SwitchOn(curIndex);
        }
        else
        {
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
        SetGlobalDataChangeCall<LimitGifts>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The limited packages on a screen of their own, as the main screen's offer button opens them.</summary>
public sealed class UILimitPackageWindow : UIDisplay<DataUILimitPackageList>
{
    public UILimitPackageList Page = null!;

    private bool drawn;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        // The first refresh passes false and builds the page; later ones pass true and go to
        // CostUpdate.
        Page.SetData(true, drawn, _ => { });
        // Tested before drawn is set, so the page event is sent on the first refresh alone.
        if (!drawn)
            ChannelLogic.SendPageEvent(ShuShuPage.限时礼包列表界面);
        drawn = true;
    }
}
