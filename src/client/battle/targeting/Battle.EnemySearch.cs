namespace Lanternmarch.Client;

// Finding foes and things to gather. A returned list is overwritten by the next search of its kind.
public partial class Battle
{
    private const int MaxDropsHit = 512;

    private readonly List<IAtkable> tempRet = [];
    private readonly List<IAtkable> GetEnemyTargetsTmp = [];
    private readonly List<IAtkable> _choices = [];
    private readonly List<DropBase> ret = [];
    private readonly List<IAtkable> _arenaFoes = [];
    private readonly Collider2D[] results = new Collider2D[MaxDropsHit];

    /// <summary>How far from the team's centre heroes pick their targets.</summary>
    public float DummySearchRaidus { get; set; } = 3;

    public IAtkable? GetNearTarget(ActorBase attacker, float radius) =>
        NearestFoe(attacker, radius, untakenOnly: false);

    /// <summary>Passes over enemies that a hero is attacking, so that the team spreads its blows.</summary>
    public IAtkable? GetNearNoAtkTarget(ActorBase attacker, float radius) =>
        NearestFoe(attacker, radius, untakenOnly: true);

    /// <summary>The first that qualifies, not the nearest.</summary>
    public IMapActor? GetNearCollectRes(ActorBase attacker, float radius)
    {
        foreach (var item in visibleNormalActorList)
        {
            if (
                !IsPooled(item)
                && item.Valid
                && IsNearTeam(item.ActorPosCache)
                && Within(item.ActorPosCache, attacker.ActorPosCache, radius)
            )
                return item;
        }
        return null;
    }

    /// <param name="owner">Whose foes: in an arena those of its side; else, or when none, the visible enemies.</param>
    public IAtkable? GetTargetNoRepeat(
        float range,
        Vector2 point,
        List<IAtkable>? alreadyHit,
        ActorBase? owner = null
    ) => RandomNotYetHit(FoesOf(owner), range, point, alreadyHit);

    public IAtkable? GetNearRandomTarget(ActorBase actor, float distance, int pickCount) =>
        Utils
            .NoRepeatRandom(pickCount, ViewMonsterList)
            .Find(other =>
                !ReferenceEquals(other, actor)
                && !IsPooled(other)
                && Within(other.GetTF().Position2D, actor.Transform.Position2D, distance)
            );

    public List<IAtkable>? GetTargetAroundActor(ActorBase? start, int count, float radius) =>
        PickAround(start, count, radius, chained: false);

    /// <summary>A chain: each target is picked around the one before.</summary>
    public List<IAtkable>? GetPosAroundTargets(ActorBase? start, int count, float radius) =>
        PickAround(start, count, radius, chained: true);

    public List<IAtkable> OverlapCircleAll(
        Vector2 point,
        float range,
        out int count,
        int layerMask,
        bool ignoreView = false
    )
    {
        if (layerMask != Const.Layer.EnemyLayerMask)
            Log.Error($"只能处理EnemyLayerMask {layerMask}");

        tempRet.Clear();
        if (ignoreView || ViewPortDistance(point) < range)
            Overlapping(visibleObjectList, point, range);
        count = tempRet.Count;
        return tempRet;
    }

    public IAtkable? OverlapCircleOne(Vector2 point, float range) =>
        visibleObjectList.Find(actor => Within(actor.ActorPosCache, point, actor.Radius + range));

    public List<DropBase> OverlapCircleAllDrop(Vector2 point, float range, out int count, int layerMask)
    {
        count = ViewPortDistance(point) < range ? Physics2D.OverlapCircle(point, range, results, layerMask) : 0;
        ret.Clear();
        ret.AddRange(results.Take(count).Select(hit => hit.GetComponent<DropBase>()).OfType<DropBase>());
        return ret;
    }

    /// <summary>The guards of a locked map point do not count.</summary>
    public bool AroundHasEnemy(Vector2 point, float radius) =>
        ViewMonsterList.Exists(foe =>
            !IsPooled(foe) && foe is not Enemy { BelongPointLock: true } && Within(foe.ActorPosCache, point, radius)
        );

    /// <param name="distance">From the team's centre; 0 picks any at random.</param>
    public IAtkable? GetBrokenItem(float distance) =>
        (
            distance == 0
                ? Utils.RandomList(brokenItems)
                : brokenItems.Find(item =>
                    item != null && Vector2.Distance(item.Transform.Position2D, CenterPosition) <= distance
                )
        ) as IAtkable;

    public IAtkable? GetRandomEnemy() => Utils.RandomList(LiveFoes());

    public GameObject? GetPriorityTarget() =>
        GetAtkAbleObject(
            BossEnemys.Take(1).Concat(EliteList.Take(1)).FirstOrDefault(foe => !IsPooled(foe)) ?? GetRandomEnemy()
        );

    public List<IAtkable> GetNoRepeatRandomTarget(int amount) =>
        amount == 1 && GetRandomEnemy() is { } one ? [one] : Utils.NoRepeatRandom(amount, LiveFoes());

    public GameObject? GetNewTarget(float range, Vector2 point, IAtkable? current) =>
        GetAtkAbleObject(GetTargetNoRepeat(range, point, current is null ? null : [current]));

    public GameObject? GetAtkAbleObject(IAtkable? attackable) => (attackable as Component)?.GameObject;

    public List<GameObject?> GetAtkAbleObjectList(List<IAtkable> list) => list.ConvertAll(GetAtkAbleObject);

    public Vector3 RandomPosAroundHero(float radius) => Utils.RandomCirclePos(radius, (Vector2)CenterPosition);

    public Vector2 GetCommnadMovePos(float range) => CenterPosition;

