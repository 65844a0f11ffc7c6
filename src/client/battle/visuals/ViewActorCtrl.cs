/*
 * Puts an actor to sleep beyond cullDistance and wakes it at or within it, whenever outside code
 * calls UpdateView. While stop is set the actor stays as it last was.
 */
namespace Lanternmarch.Client;

/// <summary>Switches an actor's physics and children off while it is far from the camera.</summary>
public sealed class ViewActorCtrl : Behaviour
{
    public bool stop;
    public float cullDistance = 20;

    private ActorEntity? actor;
    private Collider2D? box;
    private Rigidbody2D? rgbody;
    private AutoFlip? flip;
    private GameObject[] ChildObjects = [];
    private bool IsInit;

    public void UpdateView(float _time)
    {
        if (IsInit && !stop && Battle.LogicCamera is { } camera)
            EnableActor(Vector2.Distance(Transform.Position2D, camera.CameraPostion) <= cullDistance);
    }

    /// <summary>
    /// May be called directly, and then heeds neither stop nor the distance.
    /// </summary>
    public void EnableActor(bool _enable)
    {
        actor?.ActorSleep = !_enable;
        box?.Enabled = _enable;
        flip?.Enabled = _enable;
        rgbody?.Simulated = _enable;
        foreach (var child in ChildObjects)
            Utils.SetObjActive(child, _enable);
    }

    protected override void Start()
    {
        actor = GetComponent<ActorEntity>();
        box = GetComponent<Collider2D>();
        rgbody = GetComponent<Rigidbody2D>();
        flip = GetComponent<AutoFlip>();
        // Only children active at the start are kept, so those hidden on purpose are not shown
        // when the actor comes back into view. Children added later are not switched.
        ChildObjects = [.. Transform.Children.Select(child => child.GameObject).Where(child => child.ActiveSelf)];
        IsInit = true;
    }
}
