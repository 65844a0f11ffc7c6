using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

/// <summary>The questions behind the badges, which screens may also ask. A partial file for each feature.</summary>
public sealed partial class MainRedDotFunction : ISingleton<MainRedDotFunction>
{
    // Rows by a column, as arrays: the periodic pass walks them without making an enumerator.
    private static Groups<DRProduction> productionTable = Groups<DRProduction>.None;
    private static Groups<DRRechargeAward> rechargeAwardTable = Groups<DRRechargeAward>.None;
    private static Groups<DRGachaSchedule> gachaTable = Groups<DRGachaSchedule>.None;
    private static Groups<DRFund> fundTable = Groups<DRFund>.None;
    private static Groups<DRArtifactSp> spArtifactDic = Groups<DRArtifactSp>.None;
    private static Groups<DRArtifactSpUpgrade> spArtifactUpgradeDic = Groups<DRArtifactSpUpgrade>.None;

    private static GlobalComponent Global => ClientEntry.Global;

    private static long Now => Utils.TimeHelp.CurTime;

    public void InitData()
    {
        productionTable = new(Rows<DRProduction>(), row => row.Type);
        rechargeAwardTable = new(Rows<DRRechargeAward>(), row => row.Group);
        gachaTable = new(Rows<DRGachaSchedule>(), row => row.BoxType);
        fundTable = new(Rows<DRFund>(), row => row.Type);
        spArtifactDic = new(Rows<DRArtifactSp>().Where(row => row.IsShow), row => row.Group);
        spArtifactUpgradeDic = new(Rows<DRArtifactSpUpgrade>(), row => row.UpGroup);
    }

    /// <summary>Rows grouped by a key, each group in the table's order; a missing key has none.</summary>
    private sealed class Groups<T>(IEnumerable<T> rows, Func<T, int> key)
    {
        public static readonly Groups<T> None = new([], _ => 0);

        private readonly Dictionary<int, T[]> _groups = rows.GroupBy(key)
            .ToDictionary(group => group.Key, group => group.ToArray());

        public T[] this[int key] => _groups.GetValueOrDefault(key) ?? [];

        public Dictionary<int, T[]> All => _groups;
    }

    private static IReadOnlyList<T> Rows<T>()
        where T : GameDataRowBase, new() => Utils.Table.Rows<T>();

    /// <summary>A missing row only means no badge, so it is not logged.</summary>
    private static T? Row<T>(int id)
        where T : GameDataRowBase, new() => Utils.Table.Load<T>(id, errorLog: false);

    // The periodic pass asks these thousands of times a minute. The test is given what it needs rather than capturing
    // it, and a list is read by index, so that neither a closure nor an enumerator is made.
    private static bool Any<T, TState>(IReadOnlyList<T> rows, TState state, Func<T, TState, bool> test)
    {
        for (var index = 0; index < rows.Count; index++)
        {
            if (test(rows[index], state))
                return true;
        }
        return false;
    }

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

    private static bool Holds(Dictionary<int, int> cost)
    {
        foreach (var (item, count) in cost)
        {
            if (!Holds(item, count))
                return false;
        }
        return true;
    }

    private static bool IsPointOpen(int point) =>
        Row<DRWorldPoint>(point) is { Consumption.Count: 0 } || Global.PointIsComplete(point);
}
