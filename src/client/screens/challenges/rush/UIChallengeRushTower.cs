using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIChallengeRushTower : IUIDisplayData;

public sealed class ControllerUIChallengeRushTower : ModeController<DataUIChallengeRushTower>;

/// <summary>The Fog Tower: a climb floor by floor, each with its waves and, on some, an effect for either side.</summary>
public sealed class UIChallengeRushTower : ModeScreen<DataUIChallengeRushTower>
{
    public enum RushTowerPage
    {
        Fight = 0,
        Formation = 1,
        Count = 2,
    }

    public RushTowerPage curPage => (RushTowerPage)curPageIndex;

    protected override (TeamType Team, ShuShuPageAtt Page)? Opening => (TeamType.RushTower, ShuShuPage.挑战_试练塔);
}

/// <summary>The next floor, with the effect that helps the heroes first and the one that helps the enemies second.</summary>
public sealed class RushTowerFightPage : ClimbFightPage
{
    public List<ChallengeLevelBuff> LevelBuffs = [];

    /// <summary>Shown when the floor has no effect.</summary>
    public GameObject? NoEffect;

    protected override LevelType Mode => LevelType.RushTower;

    protected override TeamType Team => TeamType.RushTower;

    protected override void ShowLevel()
    {
        LevelBuffs.ForEach(buff => buff.Hide());
        var next = 0;
        if (curLevelTable is { } floor)
        {
            if (floor.FriendSkill >= 1 && next < LevelBuffs.Count)
                LevelBuffs[next++].UpdateData(floor.FriendSkill, floor.FriendSkillDesc);
            if (floor.EnemySkill > 0 && next < LevelBuffs.Count)
                LevelBuffs[next++].UpdateData(floor.EnemySkill, floor.EnemySkillDesc);
        }
        NoEffect?.SetActive(next == 0);
    }

    public override void OnClickHelp() => Utils.Debugger.Log("RushTower");
}
