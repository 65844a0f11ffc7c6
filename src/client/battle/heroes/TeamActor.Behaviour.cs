namespace Lanternmarch.Client;

// The steps that the states of heroes and of the companion are made of.
public abstract partial class TeamActor
{
    /// <summary>Followers keep this much room. Their bodies alone keep a standing team from piling up, so this is about
    /// half the width of a figure.</summary>
    public const float WalkingRadius = 0.42f;

    /// <summary>Fighters and gatherers slip past each other.</summary>
    public const float ActionRadius = 0.01f;

    private const float searchInterval = 0.25f;
    private const float ArenaSearchRadius = 9999;

    /// <summary>Seconds that an actor walking back to the team may go without getting anywhere.</summary>
    private const float HeldUpPatience = 1;

    /// <summary>Seconds that an actor walking back may move about and come no nearer its goal: a way round a wall or
    /// the trees may lead away from it for a while.</summary>
    private const float NudgedPatience = 3;

    /// <summary>Moving less than this in <see cref="HeldUpPatience"/> is getting nowhere.</summary>
    private const float LeastHeadway = 0.1f;

    /// <summary>How near a follower comes to the place that it walks to before it stands there.</summary>
    private const float ArrivedWithin = 0.1f;

    /// <summary>Where a follower is heading; zero while it has not chosen.</summary>
    protected Vector2 rdStandPos;

    private float searchTime;

    // Walking back: where and when the actor last made headway, and the centre it gave up on, if it did.
    private Vector2 _headwayFrom;
    private float _headwaySince;
    private int _lastReturnFrame = -1;
    private Vector2? _heldUpAt;

    // Walking back: the goal, and how near the actor came to it and when it last came nearer.
    private Vector2 _goal;
    private float _goalDistance;
    private float _nearerSince;

    // The centre at which the actor, held up over a point, stepped aside from it.
    private Vector2? _steppedAsideAt;

    // Steps aside that the actor takes while the centre stands, where one pushed back over the point stood there.
    private const int MostStepsAside = 3;

    protected abstract bool HasStates { get; }

    // How much heavier the leader's body is than its own while it shoulders its way to its spot.
    private const float LeaderWeight = 4;

    // The body's own mass, once read.
    private float? _ownMass;

    // The centre at which the leader, held up on its way to its spot, began to shoulder its way there.
    private Vector2? _shoulderedAt;

    /// <summary>Whether the leader shoulders its way to its spot while the centre stands here.</summary>
    protected bool ShoulderedAt(Vector2 centre) => _shoulderedAt is { } at && IsZero(at - centre);

    /// <summary>
    /// Sends the leader, held up on its way to its spot by the teammates who came first, on through them: its body
    /// weighs more than theirs, so that it pushes them aside where their pushing held it off, and in the one lane in
    /// front of a gate left it standing behind the team.
    /// </summary>
    protected void ShoulderOn(Vector2 centre)
    {
        _shoulderedAt = centre;
        LetGo();
    }

    private void Shoulder(bool heavy)
    {
        if (rgdb2d is not { } body)
            return;
        _ownMass ??= body.Mass;
        body.Mass = heavy ? _ownMass.Value * LeaderWeight : _ownMass.Value;
    }

    public static IAtkable? GetPVPNearAtkTarget(List<Hero> list, Vector2 pos, float radius)
    {
        Hero? nearest = null;
        var best = radius * radius;
        foreach (var hero in list)
        {
            if (hero == null || hero.IsDead)
                continue;
            var distance = (hero.ActorPosCache - pos).SqrMagnitude;
            if (distance >= best)
                continue;
            best = distance;
            nearest = hero;
        }
        return nearest;
    }

    public bool FindNextTarget()
    {
        if (Battle.Instance is not { } battle || (!Demo && battle.InSafeArea))
            return false;

        var target = battle.gameMode == GameMode.Rogue ? battle.GetBrokenItem(AtkSearchRadius) : null;
        target ??= battle.GetNearNoAtkTarget(this, AtkSearchRadius) ?? battle.GetNearTarget(this, AtkSearchRadius);
        return Engage(target) || FindWork(battle);
    }

