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
    private const int PowerPerAttack = 5;
    private const int HealthPerPower = 2;
    private const int PowerPerSkillLevel = 50;

    private static readonly int[] ModuleIds = [AttackValue, AttackModuleRate, HealthValue, HealthModuleRate];

    private readonly AttributeSums _own = new();
    private readonly AttributeSums _worn = new();
    private readonly AttributeSums _account = new();
    private readonly int _skillLevels;

    public HeroSheet(TableSet tables, RoleData hero, IEnumerable<EquipData> worn, AccountBonuses bonuses)
    {
        var role = tables.Get<DRRole>(hero.RoleId);
        var stars = tables
            .All<DRRoleStarEffect>()
            .Where(row => row.Group == role.StarId && row.StarLv <= hero.Star)
            .ToList();
        _skillLevels = stars.MaxBy(row => row.StarLv)?.SkillStage.Sum() ?? 0;

        AddGrowth(tables, role, hero, stars);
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

    public int Power => PowerPerAttack * Attack + Health / HealthPerPower + PowerPerSkillLevel * _skillLevels;

    /// <summary>The attributes that the hero has and that belong to no module.</summary>
    public IEnumerable<int> PlainIds => Modules.SelectMany(module => module.Ids).Except(ModuleIds);

    private AttributeSums[] Modules => [_own, _worn, _account];

    /// <summary>The client does not add plain attributes across modules, so their totals travel in the hero's own.</summary>
    /// <param name="alsoIds">Plain attributes to send even if they are 0.</param>
    public Attrs ToWire(IEnumerable<int>? alsoIds = null)
    {
        var own = ModuleOnWire(_own);
        foreach (var id in PlainIds.Union(alsoIds ?? []))
            own.Attrs[$"{id}"] = Total(id);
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

    private static ModAttr ModuleOnWire(AttributeSums module) =>
        new() { Attrs = { ModuleIds.ToDictionary(id => $"{id}", id => (double)module[id]) } };

    private float Total(int id) => Modules.Sum(module => module[id]);

    private int MultiplyOut(int value, int moduleRate, int rate)
    {
        var sum = Modules.Sum(module => (int)MathF.Ceiling((module[moduleRate] + 1f) * MathF.Ceiling(module[value])));
        return Math.Max(1, (int)MathF.Ceiling((Total(rate) + 1f) * sum));
    }

    private void AddGrowth(TableSet tables, DRRole role, RoleData hero, List<DRRoleStarEffect> stars)
    {
        _own.AddLevels(role.InitialEffect, role.GrowAttr, hero.Level);
        if (tables.Find<DRRoleSkin>(hero.Skin) is { } skin)
            _own.Add(skin.ActiveAttr);

        // A star repeats its attack rate under the id of the value, where the hero screen reads it.
        foreach (var star in stars)
            _own.Add(star.CommonEffect.Where(effect => effect.Key != AttackValue));
        foreach (
            var node in tables.All<DRRoleAwake>().Where(row => row.Group == role.AwakeId && row.Lv <= hero.WakeLevel)
        )
            _own.Add(node.BasicAttr);
        foreach (var step in tables.All<DRRoleUpgradeEffect>().Where(row => row.Id <= hero.Level))
            _own.Add(step.UpgradeEffect);
    }

    private void AddFusion(TableSet tables, DRRole role, RoleData hero)
    {
        foreach (
            var step in tables
                .All<DRRoleFusion>()
                .Where(row => row.Group == role.FusionId && row.Lv <= hero.FusionLevel)
        )
        {
            var skill = tables.Find<DRSkill>(role.FusionCombat.ElementAtOrDefault(step.FusionCombat - 1));
            foreach (var (id, amount) in step.Attr.Concat(skill?.AttributeEffect1 ?? []))
                _own.Add(OverAllModules(id), amount);
        }
    }

    private static int OverAllModules(int id) =>
        id switch
        {
            AttackModuleRate => AttackRate,
            HealthModuleRate => HealthRate,
            _ => id,
        };
}