    private static bool Within(Vector2 position, Vector2 point, float radius) =>
        Utils.Math.DistanceSqr(position, point) < radius * radius;

    private List<IAtkable> LiveFoes() => ViewMonsterList.FindAll(foe => !IsPooled(foe));

    /// <summary>
    /// In a level every foe runs at the hero nearest it from wherever it stands, and stops as far off as it reaches: one
    /// that shoots, at a hero who stands out from the centre, stops past the centre's reach of the search, and from beside
    /// the team past the side of the screen. A foe that so strikes at the team is fought back by the team wherever it
    /// stands, on the screen or off it; a siege's towers still shoot only within the centre's reach, and at what is on
    /// the screen. On the world map a camp's foes guard their ground, and the team goes to them; one that shoots at the
    /// team from there is fought back too, as far as the camera can follow the heroes that go at it.
    /// </summary>
    private bool StrikesAtTheTeam(ActorBase searcher, IAtkable foe) => searcher is TeamActor && StrikesAHero(foe);

    /// <summary>Whether the foe is striking a living hero of the team from where it stands.</summary>
    public static bool StrikesAHero(IAtkable foe) =>
        foe is Enemy { curAttackTarget: Hero { IsDead: false } hero } striker
        && Within(striker.ActorPosCache, hero.ActorPosCache, hero.Radius + striker.AtkRadius + StrikeSlack);

    // The foe measures its reach from where it stood as it last moved.
    private const float StrikeSlack = 0.25f;

    // In an arena nobody steers the team's centre.
    private bool IsNearTeam(Vector2 position) =>
        InSkillDemo || gameMode == GameMode.PVP || Within(position, CenterPosition, DummySearchRaidus);

    /// <summary>
    /// Whom an actor fights. The arenas' rivals are heroes, which the visible lists never hold: there each side's foes
    /// are the other side's heroes.
    /// </summary>
    private IReadOnlyList<IAtkable> FoesOf(ActorBase? actor)
    {
        if (!FightsRivals(actor))
            return ViewMonsterList;
        _arenaFoes.Clear();
        _arenaFoes.AddRange(actor!.heroType == ActorBase.HeroType.PvPTarget ? HeroTeams : PVPHeros);
        return _arenaFoes;
    }

    private bool FightsRivals(ActorBase? actor) =>
        gameMode == GameMode.PVP
        && actor is Hero { heroType: ActorBase.HeroType.PvPSelf or ActorBase.HeroType.PvPTarget };

    private List<IAtkable> ArenaOverlap(IReadOnlyList<IAtkable> foes, Vector2 point, float range)
    {
        tempRet.Clear();
        Overlapping(foes, point, range);
        return tempRet;
    }

    /// <summary>Fills <see cref="tempRet"/> with the actors whose bodies overlap the circle, in list order.</summary>
    private void Overlapping(IReadOnlyList<IAtkable> actors, Vector2 point, float range)
    {
        foreach (var actor in actors)
        {
            var reach = actor.Radius + range;
            if (Utils.Math.DistanceSqr(actor.ActorPosCache, point) <= reach * reach)
                tempRet.Add(actor);
        }
    }

    private bool IsUnderAttack(IAtkable foe)
    {
        foreach (var hero in AtkHeroList)
        {
            if (hero != null && hero.curAttackTarget == foe)
                return true;
        }
        return false;
    }

    private IAtkable? NearestFoe(ActorBase searcher, float radius, bool untakenOnly)
    {
        IAtkable? nearest = null;
        var best = radius * radius;
        foreach (var foe in FoesOf(searcher))
            Weigh(foe);
        if (searcher is TeamActor && !FightsRivals(searcher))
        {
            foreach (var foe in _strikersOutOfView)
                Weigh(foe);
        }
        return nearest;

        void Weigh(IAtkable foe)
        {
            var distance = Utils.Math.DistanceSqr(foe.ActorPosCache, searcher.ActorPosCache);
            if (
                distance < best
                && (IsNearTeam(foe.ActorPosCache) || StrikesAtTheTeam(searcher, foe))
                && !(untakenOnly && IsUnderAttack(foe))
            )
                (nearest, best) = (foe, distance);
        }
    }

    private IAtkable? RandomNotYetHit(
        IReadOnlyList<IAtkable> actors,
        float range,
        Vector2 point,
        List<IAtkable>? alreadyHit
    )
    {
        _choices.Clear();
        foreach (var actor in actors)
        {
            if (!IsPooled(actor) && alreadyHit?.Contains(actor) != true && Within(actor.ActorPosCache, point, range))
                _choices.Add(actor);
        }
        return Utils.RandomList(_choices);
    }

    private List<IAtkable>? PickAround(ActorBase? start, int count, float radius, bool chained)
    {
        if (start == null)
            return null;

        GetEnemyTargetsTmp.Clear();
        var centre = start.Transform.Position2D;
        var rivals = FightsRivals(start) ? FoesOf(start) : null;
        while (GetEnemyTargetsTmp.Count < count)
        {
            var hits = rivals is null
                ? OverlapCircleAll(centre, radius, out _, Const.Layer.EnemyLayerMask, start.Demo)
                : ArenaOverlap(rivals, centre, radius);
            hits.RemoveAll(hit => ReferenceEquals(hit, start) || IsPooled(hit) || GetEnemyTargetsTmp.Contains(hit));
            if (Utils.RandomList(hits) is not { } picked)
                break;

            GetEnemyTargetsTmp.Add(picked);
            if (chained)
                centre = picked.ActorPosCache;
        }
        return GetEnemyTargetsTmp;
    }
}
