/*
 * Tests that heroes and outfits have the rows their growth, skills, portraits and recruitment read
 * from other tables. Check runs the tests of a single hero first, then those of whole groups of
 * stars and awakening nodes, then dismissal, fusion and icons. The methods keep no state between
 * them, and each reads what it needs from CheckedTables. Many rows are joined by a column such as
 * a group, camp or class, so a fault often lies in another table than the row that is reported.
 */
using Lanternmarch.Client;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Dev;

/// <summary>Heroes, and the rows that each of their stars, awakening nodes and fusion levels needs.</summary>
public sealed class HeroRules : ITableRules
{
    private const int NodesInAConstellation = 5;
    /// <summary>
    /// In a node's AwakeCombat, this kind points into the hero's combat skills, and any other kind
    /// into its building skills.
    /// </summary>
    private const int CombatSkill = 1;
    private const int QualityDrop = 200;
    private const int CampDrop = 300;

    /// <summary>Attack, skill, ultimate and passive before any star.</summary>
    private static readonly int[] FirstSkillLevels = [1, 1, 0, 0];

    public void Check(CheckedTables tables)
    {
        foreach (var hero in tables.All<DRRole>())
        {
            CheckHero(tables, hero);
            CheckStars(tables, hero);
            CheckUnlockedSkills(tables, hero);
            CheckSkillFiles(tables, hero);
            CheckPortrait(tables, hero);
            CheckRecruitment(tables, hero);
        }
        foreach (var skin in tables.All<DRRoleSkin>())
            CheckPortrait(tables, skin);
        // GroupBy never yields an empty group and keeps the table's order. The methods that take a
        // group rely on both, as they read its last row or count up from row to row.
        foreach (var group in tables.All<DRRoleStarEffect>().GroupBy(star => star.Group))
            CheckStarEffects(tables, [.. group]);
        foreach (var path in tables.All<DRRoleAwake>().GroupBy(node => node.Group))
            CheckAwakening(tables, [.. path]);
        foreach (var step in tables.All<DRRoleStarUpgrade>())
            CheckDismissal(tables, step);
        CheckFusion(tables);
        CheckSkillIcons(tables);
    }

    /// <summary>
    /// Each of a hero's own skills wears an icon that no other skill of a hero wears. Buffs and boons may share theirs,
    /// since one effect looks the same whoever brings it.
    /// </summary>
    private static void CheckSkillIcons(CheckedTables tables)
    {
        // Maps each icon to the first skill seen with it. Names are compared by ordinal, so two
        // that differ only in case count as different icons.
        var wearers = new Dictionary<string, DRSkill>(StringComparer.Ordinal);
        // Heroes may share a skill, and without Distinct that skill would clash with itself.
        // OfType drops the nulls of ids that find no row.
        var skills = tables
            .All<DRRole>()
            .SelectMany(hero => (int[])[hero.DefaultWeapon, hero.CommonWeapon, hero.ArcantWeapon, hero.PassiveSkill])
            .Distinct()
            .Select(tables.Find<DRSkill>)
            .OfType<DRSkill>();
        foreach (var skill in skills)
        {
            const string Column = nameof(skill.Icon);
            tables.Require(skill.Icon.Length > 0, skill, Column, "a hero's skill needs an icon");
            // An empty icon is kept out of the map, or the second one would also be reported as
            // shared. TryAdd leaves the first wearer in place, so if three skills share an icon,
            // the second and third are both reported against the first.
            if (skill.Icon.Length > 0 && !wearers.TryAdd(skill.Icon, skill))
                tables.Require(
                    false,
                    skill,
                    Column,
                    $"{skill.Icon} is already the icon of skill {wearers[skill.Icon].Id}"
                );
        }
    }

