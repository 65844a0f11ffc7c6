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

    protected override void Awake()
    {
        pool = ClientEntry.GameObjectPool.CreatePool(arrowPrefab, Transform);
        Battle.Instance?.OnDropItemArrowAddEvent = OnDropItemArrowAddEvent;
    }
}
