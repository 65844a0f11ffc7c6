/*
 * Moves a hero up by level, star, awakening and fusion, dresses it, and resets or dismisses it. A
 * raise checks its gates, takes the step's cost, changes the hero in place and ends in Grew, which
 * reports the deed and then the change. Steps are table rows found by the height at which the hero
 * stands, so a row must be read before that height changes. Reset and Release go the other way,
 * handing the hero's heights to HeroRefunds and paying back what it returns. StarUp and Dismiss
 * both consume heroes through Release.
 */
using proto.role;

namespace Lanternmarch.Server;

/// <summary>Raising a hero, and undoing it.</summary>
internal static class HeroGrowth
{
    /// <summary>
    /// Inclusive: a 5-star hero can be dismissed, a 6-star one cannot.
    /// </summary>
    private const int HighestDismissedStar = 5;

    public static void LevelUp(Player player, RoleData hero, int levels)
    {
        Refuse.If(levels < 1, err.BadInput);
        // Written as a subtraction so that a huge count cannot overflow: at level 8 with a cap of
        // 10, 2 levels pass and 3 do not. Without a row for the star the cap is 0 and every raise
        // is refused.
        Refuse.If(levels > LevelCap(player, hero, hero.Star) - hero.Level, err.TimesMaxLimit);
        for (var step = 0; step < levels; step++)
        {
            // The row of the level ahead holds the gate, and the row of the level being left holds
            // the price: from 5 to 6, row 6 is checked and row 5 is paid. Level rises inside the
            // loop, so the next gate counts this hero at its new level.
            var next = player.Tables.Find<DRRoleUpgrade>(hero.Level + 1).OrRefuse(err.TimesMaxLimit);
            RequireHeroes(player, next.UnlockCondition, other => other.Level);
            player.Spend(player.Tables.Get<DRRoleUpgrade>(hero.Level++).Material);
        }
        Grew(player, hero, TaskCondition.HeroLevelledUp, levels);
    }

    public static void StarUp(Player player, RoleData hero, List<string> copyIds)
    {
        player.RequireOpen(Function.Role_Star);
        Refuse.If(hero.Star >= Role(player, hero).MaxStar, err.TimesMaxLimit);
        var step = StarStep(player, hero).OrRefuse(err.TimesMaxLimit);
        var copies = copyIds.ConvertAll(player.Hero);
        Refuse.If(copies.Exists(copy => copy.RoleId != hero.RoleId || copy.Id == hero.Id), err.BadInput);
        // The copies must match the step exactly, in any order: CardNum {3: 2, 4: 1} takes two
        // 3-star copies and one 4-star, no more. An id given twice counts twice here, but
        // RemoveHero refuses its second release.
        Refuse.Unless(copies.CountBy(copy => copy.Star).ToHashSet().SetEquals(step.CardNum), err.CostNotEnough);

        player.Spend(step.Material);
        copies.ForEach(copy => Release(player, copy));
        hero.Star++;
        Grew(player, hero, TaskCondition.HeroStarredUp);
    }

    public static void Awaken(Player player, RoleData hero)
    {
        player.RequireOpen(Function.Role_Awake);
        Refuse.If(hero.Star < player.Tables.Const(ConstType.UnlockAwakeStarLevel), err.PreNotFinish);
        // The level ahead is looked up just to prove that it exists; the price is in the row of
        // the present level, which is 0 for a hero not yet awakened.
        Refuse.If(AwakeningStep(player, hero, hero.WakeLevel + 1) is null, err.TimesMaxLimit);
        player.Spend(AwakeningStep(player, hero, hero.WakeLevel++).OrRefuse(err.ConfigError).Material);
        Grew(player, hero, TaskCondition.HeroAwakened);
    }