    /// <summary>A hero's attack, skill and ultimate each play a skill file; a row without one does nothing in a fight.</summary>
    private static void CheckSkillFiles(CheckedTables tables, DRRole hero)
    {
        (string Column, int Id, string Part)[] played =
        [
            (nameof(hero.DefaultWeapon), hero.DefaultWeapon, "Attack"),
            (nameof(hero.CommonWeapon), hero.CommonWeapon, "Skill"),
            (nameof(hero.ArcantWeapon), hero.ArcantWeapon, "Ultimate"),
        ];
        foreach (var (column, id, part) in played)
        {
            // The pattern matches a skill that exists and has an empty Data. An id without a row
            // does not match and is passed over here.
            if (tables.Find<DRSkill>(id) is { Data: "" } skill)
                tables.Require(
                    false,
                    skill,
                    nameof(skill.Data),
                    $"the {column} of the hero {hero.Model} ({hero.Id}) names no skill file: set it to Heroes/{hero.Model}{part}"
                );
        }
    }

    /// <summary>
    /// A hero is found in play through the shared drops that the pools draw from, one of its quality and one of its camp
    /// and quality, and the fragments of a random hero of its quality compose into it.
    /// </summary>
    private static void CheckRecruitment(CheckedTables tables, DRRole hero)
    {
        // The ids are built from quality and camp: a hero of camp 2 and quality 3 must be in the
        // drops 203 and 323. The camp takes the tens, so a quality of 10 or more would run into
        // the next camp's ids.
        int[] pools = [QualityDrop + hero.Quality, CampDrop + hero.Camp * 10 + hero.Quality];
        // A hero's own fragments are of the same type, and compose into it alone.
        var own = tables.All<DRRole>().Select(other => other.ItemID).ToHashSet();
        // Items of the right type and quality remain once every hero's own fragments are taken
        // out. Without that, a hero would be expected in the drops of fragments that belong to
        // another hero.
        var randomFragments = tables
            .All<DRItem>()
            .Where(item =>
                item.Type == (int)ItemType.RandomDebris && item.Quality == hero.Quality && !own.Contains(item.Id)
            )
            .Select(item => item.DropId);
        foreach (var id in pools.Concat(randomFragments))
        {
            // The first number of a drop's entry is the id, and the others are not compared. A
            // drop that does not exist gives null, which the test below counts as missing the
            // hero. The entry suggested in the message means one copy at a weight of 10.
            var lists = tables.Find<DRDrop>(id)?.RegularDrop.Exists(entry => entry.inters.FirstOrDefault() == hero.Id);
            tables.Require(
                lists == true,
                hero,
                nameof(hero.Quality),
                $"the hero {hero.Model} is missing from the drop {id}, so nothing recruits it there: add {hero.Id}_1_10"
            );
        }
    }

    /// <summary>Owning a hero unlocks its portrait for the profile; the first hero's is everyone's from the start.</summary>
    private static void CheckPortrait(CheckedTables tables, DRRole hero)
    {
        // Either of two rows will do, and both must be of the type HeadIcon. One that unlocks by
        // owning a hero is matched by the hero's id, while a default one has its picture compared
        // with the hero's Head.
        var has = tables
            .All<DRHeadIcon>()
            .Exists(icon =>
                icon.Type == (int)HeadIconType.HeadIcon
                && (
                    icon is { UnlockCondition: (int)HeadIconUnlockType.GetRole } && icon.Parameter == hero.Id
                    || icon is { UnlockCondition: (int)HeadIconUnlockType.Default } && icon.Icon == hero.Head
                )
            );
        tables.Require(
            has,
            hero,
            nameof(hero.Id),
            $"the hero {hero.Model} has no HeadIcon row: add a portrait (Type {(int)HeadIconType.HeadIcon}, "
                + $"UnlockCondition {(int)HeadIconUnlockType.GetRole}, Parameter {hero.Id}) "
                + $"with the Icon {hero.Head} and the Spine {hero.Model}"
        );
    }