    public bool FindPVPTarget()
    {
        if (!FightsInArena || Battle.Instance is not { } battle)
            return false;
        var rivals = heroType == HeroType.PvPTarget ? battle.HeroTeams : battle.PVPHeros;
        return Engage(GetPVPNearAtkTarget(rivals, LPosition, ArenaSearchRadius));
    }

    /// <summary>False when the point is so near that the caller should walk straight to it.</summary>
    public bool AgentMoveReturnTeam(Vector2 pos)
    {
        if (Battle.Instance is not { } battle || IsWithin(pos, battle.HeroPolyNavMapRadius))
            return false;
        if (battle.gameMode != GameMode.Rogue)
            return AgentMove(pos);
        MoveTowards(pos, Speed * SpdUp);
        return true;
    }

    internal void UseCollider(float radius)
    {
        EnableCollider(true);
        SetColliderRadius(radius);
    }

    /// <summary>Gathers round the centre, and looks for something to do four times a second.</summary>
    internal void UpdateIdle(float dt)
    {
        if (heroType == HeroType.Wait || Battle.Instance is not { } battle)
        {
            StopMove();
            return;
        }

        // A target that the team walked away from would keep the fight going for ever.
        curAttackTarget = null;
        _catchingUp = false;
        UseCollider(WalkingRadius);
        Shoulder(this is Hero hero && battle.IsLeaderHero(hero) && ShoulderedAt(battle.CenterPosition));
        if (Tick(ref searchTime, dt, searchInterval))
            Search();
        if (FollowsTeam)
            Gather(battle);
        else
            StopAllMove();
    }

    internal void UpdateSteered()
    {
        UseCollider(WalkingRadius);
        Shoulder(false);
        if (_isDead || Battle.Instance is not { GameOver: false } battle)
            StopAllMove();
        else if (IsZero(battle.MoveDir))
            EnterIdle();
        else
        {
            // One that trails so far behind that the heads spread taller or wider than the view holds catches up.
            _catchingUp =
                Vector2.Dot(LPosition - battle.CenterPosition, battle.MoveDir) < 0
                && !battle.StandsWithTheTeam(this, LPosition);
            if (IsWithin(battle.CenterPosition, battle.HeroActionRadius))
                MoveTowards(
                    battle.CenterPosition + battle.MoveDir.Normalized * battle.MoveDirDummyDis,
                    Speed * (_catchingUp ? CatchUp : 1)
                );
            else
                WalkTo(battle.CenterPosition);
        }
    }

    internal void UpdateAttack(float dt)
    {
        _catchingUp = false;
        Shoulder(false);
        if (heroType == HeroType.Wait)
        {
            StopMove();
            return;
        }

        if (!FightsInArena)
            UseCollider(ActionRadius);
        if (useSkilling)
            return;
        if (curAttackTarget is not { } target || BattleEntityPool.InPool(target))
        {
            curAttackTarget = null;
            SearchOrRest();
            return;
        }
        if (!TakeNextSkill())
            return;

        // The skill's own target may have fallen while the skill waited.
        var goal = CurrentTarget is { } own && !BattleEntityPool.InPool(own) ? own : target;
        if (ComesBackToTheGoal(goal))
            return;
        if (!IsWithin(goal.ActorPosCache, _atkRadius))
        {
            // A hero runs at its target no further than the camera can keep the whole team in view, and the goal's
            // point with it unless the target is striking the team.
            var step = (goal.ActorPosCache - LPosition).Normalized * (Speed * SpdUp * Time.DeltaTime);
            if (
                this is Hero hero
                && Battle.Instance is { } battle
                && !battle.KeepsTheTeamInView(hero, LPosition + step, Battle.StrikesAHero(goal))
            )
                StopAllMove();
            else
                MoveTowards(goal.ActorPosCache, Speed * SpdUp);
            return;
        }

        StopAllMove();
        AttackWithSkill(target, dt);
    }

