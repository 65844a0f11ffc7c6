namespace Lanternmarch.Tables;

/// <summary>The kinds that rows name by number and that both the client and the server read.</summary>
public abstract partial class TableKinds
{
    /// <summary>What a privilege does: the values of <see cref="DRPrivilege.EftId"/>.</summary>
    public enum PrivilegeType
    {
        BuildAttAdd = 1,
        TalentBaseAdd = 3,
        NormalTalentConsumeReduce = 4,
        HighTalentConsumeReduce = 5,
        TalentPositionAdd = 6,
        RucruitPowerAdd = 7,
        RecruitReduceGuaranteesTimes = 8,
        ResourceBuildingOutputAdd = 9,
        ResourceBuildingReduceCd = 10,
        ResourceBuildingInventoryAdd = 11,
        BattleReduceResurrectionTime = 12,
        PatrolFreeTimesAdd = 13,
        PatrolDiamondReduceComsume = 14,
        PatrolBaseAwardAdd = 15,
        PatrolActiveExtraAward = 16,
        PatrolMaxTimeAdd = 17,
        DailyShopFreeTimesAdd = 18,
        DailyShopUnlock = 19,
        DailyShopDiscountAdd = 20,
        TavernLuckyMaxValueSub = 23,
        TavernLuckyCostSub = 24,
        TavernPowerAdd = 25,
        ExtendHeroBag = 26,
        UnlockTargetPool = 27,
        AutoUseChest = 28,
        AutoUseBreakChest = 29,
        NoAdRequire = 30,
        FieldBox = 32,
        DoubleFieldBox = 33,
        PatrolAppointItemAdd = 34,
        AppointItemFreeTimes = 35,
        TargetPoolFreeTimes = 36,
        GachaReduceCd = 38,
        RandomShoopFreeRefreshTimes = 41,
        BountyMaxValueAdd = 42,
        AutoBountyPurpleTask = 43,
        RefreshBountyTask = 44,
        PatrolCostDiamondTimes = 46,
        FatigueValue = 47,
        AutoResolve = 48,
        UnlockGachaType = 49,
        ChallengeTowerRush_2X = 51,
        ChallengeDefTower_2X = 52,
        ChallengeRogue_2X = 53,
        ChallengeResOneKeySweep = 54,
        ChallengeRogueStartLvUp = 55,
        ChallengeRes_2X = 56,
        CreateGuild = 57,
        GuildBoss_2X = 58,
    }

    /// <summary>What an item is: the values of <see cref="DRItem.Type"/>.</summary>
    public enum ItemType
    {
        Normal = 0,

        /// <summary>A chest whose contents the player picks.</summary>
        Optional = 1,

        /// <summary>A chest that rolls its drop.</summary>
        Random = 2,

        /// <summary>A rolling chest that the server opens as soon as it is granted.</summary>
        RandomAuto = 3,
        Gold = 4,
        Diamond = 5,
        Food = 6,
        Wood = 7,
        MagicCrystal = 8,
        PlayerExp = 9,
        GoldOfRecruit = 10,

        /// <summary>Fragments that make a hero of the player's choice.</summary>
        CustomDebris = 11,

        /// <summary>Fragments that make what their drop rolls.</summary>
        RandomDebris = 12,

        /// <summary>Picked up in a fight, never kept.</summary>
        Battle = 13,
        Hero = 14,

        /// <summary>Hours of the patrol's gold.</summary>
        OnHookCoin = 15,

        /// <summary>Hours of the patrol's food.</summary>
        OnHookFood = 16,
        SkinItem = 21,
    }
}