    private static void CheckPortrait(CheckedTables tables, DRRoleSkin skin)
    {
        // An outfit has one way to pass, a row that unlocks by skin and names the outfit's id.
        // Unlike for heroes, a default portrait does not count.
        var has = tables
            .All<DRHeadIcon>()
            .Exists(icon =>
                icon is { Type: (int)HeadIconType.HeadIcon, UnlockCondition: (int)HeadIconUnlockType.Skin }
                && icon.Parameter == skin.Id
            );
        tables.Require(
            has,
            skin,
            nameof(skin.Id),
            $"the outfit {skin.Model} has no HeadIcon row: add a portrait (Type {(int)HeadIconType.HeadIcon}, "
                + $"UnlockCondition {(int)HeadIconUnlockType.Skin}, Parameter {skin.Id}) "
                + $"with the Icon {skin.Head}, the Spine {skin.Model} and a Desc of how it is won"
        );
    }

    private static void CheckHero(CheckedTables tables, DRRole hero)
    {
        tables.Require(hero.OffsetCoordinate.Count == 2, hero, nameof(hero.OffsetCoordinate), "must be x;y");
        tables.Require(hero.Orientation is 1 or 2, hero, nameof(hero.Orientation), "must be 1 (front) or 2 (back)");

        foreach (var rewards in hero.Proficiency.Values.Select(value => value.inters))
        {
            tables.Require(rewards.Count % 2 == 0, hero, nameof(hero.Proficiency), "rewards must be ids and counts");
            // Ids stand at even positions with their counts after them. An odd list leaves a last
            // chunk with an id alone, so reward[0] still exists: 101, 5, 102 is reported for its
            // length, and both ids are looked up.
            foreach (var reward in rewards.Chunk(2))
                tables.RequireGoods(reward[0], hero, nameof(hero.Proficiency));
        }
        // The link must hold from both sides: a skin in the hero's list has to name that hero as
        // its Role. The skin's row takes the blame, and listed ids without a row are passed over
        // here.
        foreach (var skin in hero.SkinList.Select(tables.Find<DRRoleSkin>).OfType<DRRoleSkin>())
            tables.Require(skin.Role == hero.Id, skin, nameof(skin.Role), $"the skin is listed by hero {hero.Id}");
    }

    private static void CheckStars(CheckedTables tables, DRRole hero)
    {
        // Effects belong to the hero's own star group, while costs and returns are shared by its
        // camp. A missing cost row is therefore reported for each hero of that camp whose stars
        // include it.
        var effects = tables.All<DRRoleStarEffect>().FindAll(row => row.Group == hero.StarId);
        var costs = tables.All<DRRoleStarUpgrade>().FindAll(row => row.Camp == hero.Camp);
        var returns = tables.All<DRRoleResolve>().FindAll(row => row.Camp == hero.Camp);
        // Both ends count: a hero that goes from star 3 to star 5 needs rows for 3, 4 and 5 in
        // each of the three tables.
        for (var star = hero.InitialStar; star <= hero.MaxStar; star++)
        {
            Require(effects.Exists(row => row.StarLv == star), $"RoleStarEffect has no star {star} for this hero");
            Require(costs.Exists(row => row.StarLv == star), $"RoleStarUpgrade has no star {star} for this camp");
            Require(returns.Exists(row => row.StarLv == star), $"RoleResolve has no star {star} for this camp");
        }
        // With a maximum below the initial star, the loop above never runs, so this is needed to
        // catch it.
        Require(hero.MaxStar >= hero.InitialStar, "is below the initial star");
        // Without a row for the top star the result is null, which passes, since the loop has
        // already reported the missing row. Otherwise a single skill at level 0 is a fault.
        Require(
            effects.Find(row => row.StarLv == hero.MaxStar)?.SkillStage.All(level => level > 0) != false,
            "a skill is still locked at this star"
        );

        void Require(bool condition, string cause) => tables.Require(condition, hero, nameof(hero.MaxStar), cause);
    }

