/*
 * Holds the groundwork that the badge questions share: grouped table rows, loops that avoid
 * allocation, and small tests of items, functions and map points. InitData turns flat tables into
 * lookups by type or group, and must run once the tables are loaded for those lookups to hold
 * rows. Questions then read the static lookups together with live player state from Global.
 * Nothing here caches an answer, so asking again reflects the state at that moment.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

/// <summary>The questions behind the badges, which screens may also ask. A partial file for each feature.</summary>
public sealed partial class MainRedDotFunction : ISingleton<MainRedDotFunction>
{
    /// <summary>
    /// The lookups start empty rather than null, and a lookup gives an empty sequence for an
    /// unknown key. A question asked before InitData, or about a group that does not exist,
    /// therefore finds no rows instead of throwing.
    /// </summary>
    private static ILookup<int, DRProduction> productionTable = NoGroups<DRProduction>();
    private static ILookup<int, DRRechargeAward> rechargeAwardTable = NoGroups<DRRechargeAward>();
    private static ILookup<int, DRGachaSchedule> gachaTable = NoGroups<DRGachaSchedule>();
    private static ILookup<int, DRFund> fundTable = NoGroups<DRFund>();
    private static ILookup<int, DRArtifactSp> spArtifactDic = NoGroups<DRArtifactSp>();
    private static ILookup<int, DRArtifactSpUpgrade> spArtifactUpgradeDic = NoGroups<DRArtifactSpUpgrade>();

    private static GlobalComponent Global => ClientEntry.Global;

    private static long Now => Utils.TimeHelp.CurTime;

    /// <summary>
    /// ToLookup copies the grouping at once, so table rows loaded later are not seen until this
    /// runs again. A repeated call replaces each lookup whole.
    /// </summary>
    public void InitData()
    {
        productionTable = Rows<DRProduction>().ToLookup(row => row.Type);
        rechargeAwardTable = Rows<DRRechargeAward>().ToLookup(row => row.Group);
        gachaTable = Rows<DRGachaSchedule>().ToLookup(row => row.BoxType);
        fundTable = Rows<DRFund>().ToLookup(row => row.Type);
        // Hidden rows are dropped here, so code reading this lookup need not test IsShow, and a
        // group with only hidden rows looks the same as a missing one.
        spArtifactDic = Rows<DRArtifactSp>().Where(row => row.IsShow).ToLookup(row => row.Group);
        spArtifactUpgradeDic = Rows<DRArtifactSpUpgrade>().ToLookup(row => row.UpGroup);
    }

    private static ILookup<int, T> NoGroups<T>() => Enumerable.Empty<T>().ToLookup(_ => 0);

    private static IReadOnlyList<T> Rows<T>()
        where T : GameDataRowBase, new() => Utils.Table.Rows<T>();

    /// <summary>A missing row only means no badge, so it is not logged.</summary>
    private static T? Row<T>(int id)
        where T : GameDataRowBase, new() => Utils.Table.Load<T>(id, errorLog: false);

    // The periodic pass asks these thousands of times a minute. The test is given what it needs rather than capturing
    // it, and a list is read by index, so that neither a closure nor an enumerator is made.
    private static bool Any<T, TState>(IEnumerable<T> rows, TState state, Func<T, TState, bool> test)
    {
        // The groups of a .NET lookup implement IList, so they take the indexed path although they
        // arrive typed as a plain sequence. Other sequences fall through to the foreach, with the
        // same result.
        if (rows is IList<T> list)
        {
            for (var index = 0; index < list.Count; index++)
            {
                if (test(list[index], state))
                    return true;
            }
            return false;
        }
        foreach (var row in rows)
        {
            if (test(row, state))
                return true;
        }
        return false;
    }

    private static bool Any<T, TState>(IReadOnlyList<T> rows, TState state, Func<T, TState, bool> test)
    {
        for (var index = 0; index < rows.Count; index++)
        {
            if (test(rows[index], state))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Returns the earliest match in table order, or null when nothing passes; the class constraint
    /// is what lets null mean that.
    /// </summary>
    private static T? First<T, TState>(IReadOnlyList<T> rows, TState state, Func<T, TState, bool> test)
        where T : class
    {
        for (var index = 0; index < rows.Count; index++)
        {
            if (test(rows[index], state))
                return rows[index];
        }
        return null;
    }

    private static bool Silenced(ReddotShield group) => Const.ReddotSheildState(group);

    private static bool Unlocked(Function function) => Global.FuncUnLock(function);

    private static bool Holds(int item, long count) => Global.GetItemCount(item) >= count;

    /// <summary>
    /// Every entry must be held, and the first shortfall ends the check. Needing 3 of one item and
    /// 2 of another while holding 3 and 1 gives false; an empty cost gives true.
    /// </summary>
    private static bool Holds(Dictionary<int, int> cost)
    {
        foreach (var (item, count) in cost)
        {
            if (!Holds(item, count))
                return false;
        }
        return true;
    }

    /// <summary>
    /// A point whose row lists no consumption counts as open without being completed. A point with
    /// a cost, or without a row, is open only once it is complete.
    /// </summary>
    private static bool IsPointOpen(int point) =>
        Row<DRWorldPoint>(point) is { Consumption.Count: 0 } || Global.PointIsComplete(point);
}
