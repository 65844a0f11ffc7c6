using proto.guild;

namespace Lanternmarch.Server;

/// <summary>
/// Each day a member's first donations at the guild's level are free and the next ones cost the level's price. A
/// donation gives the member goods and contribution, and the guild experience.
/// </summary>
internal static class GuildDonations
{
    [Handles(CallIds.rpc_guild_donate)]
    private static GuildDonateRes Donate(Player player)
    {
        var guild = player.RequireGuild();
        var row = player.Tables.Find<DRGuildLv>(guild.Level).OrRefuse(err.ConfigError);
        var membership = player.Membership();
        Refuse.If(membership.DonateTimes >= row.FreeDonate + row.DiamondDonate, err.TimesMaxLimit);
        if (membership.DonateTimes >= row.FreeDonate)
        {
            Refuse.Unless(row.Cost is [_, > 0], err.ConfigError);
            player.Spend(row.Cost[0], row.Cost[1]);
        }
        membership.DonateTimes++;
        player.Grant(row.Reward);
        var member = guild.Member(player.Id)!;
        member.Contribute = checked(member.Contribute + row.RewardContribute);
        GainExperience(player, guild, row.RewardReputation);
        player.Save(guild);
        return new GuildDonateRes
        {
            Level = guild.Level,
            Exp = guild.Exp,
            Contribute = member.Contribute,
            DonateTimes = membership.DonateTimes,
        };
    }

    /// <summary>Levels pass while the experience fills them; the highest level keeps no experience.</summary>
    public static void GainExperience(Player player, GuildRecord guild, int amount)
    {
        guild.Exp = checked(guild.Exp + Math.Max(0, amount));
        while (player.Tables.Find<DRGuildLv>(guild.Level) is { Reputation: > 0 } row && guild.Exp >= row.Reputation)
        {
            if (player.Tables.Find<DRGuildLv>(guild.Level + 1) is null)
                break;
            guild.Exp -= row.Reputation;
            guild.Level++;
        }
        if (player.Tables.Find<DRGuildLv>(guild.Level) is { Reputation: 0 })
            guild.Exp = 0;
    }
}
