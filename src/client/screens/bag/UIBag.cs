/*
 * Shows the bag under three tabs: items, fragments and equipment. A tab change sets Bag, reports
 * the page and calls UpdateList, which chooses the grid, the buttons and the source of the
 * entries. The controller also listens for item and equipment changes and answers them with
 * DisplayDataChange. Items and equipment share one grid, while fragments have their own.
 */
namespace Lanternmarch.Client;

public sealed class DataUIBag : IUIDisplayData;

public sealed class ControllerUIBag : UIController<DataUIBag>
{
    protected override void OnInitDisplayData()
    {
        SetGlobalDataChangeCall<EquipModel>(RefreshData);
        SetGlobalDataChangeCall<ItemModel>(RefreshData);
        // Called once by hand, as the two registrations only cover later changes.
        RefreshData();
    }

    private void RefreshData() => DisplayDataChange();
}

/// <summary>The player's items, fragments and equipment.</summary>
public sealed class UIBag : UIDisplay<DataUIBag>
{
    /// <summary>Items and equipment.</summary>
    public OSAGridAdapter list = null!;
    public OSAGridAdapter fragment = null!;
    public GameObject AutoUseBreak = null!;
    public GameObject AutoUseChest = null!;

    /// <summary>Shown with the fragments: it explains what they are for.</summary>
    public GameObject DebrisHelp = null!;

    public enum BagType
    {
        Item = 1,
        Debris = 2,
        Equip = 3,
    }

    public BagType Bag { get; private set; } = BagType.Item;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>
    /// Tabs count from 0 and BagType from 1, so tab 2 becomes Equip.
    /// </summary>
    public void OnSelectTab(int index) => OnClickBagType(index + 1);

    public void OnClickBagType(int type)
    {
        if (Bag == (BagType)type)
            return;

        // Set before the calls below, since ReportPage and UpdateList both read it.
        Bag = (BagType)type;
        ReportPage();
        // This grid serves both items and equipment, so entries of one kind are cleared before the
        // other kind is filled in.
        list.ClearItemsAndUpdate();
        UpdateList();
    }

    public void OnClickSynthesis() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroFragmentSynthesis);

    public void OnClickDebrisHelp() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIDebrisInfo, 0);

    public void OnClickAutoUse()
    {
        // Equipment has no automatic use; past this point the tab is either fragments or items.
        if (Bag == BagType.Equip)
            return;

        var fragments = Bag == BagType.Debris;
        var proposal = fragments ? Global.GetAutoUseBreakChest() : Global.GetAutoUseRandomChest();
        // An empty proposal gets a tip, so the confirmation never opens without entries.
        if (proposal.Count == 0)
            Utils.UI.OpenUITips(fragments ? "Tips_NoFragment" : "Tips_NoBox");
        else
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIAutoUse, (fragments, proposal));
    }

    protected override void OnInitDisplay() => ReportPage();

    protected override void OnRefreshView(object? customParam) => UpdateList();

    private static IEnumerable<CommonIconModel> Sorted(List<ItemModel> items, bool asFragments)
    {
        // Sorts the given list in place, whereas the equipment branch in UpdateList uses Order and
        // leaves EquipList as it was.
        items.Sort(Global.SortItem);
        return items.Select(item => new CommonIconModel(item, asFragments));
    }

    private void UpdateList()
    {
        list.SetActive(Bag != BagType.Debris);
        fragment.SetActive(Bag == BagType.Debris);
        DebrisHelp.SetActive(Bag == BagType.Debris);
        // Each button needs both its own tab and its own privilege, so at most one of the two is
        // visible.
        AutoUseChest.SetActive(Bag == BagType.Item && Global.EnablePrivilege(PrivilegeType.AutoUseChest));
        AutoUseBreak.SetActive(Bag == BagType.Debris && Global.EnablePrivilege(PrivilegeType.AutoUseBreakChest));
        if (Bag == BagType.Debris)
            fragment.SetItems(Sorted(Global.GetShowDebris(), asFragments: true));
        else if (Bag == BagType.Item)
            list.SetItems(Sorted(Global.GetNormalShowItems(), asFragments: false));
        else
            list.SetItems(
                Global
                    .EquipList.Order(Comparer<EquipModel>.Create(Global.SortEquip))
                    .Select(piece => new CommonIconModel(piece))
            );
    }

    private void ReportPage() =>
        ChannelLogic.SendPageEvent(
            Bag switch
            {
                BagType.Item => ShuShuPage.道具背包页面,
                BagType.Debris => ShuShuPage.碎片背包页面,
                _ => ShuShuPage.装备背包页面,
            }
        );
}
