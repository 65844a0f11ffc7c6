/*
 * Carries the outcome of a load, or a shown entity, from the component that did the work to the
 * handlers of that event. The generic base gives each sealed class an id of its own, so success
 * and failure are subscribed to separately. A sender fills an instance taken from the pool and
 * fires it; delivery hands it back.
 */
namespace Lanternmarch.Engine.Services;

/// <summary>The outcome of loading one asset.</summary>
public abstract class LoadEventArgs<T> : GameEventArgs<T>
    where T : LoadEventArgs<T>, new()
{
    public string AssetName { get; private set; } = "";

    /// <summary>Empty on success.</summary>
    public string ErrorMessage { get; private set; } = "";

    internal static T Create(string assetName, string errorMessage = "")
    {
        var args = GameEventArgs<T>.Create();
        args.AssetName = assetName;
        args.ErrorMessage = errorMessage;
        return args;
    }
}

public sealed class TableLoadedEventArgs : LoadEventArgs<TableLoadedEventArgs>;

public sealed class TableFailedEventArgs : LoadEventArgs<TableFailedEventArgs>;

public sealed class DictionaryLoadedEventArgs : LoadEventArgs<DictionaryLoadedEventArgs>;

public sealed class DictionaryFailedEventArgs : LoadEventArgs<DictionaryFailedEventArgs>;

public sealed class SceneLoadedEventArgs : LoadEventArgs<SceneLoadedEventArgs>;

public sealed class SceneFailedEventArgs : LoadEventArgs<SceneFailedEventArgs>;

public sealed class FormFailedEventArgs : LoadEventArgs<FormFailedEventArgs>;

public sealed class EntityFailedEventArgs : LoadEventArgs<EntityFailedEventArgs>
{
    /// <summary>
    /// Create does not set this, so the sender must, or a reused instance may show an earlier id.
    /// </summary>
    public int EntityId { get; internal set; }
}

public sealed class EntityShownEventArgs : GameEventArgs<EntityShownEventArgs>
{
    public EntityLogic Entity { get; internal set; } = null!;

    public override void Clear() => Entity = null!;
}
