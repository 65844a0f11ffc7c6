/*
 * Sets up the tower-defence screen and its fight page, and draws the tower for both the fight page
 * and the study panel. TowerFigure reads the tower's level and chosen skill from the global state
 * at each call, so it must be called again after either changes.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIChallengeTower : IUIDisplayData;

public sealed class ControllerUIChallengeTower : ModeController<DataUIChallengeTower>;

/// <summary>City Defense: the sieges, the city's tower and its skill, and the team that holds the walls.</summary>
public sealed class UIChallengeTower : ModeScreen<DataUIChallengeTower>
{
    public enum PageType
    {
        Fight = 0,
        Develop = 1,
        Formation = 2,
        Count = 3,
    }

    public PageType curPage => (PageType)curPageIndex;

    protected override (TeamType Team, ShuShuPageAtt Page)? Opening => (TeamType.DefenseTower, ShuShuPage.挑战_据点战);
}

/// <summary>The tower's figure, which its chosen skill decides.</summary>
public static class TowerFigure
{
    private const string Folder = "UITower";

    public static void Show(Transform root)
    {
        var global = ClientEntry.Global;
        // Without tower data the figure of level 1 is used; a level with no row leaves the present
        // figure standing.
        if (Utils.Table.Load<DRLevelTowerUp>(global.TowerData?.Level ?? 1) is not { } row)
            return;

        var chosen = global.SelectTowerSkillID;
        // Skill and TowerType1 are matched by position. With skills 11 and 12, choosing 12 gives
        // index 1, no choice gives 0, and an unlisted skill gives 2, one past the last skill.
        var index =
            chosen < 1 ? 0
            : row.Skill.IndexOf(chosen) is var at and >= 0 ? at
            : row.Skill.Count;
        if (index >= row.TowerType1.Count)
        {
            Utils.Debugger.LogError($"{index} Error!");
            return;
        }
        // The old figure goes only after the index has passed, so a bad index does not empty the
        // root.
        root.DestroyChildren();
        Utils.Actor.LoadUIFolderPrefabAsync(row.TowerType1[index], Folder, root);
    }
}

/// <summary>The next siege, with the tower that the heroes will defend.</summary>
public sealed class UIChallengeTowerFightPanel : ClimbFightPage
{
    public Transform TowerRoot = null!;

    protected override LevelType Mode => LevelType.DefenseTower;

    protected override TeamType Team => TeamType.DefenseTower;

    protected override void ShowLevel() => UpdateTower();

    public void UpdateTower() => TowerFigure.Show(TowerRoot);

    public override void OnClickHelp() => Utils.Debugger.Log("T");
}
