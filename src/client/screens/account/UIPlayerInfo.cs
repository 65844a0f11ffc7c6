/*
 * Shows the player's profile and lets them try on and wear portraits and frames. Opening the
 * screen or changing tab builds a sorted list for the current type, which the grid shows as cells.
 * A tap on a cell comes back through OnClickIconToggle, which previews the row and explains its
 * unlock condition; only OnUseBtn makes the change. The list, curIndex and the toggle group's
 * selectIndex must agree, because the row to wear is found by its place in the list.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIPlayerInfo : IUIDisplayData;

public sealed class ControllerUIPlayerInfo : UIController<DataUIPlayerInfo>;

/// <summary>The player's profile: name, portrait and frame.</summary>
public sealed class UIPlayerInfo : UIDisplay<DataUIPlayerInfo>
{
    private const int AlwaysListed = 1;
    private const int ListedOnceUnlocked = 2;

    public OSAGridAdapter itemlist = null!;
    public Text playerName = null!;
    public Text playerId = null!;
    public Text condition = null!;
    public Image icon = null!;
    public Image iconFrame = null!;

    /// <summary>The large frame on its pedestal below a short list of frames.</summary>
    public Image showcase = null!;
    public GameObject useBtn = null!;
    public UIToggleGroupEx group = null!;

    private List<DRHeadIcon> headIconList = [];
    private HeadIconType curType = HeadIconType.HeadIcon;
    /// <summary>
    /// A place in headIconList, so it has to be reset whenever that list is sorted anew.
    /// </summary>
    private int curIndex;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Portraits and frames are worn side by side, so a row is compared with the stored id of its
    /// own kind.
    /// </summary>
    public static bool IsInUse(DRHeadIcon row) =>
        row.Id == (IsFrame(row) ? Global.StorageData.HeadIconFrameId : Global.StorageData.HeadIconId);

    /// <summary>
    /// The condition decides what Parameter means: the id of a point, role, skin or privilege. A
    /// condition without a case here counts as locked.
    /// </summary>
    public static bool IsUnlockHeadIcon(DRHeadIcon row) =>
        (HeadIconUnlockType)row.UnlockCondition switch
        {
            HeadIconUnlockType.Default => true,
            HeadIconUnlockType.WorldPoint => Global.PointIsComplete(row.Parameter),
            HeadIconUnlockType.GetRole => Global.IsUnlockRole(row.Parameter),
            HeadIconUnlockType.Skin => Global.UnlockRoleSkinList.Contains(row.Parameter),
            HeadIconUnlockType.Privilege => Global.IsExistPrivilegeId(row.Parameter),
            _ => false,
        };

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>A tab is named by the number of its <see cref="HeadIconType"/>.</summary>
    public void OnValueChange(Toggle toggle)
    {
        var type = (HeadIconType)Utils.ConvertInt(toggle.Name);
        // Skips a tab that is switching off and the tab already on show, so the list is rebuilt
        // only for a real change.
        if (!toggle.IsOn || type == curType)
            return;

        curType = type;
        // Cells compare their own index with the group's to show themselves as chosen, so both
        // must be 0 before the new list is built.
        curIndex = group.selectIndex = 0;
        // Puts the worn pieces back, so that something merely tried on in the previous tab does
        // not linger in the preview.
        PreviewInUse();
        UpdateHeadIconList(true);
    }

    public void OnUseBtn()
    {
        // An empty list gives no row, and a locked row is refused here whatever the button's
        // state.
        if (headIconList.ElementAtOrDefault(curIndex) is not { } row || !IsUnlockHeadIcon(row))
            return;

        if (IsFrame(row))
            Global.ChangeHeadIconFrameId(row.Id);
        else
            Global.ChangeHeadIconId(row.Id);
        // The cells are renewed in their old places, so curIndex still names this row. Sorting
        // anew would move the worn row to the front and leave the index on another.
        UpdateHeadIconList(false);
        UpdateInfo(row);
    }

    public void OnClickChangeBtn() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIChangeName);

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.头像界面);
        InitInfo();
        // The grid can take items only once it is initialized, so the first list waits for that.
        itemlist.WhenInitialized(() => UpdateHeadIconList(true));
        Global.PlayerInfoUpdateEvent = InitInfo;
        PreviewInUse();
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// Removes this screen's handler alone; one that another owner has set since stays.
    /// </summary>
    protected override void OnDestoryDisplay() => Global.PlayerInfoUpdateEvent -= InitInfo;

    public static bool IsFrame(DRHeadIcon row) => (HeadIconType)row.Type == HeadIconType.Frame;

    /// <summary>
    /// A row with any other ShowState is never listed, even when it is unlocked.
    /// </summary>
    private static bool IsListed(DRHeadIcon row) =>
        row.ShowState == AlwaysListed || (row.ShowState == ListedOnceUnlocked && IsUnlockHeadIcon(row));

    private void InitInfo()
    {
        // Under its caption, the id has a line of its own beside the portrait, whole and unbroken.
        playerId.SetTextEx(Global.User?.Id ?? "");
        playerName.SetTextEx(Utils.Text.PlayerName(Global.User?.Username));
    }

    private void PreviewInUse()
    {
        foreach (var row in Utils.Table.Rows<DRHeadIcon>().Where(IsInUse))
            Preview(row);
    }

    private void Preview(DRHeadIcon row)
    {
        (IsFrame(row) ? iconFrame : icon).ShowIcon(row);
        if (IsFrame(row))
            showcase.ShowIcon(row);
    }

    /// <param name="update">Lists and sorts anew; otherwise the cells keep their places.</param>
    private void UpdateHeadIconList(bool update)
    {
        if (update)
        {
            // True sorts before false, and ties keep the table's order. Locked A, unlocked B and
            // worn, unlocked C come out as C, B, A, so the piece in use is the one chosen at index
            // 0.
            headIconList =
            [
                .. Utils
                    .Table.Rows<DRHeadIcon>()
                    .Where(row => (HeadIconType)row.Type == curType && IsListed(row))
                    .OrderByDescending(IsInUse)
                    .ThenByDescending(IsUnlockHeadIcon),
            ];
            UpdateInfo(headIconList.FirstOrDefault());
        }
        itemlist.SetItems(
            headIconList.Select(
                (row, index) => new HeadIconPrefabModel(row, index, IsUnlockHeadIcon(row), OnClickIconToggle)
            )
        );
    }

    private void OnClickIconToggle(DRHeadIcon row, int index)
    {
        curIndex = index;
        UpdateInfo(row);
        UpdateHeadIconList(false);
    }

    private void UpdateInfo(DRHeadIcon? row)
    {
        // With an empty list there is no row: the condition and the button are hidden, and the
        // preview stays as it was.
        condition.SetActive(row != null);
        useBtn.SetActive(row != null && IsUnlockHeadIcon(row) && !IsInUse(row));
        if (row == null)
            return;

        Preview(row);
        UpdateCondition(row);
    }

    private void UpdateCondition(DRHeadIcon row)
    {
        switch ((HeadIconUnlockType)row.UnlockCondition)
        {
            case HeadIconUnlockType.Default:
                condition.SetText("PlayerInfo_Default");
                break;
            // Has to stand before the plain GetRole case, which would otherwise ask for a role
            // that the player already has.
            case HeadIconUnlockType.GetRole when IsUnlockHeadIcon(row):
                condition.SetText("Common_Unlocked");
                break;
            case HeadIconUnlockType.GetRole:
                var hero = Utils.Table.Load<DRRole>(row.Parameter)?.Name ?? "";
                condition.SetText("PlayerInfo_IconRequire1", Utils.Text.GetLanguageText(hero));
                break;
            default:
                condition.SetText(row.Desc);
                break;
        }
    }
}
