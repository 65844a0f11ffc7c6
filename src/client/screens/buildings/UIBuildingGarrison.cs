/*
 * Puts a hero into one garrison place of a building or takes one out. The controller stores the
 * place and the building id and collects the building's skills; Refresh draws the building and
 * hands the list its candidates, with OnClickInvoke as their click action. OnClickInvoke edits
 * RoleIds in the player's record, copies the result to Heros, sends it and closes the window.
 */
using proto.building;

namespace Lanternmarch.Client;

public sealed class DataUIBuildingGarrison : IUIDisplayData
{
    public int BuildId;
    public int SetupPos;
    public List<DRBuildingSkill> buildingSkills = [];
}

public sealed class ControllerUIBuildingGarrison : UIController<DataUIBuildingGarrison, (int, int)>
{
    /// <summary>
    /// Both halves of the parameter are ints, so the compiler would not catch a swap: the place,
    /// counted from 0, comes first and the building id second, as ConditionSetupHero passes them.
    /// </summary>
    protected override void OnInitDisplayData((int, int) parameter)
    {
        (DisplayData.SetupPos, DisplayData.BuildId) = parameter;
        // The list object is kept and refilled, so it is emptied first; a missing table row leaves
        // it empty.
        DisplayData.buildingSkills.Clear();
        if (Utils.Table.Load<DRBuilding>(DisplayData.BuildId) is { } building)
            DisplayData.buildingSkills.AddRange(
                ControllerUIBuildingUpgrade.SkillsOf(building, ClientEntry.Global.GetBuilding(DisplayData.BuildId))
            );
        DisplayDataChange();
    }
}

/// <summary>Chooses the hero for one garrison place among those whose awakened skill serves the building.</summary>
public sealed class UIBuildingGarrison : UIDisplay<DataUIBuildingGarrison>
{
    public OSAGridAdapter list = null!;
    public Image Icon = null!;
    public Text nameLabel = null!;
    public Text lvLabel = null!;
    public HeroSkillItemPrefab[] Skills = [];
    public GameObject tips = null!;

    /// <summary>A copy of the building's garrison.</summary>
    public List<string> Heros { get; private set; } = [];

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>The candidates in the order shown: those garrisoned here, then those with this building's skill, then
    /// by stars, level and table id.</summary>
    public static List<HeroCardModel> Candidates(int buildId) =>
        GlobalComponent.Garrison.Candidates(
            Global.HeroCards,
            hero => hero.Keeper,
            buildId,
            Global.GetBuilding(buildId)
        );

    public void Refresh()
    {
        var record = Global.GetBuilding(DisplayData.BuildId);
        // Made anew on each refresh, so the list shown here is separate from the one in the
        // player's record. No record gives an empty list, which brings up the tips.
        Heros = [.. record?.RoleIds ?? []];
        tips.SetActive(Heros.Count == 0);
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

        var building = Utils.Table.Load<DRBuilding>(DisplayData.BuildId);
        nameLabel.SetText(building?.Name);
        lvLabel.SetText("Tips_PlayerLv", record?.Level ?? 1);
        // A building with a prefab is shown by it at the icon's place; one without a prefab, or a
        // missing row, goes to the sprite loader.
        if (building is { BuildingPrefab.Length: > 0 })
            Utils.Actor.LoadUIPrefabAsync(building.BuildingPrefab, Icon.Transform);
        else
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(building, nameof(DRBuilding.BuildingPic), Icon);
        list.WhenInitialized(UpdateList);
    }

    public void UpdateList() =>
        list.SetItems(
            Candidates(DisplayData.BuildId)
                .Select(hero => new HeroCardIconModel(
                    hero,
                    PageType.Building,
                    OnClickInvoke,
                    Heros,
                    DisplayData.BuildId
                ))
        );

    public void OnClickInvoke(string heroid)
    {
        // The change is made in the player's state before the request, whatever the server answers.
        if (Global.GetBuilding(DisplayData.BuildId) is not { } record)
            record = Global.Building[DisplayData.BuildId] = new Building { Id = DisplayData.BuildId };

        // A hero already set up is taken out. Otherwise, with a and b in place, c for place 0
        // gives c, b, and c for place 2 gives a, b, c. A place further beyond the end still
        // appends, so the list has no gaps.
        if (Global.HeroIsSetup(heroid))
            record.RoleIds.Remove(heroid);
        else if (DisplayData.SetupPos < record.RoleIds.Count)
            record.RoleIds[DisplayData.SetupPos] = heroid;
        else
            record.RoleIds.Add(heroid);

        Heros = [.. record.RoleIds];
        // The request carries the whole garrison in its order, not just the hero that changed.
        Global.RpcBuildingSetHeros(DisplayData.BuildId, Heros).Forget();
        CloseSelf();
    }

    public void OnClickAddition() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIBuildingAddition, DisplayData.BuildId);

    public void OnClickSortSkillLevel() { }

    public void OnClickSortHeroLevel() { }

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.建筑选择驻守角色界面);

    protected override void OnRefreshView(object? customParam) => Refresh();
}
