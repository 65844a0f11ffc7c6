/*
 * Collects the fixed numbers and strings that the client shares: limits, item ids, object tags,
 * setting keys, resource names and AI variable names. Everything here is a compile-time constant,
 * so there is no state and no order of initialisation to respect. The nested static classes group
 * strings by the place they are looked up in, while TableDefine holds the enums for table values.
 * An assembly that uses a constant has its value compiled in, so dependants must be rebuilt after
 * a change.
 */
namespace Lanternmarch.Client;

/// <summary>The vocabulary of the game. Tables and stored data carry these values, so none of them may change.</summary>
public static partial class Const
{
    /// <summary>
    /// One full turn in radians, about 6.283, not the square of pi.
    /// </summary>
    public const float PI2 = MathF.Tau;
    public const float WarningTime = 3f;
    public const int MaxTeamHeroCount = 10;
    public const int MaxWeaponLevel = 5;
    /// <summary>
    /// Lower than MaxWeaponLevel: a weapon at level 4 is within the ordinary limit of 5 but beyond
    /// this one.
    /// </summary>
    public const int MaxRogueWeaponLevel = 3;
    public const int MaxRogueSkillLv = 3;
    public const int MaxPassiveWeaponLevel = 5;
    public const int MaxLimitPassiveWeaponLevel = 11;
    public const int MaxSuperWeaponLevel = 1;
    /// <summary>
    /// Equals the number of EquipPart members, so a new part means raising this too.
    /// </summary>
    public const int MaxEquipAmount = 6;
    /// <summary>
    /// Equals ProductionType.OnekeyFirstRecharge, held as a plain int so that it compares without a
    /// cast.
    /// </summary>
    public const int OnekeyRechargeGiftType = 6;
    /// <summary>
    /// The ids from here to PlayerExpID are not in numeric order, so look for an existing value
    /// before adding one; the compiler accepts two constants with the same id.
    /// </summary>
    public const int SilverCoinID = 1004000;
    public const int DiamondID = 1005000;
    public const int FoodID = 1006000;
    public const int WoodID = 1007000;
    public const int MagicCrystalID = 1008000;
    public const int HighMagicCrystalID = 1008001;
    public const int GoldCoinID = 1010000;
    public const int VoidStoreID = 1000213;
    public const int EpicRecruitmentID = 1000203;
    public const int TowerResID = 1013011;
    public const int PlayerExpID = 1009000;
    public const int FormationSlotEffectId = 110101;
    public const int MarqueePotion = 1013006;
    public const int BountyPrivilegeCardId = 10401;
    public const int BountyCostId = 1000211;
    public const int BountyRefreshTickets = 1000212;
    public const int CollectionCurrency = 1000228;
    public const int ArtifactItemId = 1000229;
    /// <summary>
    /// Equals QualityLevel.Red_3. The next member, Pink, is 19, so the pink and rainbow steps lie
    /// above this limit.
    /// </summary>
    public const int EquipMaxQualityLevel = 13;
    public const int TaskCopyType = 106;

    public const string EG_Effect = "Effect";
    /// <summary>
    /// Has the same text as EnemyTag but is a separate constant; changing one does not change the
    /// other.
    /// </summary>
    public const string EG_Enemy = "Enemy";
    public const string LogicRoot = "LogicRoot";
    public const string AudioListener = "AudioListener";
    public const string SurvivorGroup = "SurvivorGroup";
    /// <summary>
    /// The tags are matched by their exact text, including case, so a mismatch still compiles and
    /// shows up as a comparison that fails at run time.
    /// </summary>
    public const string BornPointTag = "BornPoint";
    public const string WorldTag = "World";
    public const string EnemyTag = "Enemy";
    public const string BlockTag = "Block";
    public const string HeroTag = "Hero";
    public const string EnemyWeapon = "EnemyWeapon";
    public const string HeroWeapon = "HeroWeapon";
    public const string ItemTag = "Item";
    public const string StuckTag = "Stuck";
    public const string PathTag = "Path";

    public static class ProcedureProgressNums
    {
        public const int LoadTable = 100;
        public const int LoadScene = 100;
    }

    public static class SettingKey
    {
        /// <summary>
        /// Holds display text, the Chinese for a notice, unlike the neighbouring constants, which
        /// are identifiers.
        /// </summary>
        public const string TipsTitle = "提示";
        public const string Language = "Language";
        public const string LoginAllOn = "LoginAllOn";
        /// <summary>
        /// The text differs from the member's name. Renaming the member is harmless, but changing
        /// the text would make a value stored under the old key impossible to find.
        /// </summary>
        public const string Agreement = "UserAgreement";
        public const string FirstShowPrivacy = "FirstShowPrivacy";
    }

    public static class ResName
    {
        public const string WarningRect = "WarningRect";
        public const string WarningCircle = "WarningCircle";
        public const string WarningSector = "WarningSector";
        public const string WarningBigAreaCircle = "WarningBigAreaCircle";
        public const string ShildEffect = "ShildEffect";
        /// <summary>
        /// The Chinese characters belong to the resource name, so the source file must keep an
        /// encoding that preserves them.
        /// </summary>
        public const string AdrenalineEffect = "Enemy_Impact_无敌特效";
        public const string BombEffect = "BombEffect";
        public const string CityTowerRes = "CityTower";
        public const string TeleportationStartEffect = "Hero_Teleportation";
        /// <summary>
        /// Differs from the start effect by the suffix "_1" alone, so swapping the two compiles and
        /// plays the wrong end of the teleport.
        /// </summary>
        public const string TeleportationEndEffect = "Hero_Teleportation_1";
        public const string Hero_Build = "Hero_Build";
        public const string Hero_Build_end = "Hero_Build_end";
        public const string ResurrectionEffect = "ResurrectionEffect";
    }

    public static class AIVariables
    {
        public const string HitTarget = "HitTarget";
        public const string EnterBattle = "EnterBattle";

        public static class MiniBattle
        {
            public const string EventType = "EventType";
        }
    }
}
