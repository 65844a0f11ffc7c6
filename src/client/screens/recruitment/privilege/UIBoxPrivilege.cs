/*
 * Shows one box type's privilege levels, page by page. OnInitDisplay groups the table's rows by
 * type; each refresh then picks the list and the player's progress for the type passed in at
 * opening, works out the level held and draws it through UpdatePage. The arrows call UpdatePage
 * alone, so browsing changes the shown level but leaves the held level and the remaining draws as
 * they were. The screens at the end only register their forms.
 */
using proto.shop;

namespace Lanternmarch.Client;

public sealed class DataUIBoxPrivilege : IUIDisplayData
{
    public Utils.UIParameter.UIBoxPrivilege data = new();
}

public sealed class ControllerUIBoxPrivilege()
    : ParameterController<DataUIBoxPrivilege, Utils.UIParameter.UIBoxPrivilege>(
        (data, parameter) => data.data = parameter
    );

/// <summary>A box type's privilege: the player's level and extra draws left today, and what every level gives.</summary>
public sealed class UIBoxPrivilege : UIDisplay<DataUIBoxPrivilege>
{
    private const int FullRate = 10_000;

    public Text level = null!;
    public Text remainTimes = null!;
    public Text box1Tips = null!;
    public Text box2Tips = null!;
    public Button Left = null!;
    public Button Right = null!;
    public ItemCommonPrefab Extra = null!;

    /// <summary>Marks the level that the player holds while the arrows browse the others.</summary>
    public GameObject Held = null!;

    /// <summary>
    /// Rows by box type, in table order. A level's row is found at index level - 1, so each type's
    /// rows must run from level 1 upward without gaps.
    /// </summary>
    private readonly Dictionary<int, List<DRBoxPrivilege>> dict = [];
    private List<DRBoxPrivilege> boxPrivList = [];
    private GachaBoxPrivilegeUint? data;
    private int curLevel;
    private int heldLevel;

    public override void OnClickBackGround()
    {
        GlobalComponent.PopPrivilegePage = null;
        CloseSelf();
    }

    public void OnLeftBtn()
    {
        if (curLevel > 1)
            UpdatePage(curLevel - 1);
    }

    public void OnRightBtn()
    {
        if (curLevel < boxPrivList.Count)
            UpdatePage(curLevel + 1);
    }

    protected override void OnInitDisplay()
    {
        foreach (var row in Utils.Table.Rows<DRBoxPrivilege>())
        {
            if (!dict.TryGetValue(row.Type, out var rows))
                dict[row.Type] = rows = [];
            rows.Add(row);
        }
    }

    protected override void OnRefreshView(object? customParam)
    {
        var type = DisplayData.data.Type;
        // A type without rows, or without progress below, keeps what the last refresh found; on
        // the first refresh that is nothing, and the page stays undrawn.
        boxPrivList = dict.GetValueOrDefault(type) ?? boxPrivList;
        data = ClientEntry.Global.GachaInfo.Privilege.GetValueOrDefault(type) ?? data;
        if (data is null || boxPrivList.Count == 0)
            return;

        // Level 0 shows as level 1, and a level past the table as its last row. Clamp throws when
        // its maximum is below its minimum, so the empty list has to be turned away first.
        var held = heldLevel = Math.Clamp(data.Lv, 1, boxPrivList.Count);
        // ExtraDraw holds the rate at index 0 and the day's extra draws at index 1; a missing
        // entry counts as 0. With 5 extra draws and 3 used, 2 remain.
        var extraDraws = boxPrivList[held - 1].ExtraDraw.ElementAtOrDefault(1);
        remainTimes.SetTextEx(
            $"{Utils.Text.GetLanguageText("AdSkill_Count01")}{Math.Max(0, extraDraws - data.DailyTimes)}"
        );
        // Every refresh returns to the held level, even if the player was browsing another.
        UpdatePage(held);
    }

    private void UpdatePage(int shown)
    {
        curLevel = shown;
        level.SetText("Tips_PlayerLv", curLevel);
        Held.SetActive(curLevel == heldLevel);
        var row = boxPrivList[curLevel - 1];
        Extra.GameObject.SetActive(row.ExtraItem.Count > 0);
        if (row.ExtraItem.Count > 0)
            Extra.RefreshData(row.ExtraItem.Last().Key, row.ExtraItem.Last().Value);
        // Turns ten-thousandths into a whole percentage, rounding down: 1250 gives 12. The long
        // factor keeps the product from overflowing an int.
        var rate = (int)(row.ExtraDraw.ElementAtOrDefault(0) * 100L / FullRate);
        var items = row.ExtraItem.Count == 0 ? 0 : row.ExtraItem.Last().Value;
        box1Tips.SetText(row.Desc.ElementAtOrDefault(0), rate, items, row.ExtraDraw.ElementAtOrDefault(1));
        box2Tips.SetText(row.Desc.ElementAtOrDefault(1), row.Bouns);
        Left.Interactable = curLevel > 1;
        Right.Interactable = curLevel < boxPrivList.Count;
    }
}

public sealed class DataUIRecruit : IUIDisplayData;

public sealed class ControllerUIRecruit : UIController<DataUIRecruit, Utils.UIParameter.UIRecruit>;

/// <summary>A registered form that draws nothing.</summary>
public sealed class UIRecruit : FixedScreen<DataUIRecruit>;

public sealed class DataUITavern : IUIDisplayData;

public sealed class ControllerUITavern : UIController<DataUITavern, Utils.UIParameter.UITavern>;

/// <inheritdoc cref="UIRecruit"/>
public sealed class UITavern : FixedScreen<DataUITavern>;
