/*
 * Tests whether a challenge mode has something for the player to do: a sweep, a reward to claim or
 * a tower upgrade to pay for. Each public test asks Unlocked first and stops at the first
 * condition that fails.
 */
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    public bool CanSweep(LevelType type, bool oneKey) =>
        Unlocked(Function.Challenge_Res)
        && HasFreeAttempt(type)
        && Global.GetLevelTypeData(type) is { MaxCompleteLevel: > 0 }
        && (!oneKey || Global.GetPrivilegeId(PrivilegeType.ChallengeResOneKeySweep) > 0);

    public bool LevelRewardDue(Function gate, LevelType type, int rewardType = (int)LevelRewardType.None) =>
        Unlocked(gate)
        && LevelRewardTableData.CheckLevelRewardRed((int)type, Math.Max(rewardType, (int)LevelRewardType.None));

    public bool CanRaiseTower() =>
        Unlocked(Function.Challenge_Tower)
        && Global.TowerData is { } tower
        && Row<DRLevelTowerUp>(tower.Level) is { Cost: [var item, var count, ..] }
        && Holds(item, count);

    /// <summary>
    /// Without a table row the limit is null and the comparison false, so an unknown mode has no
    /// attempt.
    /// </summary>
    private static bool HasFreeAttempt(LevelType type) =>
        (Global.GetLevelTypeData(type)?.FreeTimes ?? 0) < Row<DRLevelType>((int)type)?.ChallengeNumber;
}
