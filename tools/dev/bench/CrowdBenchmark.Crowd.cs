using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

// The crowd itself: the heroes and drops mustered, the enemies sent in, the stings that keep numbers showing, and the
// anchor that keeps the fight in view.
public sealed partial class CrowdBenchmark
{
    /// <summary>
    /// Takes an enemy off the field for a turn of the first crowd alone. Hidden, it no longer moves or strikes, but the
    /// battle would still hold it among its enemies and on the screen, where it no longer looks itself: the heroes would
    /// go on choosing it and the stings spend half their blows on it, and the crowd left would be fought less than a
    /// crowd of its size is.
    /// </summary>
    private static void Leave(Battle battle, Enemy enemy)
    {
        enemy.ActorHide();
        battle.DeleteEnemy(enemy);
        battle.RemoveVisibleEnemy(enemy);
    }

    /// <summary>Brings an enemy taken off back; the screen counts it again in its next frame.</summary>
    private static void Enter(Battle battle, Enemy enemy, Anchor anchor)
    {
        enemy.SetPosition(anchor.Place + Around(EnteringNear, EnteringFar));
        battle.AddEnemy(enemy);
        enemy.ActorShow();
    }

    private static void Muster(PracticeField field)
    {
        var battle = field.Battle;
        var reserves = Utils.Table.Rows<DRRole>().Where(role => !battle.InBattle(role.Id));
        var attributes = new Dictionary<int, float>
        {
            [(int)ActorFightAttribute.ModuleAttack] = 500,
            [(int)ActorFightAttribute.ModuleHp] = 5000,
        };
        foreach (var role in reserves.Take(Heroes - battle.HeroTeams.Count).ToList())
            battle.AddRogueHero(new HeroCardModel(role, role.InitialStar, 1, attributes));
        for (var drop = 0; drop < Drops; drop++)
            battle.DropItem(SmallSpark, battle.CenterPosition + Around(1.5f, 4), BattleDropType.Enemy, 0);
        field.Game.Wait(1);

        // Blows still land and show their numbers.
        foreach (var hero in battle.HeroTeams)
            hero.UpdateData(ActorFightAttribute.HpRate, AttriOriginType.Type.Base, EndlessHealth / 10);
        new GameObject(nameof(Sting)).AddComponent<Sting>().Battle = battle;
    }

    private static List<Enemy> AddEnemies(PracticeField field, Anchor anchor)
    {
        // One a frame: arriving all at once, the crowd would strike and shoot in step, and its projectiles come in waves.
        var arrived = new List<Enemy>();
        for (var index = 0; index < Enemies; index++)
        {
            field.Send(Kinds[index % Kinds.Length], Around(2, 6), health: EndlessHealth, onArrived: arrived.Add);
            field.Game.Step();
            anchor.Hold();
        }
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            field.Game.Step();
            anchor.Hold();
        }
        return arrived;
    }

    /// <summary>
    /// Stings a few of the crowd in each frame, by the game's own way of taking a blow, so that its numbers keep
    /// showing between the volleys of the fight, whose blows come and go in waves: twice as many while fewer show than
    /// the budget names and a tenth. Two a frame alone keep about eighty showing, and in the quiet between two
    /// volleys the fight fell short of a hundred in more than a second of ten.
    /// </summary>
    private sealed class Sting : Behaviour
    {
        private const int EachFrame = 2;
        private const int Damage = 7;
        private const int Wanted = DamageNumbers + DamageNumbers / 10;
        private int _next;

        public Battle Battle { get; set; } = null!;

        protected override void Update()
        {
            var enemies = Battle.Enemys;
            var stings = Battle.damageTextGenerate.UseCount < Wanted ? 2 * EachFrame : EachFrame;
            for (var tries = 0; tries < enemies.Count && tries < stings; tries++)
            {
                var enemy = enemies[_next++ % enemies.Count];
                if (!BattleEntityPool.InPool(enemy))
                    enemy.Hurt(Damage);
            }
        }
    }

    /// <summary>
    /// Keeps the fight where the camera looks. Nobody steers the team, and in the press of the crowd it wanders: left
    /// alone, it walked off the screen within a minute with the crowd after it (on the screen, 254 enemies of 300 fell to
    /// about 50), and what is off the screen is neither drawn nor chosen, so the frames measured ever less of a fight. A
    /// player keeps the team in view. Here the team and the crowd are moved back together, between frames and outside
    /// the time measured, once the team has drifted a little way: the fight keeps its shape, and its bodies are moved
    /// by hand a few times a second at most.
    /// </summary>
    public sealed class Anchor(Battle battle)
    {
        /// <summary>How far the team may wander before the fight is moved back.</summary>
        public const float Slack = 0.1f;

        /// <summary>The team's middle, where it gathered round the camera's target.</summary>
        public Vector2 Place { get; } = Middle(battle);

        /// <summary>How many times the fight has been moved back.</summary>
        public int Moves { get; private set; }

        public void Hold()
        {
            if (battle.HeroTeams.Count == 0)
                return;
            var drift = Middle(battle) - Place;
            if (drift.SqrMagnitude < Slack * Slack)
                return;
            Moves++;
            foreach (var hero in battle.HeroTeams)
                hero.SetPosition(hero.WPosition - drift);
            foreach (var enemy in battle.Enemys)
                enemy.SetPosition(enemy.WPosition - drift);
        }

        private static Vector2 Middle(Battle battle)
        {
            var sum = Vector2.Zero;
            foreach (var hero in battle.HeroTeams)
                sum += hero.WPosition;
            return sum / battle.HeroTeams.Count;
        }
    }

    private static Vector2 Around(float near, float far) =>
        Vector2.FromHeading(Rng.Range(0f, 360f)) * Rng.Range(near, far);
}
