/*
 * Manages a place's scenery: its additive lights, an optional timeline and the dimming of its
 * materials. CpnStart collects the lights, stops the timeline and announces the scene by event,
 * then the first LogicSceneLoadedEventArgs to arrive links it to its logic scene. The per-frame
 * update advances the dimming and switches the timeline off when it has played out.
 */
namespace Lanternmarch.Client;

/// <summary>The root of a place's scenery. Its lights are the sprites that add their colour to what is behind them.</summary>
public partial class ArtScene : ComponentBase
{
    private Timeline? _timeline;

    /// <summary>
    /// A snapshot: renderers added later are missing until the lights are collected again.
    /// </summary>
    public List<Renderer> AllArtLight { get; private set; } = [];

    public Transform ArtSceneRoot => Transform;

    public override bool IsEnableUpdateEveryFrame() => true;

    public override void OnUpdateEveryFrame(float ElapseSeconds)
    {
        AdvanceDimming(ElapseSeconds);
        if (_timeline is { Enabled: true } && Utils.EngineObjects.TimelineIsPlayEnd(_timeline))
            StopTimeline();
    }

    /// <summary>
    /// Without isSetLight the lights keep their own enabled state.
    /// </summary>
    public void SetArtSceneVisible(bool isVisible, bool isSetLight)
    {
        SetActive(isVisible);
        if (isSetLight)
            SetSceneLightVisible(isVisible);
    }

    public void SetSceneLightVisible(bool isVisible) => AllArtLight.ForEach(light => light.Enabled = isVisible);

    public void UpdateArtSceneLight() => UpdateMainSceneLight(GameObject);

    /// <summary>
    /// Replaces the list, so SetSceneLightVisible then acts on the lights below skyPrefab alone.
    /// </summary>
    public void UpdateMainSceneLight(GameObject skyPrefab) =>
        AllArtLight = skyPrefab
            .GetComponentsInChildren<Renderer>()
            .FindAll(renderer => renderer.SharedMaterial is { Additive: true });

    /// <summary>
    /// Returns false, after logging, when the scene has no timeline.
    /// </summary>
    public bool PlayTimeline(AnimationClip asset, double startTime)
    {
        if (_timeline == null)
        {
            Log.Error($"ArtScene {Name} no timeline script!");
            return false;
        }

        _timeline.Enabled = true;
        _timeline.Clip = asset;
        Utils.EngineObjects.TimelinePlay(_timeline, (float)startTime);
        return true;
    }

    public void PlayTimelineForEditor(double time) => _timeline?.Time = (float)time;

    public void StopTimeline() => _timeline?.Enabled = false;

    protected override void CpnStart()
    {
        UpdateArtSceneLight();
        _timeline = GetComponent<Timeline>();
        StopTimeline();
        // Subscribed before the scene announces itself, so that an answer given during that event
        // is not missed.
        ClientEntry.Event.Subscribe(LogicSceneLoadedEventArgs.EventId, OnLogicSceneLoaded);
        ClientEntry.Event.Fire(this, ArtSceneLoadedArgs.Create().Set(this));
    }

    protected override void CpnDestroy()
    {
        ClientEntry.Event.Unsubscribe(LogicSceneLoadedEventArgs.EventId, OnLogicSceneLoaded);
        // A fade cut short by the scene's end would otherwise leave its colours in the shared
        // materials.
        RestoreMaterials();
    }

    private void OnLogicSceneLoaded(object? sender, GameEventArgs e)
    {
        // One logic scene is enough; later ones must not take this art scene over.
        ClientEntry.Event.Unsubscribe(LogicSceneLoadedEventArgs.EventId, OnLogicSceneLoaded);
        ((LogicSceneLoadedEventArgs)e).Scene?.OnArtSceneLoaded(this);
    }
}

public sealed class ArtBattleScene : ArtScene;

public sealed class ArtBattleLogic : Behaviour
{
    public GameObject? NormalLogicRoot;
}
