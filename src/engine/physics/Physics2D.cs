using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;

namespace Lanternmarch.Engine;

/// <summary>
/// The physics step. The solver only keeps solids apart; contacts and queries are worked out here from the
/// colliders' outlines, so triggers need no body and cost no allocation.
/// </summary>
public static partial class Physics2D
{
    public const int AllLayers = ~0;

    /// <summary>How many colliders or bodies ahead a pass asks for their memory.</summary>
    private const int LookAhead = 4;

    private static readonly int[] Meeting = [.. Enumerable.Repeat(AllLayers, Layers.Count)];
    private static readonly List<Collider2D> Colliders = [];
    private static readonly List<Rigidbody2D> Bodies = [];

    /// <summary>The colliders of a body, gathered as a step places them: only they can move in its solve.</summary>
    private static readonly List<Collider2D> Carried = [];

    /// <summary>The colliders that somebody listens to, gathered in the same pass: only they look for contacts.</summary>
    private static readonly List<Collider2D> Heard = [];
    private static readonly List<ContactEvent> Events = [];
    private static bool _wakeAll;

    static Physics2D()
    {
        GameLoop.Add(FramePhase.Physics, Step);
        GameLoop.Resetting += Reset;
    }

    /// <summary>What the solver library has allocated on the main thread since the process began, for the bench.</summary>
    public static long SolverAllocatedBytes { get; private set; }

    /// <summary>
    /// A clock in milliseconds for the bench, such as the thread's processor time: while it is set, each step adds
    /// what it took to <see cref="SteppedMilliseconds"/>, and the solver library's part of it to
    /// <see cref="SolverMilliseconds"/>.
    /// </summary>
    public static Func<double>? StepClock { get; set; }

    public static double SteppedMilliseconds { get; private set; }
    public static double SolverMilliseconds { get; private set; }

    /// <summary>For the bench: the solver's pairs of shapes whose bounds meet, and how many of those touch.</summary>
    public static (int Pairs, int Touching) SolverContacts()
    {
        var (pairs, touching) = (0, 0);
        for (var contact = World.ContactList.Next; contact != World.ContactList; contact = contact.Next)
        {
            pairs++;
            if (contact.IsTouching)
                touching++;
        }
        return (pairs, touching);
    }

    /// <summary>Scenery was enabled that the grid does not know of yet.</summary>
    internal static bool HasNewScenery { get; private set; }
    internal static ColliderGrid Grid { get; } = new();

    /// <summary>Made again for each run, so that a run's contacts do not depend on the bodies of the last.</summary>
    internal static World World { get; private set; } = new(Vector2.Zero.ToSolver());

    /// <summary>The one unmoving body that holds every solid without a body of its own.</summary>
    internal static Body Scenery { get; private set; } = World.CreateBody();

    /// <summary>All layers meet each other until told otherwise. The matrix outlives a reset, as layer names do.</summary>
    public static void SetLayersMeet(int layer, int other, bool meet) =>
        SetLayersMeeting(layer, meet ? Meeting[layer] | 1 << other : Meeting[layer] & ~(1 << other));

    /// <summary>Makes a layer meet those of the mask and no others.</summary>
    public static void SetLayersMeeting(int layer, int mask)
    {
        if (Meeting[layer] == mask)
            return;

        for (var other = 0; other < Layers.Count; other++)
            Meeting[other] = Meeting[other] & ~(1 << layer) | (mask >> other & 1) << layer;
        Meeting[layer] = mask;
        Colliders.ForEach(collider => collider.EndLife());
    }

    public static int LayersMeeting(int layer) => Meeting[layer];

    internal static void Add(Collider2D collider)
    {
        if (!collider.IsListed)
            Colliders.Add(collider);
        collider.IsListed = true;
        HasNewScenery |= collider.IsScenery;
    }

    internal static void Add(Rigidbody2D body)
    {
        if (!body.IsListed)
            Bodies.Add(body);
        body.IsListed = true;
    }

    internal static void WakeAll() => _wakeAll = true;

    /// <param name="carried">Gathers the colliders that have a body.</param>
    internal static void PlaceColliders(List<Collider2D>? carried = null)
    {
        foreach (var collider in Colliders)
        {
            collider.Place();
            if (collider.Body is not null)
                carried?.Add(collider);
        }
        HasNewScenery = false;
    }

