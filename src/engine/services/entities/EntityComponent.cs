using System.Diagnostics.CodeAnalysis;

namespace Lanternmarch.Engine.Services;

/// <summary>Shows objects from templates under an id, attaches them to one another and updates them.</summary>
public sealed class EntityComponent : ServiceComponent
{
    private readonly Dictionary<int, EntityLogic> _byId = [];
    private readonly List<EntityLogic> _inOrder = [];
    private readonly Dictionary<int, string> _loading = [];

    /// <summary>Shown entities that a pool keeps for later: the update passes them by until they wake.</summary>
    private readonly List<EntityLogic> _resting = [];

    /// <summary>Woken while the update runs, and put back in their place once it is over.</summary>
    private readonly List<EntityLogic> _waking = [];
    private bool _updating;
    private int _shown;
    private int _framesSinceSweep;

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

    /// <summary>
    /// Leaves the entity out of the update while a pool keeps it: it stays shown, and a destroyed one is still hidden
    /// within a second. A crowd's pools keep hundreds, which the update would otherwise visit every frame for nothing.
    /// </summary>
    public void Rest(EntityLogic entity)
    {
        if (!entity.Available || entity.RestingSlot >= 0)
            return;

        entity.RestingSlot = _resting.Count;
        _resting.Add(entity);
    }

    /// <summary>Brings a resting entity back into the update, in the place that its show gave it.</summary>
    public void Wake(EntityLogic entity)
    {
        if (entity.RestingSlot < 0)
            return;

        StopResting(entity);
        if (entity.IsUpdated)
            return;
        if (_updating)
            _waking.Add(entity);
        else
            Enter(entity);
    }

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
        _updating = true;
        for (var index = 0; index < _inOrder.Count; index++)
        {
            var entity = _inOrder[index];
            try
            {
                if (entity.IsDestroyed)
                    Hide(entity, isShutdown: false);
                else if (entity.Available && entity.RestingSlot < 0)
                    entity.OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        _updating = false;

        var kept = 0;
        for (var index = 0; index < _inOrder.Count; index++)
        {
            var entity = _inOrder[index];
            if (!entity.Available || entity.RestingSlot >= 0)
            {
                entity.IsUpdated = false;
                continue;
            }
            if (kept != index)
                _inOrder[kept] = entity;
            kept++;
        }
        _inOrder.RemoveRange(kept, _inOrder.Count - kept);
        foreach (var entity in _waking)
        {
            if (entity.Available && entity.RestingSlot < 0 && !entity.IsUpdated)
                Enter(entity);
        }
        _waking.Clear();
        SweepResting();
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
        entity.Ordinal = _shown++;
        entity.IsUpdated = true;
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
        var all = new List<EntityLogic>(_inOrder);
        foreach (var entity in _resting)
        {
            if (!entity.IsUpdated)
                all.Add(entity);
        }
        all.Sort(static (a, b) => a.Ordinal.CompareTo(b.Ordinal));
        foreach (var entity in all)
            Hide(entity, isShutdown);
    }

    /// <summary>Puts the entity into the update in the order of showing.</summary>
    private void Enter(EntityLogic entity)
    {
        var (low, high) = (0, _inOrder.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_inOrder[middle].Ordinal < entity.Ordinal)
                low = middle + 1;
            else
                high = middle;
        }
        _inOrder.Insert(low, entity);
        entity.IsUpdated = true;
    }

    private void StopResting(EntityLogic entity)
    {
        var slot = entity.RestingSlot;
        var last = _resting[^1];
        _resting[slot] = last;
        last.RestingSlot = slot;
        _resting.RemoveAt(_resting.Count - 1);
        entity.RestingSlot = -1;
    }

    /// <summary>Hides, once a second, the resting entities that were destroyed without a hide, as the update would.</summary>
    private void SweepResting()
    {
        if (++_framesSinceSweep < Time.FramesPerSecond)
            return;

        _framesSinceSweep = 0;
        for (var index = _resting.Count - 1; index >= 0; index--)
        {
            if (index < _resting.Count && _resting[index] is { IsDestroyed: true } entity)
                Hide(entity, isShutdown: false);
        }
    }

    private void Hide(EntityLogic entity, bool isShutdown)
    {
        if (!entity.Available)
            return;

        entity.Available = false;
        if (entity.RestingSlot >= 0)
            StopResting(entity);
        foreach (var child in entity.Attached.ToArray())
            Hide(child, isShutdown);
        Unlink(entity);
        _byId.Remove(entity.Id);
        Log.Guard(() => entity.OnHide(isShutdown, null));
        Log.Guard(entity.OnRecycle);
        Destroy(entity.GameObject);
    }
}
