using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.equip;
using proto.role;

namespace Lanternmarch.Dev;

/// <summary>Where a player who pays nothing stands at a moment of the plan: what it holds, not what that is worth.</summary>
/// <param name="Gear">Pieces worn by each hero, of one rarity step and level; no pieces is no gear.</param>
public sealed record Standing(
    int PlayerLevel,
    int Team,
    int HeroLevel,
    int Stars,
    int Awakening,
    int Talents,
    int Pieces,
    int Rarity,
    int GearLevel
);

/// <summary>What an average team member is worth.</summary>
public sealed record Member(double Attack, double Health, double Power);

/// <summary>
/// The economy page's formulas, run on the shipped rows: a hero's numbers through the server's own sheet, and the
/// totals that a standing has cost.
/// </summary>
public sealed class EconomyModel(TableSet tables)
{
    /// <summary>Equipment slots in the order a hero fills them: weapon, armour, and so on, attack and health in turn.</summary>
    public static readonly int[] SlotOrder = [1, 4, 2, 5, 3, 6];

    /// <summary>Basic attack once a second, a skill of 250% every 6 seconds and an ultimate of 600% every 15.</summary>
    public const double HitsASecond = 1 + 2.5 / 6 + 6.0 / 15;

    /// <summary>
    /// What a boss lands on the team a second, in its attack. Its three skills fire about twice that, and the rest
    /// misses, is dodged, shielded or healed: the figure is read off the bot's fights, where a team that lasts a fifth
    /// again as long as the boss wins at the first or second try.
    /// </summary>
    public const double BossHitsASecond = 0.5;

    private const int Families = 3;
    private const int Food = 1006000;
    private const int Gold = 1004000;
    private const int Crystal = 1008000;
    private const int Wood = 1007000;
    private const int StarStone = 1000220;

    /// <summary>The heroes a team is made of: the purple and golden ones, who start at four and five stars.</summary>
    public IEnumerable<DRRole> Heroes => tables.All<DRRole>().Where(hero => hero.Quality >= 4);

    public Member Average(Standing at)
    {
        var sheets = Heroes.SelectMany(hero => Sheets(hero, at)).ToList();
        return new(
            sheets.Average(sheet => sheet.Attack),
            sheets.Average(sheet => sheet.Health),
            sheets.Average(sheet => sheet.Power)
        );
    }

    public int StarsOf(DRRole hero, Standing at) => Math.Max(hero.InitialStar, at.Stars);

    /// <summary>The level cap of those stars, which a standing must not pass.</summary>
    public int LevelCap(Standing at) =>
        Heroes.Min(hero =>
            tables
                .All<DRRoleStarEffect>()
                .First(row => row.Group == hero.StarId && row.StarLv == StarsOf(hero, at))
                .LevelCap
        );

    /// <summary>The hero once in each family of equipment, since the boxes give any of the three.</summary>
    private IEnumerable<HeroSheet> Sheets(DRRole hero, Standing at)
    {
        var data = new RoleData
        {
            Id = "h",
            RoleId = hero.Id,
            Level = at.HeroLevel,
            Star = StarsOf(hero, at),
            WakeLevel = at.Awakening,
        };
        var bonuses = new AccountBonuses();
        foreach (var talent in tables.All<DRTalent>().Where(row => row.Id <= at.Talents))
            bonuses.Everyone.Add(talent.Attr);

        for (var family = 1; family <= Families; family++)
        {
            var worn = SlotOrder
                .Take(at.Pieces)
                .Select(slot => new EquipData { Cid = PieceId(slot, family, at.Rarity), Level = at.GearLevel });
            yield return new HeroSheet(tables, data, [.. worn], bonuses);
        }
    }

    public static int PieceId(int slot, int family, int rarity) => 3000000 + slot * 1000 + family * 100 + rarity;

    /// <summary>Experience to reach the player level.</summary>
    public long Experience(Standing at) =>
        tables.All<DRPlayerLevel>().Where(row => row.Id < at.PlayerLevel).Sum(row => (long)row.Exp);

    /// <summary>Hero levels, for the whole team.</summary>
    public long HeroLevels(Standing at, int item) =>
        at.Team
        * tables
            .All<DRRoleUpgrade>()
            .Where(row => row.Id < at.HeroLevel)
            .Sum(row => (long)row.Material.GetValueOrDefault(item));

    public long FoodSpent(Standing at) => HeroLevels(at, Food);

    /// <summary>Hero levels, stars and equipment levels, for the whole team.</summary>
    public long GoldSpent(Standing at) => HeroLevels(at, Gold) + Stars(at, Gold) + GearLevels(at, row => row.UpGold);

    /// <summary>Every tenth hero level of the team, and the key talents beside the common ones learnt.</summary>
    public long CrystalsSpent(Standing at) =>
        HeroLevels(at, Crystal) + LearntTalents(at).Sum(row => (long)row.KeyUnlock.GetValueOrDefault(Crystal));

    public long WoodSpent(Standing at) => LearntTalents(at).Sum(row => (long)row.UnlockCost.GetValueOrDefault(Wood));

    public long StarStonesSpent(Standing at) => Stars(at, StarStone);

    public long PlansSpent(Standing at) => GearLevels(at, row => row.UpDrawing);

