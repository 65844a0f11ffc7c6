/*
 * Decides each frame what an enemy does. UpdateAI holds it still when the battle is paused or
 * over, ProcessAI does so when the enemy itself is held, and otherwise the game mode picks the
 * world loop or the dungeon loop. The state lies in ai and curAttackTarget: GetAttackTarget finds
 * a target and enters Attack, and GiveUp clears the target and names the next state. Both loops
 * use the same helpers to wait out a skill, replace a lost target, strike and run.
 */
namespace Lanternmarch.Client;

// What both decision loops share, and the loop of the levels, where enemies run straight at the nearest target.
public sealed partial class Enemy
{
    private const float SearchInterval = 1;
    private const float StuckSkillPatience = 3;
    private const float DungeonSearchRadius = 99999;
    private const float DungeonTrackTime = 2;
    private const float FarthestTargetSqr = 9999999;

    /// <summary>Chasing skips every fifth frame.</summary>
    private const int RestFrame = 5;

    private float lastSearchTime;
    private float trackTargetTime;
    private float atkStuckTime;

    public EnemyAI ai { get; private set; }
    public bool BelongPointLock => mapPoint != null && mapPoint.EnemyPointLock;

    /// <summary>
    /// On success it sets the target, the time it was found and the Attack state together. Outside
    /// a demo it finds nothing in a safe area or while the enemy is out of view. An immediate
    /// search passes over the interval and leaves its clock alone.
    /// </summary>
    public bool GetAttackTarget(bool immediately)
    {
        if (Battle.Instance is not { } battle || (!Demo && (battle.InSafeArea || outView)))
            return false;
        if (!immediately)
        {
            // A zero time means that no search has been made since the reset, so the first one
            // need not wait.
            if (lastSearchTime > 0 && Time.Now - lastSearchTime < SearchInterval)
                return false;
            lastSearchTime = Time.Now;
        }

        IAtkable? target;
        if (Demo)
            target = FirstDemoHero(battle);
        else if (battle.gameMode == GameMode.DefenseTower)
            target = Nearest(battle.EnemyAtkTargets, onOwnMap: false);
        else
            target = curAttackTarget = Nearest(battle.HeroTeams, onOwnMap: battle.gameMode == GameMode.World);
        if (target == null)
            return false;

        curAttackTarget = target;
        trackTargetTime = Time.Now;
        ai = EnemyAI.Attack;
        return true;
    }

    protected override void AgentStuckUpdate(Vector2 pos) => RunAt(pos);

    private void ResetDecisions()
    {
        ai = EnemyAI.Normal;
        lastSearchTime = 0;
        atkStuckTime = 0;
        atkSameTargetTime = 0;
        LastAgentMoveTime = 0;
        randomPatrolPos = Vector2.Zero;
        curShowAct = HeroAction.Idle;
        _hasTransformed = false;
    }

    private void UpdateAI(Battle battle, float dt)
    {
        // A demo enemy acts on through a pause, but not through its own death or the end of the
        // battle.
        if ((battle.GamePause && !Demo) || _isDead || battle.GameOver || battle.Settlement)
            StopAllMove();
        else
            ProcessAI(battle, dt);
    }

    private void ProcessAI(Battle battle, float dt)
    {
        // Hold is set while the enemy waits for its new form, which keeps it in the place where
        // the successor will stand.
        if (Hold || BelongPointLock || IsVertigo)
            StopAllMove();
        else if (battle.gameMode == GameMode.World)
            UpdateWorldAI(battle, dt);
        else
            UpdateDungeonAI(dt);
    }

    private void UpdateDungeonAI(float dt)
    {
        // So wide a radius takes distance out of the choice, leaving Nearest to its own cap.
        AtkSearchRadius = DungeonSearchRadius;
        if (ai == EnemyAI.Attack)
            DungeonAttackAI(dt);
        else if (ai == EnemyAI.Normal)
            DungeonNormalAI();
    }

    private void DungeonNormalAI()
    {
        atkStuckTime = 0;
        if (!Demo && !GetAttackTarget(false))
            Rest();
    }

