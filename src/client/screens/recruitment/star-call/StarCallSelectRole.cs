/*
 * Lets the player pick one reward from a pool's selectable entries and sends the pick. SetData
 * turns the current choice into an ItemId and BuildList makes the icons; each click changes ItemId
 * and runs Mark, which repaints icons and preview. OnClickOkBtn sends the choice, and its callback
 * closes the page before telling the opener to update. A separate small component shows a single
 * reward's icon and opens the window that fits its type.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>The choice of the wished hero among a star call's offers.</summary>
public sealed class StarCallSelectRole : GameComponent
{
    public ItemCommonPrefab iconTemplate = null!;
    public Transform iconRoot = null!;
    public ItemCommonPrefab choiceIcon = null!;
    public Transform root = null!;

    /// <summary>Stands on the pedestal until a hero is chosen.</summary>
    public GameObject? unchosen;

    /// <summary>The confirm button, greyed until there is a choice.</summary>
    public GameObject? Ok;

    private DRGachaSchedule? curtable;
    /// <summary>
    /// Runs parallel to awardList: the id at an index belongs to the icon at that index, so both
    /// must be filled together.
    /// </summary>
    private readonly List<int> idList = [];
    private readonly List<ItemCommonPrefab> awardList = [];
    /// <summary>
    /// Id of the chosen reward, with 0 for no choice.
    /// </summary>
    private int ItemId;
    private Action? UpdatePage;
    private readonly FigureSlot _figure = new();

    private static GlobalComponent Global => ClientEntry.Global;

    public void SetData(DRGachaSchedule? table, Action? _UpdatePage, int index)
    {
        UpdatePage = _UpdatePage;
        if (table is null)
        {
            SetActive(false);
            return;
        }

        curtable = table;
        // The index counts from one, so 3 reads entry 2. Zero, an index past the end or a drop
        // without an id all give no choice.
        ItemId =
            index >= 1 && index <= table.SelectContent.Count
                ? HeroOf(table.SelectContent[index - 1].inters[1]) ?? 0
                : 0;
        BuildList();
        SetActive(true);
    }

    public void OnClickOkBtn()
    {
        if (ItemId <= 0)
        {
            // Nothing is sent without a choice; the player is told what to do instead.
            Utils.UI.OpenUITips("StarCall_Choose");
            return;
        }
        if (curtable is not { } table)
            return;

        // Sent as a position counted from one: the third id in the list goes out as 3.
        var seq = idList.IndexOf(ItemId) + 1;
        Global
            .ReqGachaSelect(
                new GachaSelectDropReq { Id = table.Id, Seq = seq },
                () =>
                {
                    SetActive(false);
                    UpdatePage?.Invoke();
                },
                ItemId
            )
            .Forget();
    }

    /// <summary>
    /// Only a chosen hero has this detail page; a chosen item or piece of equipment opens nothing.
    /// </summary>
    public void CheckRolInfo()
    {
        if (Utils.Game.GetItemType(ItemId) == TableType.Role)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroDetail, new Utils.UIParameter.UIHeroDetail { RoleId = ItemId });
    }

    private static int? HeroOf(int dropId) =>
        Utils.Table.Load<DRDrop>(dropId, errorLog: false)?.RegularDrop.LastOrDefault()?.inters.FirstOrDefault();

    private void BuildList()
    {
        // Icons are made once; while the list has entries, a call only repaints the marks.
        if (awardList.Count > 0)
        {
            Mark();
            return;
        }

        foreach (var entry in curtable!.SelectContent)
        {
            if (
                Utils.Table.Load<DRDrop>(entry.inters[1], errorLog: false)?.RegularDrop.FirstOrDefault()?.inters
                is not [var id, var count, ..]
            )
                continue;

            idList.Add(id);
            var icon = Utils.UI.InstantiateUI(iconTemplate, iconRoot);
            icon.GameObject.SetActive(true);
            icon.RefreshData(id, count);
            icon.RegistInvoke(_ =>
            {
                // Clicking the chosen icon takes the choice back. With 1001 chosen, a click on
                // 1001 gives 0 and a click on 1002 gives 1002.
                ItemId = ItemId == id ? 0 : id;
                Mark();
            });
            awardList.Add(icon);
        }
        Mark();
    }

    /// <summary>
    /// The icon's received mark serves as the selection mark here, and is set or cleared on all
    /// icons so that an earlier choice loses it.
    /// </summary>
    private void Mark()
    {
        foreach (var (index, icon) in awardList.Index())
            icon.SetIsRecevied(idList[index] == ItemId);
        UpdataPage();
    }

    private void UpdataPage()
    {
        // Only a hero has a figure; for another kind of reward this stays null and choiceIcon
        // shows the reward instead.
        var hero =
            Utils.Game.GetItemType(ItemId) == TableType.Role ? Utils.Table.Load<DRRole>(ItemId, errorLog: false) : null;
        _figure.Show(hero?.Model ?? "", root);
        unchosen?.SetActive(ItemId == 0);
        Ok?.GetComponent<Image>().SetGray(ItemId == 0);
        if (ItemId == 0)
        {
            choiceIcon.GameObject.SetActive(false);
            return;
        }
        if (hero is not null)
        {
            choiceIcon.GameObject.SetActive(false);
            return;
        }
        choiceIcon.GameObject.SetActive(true);
        choiceIcon.RefreshData(ItemId, 1);
    }
}

/// <summary>A reward's icon in a star call's layout, which opens the reward's details.</summary>
public sealed class StarCallAward : GameComponent
{
    public Image icon = null!;
    public int itemId;

    /// <summary>
    /// Resolved once in Start, so itemId has to be set before then; OnClickItem picks its window by
    /// this.
    /// </summary>
    private TableType TableType;

    public void OnClickItem()
    {
        switch (TableType)
        {
            case TableType.Equip:
                Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipInfor, ("", itemId));
                break;
            case TableType.Role:
                Utils.UI.OpenUI(
                    Const.Path.PrefabUI.UIHeroDetail,
                    new Utils.UIParameter.UIHeroDetail { RoleId = itemId }
                );
                break;
            case TableType.Item:
                Utils.UI.OpenUI(Const.Path.PrefabUI.UIItemInfo, itemId);
                break;
        }
    }

    protected override void Start()
    {
        if (itemId <= 0)
            return;

        TableType = Utils.Game.GetItemType(itemId);
        // The icon comes from the row of the matching table; another type or a missing row leaves
        // the image as the layout has it.
        GameDataRowBase? row = TableType switch
        {
            TableType.Equip => Utils.Table.Load<DREquipment>(itemId, errorLog: false),
            TableType.Role => Utils.Table.Load<DRRole>(itemId, errorLog: false),
            TableType.Item => Utils.Table.Load<DRItem>(itemId, errorLog: false),
            _ => null,
        };
        if (row is not null)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, "Icon", icon);
    }
}
