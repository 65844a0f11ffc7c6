/*
 * Moves the actor either by a velocity, through ActorMove, or along a path to a point, through
 * AgentMove and a NavigationAgent made on demand. A moving ActorMove stops the path and AgentMove
 * clears the velocity, so the two do not pull at the body together. Both obey Hold and leave their
 * direction in Horizontal and Vertical, which the animation reads. A point outside the map sets
 * Stuck, and continued requests then lead to Teleportationc. Knockback is a tween on the same
 * body.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public abstract partial class ActorBase
{
    /// <summary>
    /// Compared with a squared length, so vectors shorter than about 0.00001 count as zero.
    /// </summary>
    private const float ZeroSqrLength = 9.9999994e-11f;
    private const float StuckPatience = 6;

    /// <summary>Degrees either side of the vertical within which a hero keeps its facing.</summary>
    private const float VerticalTolerance = 2;

    /// <summary>0 to 1: the share of a knockback that is resisted.</summary>
    public float _weight;
    public bool neverRetreat;
    public float _knockBackRate;
    public float RepelTime = 0.2f;

    /// <summary>The least seconds between requests for a path.</summary>
    public float AgentMoveInterval = 1;

    protected float _speed = 1;
    protected float speedHold = 1;
    protected float LastAgentMoveTime;
    protected NavigationAgent? _agent;

    /// <summary>
    /// The point last asked for. Vector2.Zero means that there is none.
    /// </summary>
    private Vector2 CurAgentMovePositon;
    private float agentStuckTime;
    private Tween? TempChangeSpdTaskCanceler;

    public Rigidbody2D? rgdb2d { get; private set; }

    /// <summary>While set, every request to move stops the actor.</summary>
    public bool Hold { get; set; }

    public float Horizontal { get; set; }
    public float Vertical { get; private set; }
    public float lastMoveTime { get; private set; }

    /// <summary>The last destination lay outside the navigation map.</summary>
    public bool Stuck { get; private set; }

    public float Weight => Mathf.Clamp01(_weight);
    public bool IsVertigo => buff.IsVertigoBuff();
    public virtual bool Controlled => IsVertigo;
    public virtual float KnockBackRate => _knockBackRate;
    /// <summary>
    /// The factors multiply: a speed of 4, held at 0.5 and slowed by 0.5, gives 1.
    /// </summary>
    public virtual float Speed => speedHold * _speed * buff.SpeedSlowDown();
    public NavigationMap? AgentMap => _agent?.Map;

    /// <summary>Made at first use. Arena fights have none.</summary>
    public NavigationAgent? agent
    {
        get
        {
            // Can answer null in an arena fight, so callers test the result. Code that must not
            // create an agent uses the field.
            if (_agent is not null || Battle.Instance?.gameMode == GameMode.PVP)
                return _agent;
            _agent = GameObject.AddComponent<NavigationAgent>();
            _agent.Body = rgdb2d;
            _agent.MaxSpeed = Speed;
            return _agent;
        }
    }

    public Vector2 RigidbodyPosition
    {
        get => LPosition;
        set => MovePosition(value);
    }

    /// <summary>How fast the actor follows a path.</summary>
    protected virtual float AgentSpeed => Speed;

    public static bool IsZero(Vector2 vector) => vector.SqrMagnitude < ZeroSqrLength;

    public void SetHold(bool hold) => Hold = hold;

    public void SetSpeedHold(float speed) => speedHold = speed;

    public void MovePosition(Vector2 pos) => rgdb2d?.MovePosition(pos);

    public void SetRgd2DSleepModel(SleepMode2D mode) => rgdb2d?.SleepMode = mode;

    public bool IsWithin(Vector2 point, float distance) => Utils.Math.CheckDistanceSqr(LPosition, point, distance);

    /// <summary>Answers whether the actor moved.</summary>
    public bool ActorMove(Vector2 _velocity, bool _rgdb2dvelocity = true)
    {
        // A zero velocity does not cancel a path, so StopMove alone leaves the agent walking.
        // StopAllMove ends both.
        var moves = !IsZero(_velocity);
        if (moves)
            StopAgentMove();
        if (Hold)
        {
            Halt();
            return false;
        }

        // Zero makes AnimationUpdate keep the current side, so a hero walking almost straight up
        // or down does not turn.
        Horizontal = moves && !KeepsFacing(_velocity) ? _velocity.X : 0;
        Vertical = moves ? _velocity.Y : 0;
        if (_rgdb2dvelocity)
            rgdb2d?.Velocity = _velocity;
        else
            MovePosition(RigidbodyPosition + _velocity * Time.DeltaTime);
        Moving(_velocity);
        if (!moves)
            return false;

        ClearStuck();
        NoteMovement(_velocity);
        return true;
    }

    /// <summary>Heads straight for a point, whatever is in the way.</summary>
    public bool MoveTowards(Vector2 point, float speed) => ActorMove((point - LPosition).Normalized * speed);

    /// <summary>Answers whether the actor is on a path to the point.</summary>
    public bool AgentMove(Vector2 pos)
    {
        if (Hold)
        {
            StopAgentMove();
            Halt();
            return false;
        }

        // Clears what ActorMove left behind, or the body would drift while it follows the path.
        rgdb2d?.Velocity = Vector2.Zero;
        LastAgentMoveTime = Time.Now;
        var dir = (pos - LPosition).Normalized;
        Horizontal = dir.X;
        Vertical = dir.Y;
        Moving(dir);
        if (!IsZero(dir))
            NoteMovement(dir);

        // Kept from before UpdateStuck, which may clear the flag, so the call that ends the wait
        // does not yet report a path.
        var wasStuck = Stuck;
        if (wasStuck)
            UpdateStuck(pos);
        // The same point is not requested twice. The origin is exempt because it doubles as the
        // mark for no destination, so a walk there is requested on each call.
        if (IsZero(pos - CurAgentMovePositon) && !IsZero(pos))
            return !wasStuck;

        CurAgentMovePositon = pos;
        if (agent is not { } navigator)
            return false;
        if (navigator.Map != null && !navigator.Map.IsWalkable(pos))
        {
            // The point is already noted, so repeated calls for it end at the check above and only
            // add to the waiting time.
            Stuck = true;
            return false;
        }

        ClearStuck();
        navigator.MaxSpeed = AgentSpeed;
        navigator.SetDestination(pos);
        return true;
    }

    public void StopMove() => ActorMove(Vector2.Zero);

    public void StopAgentMove()
    {
        // Forgotten so that the same point can be requested again later.
        CurAgentMovePositon = Vector2.Zero;
        _agent?.Stop();
    }

    public void StopAllMove()
    {
        StopAgentMove();
        StopMove();
    }

    public void SetPolyNavMap(NavigationMap? map)
    {
        // Reading the property makes the agent if need be. Without one, as in the arena, there is
        // no map to set.
        if (agent is not { } navigator || navigator.Map == map)
            return;
        navigator.Map = map;
        navigator.MaxSpeed = AgentSpeed;
    }

    /// <summary>Without a chunk, the map of the one that the team stands in.</summary>
    public void UpdatePolyNavMap(MapChunk? own)
    {
        if ((own ?? Battle.Instance?.CurStayChunk) is { } current)
            SetPolyNavMap(current.polyNavMap);
    }

    public void ForceRepel(Vector3 _pos, float _KnockBack, float _BeatBackPower)
    {
        // Heroes are exempt here, though ActorRepel itself would move them.
        if (actorType != ActorType.Hero && _KnockBack > 0 && !neverRetreat)
            ActorRepel(_KnockBack * _BeatBackPower, _pos.XY, false);
    }

    public void ActorRepel(float dis, Vector2 atkPos, bool ignoreWeight)
    {
        // The weight shortens distance and time alike, so the pace stays the same: a push of 2 at
        // weight 0.25 covers 1.5 in 0.15 seconds instead of 2 in 0.2.
        var yielded = ignoreWeight ? 1 : 1 - Weight;
        if (dis * yielded > 0)
            ActorRepel((WPosition - atkPos).Normalized * (dis * yielded), RepelTime * yielded);
    }

    /// <summary>
    /// Start and end are fixed at the call, so movement made meanwhile does not shift the target.
    /// </summary>
    public void ActorRepel(Vector2 dirDis, float time) =>
        AutoKillTweener(Tween.To(WPosition, WPosition + dirDis, time, MovePosition).SetTarget(this));

    /// <summary>Only restarts its wait: the speed is left as it is.</summary>
    public void TempChangeSpd(float spd, float time)
    {
        TempChangeSpdTaskCanceler?.Kill();
        TempChangeSpdTaskCanceler = Tween.Delay(time, null).SetTarget(this);
    }

    public virtual void ChangeRigidbodyMass(float mass) { }

    /// <summary>Also called when the actor has been stuck for too long.</summary>
    public virtual void Teleportationc(Vector2 pos) { }

    protected virtual void AgentStuckUpdate(Vector2 pos) { }

    /// <summary>Follows every request to move, also one to stand still.</summary>
    protected virtual void Moving(Vector2 velocity) { }

    protected virtual void MovingUpdate() { }

    /// <summary>
    /// The inner Abs treats up and down alike: 91 and -91 are both 1 degree off and keep the
    /// facing, while 93 does not.
    /// </summary>
    private bool KeepsFacing(Vector2 velocity) =>
        actorType == ActorType.Hero
        && MathF.Abs(MathF.Abs(Utils.Math.Vector2ToAngle(velocity)) - 90) < VerticalTolerance;

    private void Halt()
    {
        Horizontal = 0;
        Vertical = 0;
        rgdb2d?.Velocity = Vector2.Zero;
    }

    private void NoteMovement(Vector2 direction)
    {
        // Holds a velocity after ActorMove but a unit direction after AgentMove, so do not rely on
        // the length of CurFaceDir.
        _curFaceDir = direction;
        lastMoveTime = Time.Now;
        MovingUpdate();
    }

    private void UpdateStuck(Vector2 pos)
    {
        // Adds one frame's time per call, so the wait only runs while AgentMove keeps being
        // called.
        agentStuckTime += Time.DeltaTime;
        AgentStuckUpdate(pos);
        if (agentStuckTime <= StuckPatience)
            return;
        // Cleared before the teleport, so a new wait starts from zero if the next point is off the
        // map too.
        ClearStuck();
        Teleportationc(pos);
    }

    private void ClearStuck()
    {
        Stuck = false;
        agentStuckTime = 0;
    }
}
