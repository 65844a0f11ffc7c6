using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Game
    {
        // By the kind's number: maps keyed by an enum of ours, and the grouping operators over one, are compiled when
        // first used, which cost the arena's first opening some 17 ms.
        private static Dictionary<int, List<DRLevel>> levelTables = [];
        private static Dictionary<int, List<DRWorld>> WorldMapLevels = [];

        /// <summary>The portal rows by map group.</summary>
        public static Dictionary<int, List<DRWorld>> WorldMapLevelDatas
        {
            get
            {
                if (WorldMapLevels.Count == 0)
                    WorldMapLevels = Grouped(Table.Rows<DRWorld>().Where(row => row.Portals), row => row.MapGroup);
                return WorldMapLevels;
            }
        }

        /// <summary>Each kind's value is the first id beyond its range.</summary>
        public static TableType GetItemType(int itemId) =>
            (TableType)itemId switch
            {
                < TableType.Item => TableType.Item,
                < TableType.Role => TableType.Role,
                < TableType.Equip => TableType.Equip,
                < TableType.Skin => TableType.Skin,
                _ => TableType.Pet,
            };

        public static TaskType GetTaskType(int type) => Enum.IsDefined((TaskType)type) ? (TaskType)type : TaskType.None;

        public static bool IsNormalEnemy(ActorType type) => type is ActorType.EnemyNormal or ActorType.EnemySummon;

        public static bool PercentageAttri(ActorFightAttribute attribute) => Attributes.IsPercentage((int)attribute);

        public static int GetActorLevelData(float baseValue, float growth, int level) =>
            (int)(baseValue + (level - 1) * growth);

        /// <summary>Always 0 and 0: a hero's attack and hit points come from the server.</summary>
        public static void GetActorLevelData(DRRole role, int level, out int atk, out int hp) => (atk, hp) = (0, 0);

        /// <summary>The index is the language's place among the supported ones, or their number.</summary>
        public static bool IsSupportLanuage(Language language, out int index)
        {
            var supported = Enum.GetNames<LanguageSupport.Language>();
            index = supported.TakeWhile(name => name != language.ToString()).Count();
            return index < supported.Length;
        }

        public static List<DRLevel>? GetLevelTables(Level.LevelType type)
        {
            if (levelTables.Count == 0)
                levelTables = Grouped(Table.Rows<DRLevel>(), row => row.Type);
            return levelTables.GetValueOrDefault((int)type);
        }

        public static DRLevel? LevelIDInTable(int id, Level.LevelType type) =>
            GetLevelTables(type)?.Find(row => row.Id == id);

        public static DRWorld? GetWorldTableByMapID(int mapId) =>
            Table.Rows<DRWorld>().FirstOrDefault(row => row.PortalsMapId == mapId);

        public static DRWorld? GetWorldTableByPointID(int pointId) =>
            Table.Rows<DRWorld>().FirstOrDefault(row => row.PortalsID == pointId);

        public static List<DRRoleStarEffect> GetStarEffects(int group) =>
            [.. Table.Rows<DRRoleStarEffect>().Where(row => row.Group == group)];

        /// <summary>The advert wheel's level, and the adverts watched within it.</summary>
        public static DRRollAdLv? GetRollAdLvTable(out int exp)
        {
            var levels = Table.Rows<DRRollAdLv>();
            exp = ClientEntry.Global.storageData.turnTableAccAdCount;
            foreach (var level in levels)
            {
                if (level == levels[^1] || exp < level.Time)
                    return level;
                exp -= level.Time;
            }
            return null;
        }

        public static List<int> ProcessGuideListExEffData(string effect) => [.. effect.Split('_').Select(ConvertInt)];

        /// <summary>The rows by key, in the order each key first comes.</summary>
        private static Dictionary<int, List<TRow>> Grouped<TRow>(IEnumerable<TRow> rows, Func<TRow, int> key)
        {
            var groups = new Dictionary<int, List<TRow>>();
            foreach (var row in rows)
            {
                var of = key(row);
                if (!groups.TryGetValue(of, out var group))
                    groups[of] = group = [];
                group.Add(row);
            }
            return groups;
        }
    }
}
