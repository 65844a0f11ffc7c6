/*
 * Finds the upgrade row for a building's present level and shows from it what the building yields
 * and stores. Both panels start from BuildingStep.Current and add the player's privilege bonus for
 * that building; when no row is found, Refresh returns and leaves the panel as it was.
 */
namespace Lanternmarch.Client;

/// <summary>Finds what a building costs and yields at a level.</summary>
public static class BuildingStep
{
    /// <summary>
    /// Buildings can share a group of rows, so both the group and the level must match; null if
    /// none does.
    /// </summary>
    public static DRBuildingUpgrade? Find(DRBuilding building, int level) =>
        Utils
            .Table.Rows<DRBuildingUpgrade>()
            .FirstOrDefault(row => row.BuildingLV == level && row.Group == building.UpgradeEft);

    /// <summary>
    /// A building the player has no record of counts as level 0.
    /// </summary>
    public static DRBuildingUpgrade? Current(int buildId) =>
        Utils.Table.Load<DRBuilding>(buildId) is { } building
            ? Find(building, ClientEntry.Global.GetBuilding(buildId)?.Level ?? 0)
            : null;

    /// <summary>
    /// A step that produces nothing gives item 1 with a count of 0, so callers need no empty case.
    /// </summary>
    public static KeyValuePair<int, int> Product(this DRBuildingUpgrade step) =>
        step.ProdNum.LastOrDefault(new KeyValuePair<int, int>(1, 0));
}

/// <summary>What a building produces, privileges included.</summary>
public sealed class BuildProduce : Behaviour
{
    public Image Icon = null!;
    public Text NameLabel = null!;
    public Text TimeLabel = null!;

    public void Refresh(int buildId)
    {
        if (
            BuildingStep.Current(buildId)?.Product() is not var (id, count)
            || Utils.Table.Load<DRItem>(id, errorLog: false) is not { } item
        )
            return;

        var bonus = ClientEntry.Global.GetPrivilegeTotalValue(PrivilegeType.ResourceBuildingOutputAdd, buildId);
        Icon.ShowIcon(item);
        NameLabel.SetText(Utils.Table.Load<DRBuilding>(buildId)?.Name);
        // The bonus is a fraction: 100 with a bonus of 0.25 shows 125, and the cast drops any
        // remainder.
        TimeLabel.SetText("Tips_ProductTime", (int)(count * (1 + bonus)));
    }
}

/// <summary>How much a building can store, and how much of that the player has.</summary>
public sealed class BuildStroageLimit : Behaviour
{
    public Text Count = null!;

    public void Refresh(int buildId)
    {
        if (BuildingStep.Current(buildId) is not { } step)
            return;

        var global = ClientEntry.Global;
        var limit =
            step.Storage * (1 + global.GetPrivilegeTotalValue(PrivilegeType.ResourceBuildingInventoryAdd, buildId));
        // A building without storage hides the whole counter.
        SetActive(limit > 0);
        Count.SetTextEx(
            $"{Utils.Game.GetNumberK((long)limit)}/{Utils.Game.GetNumberK(global.GetItemCount(step.Product().Key))}"
        );
    }
}
