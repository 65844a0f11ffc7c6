namespace Lanternmarch.Client;

/// <summary>What a scene needs to know of an adapter, whatever its cells.</summary>
public interface IOSAAdapter
{
    event Action? Initialized;

    bool IsInitialized { get; }

    void SetItems(IEnumerable<OSABaseModel> models, bool freezeEnd = false);
}

/// <summary>A recycling view over models. They may be set at any time; cells appear once the view has started.</summary>
public abstract class OSAAdapter<THolder> : RecyclingView<THolder>, IOSAAdapter
    where THolder : OSABaseViewsHolder, new()
{
    public IReadOnlyList<OSABaseModel> Data => Models;

    protected List<OSABaseModel> Models { get; private set; } = [];

    /// <param name="freezeEnd">Keeps the end of the content in place instead of its start.</param>
    public virtual void SetItems(IEnumerable<OSABaseModel> models, bool freezeEnd = false)
    {
        Models = [.. models];
        ResetItems(Models.Count, freezeEnd);
    }

    /// <summary>Jumps to the start (1), the end (0) or in between.</summary>
    public void SetVirtualAbstractNormalizedScrollPosition(float position) => ScrollPosition = position;

    /// <summary>At once, or as soon as the list has started.</summary>
    public void WhenInitialized(Action fill)
    {
        if (IsInitialized)
            fill();
        else
            Initialized += fill;
    }

    protected override void UpdateViewsHolder(THolder holder) => holder.UpdateViews(Models[holder.ItemIndex]);
}