    /// <summary>
    /// Walks a hero that fights so far from the centre that the camera cannot hold its head with the centre's and the
    /// goal's point back towards the centre, where its foe follows it, rather than striking from there: a hero that
    /// chased a foe off, or came in last behind the walking team, fights beside the others on the goal's side. A hero
    /// answering a foe that strikes the team, which a step back would take out of its reach, stays and strikes.
    /// </summary>
    private bool ComesBackToTheGoal(IAtkable foe)
    {
        if (this is not Hero || Battle.Instance is not { } battle || !battle.StraysFromTheGoal(this))
            return false;
        var centre = battle.CenterPosition;
        var back = LPosition + (centre - LPosition).Normalized * (Speed * SpdUp * Time.DeltaTime);
        if (Battle.StrikesAHero(foe) && !Utils.Math.CheckDistanceSqr(back, foe.ActorPosCache, _atkRadius))
            return false;
        WalkTo(centre);
        return true;
    }

    internal void SearchOrRest()
    {
        if (!Search())
            EnterIdle();
    }

    protected abstract void InitState();

    protected abstract void UpdateState(float dt);

    protected abstract void EnterIdle();

    protected abstract void EnterControl();

    protected abstract void EnterAttack();

    /// <summary>Asked when there is nothing to fight.</summary>
    protected virtual bool FindWork(Battle battle) => false;

    protected virtual void UpdateNormalAI(Battle battle, float dt)
    {
        // Steering breaks off whatever the actor was doing.
        if (!IsZero(battle.MoveDir))
        {
            EnterControl();
            useSkilling = false;
        }
        UpdatePolyNavMap(chunk);
    }

    /// <summary>
    /// Stands once round the centre, beside the cage or chest that the team has come to rather than over it, and where
    /// the camera holds the team's heads with the goal's point in view: one that comes to rest over the point, or so far
    /// off that the two no longer fit in the clear, goes to a place that leaves them so. One held up on its way while it
    /// stands over a point, by the point itself, a bank's wall or a teammate, walks once to the nearest place beside the
    /// point from where it stands, and stands wherever that takes it clear of the point: it stood on a beacon's base
    /// behind the pillar until the team moved on.
    /// </summary>
    protected virtual void Gather(Battle battle)
    {
        var centre = battle.CenterPosition;
        var over = battle.StandsOverPoint(LPosition);
        var aside = SteppedAsideAt(centre);
        // The team gathers round the leader's spot, which stands beside a point at the centre: round the centre itself,
        // the team pressed into a gate's walls would crowd the one line in front of them.
        var middle = battle.BesidePoints(this, centre);
        // A place too far from the goal's point to show with it is left only for one nearer the spot that is not.
        var here =
            !over
            && (
                aside
                || IsWithin(middle, StandDis)
                    && (battle.StandsInViewOfTheGoal(this, LPosition) || !battle.StandsInViewOfTheGoal(this, middle))
            );
        var there = rdStandPos != Vector2.Zero && IsWithin(rdStandPos, ArrivedWithin);
        if (here || there)
        {
            Stand();
            return;
        }
        if (IsHeldUp(centre, rdStandPos == Vector2.Zero ? middle : rdStandPos))
        {
            if (!over || !MayStepAside(centre))
            {
                Stand();
                return;
            }
            StepAside(battle, centre);
        }

        if (rdStandPos == Vector2.Zero)
        {
            // A place that falls over the point is taken on the spot's far side, so that the followers spread over the
            // ground in front of a gate's walls rather than line up along them, or walk into the rock behind them.
            var around = Utils.RandomCirclePos(Utils.RandomFloat(0, StandDis), middle);
            if (battle.StandsOverPoint(around))
                around = new(2 * middle.X - around.X, 2 * middle.Y - around.Y);
            rdStandPos = battle.StandingPlace(this, around);
        }
        WalkTo(rdStandPos);
    }

