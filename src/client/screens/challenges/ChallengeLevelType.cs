using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>The attempts of a kind of challenge level, and the level that its page offers.</summary>
public static class ChallengeLevelType
{
    /// <summary>A copy of the counts as the server last sent them; the server resets them each day.</summary>
    public struct LevelTypeTimes
    {
        private DRLevel? _levelTable;
        private DRLevelType? _levelType;
        public int CurTimes;
        public int MaxTimes;
        public int AdTimes;
        public int MaxAdTimes;
        public int BuyTimes;
        public int MaxBuyTimes;
        private int _remaining;
        private int _remainingBuy;

        /// <summary>The next level to clear, or the last one once all are cleared.</summary>
        public readonly DRLevel? LevelTable => _levelTable;

        public bool AllPass { get; set; }

        public DRLevelType? LevelType
        {
            readonly get => _levelType;
            set
            {
                _levelType = value;
                MaxTimes = value?.ChallengeNumber ?? 0;
                MaxAdTimes = value?.AdChallenge ?? 0;
                MaxBuyTimes = value?.ChallengeLimitBuy ?? 0;
            }
        }

        public readonly bool HasFreeTimes => CurTimes < MaxTimes;

        public readonly bool HasADTimes => AdTimes < MaxAdTimes;

        public readonly bool HasBuyTimes => BuyTimes < MaxBuyTimes;

        public int Remaining => _remaining = Math.Max(0, MaxTimes - CurTimes);

        public int RemainBuyCount => _remainingBuy = Math.Max(0, MaxBuyTimes - BuyTimes);

        /// <summary>The row's price, which the server charges.</summary>
        public readonly int BuyCost => _levelType?.ChallengePrice(BuyTimes) ?? 0;

        public string showStr => $"{Remaining}/{MaxTimes}";

        public string showCostCountStr => $"{RemainBuyCount}/{MaxBuyTimes}";

        /// <param name="_id">The highest level cleared, 0 for none.</param>
        public void SetMaxLevelID(int _id) =>
            SetMaxLevelID(
                _id,
                _levelType is null ? null : Utils.Game.GetLevelTables((LevelType)_levelType.LevelType),
                id => Utils.Table.Load<DRLevel>(id)
            );

        /// <param name="_id">The highest level cleared, 0 for none.</param>
        /// <param name="levels">The levels of the kind, in table order.</param>
        /// <param name="level">Any level by its id.</param>
        public void SetMaxLevelID(int _id, IReadOnlyList<DRLevel>? levels, Func<int, DRLevel?> level)
        {
            if (levels is not { Count: > 0 })
                return;

            if (_id < 1)
                (_levelTable, AllPass) = (levels[0], false);
            else if (_id >= levels[^1].Id)
                (_levelTable, AllPass) = (levels[^1], true);
            else
                (_levelTable, AllPass) = (level(_id + 1), false);
        }
    }

    public static LevelTypeTimes GetLevelTimes(LevelType _type)
    {
        var times = GetSimpleData(_type);
        if (times.LevelType is not null)
            times.SetMaxLevelID(ClientEntry.Global.GetLevelTypeData(_type)?.MaxCompleteLevel ?? 0);
        return times;
    }

    /// <summary>The counts alone, without looking up a level.</summary>
    public static LevelTypeTimes GetSimpleData(LevelType _type) =>
        Counts(Utils.Table.Load<DRLevelType>((int)_type), ClientEntry.Global.GetLevelTypeData(_type));

    /// <summary>The counts of the server's record against the row of its kind; none without a row.</summary>
    public static LevelTypeTimes Counts(DRLevelType? row, LevelTypeData? record)
    {
        var times = new LevelTypeTimes();
        if (row is null)
            return times;

        times.LevelType = row;
        times.CurTimes = record?.FreeTimes ?? 0;
        times.BuyTimes = record?.BuyTimes ?? 0;
        times.AdTimes = record?.AdTimes ?? 0;
        return times;
    }
}
