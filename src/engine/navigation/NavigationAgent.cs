namespace Lanternmarch.Engine;

/// <summary>Walks its object to a destination, round the obstacles of its map.</summary>
public sealed class NavigationAgent : Behaviour
{
    private const float ReplanInterval = 0.4f;

    /// <summary>A search that fails has covered the whole region, so it is repeated less often.</summary>
    private const float FailedReplanInterval = 1.5f;
    private const float CornerReach = 0.15f;

    /// <summary>Without one, the agent uses the map it stands on, or walks straight.</summary>
    public NavigationMap? Map;

    /// <summary>Without one, the agent moves its transform and nothing blocks it.</summary>
    public Rigidbody2D? Body;
    public float MaxSpeed = 3.5f;
    public float StoppingDistance = 0.1f;

    private readonly List<Vector2> _path = [];
    private bool _pathArrives;
    private float _replanTime;

    public event Action? Arrived;

    public Vector2? Destination { get; private set; }
    public bool HasPath => Destination is not null;

    /// <summary>What the agent asked for in the last step.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>Cheap enough to call every frame with a moving target.</summary>
    public void SetDestination(Vector2 destination)
    {
        if (_pathArrives && _path is [.., var end] && Vector2.Distance(end, destination) < 1f)
            _path[^1] = destination;
        else if (Destination is not { } last || Vector2.Distance(last, destination) >= 1f)
            _replanTime = 0f;
        Destination = destination;
    }

    public void Stop()
    {
        Destination = null;
        Velocity = Vector2.Zero;
        _path.Clear();
    }

    protected override void OnDisable() => Stop();

    protected override void FixedUpdate()
    {
        if (Destination is not { } destination)
            return;

        var position = Transform.Position2D;
        if (Vector2.Distance(position, destination) <= StoppingDistance)
        {
            Stop();
            Arrived?.Invoke();
            return;
        }

        // Planning again and again also copes with obstacles that come and go, and with being shoved off the way.
        if (Time.Now >= _replanTime)
            Plan(position, destination);
        while (_path.Count > 1 && Vector2.Distance(position, _path[0]) < CornerReach)
            _path.RemoveAt(0);

        var next = _path.Count > 0 ? Vector2.MoveTowards(position, _path[0], MaxSpeed * Time.FixedDeltaTime) : position;
        Velocity = (next - position) / Time.FixedDeltaTime;
        if (Body != null)
            Body.MovePosition(next);
        else
            Transform.Position2D = next;
    }

    private void Plan(Vector2 position, Vector2 destination)
    {
        var map = Map != null ? Map : NavigationMap.At(position);
        _path.Clear();
        _pathArrives = map?.FindPath(position, destination, _path) ?? true;
        if (map is null)
            _path.Add(destination);
        _replanTime = Time.Now + (_pathArrives ? ReplanInterval : FailedReplanInterval);
    }
}
