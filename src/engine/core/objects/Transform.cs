using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

/// <summary>An object's place in the tree and in the plane. Angles are degrees, counter-clockwise.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEulerAngles;
    private Matrix3x2 _localToWorld;
    private float _worldZ;
    private int _version;

    // When a transform is stale, so are all its descendants.
    private bool _stale = true;

    // The children that have refreshed since this transform last went stale, linked through _nextFresh: going stale
    // again visits only them, not the children that nobody has read since. Every fresh child is listed.
    private Transform? _firstFresh;
    private Transform? _nextFresh;
    private bool _listedFresh;

    internal Transform() { }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    /// <summary>A negative x mirrors; z has no effect.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>z turns in the plane. x and y tip the object over, which shows as a squash or, at 180, a flip.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set => Change(ref _localEulerAngles, value);
    }

    public float LocalAngle
    {
        get => _localEulerAngles.Z;
        set => LocalEulerAngles = _localEulerAngles with { Z = value };
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_localToWorld.M31, _localToWorld.M32, _worldZ);
        }
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The position without z.</summary>
    public Vector2 Position2D
    {
        get => Position;
        set => Position = new Vector3(value.X, value.Y, Position.Z);
    }

    /// <summary>The turn in the world, whatever the object's own scale. A mirrored parent reverses the local turn.</summary>
    public float Angle
    {
        get => Parent is null ? LocalAngle : Parent.Angle + Parent.Handedness * LocalAngle;
        set => LocalAngle = Parent is null ? value : (value - Parent.Angle) * Parent.Handedness;
    }

    public Vector2 Right
    {
        get => Vector2.FromHeading(Angle);
        set => Angle = value.Heading;
    }

    public Vector2 Up
    {
        get => Vector2.FromHeading(Angle + 90f);
        set => Angle = value.Heading - 90f;
    }

    /// <summary>The product of the scales from here up to the root.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Vector3.Scale(Parent.WorldScale, _localScale);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>Differs from its last reading when the placement in the world may have changed.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    private float Handedness => Mathf.Sign(LocalToWorld.GetDeterminant());

    public Vector3 TransformPoint(Vector3 local)
    {
        var world = Apply(LocalToWorld, local);
        return new Vector3(world.X, world.Y, _worldZ + local.Z);
    }

    /// <summary>An object scaled to nothing has no inverse; it then counts as unscaled.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var worldToLocal))
            return world - Position;

        var local = Apply(worldToLocal, world);
        return new Vector3(local.X, local.Y, world.Z - _worldZ);
    }

    /// <summary>Moves by an offset in the world's axes.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    public static Vector2 Apply(in Matrix3x2 matrix, Vector2 point) =>
        new(
            point.X * matrix.M11 + point.Y * matrix.M21 + matrix.M31,
            point.X * matrix.M12 + point.Y * matrix.M22 + matrix.M32
        );

    internal virtual void CopyPlacement(Transform original)
    {
        _localPosition = original._localPosition;
        _localScale = original._localScale;
        _localEulerAngles = original._localEulerAngles;
    }

    internal override void DestroyNow() => Log.Error($"Destroy the object {Path}, not its transform");

    private protected void Invalidate()
    {
        if (_stale)
            return;

        _stale = true;
        var child = _firstFresh;
        _firstFresh = null;
        while (child is not null)
        {
            var next = child._nextFresh;
            child._nextFresh = null;
            child._listedFresh = false;
            child.Invalidate();
            child = next;
        }
    }

    /// <summary>Takes this transform off its parent's list of fresh children, before it leaves the parent.</summary>
    private void LeaveFreshList()
    {
        if (!_listedFresh || Parent is not { } parent)
            return;

        _listedFresh = false;
        if (ReferenceEquals(parent._firstFresh, this))
            parent._firstFresh = _nextFresh;
        else
        {
            var before = parent._firstFresh;
            while (!ReferenceEquals(before!._nextFresh, this))
                before = before._nextFresh;
            before._nextFresh = _nextFresh;
        }
        _nextFresh = null;
    }

    private void Change(ref Vector3 stored, Vector3 value)
    {
        if (stored.Equals(value))
            return;

        stored = value;
        Invalidate();
    }

    private void Refresh()
    {
        if (!_stale)
            return;

        var position = LocalPosition;
        var matrix = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        var tilt = _localEulerAngles * Mathf.Deg2Rad;
        if (tilt.Z != 0f)
            matrix *= Matrix3x2.CreateRotation(tilt.Z);
        if (tilt.X != 0f || tilt.Y != 0f)
            matrix *= Matrix3x2.CreateScale(MathF.Cos(tilt.Y), MathF.Cos(tilt.X));
        matrix.M31 = position.X;
        matrix.M32 = position.Y;

        _localToWorld = Parent is null ? matrix : matrix * Parent.LocalToWorld;
        _worldZ = position.Z + (Parent?._worldZ ?? 0f);
        _stale = false;
        _version++;
        if (Parent is { } parent && !_listedFresh)
        {
            _nextFresh = parent._firstFresh;
            parent._firstFresh = this;
            _listedFresh = true;
        }
    }
}