    private void DungeonAttackAI(float dt)
    {
        // The order counts: the skill check must run each frame because it adds up the stuck time,
        // and LivingTarget comes last because it may start a search or change the state.
        if (IsBusyWithSkill(dt) || Time.FrameCount % RestFrame == 0 || LivingTarget() is not { } target)
            return;
        // The time is taken when the target is found, not when it is last hit. Dropping it after
        // two seconds makes the enemy choose the nearest anew, and as the search interval is
        // shorter, the next Normal frame can search at once.
        if (Time.Now - trackTargetTime > DungeonTrackTime)
        {
            GiveUp(EnemyAI.Normal);
            return;
        }

        TakeNextSkill();
        // The target's radius is added, so the reach is measured to its edge: with an AtkRadius of
        // 1 and a target radius of 0.5, the strike begins at 1.5.
        if (IsWithin(target.ActorPosCache, target.Radius + AtkRadius))
            Strike(target, dt);
        else
            RunAt(target.ActorPosCache);
    }

    private bool IsBusyWithSkill(float dt)
    {
        if (!useSkilling && !IsPlayingSkillAnimation)
        {
            atkStuckTime = 0;
            return false;
        }
        if (curUseWeapon == null)
            return true;

        // A skill that outlasts its duration by the patience is taken for stuck: one of 1.5
        // seconds is abandoned after 4.5. That frame still counts as busy, so new decisions wait
        // for the next.
        atkStuckTime += dt;
        if (atkStuckTime > curUseWeapon.useDurationTime + StuckSkillPatience)
        {
            AbandonSkillUse();
            ai = EnemyAI.Normal;
        }
        return true;
    }

    /// <summary>If the target is gone, the frame is spent on looking for another.</summary>
    private IAtkable? LivingTarget()
    {
        if (!BattleEntityPool.InPool(curAttackTarget))
            return curAttackTarget;
        if (!GetAttackTarget(false))
            GiveUp(EnemyAI.Normal);
        // Null even when a new target was found; the caller first acts on it in a later frame.
        return null;
    }

    private void GiveUp(EnemyAI next)
    {
        // The target goes with the state, because healing and the body's sleep mode both read it.
        curAttackTarget = null;
        ai = next;
    }

    private void Strike(IAtkable target, float dt)
    {
        // Movement stops first, so the enemy stands while it strikes or, with no skill ready,
        // idles in reach of the target.
        StopAllMove();
        if (curUseWeapon == null)
            ShowGait(false);
        else
            AttackWithSkill(target, dt);
    }

    private void RunAt(Vector2 point) => ShowGait(MoveTowards(point, Speed));

    private void Rest()
    {
        StopAllMove();
        ShowGait(false);
    }

    private void ShowGait(bool moves) => PlayEnemyAnim(moves ? HeroAction.Move : HeroAction.Idle);

    private Hero? FirstDemoHero(Battle battle) =>
        battle.skillDemo?.DemoHeros.FirstOrDefault(hero =>
            hero != null && IsWithin(hero.ActorPosCache, AtkSearchRadius)
        );

    private IAtkable? Nearest(IReadOnlyList<IAtkable> candidates, bool onOwnMap)
    {
        IAtkable? nearest = null;
        // Distances are compared squared, which saves the roots. In dungeons the square of the
        // radius is about ten thousand million, so the cap wins and the reach is some 3162 units.
        var best = MathF.Min(FarthestTargetSqr, AtkSearchRadius * AtkSearchRadius);
        var position = LPosition;
        for (var index = 0; index < candidates.Count; index++)
        {
            var candidate = candidates[index];
            var distance = (candidate.ActorPosCache - position).SqrMagnitude;
            // An equal distance does not replace the earlier candidate, so ties go to the first in
            // the list.
            if (distance >= best || (onOwnMap && IsOnAnotherMap(candidate)))
                continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    /// <summary>
    /// If either side has no map, the two count as being on the same one.
    /// </summary>
    private bool IsOnAnotherMap(IAtkable target) =>
        AgentMap != null && target is ActorBase { AgentMap: { } theirs } && theirs != AgentMap;
}
