namespace Lanternmarch.Engine.Services;

/// <summary>Loads and unloads scenes by the address of their template.</summary>
public sealed class SceneComponent : ServiceComponent
{
    private readonly Dictionary<string, Scene> _loaded = [];
    private readonly HashSet<string> _unloading = [];
    private readonly List<(Task Ready, Action Copy)> _preparing = [];

    public bool SceneIsUnloading(string assetName) => _unloading.Contains(assetName);

    public void LoadScene(string assetName) =>
        ServiceHost
            .Require<ResourceComponent>()
            .LoadTemplate(
                assetName,
                0,
                template =>
                    WhenPrepared(
                        template,
                        () =>
                        {
                            _loaded[assetName] = Scenes.Load(template);
                            Fire(SceneLoadedEventArgs.Create(assetName));
                        }
                    ),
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

    /// <summary>
    /// Copies the scene once workers have done what its components prepare ahead, in the update that finds them done.
    /// A stepped game copies at once, and the copy's components do that work as they wake, so that a script plays the
    /// same frames whatever the machine.
    /// </summary>
    private void WhenPrepared(GameObject template, Action copy)
    {
        if (Application.IsWatched && IPreparedAhead.AllIn(template) is { IsCompleted: false } ready)
            _preparing.Add((ready, copy));
        else
            copy();
    }

    protected override void Update()
    {
        for (var i = 0; i < _preparing.Count; i++)
        {
            var (ready, copy) = _preparing[i];
            if (!ready.IsCompleted)
                continue;
            _preparing.RemoveAt(i--);
            Log.Guard(copy);
        }
    }
}
