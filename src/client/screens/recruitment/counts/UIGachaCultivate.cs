/*
 * Lists the star-level rewards of one featured hero and lets the player claim them. On opening,
 * the window gathers the DRRoleCultivate rows of the activity's group, takes the hero from the
 * first of them, reads the player's progress and fills the list. Each row becomes a
 * RoleCultivateModel carrying the star count and claim record of that moment, from which
 * RoleCultivatePrefab works out its state. A claim travels from the cell through the model's
 * callback to the window, which rereads the progress and builds new models, since the old ones
 * keep their old values.
 */
using proto.activity;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIGachaCultivate : IUIDisplayData
{
    public Utils.UIParameter.UIGachaCultivate? data;
}

public sealed class ControllerUIGachaCultivate()
    : ParameterController<DataUIGachaCultivate, Utils.UIParameter.UIGachaCultivate>(
        (data, parameter) => data.data = parameter
    );

/// <summary>The featured hero's star rewards: one for each star level that the player's hero reaches.</summary>
public sealed class UIGachaCultivate : UIDisplay<DataUIGachaCultivate>
{
    public OSAListAdapter itemlist = null!;
    public ItemCommonPrefab item = null!;
    public CountdownCommon countdown = null!;

    private List<DRRoleCultivate> tableList = [];
    private DRRole? roletable;
    private ActivityRoleCultivateData? data;
    private int rolestar;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround()
    {
        DisplayData.data?.UpdatePage?.Invoke();
        CloseSelf();
    }

    /// <summary>
    /// Needs roletable to be set before it can find the star count. Where the activity or the hero
    /// has no entry, the former values stay, so rolestar is still 0 if none was ever found, and the
    /// cells show that as locked.
    /// </summary>
    public void UpdateData()
    {
        if (DisplayData.data?.table is not { } table)
            return;

        data = Global._RoleCultivateInfo.Data.GetValueOrDefault(table.Id) ?? data;
        if (data is not null && roletable is not null && data.RoleStar.TryGetValue(roletable.Id, out var star))
            rolestar = star;
    }

    public void UpdateItmeList() =>
        itemlist.SetItems(
            tableList.Select((row, index) => new RoleCultivateModel(row, rolestar, data, OnReceive, index))
        );

    public void OnReceive(DRRoleCultivate? row) =>
        Global.ClaimCultivateAward(
            row,
            rolestar,
            data,
            DisplayData.data?.table?.Id,
            () =>
            {
                // The reply can arrive after the window is gone, when its list must not be
                // touched. Closing by the background has by then already called UpdatePage.
                if (IsDestroyed)
                    return;
                UpdateData();
                UpdateItmeList();
                DisplayData.data?.UpdatePage?.Invoke();
            }
        );

    protected override void OnInitDisplay()
    {
        if (DisplayData.data?.table is not { } table)
            return;

        foreach (var row in Utils.Table.Rows<DRRoleCultivate>().Where(row => row.Group == table.RelatId))
        {
            // The group's first row stands for the whole group: its Roleid gives the hero whose
            // stars are counted and the icon at the head of the window. An empty group leaves
            // roletable null and the list empty.
            if (tableList.Count == 0)
            {
                roletable = Utils.Table.Load<DRRole>(row.Roleid, errorLog: false);
                item.RefreshData(row.Roleid, 0);
            }
            tableList.Add(row);
        }
        // The end time belongs to the activity now open under this type and subtype, looked up by
        // that activity's own id. If none is open or it has no info entry, the countdown is left
        // alone.
        if (
            Global.GetOpenActivityType((ActivityType)table.ActivityType).GetValueOrDefault((ActivitySubType)table.Type)
                is { } open
            && Global.ActivityInfoList.Infos.GetValueOrDefault(open.Id) is { } window
        )
            countdown.SetCountDown(window.EndTime);
        // Comes after the loop because the star lookup uses the roletable set there.
        UpdateData();
        itemlist.WhenInitialized(UpdateItmeList);
    }

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>One star level's reward of the featured hero.</summary>
public sealed class RoleCultivateModel(
    DRRoleCultivate table,
    int rolestar,
    ActivityRoleCultivateData? culData,
    Action<DRRoleCultivate?> onReceive,
    int index
) : OSABaseModel
{
    public DRRoleCultivate table = table;
    public int rolestar = rolestar;
    public ActivityRoleCultivateData? culData = culData;
    public Action<DRRoleCultivate?> OnReceive = onReceive;
    public int index = index;
}

/// <summary>The cell of a star level: its rewards, and locked, claimable or claimed.</summary>
public sealed class RoleCultivatePrefab : OSABaseItem
{
    public OSAGridAdapter itemlist = null!;
    public Text title = null!;
    public Text level = null!;
    public Text btnTxt = null!;
    public Text condition = null!;
    public Image poleImg = null!;
    public Image btnImg = null!;
    public GameObject receiveBtn = null!;
    public GameObject receivedObj = null!;
    public GameObject lockObj = null!;
    public Sprite?[] poleSprite = [];
    public Image[] grayImg = [];

