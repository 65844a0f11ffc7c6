/*
 * Gives the entities of a place a common parent and a static way to reach it. AddEntity loads
 * through the data loader with this scene as parent, unless the caller names another. RemoveEntity
 * ignores an id that the entity component does not know.
 */
namespace ClientFramework;

/// <summary>The entity that a place's other entities hang under.</summary>
public abstract class SceneBase : EntityBase
{
    /// <summary>The scene shown last.</summary>
    public static SceneBase? Instance { get; private set; }

    public abstract Camera? SceneLogicCamera();

    public virtual long AddEntity(
        string prefabEntityPath,
        object? userData,
        Action<EntityBase, object?>? callback,
        EntityBase? parent = null,
        string groupName = FrameworkLoaderComponent.DefaultGroup
    ) =>
        ClientEntry.DataLoader.AddEntity(
            prefabEntityPath,
            userData,
            callback,
            parent == null ? this : parent,
            groupName
        );

    public void RemoveEntity(long entityId)
    {
        if (ClientEntry.Entity.HasEntity((int)entityId))
            ClientEntry.Entity.HideEntity((int)entityId);
    }

    protected override void OnShow(object? userData)
    {
        // Set before the base call, so that whatever runs in it already finds this scene. Hiding
        // does not clear it.
        Instance = this;
        base.OnShow(userData);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        // Entities still loading would otherwise turn up after their scene is hidden.
        if (!isShutdown)
            ClientEntry.Entity.HideAllLoadingEntities();
    }
}
