/*
 * Ties a table's name to its file and its row class, all by naming rule. TableSet walks Names
 * once, finds each row class with RowType and reads the text from the file that FileName gives. A
 * new table therefore needs its name in the list, a row class with the prefix in this namespace
 * and a text file. A name without a row class, or listed twice, makes building the TableSet throw.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The tables that the game loads. The row classes in rows/unloaded have no file.</summary>
public static class TableCatalogue
{
    public const string RowClassPrefix = "DR";

    /// <summary>In load order.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "RoleUpgrade",
        "ServerConfig",
        "Audio",
        "Const",
        "Level",
        "Enemy",
        "Item",
        "Buff",
        "Function",
        "PlayerLevel",
        "Guide",
        "Role",
        "RoleSkin",
        "BannedList",
        "LevelType",
        "DynamicMail",
        "HeadIcon",
        "LoadingUI",
        "UIImg",
        "Drop",
        "World",
        "WorldMap",
        "WorldPoint",
        "SceneDialogue",
        "Skill",
        "EffectFight",
        "SkillShow",
        "Waves",
        "RoguelikeExp",
        "RoguelikeSkill",
        "RollAdLv",
        "TreasureChestLv",
        "LevelTowerUp",
        "GuildBoss",
        "GuildBossRank",
        "GuildBossReward",
        "GuildDamageReward",
        "GuildIcon",
        "GuildLv",
        "GuildTalent",
        "RoleStarEffect",
        "RoleUpgradeEffect",
        "AdventureLevel",
        "RoleStarUpgrade",
        "RoleAwake",
        "Equipment",
        "EquipUpgrade",
        "EquipComposite",
        "RoleEquip",
        "RoleFusion",
        "RoleFusionUpgrade",
        "Building",
        "BuildingUpgrade",
        "BuildingSkill",
        "Task",
        "Activity",
        "RecruitCost",
        "RecruitGarantee",
        "GachaSchedule",
        "PrivilegeCard",
        "Store",
        "Commodity",
        "Patrol",
        "Talent",
        "Privilege",
        "SevenDays",
        "ObjectiveTask",
        "Production",
        "Shop",
        "RechargeAward",
        "Fund",
        "SignIn",
        "SignInCumulative",
        "LimitGift",
        "SeasonReward",
        "SeasonSchedule",
        "AdCumulative",
        "VIPLevel",
        "GuideList",
        "GuideReward",
        "RoleResolve",
        "OnlineTimeReward",
        "TreasureChest",
        "BoxPrivilege",
        "BountyMission",
        "LevelReward",
        "ContinueRecharge",
        "WorldMapEffect",
        "HeroRecord",
        "Channel",
        "ActivityList",
        "UILeadAward",
        "ActivityAuto",
        "Collection",
        "CollectionMatched",
        "CollectionUpgrade",
        "Artifact",
        "ArtifactSp",
        "ArtifactSpUpgrade",
        "GachaRank",
        "RoleChallenge",
        "RoleCultivate",
        "GachaTimesReward",
        "PrivilegeReward",
    ];

    /// <summary>
    /// Gives "WorldMap.txt" for "WorldMap"; TableSet.Load puts the folder in front.
    /// </summary>
    public static string FileName(string tableName) => tableName + ".txt";

    /// <summary>
    /// The reverse of RowType: DRWorldMap gives "WorldMap". It cuts by length without looking at
    /// the letters, so the type must be a row class whose name starts with the prefix.
    /// </summary>
    public static string NameOf(Type rowType) => rowType.Name[RowClassPrefix.Length..];

    /// <summary>The row class of a table, loaded or not; null if there is none.</summary>
    public static Type? RowType(string tableName) => RowClass(RowClassPrefix + tableName);

    /// <summary>
    /// Takes the whole class name, prefix included, where RowType takes the bare table name.
    /// </summary>
    public static Type? RowClass(string className)
    {
        // The lookup is case-sensitive and gives null for an unknown name. It sees only this
        // assembly and this namespace, so a row class moved elsewhere would no longer be found.
        var type = typeof(TableCatalogue).Assembly.GetType($"{typeof(TableCatalogue).Namespace}.{className}");
        // Keeps out other types of the namespace: "GoodsIds" is found above but is no row class,
        // so the answer is null. The base class itself is refused too.
        return type?.IsSubclassOf(typeof(GameDataRowBase)) == true ? type : null;
    }
}
