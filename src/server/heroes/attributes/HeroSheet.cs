/*
 * Turns a hero's table rows, worn pieces and account bonuses into attack, health, power and the
 * attributes sent to the client. The constructor gathers the contributions into three modules: the
 * hero's own, what it wears, and what the account adds. Nothing is added after that, so the
 * results can be read in any order. Attack and health are rounded up module by module, summed,
 * then scaled by a rate totalled over the modules.
 */
using proto.equip;
using proto.role;

namespace Lanternmarch.Server;

/// <summary>One hero's attributes and power, multiplied out in the same steps as on the client.</summary>
public sealed class HeroSheet
{
    private const int AttackRate = (int)ActorFightAttribute.AttackRate;
    private const int AttackValue = (int)ActorFightAttribute.ModuleAttack;
    private const int AttackModuleRate = (int)ActorFightAttribute.ModuleAttackRate;
    private const int HealthRate = (int)ActorFightAttribute.HpRate;
    private const int HealthValue = (int)ActorFightAttribute.ModuleHp;
    private const int HealthModuleRate = (int)ActorFightAttribute.ModuleHpRate;
    public const int PowerPerAttack = 5;
    public const int HealthPerPower = 2;
    public const int PowerPerSkillLevel = 50;

    /// <summary>
    /// AttackRate and HealthRate are absent here, so they count as plain attributes and are
    /// totalled over the modules.
    /// </summary>
    private static readonly int[] ModuleIds = [AttackValue, AttackModuleRate, HealthValue, HealthModuleRate];

    /// <summary>
    /// Runs parallel to ModuleIds: ModuleOnWire reads both with one index.
    /// </summary>
    private static readonly string[] ModuleKeys = Array.ConvertAll(ModuleIds, id => $"{id}");

    private readonly AttributeSums _own = new();
    private readonly AttributeSums _worn = new();
    private readonly AttributeSums _account = new();
    private readonly int _skillLevels;
    /// <summary>
    /// Null until first asked for. The cached list stays right because the sums change only during
    /// construction.
    /// </summary>
    private List<int>? _plainIds;

    public HeroSheet(TableSet tables, RoleData hero, IEnumerable<EquipData> worn, AccountBonuses bonuses)
    {
        var role = tables.Get<DRRole>(hero.RoleId);
        // Level 1 gives InitialEffect alone; level 10 gives it plus nine times GrowAttr.
        _own.AddLevels(role.InitialEffect, role.GrowAttr, hero.Level);
        if (tables.Find<DRRoleSkin>(hero.Skin) is { } skin)
            _own.Add(skin.ActiveAttr);
        _skillLevels = AddStars(tables, role, hero);
        AddAwakening(tables, role, hero);
        AddFusion(tables, role, hero);
        foreach (var piece in worn)
        {
            var row = tables.Get<DREquipment>(piece.Cid);
            _worn.AddLevels(row.BaseAttr, row.GrowAttr, piece.Level);
        }
        _account.Add(bonuses.Everyone);
        _account.Add(bonuses.OfClass(role.Class));
    }

    public int Attack => MultiplyOut(AttackValue, AttackModuleRate, AttackRate);

    public int Health => MultiplyOut(HealthValue, HealthModuleRate, HealthRate);

    /// <summary>
    /// Attack 100, health 301 and 4 skill levels give 500 + 150 + 200 = 850; the integer division
    /// drops the odd point of health.
    /// </summary>
    public int Power => PowerPerAttack * Attack + Health / HealthPerPower + PowerPerSkillLevel * _skillLevels;

    /// <summary>The attributes that the hero has and that belong to no module, in the order the modules first had them.</summary>
    public IReadOnlyList<int> PlainIds => _plainIds ??= FindPlainIds();

    /// <summary>The client does not add plain attributes across modules, so their totals travel in the hero's own.</summary>
    /// <param name="alsoIds">Plain attributes to send even if they are 0.</param>
    public Attrs ToWire(IEnumerable<int>? alsoIds = null)
    {
        var own = ModuleOnWire(_own);
        var plain = PlainIds;
        foreach (var id in plain)
            own.Attrs[$"{id}"] = Total(id);
        if (alsoIds is not null)
        {
            // The ids passed in may overlap the plain ones; Add returns false for those already
            // written. A module id must not be passed, since its total would overwrite the hero's
            // own figure.
            var written = new HashSet<int>(plain);
            foreach (var id in alsoIds)
            {
                if (written.Add(id))
                    own.Attrs[$"{id}"] = Total(id);
            }
        }
        return new Attrs
        {
            ModAttrs =
            {
                [(int)ActorModuleType.Role] = own,
                [(int)ActorModuleType.Equip] = ModuleOnWire(_worn),
                [(int)ActorModuleType.Remains] = ModuleOnWire(_account),
            },
        };
    }

