namespace Lanternmarch.Client;

/// <summary>
/// Names a resource by a table cell. It only describes: its loaders deliver nothing, and
/// <see cref="TableReferenceResourceLoaderComponent"/> does the loading.
/// </summary>
public sealed record DisplayTableResource(
    GameDataRowBase table,
    string tableFieldName,
    DisplayTableResource.ResourceType resType
)
{
    public enum ResourceType
    {
        Sprite,
        Prefab,
    }

    public void LoadSprite(EngineObject owner, Action<Sprite> callback) { }

    public void LoadPrefab(EngineObject owner, Action<GameObject> callback) { }

    public Sprite? LoadSpriteSync() => null;

    public string GetResourceFullPath() => "";
}
