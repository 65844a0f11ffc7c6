/*
 * Gives names to the integers that tell activities, festivals, tasks, idle play and refresh
 * periods apart. The enums hold no logic and do not depend on one another; a caller picks the one
 * that matches the field it is reading. The numbers are written out because some series have gaps
 * or do not start at zero.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    public abstract partial class TableDefine
    {
        public enum ActivityType
        {
            None = 0,
            StarCall = 1,
            Festivate = 2,
            Gacha = 3,
        }

        /// <summary>
        /// Numbered apart from ActivityType: Gacha is 1 here and 3 there, so a cast between the two
        /// gives another kind.
        /// </summary>
        public enum ActivitySubType
        {
            None = 0,
            Gacha = 1,
            SignIn = 2,
            WeeklyPass = 3,
            Task = 4,
            CumulativeDays = 5,
            GiftBag = 6,
            Shop = 7,
            RoleCultivate = 8,
            Rank = 9,
            CumulativeRecharge = 10,
            Trail = 11,
            GachaTimesAward = 12,
            BattlePass = 13,
            Privilege = 14,
            Carnival = 15,
        }

        public enum FestivalType
        {
            Invalid = -1,
            None = 0,
            Christmas = 1,
            NewYear = 2,
            Flower = 3,
            Equinox = 4,
            HolidayOcean = 5,
        }

        /// <summary>
        /// Value 5 has no member, so a cast from 5 yields an unnamed task type.
        /// </summary>
        public enum TaskType
        {
            None = 0,
            DailyTask = 1,
            WeeklyTask = 2,
            Achievement = 3,
            ActivityTask = 4,
            MainLineTask = 6,
            SecretKeyTask = 7,
            Adventure = 8,
            GrowTask = 9,
        }

        public enum IdleType
        {
            Patrol = 0,
            Training = 1,
            Institute = 2,
        }

        public enum IdleUnlockType
        {
            Item = 1,
            Money = 2,
            Free = 3,
        }

        public enum GameRecruiterType
        {
            List = 1,
            Task = 2,
            Share = 3,
            Grow = 4,
        }

        /// <summary>
        /// None is 4, so an unset field, which is 0, equals no member and fails a test against
        /// None.
        /// </summary>
        public enum RefreshType
        {
            day = 1,
            week = 2,
            month = 3,
            None = 4,
        }
    }
}
