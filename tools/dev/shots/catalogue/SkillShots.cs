/*
 * Stages small battles and catches skills while their effects can be seen, and also opens the
 * skill pages of some heroes. A battle shot starts with Field, which loads the scene and stops its
 * clock; then Join and Enemy bring in the actors, and Cast or a direct emitter call sets off the
 * skill. The method returns only when Flying, Placed or another condition shows that the effect
 * has begun. Battle is shared by these steps, so Field must come first.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

/// <summary>Skills in the middle of a crowd, each caught while its effect is in the air.</summary>
public sealed class SkillShots : IShotCatalogue
{
    /// <summary>
    /// The ids from here to Yeti are rows of DREnemy, loaded by Enemy.
    /// </summary>
    private const int Gloomlet = 1001;
    private const int Prickle = 1202;
    private const int Thornboar = 1101;
    private const int Stumpling = 1104;
    private const int Jackal = 1203;
    private const int Yeti = 1304;
    /// <summary>
    /// The ids from here to Kestrel are role ids. Join loads them from DRRole, and AtHero looks for
    /// them among the account's hero cards.
    /// </summary>
    private const int Nia = 2000004;
    private const int Boiler = 2000007;
    private const int Fizz = 2000008;
    private const int Hollow = 2000012;
    private const int Corvin = 2000013;
    private const int Mossback = 2000018;
    private const int Kestrel = 2000017;
    /// <summary>
    /// The ids from here on are skill ids, matched against a skill's TableID or handed to
    /// CustomEmitter.
    /// </summary>
    private const int KestrelBoomerang = 11701;
    private const int YetiFury = 130403;
    private const int FizzRockets = 10803;
    private const int CorvinNotice = 11302;
    private const int CorvinCrows = 11303;
    private const int NiaSnacks = 30401;
    private const int MossbackCharge = 11803;
    private const int HollowWisps = 11203;

    /// <summary>
    /// The battle shots keep Settle short, at most 0.6, because their effects are already under way
    /// when the method returns and would soon be over.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("SkillSnowballs", Snowballs) { Settle = 0.3f },
            new("SkillCrows", Crows) { Settle = 0.35f },
            new("SkillRockets", Rockets) { Settle = 0.2f },
            new("SkillNeedles", Needles) { Settle = 0.1f },
            new("SkillSnacks", Snacks) { Settle = 0.15f },
            new("SkillWarnings", Warnings) { Settle = 0.45f },
            new("SkillWisps", Wisps) { Settle = 0.6f },
            new("SkillCharge", Charge) { Settle = 0.2f },
            new("BattleNumbers", Numbers) { Settle = 0.1f },
            new("SkillBoomerang", Boomerang) { Settle = 0.05f },
            new("SkillNiaPassive", AtHero(Nia, "LevelPage/Skill3")),
            new("SkillBoilerPassive", AtHero(Boiler, "LevelPage/Skill3")),
            new("SkillCorvinNotice", AtHero(Corvin, "LevelPage/Skill1")),
            new("SkillCorvinCrows", AtHero(Corvin, "LevelPage/Skill2")),
        ];

    /// <summary>
    /// Read anew at each use, so it follows the instance that belongs to the scene loaded by Field.
    /// </summary>
    private static Battle Battle => Battle.Instance;

    /// <summary>A yeti in its temper, throwing a snowball that rolls through the team to its mark.</summary>
    private static void Snowballs(Driver game)
    {
        Field(game);
        HoldTeam();
        var yeti = Enemy(game, Yeti, new Vector2(1.5f, 1.7f), health: 1000);
        // Skills may come later than the enemy itself, so they are waited for before First, which
        // throws when nothing matches.
        game.Until(() => yeti.SkillCtrl!.GetVaildSkills().Any(skill => skill.TableID == YetiFury), "the yeti's skills");
        // The fury is cast first because the snowball is not there from the start: it appears
        // among the skills as one with IsReplaceSkill set.
        yeti.SkillCtrl!.GetVaildSkills().First(skill => skill.TableID == YetiFury).CustomEmitter(yeti.ShootPos, false);
        SkillWrap? snowball = null;
        game.Until(
            () => (snowball = yeti.SkillCtrl.GetVaildSkills().FirstOrDefault(skill => skill.IsReplaceSkill)) != null,
            "the snowballs"
        );
        game.Wait(0.5f);
        // The lowest sum of X and Y picks the hero furthest to the lower left: (-1, -1) gives -2
        // and wins over (1, 0) with 1. The yeti stands at the upper right, so the ball has to
        // cross the team.
        yeti.curAttackTarget = Battle.HeroTeams.MinBy(hero => hero.LPosition.X + hero.LPosition.Y);
        snowball!.CustomEmitter(yeti.ShootPos, false);
        game.Until(() => Flying("Enemies/YetiSnowball"), "a snowball");
    }

    /// <summary>Corvin's notice passing a crowd to its mark, while his crows climb and turn.</summary>
    private static void Crows(Driver game)
    {
        Field(game);
        var corvin = Join(game, Corvin);
        // Comes after Join, as it holds only the heroes who are in the team at that moment.
        HoldTeam();
        // Crowd sets even numbers on the left and odd ones on the right, a row lower after each
        // pair, with every second row 0.45 further out. The seventh, number 6, is in row 3 and
        // stands at (-1.65, -2.2) from the centre.
        var crowd = Crowd(game, 7);
        // The last enemy stands in the lowest row, so the notice has the rest of the crowd to pass
        // on its way.
        corvin.curAttackTarget = crowd[^1];
        Cast(corvin, CorvinNotice);
        Cast(corvin, CorvinCrows);
        game.Until(() => Flying("Heroes/CorvinUltimate"), "the crows");
    }

    /// <summary>Fizz's rockets climbing before they fall on where the crowd stood.</summary>
    private static void Rockets(Driver game)
    {
        Field(game);
        var fizz = Join(game, Fizz);
        HoldTeam();
        // Number 3 is the middle one of the seven, at (1.65, -1.4), so the rockets come down
        // within the crowd.
        fizz.curAttackTarget = Crowd(game, 7)[3];
        Cast(fizz, FizzRockets);
        game.Until(() => Flying("Heroes/FizzUltimate"), "the rockets");
    }

    /// <summary>Prickles popping among the team, their needles flying out in rings.</summary>
    private static void Needles(Driver game)
    {
        Field(game);
        // The headings are 90, 210 and 330 degrees, which spaces the three evenly around the
        // centre at a distance of 1.1.
        var prickles = Enumerable
            .Range(0, 3)
            .Select(i => Enemy(game, Prickle, Vector2.FromHeading(90 + 120 * i) * 1.1f, health: 1))
            .ToList();
        game.Wait(0.3f);
        // They are set off by hand and in one pass, so that their needles are in the air together.
        prickles.ForEach(prickle => prickle.BombActor(int.MaxValue));
        game.Until(() => Flying("Enemies/PricklePop"), "the needles");
    }

    /// <summary>Kestrel's boomerang half way back to her from the crowd that it flew out through.</summary>
    private static void Boomerang(Driver game)
    {
        Field(game);
        var kestrel = Join(game, Kestrel);
        HoldTeam();
        // The last but one, number 5, stands at (1.2, -1.8), far enough off for the boomerang to
        // have a way back.
        kestrel.curAttackTarget = Crowd(game, 7)[^2];
        Cast(kestrel, KestrelBoomerang);
        // The distance alone would also fit the way out, so startSkill must be false as well. The
        // range runs from 1.2 to 1.8 without its ends; the wait has to look often enough not to
        // miss it.
        game.Until(
            () =>
                Scenes
                    .FindAll<BallisticSkillEffect>()
                    .Any(hit =>
                        !hit.poolState
                        && hit.GameObject.ActiveInHierarchy
                        && hit.parent is { startSkill: false, Wrap.DataName: "Heroes/KestrelAttack" }
                        && Vector2.Distance(hit.LPosition, kestrel.ActorPosCache) is > 1.2f and < 1.8f
                    ),
            "the boomerang half way back"
        );
    }

    /// <summary>Nia's snacks after a fight, healing the hurt team around her.</summary>
    private static void Snacks(Driver game)
    {
        Field(game);
        var nia = Join(game, Nia);
        // The team is hurt before the cast. The wait below compares with the same third of MaxHp,
        // so the first hero to be healed at all ends it.
        foreach (var hero in Battle.HeroTeams)
            hero.SetHp(hero.MaxHp / 3);
        nia.SkillCtrl!.CustomEmitter(NiaSnacks, nia.ShootPos, 2, false);
        game.Until(() => Battle.HeroTeams.Any(hero => hero.Hp > hero.MaxHp / 3), "the snacks");
    }

    /// <summary>A boar's charge, a jackal's fan and a stumpling's slam marked on the ground as their blows wind up.</summary>
    private static void Warnings(Driver game)
    {
        Field(game);
        HoldTeam();
        var warned = new[]
        {
            Enemy(game, Thornboar, new Vector2(-2.2f, 1.2f), health: 1000),
            Enemy(game, Jackal, new Vector2(2.1f, 0.4f), health: 1000),
            Enemy(game, Stumpling, new Vector2(1.8f, -1.9f), health: 1000),
        };
        // All three must have a warned skill before the loop below starts, so that their blows
        // wind up together instead of one after another.
        foreach (var enemy in warned)
            game.Until(() => enemy.SkillCtrl!.GetVaildSkills().Any(skill => skill.hasWarning), "a warned blow");
        var heroes = Battle.HeroTeams;
        foreach (var (enemy, index) in warned.Select((enemy, index) => (enemy, index)))
        {
            var blow = enemy.SkillCtrl!.GetVaildSkills().First(skill => skill.hasWarning);
            // Turned off so that the blow is not also set off by itself while it is started by
            // hand here.
            blow.SetAutoEmitter(false);
            // The nearest hero is the target, which points the mark on the ground at the team.
            enemy.curAttackTarget = heroes.MinBy(hero => Vector2.Distance(hero.LPosition, enemy.LPosition));
            enemy.curUseWeapon = blow;
            // The target and the weapon must be set before this call, which begins the attack with
            // them.
            enemy.ProcessAttack(blow.GetSkillAction(), Time.DeltaTime, noAnim: true);
        }
    }

    /// <summary>Hollow's leaf wisps circling her through the crowd.</summary>
    private static void Wisps(Driver game)
    {
        Field(game);
        var hollow = Join(game, Hollow);
        HoldTeam();
        // The list is not needed, as the wisps circle Hollow herself and are given no target.
        Crowd(game, 7);
        Cast(hollow, HollowWisps);
        // The wisps are looked for as InstantSkillEffect, which Flying would not find.
        game.Until(() => Placed("Heroes/HollowUltimate"), "the wisps");
    }

    /// <summary>Mossback charging through one gloomlet after another.</summary>
    private static void Charge(Driver game)
    {
        Field(game);
        var mossback = Join(game, Mossback);
        HoldTeam();
        var crowd = Crowd(game, 5);
        // The first gloomlet stands at (-1.2, -1.0), in the row nearest to the team.
        mossback.curAttackTarget = crowd[0];
        Cast(mossback, MossbackCharge);
        // Two hurt enemies show that the charge has gone on past its first victim. The team is
        // held, and the crowd starts at full health.
        game.Until(() => crowd.Count(enemy => enemy.Hp < enemy.MaxHp) >= 2, "the second strike");
    }

    /// <summary>The team hitting a close crowd, with many numbers over the same heads at once.</summary>
    private static void Numbers(Driver game)
    {
        Field(game);
        // The team is not held here, so it is free to fight, while the crowd stands still and has
        // 1000 health to keep taking hits.
        Crowd(game, 7);
        game.Until(() => Battle.damageTextGenerate.UseCount >= 20, "a crowd of numbers");
    }

    /// <summary>What a skill's page says of it, on the hero's screen.</summary>
    private static Action<Driver> AtHero(int roleId, string skill) =>
        game =>
        {
            // Throws when the account has no card of this role, so the heroes shown must be owned.
            // The screen is then opened by the card's serID, not by the role id.
            var card = ClientEntry.Global.HeroCards.First(hero => hero.roleTable.Id == roleId);
            Utils.UI.OpenUI(Screens.UIHeroInfo, card.serID);
            game.Tap(skill);
        };

    /// <summary>An empty field whose clock stands still.</summary>
    private static void Field(Driver game)
    {
        // The level is made up here and not loaded from a table, so only the three values set
        // below are given; the rest keep their defaults.
        Utils.Game.ChangeFightScene(
            new DRLevel
            {
                Scene = "BattleMeadow",
                Type = (int)LevelType.Guild,
                Difficulty = 1,
            }
        );
        // The battle type is there only some time after the scene change is asked for, and the
        // next line cannot do without it.
        game.Until(() => UIBattle.UI is { IsDestroyed: false, curBattleType: not null }, "the battle screen");
        UIBattle.UI!.curBattleType!.Enabled = false;
        // A hero in the team and the end of loading are both required, since the shots read
        // HeroTeams straight away.
        game.Until(() => Battle is { HeroTeams.Count: > 0 } && !StandaloneGame.Instance.isLoading, "the field");
        game.Wait(0.5f);
    }

    /// <summary>The team stands where it is, so that what flies is seen against the crowd.</summary>
    private static void HoldTeam() => Battle.HeroTeams.ForEach(hero => hero.Hold = true);

    private static Hero Join(Driver game, int roleId)
    {
        var role = Utils.Table.Load<DRRole>(roleId)!;
        Battle.CreateHero(new HeroCardModel(role, 5, 20), 1);
        Hero? joined = null;
        // Creating the hero does not return it, so it is looked up in the team by its table row
        // until it turns up.
        game.Until(
            () => (joined = Battle.HeroTeams.FirstOrDefault(hero => hero.roleTable == role)) != null,
            role.Model
        );
        // Cast searches these skills, so a hero handed back too early might be missing the one to
        // be cast.
        game.Until(() => joined!.SkillCtrl!.GetVaildSkills().Count >= 3, $"the skills of {role.Model}");
        return joined!;
    }

    /// <summary>Sturdy enemies on both sides below the team, standing still.</summary>
    private static List<Enemy> Crowd(Driver game, int count) =>
        Enumerable
            .Range(0, count)
            .Select(i =>
                Enemy(
                    game,
                    Gloomlet,
                    new Vector2((i % 2 == 0 ? -1 : 1) * (1.2f + 0.45f * (i / 2 % 2)), -1.0f - 0.4f * (i / 2)),
                    1000
                )
            )
            .ToList();

    private static Enemy Enemy(Driver game, int id, Vector2 offset, float health)
    {
        var row = Utils.Table.Load<DREnemy>(id)!;
        Enemy? arrived = null;
        // The enemy is handed to the callback, perhaps later, so arrived stays null until the
        // callback has finished setting it up.
        ClientEntry.battle.CreateEnemyModel(
            row,
            enemy =>
            {
                enemy.SetVisible(true);
                // Offsets count from the centre of the battle: (1.5, 1.7) is to the right of it
                // and above.
                enemy.SetPosition(Battle.CenterPosition + offset);
                // The health goes in as the middle part of the vector, between two ones.
                enemy.SetData(row, new Vector3(1, health, 1), 1);
                // Held before it is handed back, so that it stays at the offset the shot was
                // planned around.
                enemy.Hold = true;
                arrived = enemy;
            }
        );
        game.Until(() => arrived != null, row.Model);
        return arrived!;
    }

    private static void Cast(Hero hero, int skillId)
    {
        var skill = hero.SkillCtrl!.GetVaildSkills().FirstOrDefault(skill => skill.TableID == skillId);
        // A skill that is not among the hero's current ones is set off by its id through the
        // controller; one that is there is used directly.
        if (skill is null)
        {
            hero.SkillCtrl.CustomEmitter(skillId, hero.ShootPos, 2, false);
            return;
        }
        skill.CustomEmitter(hero.ShootPos, false);
    }

    /// <summary>
    /// The counterpart of Flying for effects that appear in place. Effects are pooled, so one that
    /// is back in the pool or inactive must not count as showing.
    /// </summary>
    private static bool Placed(string skill) =>
        Scenes
            .FindAll<InstantSkillEffect>()
            .Any(hit => !hit.poolState && hit.GameObject.ActiveInHierarchy && hit.parent?.Wrap?.DataName == skill);

    /// <summary>
    /// Matches by the DataName of the skill behind the effect. An effect without a parent or Wrap
    /// gives null there, which equals no name and is passed over.
    /// </summary>
    private static bool Flying(string skill) =>
        Scenes
            .FindAll<BallisticSkillEffect>()
            .Any(hit => !hit.poolState && hit.GameObject.ActiveInHierarchy && hit.parent?.Wrap?.DataName == skill);
}
