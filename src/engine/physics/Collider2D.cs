using System.Runtime.InteropServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

/// <summary>
/// A shape that follows its transform. A solid one pushes and blocks bodies; a trigger only reports what it meets.
/// It belongs to the nearest <see cref="Rigidbody2D"/> at or above its object, and is scenery without one.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static int _made;

    private readonly List<Vector2> _points = [];
    private float _radius;
    private int _shapedVersion = -1;
    private bool _misplaced;
    private Rect _bounds;
    private SolidShape? _solid;

    private protected Collider2D()
    {
        Contacts = new ContactTracker(this);
        Serial = Interlocked.Increment(ref _made);
    }

    [Setting]
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    public Rigidbody2D? Body { get; private set; }

    /// <summary>The upright rectangle round the shape, in the world.</summary>
    public Rect Bounds
    {
        get
        {
            Reshape();
            return _bounds;
        }
    }

    internal ContactTracker Contacts { get; }

    /// <summary>Grows whenever the collider leaves play, however briefly: contacts from an earlier life are over.</summary>
    internal int Life { get; private set; }
    internal bool IsInPlay => IsActiveAndEnabled && (Body is null || Body.IsSimulating);
    internal bool IsScenery => Body is null && !IsTrigger;
    internal bool IsListed { get; set; }
    internal int LayerBit => 1 << GameObject.Layer;

    /// <summary>Where the grid has filed it; null when it has not.</summary>
    internal Rect? FiledBounds { get; set; }
    internal ColliderGrid.Filing? Filing { get; set; }

    /// <summary>Counts the colliders in the order they were made: contacts and queries list what they find in this order.</summary>
    internal int Serial { get; }
    internal Outline Outline => new(CollectionsMarshal.AsSpan(_points), _radius, IsFilled);

    private protected virtual bool IsFilled => false;

    public bool OverlapPoint(Vector2 point)
    {
        Reshape();
        return Outline.Overlaps(new Outline([point], 0f));
    }

    public Vector2 ClosestPoint(Vector2 point)
    {
        Reshape();
        return Outline.ClosestPoint(point);
    }

    protected override void OnEnable()
    {
        FindBody();
        Physics2D.Add(this);
    }

    protected override void OnDisable() => EndLife();

    protected override void OnLayerChanged() => EndLife();

    protected override void OnParentChanged() => FindBody();

    internal void FindBody()
    {
        var body = GetComponentInParent<Rigidbody2D>();
        if (ReferenceEquals(body, Body))
            return;

        EndLife();
        Body = body;
    }

    internal void EndLife()
    {
        Life++;
        _solid?.Remove();
        Physics2D.Grid.Remove(this);
    }

    /// <summary>Brings the grid and the solver up to date with the transform and the settings.</summary>
    internal void Place()
    {
        if (!IsInPlay)
            return;

        Reshape();
        if (!_misplaced && FiledBounds is not null)
            return;

        _misplaced = false;
        Physics2D.Grid.Place(this, _bounds);
        if (IsTrigger || Physics2D.LayersMeeting(GameObject.Layer) == 0)
            _solid?.Remove();
        else
            (_solid ??= new SolidShape(this)).Fit();
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        _shapedVersion = -1;
    }

    /// <summary>Adds the shape's points, relative to <see cref="Offset"/>, and returns its radius.</summary>
    private protected abstract float Describe(List<Vector2> points);

    private void Reshape()
    {
        if (_shapedVersion == Transform.Version)
            return;

        _shapedVersion = Transform.Version;
        _misplaced = true;
        _points.Clear();
        var matrix = Transform.LocalToWorld;
        _radius = MathF.Abs(Describe(_points)) * LargestScale(matrix);
        foreach (ref var point in CollectionsMarshal.AsSpan(_points))
            point = Transform.Apply(matrix, point + Offset);
        _bounds = Outline.Bounds;
    }

    private static float LargestScale(in Matrix3x2 matrix) =>
        MathF.Max(new Vector2(matrix.M11, matrix.M12).Magnitude, new Vector2(matrix.M21, matrix.M22).Magnitude);
}