    public static void Fuse(Player player, RoleData hero, List<string> pieceIds)
    {
        player.RequireOpen(Function.Role_Equ);
        Refuse.If(player.Tables.Find<DRRoleFusion>(row => row.Lv == hero.FusionLevel + 1) is null, err.TimesMaxLimit);
        var step = FusionStep(player, hero).OrRefuse(err.TimesMaxLimit);
        RequireHeroes(player, step.UnlockCondition, other => other.FusionLevel);
        var pieces = pieceIds.ConvertAll(player.Piece);
        Refuse.If(pieces.Exists(piece => piece.Wearer.Length > 0), err.NotAllowed);
        // The pieces must equal the step's Material by Cid and count, neither fewer nor more.
        Refuse.Unless(pieces.CountBy(piece => piece.Cid).ToHashSet().SetEquals(step.Material), err.CostNotEnough);

        foreach (var piece in pieces)
        {
            EquipmentGrowth.ResetLevel(player, piece);
            player.RemoveEquipment(piece);
        }
        hero.FusionLevel++;
        Grew(player, hero, TaskCondition.HeroFused);
    }

    public static void Wear(Player player, RoleData hero, List<string> pieceIds)
    {
        player.RequireOpen(Function.Role_Equ);
        foreach (var piece in pieceIds.Select(player.Piece))
        {
            Refuse.Unless(IsSlotOpen(player, hero, player.Tables.Get<DREquipment>(piece.Cid).Part), err.LevelNotEnough);
            player.Wear(hero, piece);
        }
    }

    public static void TakeOff(Player player, RoleData hero, List<string> pieceIds)
    {
        // Pieces that this hero does not wear are passed over, not refused.
        foreach (var piece in pieceIds.Select(player.Piece).Where(piece => piece.Wearer == hero.Id))
            player.TakeOff(piece);
    }

    public static void Reset(Player player, RoleData hero, HeroResetKind kind)
    {
        var role = Role(player, hero);
        switch (kind)
        {
            // A guard that fails drops to the default, so resetting what is already at its lowest
            // is refused, not charged.
            case HeroResetKind.Level when hero.Level > 1:
                player.Refund(HeroRefunds.Levels(player.Tables.All<DRRoleUpgrade>(), hero.Level));
                hero.Level = 1;
                break;
            case HeroResetKind.Star when hero.Star > role.InitialStar:
                ResetStars(player, hero, role);
                break;
            case HeroResetKind.Awakening when hero.WakeLevel > 0:
                player.Spend(AwakeningStep(player, hero, hero.WakeLevel)?.ResetMaterial ?? []);
                // The refund is worked out from WakeLevel, so it comes before the level goes to 0.
                player.Refund(HeroRefunds.Awakening(player.Tables.All<DRRoleAwake>(), role, hero.WakeLevel));
                hero.WakeLevel = 0;
                break;
            case HeroResetKind.Fusion when hero.FusionLevel > 0:
                player.Spend(FusionStep(player, hero)?.ResetMaterial ?? []);
                player.Refund(HeroRefunds.Fusion(player.Tables.All<DRRoleFusionUpgrade>(), role, hero.FusionLevel));
                hero.FusionLevel = 0;
                break;
            default:
                throw new Refusal(err.NotAllowed);
        }

        // Slots open by the hero's heights, so the reset may have closed some. Their pieces are
        // copied to a list first, so that Equips is not being read while pieces come off.
        TakeOff(
            player,
            hero,
            [.. hero.Equips.Where(worn => !IsSlotOpen(player, hero, worn.Key)).Select(worn => worn.Value)]
        );
        player.HeroChanged(hero);
    }

    public static void Dismiss(Player player, List<string> heroIds)
    {
        player.RequireOpen(Function.HeroResolve);
        Refuse.If(heroIds.Count < 1 || heroIds.Count > player.Const(consts.RoleResolveMaxNum), err.BadInput);
        // Heroes are looked up one at a time, so an id given twice is refused on its second turn,
        // when the hero is gone.
        foreach (var hero in heroIds.Select(player.Hero))
        {
            Refuse.If(hero.Star > HighestDismissedStar, err.NotAllowed);
            var camp = Role(player, hero).Camp;
            // What a dismissal pays was never spent: it is given, not given back.
            player.Uncounted(() =>
                player.Grant(
                    player.Tables.Find<DRRoleResolve>(row => row.Camp == camp && row.StarLv == hero.Star)?.Material
                        ?? []
                )
            );
            Release(player, hero);
        }
        player.Did(TaskCondition.HeroDismissed, heroIds.Count);
    }

