namespace Lanternmarch.Client;

/// <summary>The root of a place's scenery. Its lights are the sprites that add their colour to what is behind them.</summary>
public partial class ArtScene : ComponentBase
{
    public List<Renderer> AllArtLight { get; private set; } = [];

    public Transform ArtSceneRoot => Transform;

    public override bool IsEnableUpdateEveryFrame() => true;

    public override void OnUpdateEveryFrame(float ElapseSeconds)
    {
        AdvanceDimming(ElapseSeconds);
    }

    public void SetArtSceneVisible(bool isVisible, bool isSetLight)
    {
        SetActive(isVisible);
        if (isSetLight)
            SetSceneLightVisible(isVisible);
    }

    public void SetSceneLightVisible(bool isVisible) => AllArtLight.ForEach(light => light.Enabled = isVisible);

    public void UpdateArtSceneLight() => UpdateMainSceneLight(GameObject);

    public void UpdateMainSceneLight(GameObject skyPrefab) =>
        AllArtLight = skyPrefab
            .GetComponentsInChildren<Renderer>()
            .FindAll(renderer => renderer.SharedMaterial is { Additive: true });

    protected override void CpnStart()
    {
        UpdateArtSceneLight();
        ClientEntry.Event.Subscribe(LogicSceneLoadedEventArgs.EventId, OnLogicSceneLoaded);
        ClientEntry.Event.Fire(this, ArtSceneLoadedArgs.Create().Set(this));
    }

    protected override void CpnDestroy()
    {
        ClientEntry.Event.Unsubscribe(LogicSceneLoadedEventArgs.EventId, OnLogicSceneLoaded);
        RestoreMaterials();
    }

    private void OnLogicSceneLoaded(object? sender, GameEventArgs e)
    {
        ClientEntry.Event.Unsubscribe(LogicSceneLoadedEventArgs.EventId, OnLogicSceneLoaded);
        ((LogicSceneLoadedEventArgs)e).Scene?.OnArtSceneLoaded(this);
    }
}

public sealed class ArtBattleScene : ArtScene;

public sealed class ArtBattleLogic : Behaviour
{
    public GameObject? NormalLogicRoot;
}
