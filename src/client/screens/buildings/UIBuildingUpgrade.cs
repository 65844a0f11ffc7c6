/*
 * Shows one building and asks the server for its next level. The controller's Parse gathers the
 * table row, the player's record, the skills and the upgrade step; it runs on opening and again
 * when a change of "Building" is reported. UIBuildingUpgrade.Refresh draws these and stores the
 * answer of CanUpgrade in State, on which the upgrade button relies. ConditionSetupHero draws a
 * garrison place and opens UIBuildingGarrison for it; it counts places from 0, while the unlock
 * table counts them from 1.
 */
using proto.building;

namespace Lanternmarch.Client;

public sealed class DataUIBuildingUpgrade : IUIDisplayData
{
    public DRBuilding? Build;
    public DRBuildingUpgrade? upgrade;
    public List<DRBuildingSkill> buildingSkills = [];
    public Building? BuildingData;
}

public sealed class ControllerUIBuildingUpgrade : UIController<DataUIBuildingUpgrade, int>
{
    private int _BuildId;

    /// <summary>The skills of a building: those its record holds, or those of its level for each of its groups.</summary>
    public static List<DRBuildingSkill> SkillsOf(DRBuilding building, Building? record)
    {
        // Ids without a table row load as null and drop out through OfType, so the result may be
        // shorter than ActiveSkills.
        if (record is not null)
            return
            [
                .. record.ActiveSkills.Select(id => Utils.Table.Load<DRBuildingSkill>(id)).OfType<DRBuildingSkill>(),
            ];

        // Read into a list once, since the rows are searched again for each group. Without a
        // record the rows of level 0 stand for the building's skills.
        var rows = Utils.Table.Rows<DRBuildingSkill>().ToList();
        return [.. building.BuildingSkill.SelectMany(group => rows.Where(row => row.Lv == 0 && row.Group == group))];
    }

    /// <summary>
    /// Fills the data without announcing it, so a caller has to follow with DisplayDataChange, as
    /// RefreshData and OnInitDisplayData do.
    /// </summary>
    public void Parse(int buildid)
    {
        DisplayData.Build = Utils.Table.Load<DRBuilding>(buildid);
        DisplayData.BuildingData = ClientEntry.Global.GetBuilding(buildid);
        DisplayData.buildingSkills.Clear();
        if (DisplayData.Build is not { } building)
            return;

        // A building without a record counts as level 0, and its upgrade step is looked up from
        // there.
        var level = DisplayData.BuildingData?.Level ?? 0;
        DisplayData.buildingSkills.AddRange(SkillsOf(building, DisplayData.BuildingData));
        DisplayData.upgrade = BuildingStep.Find(building, level);
    }

    public void RefreshData()
    {
        Parse(_BuildId);
        DisplayDataChange();
    }

    protected override void OnInitDisplayData(int parameter)
    {
        // Changes reported under this name come back through RefreshData. OnClickUpgrage asks for
        // no redraw itself, so this is the way a changed record reaches the window.
        SetGlobalDataChangeCall("Building", RefreshData);
        _BuildId = parameter;
        Parse(_BuildId);
        DisplayDataChange();
    }
}

/// <summary>One building of the city: its level and skills, what it gives, its garrison and its next level's price.</summary>
public sealed class UIBuildingUpgrade : UIDisplay<DataUIBuildingUpgrade, ControllerUIBuildingUpgrade>
{
    private const int PropertyBuilding = 1;

    public Text nameLabel = null!;
    public Text lvLabel = null!;
    public Image Icon = null!;
    public HeroSkillItemPrefab[] Skills = [];
    public BuildProduce Produce = null!;
    public BuildStroageLimit Stroage = null!;
    public Text? Limit;
    public ItemCommonConsume[] Cost = [];
    public ConditionSetupHero[] Head = [];
    public GameObject PropertyRoot = null!;
    public Image Upgrade = null!;
    public Text Desc = null!;
    public Text[] Attributes = [];
    public GameObject UpGrade = null!;
    public GameObject[] Garrison = [];