    /// <summary>Levels and awakening that only the stars allowed have to be reset first.</summary>
    private static void ResetStars(Player player, RoleData hero, DRRole role)
    {
        // The cap is that of the initial star: if it is 40 there, a level 60 hero must have its
        // levels reset first.
        Refuse.If(hero.Level > LevelCap(player, hero, role.InitialStar), err.PreNotFinish);
        Refuse.If(
            hero.WakeLevel > 0 && role.InitialStar < player.Tables.Const(ConstType.UnlockAwakeStarLevel),
            err.PreNotFinish
        );
        // Star is lowered last, as both the reset price and the refunded steps are found by the
        // old star.
        player.Spend(StarStep(player, hero)?.ResetMaterial ?? []);
        foreach (var step in HeroRefunds.StarSteps(player.Tables.All<DRRoleStarUpgrade>(), role, hero.Star))
        {
            player.Refund(step.Material);
            // CardNum {3: 2} brings two new 3-star heroes of level 1, not the copies once used,
            // whose own levels were refunded when StarUp released them.
            foreach (var star in step.CardNum.SelectMany(copies => Enumerable.Repeat(copies.Key, copies.Value)))
                player.Uncounted(() => player.AddHero(role.Id, star));
        }
        hero.Star = role.InitialStar;
    }

    /// <summary>Removes a hero, and gives back its levels, awakening and fusion.</summary>
    private static void Release(Player player, RoleData hero)
    {
        var role = Role(player, hero);
        // Removal goes first, as it refuses a hero who is in a team or already gone; the object
        // still carries the heights that the refunds need.
        player.RemoveHero(hero);
        player.Refund(HeroRefunds.Levels(player.Tables.All<DRRoleUpgrade>(), hero.Level));
        player.Refund(HeroRefunds.Awakening(player.Tables.All<DRRoleAwake>(), role, hero.WakeLevel));
        player.Refund(HeroRefunds.Fusion(player.Tables.All<DRRoleFusionUpgrade>(), role, hero.FusionLevel));
    }

    private static void Grew(Player player, RoleData hero, TaskCondition deed, int steps = 1)
    {
        player.Did(deed, steps);
        player.HeroChanged(hero);
    }

    /// <param name="needs">A height to the number of heroes who must have reached it.</param>
    private static void RequireHeroes(Player player, Dictionary<int, int> needs, Func<RoleData, int> heightOf) =>
        Refuse.Unless(
            needs.All(need => player.Heroes().Count(hero => heightOf(hero) >= need.Key) >= need.Value),
            err.PreNotFinish
        );

    /// <summary>
    /// A slot without a row in DRRoleEquip has no condition and counts as open.
    /// </summary>
    private static bool IsSlotOpen(Player player, RoleData hero, int slot) =>
        player.Tables.Find<DRRoleEquip>(slot)?.UnmetCondition(hero.Level, hero.Star, hero.WakeLevel, hero.FusionLevel)
            is null;

    private static DRRole Role(Player player, RoleData hero) => player.Tables.Get<DRRole>(hero.RoleId);

    /// <summary>
    /// The star is a parameter so that ResetStars can ask for the cap at the initial star.
    /// </summary>
    private static int LevelCap(Player player, RoleData hero, int star) =>
        player
            .Tables.Find<DRRoleStarEffect>(row => row.Group == Role(player, hero).StarId && row.StarLv == star)
            ?.LevelCap
        ?? 0;

    private static DRRoleStarUpgrade? StarStep(Player player, RoleData hero) =>
        player.Tables.Find<DRRoleStarUpgrade>(row => row.Camp == Role(player, hero).Camp && row.StarLv == hero.Star);

    private static DRRoleAwake? AwakeningStep(Player player, RoleData hero, int level) =>
        player.Tables.Find<DRRoleAwake>(row => row.Group == Role(player, hero).AwakeId && row.Lv == level);

    private static DRRoleFusionUpgrade? FusionStep(Player player, RoleData hero) =>
        player.Tables.Find<DRRoleFusionUpgrade>(row =>
            row.Camp == Role(player, hero).Class && row.FusionLv == hero.FusionLevel
        );
}
