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

    private readonly PriorityQueue<Action, (int Frame, int Rank, long Serial)> _requests = new();
    private long _serial;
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
        where T : class =>
        Defer(
            priority,
            () =>
            {
                if (Resources.Load<T>(address) is { } asset)
                    loaded(asset);
                else
                    failed(
                        $"{Content.Relative(Resources.FileOf(typeof(T), address))} {(HasAsset<T>(address) ? "cannot be read" : "is missing")}"
                    );
            }
        );

    /// <summary>Assets are small and stay cached; what a scene leaves behind is garbage.</summary>
    public void UnloadUnusedAssets() => Defer(int.MaxValue, GC.Collect);

    internal void Defer(int priority, Action work) => _requests.Enqueue(work, (_pass, -priority, _serial++));

    protected override void Update()
    {
        // What a callback asks for belongs to the next pass.
        var pass = _pass++;
        while (_requests.TryPeek(out _, out var order) && order.Frame <= pass)
            Log.Guard(_requests.Dequeue());
    }
}