    /// <summary>Whether the last test found the upgrade possible.</summary>
    public bool State { get; private set; }

    private static GlobalComponent Global => ClientEntry.Global;

    private int BuildId => DisplayData.Build?.Id ?? 0;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickUpgrage()
    {
        // State is the answer from the last Refresh; the costs are not tested again at the click.
        if (!State)
            return;
        // Raised before the request is sent, so that it is already set when the answer arrives.
        GlobalComponent.ShowTotalPowerChange = true;
        Global.RpcBuildingUpgradeLevel(BuildId, null, true).Forget();
    }

    public void OnClickInfomation() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIBuildingAddition, BuildId);

    public void OnClickOnekySetUp() { }

    public void Refresh()
    {
        if (DisplayData.Build is not { } building)
            return;

        UpGrade.SetActive(RedDotManage.CheckCustomArgs(RedDotType.BuildUpgrade, building.Id));
        foreach (var (slot, badge) in Garrison.Index())
            badge.SetActive(RedDotManage.CheckCustomArgs(RedDotType.BuildGarrison, building.Id, slot));

        nameLabel.SetText(building.Name);
        var level = DisplayData.BuildingData?.Level ?? 0;
        lvLabel.SetText("Tips_PlayerLv", level);
        if (building.BuildingPrefab.Length > 0)
            Utils.Actor.LoadUIPrefabAsync(building.BuildingPrefab, Icon.Transform);
        else
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(building, nameof(DRBuilding.BuildingPic), Icon);

        foreach (var (index, icon) in Skills.Index())
        {
            if (DisplayData.buildingSkills.ElementAtOrDefault(index) is { } skill)
            {
                icon.Show();
                icon.SetData(true, skill);
            }
            else
                icon.Hide();
        }

        var property = building.Type == PropertyBuilding;
        Produce.Refresh(building.Id);
        Stroage.Refresh(building.Id);
        PropertyRoot.SetActive(property);
        Produce.SetActive(!property);
        Stroage.SetActive(!property);

        // Hidden first, because Zip reaches as many widgets as there are materials: going from
        // three materials to two would leave the third widget on show. With no upgrade step they
        // stay hidden.
        Array.ForEach(Cost, widget => widget.Hide());
        var materials = DisplayData.upgrade?.Material ?? [];
        foreach (var (widget, (item, count)) in Cost.Zip(materials))
        {
            widget.Show();
            widget.Refresh(count, item, Global.GetItemCount(item));
        }

        foreach (var (index, slot) in Head.Index())
            slot.Refresh(index, level, building.Id);

        // Blanked for the same reason: a step with fewer attributes than the one before would
        // leave old text in the last labels.
        Array.ForEach(Attributes, label => label.SetTextEx(""));
        foreach (var (label, (attribute, value)) in Attributes.Zip(DisplayData.upgrade?.AttrEft ?? []))
            label.SetTextEx(
                $"{Utils.Attributes.GetAttributeDesc(attribute)} +{Utils.Attributes.GetAttributeValue(attribute, value)}"
            );

        // desc is a text key in both cases: the caption for a possible upgrade, or the reason
        // against it.
        State = CanUpgrade(out var desc);
        Desc.SetText(desc);
        if (State)
            Utils.SetUIMatNormal(Upgrade);
        else
            Utils.SetUIMatGray(Upgrade);
    }

    /// <summary>Materials first, then the other buildings, then the top level.</summary>
    public bool CanUpgrade(out string desc)
    {
        // With no step both loops have nothing to go through, and IsFullLevel then gives "Max".
        var step = DisplayData.upgrade;
        foreach (var (item, count) in step?.Material ?? [])
        {
            if (Global.GetItemCount(item) < count)
            {
                desc = "BattleTips02";
                return false;
            }
        }
        foreach (var (other, needed) in step?.UnlockCondition ?? [])
        {
            // A building without a record fails just like one that is too low: a needed level of 5
            // passes at 5 and fails at 4 or with no record.
            if (Global.GetBuilding(other) is not { } record || record.Level < needed)
            {
                desc = "Tips_NeedBaseLv";
                return false;
            }
        }
        if (IsFullLevel())
        {
            desc = "Max";
            return false;
        }
        desc = "Common_Upgrade";
        return true;
    }

    /// <summary>
    /// A missing step counts as full. With steps for levels 0 to 10 in the group, the step of level
    /// 9 gives false and that of level 10 gives true.
    /// </summary>
    public bool IsFullLevel() =>
        DisplayData.upgrade is not { } step
        || !Utils
            .Table.Rows<DRBuildingUpgrade>()
            .Any(row => row.Group == step.Group && row.BuildingLV > step.BuildingLV);

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.建筑界面);
        // The event takes the record, so opening a building that has none sends the page event
        // alone.
        if (DisplayData.BuildingData is { } record)
            Global.MDEvent_BuildingOperation("查看", record);
    }

    protected override void OnRefreshView(object? customParam) => Refresh();
}

