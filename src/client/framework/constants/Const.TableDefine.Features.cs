/*
 * Names the integers that say what opens a feature, what starts a guide, which badges are muted
 * and where a jump leads. The enums carry no logic. WayType and SkipType overlap in their names
 * but are numbered separately, so a value has to stay with the enum it was read as.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    public abstract partial class TableDefine
    {
        /// <summary>
        /// Numbering starts at 1, so an unset 0 matches no condition instead of passing for Level.
        /// </summary>
        public enum OpenFuncCondition
        {
            Level = 1,
            UnLockPoint = 2,
            PartEquip = 3,
            HeroLevel = 4,
            Recharge = 5,
            Build = 6,
            MainTask = 7,
        }

        public enum GuideTriggerType
        {
            None = 0,
            OpenFunc = 1,
            PassLevel = 2,
            InitStart = 3,
            SceneEvent = 4,
            TaskReach = 5,
            TaskComplete = 6,
            Item = 7,
        }

        /// <summary>Badge groups that the player can switch off.</summary>
        public enum ReddotShield
        {
            /// <summary>
            /// The members are consecutive numbers, not bit flags: EquipLevelUp | FragmentCompose
            /// gives 3, which is UseChest. Several muted groups therefore need a collection, not
            /// one combined value.
            /// </summary>
            EquipLevelUp = 1,
            FragmentCompose = 2,
            UseChest = 3,
            RoleLevelUp = 4,
            RoleStarUp = 5,
            RoleAwakeUp = 6,
            RoleFusion = 7,
            EquipMerge = 8,
        }

        public enum MessageBoxNotShowTodayLoigic
        {
            None = 0,
            BountyQuickFinish = 1,
        }

        public enum WayType
        {
            Shop = 1,
            Chapter = 2,
            Activity = 3,
            Challenge = 4,
            DailyActivity = 5,
            DailyRechargeGift = 6,
            AdPrivilege = 7,
            Fund = 8,
            MonthCard = 9,
            ShopChip = 10,
            Patro = 11,
            HeroTower = 12,
            VoidShop = 13,
        }

        /// <summary>
        /// Shares names with WayType but not numbers: Shop is 2 here and 1 there, Challenge 6 and
        /// 4, Patro 7 and 11. Convert by member, not by cast. Value 13 has no member.
        /// </summary>
        public enum SkipType
        {
            Main = 1,
            Shop = 2,
            Equip = 3,
            Talent = 4,
            Role = 5,
            Challenge = 6,
            Patro = 7,
            Recruit = 8,
            Acc = 9,
            Pet = 10,
            Chip = 11,
            BlindBox = 12,
            NewActivity = 14,
            PayGachaActivity = 15,
        }
    }
}
