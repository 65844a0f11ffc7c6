namespace Lanternmarch.Client;

/// <summary>Something that a gate opens.</summary>
public class UnLockObject : GameComponent
{
    /// <param name="_callBack">Runs when it is gone.</param>
    public virtual void UnLock(bool _anim, Action? _callBack) { }
}

/// <summary>Hides a part of the map, and keeps the team out of it.</summary>
public class DenseFog : UnLockObject
{
    private const float FlashSeconds = 1f;
    private const float FadeSeconds = 2f;

    public GameObject TileMap = null!;

    /// <summary>Shown only while the fog lifts.</summary>
    public FogBank? CloudTile;
    public Collider2D? collision;

    public override void UnLock(bool _anim, Action? _callBack)
    {
        if (!_anim)
        {
            OpenWay();
            Vanish(_callBack);
            return;
        }

        Battle.Instance.ScreenLight();
        ClientEntry.Scheduler.SchedulerTrigger(FlashSeconds, this, _ => Fade());
        ClientEntry.Scheduler.SchedulerTrigger(FlashSeconds + FadeSeconds, this, _ => Vanish(_callBack));
    }

    protected override void Start() => collision = GetComponent<Collider2D>();

    private void OpenWay()
    {
        collision?.Enabled = false;
        TileMap.SetActive(false);
    }

    private void Fade()
    {
        OpenWay();
        if (CloudTile is not { } cloud)
            return;

        cloud.SetActive(true);
        AutoKillTweener(Tween.To(1f, 0f, FadeSeconds, alpha => cloud.Color = cloud.Color.WithAlpha(alpha)));
    }

    private void Vanish(Action? callback)
    {
        callback?.Invoke();
        Destroy(GameObject);
    }
}
