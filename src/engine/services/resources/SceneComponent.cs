namespace Lanternmarch.Engine.Services;

/// <summary>Loads and unloads scenes by the address of their template.</summary>
public sealed class SceneComponent : ServiceComponent
{
    private readonly Dictionary<string, Scene> _loaded = [];
    private readonly HashSet<string> _unloading = [];

    public bool SceneIsUnloading(string assetName) => _unloading.Contains(assetName);

    public void LoadScene(string assetName) =>
        ServiceHost
            .Require<ResourceComponent>()
            .LoadTemplate(
                assetName,
                0,
                template =>
                {
                    _loaded[assetName] = Scenes.Load(template);
                    Fire(SceneLoadedEventArgs.Create(assetName));
                },
                error => Fire(SceneFailedEventArgs.Create(assetName, error))
            );

    public void UnloadScene(string assetName)
    {
        if (!_loaded.Remove(assetName, out var scene))
            return;

        _unloading.Add(assetName);
        ServiceHost
            .Require<ResourceComponent>()
            .Defer(
                0,
                () =>
                {
                    _unloading.Remove(assetName);
                    Scenes.Unload(scene);
                }
            );
    }
}
