namespace Lanternmarch.Client;

/// <summary>Keeps enemies, effects and other entities for reuse. A request is never answered inside the call.</summary>
public sealed class BattleEntityPool : TemplatePool<ActorEntity, BattleEntityPool.CreateParamInfo>
{
    public enum EntityType
    {
        Enemy,
        Weapon,
        Effect,
        BuffEffect,
        LevelEvent,
        ParkourEvent,
        Resource,
        Tower,
    }

    public static int nEnemyActiveNums { get; set; }

    /// <summary>The callback gets null if the template is of another class, and nothing if the parent is gone.</summary>
    public static void Get<T>(string? url, Action<T?> callback, EntityType _type, EntityBase? _parentEntity = null)
        where T : ActorEntity =>
        Enqueue(url, new CreateParamInfo(callback, Typed<T>.Deliver, _type, _parentEntity, null));

    /// <summary>
    /// As <see cref="Get{T}"/>, with what the callback needs handed to it rather than captured: a static callback then
    /// costs nothing per request, as a fight's projectiles want, hundreds of them a second.
    /// </summary>
    public static void Get<T, TState>(
        string? url,
        TState state,
        Action<T?, TState> callback,
        EntityType _type,
        EntityBase? _parentEntity = null
    )
        where T : ActorEntity
        where TState : class =>
        Enqueue(url, new CreateParamInfo(callback, TypedWith<T, TState>.Deliver, _type, _parentEntity, state));

    public static void GetReal(
        string? url,
        Action<ActorEntity> callback,
        EntityType _type,
        EntityBase? _parentEntity = null
    ) => Enqueue(url, new CreateParamInfo(callback, Typed<ActorEntity>.Deliver, _type, _parentEntity, null));

    public static void Release(ActorEntity? go)
    {
        if (go == null || go.poolState)
            return;
        if (go is Enemy enemy)
            Battle.Instance?.RemoveVisibleEnemy(enemy);
        if (go.noPoolEntity)
        {
            Utils.Actor.RemoveScenesEntity(go);
            return;
        }

        go.OnReleasePool();
        go.DetachEntity();

        // One that lies where a take would put it stays there, hidden or on the pools' layer: a crowd's projectiles
        // would otherwise leave and rejoin a parent of hundreds of children at each park and take.
        Park(go, go.PoolReturnRoot && !ReferenceEquals(go.Transform.Parent, Home));

        // Parked, it does nothing in its updates until it is taken again.
        ClientEntry.Entity.Rest(go);
    }

    /// <summary>Where what is taken goes: beside the fight, which outlives its pools.</summary>
    private static Transform? Home => root?.Parent?.Parent;

    // The projectiles still out count themselves off as they go.
    public static void Clear() => Empty(Utils.Actor.RemoveScenesEntity);

    /// <summary>True for whatever is not there to be used: missing, switched off or pooled.</summary>
    public static bool InPool([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] GameObject? target) =>
        target == null || !target.ActiveSelf || target.Layer == Const.Layer.PoolsLayer;

    public static bool InPool([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] IAtkable? target) =>
        target is not Component component || InPool(component.GameObject) || !target.Alive();

    public static bool InPool(Effect? effect) => InPool(effect?.GameObject);

    public static bool InPool(Transform? node) => InPool(node?.GameObject);

    public static bool InPool(IMapActor? actor) => InPool((actor as Component)?.GameObject);

    public static bool IsEnemy(Transform? node) => node != null && IsEnemy(node.GameObject);

    public static bool IsEnemy(GameObject target) => target.Layer == Const.Layer.EnemyLayer;

    protected override void Awake()
    {
        base.Awake();
        nEnemyActiveNums = 0;
    }

    protected override void Serve(string url, CreateParamInfo request)
    {
        if (request._parentEntity is { } parent && !ClientEntry.Entity.IsValidEntity(parent))
            return;
        if (Take(url) is not { } entity)
        {
            CreateObject(url, request);
            return;
        }

        ClientEntry.Entity.Wake(entity);
        entity.SetActive(true);
        entity.AttachEntity(request._parentEntity, true);
        entity.Transform.SetParent(Home, keepWorldPlacement: false);
        entity.OnInitPool();
        request.Deliver(entity);
    }

    private static void CreateObject(string url, CreateParamInfo request)
    {
        Action<string, Action<ActorEntity>, EntityBase?>? load = request._type switch
        {
            EntityType.Enemy => Utils.Actor.LoadEnemy,
            EntityType.Weapon => Utils.Actor.LoadWeaponEffect,
            EntityType.Effect => Utils.Actor.LoadEffect,
            EntityType.BuffEffect => Utils.Actor.LoadBuffEffect,
            EntityType.LevelEvent => Utils.Actor.LoadLevelEvent,
            EntityType.ParkourEvent => Utils.Actor.LoadParkourEvent,
            EntityType.Resource => Utils.Actor.LoadResource,
            EntityType.Tower => Utils.Actor.LoadTower,
            _ => null,
        };
        load?.Invoke(url, Deliver, request._parentEntity);

        void Deliver(ActorEntity entity)
        {
            entity.Name = KeyOf(url);
            entity.OnInitPool();
            entity.AttachEntity(request._parentEntity, false);
            request.Deliver(entity);
        }
    }

    /// <param name="_callBack">An <c>Action</c> of the requested type, which <paramref name="deliver"/> casts back.</param>
    /// <param name="state">What the callback is handed beside the object, if it takes anything.</param>
    public readonly record struct CreateParamInfo(
        Delegate _callBack,
        Action<Delegate, object?, ActorEntity> deliver,
        EntityType _type,
        EntityBase? _parentEntity,
        object? state
    )
    {
        public void Deliver(ActorEntity entity) => deliver(_callBack, state, entity);
    }

    // One for each type, so that a request needs no adapter of its own: the pool serves hundreds a second in a crowd.
    private static class Typed<T>
        where T : ActorEntity
    {
        public static readonly Action<Delegate, object?, ActorEntity> Deliver = static (callback, _, entity) =>
            ((Action<T?>)callback)(entity as T);
    }

    private static class TypedWith<T, TState>
        where T : ActorEntity
        where TState : class
    {
        public static readonly Action<Delegate, object?, ActorEntity> Deliver = static (callback, state, entity) =>
            ((Action<T?, TState>)callback)(entity as T, (TState)state!);
    }
}
