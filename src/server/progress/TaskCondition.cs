namespace Lanternmarch.Server;

/// <summary>
/// What tasks and activities can count: the values of <see cref="DRTask.MainType"/>. Below 100 the amounts add up; from
/// 100 on an amount is a height reached, and the best one counts. A summary names the subject.
/// </summary>
public enum TaskCondition
{
    DayPlayed = 1,

    /// <summary>Item id.</summary>
    ItemGained = 2,

    /// <summary>Item id.</summary>
    ItemSpent = 3,

    /// <summary>Item id.</summary>
    ItemUsed = 4,
    StaminaSpent = 5,
    StaminaBought = 6,
    AdvertWatched = 7,

    /// <summary>Product id.</summary>
    PurchaseMade = 8,

    /// <summary>The amount is the price.</summary>
    MoneySpent = 9,

    /// <summary>Quality.</summary>
    HeroGained = 10,
    HeroLevelledUp = 11,
    HeroStarredUp = 12,
    HeroAwakened = 13,
    HeroFused = 14,
    HeroDismissed = 15,

    /// <summary>Quality.</summary>
    EquipmentGained = 20,
    EquipmentLevelledUp = 21,
    EquipmentMerged = 22,
    TalentUnlocked = 23,
    CollectionUpgraded = 24,
    ArtifactUpgraded = 25,
    HandbookUpgraded = 26,
    RecordUpgraded = 27,

    /// <summary>Enemy id.</summary>
    MonsterKilled = 30,

    /// <summary>Enemy id.</summary>
    BossKilled = 31,

    /// <summary>The id of the item that it yields.</summary>
    ResourceHarvested = 32,
    ChestOpened = 33,

    /// <summary>Level type.</summary>
    LevelPlayed = 40,

    /// <summary>Level type.</summary>
    LevelWon = 41,
    ArenaFought = 42,
    ArenaWon = 43,

    /// <summary>Pool id.</summary>
    HeroDrawn = 50,

    /// <summary>Pool id.</summary>
    ArmoryChestOpened = 51,
    TavernRecruited = 52,

    /// <summary>Shop id.</summary>
    GoodsBought = 53,

    /// <summary>Shop id.</summary>
    ShopRefreshed = 54,
    PatrolCollected = 60,
    QuickPatrol = 61,
    BountyDispatched = 62,
    BountyFinished = 63,
    GuildJoined = 70,
    GuildDonated = 71,
    GuildBossFought = 72,
    ChatSent = 73,
    SignedIn = 80,

    /// <summary>Task id.</summary>
    TaskClaimed = 81,

    PlayerLevel = 100,

    /// <summary>Role id.</summary>
    HeroLevel = 101,

    /// <summary>Role id.</summary>
    HeroStar = 102,
    TeamSize = 103,
    TeamPower = 104,
    TeamTotalLevel = 105,

    /// <summary>World point id. The client shows this condition as done or not done.</summary>
    PointCompleted = 106,

    /// <summary>Slot.</summary>
    EquipmentLevel = 107,

    /// <summary>Slot.</summary>
    EquipmentQuality = 108,

    /// <summary>The pieces that the main team wears.</summary>
    EquipmentWorn = 109,

    /// <summary>Level type; the amount is the level's number within it.</summary>
    LevelCleared = 110,
    ArenaScore = 111,
    AdventureRank = 112,

    /// <summary>Building id.</summary>
    BuildingLevel = 113,

    /// <summary>Chapter id: its proficiency, the monsters defeated in it, which some gates ask for.</summary>
    ChapterProficiency = 114,
}
