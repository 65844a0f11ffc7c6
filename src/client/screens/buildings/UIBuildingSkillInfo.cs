/*
 * Shows the levels of one building skill together, with those above the given level locked. The
 * controller receives a skill id, loads its row and gathers the rows of the same group. The view
 * fills one BuildingSkillItem for each level it has room for and takes the building's picture and
 * name from the first of these rows.
 */
namespace Lanternmarch.Client;

public sealed class DataUIBuildingSkillInfo : IUIDisplayData
{
    public DRBuildingSkill? Current;
    public List<DRBuildingSkill> BuildingSkills = [];
}

public sealed class ControllerUIBuildingSkillInfo : UIController<DataUIBuildingSkillInfo, int>
{
    protected override void OnInitDisplayData(int parameter)
    {
        DisplayData.Current = Utils.Table.Load<DRBuildingSkill>(parameter);
        DisplayData.BuildingSkills.Clear();
        // The group's rows come in table order. Current's own row is among them, so the list is
        // not empty when Current is set.
        if (DisplayData.Current is { } current)
            DisplayData.BuildingSkills.AddRange(
                Utils.Table.Rows<DRBuildingSkill>().Where(row => row.Group == current.Group)
            );
        DisplayDataChange();
    }
}

/// <summary>Every level of one building skill, and the building it belongs to.</summary>
public sealed class UIBuildingSkillInfo : UIDisplay<DataUIBuildingSkillInfo>
{
    public BuildingSkillItem[] Item = [];
    public HeroSkillItemPrefab Skill = null!;
    public Text SkillName = null!;
    public Image Building = null!;
    public Text BuildingName = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        if (DisplayData.Current is not { } current)
            return;

        Skill.SetData(true, current);
        Skill.CanTouch = false;
        SkillName.SetText(current.Name);
        // Hidden first, because Zip reaches as many items as there are levels: with five items and
        // three levels, two stay hidden.
        Array.ForEach(Item, row => row.Hide());
        // The levels up to the one held are open; only those still to come show the lock.
        foreach (var (row, level) in Item.Zip(DisplayData.BuildingSkills))
        {
            row.Show();
            row.Refresh(level.Id, level.Lv > current.Lv);
        }

        // Index 0 is in range because the list holds at least the row of Current. A building that
        // cannot be loaded is not logged and leaves the name null.
        var building = Utils.Table.Load<DRBuilding>(DisplayData.BuildingSkills[0].LinkBuilding, errorLog: false);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(building, nameof(DRBuilding.BuildingPic), Building);
        BuildingName.SetText(building?.Name);
    }
}

/// <summary>One level of a building skill.</summary>
public sealed class BuildingSkillItem : GameComponent
{
    public Text Level = null!;
    public Text Desc = null!;
    public GameObject Lock = null!;
    public GameObject UnLock = null!;

    public void Refresh(int buildSkillId, bool locked)
    {
        // A missing row leaves the item's texts and lock as they were.
        if (Utils.Table.Load<DRBuildingSkill>(buildSkillId) is not { } row)
            return;
        Level.SetText("Tips_PlayerLv", row.Lv);
        Desc.SetText(row.Desc);
        Lock.SetActive(locked);
        UnLock.SetActive(!locked);
    }
}
