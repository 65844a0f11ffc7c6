using proto.inventory;

namespace Lanternmarch.Server;

/// <summary>The basic artifact and the companions.</summary>
internal static class Artifacts
{
    [Handles(CallIds.rpc_artifact_info)]
    private static ArtifactData Owned(Player player) => player.State<ArtifactData>();

    [Listens]
    private static void Begin(Player player, AccountCreated _) => Owned(player).Level = 1;

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        var owned = Owned(player);
        foreach (var level in player.Tables.All<DRArtifact>().Where(row => row.Id <= owned.Level))
        {
            bonuses.Everyone.Add(level.StarAttr);
            bonuses.Everyone.Add(level.ClassAttr);
        }

        foreach (var (group, star) in owned.SpData)
        {
            if (player.Tables.Find<DRArtifactSp>(row => row.Group == group && row.StarLv == star) is { } companion)
                bonuses.Everyone.Add(companion.Attr);
        }
    }
}