/// <summary>A garrison place: the hero in it, an invitation to add one, or what level opens it.</summary>
public sealed class ConditionSetupHero : GameComponent
{
    public Image Icon = null!;
    public Text Desc = null!;
    public GameObject Add = null!;
    public GameObject LockRoot = null!;

    public int _Index { get; private set; }
    public int _buildId { get; private set; }

    /// <param name="pos">The place's number, counted from 1.</param>
    public static bool GetUnlocked(int pos, int level, int buildId)
    {
        if (Utils.Table.Load<DRBuilding>(buildId, errorLog: false) is not { } building)
        {
            Utils.Debugger.LogError($"not find build {buildId}");
            return false;
        }
        // If GarrisonUnlock maps place 1 to level 1 and place 2 to level 5, place 2 is open from
        // level 5 on, and place 3, having no entry, stays shut at any level.
        return building.GarrisonUnlock.TryGetValue(pos, out var needed) && level >= needed;
    }

    /// <summary>-1 when the place never opens.</summary>
    public static int GetRRequireLevel(int pos, int buildId)
    {
        if (Utils.Table.Load<DRBuilding>(buildId, errorLog: false) is not { } building)
        {
            Utils.Debugger.LogError($"not find build {buildId}");
            return -1;
        }
        return building.GarrisonUnlock.GetValueOrDefault(pos, -1);
    }

    public void Refresh(int index, int buildLevel, int buildId)
    {
        (_Index, _buildId) = (index, buildId);
        // The hero is looked up by the index from 0, but the unlock table is asked with index + 1:
        // the first place is 0 here and 1 there.
        var hero = ClientEntry.Global.GetHeroId(buildId, index);
        var unlocked = GetUnlocked(index + 1, buildLevel, buildId);
        LockRoot.SetActive(!unlocked);
        if (!unlocked)
            Desc.SetText("Tips_BuildingUnlockCondition", GetRRequireLevel(index + 1, buildId));

        // An empty id and an id without a card are both drawn as a vacant place. The invitation to
        // add a hero appears if the place is open; a locked one shows the lock instead.
        if (
            hero.Length == 0
            || ClientEntry.Global.GetHeroCard(hero, Const.TableDefine.Level.TeamType.Normal) is not { } card
        )
        {
            Add.SetActive(unlocked);
            Icon.GameObject.SetActive(false);
            return;
        }
        Add.SetActive(false);
        Icon.GameObject.SetActive(true);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(card.roleTable, nameof(card.roleTable.Icon), Icon);
    }

    /// <summary>
    /// Both values are ints and UIBuildingGarrison reads the place first, so their order has to
    /// stay as it is.
    /// </summary>
    public void OnClickIcon() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIBuildingGarrison, (_Index, _buildId));
}
