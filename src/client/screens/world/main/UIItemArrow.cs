namespace Lanternmarch.Client;

/// <summary>Gives an arrow to each thing on the map that asks for one.</summary>
public sealed class UIItemArrow : GameComponent
{
    public GameObject arrowPrefab = null!;

    private GameObjectPoolComponent.Pool pool = null!;

    public void OnDropItemArrowAddEvent(Transform? _target, ArrowItem.IconType _type)
    {
        if (!IsDestroyed && _target != null && _target.GameObject.ActiveInHierarchy)
            pool.Get(Transform)?.GetComponent<ArrowItem>()?.InitArrow(_target.GameObject, pool, _type);
    }

    /// <summary>Points the way to the place of a goal that the strip has shown, wearing the goal's icon.</summary>
    public void OnTaskPlaceEvent(Transform _place, DRTask _task)
    {
        if (!IsDestroyed && pool.Get(Transform)?.GetComponent<ArrowItem>() is { } arrow)
            arrow.PointToGoal(_place.GameObject, pool, _task);
    }

    protected override void Awake()
    {
        pool = ClientEntry.GameObjectPool.CreatePool(arrowPrefab, Transform);
        Battle.Instance?.OnDropItemArrowAddEvent = OnDropItemArrowAddEvent;
        Battle.Instance?.OnTaskPlaceEvent = OnTaskPlaceEvent;
    }
}