    /// <summary>Battles count the special effects, while screens read the stages: the two must agree.</summary>
    private static void CheckStarEffects(CheckedTables tables, List<DRRoleStarEffect> stars)
    {
        tables.RequireConsecutive(stars, nameof(DRRoleStarEffect.StarLv));
        // The copy is needed because the levels are raised in place, and the shared array must
        // stay as it is for the next group. They carry over from star to star, so the rows have to
        // come in ascending order.
        var levels = FirstSkillLevels.ToArray();
        foreach (var star in stars)
        {
            // SpecialEffect is the position of the skill that the star raises, and a number
            // outside the array raises none. From 1;1;0;0, a star with effect 2 must show 1;1;1;0,
            // and a next star with effect 0 must show 2;1;1;0.
            if (star.SpecialEffect >= 0 && star.SpecialEffect < levels.Length)
                levels[star.SpecialEffect]++;
            var agree = star.SkillStage.SequenceEqual(levels);
            tables.Require(
                agree,
                star,
                nameof(star.SkillStage),
                $"the special effects give {string.Join(';', levels)}"
            );
            tables.RequireRow(typeof(DRRoleUpgrade), star.LevelCap, star, nameof(star.LevelCap));
        }
    }

    /// <summary>Raising a star and then dismissing the hero must never return more than its parts would have.</summary>
    private static void CheckDismissal(CheckedTables tables, DRRoleStarUpgrade step)
    {
        var returns = tables.All<DRRoleResolve>().FindAll(row => row.Camp == step.Camp);
        // A step's StarLv is the star it starts from, so the hero it yields is dismissed by the
        // row one star higher. Without such a row there is nothing to compare.
        if (returns.Find(row => row.StarLv == step.StarLv + 1) is not { } raised)
            return;

        foreach (var (item, count) in raised.Material)
        {
            // CardNum maps the star of the heroes used up to their number. If a star 3 hero
            // returns 10 of an item, and the step from 3 uses two more such heroes and 5 of the
            // item, the spending is 10 + 20 + 5. The star 4 row may then return up to 35.
            var copies = step.CardNum.Sum(cards => cards.Value * Worth(cards.Key, item));
            var spent = Worth(step.StarLv, item) + copies + step.Material.GetValueOrDefault(item);
            tables.Require(count <= spent, raised, nameof(raised.Material), $"returns more of {item} than was paid");
        }

        // A star without a row, or a row without the item, is worth 0. That lowers what the raised
        // hero may return, so the test errs on the strict side.
        int Worth(int star, int item) => returns.Find(row => row.StarLv == star)?.Material.GetValueOrDefault(item) ?? 0;
    }

    private static void CheckUnlockedSkills(CheckedTables tables, DRRole hero)
    {
        var path = tables.All<DRRoleAwake>().Where(node => node.Group == hero.AwakeId);
        foreach (var (kind, position) in path.SelectMany(node => node.AwakeCombat))
        {
            var (skills, column) =
                kind == CombatSkill
                    ? (hero.AwakeCombat, nameof(hero.AwakeCombat))
                    : (hero.AwakeBuilding, nameof(hero.AwakeBuilding));
            // Positions count from 1, so a node that unlocks number 3 needs a list of at least
            // three skills.
            tables.Require(position <= skills.Count, hero, column, $"awakening unlocks a skill number {position}");
        }

        // DefaultIfEmpty supplies a 0 when there are no fusion levels, where Max would throw. The
        // highest number is enough to test, since a list that reaches it covers the lower ones.
        var fused = tables.All<DRRoleFusion>().Select(level => level.FusionCombat).DefaultIfEmpty().Max();
        var hasAll = fused <= hero.FusionCombat.Count;
        tables.Require(hasAll, hero, nameof(hero.FusionCombat), $"fusion unlocks a skill number {fused}");
    }

