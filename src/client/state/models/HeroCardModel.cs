using proto.level;
using proto.role;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>One hero: the player's own, an arena opponent's, or one made from its design row alone.</summary>
public sealed partial class HeroCardModel : BaseModel
{
    private const int Locked = -1;
    private const int AwakeFightKind = 1;
    private const int AwakeBuildingKind = 2;

    public int Level;
    public int StarLevel;
    public DRRole roleTable;

    /// <summary>The server's record. Null on the cards of opponents and on those made from a row.</summary>
    public RoleData RoleData = null!;

    /// <summary>The place in the main team, or -1.</summary>
    public int TeamPos = -1;
    public readonly List<int> ArenaEquips = [];

    public HeroCardModel(RoleData data)
    {
        roleTable = Utils.Table.Load<DRRole>(data.RoleId)!;
        UpdateData(data);
    }

    public HeroCardModel(ArenaRole role)
        : this(Utils.Table.Load<DRRole>(role.RoleId), role.Star, role.Level)
    {
        SkinID = role.Skin;
        rivalWakeLevel = role.WakeLevel;
        ProcessAwake();
        SetServerAttributes(role.Attrs);
        ArenaEquips.AddRange(role.Equips);
    }

    public HeroCardModel(DRRole? table, int star, int level, IReadOnlyDictionary<int, float>? attributes = null)
    {
        roleTable = table!;
        Level = level;
        StarLevel = star;
        foreach (var (id, value) in attributes ?? new Dictionary<int, float>())
            SetData((ActorFightAttribute)id, ActorModuleType.Role, value, AttriOriginType.Type.Base);
        InitData();
    }

    public string serID => RoleData?.Id ?? "";
    public int SkinID { get; set; }
    public int NormalSkillLv { get; private set; }
    public int Skill_1_Level { get; private set; }
    public int Skill_2_Level { get; private set; } = Locked;
    public int PassiveLevel { get; private set; } = Locked;
    public bool Skill_2_UnLock => Skill_2_Level > Locked;
    public bool PassiveUnLock => PassiveLevel > Locked;
    public List<int> AwakeFightSkill { get; } = [];
    public List<int> AwakeBuildingSkill { get; } = [];

    private IEnumerable<DRRoleStarEffect> StarRows => Reached(Utils.Game.GetStarEffects(roleTable.StarId), StarLevel);

    /// <summary>An arena rival's awakening, which its card carries instead of a server record.</summary>
    private int? rivalWakeLevel;

    private int? WakeLevel => RoleData?.WakeLevel ?? rivalWakeLevel;

    private IEnumerable<DRRoleAwake> AwakeRows =>
        Utils.Table.Rows<DRRoleAwake>().Where(row => row.Group == roleTable.AwakeId && row.Lv <= WakeLevel);

    public void InitData()
    {
        if (roleTable is null)
            return;

        ProcessStarEffect();
        ProcessAwake();
    }

    public void UpdateData(RoleData data)
    {
        RoleData = data;
        Level = data.Level;
        StarLevel = data.Star;
        SkinID = data.Skin;
        InitData();
    }

    public void SetServerAttributes(
        ActorModuleType module,
        ActorFightAttribute attribute,
        float value,
        AttriOriginType.Type origin
    ) => SetData(attribute, module, value, origin);

    /// <summary>Replaces the values that are named; all others stay as they are.</summary>
    public void SetServerAttributes(Attrs? attributes)
    {
        foreach (var (module, values) in attributes?.ModAttrs ?? [])
        {
            foreach (var (id, value) in values.Attrs)
                SetServerAttributes(
                    (ActorModuleType)module,
                    (ActorFightAttribute)int.Parse(id),
                    (float)value,
                    AttriOriginType.Type.Base
                );
        }
    }

    /// <summary>Each star reached may raise one skill; the second skill and the passive open with their first rise.</summary>
    public void ProcessStarEffect() =>
        (NormalSkillLv, Skill_1_Level, Skill_2_Level, PassiveLevel) = SkillLevels(
            Utils.Game.GetStarEffects(roleTable.StarId),
            StarLevel
        );

    /// <summary>
    /// The levels of the normal attack, the first and the second skill and the passive that a role's star rows give
    /// at a star: one for each row up to the star that raises the skill, and -1 for a second skill or a passive that no
    /// row has raised yet.
    /// </summary>
    public static (int Normal, int First, int Second, int Passive) SkillLevels(
        IEnumerable<DRRoleStarEffect> rows,
        int star
    )
    {
        var rises = Reached(rows, star).CountBy(row => row.SpecialEffect).ToDictionary();
        return (
            rises.GetValueOrDefault(0),
            rises.GetValueOrDefault(1),
            Locked + rises.GetValueOrDefault(2),
            Locked + rises.GetValueOrDefault(3)
        );
    }

    public void ProcessAwake()
    {
        if (roleTable is null || WakeLevel is null)
            return;

        AwakeFightSkill.Clear();
        AwakeBuildingSkill.Clear();
        foreach (var row in AwakeRows)
        {
            foreach (var (kind, number) in row.AwakeCombat)
            {
                if (kind == AwakeFightKind)
                    Unlock(row, number, roleTable.AwakeCombat, AwakeFightSkill);
                else if (kind == AwakeBuildingKind)
                    Unlock(row, number, roleTable.AwakeBuilding, AwakeBuildingSkill);
            }
        }
    }

    public bool InTeam(TeamType type) =>
        type == TeamType.Normal
            ? TeamPos >= 0
            : RoleData is not null && ClientEntry.Global.GetLevelTeam(type)?.RoleIds.Contains(serID) == true;

    /// <summary>Whether the hero has, or can awaken, a skill for this building.</summary>
    public bool RoleHasOwnerBuildingSkill(int buildingId, HeroCardModel card) =>
        GlobalComponent.Garrison.OffersOwnSkill(card.roleTable, buildingId);

    /// <summary>A sort key: 0 for a hero garrisoned in the building, else 1.</summary>
    public int IsDefending(int buildingId, HeroCardModel card) =>
        GarrisonRule.OnWatch(ClientEntry.Global.GetBuilding(buildingId), card.serID) ? 0 : 1;

    /// <summary>What the garrison's rule reads of this hero.</summary>
    public GarrisonRule.Keeper Keeper => new(serID, roleTable, StarLevel, Level, AwakeBuildingSkill);

    // The server raises heroes; a card never changes itself.
    public void SetCustomAttribute() { }

    public void ProcessUpgrade() { }

    public void StarUp() { }

    /// <summary>The star rows that a hero at this star has reached.</summary>
    private static IEnumerable<DRRoleStarEffect> Reached(IEnumerable<DRRoleStarEffect> rows, int star) =>
        rows.Where(row => row.StarLv <= star);

    private static void Unlock(DRRoleAwake row, int number, List<int> offered, List<int> unlocked)
    {
        if (number >= 1 && number <= offered.Count)
            unlocked.Add(offered[number - 1]);
        else
            Utils.Debugger.LogErrorFormat("配表错误 {0} -{1}", row.Id, number);
    }
}
