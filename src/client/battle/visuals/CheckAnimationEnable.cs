/*
 * Switches a rig player and a scene tween below this object on or off by their distance from the
 * camera.
 */
namespace Lanternmarch.Client;

/// <summary>Stills a decoration while it is far from the camera. It looks every few seconds.</summary>
public sealed class CheckAnimationEnable : Behaviour
{
    public float checkDis = 20;

    private RigPlayer? spineAnimation;
    private SceneTweenObject? tweenObject;
    private float checkTime;
    private float tick;

    protected override void Start()
    {
        // A random period of 3 to 5 seconds spreads the checks of many decorations over different
        // frames.
        checkTime = Rng.Range(3, 5);
        spineAnimation = GetComponentInChildren<RigPlayer>();
        tweenObject = GetComponentInChildren<SceneTweenObject>();
    }

    protected override void LateUpdate()
    {
        if (spineAnimation == null || (tick += Time.DeltaTime) < checkTime)
            return;
        // Taken off before the camera is looked up, so a missing camera costs a whole period, not
        // a retry every frame.
        tick -= checkTime;
        if (Battle.LogicCamera is not { } camera)
            return;

        var near = Vector2.Distance(Transform.Position2D, camera.CameraPostion) < checkDis;
        spineAnimation.Enabled = near;
        tweenObject?.Enabled = near;
    }
}
