/*
 * Holds what the pools share: Enqueue stores a request, Update hands it to the subclass's Serve,
 * which calls Take or makes a new object, and Park files objects for a later Take. The static
 * fields belong to one closed generic type, so pools of different types share neither queue nor
 * stock. An object must bear the name that KeyOf gives for its template before it is parked.
 * LateUpdate switches off stock that has lain unused.
 */
namespace Lanternmarch.Client;

/// <summary>Free objects filed by template, and the queue of requests for them, which is served within a budget.</summary>
public abstract class TemplatePool<TItem, TRequest> : Behaviour
    where TItem : Component
{
    protected static readonly Vector2 ParkingPlace = new(9999, 9999);

    private const string CloneSuffix = "(Clone)";
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(10);
    private static readonly Dictionary<string, Queue<TItem>> pool = [];
    private static readonly Dictionary<string, string> Keys = [];
    private static readonly Dictionary<string, float> lastUseTime = [];
    private static readonly Queue<(string Url, TRequest Request)> _waitCreateList = new();

    /// <summary>Seconds without use after which a template's free objects are switched off.</summary>
    public float destoryTime = 30;
    public float loopTime = 5;

    private float curLoopTime;

    static TemplatePool() => GameLoop.Resetting += () => Empty(static _ => { });

    protected static Transform? root { get; private set; }

    protected static string KeyOf(string url) =>
        Keys.TryGetValue(url, out var key) ? key : Keys[url] = url + CloneSuffix;

    protected static void Enqueue(string? url, TRequest request)
    {
        if (string.IsNullOrEmpty(url))
            Log.Error("资源名字为空!!");
        else
            _waitCreateList.Enqueue((url, request));
    }

    /// <summary>The object that has been free the longest; null when one must be made.</summary>
    protected static TItem? Take(string url)
    {
        var key = KeyOf(url);
        if (pool.TryGetValue(key, out var free) && free.TryDequeue(out var item) && item != null)
            return item;
        lastUseTime[key] = Time.UnscaledNow;
        return null;
    }

    protected static void Park(TItem item, bool underRoot)
    {
        lastUseTime[item.Name] = Time.UnscaledNow;
        if (!pool.TryGetValue(item.Name, out var free))
            pool[item.Name] = free = new Queue<TItem>();
        free.Enqueue(item);
        if (underRoot && root != null)
            item.Transform.SetParent(root, keepWorldPlacement: false);
        // Set after the change of parent, because both values are relative to the parent that the
        // object ends up under.
        item.Transform.LocalAngle = 0;
        item.Transform.LocalPosition = ParkingPlace;
    }

    protected static void Empty(Action<TItem> remove)
    {
        // Requests still waiting are dropped without their callbacks being run.
        _waitCreateList.Clear();
        lastUseTime.Clear();
        foreach (var item in pool.Values.SelectMany(free => free).ToList())
            remove(item);
        pool.Clear();
    }

    protected abstract void Serve(string url, TRequest request);

    protected override void Awake() => root = Transform;

    protected override void Update()
    {
        var start = Time.Device.GetTimestamp();
        // The time is checked after a request is served, so at least one waiting request is served
        // each frame: at 4 ms apiece the third ends at 12 ms, over the budget, and the rest wait.
        for (var served = 1; _waitCreateList.TryDequeue(out var next); served++)
        {
            Serve(next.Url, next.Request);
            var spent = Time.Device.GetElapsedTime(start);

            // A stepped game serves every request at once, so that a fight plays the same frames whatever the machine.
            if (spent <= FrameBudget || !Application.IsWatched)
                continue;
            Log.Info($"creator cost:{(int)spent.TotalMilliseconds} {next.Url} n:{served}");
            return;
        }
    }

    protected override void LateUpdate()
    {
        if ((curLoopTime += Time.UnscaledDeltaTime) < loopTime)
            return;

        curLoopTime = 0;
        foreach (var (key, time) in lastUseTime)
        {
            // With sweeps 5 s apart, stock that is 29 s old at one sweep is switched off at the
            // next, at 34 s.
            if (Time.UnscaledNow - time <= destoryTime || !pool.TryGetValue(key, out var free))
                continue;
            // The objects stay in the queue and can still be taken. Without its key, the template
            // is passed over by later sweeps until a park or a miss sets a new time.
            foreach (var item in free)
                Utils.SetObjActive(item, false);
            lastUseTime.Remove(key);
        }
    }
}
