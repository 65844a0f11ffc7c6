/*
 * Keeps track of which actors are in view and hands out the lists that the searches walk. Actors
 * are added to and removed from the sets as they come and go, and UpdateSpace rebuilds the lists
 * from them, leaving out the dead and the pooled. It also gathers the enemies out of view that are
 * striking a hero. During a skill demo the hero and monster lists are joined with the demo's own.
 */
namespace Lanternmarch.Client;

// What is on the screen. The searches walk these lists instead of asking the physics.
public partial class Battle
{
    private const float FindEnemyAtkTargetTime = 0.25f;

    private readonly HashSet<IAtkable> visibleObjectSet = [];
    private readonly List<IAtkable> visibleObjectList = [];
    private readonly List<IAtkable> visibleEnemyList = [];
    private readonly HashSet<IMapActor> visibleNormalActorList = [];
    private readonly List<Hero> TempHeroList = [];
    private readonly List<IAtkable> allMonster = [];
    private readonly List<IAtkable> _enemyAtkTargets = [];

    // The foes that strike at the team from off the screen, which only the team's own searches see besides those on it.
    private readonly List<IAtkable> _strikersOutOfView = [];
    private float CurFindEnemyAtkTargetTime;

    public Rect cameraWorldRect { get; private set; }

    public IReadOnlyCollection<IMapActor> ViewNormalActor => visibleNormalActorList;

    /// <summary>
    /// Outside a demo this is HeroTeams itself, so changing the result changes the team. In a demo
    /// it is one shared list, filled anew at each read.
    /// </summary>
    public List<Hero> AtkHeroList => InSkillDemo ? Join(TempHeroList, HeroTeams, skillDemo!.DemoHeros) : HeroTeams;

    public List<IAtkable> ViewMonsterList =>
        InSkillDemo ? Join(allMonster, skillDemo!.Enemys, visibleEnemyList) : visibleEnemyList;

    /// <summary>What enemies may attack. It can be a moment old, and includes fallen heroes.</summary>
    public List<IAtkable> EnemyAtkTargets
    {
        get
        {
            // 0 means the list was never filled. Filled at 10.0, it is served as it is until 10.25
            // and rebuilt at the first read after that.
            if (CurFindEnemyAtkTargetTime != 0 && Time.Now <= CurFindEnemyAtkTargetTime + FindEnemyAtkTargetTime)
                return _enemyAtkTargets;

            CurFindEnemyAtkTargetTime = Time.Now;
            _enemyAtkTargets.Clear();
            _enemyAtkTargets.AddRange(HeroTeams);
            if (cityTower != null)
                _enemyAtkTargets.Add(cityTower);
            return _enemyAtkTargets;
        }
    }

    /// <summary>
    /// Takes effect in the lists at the next UpdateSpace. Adding an actor twice is harmless, as
    /// this is a set.
    /// </summary>
    public void AddVisibleEnemy(IAtkable actor) => visibleObjectSet.Add(actor);

    public void RemoveVisibleEnemy(IAtkable actor) => visibleObjectSet.Remove(actor);

    public void AddVisibleNormalItem(IMapActor item) => visibleNormalActorList.Add(item);

    public void RemoveVisibleNormalItem(IMapActor item) => visibleNormalActorList.Remove(item);

    public void UpdateCamearRect()
    {
        // Without a camera the last rectangle stays in force.
        if (Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return;

        // The orthographic size is half the height: size 5 at aspect 2 gives halves of 10 and 5,
        // so a view of 20 by 10.
        var half = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        var corner = camera.Transform.Position2D - half;
        cameraWorldRect = new Rect(corner.X, corner.Y, 2 * half.X, 2 * half.Y);
    }

    /// <summary>Once a frame.</summary>
    public void UpdateSpace()
    {
        UpdateCamearRect();
        visibleObjectList.Clear();
        visibleEnemyList.Clear();
        foreach (var actor in visibleObjectSet)
        {
            // A dead or pooled actor may still be in the set, so it is passed over here and not
            // removed.
            if (IsPooled(actor))
                continue;
            visibleObjectList.Add(actor);
            if (actor is Enemy)
                visibleEnemyList.Add(actor);
        }

        _strikersOutOfView.Clear();
        foreach (var enemy in Enemys)
        {
            // Enemies in the visible set are passed over, so that NearestFoe, which walks both
            // lists, does not weigh one twice.
            if (!visibleObjectSet.Contains(enemy) && !IsPooled(enemy) && StrikesAHero(enemy))
                _strikersOutOfView.Add(enemy);
        }
    }

    /// <summary>
    /// Wider than its name: null, anything that is not a component, the destroyed and the dead
    /// count as pooled too.
    /// </summary>
    private static bool IsPooled(object? member) =>
        member is not Component { IsDestroyed: false } component
        || component is ActorBase { IsDead: true }
        || BattleEntityPool.InPool(component.GameObject);

    private static List<T> Join<T>(List<T> joined, List<T> first, List<T> second)
    {
        // The target is emptied first, so it must not be one of the two sources.
        joined.Clear();
        joined.AddRange(first);
        joined.AddRange(second);
        return joined;
    }
}
