namespace Lanternmarch.Engine.Services;

/// <summary>Switches for working on the content.</summary>
public sealed class BaseComponent : ServiceComponent
{
    /// <summary>Skips the initialisation of the packaged resources.</summary>
    public bool EditorResourceMode;

    /// <summary>In editor resource mode, overrides the player's language.</summary>
    public Language EditorLanguage;

    private float _speedBeforePause = 1;

    /// <summary>The scale of game time; 0 while paused.</summary>
    public float GameSpeed
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    public bool IsGamePaused => GameSpeed <= 0;

    public void PauseGame()
    {
        if (IsGamePaused)
            return;
        _speedBeforePause = GameSpeed;
        GameSpeed = 0;
    }

    /// <summary>At the speed that the game had before the pause.</summary>
    public void ResumeGame()
    {
        if (IsGamePaused)
            GameSpeed = _speedBeforePause;
    }

    public void ResetNormalGameSpeed() => GameSpeed = 1;

    protected override void Start()
    {
        if (EditorResourceMode && EditorLanguage != Language.Unspecified)
            ServiceHost.Require<LocalizationComponent>().Language = EditorLanguage;
    }
}
