/*
 * Runs the preview as a loop: Init or InitArtifact calls Begin, which closes the old preview,
 * loads the show's row and queues the teammates. CustomUpdate then advances the clock, queues
 * waves of enemies and starts the creation of queued actors, until the show's duration is over and
 * RefreshSkillDemo starts it again with the same heroes. Actors arrive by callback, perhaps after
 * the preview has closed, so each creation remembers _showing and Place compares it on arrival.
 * Wait stops the clock during a restart and after Hide.
 */
namespace Lanternmarch.Client;

/// <summary>Stages a small fight that shows a hero's or a companion's skills, over and over.</summary>
public sealed class SkillDemo : GameComponent
{
    private const float ResetSeconds = 0.7f;
    private const float TeammateRadius = 1f;

    public Transform heroPos = null!;
    public Transform monsterPos = null!;

    private readonly Queue<DemoCreateInfo> waitCreateDemoTeammateList = [];
    private readonly Queue<DemoCreateInfo> waitCreateDemoEnemy = [];
    private DRSkillShow? skillShowTable;
    private Artifact? artifact;
    private SchedulerComponent.SchedulerHandle? _resume;
    private float curDemoEnemyRefreshTime;
    private float curSkillDemoTime;
    private int curDemoEnemyCount;
    private bool Wait = true;

    /// <summary>Tells an actor that arrives late that its preview has been closed, even if another has opened.</summary>
    private int _showing;

    public List<Hero> DemoHeros { get; } = [];
    public List<IAtkable> Enemys { get; } = [];

    public void Init(int heroID, int skinId)
    {
        // A missing role row leaves a running preview alone, while a missing show row ends it,
        // since Begin hides the old preview before it looks.
        if (Utils.Table.Load<DRRole>(heroID) is not { } role || Begin(role.SkillShow) is not { } show)
            return;

        var skin = skinId > 0 ? Utils.Table.Load<DRRoleSkin>(skinId) : null;
        CreateDemoHero(role, skin, heroPos.Position, hero => hero.SetDemoModel(role, show, skin));
    }

    public void InitArtifact(int id)
    {
        if (Utils.Table.Load<DRArtifactSp>(id) is not { } row || Begin(row.SkillShow) is not { } show)
            return;

        // Read after Begin, which raises _showing through Hide; a number read earlier would be out
        // of date, and Place would remove the companion.
        var showing = _showing;
        ClientEntry.battle.CreateArtifact(
            row,
            companion =>
            {
                if (!Place(companion, showing, heroPos.Position))
                    return;
                artifact = companion;
                companion.SetDemoModel(row, show);
            }
        );
    }

    public void CustomUpdate(float elapsed)
    {
        if (skillShowTable is not { } show || Wait)
            return;

        curSkillDemoTime += elapsed;
        if (curSkillDemoTime >= show.Duration)
        {
            RefreshSkillDemo();
            return;
        }

        curDemoEnemyRefreshTime += elapsed;
        // Enemies count as soon as they are queued, so slow loading does not call extra waves. The
        // limit is tested before a whole wave is added: with MaxNumber 5 and RefreshNumber 2 the
        // count goes 2, 4, 6, and the next wave comes only once two are gone.
        if (curDemoEnemyCount < show.MaxNumber && curDemoEnemyRefreshTime >= show.Refresh)
        {
            curDemoEnemyRefreshTime = 0;
            curDemoEnemyCount += show.RefreshNumber;
            for (var i = 0; i < show.RefreshNumber; i++)
                waitCreateDemoEnemy.Enqueue(new(show.Enemy, (int)show.EnemyAtk, (int)show.EnemyHp, 0));
        }
        // At most one teammate and one enemy are started per update, which spreads the cost of a
        // wave over several.
        if (waitCreateDemoTeammateList.TryDequeue(out var teammate))
            CreateDemoTeammate(teammate);
        if (waitCreateDemoEnemy.TryDequeue(out var enemy))
            CreateDemoEnemy(enemy, show.RefreshRange);
    }

    public void RefreshSkillDemo()
    {
        if (skillShowTable is not { } show)
            return;

        // Comes first because it cancels a resume still pending and sets Wait; the clock then
        // stands until the resume scheduled below fires, 0.7 s later.
        ResetSkillDemoData();
        foreach (var hero in DemoHeros)
        {
            hero.WaitState = true;
            hero.ClearWaitSkillData();
            hero.ResetSkillDemo(show);
        }
        Battle.Instance?.OnSkillDemoRefreshUpdate?.Invoke();
        _resume = ClientEntry.Scheduler.SchedulerTrigger(ResetSeconds, this, _ => Resume());
    }

