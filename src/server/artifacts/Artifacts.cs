/*
 * Raises two kinds of artifact kept in the player's ArtifactData and turns them into bonuses for
 * all heroes. Feed spends oil on the basic artifact's level, and RaiseCompanion spends materials
 * on a companion's stars, stored by group in SpData. Both call AllHeroesChanged after a gain,
 * because Strengthen works the bonuses out from the stored level and stars.
 */
using proto.inventory;

namespace Lanternmarch.Server;

/// <summary>The basic artifact and the companions.</summary>
internal static class Artifacts
{
    private const int Oil = 1000229;

    [Handles(CallIds.rpc_artifact_info)]
    private static ArtifactData Owned(Player player) => player.State<ArtifactData>();

    /// <summary>
    /// Level is used as the Id of a DRArtifact row, so a new account needs a starting value before
    /// Feed looks one up.
    /// </summary>
    [Listens]
    private static void Begin(Player player, AccountCreated _) => Owned(player).Level = 1;

    /// <summary>Pours pieces of lantern oil into the basic artifact; pieces beyond its last level stay in the bag.</summary>
    [Handles(CallIds.rpc_artifact_upgrade)]
    private static ArtifactData Feed(Player player, long pieces)
    {
        player.RequireOpen(Function.Artifact);
        Refuse.If(pieces < 1, err.BadInput);
        Refuse.If(player.CountOf(Oil) < pieces, err.CostNotEnough);
        var owned = Owned(player);
        var levels = player.Tables.All<DRArtifact>().ToDictionary(row => row.Id);
        var last = levels.Keys.Max();
        Refuse.If(owned.Level >= last, err.TimesMaxLimit);
        var perPiece = player.Tables.Find<DRItem>(Oil).OrRefuse(err.BadInput).Value;
        // Without a gain per piece, the loop below would use up the oil for nothing.
        Refuse.If(perPiece < 1, err.NotAllowed);

        var used = 0L;
        var before = owned.Level;
        // Goes piece by piece to learn how many are needed. With 30 per piece, 100 to leave level
        // 1 and level 2 the last, an offer of 10 uses 4: 120 is reached, the level rises, and 6
        // pieces are kept.
        while (used < pieces && owned.Level < last)
        {
            used++;
            owned.Exp += perPiece;
            // One piece may be worth several levels, so this repeats, but it stops at the last
            // level.
            while (owned.Level < last && owned.Exp >= levels[owned.Level].UpGradeExp)
            {
                owned.Exp -= levels[owned.Level].UpGradeExp;
                owned.Level++;
            }
        }
        // What is left over has no further level to count towards, so it is dropped.
        if (owned.Level >= last)
            owned.Exp = 0;

        player.Spend(Oil, used);
        // Bonuses depend on the level and not on Exp, so heroes are left alone when no level was
        // gained.
        if (owned.Level > before)
        {
            player.AllHeroesChanged();
            player.Did(TaskCondition.ArtifactUpgraded, owned.Level - before);
        }
        return owned;
    }

    /// <summary>Unlocks a companion or gives it its next star.</summary>
    [Handles(CallIds.rpc_artifact_upgrade_sp)]
    private static ArtifactData RaiseCompanion(Player player, int group)
    {
        player.RequireOpen(Function.Artifact);
        var stars = Stars(player, group);
        Refuse.If(stars.Count == 0, err.BadInput);
        var owned = Owned(player);
        // A group not in SpData counts as star 0, which means still locked.
        var star = owned.SpData.GetValueOrDefault(group);
        Refuse.If(star >= stars[^1].StarLv, err.TimesMaxLimit);
        // The star serves as an index, so the table must list a group's rows by star from 0
        // without gaps.
        var row = stars[star];
        // The cost is also found by position: going from star 2 to 3 takes the third row of the
        // UpGroup named by the current star's row.
        var step = player
            .Tables.All<DRArtifactSpUpgrade>()
            .Where(cost => cost.UpGroup == row.UpGroup)
            .ElementAtOrDefault(star)
            .OrRefuse(err.NotAllowed);

        // Paid before the star is written, so a payment that fails leaves the star as it was.
        player.Spend(row.UpgradeMat, step.Material);
        owned.SpData[group] = star + 1;
        player.AllHeroesChanged();
        player.Did(TaskCondition.ArtifactUpgraded);
        return owned;
    }

    [Handles(CallIds.rpc_artifact_battle)]
    private static ArtifactData Choose(Player player, int group)
    {
        player.RequireOpen(Function.Artifact);
        Refuse.If(Stars(player, group).Count == 0, err.BadInput);
        var owned = Owned(player);
        Refuse.If(owned.SpData.GetValueOrDefault(group) < 1, err.NotAllowed);
        owned.BattleArtifact = group;
        return owned;
    }

    /// <summary>A companion's rows, in order of their stars from 0.</summary>
    private static List<DRArtifactSp> Stars(Player player, int group) =>
        [.. player.Tables.All<DRArtifactSp>().Where(row => row.Group == group)];

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        var owned = Owned(player);
        // Levels add up: at level 3 the rows 1, 2 and 3 all count.
        foreach (var level in player.Tables.All<DRArtifact>().Where(row => row.Id <= owned.Level))
        {
            bonuses.Everyone.Add(level.StarAttr);
            bonuses.Everyone.Add(level.ClassAttr);
        }

        // Unlike levels, only the row of the present star counts, so it must hold a companion's
        // whole bonus. Each companion in SpData adds its own, chosen for battle or not.
        foreach (var (group, star) in owned.SpData)
        {
            if (player.Tables.Find<DRArtifactSp>(row => row.Group == group && row.StarLv == star) is { } companion)
                bonuses.Everyone.Add(companion.Attr);
        }
    }
}
