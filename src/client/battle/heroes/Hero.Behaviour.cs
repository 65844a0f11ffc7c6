using SimpleFSM;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed partial class Hero
{
    private const float LeaderStandDistance = 0.1f;

    // How near its spot the leader may be held up by the teammates round it and stand: as far as they stand from it.
    private const float LeaderHeldUpReach = 1.5f;
    private const float TreatmentInterval = 0.5f;

    private StateMachine<Hero>? stateMachine;
    private float curAutoTreammentTime;
    private float _autoAddHPRate;

    public enum AI
    {
        Idle,
        Control,
        Attack,
        Collect,
    }

    public CollectRes? curCollectRes { get; private set; }

    public AI curAI
    {
        get => (AI)(stateMachine?.GetCurrentState()?.stateID ?? 0);
        set
        {
            rdStandPos = Vector2.Zero;
            ChangeState(value);
        }
    }

    /// <summary>The share of its health that a hero regains in a step, in a safe area.</summary>
    public float AutoTreatmentRate =>
        _autoAddHPRate > 0
            ? _autoAddHPRate
            : _autoAddHPRate = Const.GetTableFloatConst(ConstType.SafeAutoTreatmentRate);

    protected override bool HasStates => stateMachine != null;

    public void ChangeState(AI ai)
    {
        if (stateMachine == null)
            Log.Warning("状态机未初始化!");
        else
            stateMachine.ChangeState((int)ai);
    }

    public void AutomaticTreatment(float dt)
    {
        if (Tick(ref curAutoTreammentTime, dt, TreatmentInterval) && MaxHp > _hp)
            RecoveryHp((long)(AutoTreatmentRate * MaxHp), 0);
    }

    protected override void InitState()
    {
        if (stateMachine != null)
            return;
        stateMachine = new StateMachine<Hero>(this);
        stateMachine.RegisterState((int)AI.Idle, new HeroIdle(this));
        stateMachine.RegisterState((int)AI.Control, new HeroControl(this));
        stateMachine.RegisterState((int)AI.Attack, new HeroAtk(this));
        stateMachine.RegisterState((int)AI.Collect, new HeroCollect(this));
        EnterIdle();
    }

    protected override void UpdateState(float dt) => stateMachine?.Update(dt);

    protected override void EnterIdle() => curAI = AI.Idle;

    protected override void EnterControl() => curAI = AI.Control;

    protected override void EnterAttack() => curAI = AI.Attack;

    protected override void UpdateNormalAI(Battle battle, float dt)
    {
        base.UpdateNormalAI(battle, dt);
        if (!battle.InSafeArea)
            return;
        curAttackTarget = null;
        AutomaticTreatment(dt);
    }

    protected override bool FindWork(Battle battle)
    {
        curCollectRes = battle.GetNearCollectRes(this, CollectRadius) as CollectRes;
        if (curCollectRes == null)
            return false;
        curAI = AI.Collect;
        return true;
    }

    /// <summary>
    /// The leader walks onto the centre itself, or beside the cage, chest or gate that stands there. Held up on the way
    /// near the spot, by the teammates who stand round it, it stands there. Held up further off, or over a point on its
    /// way, by teammates who came first, it tries once more, shouldering them aside, where in the lane in front of a gate
    /// they held it behind the team; held up again, it stands, or steps aside from the point as a follower does, where it
    /// stood over it, and again, a few times at most, when pushed back over it.
    /// </summary>
    protected override void Gather(Battle battle)
    {
        if (!battle.IsLeaderHero(this))
        {
            base.Gather(battle);
            return;
        }
        var centre = battle.CenterPosition;
        if (SteppedAsideAt(centre))
        {
            if (
                rdStandPos != Vector2.Zero
                && !IsWithin(rdStandPos, LeaderStandDistance)
                && !IsHeldUp(centre, rdStandPos)
            )
                WalkTo(rdStandPos);
            else if (battle.StandsOverPoint(LPosition) && MayStepAside(centre))
                StepAside(battle, centre);
            else
                Stand();
            return;
        }
        var spot = battle.BesidePoints(this, centre);
        if (IsWithin(spot, LeaderStandDistance))
            Stand();
        else if (!IsHeldUp(centre, spot))
            WalkTo(spot);
        else if (ShoulderedAt(centre) || IsWithin(spot, LeaderHeldUpReach) && !battle.StandsOverPoint(LPosition))
        {
            if (battle.StandsOverPoint(LPosition))
                StepAside(battle, centre);
            else
                Stand();
        }
        else
        {
            ShoulderOn(centre);
            WalkTo(spot);
        }
    }
}