    private static void Step()
    {
        var began = StepClock?.Invoke() ?? 0;

        // One pass places every collider, gathers those that a body carries and those that are listened to, and drops
        // those that left play: the solve runs no code of the game, so none of that changes before the contacts. One
        // that left play is still heard once more, to end its contacts. A crowd's colliders and bodies lie scattered
        // about the heap, so this pass and those below ask for each one's memory a little ahead, and for that of its
        // transform and contacts once its own has come.
        Carried.Clear();
        Heard.Clear();
        var kept = 0;
        for (int i = 0, count = Colliders.Count; i < count; i++)
        {
            if (i + 2 * LookAhead < count)
                Prefetch.Object(Colliders[i + 2 * LookAhead]);
            if (i + LookAhead < count && Colliders[i + LookAhead] is var ahead)
            {
                Prefetch.Object(ahead.Transform);
                Prefetch.Object(ahead.Contacts);
            }
            var collider = Colliders[i];
            collider.Place();
            if (collider.Body is not null)
                Carried.Add(collider);
            if (collider.Contacts.IsHeard())
                Heard.Add(collider);
            if (!(collider.IsListed = collider.IsActiveAndEnabled))
                continue;
            if (kept != i)
                Colliders[kept] = collider;
            kept++;
        }
        Colliders.RemoveRange(kept, Colliders.Count - kept);
        HasNewScenery = false;
        Solve(Time.FixedDeltaTime);

        // Only what has a body can have moved in the solve: the rest, most of a crowd's triggers, is left where the
        // placement put it.
        for (int i = 0, count = Carried.Count; i < count; i++)
        {
            if (i + LookAhead < count)
                Prefetch.Object(Carried[i + LookAhead].Transform);
            Carried[i].Place();
        }

        // The callbacks, which may switch colliders on and off, come after every collider has looked.
        Events.Clear();
        for (int i = 0, count = Heard.Count; i < count; i++)
        {
            if (i + LookAhead < count)
                Prefetch.Object(Heard[i + LookAhead].Contacts);
            Heard[i].Contacts.Update(Events);
        }
        kept = 0;
        for (var i = 0; i < Bodies.Count; i++)
        {
            var body = Bodies[i];
            if (!(body.IsListed = body.IsActiveAndEnabled))
                continue;
            if (kept != i)
                Bodies[kept] = body;
            kept++;
        }
        Bodies.RemoveRange(kept, Bodies.Count - kept);
        foreach (var (tracker, contact, phase) in Events)
            tracker.Deliver(contact, phase);
        Events.Clear();
        if (StepClock is { } clock)
            SteppedMilliseconds += clock() - began;
    }

    private static void Solve(float seconds)
    {
        // Sweeping each body's motion costs a pass over every contact for each body that meets a wall in the step, which
        // in a crowd pressed against the scenery grows with the square of its size: it is only done in the steps that
        // need it.
        var sweeps = false;
        for (int i = 0, count = Bodies.Count; i < count; i++)
        {
            if (i + 2 * LookAhead < count)
                Prefetch.Object(Bodies[i + 2 * LookAhead]);
            if (i + LookAhead < count)
                Prefetch.Object(Bodies[i + LookAhead].Transform);
            var body = Bodies[i];
            sweeps |= body.BeforeStep(seconds);
            if (_wakeAll)
                body.WakeUp();
        }
        _wakeAll = false;
        Settings.ContinuousPhysics = sweeps;

        var iterations = new SolverIterations
        {
            VelocityIterations = 4,
            PositionIterations = 3,
            TOIVelocityIterations = 4,
            TOIPositionIterations = 10,
        };
        if (Bodies.Count > 0)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var began = StepClock?.Invoke() ?? 0;
            World.Step(seconds, ref iterations);
            if (StepClock is { } clock)
                SolverMilliseconds += clock() - began;
            SolverAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        for (int i = 0, count = Bodies.Count; i < count; i++)
        {
            if (i + 2 * LookAhead < count)
                Prefetch.Object(Bodies[i + 2 * LookAhead]);
            if (i + LookAhead < count)
                Prefetch.Object(Bodies[i + LookAhead].Transform);
            Bodies[i].AfterStep();
        }
    }

    private static void Reset()
    {
        DropInactive();
        World = new World(Vector2.Zero.ToSolver());
        Scenery = World.CreateBody();
    }

    private static void DropInactive()
    {
        Colliders.RemoveAll(collider => !(collider.IsListed = collider.IsActiveAndEnabled));
        Bodies.RemoveAll(body => !(body.IsListed = body.IsActiveAndEnabled));
    }
}
