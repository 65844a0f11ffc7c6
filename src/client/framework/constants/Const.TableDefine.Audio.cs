/*
 * Names the sound ids that code plays and the groups that sounds fall into. AudioIDType stands for
 * single sounds, Type for the groups, and TypeMax marks the end of the groups. The two enums are
 * separate number series, so an id such as 2005 cannot be turned into its group by a cast.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    public abstract partial class TableDefine
    {
        public static class Audio
        {
            /// <summary>
            /// An alias for the highest group, 4, so a loop over the groups can run from Voice to
            /// TypeMax inclusive. A group added after WeaponSound stays outside such a loop until
            /// this constant is moved to it.
            /// </summary>
            public const Type TypeMax = Type.WeaponSound;

            /// <summary>
            /// The ids leave wide gaps, so a cast from an arbitrary number can give a value without
            /// a name; Enum.IsDefined tells the two cases apart.
            /// </summary>
            public enum AudioIDType
            {
                BeginMenuBgm = 1001,
                MainSceneBgm = 1002,
                ChapterSwitching = 2001,
                RewardGetItem = 2002,
                GetRes = 2003,
                GetDiamond = 2004,
                PopUI = 2005,
                DrawCard = 2006,
                EquipmentSynthesis = 2007,
                PopText = 2008,
                TalentUnlock = 2009,
                TurntableShow = 2010,
                Turntableturning = 2011,
                DrawEquip = 2012,
                PickTreasureChest = 2013,
                PickMagnet = 2014,
                PickExp = 2015,
                PickItem = 2016,
                PickBomb = 2017,
                RestoreHP = 2018,
                BossWarning = 2019,
                HeroLevUp = 2020,
                BattleVictory = 2021,
                BattleFail = 2022,
                PointCost = 2023,
                CloudUnLock = 2024,
                TransmitStart = 2025,
                TransmitOver = 2026,
                BuildLvUp = 2027,
                PubRecruit = 2028,
                RecruitingHeroShow = 2029,
                Recruiting = 2030,
                RecruitingTenShow = 2031,
                /// <summary>
                /// Differs from TalentUnlock, 2009, by one capital letter yet is another id, so a
                /// case-insensitive parse cannot tell the names apart.
                /// </summary>
                TalentUnLock = 2032,
                PowerChange = 2033,
                CampGacha = 2034,
                StarCall = 2035,
                LevelUp = 2036,
                BossShow = 2037,
                GachaBGM = 5001,
                SRoleSound = 5002,
                ARoleSound = 5003,
                BRoleSound = 5004,

                // Rows of our own that code plays by name.
                BattleBgm = 1006,
                BossBgm = 1007,
                Refuse = 3004,
                CriticalHit = 4019,
                Summon = 4026,
            }

            /// <summary>Each member also names a sound group.</summary>
            public enum Type
            {
                /// <summary>
                /// The value of an unset field; a loop over the real groups starts at 1 to skip it.
                /// </summary>
                None = 0,
                Voice = 1,
                Music = 2,
                Sound = 3,
                WeaponSound = 4,
            }
        }
    }
}
