/*
 * Decides whether the guild's red dots show, from the guild data in Global and from table rows.
 * GuildDot takes a GuildPage value as a number: a group asks for its members through the same
 * method, and a single page goes straight to its own check.
 */
using proto.guild;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    /// <summary>The argument of the guild's badge.</summary>
    public enum GuildPage
    {
        All = 0,
        Boss = 1,
        Hall = 2,
        GuildDamageReward = 10,
        OwnDamageReward = 11,
        BossFight = 12,
        Donation = 20,
        Applications = 21,
    }

    public bool GuildDot(int type) =>
        (GuildPage)type switch
        {
            GuildPage.All => GuildDot((int)GuildPage.Boss) || GuildDot((int)GuildPage.Hall),
            GuildPage.Boss => GuildBossRewardDot() || GuildBossSelfRewardDot() || GuildBossFightDot(),
            GuildPage.Hall => GuildDonateDot() || GuildApplyForDot(),
            GuildPage.GuildDamageReward => GuildBossRewardDot(),
            GuildPage.OwnDamageReward => GuildBossSelfRewardDot(),
            GuildPage.BossFight => GuildBossFightDot(),
            GuildPage.Donation => GuildDonateDot(),
            GuildPage.Applications => GuildApplyForDot(),
            _ => false,
        };

    /// <summary>
    /// Lights while at least one reward is reached but not yet claimed; with no known boss it is
    /// false.
    /// </summary>
    public bool GuildBossRewardDot() =>
        GuildBoss() is { } boss
        && Rows<DRGuildBossReward>()
            .Any(row =>
                boss.GuildDamage >= GuildBossRewards.DamageNeeded(row.Criteria)
                && !boss.TotalDamageRewards.Contains(row.Id)
            );

    public bool GuildBossSelfRewardDot() =>
        GuildBoss() is { } boss
        && Rows<DRGuildDamageReward>()
            .Any(row =>
                boss.Damage >= GuildBossRewards.DamageNeeded(row.Criteria) && !boss.DamageRewards.Contains(row.Id)
            );

    /// <summary>
    /// A comparison with null gives false, so a missing boss or level row shows no dot.
    /// </summary>
    public bool GuildBossFightDot() => GuildBoss()?.Times < Row<DRLevelType>((int)LevelType.Guild)?.ChallengeNumber;

    public bool GuildDonateDot() =>
        Global.GuildInfoData is { } guild && Global.DonateTimes < Row<DRGuildLv>(guild.Level)?.FreeDonate;

    public bool GuildApplyForDot() => Global.IsGuildLeader() && Global.GuildApplyListData is { List.Count: > 0 };

    /// <summary>
    /// Boss data still held in Global does not count while there is no guild.
    /// </summary>
    private static GuildBossInfoRes? GuildBoss() => Global.GuildInfoData is null ? null : Global.guildBossInfo;
}