    private RoleCultivateModel? data;
    /// <summary>
    /// Becomes true once the reward grid has been filled for the first time; from then on
    /// UpdateViews fills it directly instead of waiting for its initialisation.
    /// </summary>
    private bool isRefresh;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not RoleCultivateModel cell)
            return;

        data = cell;
        var row = cell.table;
        GameObject.Name = $"Star{row.RoleStar}";
        title.SetText("UIGachaCultivate_title", row.RoleStar);
        level.SetText("UIGachaCultivate_level", row.RoleStar);
        // Puts back the claimable look first, since the cell may still show the state of an
        // earlier model; the branches below change just what differs.
        receiveBtn.SetActive(true);
        receivedObj.SetActive(false);
        lockObj.SetActive(false);
        condition.SetTextEx("");
        btnTxt.SetText("Btn_Task_Take");
        poleImg.Sprite = poleSprite.ElementAtOrDefault(0) ?? poleImg.Sprite;
        bool attained;
        // The order of the tests matters: a hero without stars locks the cell before the claim
        // record is looked at, and a claimed row is settled before its star level is compared.
        // With rolestar 3, an unclaimed row for star 2 is claimable and one for star 4 is locked.
        if (cell.rolestar < 1)
        {
            lockObj.SetActive(true);
            condition.SetText("UIGachaCultivate_unlock", row.RoleStar);
            btnTxt.SetText("UIGachaCultivate_unlock", row.RoleStar);
            attained = false;
        }
        else if (cell.culData?.Reward.ContainsKey(row.Id) == true)
        {
            receivedObj.SetActive(true);
            receiveBtn.SetActive(false);
            poleImg.Sprite = poleSprite.ElementAtOrDefault(1) ?? poleImg.Sprite;
            attained = true;
        }
        else if (cell.rolestar < row.RoleStar)
        {
            lockObj.SetActive(true);
            condition.SetText("UIGachaCultivate_unlock", row.RoleStar);
            attained = false;
        }
        else
        {
            poleImg.Sprite = poleSprite.ElementAtOrDefault(1) ?? poleImg.Sprite;
            attained = true;
        }
        // Claimed and claimable rows both count as attained and keep their colours; the two locked
        // cases turn grey.
        foreach (var image in grayImg)
            image.SetGray(!attained);
        btnImg.SetGray(!attained);
        if (isRefresh)
            UpdateItemList();
        else
            itemlist.WhenInitialized(UpdateItemList);
    }

    public void UpdateItemList()
    {
        if (data is null)
            return;

        isRefresh = true;
        // One flag serves all icons of the row, because a star level is claimed as a whole. No
        // claim record counts as not received.
        var received = data.culData?.Reward.ContainsKey(data.table.Id) ?? false;
        itemlist.SetItems(data.table.Reward.Select(entry => new ItemCommonModel(entry.Key, entry.Value, 0, received)));
    }

    public void OnReceive() => data?.OnReceive(data.table);
}
