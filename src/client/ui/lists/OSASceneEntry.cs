/*
 * Collects the adapters below it in Start, counts those already initialized and subscribes to the
 * rest, so that OnAllAdaptersInitialized runs when the count reaches the number collected.
 */
namespace Lanternmarch.Client;

/// <summary>Waits until all the adapters under it are ready.</summary>
public abstract class OSASceneEntry<TAdapter> : Behaviour
    where TAdapter : class, IOSAAdapter
{
    private int _InitializedAdapters;

    protected List<TAdapter> _Adapters { get; set; } = [];

    protected override void Start()
    {
        InitAdapters();
        _InitializedAdapters = _Adapters.Count(adapter => adapter.IsInitialized);
        // With no adapters 0 equals 0, so the hook runs at once; if all are ready, the loop below
        // finds none to subscribe to.
        if (_InitializedAdapters == _Adapters.Count)
            OnAllAdaptersInitialized();
        foreach (var adapter in _Adapters.Where(adapter => !adapter.IsInitialized))
            adapter.Initialized += OnAdapterInitialized;
    }

    protected virtual void InitAdapters() => _Adapters = GetComponentsInChildren<TAdapter>();

    protected virtual void OnAdapterInitialized()
    {
        _InitializedAdapters++;
        if (_InitializedAdapters == _Adapters.Count)
            OnAllAdaptersInitialized();
    }

    protected virtual void OnAllAdaptersInitialized() { }
}
