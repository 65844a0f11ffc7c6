using Lanternmarch.Client;
using Lanternmarch.Tables;
using proto.consts;

namespace Lanternmarch.Dev;

/// <summary>No table is empty, and the rows that code opens by a fixed id are there.</summary>
public sealed class RequiredRowsCheck : IContentCheck
{
    private const int ObjectivePages = 3;

    /// <summary>
    /// The audio entry takes its ids from the enumeration, so a new member there needs a row at
    /// once; the literal ids must be kept in step by hand.
    /// </summary>
    private static readonly Dictionary<Type, int[]> FixedIds = new()
    {
        [typeof(DRItem)] =
        [
            Const.SilverCoinID,
            Const.DiamondID,
            Const.FoodID,
            Const.WoodID,
            Const.MagicCrystalID,
            Const.HighMagicCrystalID,
            Const.GoldCoinID,
            Const.VoidStoreID,
            Const.EpicRecruitmentID,
            Const.TowerResID,
            Const.PlayerExpID,
            Const.MarqueePotion,
            Const.BountyCostId,
            Const.BountyRefreshTickets,
            Const.CollectionCurrency,
            Const.ArtifactItemId,
        ],
        [typeof(DRAudio)] = [.. Enum.GetValues<Const.TableDefine.Audio.AudioIDType>().Select(sound => (int)sound)],
        [typeof(DRLevel)] = [40001, 40002],
        [typeof(DRLevelType)] = [1, 2, 3, 4, 5, 6, 7, 8, 9],
        [typeof(DRStore)] = [10001, 11001, 14001, 14002],
        [typeof(DRGachaSchedule)] = [10002, 10003, 10004, 20001, 30001, 30002],
        [typeof(DRPrivilegeCard)] = [10101, 10102, 10201, 10301, 10302, Const.BountyPrivilegeCardId],
        [typeof(DRRechargeAward)] = [10001, 20001, 20002],
        [typeof(DRBuildingUpgrade)] = [100600, 100700],
        [typeof(DRWorldPoint)] = [200101, 500001],
        [typeof(DRUILeadAward)] = [1001],
        [typeof(DRGuide)] = [GuideSteps.Goals],
        [typeof(DRHeadIcon)] = [1001],
    };

    /// <summary>
    /// The id is looked up in two steps: the constant's number is the id of a DRConst row, and that
    /// row's Data is the id required in the table given here.
    /// </summary>
    private static readonly Dictionary<consts, Type> ConstantsThatNameRows = new()
    {
        [consts.AccountInitRoleId] = typeof(DRRole),
        [consts.AccountInitItemId] = typeof(DRItem),
        [consts.AdTimesRewardItemId] = typeof(DRItem),
        [consts.ArenaLikeRewardItemId] = typeof(DRItem),
        [consts.BountyRefreshCostItemId] = typeof(DRItem),
        [consts.GuildCreateNeedItemId] = typeof(DRItem),
        [consts.TavernNormalDropId] = typeof(DRDrop),
        [consts.TavernAddropId] = typeof(DRDrop),
    };

    public void Run(Faults faults)
    {
        var tables = CheckedTables.Readable();
        foreach (var rowType in CheckedTables.RowTypes.Where(rowType => !tables.Rows(rowType).Any()))
            faults.Add(CheckedTables.FileOf(rowType), 0, "the table has no rows");

        foreach (var (rowType, ids) in FixedIds)
        {
            foreach (var id in ids)
                Require(rowType, id, "the code");
        }
        // A constant without a row counts as 0, so the fault then asks for row 0 of the target
        // table.
        foreach (var (constant, rowType) in ConstantsThatNameRows)
            Require(rowType, (int)(tables.Find<DRConst>((int)constant)?.Data ?? 0), $"the constant {constant}");

        // Counts rows whatever their ids, so an empty table gets this fault as well as the one
        // above.
        if (tables.All<DRObjectiveTask>().Count < ObjectivePages)
            faults.Add(CheckedTables.FileOf(typeof(DRObjectiveTask)), 0, $"the code needs {ObjectivePages} pages");

        // The reader opens the message, as in "the code needs the row 1001".
        void Require(Type rowType, int id, string reader)
        {
            if (!tables.Has(rowType, id))
                faults.Add(CheckedTables.FileOf(rowType), 0, $"{reader} needs the row {id}");
        }
    }
}
