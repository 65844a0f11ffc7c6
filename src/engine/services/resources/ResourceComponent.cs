using System.Diagnostics;

namespace Lanternmarch.Engine.Services;

public enum ResourceMode
{
    Package,
    Updatable,
}

/// <summary>Loads assets by address and answers in its next update, the higher priority first.</summary>
public sealed class ResourceComponent : ServiceComponent
{
    public ResourceMode Mode;

    public const double DefaultBuildingSliceMs = 6;
    public const double DefaultCoveredBuildingSliceMs = 12;

    private readonly PriorityQueue<Action, (int Frame, int Rank, long Serial)> _requests = new();
    private readonly List<(TemplateBuild Build, Action Answer, int Priority)> _building = [];
    private long _serial;

    /// <summary>
    /// The most of a frame that building templates may take while a person watches, in milliseconds: a screen whose
    /// template takes longer opens a few frames later, rather than holding one frame for all of it. Each frame makes
    /// at least one object.
    /// </summary>
    public static double BuildingSliceMs { get; set; } = DefaultBuildingSliceMs;

    /// <summary>
    /// The same while a loading screen covers the game: more of the frame, since only the bar moves meanwhile, but
    /// not all of it, so that the bar moves on.
    /// </summary>
    public static double CoveredBuildingSliceMs { get; set; } = DefaultCoveredBuildingSliceMs;
    private int _pass;

    /// <summary>The content is read in place, so there is only its folder to find.</summary>
    public void InitResources(Action completed) =>
        Defer(
            0,
            () =>
            {
                Log.Info($"Content: {Content.Root}");
                completed();
            }
        );

    public bool HasAsset<T>(string address) => Resources.Exists<T>(address);

    public void LoadAsset<T>(string address, int priority, Action<T> loaded, Action<string> failed)
        where T : class => Defer(priority, () => Answer(address, loaded, failed));

    /// <summary>
    /// Like <see cref="LoadAsset{T}"/>, for a template that may take more than a frame to build, such as a screen's or a
    /// scene's: while a person watches, it is built a slice of each frame at a time.
    /// </summary>
    public void LoadTemplate(string address, int priority, Action<GameObject> loaded, Action<string> failed)
    {
        // A stepped game builds at once, so that a script plays the same frames whatever the machine.
        if (Application.IsWatched && Building(address) is { } build)
            _building.Add((build, () => Answer(address, loaded, failed), priority));
        else
            LoadAsset(address, priority, loaded, failed);
    }

    /// <summary>
    /// Set while something covers the whole game, such as a loading screen: templates are then built in larger slices
    /// (<see cref="CoveredBuildingSliceMs"/>), since only its progress is watched.
    /// </summary>
    public bool IsCovered { get; set; }

    private void Answer<T>(string address, Action<T> loaded, Action<string> failed)
        where T : class
    {
        if (Resources.Load<T>(address) is { } asset)
            loaded(asset);
        else
            failed(
                $"{Content.Relative(Resources.FileOf(typeof(T), address))} {(HasAsset<T>(address) ? "cannot be read" : "is missing")}"
            );
    }

    /// <summary>The build under way of a template that is not built yet, begun if need be.</summary>
    private TemplateBuild? Building(string address)
    {
        if (Resources.IsKept(typeof(GameObject), address))
            return null;
        var file = Resources.FileOf(typeof(GameObject), address);
        if (!File.Exists(file))
            return null;
        return Templates.BuildInSteps(file) ?? Templates.BuildUnderWay(file);
    }

    /// <summary>Assets are small and stay cached; what a scene leaves behind is garbage.</summary>
    public void UnloadUnusedAssets() => Defer(int.MaxValue, GC.Collect);

    internal void Defer(int priority, Action work) => _requests.Enqueue(work, (_pass, -priority, _serial++));

    protected override void Update()
    {
        // What a callback asks for belongs to the next pass.
        var pass = _pass++;
        while (_requests.TryPeek(out _, out var order) && order.Frame <= pass)
            Log.Guard(_requests.Dequeue());
        AdvanceBuilding();
    }

    /// <summary>
    /// Builds templates within the frame's slice, the oldest request first; the loads that share a build answer together.
    /// A finished one answers in the next frame, which then has only the copying to do.
    /// </summary>
    private void AdvanceBuilding()
    {
        if (_building.Count == 0)
            return;
        var slice = IsCovered ? CoveredBuildingSliceMs : BuildingSliceMs;
        var deadline = Stopwatch.GetTimestamp() + (long)(slice * Stopwatch.Frequency / 1000);
        var worked = false;
        for (var i = 0; i < _building.Count; i++)
        {
            var (build, answer, priority) = _building[i];
            var finished = build.IsDone;
            if (!finished && (!worked || Stopwatch.GetTimestamp() < deadline))
            {
                finished = build.Advance(deadline);
                worked = true;
            }
            if (!finished)
                continue;
            _building.RemoveAt(i--);
            Defer(priority, answer);
        }
    }
}
