/*
 * Payloads for progress events: heroes, equipment, buildings, challenges, collections, artifacts,
 * awards and votes. Their constructors copy game state into public fields, and GetJson later
 * writes those fields by name and in order, so renaming or moving a field changes the JSON.
 * Describe builds the hero lists for formations and buildings. Apart from the payloads,
 * equipEventType holds one pending equipment action, set and cleared through its two methods.
 */
using proto.building;
using proto.equip;

namespace Lanternmarch.Client;

public static partial class EMEvent
{
    /// <summary>Undefined, obtained, levelled up, merged, worn, level reset and quality reset.</summary>
    public enum EquipUpdateType
    {
        /// <summary>
        /// This must stay first: as value zero it is what equipEventType holds before anything is
        /// set, and it is also what ClearEquipEventType restores.
        /// </summary>
        未定义,
        获得装备,
        升级,
        合成,
        穿戴装备,
        降级,
        降品,
    }

    /// <summary>The equipment action whose notice is awaited.</summary>
    public static EquipUpdateType equipEventType { get; private set; }

    /// <summary>
    /// Only one action is held, so a second call replaces the first.
    /// </summary>
    public static void SetEquipEventType(EquipUpdateType kind) => equipEventType = kind;

    public static void ClearEquipEventType() => equipEventType = EquipUpdateType.未定义;

    /// <summary>
    /// OfType drops null cards, so the list can be shorter than the input. BuildOperation_Data
    /// relies on this, since looking up a hero id may give no card.
    /// </summary>
    private static List<RoleData> Describe(IEnumerable<HeroCardModel?> cards) =>
        [.. cards.OfType<HeroCardModel>().Select(card => new RoleData(card.roleTable.Id, card.RoleData))];

    public sealed class RoleOperation_Data(string why, HeroCardModel card) : BaseShuShuEventData
    {
        public string reason = why;
        public int role_id = card.roleTable.Id;
        public int role_lv = card.Level;
        public int role_star = card.StarLevel;
        public int role_Awake = card.RoleData.WakeLevel;
        /// <summary>
        /// Takes the hero's equipment ids through FindEquip to their table rows. An id with no
        /// piece or no row is left out, each remaining piece counts as 1, and ParamEx carries the
        /// row's Part.
        /// </summary>
        public List<ItemData> item_gain =
        [
            .. card
                .RoleData.Equips.Values.Select(id => ClientEntry.Global.FindEquip(id)?.EquipTable)
                .OfType<DREquipment>()
                .Select(row => new ItemData(row.Id, 1) { ParamEx = row.Part }),
        ];
    }

    public sealed class RoleFormation_Data(List<HeroCardModel> cards) : BaseShuShuEventData
    {
        public List<RoleData> role_gain = Describe(cards);
    }

    public sealed class RoleDecompose_Data(List<RoleData> roles) : BaseShuShuEventData
    {
        /// <summary>
        /// The list is copied, so adding or removing entries in the caller's list afterwards does
        /// not alter the payload. The RoleData objects themselves are shared.
        /// </summary>
        public List<RoleData> role_gain = [.. roles];
    }

    public sealed class RoleSkin_data(int reason, int skin, int role) : BaseShuShuEventData
    {
        public int Skin_reason = reason;
        public int Skin_id = skin;
        public int Skin_role = role;
    }

    public sealed class Equipment_Data : BaseShuShuEventData
    {
        public string reason;
        public int equip_id;
        public string? equip_name;
        public int equip_level;
        public int equip_quality;

        public Equipment_Data(string why, string serverId, EquipData? piece)
        {
            reason = why;
            // Without a piece the id is 0, the name null, and level and quality 0.
            equip_id = piece?.Cid ?? 0;
            // Name, level and quality are set together or not at all: a piece whose row is missing
            // keeps its id but reports level 0.
            if (piece is not null && Utils.Table.Load<DREquipment>(piece.Cid) is { } row)
                (equip_name, equip_level, equip_quality) = (row.Icon, piece.Level, row.Quality);
        }
    }

    public sealed class BuildOperation_Data(string why, Building building) : BaseShuShuEventData
    {
        public string reason = why;
        public int Building_id = building.Id;
        public int Building_lv = building.Level;
        /// <summary>
        /// Looks the heroes up now, so the payload shows their stars and levels at the moment it is
        /// built.
        /// </summary>
        public List<RoleData> role_Building = Describe(
            building.RoleIds.Select(id => ClientEntry.Global.GetHeroCard(id))
        );
    }

    public sealed class ChallengeSettlement_Data(DRLevel level, bool victory, int scoreChange, bool gaveUp)
        : BaseShuShuEventData
    {
        public int Level_id = level.Id;
        public int LevelType = level.Type;
        public bool is_victory = victory;
        public int ScoreChange = scoreChange;
        public bool is_giveUp = gaveUp;
    }

    public sealed class CollectionUpgrade_data(int id, int star) : BaseShuShuEventData
    {
        public string Collection_Id = $"{id}";
        public int Collection_Star = star;
    }

    public sealed class CollectionResolve_data(Dictionary<string, long>? counts) : BaseShuShuEventData
    {
        /// <summary>
        /// A null or empty dictionary gives null, which is written as a JSON null and not as an
        /// empty list. Otherwise the text keys become item ids, and counts are clamped to the int
        /// range: 3,000,000,000 becomes 2,147,483,647 where a plain cast would wrap to a negative
        /// number.
        /// </summary>
        public List<CostItemData>? Collection_Resolve = counts is { Count: > 0 }
            ?
            [
                .. counts.Select(entry => new CostItemData(
                    Utils.ConvertInt(entry.Key),
                    int.CreateSaturating(entry.Value)
                )),
            ]
            : null;
    }

    public sealed class SpArtifact_data(int reason, int id, int level) : BaseShuShuEventData
    {
        public int SpArtifact_Reason = reason;
        public int SpArtifact_id = id;
        public int SpArtifact_lv = level;
    }

    public sealed class RechargeAward_data(int id, int type) : BaseShuShuEventData
    {
        public int RechargeAward_id = id;
        public int RechargeAward_type = type;
    }

    public sealed class CultivateAward_data(List<int> ids, int group, int role) : BaseShuShuEventData
    {
        /// <summary>
        /// Copied, so that later changes to the caller's list do not reach the payload.
        /// </summary>
        public List<int> CultivateAward_id = [.. ids];
        public int CultivateAward_group = group;
        public int CultivateAward_role = role;
    }

    public sealed class ActivityVote_start_Data(int id, int role, int count) : BaseShuShuEventData
    {
        public int ActivityVote_id = id;
        public int ActivityVote_roleid = role;
        public int ActivityVote_num = count;
    }

    public sealed class ActivityVote_finish_Data(int id, int role, string item) : BaseShuShuEventData
    {
        public int ActivityVote_id = id;
        public int ActivityVote_roleid = role;
        public string ActivityVote_item = item;
    }
}
