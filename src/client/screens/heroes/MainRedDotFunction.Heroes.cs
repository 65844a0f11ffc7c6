/*
 * Answers whether a hero, or one action on a hero, has something for the player to do, as
 * conditions for red dots. HeroBag asks HeroSingleMain about the heroes in the team, and that
 * joins the separate checks for level, star, awakening, gear, proficiency, fusion and skins. The
 * checks take a hero's server id, look the card up through Card, and answer false when there is
 * none; proficiency goes by the role's table id instead. NextStar and NextFusion find the table
 * row that holds the cost of the next step. Nothing here spends or changes anything.
 */
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int LastSlot = 9;

    /// <summary>The server id of the hero that the hero screen showed last.</summary>
    public static string SelectHero { get; set; } = "";

    public bool HeroBag()
    {
        var cards = Global.HeroCards;
        for (var index = 0; index < cards.Count; index++)
        {
            if (cards[index].InTeam(TeamType.Normal) && HeroSingleMain(cards[index].serID))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Tests team membership itself, so a hero on the bench gets false even when asked for
    /// directly. One true check is enough, and the later ones are then not run.
    /// </summary>
    public bool HeroSingleMain(string heroId) =>
        Unlocked(Function.Role_Bag)
        && Card(heroId) is { } hero
        && hero.InTeam(TeamType.Normal)
        && (
            HeroLevelUp(heroId)
            || HeroStarUpPage(heroId)
            || CanAwakeUp(heroId)
            || HeroOneKeyEquips(heroId)
            || CanReceviedHeroProficiency(hero.roleTable.Id)
            || CanFusion(heroId)
            || RoleSkinRedDot(heroId)
        );

    /// <summary>
    /// Two rows are involved: at level 10, row 11 holds the conditions to meet and row 10 the
    /// material to pay. A missing star row makes the cap null, and the comparison with null is
    /// false.
    /// </summary>
    public bool HeroLevelUp(string heroId) =>
        !Silenced(ReddotShield.RoleLevelUp)
        && Card(heroId) is { RoleData: var hero, roleTable: var role }
        && hero.Level < Global.FindRoleStarEffectTable(role.StarId, hero.Star)?.LevelCap
        && Row<DRRoleUpgrade>(hero.Level + 1) is { } next
        && AllLevelConditionsMet(next.UnlockCondition)
        && Row<DRRoleUpgrade>(hero.Level) is { } step
        && Holds(step.Material);

    /// <summary>
    /// Full at the role's own MaxStar, or earlier if the camp's table has no row above the current
    /// star.
    /// </summary>
    public bool IsFullStarUpLevel(int camp, HeroCardModel hero) =>
        hero.RoleData.Star >= hero.roleTable.MaxStar
        || !Any(
            Rows<DRRoleStarUpgrade>(),
            (camp, hero.RoleData.Star),
            static (row, asked) => row.Camp == asked.camp && row.StarLv > asked.Star
        );

    /// <summary>
    /// Matches the star exactly, because the row of the current star holds the cost of leaving it.
    /// </summary>
    public DRRoleStarUpgrade? GetStarUpgrade(int camp, int level) =>
        First(
            Rows<DRRoleStarUpgrade>(),
            (camp, level),
            static (row, asked) => row.Camp == asked.camp && row.StarLv == asked.level
        );

    public bool HeroStarUpPage(string heroId)
    {
        if (Silenced(ReddotShield.RoleStarUp) || !Unlocked(Function.Role_Star))
            return false;
        if (Card(heroId) is not { } hero || NextStar(heroId) is not { } step)
            return false;

        // A hero on the bench is among the spare cards, and cannot be spent on itself.
        var itself = hero.InTeam(TeamType.Normal) ? 0 : 1;
        if (!Holds(step.Material))
            return false;
        // Each star is counted on its own, so one short slot fails the step. For a slot of 2
        // cards, a hero in the team needs a count of 2, and one on the bench a count of 3.
        foreach (var (star, count) in step.CardNum)
        {
            if (Global.GetUnFormationCardCountWithStar(hero.roleTable.Id, star) - itself < count)
                return false;
        }
        return true;
    }

    /// <summary>Whether the card slot of the star <paramref name="key"/> is filled by <paramref name="value"/> cards.</summary>
    public bool StarUpCostAddCard(string heroId, int key, int value) =>
        NextStar(heroId) is { } step && step.CardNum.GetValueOrDefault(key, value) == value;

    /// <summary>
    /// The number of selected cards must match exactly; too many fails just as too few does.
    /// </summary>
    public bool HeroStarUpBtn(string heroId, int selectCnt) =>
        NextStar(heroId) is { } step && CardsNeeded(step) == selectCnt && Holds(step.Material);

    /// <summary>
    /// Adds the cards over all stars: 2 of one star and 1 of another make 3.
    /// </summary>
    private static int CardsNeeded(DRRoleStarUpgrade step)
    {
        var cards = 0;
        foreach (var (_, count) in step.CardNum)
            cards += count;
        return cards;
    }

    public bool IsFullAwakeUpLevel(int group, int level) => GetAwakeUp(group, level + 1) is null;

    /// <summary>
    /// Takes the first row at or above the level, so level 0 finds row 1 where the rows start at 1.
    /// At the top level it still returns that level's row, which is why CanAwakeUp also asks
    /// IsFullAwakeUpLevel, which looks from level + 1.
    /// </summary>
    public DRRoleAwake? GetAwakeUp(int group, int level) =>
        First(
            Rows<DRRoleAwake>(),
            (group, level),
            static (row, asked) => row.Group == asked.group && row.Lv >= asked.level
        );

    // The server awakens no hero below the star that the constants name, whatever materials are held.
    public bool CanAwakeUp(string roleId) =>
        !Silenced(ReddotShield.RoleAwakeUp)
        && Unlocked(Function.Role_Awake)
        && Card(roleId) is { RoleData: { WakeLevel: var level, Star: var star }, roleTable.AwakeId: var group }
        && star >= Const.GetTableConst(ConstType.UnlockAwakeStarLevel)
        && !IsFullAwakeUpLevel(group, level)
        && GetAwakeUp(group, level) is { } step
        && Holds(step.Material);

    public bool IsFullFusionLevel(int fusionLevel) =>
        !Any(Rows<DRRoleFusion>(), fusionLevel + 1, static (row, next) => row.Lv == next);

    public DRRoleFusionUpgrade? GetFusionUpgrade(int fusionLv, int camp) =>
        First(
            Rows<DRRoleFusionUpgrade>(),
            (fusionLv, camp),
            static (row, asked) => row.FusionLv == asked.fusionLv && row.Camp == asked.camp
        );

    public bool CanFusion(string roleId) =>
        !Silenced(ReddotShield.RoleFusion)
        && Unlocked(Function.Role_Equ)
        && Card(roleId) is { } hero
        && !IsFullFusionLevel(hero.RoleData.FusionLevel)
        && NextFusion(roleId) is { } step
        && FusionConditionsMet(step);

    /// <summary>
    /// Compares with the number of different materials, not their total amount: 2 of one piece and
    /// 1 of another count as 2. With no next step the comparison is with null, and so false.
    /// </summary>
    public bool IsFullCostCount(string roleId, int costCnt) => costCnt >= NextFusion(roleId)?.Material.Count;

    /// <summary>
    /// The given id is that of an owned piece, while Material is keyed by table id, so the piece is
    /// looked up first.
    /// </summary>
    public bool IsFusionMaterial(string roleId, string equipId) =>
        NextFusion(roleId) is { } step
        && Global.GetEquip(equipId) is { } piece
        && step.Material.ContainsKey(piece.EquipTable.Id);

    /// <summary>
    /// UnmetCondition returning null means that no condition is left unmet.
    /// </summary>
    public bool UnLockPart(string heroId, int part) =>
        Card(heroId)?.RoleData is { } hero
        && Row<DRRoleEquip>(part) is { } slot
        && slot.UnmetCondition(hero.Level, hero.Star, hero.WakeLevel, hero.FusionLevel) is null;

    public bool HeroOneKeyEquips(string heroId)
    {
        if (!Unlocked(Function.Role_Equ) || Card(heroId) is not { } hero)
            return false;
        for (var part = 1; part <= LastSlot; part++)
        {
            // The spare piece must be strictly better, so an equal one raises no dot. SlotPutEquip
            // does accept an equal one.
            if (
                UnLockPart(heroId, part)
                && Global.GetMaxPropteryValueOfPart(part) is { Length: > 0 } spare
                && Global.GetTotalProteryValue(Worn(hero, part)) < Global.GetTotalProteryValue(spare)
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Only for an empty slot; a better piece for a filled slot is the matter of HeroOneKeyEquips.
    /// </summary>
    public bool HeroEquipSlot(string heroId, int part) =>
        Card(heroId) is { } hero
        && Worn(hero, part) == ""
        && UnLockPart(heroId, part)
        && Global.GetFlitterPartEquips(part, true).Count > 0;

    public bool SlotPutEquip(string heroId, int part, string equipId) =>
        Card(heroId) is { } hero
        && Global.GetEquip(equipId) is { IsWorn: false } piece
        && piece.EquipTable.Part == part
        && Global.GetTotalProteryValue(equipId) >= Global.GetTotalProteryValue(Worn(hero, part));

    public bool RoleSkinRedDot(string heroId)
    {
        if (!Unlocked(Function.Role_Skin) || Card(heroId) is not { } hero)
            return false;
        foreach (var skin in hero.roleTable.SkinList)
        {
            if (Row<DRRoleSkin>(skin) is { } row && SkinPage.CanUnlock(row))
                return true;
        }
        return false;
    }

    /// <param name="heroId">The role's table id.</param>
    public bool CanReceviedHeroProficiency(int heroId)
    {
        if (Row<DRRole>(heroId) is not { } role)
            return false;
        // With rewards at 100 and 200 and a proficiency of 150, the first gives true until it is
        // claimed; after that the result is false until 200 is reached.
        foreach (var reward in role.Proficiency.Keys)
        {
            if (CanReceviedHeroProficiency(heroId, reward))
                return true;
        }
        return false;
    }

    /// <param name="rewardId">Also the proficiency that the reward needs.</param>
    public bool CanReceviedHeroProficiency(int heroId, int rewardId) =>
        Row<DRRole>(heroId)?.Proficiency.ContainsKey(rewardId) == true
        && Global.GetHeroProficiency(heroId) is { } record
        && !record.RewardIds.Contains(rewardId)
        && record.Proficiency >= rewardId;

    public bool HeroCanFormation(string heroId) =>
        !Global.HeroTeamFull(TeamType.Normal)
        && Card(heroId) is { } hero
        && !Global.HeroInTeam(hero)
        && Global.HasSameTableIdInTeam(heroId, TeamType.Normal);

    /// <summary>Any hero out of the team who could join it.</summary>
    public bool OnekeyFormation()
    {
        // Asked once up front, so that a full team does not cost a walk through all the cards.
        if (Global.HeroTeamFull(TeamType.Normal))
            return false;
        var cards = Global.HeroCards;
        for (var index = 0; index < cards.Count; index++)
        {
            if (cards[index].TeamPos < 0 && HeroCanFormation(cards[index].serID))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The 0 only fills the argument that Any hands to its predicate, which ignores it here.
    /// </summary>
    public bool AnyHeroRecord() => Any(Rows<DRHeroRecord>(), 0, static (row, _) => Global.GetStarIsEnough(row));

    private static HeroCardModel? Card(string heroId) => Global.GetHeroCard(heroId);

    /// <summary>
    /// An empty set of conditions counts as met.
    /// </summary>
    private static bool AllLevelConditionsMet(Dictionary<int, int> conditions)
    {
        foreach (var (level, count) in conditions)
        {
            if (!Global.ConditionLevelCount(level, count))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Needs both the unlock conditions and enough of each piece; the first shortage ends the
    /// check.
    /// </summary>
    private static bool FusionConditionsMet(DRRoleFusionUpgrade step)
    {
        foreach (var (level, count) in step.UnlockCondition)
        {
            if (!Global.IsFuseCondition(count: count, level: level))
                return false;
        }
        foreach (var (piece, count) in step.Material)
        {
            if (Global.GetEquipCount(piece, true) < count)
                return false;
        }
        return true;
    }

    /// <summary>
    /// An empty slot gives "" and not null, which HeroEquipSlot relies on in its comparison.
    /// </summary>
    private static string Worn(HeroCardModel hero, int part) => hero.RoleData.Equips.GetValueOrDefault(part) ?? "";

    /// <summary>
    /// Null for an unknown hero, a hero at full stars or a missing row, so callers need no check of
    /// their own for the maximum.
    /// </summary>
    private DRRoleStarUpgrade? NextStar(string heroId) =>
        Card(heroId) is { } hero && !IsFullStarUpLevel(hero.roleTable.Camp, hero)
            ? GetStarUpgrade(hero.roleTable.Camp, hero.RoleData.Star)
            : null;

    /// <summary>
    /// Looks up by the role's Class, where NextStar uses its Camp. It does not test for the highest
    /// level; CanFusion does that before calling it.
    /// </summary>
    private DRRoleFusionUpgrade? NextFusion(string heroId) =>
        Card(heroId) is { } hero ? GetFusionUpgrade(hero.RoleData.FusionLevel, hero.roleTable.Class) : null;
}
