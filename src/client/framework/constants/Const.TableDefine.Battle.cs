/*
 * Names the integers that describe a battle: the team and goal of a level, the kinds of actor, the
 * way a target is searched for, the difficulty, the alerts and the time of day. Level and Skill
 * serve as scopes for their enums and declare no state or methods. The member for "nothing" is -1
 * in some enums and 0 in others, which decides what an unset field means.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    public abstract partial class TableDefine
    {
        /// <summary>
        /// Deriving from Levels makes the accessible nested types of that class reachable through
        /// Level too, so callers can use one prefix for both.
        /// </summary>
        public abstract class Level : Levels
        {
            public enum TeamType
            {
                Custom = -1,
                Normal = 0,
                Rogue = 1,
                DefenseTower = 2,
                RushTower = 3,
                PVP = 4,
                Resource = 5,
                Guild = 6,
            }

            /// <summary>
            /// None is -1, so a field left at 0 reads as Daily; code that means no reward has to
            /// assign None.
            /// </summary>
            public enum LevelRewardType
            {
                None = -1,
                Daily = 0,
                Stage = 1,
            }

            public enum PassType
            {
                Clear = 0,
                KillAmount = 1,
                KillBoss = 2,
                Survival = 3,
            }
        }

        public static class Skill
        {
            public enum SKillPointType
            {
                Active = 1,
                Passive = 2,
                Range = 3,
                Single = 4,
                Treatment = 5,
                Gain = 6,
                Reduce = 7,
                Controll = 8,
                Ouput = 9,
            }
        }

        /// <summary>
        /// An unset field reads as Hero, not Invalid. The enemy kinds fill 1 to 5 without a gap, so
        /// a new one numbered 7 would fall outside a range test from EnemyNormal to EnemySummon.
        /// </summary>
        public enum ActorType
        {
            Invalid = -1,
            Hero = 0,
            EnemyNormal = 1,
            EnemyElite = 2,
            EnemyEliteEx = 3,
            EnemyBoss = 4,
            EnemySummon = 5,
            SceneItem = 6,
        }

        public enum ActorSearchType
        {
            Default = 0,
            RandomDir = 1,
            Nearest = 2,
            Random = 3,
            RandomArea = 4,
            Special = 5,
        }

        public enum LevelMode
        {
            Common = 0,
            Elite = 1,
            Nightmare = 2,
        }

        public enum EventAlerts
        {
            None = 0,
            LargeWaves = 1,
            Boss = 2,
        }

        public enum TimeType
        {
            None = 0,
            Day = 1,
            Night = 2,
        }

        public enum MarqueeType
        {
            Gold = 0,
            Skill = 1,
            Diamond = 2,
        }
    }
}
