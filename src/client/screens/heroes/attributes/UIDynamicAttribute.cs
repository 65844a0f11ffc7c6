/*
 * Lists what awakening or fusion has given one hero. The controller copies the hero and the chosen
 * system from the request, and the screen then shows that system's attributes and rebuilds its
 * list of skills. Awakening skills come from AwakeningPath and fusion skills are worked out here,
 * both as GrowthSkill values, so one DynamicItem can draw either kind.
 */
namespace Lanternmarch.Client;

public sealed class DataUIDynamicAttribute : IUIDisplayData
{
    public HeroCardModel Hero = null!;
    public int System;
}

public sealed class ControllerUIDynamicAttribute
    : UIController<DataUIDynamicAttribute, Utils.UIParameter.DynamicAttribute>
{
    protected override void OnInitDisplayData(Utils.UIParameter.DynamicAttribute request)
    {
        (DisplayData.Hero, DisplayData.System) = (request.Hero, request.SystemId);
        DisplayDataChange();
    }
}

/// <summary>All that awakening or fusion has given a hero, and the skills still to come.</summary>
public sealed class UIDynamicAttribute : UIDisplay<DataUIDynamicAttribute>
{
    public const int Awakening = 1;
    public const int Fusion = 2;

    public Transform Root = null!;
    public DynamicItem Item = null!;
    public GameObject AwakeRoot = null!;
    public GameObject FusionRoot = null!;

    /// <summary>That awakening's rates raise the hero's own attack and health, and not what gear adds to them.</summary>
    public GameObject AwakeNote = null!;
    public CommonAttrubitePrefab[] AwakeAttribute = [];
    public CommonAttrubitePrefab[] FusionAttribute = [];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        var (hero, isAwakening) = (DisplayData.Hero, DisplayData.System == Awakening);
        AwakeRoot.SetActive(isAwakening);
        AwakeNote.SetActive(isAwakening);
        FusionRoot.SetActive(DisplayData.System == Fusion);
        (isAwakening ? AwakeAttribute : FusionAttribute).ShowAttributes(hero);
        Root.DestroyChildren();
        // Opened awakening skills go first; the sort is stable, so combat skills still precede
        // building ones within each half. Fusion skills need no sort, since the opened ones are
        // already a prefix of the list.
        foreach (
            var skill in isAwakening
                ? AwakeningPath.Skills(hero).OrderByDescending(skill => skill.IsOpen)
                : FusionSkills(hero)
        )
            Utils.UI.InstantiateUI(Item, Root).Refresh(skill);
    }

    private static IEnumerable<GrowthSkill> FusionSkills(HeroCardModel hero)
    {
        // The highest count among the fusion rows reached; DefaultIfEmpty turns no rows into 0,
        // where Max alone would throw.
        var opened = Utils
            .Table.Rows<DRRoleFusion>()
            .Where(row => row.Lv <= hero.RoleData.FusionLevel)
            .Select(row => row.FusionCombat)
            .DefaultIfEmpty()
            .Max();
        // The count opens skills from the front of the hero's list: with 2 opened, indexes 0 and 1
        // are open and index 2 is grey.
        return hero.roleTable.FusionCombat.Select((id, index) => new GrowthSkill(id, false, index < opened));
    }
}

/// <summary>A skill with its name and description.</summary>
public sealed class DynamicItem : Behaviour
{
    public Image Bg = null!;
    public Image SkillIcon = null!;
    public Text NameLabel = null!;
    public Text Desc = null!;

    public void Refresh(GrowthSkill skill)
    {
        // The kind decides which table the id is looked up in. If that table has no such row, the
        // icon and texts stay as they were and only the grey changes.
        if (skill.IsBuilding && Utils.Table.Load<DRBuildingSkill>(skill.Id) is { } building)
            Draw(building, building.Name, building.Desc);
        else if (!skill.IsBuilding && Utils.Table.Load<DRSkill>(skill.Id) is { } combat)
            Draw(combat, combat.Name, combat.Desc.FirstOrDefault());
        Bg.SetGray(!skill.IsOpen);
        SkillIcon.SetGray(!skill.IsOpen);
    }

    private void Draw(GameDataRowBase row, string name, string? description)
    {
        SkillIcon.ShowIcon(row);
        NameLabel.SetText(name);
        // A description that merely repeats the name is left blank.
        Desc.SetText(description == name ? "" : description);
    }
}
