using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>
/// Which features are open. A closed one waits under each kind of condition that it lacks, and is tested again only
/// when something of that kind has changed; it is also listed under the kinds of its advance conditions, which show it
/// greyed before it opens.
/// </summary>
public sealed class OpenFeatures
{
    /// <summary>The ids of the open features.</summary>
    public HashSet<int> Open { get; } = [];

    /// <summary>The closed features under each kind of condition that they lacked when they were last tested.</summary>
    public Dictionary<OpenFuncCondition, List<DRFunction>> Waiting { get; } = [];

    /// <summary>The closed features under each kind of their advance conditions, until those hold.</summary>
    public Dictionary<OpenFuncCondition, List<DRFunction>> Advancing { get; } = [];

    /// <summary>Whether the features have been sorted, which happens once.</summary>
    public bool Sorted { get; private set; }

    public static bool Pass(OpenFuncCondition kind, float value, IFeatureFacts facts) =>
        kind switch
        {
            OpenFuncCondition.Level => facts.PlayerLevel >= value,
            OpenFuncCondition.UnLockPoint => facts.PointIsComplete((int)value),
            OpenFuncCondition.PartEquip => facts.OwnsEquipment((Const.PartType)(int)value),
            OpenFuncCondition.HeroLevel => facts.AnyHeroAt(value),
            OpenFuncCondition.Recharge => facts.Recharged >= value,
            OpenFuncCondition.Build => facts.Built((int)value),
            OpenFuncCondition.MainTask => facts.MainTaskIsComplete((int)value),
            _ => false,
        };

    /// <summary>Whether every condition holds; no conditions hold.</summary>
    public static bool AllPass(IReadOnlyDictionary<int, float> conditions, IFeatureFacts facts) =>
        conditions.All(pair => Pass((OpenFuncCondition)pair.Key, pair.Value, facts));

    /// <summary>
    /// Sorts the features that are switched on into open and waiting, the first time only. Each feature that is open
    /// goes to <paramref name="opened"/>, in the rows' order, before it counts as open.
    /// </summary>
    public void Sort(
        IEnumerable<DRFunction> rows,
        FeatureConditions conditions,
        IFeatureFacts facts,
        Action<DRFunction> opened
    )
    {
        if (Sorted)
            return;

        foreach (var row in rows.Where(conditions.SwitchedOn))
        {
            var lacking = (conditions.Of(row) ?? [])
                .Where(pair => !Pass((OpenFuncCondition)pair.Key, pair.Value, facts))
                .Select(pair => pair.Key)
                .ToList();
            if (lacking.Count > 0)
            {
                ListUnder(Advancing, row.Advance.Keys, row);
                ListUnder(Waiting, lacking, row);
                continue;
            }

            opened(row);
            Open.Add(row.Id);
        }
        Sorted = true;
    }

    /// <summary>
    /// Opens the features that wait under a kind of condition and whose conditions now all hold, and hands each to
    /// <paramref name="opened"/> once it counts as open. Answers whether any opened.
    /// </summary>
    public bool OpenWaiting(
        OpenFuncCondition kind,
        FeatureConditions conditions,
        IFeatureFacts facts,
        Action<DRFunction> opened
    )
    {
        if (!Waiting.TryGetValue(kind, out var waiting))
            return false;

        var opening = waiting.FindAll(row => conditions.Of(row) is { } all && AllPass(all, facts));
        foreach (var row in opening)
        {
            // Left under its other kinds, it would open and be announced again.
            foreach (var list in Waiting.Values)
                list.Remove(row);
            Open.Add(row.Id);
            opened(row);
        }
        return opening.Count > 0;
    }

    /// <summary>Drops from a kind's advance list the features whose advance conditions now all hold.</summary>
    public bool Advance(OpenFuncCondition kind, IFeatureFacts facts) =>
        Advancing.GetValueOrDefault(kind)?.RemoveAll(row => AllPass(row.Advance, facts)) > 0;

    private static void ListUnder(
        Dictionary<OpenFuncCondition, List<DRFunction>> lists,
        IEnumerable<int> kinds,
        DRFunction row
    )
    {
        foreach (OpenFuncCondition kind in kinds)
        {
            lists.TryAdd(kind, []);
            lists[kind].Add(row);
        }
    }
}
