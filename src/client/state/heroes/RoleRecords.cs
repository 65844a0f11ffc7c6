using proto.inventory;
using proto.role;

namespace Lanternmarch.Client;

/// <summary>
/// The inventory's record of the player's roles, which is apart from the hero cards, and how often each role has been
/// obtained; and the names of the ranks of a hero's proficiency.
/// </summary>
public sealed class RoleRecords
{
    private const int HighestRank = 5;

    /// <summary>The inventory's roles by their server id.</summary>
    public RoleList Roles { get; set; } = new();

    /// <summary>How often each role has been obtained, by role id; null until the login's answer has come.</summary>
    public RoleStatisticsData? Statistics { get; set; }

    public Role? Find(string serverId) => Roles.List.GetValueOrDefault(serverId);

    /// <summary>The server id of the role with that role id, or the empty text.</summary>
    public string ServerId(string roleId) => Roles.List.FirstOrDefault(entry => entry.Value.RoleId == roleId).Key ?? "";

    public int ActiveCount() => Roles.List.Values.Count(role => role.Active);

    public int ActiveLevels() => Roles.List.Values.Where(role => role.Active).Sum(role => role.Level);

    public bool AnyActiveAt(float level) => Roles.List.Values.Any(role => role.Active && role.Level >= level);

    public int Obtained(int roleId) => Statistics?.Data.GetValueOrDefault(roleId)?.AddTimes ?? 0;

    /// <summary>Counts one more of the role, and answers whether it is the first. Before the login's answer nothing counts.</summary>
    public bool CountObtained(int roleId)
    {
        if (Statistics is null)
            return false;

        var before = Obtained(roleId);
        Statistics.Data[roleId] = new RoleStatistics { AddTimes = before + 1 };
        return before == 0;
    }

    /// <summary>The text key of a proficiency rank from 0 up; a rank out of range reads as the lowest name.</summary>
    public static string ProficiencyKey(int rank) =>
        $"Role_Proficiency0{(rank is >= 0 and <= HighestRank ? rank + 2 : 1)}";
}
