namespace Lanternmarch.Client;

/// <summary>Gives a bubble to each map point that the team comes near.</summary>
public sealed class InteractiveRoot : GameComponent
{
    public GameObject PointInteractivePrefab = null!;

    private GameObjectPoolComponent.Pool pool = null!;

    public void OnNearPoint(InteractiveObject? point)
    {
        if (!IsDestroyed && point != null && point.GameObject.ActiveInHierarchy)
            pool.Get(Transform)?.GetComponent<PointInteracitve>()?.Init(point, pool);
    }

    public void OnClickPointInteractive(GameObject? bubble)
    {
        if (bubble?.GetComponent<PointInteracitve>()?.Target is { IsDestroyed: false } point)
            point.OnClickFunction();
    }

    // Not at the start: a point that calls before then would wait for its bubble for ever.
    protected override void Awake()
    {
        pool = ClientEntry.GameObjectPool.CreatePool(PointInteractivePrefab, Transform);
        Battle.Instance?.OnNearScenePointEvent = OnNearPoint;
    }
}