    private List<int> FindPlainIds()
    {
        var ids = new List<int>();
        AddPlain(ids, _own);
        AddPlain(ids, _worn);
        AddPlain(ids, _account);
        return ids;
    }

    private static void AddPlain(List<int> ids, AttributeSums module)
    {
        foreach (var id in module.Ids)
        {
            if (Array.IndexOf(ModuleIds, id) < 0 && !ids.Contains(id))
                ids.Add(id);
        }
    }

    private static ModAttr ModuleOnWire(AttributeSums module)
    {
        // The four keys are written even when the module never got the id, because its sum then
        // reads as 0.
        var wire = new ModAttr();
        for (var i = 0; i < ModuleIds.Length; i++)
            wire.Attrs[ModuleKeys[i]] = module[ModuleIds[i]];
        return wire;
    }

    // Added up in double, then narrowed, as a sum of floats is.
    private float Total(int id) => (float)((double)_own[id] + _worn[id] + _account[id]);

    /// <summary>
    /// Own attack 100.2 at module rate 0.1 becomes 101, then 112; worn attack 50 without a rate
    /// stays 50. At a total rate of 0.5 the sum of 162 gives 243. The result is at least 1.
    /// </summary>
    private int MultiplyOut(int value, int moduleRate, int rate)
    {
        var sum = checked(
            ModuleProduct(_own, value, moduleRate)
            + ModuleProduct(_worn, value, moduleRate)
            + ModuleProduct(_account, value, moduleRate)
        );
        return Math.Max(1, (int)MathF.Ceiling((Total(rate) + 1f) * sum));
    }

    /// <summary>
    /// Rounds up twice, first the value and then the product, in single precision. Moving a
    /// rounding step or widening to double can shift the result by a point from the client's.
    /// </summary>
    private static int ModuleProduct(AttributeSums module, int value, int moduleRate) =>
        (int)MathF.Ceiling((module[moduleRate] + 1f) * MathF.Ceiling(module[value]));

    /// <summary>Adds the stars reached, and gives the skill levels that the highest of them unlocks.</summary>
    private int AddStars(TableSet tables, DRRole role, RoleData hero)
    {
        DRRoleStarEffect? highest = null;
        var rows = tables.All<DRRoleStarEffect>();
        for (var i = 0; i < rows.Count; i++)
        {
            var star = rows[i];
            if (star.Group != role.StarId || star.StarLv > hero.Star)
                continue;
            // A star repeats its attack rate under the id of the value, where the hero screen reads it.
            _own.AddAllBut(star.CommonEffect, AttackValue);
            // Effects add up over the stars reached, but skill levels come from the highest row
            // alone. Comparing StarLv keeps this independent of the table's row order.
            if (highest is null || star.StarLv > highest.StarLv)
                highest = star;
        }
        if (highest is null)
            return 0;
        var levels = 0;
        foreach (var stage in highest.SkillStage)
            levels = checked(levels + stage);
        return levels;
    }

    private void AddAwakening(TableSet tables, DRRole role, RoleData hero)
    {
        var nodes = tables.All<DRRoleAwake>();
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Group == role.AwakeId && nodes[i].Lv <= hero.WakeLevel)
                _own.Add(nodes[i].BasicAttr);
        }
        var steps = tables.All<DRRoleUpgradeEffect>();
        for (var i = 0; i < steps.Count; i++)
        {
            // The row's Id is compared as a level, and no role is checked, so these steps apply to
            // any hero who has reached them.
            if (steps[i].Id <= hero.Level)
                _own.Add(steps[i].UpgradeEffect);
        }
    }

    private void AddFusion(TableSet tables, DRRole role, RoleData hero)
    {
        var steps = tables.All<DRRoleFusion>();
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.Group != role.FusionId || step.Lv > hero.FusionLevel)
                continue;
            // FusionCombat counts from 1, so 1 picks the role's first entry. A number outside the
            // list looks up skill id 0 rather than indexing out of range.
            var combat = step.FusionCombat - 1;
            var skill = tables.Find<DRSkill>(
                combat >= 0 && combat < role.FusionCombat.Count ? role.FusionCombat[combat] : 0
            );
            foreach (var (id, amount) in step.Attr)
                _own.Add(OverAllModules(id), amount);
            if (skill is not null)
            {
                foreach (var (id, amount) in skill.AttributeEffect1)
                    _own.Add(OverAllModules(id), amount);
            }
        }
    }

    /// <summary>
    /// Left as a module rate, a fusion bonus would raise only the hero's own part: with own attack
    /// 100 and worn 50, a rate of 0.5 would give 150 + 50 = 200. As AttackRate it scales the whole
    /// sum, giving 225.
    /// </summary>
    private static int OverAllModules(int id) =>
        id switch
        {
            AttackModuleRate => AttackRate,
            HealthModuleRate => HealthRate,
            _ => id,
        };
}
