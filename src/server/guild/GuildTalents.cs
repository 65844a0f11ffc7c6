using proto.guild;

namespace Lanternmarch.Server;

/// <summary>
/// A member's talents, one line for each hero class. The class's rows, in table order, are its steps: at level L the
/// steps 0 to L are learned. They strengthen the heroes of the class while the player is in a guild.
/// </summary>
internal static class GuildTalents
{
    private const int FirstClass = 1;
    private const int LastClass = 5;

    [Handles(CallIds.rpc_guild_talent_info)]
    private static GuildTalent Info(Player player) => player.State<GuildTalent>();

    [Handles(CallIds.rpc_guild_talent_upgrade)]
    private static GuildTalent Upgrade(Player player, int heroClass)
    {
        player.RequireGuild();
        var steps = Steps(player, heroClass);
        var talents = player.State<GuildTalent>();
        var level = talents.Data.GetValueOrDefault(heroClass);
        Refuse.Unless(level + 1 < steps.Count, err.TimesMaxLimit, "Highest level");
        player.Spend(steps[level + 1].Material);
        talents.Data[heroClass] = level + 1;
        player.AllHeroesChanged();
        return talents;
    }

    /// <summary>Gives back the materials of every step learned.</summary>
    [Handles(CallIds.rpc_guild_talent_reset)]
    private static GuildTalent Reset(Player player, int heroClass)
    {
        var steps = Steps(player, heroClass);
        var talents = player.State<GuildTalent>();
        var level = talents.Data.GetValueOrDefault(heroClass);
        Refuse.If(level < 1, err.BadInput, "Nothing to reset");
        player.Refund(new Bundle { steps.Skip(1).Take(level).SelectMany(step => step.Material) });
        talents.Data.Remove(heroClass);
        player.AllHeroesChanged();
        return talents;
    }

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        if (player.Guild() is null)
            return;
        var talents = player.State<GuildTalent>();
        foreach (var group in player.Tables.All<DRGuildTalent>().GroupBy(row => row.Profession))
        {
            var level = talents.Data.GetValueOrDefault(group.Key);
            foreach (var step in group.Take(level + 1))
                bonuses.OfClass(group.Key).Add(step.Attr);
        }
    }

    private static List<DRGuildTalent> Steps(Player player, int heroClass)
    {
        Refuse.Unless(heroClass is >= FirstClass and <= LastClass, err.BadInput);
        var steps = player.Tables.All<DRGuildTalent>().Where(row => row.Profession == heroClass).ToList();
        Refuse.If(steps.Count == 0, err.ConfigError);
        return steps;
    }
}
