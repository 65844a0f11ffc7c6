namespace ClientFramework;

/// <summary>Base of the client's one-of-a-kind components, which <see cref="ClientEntry"/> holds.</summary>
public abstract class IGameFrameworkComponent : ServiceComponent
{
    /// <summary>Runs once all components are registered, in the order of their registration.</summary>
    public virtual void OnInitComponent() { }

    public virtual void PreLoad(Action finalCallback) => finalCallback();

    public virtual void OnDataTableLoaded() { }
}
