/*
 * Runs an enemy on the world map. UpdateWorldAI first handles what overrides the state: a normal
 * enemy waits while the player controls something other than the hero, heals and refreshes its
 * map, and a safe area ends the fight. Then ai picks the step: Normal looks for a target and
 * otherwise patrols, Attack chases and strikes, and Back walks home until it is inside the patrol
 * radius. Distances of land and patrol are measured from Home, and the timers carry over from
 * frame to frame.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

// The loop of the world map: an enemy patrols round its point, and goes home when the heroes leave its land.
public sealed partial class Enemy
{
    private const float AutoTreammentTime = 0.5f;
    private const float PatrolArrival = 0.5f;
    private const float RetargetTime = 3;

    public float patrolRadius = 5;
    public float landRadius = 10;

    /// <summary>The share of its health regained in a step; 0 takes the common rate.</summary>
    public float _autoAddHPRate;

    private bool PatrolBehavior;
    private float PatrolIntervalTime;
    private float PatrolRate;
    private float curPatrolTime;
    private Vector2 randomPatrolPos;
    private float curAutoTreammentTime;
    private float atkSameTargetTime;
    private int frameCount;
    private HeroAction ShowAction;
    private HeroAction curShowAct;

    /// <summary>
    /// The common rate is read from the table on first use and kept in the field, so later reads do
    /// not look it up.
    /// </summary>
    public float AutoTreatmentRate =>
        _autoAddHPRate > 0
            ? _autoAddHPRate
            : _autoAddHPRate = Const.GetTableFloatConst(ConstType.EnemyAutoTreatmentRate);

    /// <summary>
    /// Without a map point, home is wherever the enemy stands now.
    /// </summary>
    private Vector2 Home => mapPoint != null ? mapPoint.Transform.Position2D : LPosition;
    /// <summary>
    /// Limits how often a new path is asked for; a time of zero, as after a reset, allows one at
    /// once.
    /// </summary>
    private bool MayAskForPath => LastAgentMoveTime <= 0 || Time.Now - LastAgentMoveTime >= AgentMoveInterval;

    private void ReadPatrol(DREnemy row)
    {
        // The row needs two numbers, the interval and then the chance of walking; with fewer the
        // enemy just rests at its point.
        PatrolBehavior = row.PatrolBehavior.Count >= 2;
        if (!PatrolBehavior)
            return;
        PatrolIntervalTime = row.PatrolBehavior[0];
        PatrolRate = row.PatrolBehavior[1];
    }

    private void UpdateWorldAI(Battle battle, float dt)
    {
        if (enemyType == EnemyType.Normal)
        {
            if (battle.controlModel != ControlModel.Hero)
            {
                WaitForPlayer();
                return;
            }

            AutomaticTreatment(battle, dt);
            if (chunk != null)
                UpdatePolyNavMap(chunk);
        }

        if (battle.InSafeArea && !Demo)
        {
            AbandonSkillUse();
            // A boss caught outside its patrol radius walks back, while others take up Normal
            // where they stand.
            GiveUp(IsBoss && !IsWithin(Home, patrolRadius) ? EnemyAI.Back : EnemyAI.Normal);
        }

        if (ai == EnemyAI.Attack)
        {
            AttackAI(dt);
            return;
        }

        // Cleared outside Attack, so that the next fight begins with its full patience for a stuck
        // skill and for one target.
        atkStuckTime = 0;
        atkSameTargetTime = 0;
        if (ai == EnemyAI.Normal)
            NormalAI(dt);
        else if (ai == EnemyAI.Back)
            BackAI();
    }

    private void WaitForPlayer()
    {
        AbandonSkillUse();
        StopAllMove();
        if (ai == EnemyAI.Show)
            ShowAI();
        else
            ShowGait(false);
    }

    private void ShowAI()
    {
        // Each action is played once; the same one repeats only after curShowAct has been set
        // back.
        if (ShowAction == curShowAct)
            return;
        curShowAct = ShowAction;
        PlayEnemyAnim(ShowAction, _ => ShowGait(false));
    }

    private void NormalAI(float dt)
    {
        if (Demo)
        {
            GetAttackTarget(false);
            Rest();
        }
        else if (ImmortalActor() || mapPoint == null)
        {
            Rest();
        }
        else if (!GetAttackTarget(false))
        {
            Patrol(dt);
        }
    }

    private void Patrol(float dt)
    {
        // At each interval the chance decides between a new point around home and zero, which
        // stands for having nowhere to go.
        if (PatrolBehavior && Tick(ref curPatrolTime, dt, PatrolIntervalTime))
            randomPatrolPos = Utils.Probability(PatrolRate)
                ? Utils.RandomCirclePos(patrolRadius, Home).XY
                : Vector2.Zero;
        if (IsZero(randomPatrolPos) || IsWithin(randomPatrolPos, PatrolArrival))
        {
            // Forgetting the point on arrival makes the enemy rest until a later roll gives it
            // another.
            randomPatrolPos = Vector2.Zero;
            Rest();
            return;
        }

        ShowGait(ActorMove((randomPatrolPos - LPosition).Normalized * Speed, false));
    }

    private void AttackAI(float dt)
    {
        if (IsBusyWithSkill(dt))
            return;
        // Added before the rest frame returns, so skipped frames count too and a due change of
        // target is put off, not lost.
        atkSameTargetTime += dt;
        if (IsRestFrame())
            return;
        if (atkSameTargetTime > RetargetTime)
        {
            GetAttackTarget(true);
            atkSameTargetTime = 0;
        }
        if (LivingTarget() is not { } target)
            return;

        var place = target.ActorPosCache;
        // The land is measured from home to the target, not to the enemy: with a landRadius of 10,
        // a hero 11 away from home is let go even when the enemy stands beside it.
        if (!Demo && (IsOnAnotherMap(target) || !Utils.Math.CheckDistanceSqr(place, Home, landRadius)))
        {
            GiveUp(EnemyAI.Back);
            return;
        }

        TakeNextSkill();
        if (IsWithin(place, AtkRadius))
        {
            Strike(target, dt);
        }
        else if (Demo)
        {
            RunAt(place);
        }
        else if (MayAskForPath)
        {
            StopMove();
            AgentMove(place);
            ShowGait(true);
        }
    }

    private void BackAI()
    {
        if (mapPoint == null)
        {
            ai = EnemyAI.Normal;
            return;
        }

        if (MayAskForPath)
        {
            StopMove();
            ShowGait(AgentMove(Home));
        }
        // IsRestFrame stands first because it moves the counter on; behind the distance check it
        // would count only frames spent near home.
        if (IsRestFrame() && IsWithin(Home, patrolRadius))
            ai = EnemyAI.Normal;
    }

    /// <summary>
    /// Counts its own calls, not the game's frames: the counter runs 1, 2, 3, 4, 0 and the fifth
    /// call is the rest. AttackAI and BackAI share it, so call it once a frame.
    /// </summary>
    private bool IsRestFrame()
    {
        frameCount = (frameCount + 1) % RestFrame;
        return frameCount == 0;
    }

    private void AutomaticTreatment(Battle battle, float dt)
    {
        if (ai == EnemyAI.Attack)
        {
            // Fighting empties the timer, so the first step of healing comes a full interval after
            // the fight.
            curAutoTreammentTime = 0;
            return;
        }

        // An enemy on its way back heals regardless of heroes nearby, while one in Normal must be
        // left in peace. With 1000 MaxHp and a rate of 0.05, a step gives 50; fractions are cut
        // off.
        if (
            Tick(ref curAutoTreammentTime, dt, AutoTreammentTime)
            && MaxHp > _hp
            && (ai != EnemyAI.Normal || IsLeftInPeace(battle))
        )
            RecoveryHp((long)(AutoTreatmentRate * MaxHp), 0);
    }

    private bool IsLeftInPeace(Battle battle) =>
        mapPoint != null
        && curAttackTarget == null
        && (battle.InSafeArea || !battle.AllHero.Any(hero => hero != null && hero.IsWithin(Home, landRadius)));
}
