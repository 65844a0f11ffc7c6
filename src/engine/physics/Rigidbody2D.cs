using nkast.Aether.Physics2D.Dynamics;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Lanternmarch.Engine;

public enum BodyType2D
{
    /// <summary>Pushes and is pushed.</summary>
    Dynamic,

    /// <summary>Moves as told, through everything, and pushes dynamic bodies aside.</summary>
    Kinematic,
    Static,
}

public enum SleepMode2D
{
    NeverSleep,
    StartAwake,
}

/// <summary>Moves its object in the physics step. It never turns and there is no gravity. Moving the transform teleports it.</summary>
public sealed class Rigidbody2D : Behaviour
{
    public BodyType2D BodyType;
    public SleepMode2D SleepMode = SleepMode2D.StartAwake;
    public float Mass = 1f;

    /// <summary>How fast the velocity dies away, per second.</summary>
    public float Drag;

    private readonly List<SolidShape> _solids = [];
    private Body? _body;
    private Vector2? _moveTarget;
    private float _reach = float.NaN;

    /// <summary>When off, the body stands still and its colliders meet nothing.</summary>
    [Setting]
    public bool Simulated
    {
        get;
        set
        {
            if (field && !value && IsActiveAndEnabled)
                Withdraw();
            field = value;
        }
    } = true;

    public Vector2 Velocity { get; set; }

    public Vector2 Position
    {
        get => Transform.Position2D;
        set => Transform.Position2D = value;
    }

    internal bool IsSimulating => Simulated && IsActiveAndEnabled;
    internal bool IsListed { get; set; }

    /// <summary>Travels to a point during the next step, unless something is in the way. The velocity is kept.</summary>
    public void MovePosition(Vector2 position) => _moveTarget = position;

    public void WakeUp() => _body?.Awake = true;

    protected override void OnEnable()
    {
        Physics2D.Add(this);
        using var colliders = RentColliders();
        foreach (var collider in colliders)
            collider.FindBody();
    }

    protected override void OnDisable()
    {
        Withdraw();
        Velocity = Vector2.Zero;
    }

    /// <summary>Made for the first solid collider: a body with only triggers costs the solver nothing.</summary>
    internal Body SolverBody() => _body ??= Physics2D.World.CreateBody(Position.ToSolver(), 0f, SolverType);

    internal void Attach(SolidShape solid)
    {
        _solids.Add(solid);
        _reach = float.NaN;
    }

    internal void Detach(SolidShape solid)
    {
        _solids.Remove(solid);
        _reach = float.NaN;
    }

    /// <summary>Hands the solver this step's motion, and answers whether it may carry the body through something.</summary>
    internal bool BeforeStep(float seconds)
    {
        if (!IsSimulating)
            return false;

        var position = Position;
        var velocity = _moveTarget is { } target ? (target - position) / seconds : Velocity;
        if (_body is null)
        {
            if (BodyType != BodyType2D.Static && velocity != Vector2.Zero)
                Position = position + velocity * seconds;
            Velocity /= 1f + Drag * seconds;
            return false;
        }

        _body.BodyType = SolverType;
        if (!_body.FixedRotation)
            _body.FixedRotation = true;
        if (_body.Mass != Mass)
            _body.Mass = Mass;
        _body.SleepingAllowed = SleepMode != SleepMode2D.NeverSleep;
        _body.LinearDamping = _moveTarget is null ? Drag : 0f;
        _body.LinearVelocity = velocity.ToSolver();
        if (_body.Position.FromSolver() != position)
        {
            _body.SetTransform(position.ToSolver(), 0f);
            WakeUp();
        }
        return BodyType switch
        {
            BodyType2D.Dynamic => velocity.SqrMagnitude * seconds * seconds > Reach * Reach / 4f,
            BodyType2D.Kinematic => velocity != Vector2.Zero,
            _ => false,
        };
    }

    /// <summary>The least reach of the body's solid shapes.</summary>
    private float Reach
    {
        get
        {
            if (float.IsNaN(_reach))
            {
                _reach = float.PositiveInfinity;
                foreach (var solid in _solids)
                    _reach = MathF.Min(_reach, solid.Reach);
            }
            return _reach;
        }
    }

    internal void AfterStep()
    {
        if (_body is not null)
        {
            if (_body.Position.FromSolver() != Position)
                Position = _body.Position.FromSolver();
            if (_moveTarget is null)
                Velocity = _body.LinearVelocity.FromSolver();
        }
        _moveTarget = null;
    }

    private SolverBodyType SolverType =>
        BodyType switch
        {
            BodyType2D.Dynamic => SolverBodyType.Dynamic,
            BodyType2D.Kinematic => SolverBodyType.Kinematic,
            _ => SolverBodyType.Static,
        };

    private void Withdraw()
    {
        using var colliders = RentColliders();
        foreach (var collider in colliders)
        {
            if (ReferenceEquals(collider.Body, this))
                collider.EndLife();
        }
        if (_body is not null)
            Physics2D.World.Remove(_body);
        _body = null;
        _moveTarget = null;
    }

    private PooledList<Collider2D> RentColliders()
    {
        var colliders = PooledList<Collider2D>.Rent();
        GameObject.GetComponentsInChildren(colliders, includeInactive: true);
        return colliders;
    }
}