    private IEnumerable<DRTalent> LearntTalents(Standing at) =>
        tables.All<DRTalent>().Where(row => row.Id <= at.Talents);

    /// <summary>The mean over the team's heroes of raising each from its first star, times the team.</summary>
    private long Stars(Standing at, int item)
    {
        var each = Heroes.Average(hero =>
            tables
                .All<DRRoleStarUpgrade>()
                .Where(row => row.Camp == hero.Camp && row.StarLv >= hero.InitialStar && row.StarLv < StarsOf(hero, at))
                .Sum(row => (double)row.Material.GetValueOrDefault(item))
        );
        return (long)Math.Round(at.Team * each);
    }

    private long GearLevels(Standing at, Func<DREquipUpgrade, int> cost) =>
        at.Team
        * at.Pieces
        * tables.All<DREquipUpgrade>().Where(row => row.EquipmentLevel < at.GearLevel).Sum(row => (long)cost(row));

    /// <summary>How long a boss lasts against the whole team, in seconds, through its resistance to physical hits.</summary>
    public static double BossFalls(DREnemy boss, DRWorldPoint point, int team, Member member) =>
        boss.Hp * point.EnemyHpRatio / (team * member.Attack * HitsASecond * Resisted(boss));

    /// <summary>How long the team's health lasts against the boss's hits.</summary>
    public static double TeamLasts(DREnemy boss, DRWorldPoint point, int team, Member member) =>
        team * member.Health / (boss.Atk * point.EnemyAtkRatio * BossHitsASecond);

    /// <summary>How long the team takes to clear a camp, its monsters all at once, in seconds.</summary>
    public static double CampClearedIn(DREnemy monster, DRWorldPoint camp, int team, Member member) =>
        camp.RefreshNumber * monster.Hp * camp.EnemyHpRatio / (team * member.Attack * HitsASecond * Resisted(monster));

    /// <summary>
    /// The share of the team's health that clearing a camp costs, its monsters landing as a boss does. The map heals
    /// nobody, so this is what a team without a healer loses camp after camp.
    /// </summary>
    public static double CampCosts(DREnemy monster, DRWorldPoint camp, int team, Member member) =>
        camp.RefreshNumber
        * monster.Atk
        * camp.EnemyAtkRatio
        * BossHitsASecond
        * CampClearedIn(monster, camp, team, member)
        / (team * member.Health);

    /// <summary>
    /// What a challenge level's enemies hold against a team, in the units of its power: the root of their health (through
    /// their resistance) times their attack, summed over every enemy that its waves bring, counted as the server counts
    /// its kills. Twice the health and twice the attack ask twice the power, as a team of twice the power has both.
    /// </summary>
    public double Threat(DRLevel level)
    {
        var (health, attack) = (0.0, 0.0);
        foreach (var wave in level.Waves.Select(id => tables.Find<DRWaves>(id)).OfType<DRWaves>())
        foreach (var (group, id) in wave.Enemy.Index())
        {
            var enemy = tables.Get<DREnemy>(id);
            var limit = wave.RefreshNumber[group];
            var rounds = limit > 0 ? limit : wave.Time / Math.Max(1, wave.RefreshTime[group]) + 1;
            var count = rounds * wave.RefreshEnemyNumber[group] * level.Difficulty;
            health += count * wave.Hp * enemy.Hp / Resisted(enemy);
            attack += count * wave.Atk * enemy.Atk;
        }
        return Math.Sqrt(health * attack);
    }

    /// <summary>
    /// The power of the team that a hero trial's row gives, as it fights: each hero has the row's attack and health as
    /// they stand, which its stars do not raise, and the skill levels of those stars.
    /// </summary>
    public double TrialTeamPower(DRLevel level)
    {
        var row = tables.All<DRRoleChallenge>().First(row => row.LevelId == level.Id);
        return PresetPower([row.PresetRole], row.PresetRoleLV, row.PresetAttr)
            + PresetPower(row.PresetTeammates, row.PresetTeammatesLV, row.PresetTeammatesAttr);
    }

    private double PresetPower(IEnumerable<int> heroes, List<int> starAndLevel, Dictionary<int, float> attributes)
    {
        var star = starAndLevel.FirstOrDefault();
        var each =
            HeroSheet.PowerPerAttack * attributes.GetValueOrDefault((int)ActorFightAttribute.ModuleAttack)
            + attributes.GetValueOrDefault((int)ActorFightAttribute.ModuleHp) / HeroSheet.HealthPerPower;
        return heroes.Sum(id =>
        {
            var role = tables.Get<DRRole>(id);
            var highest = tables
                .All<DRRoleStarEffect>()
                .Where(row => row.Group == role.StarId && row.StarLv <= star)
                .MaxBy(row => row.StarLv);
            return each + HeroSheet.PowerPerSkillLevel * (highest?.SkillStage.Sum() ?? 0);
        });
    }

    /// <summary>The share of a physical hit that gets through, as a fight reckons it.</summary>
    public static double Resisted(DREnemy enemy)
    {
        var resistance = enemy.Attributes.GetValueOrDefault((int)ActorFightAttribute.PhysicResist);
        return 1 - 0.8 * resistance / (resistance + 300);
    }
}