    public void DeleteEnemy(Enemy enemy)
    {
        // Only an enemy still listed lowers the count, so a repeated call for the same one changes
        // nothing.
        if (Enemys.Remove(enemy))
            curDemoEnemyCount--;
    }

    public override void Hide()
    {
        base.Hide();
        ResetSkillDemoData();
        DemoHeros.ForEach(Remove);
        DemoHeros.Clear();
        if (artifact != null)
            Remove(artifact);
        (artifact, skillShowTable) = (null, null);
        // Puts the creations still under way out of date, so that Place removes what they deliver.
        _showing++;
    }

    /// <summary>
    /// Enemies go back to their pool, rid of their buffs first so that these do not come along at
    /// the next use; other actors are destroyed.
    /// </summary>
    private static void Remove(ActorBase actor)
    {
        if (actor is Enemy enemy)
        {
            enemy.ClearBuff();
            BattleEntityPool.Release(enemy);
        }
        else
            Destroy(actor.GameObject);
    }

    private DRSkillShow? Begin(int showId)
    {
        // Must precede the load, since Hide clears skillShowTable.
        Hide();
        skillShowTable = Utils.Table.Load<DRSkillShow>(showId);
        if (skillShowTable is not { } show)
            return null;

        Show();
        Wait = false;
        foreach (var (i, id) in show.TeammateId.Index())
            waitCreateDemoTeammateList.Enqueue(
                new(id, At(show.TeammateAtk, i), At(show.TeammateHp, i), At(show.TeammateHpRatio, i))
            );
        return show;

        // A list shorter than that of the teammates falls back to its first value: with three
        // teammates and two attack values, the third teammate gets the first value. Each list
        // needs at least one value if there is a teammate.
        static T At<T>(List<T> values, int index) => values[index < values.Count ? index : 0];
    }

    private void Resume()
    {
        Wait = false;
        DemoHeros.ForEach(hero => hero.WaitState = false);
    }

    private void ResetSkillDemoData()
    {
        Wait = true;
        ClientEntry.Scheduler.Unscheduler(_resume);
        curSkillDemoTime = curDemoEnemyRefreshTime = curDemoEnemyCount = 0;
        waitCreateDemoTeammateList.Clear();
        waitCreateDemoEnemy.Clear();
        // Walks a copy, so that a removal which changes Enemys on its way does not break the
        // enumeration.
        foreach (var enemy in Enemys.Cast<Enemy>().ToList())
            Remove(enemy);
        Enemys.Clear();
    }

    /// <summary>
    /// Returns false once it has removed a late actor, and the caller must then leave it alone. A
    /// hero ordered while _showing is 1 that arrives after Hide has made it 2 is removed.
    /// </summary>
    private bool Place(ActorBase actor, int showing, Vector3 position)
    {
        if (showing == _showing)
            actor.SetPosition(position);
        else
            Remove(actor);
        return showing == _showing;
    }

    private void CreateDemoHero(DRRole role, DRRoleSkin? skin, Vector3 position, Action<Hero> setUp)
    {
        var showing = _showing;
        ClientEntry.battle.CreateHeroModel(
            role,
            hero =>
            {
                if (!Place(hero, showing, position))
                    return;
                DemoHeros.Add(hero);
                setUp(hero);
            },
            skin
        );
    }

    private void CreateDemoTeammate(DemoCreateInfo order)
    {
        if (Utils.Table.Load<DRRole>(order.id) is { } role)
            CreateDemoHero(
                role,
                null,
                Utils.RandomCirclePos(TeammateRadius, heroPos.Position),
                hero => hero.SetDemoTeammateModel(role, order)
            );
    }

    private void CreateDemoEnemy(DemoCreateInfo order, float range)
    {
        if (Utils.Table.Load<DREnemy>(order.id) is not { } row)
            return;

        var showing = _showing;
        ClientEntry.battle.CreateEnemyModel(
            row,
            enemy =>
            {
                if (!Place(enemy, showing, Utils.RandomCirclePos(range, monsterPos.Position)))
                    return;
                Enemys.Add(enemy);
                enemy.SetActive(true);
                enemy.SetDemoData(row, order);
            }
        );
    }

    /// <param name="InitHpRate">The share of its health with which a teammate starts.</param>
    public readonly record struct DemoCreateInfo(int id, int Atk, int Hp, float InitHpRate);
}
