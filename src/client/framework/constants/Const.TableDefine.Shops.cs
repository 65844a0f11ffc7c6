/*
 * Names the integers for shops, gifts, funds, privileges, draws and purchases, and gives
 * TableDefine its base class. C# needs the base on just one declaration of a partial class, and
 * through it the nested types of TableKinds can be written as TableDefine.PrivilegeType and the
 * like. Several enums describe the same goods from different sides and number them differently, so
 * a value is meaningful only together with its enum. FundType is an exception in part, since it
 * shares three numbers with StoreType.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    /// <remarks>Its base holds the kinds that the server reads too, such as <c>PrivilegeType</c> and <c>Function</c>.</remarks>
    public abstract partial class TableDefine : TableKinds
    {
        /// <summary>
        /// An unset field reads as Shop, since there is no member for "nothing".
        /// </summary>
        public enum BuyConfirmType
        {
            Shop = 0,
            LevelTicket = 1,
        }

        /// <summary>
        /// The same period has other numbers elsewhere: a weekly gift is 2 here, 8 in StoreType and
        /// 4 in ProductionType.
        /// </summary>
        public enum GiftBagType
        {
            DailyGift = 1,
            WeekGift = 2,
            MonthGift = 3,
            FestivalGift = 4,
        }

        public enum CurrencyType
        {
            Free = 1,
            Money = 2,
            Ad = 3,
            Item = 4,
        }

        public enum StoreType
        {
            None = 0,
            ChapterGift = 1,
            DailyShop = 2,
            Diamond = 3,
            Gold = 4,
            TimelessSupplyBox = 5,
            NormalSupplyBox = 6,
            DayGift = 7,
            WeekGfit = 8,
            MonthGift = 9,
            Growthfund = 10,
            EliteFund = 11,
            ExpertFund = 12,
            LimitedTimeGift = 13,
            Pet = 14,
            PetChip = 15,
            EquOrder = 16,
            PetOrder = 17,
            AccOrder = 18,
            RoleRecruit = 19,
            SpecialRecruit = 20,
            SeasonOrder = 21,
            BlindBox = 22,
            GemsRole = 23,
            ChipCardPools = 24,
            AccCardPools = 25,
            SecretCardPools = 26,
            ActivityGacha = 27,
        }

        /// <summary>
        /// Grow, Elite and Expert equal Growthfund, EliteFund and ExpertFund in StoreType, 10 to
        /// 12, so renumbering one side breaks that match. Master and Leader, 30 and 31, lie beyond
        /// the last StoreType, 27, and a cast of them has no name there.
        /// </summary>
        public enum FundType
        {
            Grow = 10,
            Elite = 11,
            Expert = 12,
            Master = 30,
            Leader = 31,
        }

        public enum LimitGiftsType
        {
            Normal = 1,
            Beginner = 2,
            BreakIce = 3,
            Talent = 4,
            Fail = 5,
            OverflowPushGift = 6,
            Cycle = 7,
            Serial = 8,
        }

        public enum MonthCardBannerType
        {
            None = 0,
            GoldShop = 1,
            BattleFail = 2,
            Box = 3,
            TavernRefresh = 4,
            UIBattleRevive = 5,
            UIPatrol = 6,
            UIDailyRecords = 7,
        }

        public enum BoxPrivilegeType
        {
            Equip = 1,
            Role = 2,
        }

        /// <summary>
        /// Values 5 and 6 have no member, so a loop from MonthCard to CumuPrivilege meets two
        /// unnamed kinds.
        /// </summary>
        public enum PrivilegeCardType
        {
            MonthCard = 1,
            NoAds = 2,
            RecruitPrivilege = 3,
            RewardPrivilege = 4,
            CumuPrivilege = 7,
        }

        public enum AdControlType
        {
            ChapterBox = 1,
            HandbookStar = 2,
            AchLevel = 3,
        }

        public enum ShopRspType
        {
            None = 0,
            EquipShopType = 1,
            PetShopType = 2,
            ChipShopType = 3,
            RoleShopType = 4,
        }

        public enum VoidShopType
        {
            Void = 1,
            Crystal = 2,
        }

        public enum CommonShopType
        {
            Hero = 1,
            Activity = 2,
            Guild = 3,
        }

        /// <summary>
        /// Not interchangeable with ShopRspType: Equip is 1 in both, but Pet is 4 here and 2 there,
        /// and Role is 3 here and 4 there.
        /// </summary>
        public enum GachaType
        {
            Equip = 1,
            RoleChip = 2,
            Role = 3,
            Pet = 4,
            Blindbox = 5,
            GemsRole = 6,
            Chip = 7,
            Acc = 8,
            Activity = 9,
        }

        public enum ProductionType
        {
            Diamond = 1,
            EveryDayLimitPackage = 2,
            DayGiftBag = 3,
            WeekGiftBag = 4,
            MonthGiftBag = 5,
            /// <summary>
            /// The same number as Const.OnekeyRechargeGiftType; change neither alone.
            /// </summary>
            OnekeyFirstRecharge = 6,
            /// <summary>
            /// This and the next member are the bounds of a range, not two products. A value such
            /// as 1500 lies between them without a name of its own, so Enum.IsDefined rejects it
            /// and a comparison with both bounds is needed.
            /// </summary>
            ActivityGiftBagStart = 1001,
            ActivityGiftBagEnd = 1999,
        }
    }
}
