namespace Lanternmarch.Client;

/// <summary>Passes a child collider's contacts on to its effect.</summary>
public sealed class SubCollisionEvent : GameComponent, ITriggerEnter2D, ITriggerStay2D
{
    public Effect? parentEff;

    /// <summary>The least seconds between two entries that are passed on.</summary>
    public float TriggerIntervalTime;

    private float curTriggerTime;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (TriggerIntervalTime > 0 && curTriggerTime > 0 && Time.Now <= curTriggerTime + TriggerIntervalTime)
            return;

        curTriggerTime = Time.Now;
        parentEff?.SubTriggerEnter2D(other);
    }

    public void OnTriggerStay2D(Collider2D other) => parentEff?.SubTriggerStay2D(other);
}
