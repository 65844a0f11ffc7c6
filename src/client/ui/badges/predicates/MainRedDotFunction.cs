using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

/// <summary>The questions behind the badges, which screens may also ask. A partial file for each feature.</summary>
public sealed partial class MainRedDotFunction : ISingleton<MainRedDotFunction>
{
    private static ILookup<int, DRProduction> productionTable = NoGroups<DRProduction>();
    private static ILookup<int, DRRechargeAward> rechargeAwardTable = NoGroups<DRRechargeAward>();
    private static ILookup<int, DRGachaSchedule> gachaTable = NoGroups<DRGachaSchedule>();
    private static ILookup<int, DRFund> fundTable = NoGroups<DRFund>();
    private static ILookup<int, DRArtifactSp> spArtifactDic = NoGroups<DRArtifactSp>();
    private static ILookup<int, DRArtifactSpUpgrade> spArtifactUpgradeDic = NoGroups<DRArtifactSpUpgrade>();

    private static GlobalComponent Global => ClientEntry.Global;

    private static long Now => Utils.TimeHelp.CurTime;

    public void InitData()
    {
        productionTable = Rows<DRProduction>().ToLookup(row => row.Type);
        rechargeAwardTable = Rows<DRRechargeAward>().ToLookup(row => row.Group);
        gachaTable = Rows<DRGachaSchedule>().ToLookup(row => row.BoxType);
        fundTable = Rows<DRFund>().ToLookup(row => row.Type);
        spArtifactDic = Rows<DRArtifactSp>().Where(row => row.IsShow).ToLookup(row => row.Group);
        spArtifactUpgradeDic = Rows<DRArtifactSpUpgrade>().ToLookup(row => row.UpGroup);
    }

    private static ILookup<int, T> NoGroups<T>() => Enumerable.Empty<T>().ToLookup(_ => 0);

    private static IReadOnlyList<T> Rows<T>()
        where T : GameDataRowBase, new() => Utils.Table.Rows<T>();

    /// <summary>A missing row only means no badge, so it is not logged.</summary>
    private static T? Row<T>(int id)
        where T : GameDataRowBase, new() => Utils.Table.Load<T>(id, errorLog: false);

    private static bool Silenced(ReddotShield group) => Const.ReddotSheildState(group);

    private static bool Unlocked(Function function) => Global.FuncUnLock(function);

    private static bool Holds(int item, long count) => Global.GetItemCount(item) >= count;

    private static bool Holds(Dictionary<int, int> cost) => cost.All(entry => Holds(entry.Key, entry.Value));

    private static bool IsPointOpen(int point) =>
        Row<DRWorldPoint>(point) is { Consumption.Count: 0 } || Global.PointIsComplete(point);
}
