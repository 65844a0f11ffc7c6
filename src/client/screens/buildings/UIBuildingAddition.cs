/*
 * Fills a window with a building's production, storage and skills. The controller stores the
 * building id; Refresh reads the table row and the player's record and makes one BuildSkillItem
 * for each skill group in the row. BuildSkillItem.GetSkill picks the level to show and IsActive
 * decides between normal and grey, so without a record the skills are shown grey.
 */
using proto.building;

namespace Lanternmarch.Client;

public sealed class DataUIBuildingAddition : IUIDisplayData
{
    public int BuildId;
}

public sealed class ControllerUIBuildingAddition()
    : ParameterController<DataUIBuildingAddition, int>((data, parameter) => data.BuildId = parameter);

/// <summary>What a building adds: its output and store, and each of its skills, lit while it is active.</summary>
public sealed class UIBuildingAddition : UIDisplay<DataUIBuildingAddition>
{
    private const int PropertyBuilding = 1;

    public Transform Root = null!;
    public GameObject Item = null!;
    public Image BuildIcon = null!;
    public BuildProduce Produce = null!;
    public BuildStroageLimit Stroage = null!;

    public override void OnClickBackGround() => CloseSelf();

    public void Refresh()
    {
        var building = Utils.Table.Load<DRBuilding>(DisplayData.BuildId);
        Produce.Refresh(DisplayData.BuildId);
        Stroage.Refresh(DisplayData.BuildId);
        Produce.SetActive(building?.Type != PropertyBuilding);
        Stroage.SetActive(true);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(building, nameof(DRBuilding.BuildingPic), BuildIcon);

        var record = ClientEntry.Global.GetBuilding(DisplayData.BuildId);
        Root.DestroyChildren();
        // A missing table row gives no groups, so the list stays empty once the old rows are
        // destroyed.
        foreach (var group in building?.BuildingSkill ?? [])
        {
            var row = Instantiate(Item, Root);
            // A copy takes over the active state of its template, so it is switched on whether or
            // not the template was.
            row.SetActive(true);
            row.GetComponent<BuildSkillItem>()?.Refresh(group, record);
        }
    }

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.加成详情);

    protected override void OnRefreshView(object? customParam) => Refresh();
}

/// <summary>One skill of a building: its active level, or its first level in grey.</summary>
public sealed class BuildSkillItem : GameComponent
{
    public HeroSkillItemPrefab Skill = null!;
    public new Text Name = null!;
    public Text Desc = null!;
    public Image Bg = null!;

    /// <summary>
    /// An active skill of this group comes first, and active ids without a table row are passed
    /// over. Otherwise the group's first row in table order is taken; a group with no rows gives
    /// null.
    /// </summary>
    public static DRBuildingSkill? GetSkill(int skillGroup, Building? buildData)
    {
        if (
            buildData
                ?.ActiveSkills.Select(id => Utils.Table.Load<DRBuildingSkill>(id, errorLog: false))
                .FirstOrDefault(row => row?.Group == skillGroup) is
            { } active
        )
            return active;
        return Utils.Table.Rows<DRBuildingSkill>().FirstOrDefault(row => row.Group == skillGroup);
    }

    public static bool IsActive(int skillId, Building? buildData) => buildData?.ActiveSkills.Contains(skillId) ?? false;

    public void Refresh(int skillGroup, Building? buildData)
    {
        if (GetSkill(skillGroup, buildData) is not { } skill)
        {
            Utils.Debugger.LogError($" not find build skill {skillGroup}");
            return;
        }

        // A row from GetSkill's fallback was not found among the active ids, so this also tells
        // which way the row was chosen.
        var active = IsActive(skill.Id, buildData);
        if (active)
        {
            Utils.SetUIMatNormal(Bg);
            Skill.ToNormal();
        }
        else
        {
            Utils.SetUIMatGray(Bg);
            Skill.ToGray();
        }
        Skill.SetData(active, skill);
        Name.SetText(skill.Name);
        Desc.SetText(skill.Desc);
        var backs = ClientEntry.ResourceCache.BuildingSkillRarityBg;
        // Quality 1 takes the first background; a quality of 0 or one beyond the list keeps the
        // sprite already there.
        if (backs.ElementAtOrDefault(skill.Quality - 1) is { } back)
            Bg.Sprite = back;
    }
}
