using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// Tests of skills on the practice field, a new field for each test. Nobody moves or casts unless a test says so; the
/// team's first hero is the caster.
/// </summary>
public abstract class SkillFieldTests : IDisposable
{
    protected const int Gloomlet = 1001;
    protected const int Notice = 11302;

    protected SkillFieldTests()
    {
        Caster = Battle.HeroTeams[0];
        foreach (var hero in Battle.HeroTeams)
        {
            hero.Hold = true;
            hero.SkillCtrl!.Clear();
        }
    }

    protected PracticeField Field { get; } = new();
    protected Hero Caster { get; }
    protected Driver Game => Field.Game;
    protected Battle Battle => Field.Battle;

    public void Dispose()
    {
        Field.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SkillData Read(string path) => (SkillData)Resources.Read(typeof(SkillData), Content.PathOf(path));

    /// <summary>Corvin's shot made plain: it flies straight, hits whatever it meets and adds no effect to its hits.</summary>
    protected static SkillData PlainShot(out BallisticSkillData ballistic)
    {
        var data = Read("skills/Heroes/CorvinSkill.yaml");
        ballistic = data.startGroup.ballisticData!;
        (ballistic.ballisticType, ballistic.HitTargetType, ballistic.dmgAddBuff) = (
            BallisticType.Normal,
            BallisticHitType.Normal,
            []
        );
        return data;
    }

    /// <summary>The effects of the kind that are out of the pool and shown.</summary>
    protected static List<T> Live<T>()
        where T : Effect =>
        [.. Scenes.FindAll<T>().Where(effect => !effect.poolState && effect.GameObject.ActiveInHierarchy)];

    /// <summary>The first effect of the kind to be shown, waited for.</summary>
    protected T Shown<T>()
        where T : Effect
    {
        T? found = null;
        Game.Until(() => (found = Live<T>().FirstOrDefault()) != null, typeof(T).Name);
        return found!;
    }

    protected BallisticSkillEffect Flying() => Shown<BallisticSkillEffect>();

    /// <summary>A gloomlet that neither moves nor strikes, with health enough to be hit many times.</summary>
    protected Enemy Still(Vector2 place)
    {
        var enemy = Field.Spawn(Gloomlet, Vector2.Zero, attack: 0, health: 1e4f);
        enemy.Hold = true;
        enemy.SetPosition(place);
        Game.Step(2);
        return enemy;
    }

    /// <summary>The hero's skill of the row, once its first cast has ended.</summary>
    protected SkillWrap Equip(Hero hero, int skillId)
    {
        var row = Utils.Table.Load<DRSkill>(skillId)!;
        hero.SkillCtrl!.CustomEmitter(skillId, hero.ShootPos, 0, false);
        Game.Until(() => hero.SkillCtrl.GetVaildSkills().Any(skill => skill.TableID == row.Id), row.Data);
        Game.Wait(3.5f);
        return hero.SkillCtrl.GetVaildSkills().Single(skill => skill.TableID == row.Id);
    }

    /// <summary>A skill that casts only when a test says so.</summary>
    protected SkillWrap Equip(Hero hero, int skillId, EffectSkillType slot)
    {
        SkillWrap? equipped = null;
        hero.SkillCtrl!.EquipSkill(new() { _skillID = skillId, _type = slot }, skill => equipped = skill);
        Game.Until(() => equipped != null, $"skill {skillId}");
        equipped!.SetAutoEmitter(false);
        return equipped;
    }
}
