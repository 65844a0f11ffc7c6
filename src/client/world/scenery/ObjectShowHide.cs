/*
 * Counts time in the current phase and flips the object once the phase's length is exceeded.
 */
namespace Lanternmarch.Client;

/// <summary>Blinks an object. A phase of no length lasts for ever.</summary>
public sealed class ObjectShowHide : Behaviour
{
    public GameObject TargetObject = null!;
    public float HideTime = 1f;
    public float ShowTime = 1f;
    public bool show;

    private float tickTime;

    protected override void Start() => TargetObject.SetActive(show);

    protected override void Update()
    {
        var duration = show ? ShowTime : HideTime;
        // A length of 0 returns before any time is added, so the phase never runs out.
        if (duration == 0 || (tickTime += Time.DeltaTime) <= duration)
            return;

        tickTime = 0;
        show = !show;
        TargetObject.SetActive(show);
    }
}
