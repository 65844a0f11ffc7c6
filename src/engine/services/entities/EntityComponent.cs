using System.Diagnostics.CodeAnalysis;

namespace Lanternmarch.Engine.Services;

/// <summary>Shows objects from templates under an id, attaches them to one another and updates them.</summary>
public sealed class EntityComponent : ServiceComponent
{
    private readonly Dictionary<int, EntityLogic> _byId = [];
    private readonly List<EntityLogic> _inOrder = [];
    private readonly Dictionary<int, string> _loading = [];

    public int EntityCount => _byId.Count;

    public bool HasEntity(int id) => GetEntity(id) != null;

    public bool IsLoadingEntity(int id) => _loading.ContainsKey(id);

    public bool IsValidEntity([NotNullWhen(true)] EntityLogic? entity) => entity != null && entity.Available;

    public EntityLogic? GetEntity(int id) =>
        _byId.GetValueOrDefault(id) is { IsDestroyed: false } entity ? entity : null;

    /// <summary>
    /// Ends in an <see cref="EntityShownEventArgs"/> or an <see cref="EntityFailedEventArgs"/>; the latter has no
    /// message when the load was cancelled. The logic is added only if the template has none of that type.
    /// </summary>
    public void ShowEntity(int id, Type logicType, string assetName, string groupName, object? userData)
    {
        _loading.Add(id, assetName);
        ServiceHost
            .Require<ResourceComponent>()
            .LoadAsset<GameObject>(
                assetName,
                0,
                template => Show(id, logicType, template, groupName, userData),
                error => EndLoading(id, error)
            );
    }

    public void HideEntity(int id)
    {
        EndLoading(id, "");
        if (_byId.TryGetValue(id, out var entity))
            Hide(entity, isShutdown: false);
    }

    public void HideAllLoadingEntities()
    {
        foreach (var id in _loading.Keys.ToArray())
            EndLoading(id, "");
    }

    public void HideAllLoadedEntities() => HideAll(isShutdown: false);

    /// <summary>The child moves under the parent's object, and is hidden with it.</summary>
    public void AttachEntity(EntityLogic child, EntityLogic parent)
    {
        if (!IsValidEntity(child) || !IsValidEntity(parent) || child == parent)
            return;

        Unlink(child);
        child.AttachedTo = parent;
        parent.Attached.Add(child);
        child.Transform.SetParent(parent.Transform);
    }

    public void DetachEntity(EntityLogic child)
    {
        if (Unlink(child) && IsValidEntity(child))
            child.Transform.SetParent(child.GroupRoot);
    }

    protected override void Update()
    {
        for (var index = 0; index < _inOrder.Count; index++)
        {
            var entity = _inOrder[index];
            try
            {
                if (entity.IsDestroyed)
                    Hide(entity, isShutdown: false);
                else if (entity.Available)
                    entity.OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        _inOrder.RemoveAll(static entity => !entity.Available);
    }

    internal override void Shutdown() => HideAll(isShutdown: true);

    private static bool Unlink(EntityLogic child)
    {
        var parent = child.AttachedTo;
        child.AttachedTo = null;
        return parent?.Attached.Remove(child) == true;
    }

    private void Show(int id, Type logicType, GameObject template, string groupName, object? userData)
    {
        if (!_loading.TryGetValue(id, out var assetName))
            return;
        if (logicType.IsAbstract && template.GetComponent(logicType) == null)
        {
            EndLoading(id, $"the template has no {logicType.Name}");
            return;
        }

        _loading.Remove(id);
        var groupRoot = Transform.Find(groupName) ?? new GameObject(groupName, Transform).Transform;
        var instance = Instantiate(template, groupRoot);
        var entity = (EntityLogic)(instance.GetComponent(logicType) ?? instance.AddComponent(logicType));
        entity.Id = id;
        entity.AssetName = assetName;
        entity.GroupRoot = groupRoot;
        entity.Available = true;
        _byId[id] = entity;
        _inOrder.Add(entity);
        Log.Guard(() => entity.OnInit(userData));
        Log.Guard(() => entity.OnShow(userData));

        var shown = EntityShownEventArgs.Create();
        shown.Entity = entity;
        Fire(shown);
    }

    private void EndLoading(int id, string error)
    {
        if (!_loading.Remove(id, out var assetName))
            return;

        if (error.Length > 0)
            Log.Error($"Cannot show the entity {assetName}: {error}");
        var failed = EntityFailedEventArgs.Create(assetName, error);
        failed.EntityId = id;
        Fire(failed);
    }

    private void HideAll(bool isShutdown)
    {
        foreach (var entity in _inOrder.ToArray())
            Hide(entity, isShutdown);
    }

    private void Hide(EntityLogic entity, bool isShutdown)
    {
        if (!entity.Available)
            return;

        entity.Available = false;
        foreach (var child in entity.Attached.ToArray())
            Hide(child, isShutdown);
        Unlink(entity);
        _byId.Remove(entity.Id);
        Log.Guard(() => entity.OnHide(isShutdown, null));
        Log.Guard(entity.OnRecycle);
        Destroy(entity.GameObject);
    }
}
