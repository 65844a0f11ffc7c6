namespace Lanternmarch.Tables;

/// <summary>The skills that curios give every hero of their owner, in an arena's rival team as in the owner's own.</summary>
public static class CurioRules
{
    /// <summary>The sum of a suit's levels, or -1 while one of its curios is not owned.</summary>
    /// <param name="levelOf">A curio's level, or null when it is not owned.</param>
    public static int SuitLevel(DRCollectionMatched suit, Func<int, int?> levelOf)
    {
        var total = 0;
        foreach (var id in suit.Require)
        {
            if (levelOf(id) is not { } level)
                return -1;
            total += level;
        }
        return total;
    }

    /// <summary>The skill ids of the owned curios and of the complete suits; one may occur several times.</summary>
    /// <param name="owned">The owned curios with their levels.</param>
    public static List<int> Skills(
        IEnumerable<(DRCollection Curio, int Level)> owned,
        IEnumerable<DRCollectionMatched> suits,
        Func<int, int?> levelOf
    )
    {
        var granted = owned.SelectMany(curio => Reached(curio.Curio.ExEft, curio.Level)).ToList();
        foreach (var suit in suits)
        {
            if (SuitLevel(suit, levelOf) is >= 0 and var total)
                granted.AddRange([suit.BaseEft, .. Reached(suit.QualityEft, total)]);
        }
        return granted;
    }

    private static IEnumerable<int> Reached(Dictionary<int, int> skillsByLevel, int level) =>
        skillsByLevel.Where(skill => level >= skill.Key).Select(skill => skill.Value);
}
