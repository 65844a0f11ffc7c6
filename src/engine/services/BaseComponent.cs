namespace Lanternmarch.Engine.Services;

/// <summary>Switches for working on the content.</summary>
public sealed class BaseComponent : ServiceComponent
{
    /// <summary>Skips the initialisation of the packaged resources.</summary>
    public bool EditorResourceMode;

    /// <summary>In editor resource mode, overrides the player's language.</summary>
    public Language EditorLanguage;

    protected override void Start()
    {
        if (EditorResourceMode && EditorLanguage != Language.Unspecified)
            ServiceHost.Require<LocalizationComponent>().Language = EditorLanguage;
    }
}