    private static void CheckAwakening(CheckedTables tables, List<DRRoleAwake> path)
    {
        tables.RequireConsecutive(path, nameof(DRRoleAwake.Id));
        tables.RequireConsecutive(path, nameof(DRRoleAwake.Lv), first: 0);
        // Levels start at 0, so a path that ends on level 10 passes and one that ends on 12 fails.
        var endsWhole = path[^1].Lv % NodesInAConstellation == 0;
        tables.Require(endsWhole, path[^1], nameof(DRRoleAwake.Lv), "a path must end on a multiple of five");

        foreach (var node in path)
        {
            tables.Require(node.AwakeBuildingStage.Count > 0, node, nameof(node.AwakeBuildingStage), "needs an entry");
            // Comparing the two conditions with != means exactly one may hold: a node with both
            // fails, and so does one with neither. The node at level 0 is exempt.
            var givesOne = node.Lv == 0 || (node.BasicAttr.Count > 0) != (node.AwakeCombat.Count > 0);
            tables.Require(givesOne, node, nameof(node.BasicAttr), "a node gives either attributes or a skill");
        }
    }

    private static void CheckFusion(CheckedTables tables)
    {
        var levels = tables.All<DRRoleFusion>();
        tables.RequireConsecutive(levels, nameof(DRRoleFusion.Lv), first: 1);
        // levels[0] is read inside the loop alone, so an empty table does not throw.
        foreach (var level in levels)
            tables.Require(level.Group == levels[0].Group, level, nameof(level.Group), "fusion has only one group");

        var steps = tables.All<DRRoleFusionUpgrade>();
        foreach (var step in steps)
        {
            var arePieces = step.Material.All(pair =>
                GoodsIds.RowTypeOf(pair.Key) == typeof(DREquipment) && pair.Value == 1
            );
            tables.Require(arePieces, step, nameof(step.Material), "must be equipment, one piece of each kind");
        }
        CheckFirstFusions(tables, steps);
        // One hero stands for its class, as the steps depend on nothing else of the hero. A class
        // without heroes is not tested.
        foreach (var hero in tables.All<DRRole>().DistinctBy(hero => hero.Class))
        {
            // The Camp column of these steps is matched with the hero's Class, not with its Camp.
            var ofClass = steps.FindAll(step => step.Camp == hero.Class);
            tables.RequireConsecutive(ofClass, nameof(DRRoleFusionUpgrade.FusionLv), first: 0);
            var cause = $"RoleFusionUpgrade needs the levels 0 to {levels.Count} of this class";
            // The steps start at 0 and the levels at 1, so there must be more steps than levels:
            // ten levels need eleven rows, 0 to 10.
            tables.Require(ofClass.Count > levels.Count, hero, nameof(hero.Class), cause);
        }
    }

    /// <summary>
    /// Heroes wear every piece that boxes give, so a player who pays nothing fuses on what the camps drop: up to the
    /// first level that waits for other heroes' fusions, each kind that a level asks for drops from a camp on a kill.
    /// </summary>
    private static void CheckFirstFusions(CheckedTables tables, List<DRRoleFusionUpgrade> steps)
    {
        // The first numbers of the RegularDrop entries are collected, and nested drops are not
        // followed, so a piece that drops through nesting alone counts as missing. Points with an
        // EnemyBox are left out.
        var dropped = tables
            .All<DRWorldPoint>()
            .Where(point => point.Type == (int)InteractiveObject.PointType.Enemy && point.EnemyBox == 0)
            .SelectMany(point => tables.Find<DRDrop>(point.Drop)?.RegularDrop ?? [])
            .Select(entry => entry.inters.FirstOrDefault())
            .ToHashSet();
        // The lowest waiting level is taken over all classes together. If it is 3, the steps at 0,
        // 1 and 2 of every class are tested. If no step waits, the default of int.MaxValue lets
        // them all be tested.
        var firstWaiting = steps
            .Where(step => step.UnlockCondition.Count > 0)
            .Select(step => step.FusionLv)
            .DefaultIfEmpty(int.MaxValue)
            .Min();
        foreach (var step in steps.Where(step => step.FusionLv < firstWaiting))
        foreach (var kind in step.Material.Keys.Where(kind => !dropped.Contains(kind)))
            tables.Require(false, step, nameof(step.Material), $"{kind} drops from no camp on a kill");
    }
}