    /// <summary>
    /// Whether the actor, walking back to <paramref name="goal"/> in a team that stands at the centre, has got nowhere
    /// for a while: the teammates who reached the centre first stand in its way, and it would walk on the spot for ever;
    /// or, nudged to and fro by them or pressed along a wall, it has come no nearer its goal for longer, where it never
    /// came to rest. It then stands where it is until the centre moves.
    /// </summary>
    protected bool IsHeldUp(Vector2 centre, Vector2 goal)
    {
        var position = LPosition;
        var walkingOn = _lastReturnFrame == Time.FrameCount - 1;
        _lastReturnFrame = Time.FrameCount;
        if (_heldUpAt is { } given && walkingOn && IsZero(given - centre))
            return true;

        _heldUpAt = null;
        var distance = Vector2.Distance(position, goal);
        if (!walkingOn || !IsZero(goal - _goal) || distance <= _goalDistance - LeastHeadway)
            (_goal, _goalDistance, _nearerSince) = (goal, distance, Time.Now);
        if (!walkingOn || Vector2.Distance(position, _headwayFrom) >= LeastHeadway)
            (_headwayFrom, _headwaySince) = (position, Time.Now);
        if (Time.Now - _headwaySince < HeldUpPatience && Time.Now - _nearerSince < NudgedPatience)
            return false;
        _heldUpAt = centre;
        return true;
    }

    /// <summary>
    /// Held up over a point, the actor walks once to the nearest place beside it from where it stands that no teammate
    /// holds: the one that held it up may stand on the nearest, and would be pushed onto the point.
    /// </summary>
    protected void StepAside(Battle battle, Vector2 centre)
    {
        _stepsAside = SteppedAsideAt(centre) ? _stepsAside + 1 : 1;
        _steppedAsideAt = centre;
        LetGo();
        rdStandPos = battle.BesidePoints(this, LPosition, clearOfTeammates: true);
    }

    /// <summary>Whether the actor has stepped aside from a point while the team's centre stood here.</summary>
    protected bool SteppedAsideAt(Vector2 centre) => _steppedAsideAt is { } at && IsZero(at - centre);

    /// <summary>
    /// Whether the actor, over a point again after stepping aside from it, as pushed back onto it by a teammate that
    /// came in after it, may step aside once more: a few times while the centre stands, then it stands where it is.
    /// </summary>
    protected bool MayStepAside(Vector2 centre) => !SteppedAsideAt(centre) || _stepsAside < MostStepsAside;

    // How many times the actor has stepped aside while the centre stood where it did.
    private int _stepsAside;

    // Forgets that the actor was held up, so that it tries its new way for as long as it tried the last.
    private void LetGo()
    {
        _heldUpAt = null;
        _headwayFrom = LPosition;
        _headwaySince = Time.Now;
        (_goalDistance, _nearerSince) = (float.PositiveInfinity, Time.Now);
    }

    protected void Stand()
    {
        rdStandPos = Vector2.Zero;
        StopAllMove();
    }

    protected void WalkTo(Vector2 point)
    {
        if (!AgentMoveReturnTeam(point))
            MoveTowards(point, Speed);
    }

    private void UpdateAI(Battle battle, float dt)
    {
        if ((!Demo && battle.controlModel != ControlModel.Hero) || Hold || IsVertigo)
        {
            StopAllMove();
            return;
        }

        if (FollowsTeam)
            UpdateNormalAI(battle, dt);
        UpdateState(dt);
    }

    private bool Search() => FightsInArena ? FindPVPTarget() : FindNextTarget();

    private bool Engage(IAtkable? target)
    {
        if (target == null)
            return false;
        curAttackTarget = target;
        EnterAttack();
        return true;
    }
}
