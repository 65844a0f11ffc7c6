/*
 * Runs the window of the curio book: its tabs, the count of owned curios, the detail panel and the
 * panel of summed bonuses. OnClickToggle shows the page whose index equals the tab and lets it
 * load through CollectionScrollView.SetData. While the window lives it listens to
 * GlobalComponent.UpdateCollectionPage, and each such event redraws the pages, the count and the
 * red dot.
 */
namespace Lanternmarch.Client;

public sealed class DataUICollection : IUIDisplayData;

public sealed class ControllerUICollection : UIController<DataUICollection, Utils.UIParameter.UICollection>;

/// <summary>What the curios add to every hero together.</summary>
public sealed class CollectionCheckAtt : GameComponent
{
    public Text atkLabel = null!;
    public Text hpLabel = null!;

    public override void Show()
    {
        base.Show();
        var (atk, hp) = Totals(
            ClientEntry.Global.CollectionDatas.Datas.Select(owned => (owned.Key, owned.Value.Level))
        );
        atkLabel.SetTextEx($"{atk}");
        hpLabel.SetTextEx($"{hp}");
    }

    /// <summary>Summed over the owned curios, and cut to whole numbers.</summary>
    public static (long Attack, long Health) Totals(IEnumerable<(int Id, int Level)> owned)
    {
        var (atk, hp) = (0f, 0f);
        foreach (var (id, level) in owned)
        {
            if (Utils.Table.Load<DRCollection>(id) is not { } row)
                continue;
            // The fractions are added up before the cut: two curios of 10.6 attack give 21.2 and
            // so 21, where cutting each one first would give 20.
            var (a, h) = CollectionBaseInfo.ValuesAt(row, level);
            (atk, hp) = (atk + a, hp + h);
        }
        return ((long)atk, (long)hp);
    }

    public void OnClickClose() => Hide();
}

/// <summary>The book of curios: all of them by quality, the suits, and those that can rise now.</summary>
public sealed class UICollection : UIDisplay<DataUICollection>
{
    public CollectionScrollView[] page = [];
    public UITabBar tabs = null!;
    public Text owned = null!;
    public CollectionBaseInfo baseInfo = null!;
    public CollectionCheckAtt checkatt = null!;

    /// <summary>
    /// Starts at -1, which is no tab, so that the opening call with tab 0 is not taken for a
    /// repeat.
    /// </summary>
    public int curtype = -1;
    private int allCount = -1;

    /// <summary>
    /// Indexed like page, so the order must match the tabs and there must be an entry for each
    /// page.
    /// </summary>
    private static readonly ShuShuPageAtt[] PageEvents =
    [
        ShuShuPage.藏品界面,
        ShuShuPage.藏品套装界面,
        ShuShuPage.藏品可升级界面,
    ];

    public override void OnClickBackGround()
    {
        CloseSelf();
        ClientEntry.Global.RefreshCollectionHero();
    }

    public void OnClickToggle(int tab)
    {
        if (tab == curtype)
            return;
        curtype = tab;
        // This tab has no page: it opens another window and leaves the present page showing. The
        // callback puts the tab bar back on the first tab.
        if (tab == (int)CollectionPageType.Resoleve)
        {
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UICollectionResolve,
                () => tabs.SelectedIndex = 0,
                new Utils.UIParameter.UICollectionResolve()
            );
            return;
        }
        for (var i = 0; i < page.Length; i++)
        {
            page[i].SetActive(i == tab);
            if (i == tab)
            {
                page[i].SetData((CollectionPageType)tab, OnClickEvent);
                ChannelLogic.SendPageEvent(PageEvents[i]);
            }
        }
    }

    public void CheckAtt() => checkatt.Show();

    public void OpenResolvePage() =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UICollectionResolve, new Utils.UIParameter.UICollectionResolve());

    protected override void OnInitDisplay()
    {
        SetOwnedLabel();
        // The views need the panel before they build anything, because each section copies the
        // reference when it is created.
        foreach (var view in page)
            view.baseInfo = baseInfo;
        OnClickToggle(0);
        baseInfo.SetActive(false);
        checkatt.SetActive(false);
        GlobalComponent.UpdateCollectionPage += UpdatePage;
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay()
    {
        // The event is static and would otherwise keep calling into the destroyed window. Removing
        // a handler that was not attached does nothing.
        GlobalComponent.UpdateCollectionPage -= UpdatePage;
        ClientEntry.Global._ItemChangeEvent -= baseInfo.UpdatePage;
    }

    private void OnClickEvent(DRCollection row)
    {
        baseInfo.SetData(row);
        ChannelLogic.SendPageEvent(ShuShuPage.藏品信息界面);
    }

    private void SetOwnedLabel()
    {
        // Counted once for each window; -1 means not counted yet, so that even an empty table is
        // read a single time.
        if (allCount < 0)
            allCount = Utils.Table.Rows<DRCollection>().Count;
        owned.SetText("UICollection_AllCount", $"{ClientEntry.Global.CollectionDatas.Datas.Count}/{allCount}");
    }

    private void UpdatePage()
    {
        // A page that has not been opened yet has no sections, and its update does nothing.
        foreach (var view in page)
            view.UpdatePage();
        SetOwnedLabel();
        RedDotManage.UpdateRedHot(RedDotType.Collection);
    }
}
