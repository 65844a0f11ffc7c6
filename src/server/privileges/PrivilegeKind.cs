/*
 * Numbers the effects a privilege can have, as the privilege table's effect column stores them. A
 * value must therefore match the table, not its place in this list. The numbers have gaps, so a
 * new member needs its number written out.
 */
namespace Lanternmarch.Server;

/// <summary>The values of <see cref="DRPrivilege.EftId"/> that the server's rules read, named as the client names them.</summary>
public enum PrivilegeKind
{
    TalentBaseAdd = 3,
    NormalTalentConsumeReduce = 4,
    HighTalentConsumeReduce = 5,
    TalentPositionAdd = 6,
    PatrolFreeTimesAdd = 13,
    PatrolDiamondReduceComsume = 14,
    PatrolBaseAwardAdd = 15,
    PatrolMaxTimeAdd = 17,
    TavernLuckyMaxValueSub = 23,
    TavernLuckyCostSub = 24,
    ExtendHeroBag = 26,
    AutoUseChest = 28,
    AutoUseBreakChest = 29,
    NoAdRequire = 30,
    FieldBox = 32,
    DoubleFieldBox = 33,
    PatrolAppointItemAdd = 34,
    RandomShoopFreeRefreshTimes = 41,
    BountyMaxValueAdd = 42,
    AutoBountyPurpleTask = 43,
    RefreshBountyTask = 44,
    PatrolCostDiamondTimes = 46,
    FatigueValue = 47,
    AutoResolve = 48,
    ChallengeResOneKeySweep = 54,
    ChallengeRogueStartLvUp = 55,
    CreateGuild = 57,
}
