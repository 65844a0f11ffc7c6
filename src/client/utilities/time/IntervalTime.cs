namespace Lanternmarch.Client;

/// <summary>Lets an action through at most once an interval of scaled game time.</summary>
public sealed class IntervalTime(float interval = 0.25f)
{
    public float Interval = interval;
    private float curTime;

    /// <summary>True while it is too soon; otherwise the call counts as the action.</summary>
    public bool Invalid()
    {
        if (curTime > 0 && Time.Now - curTime <= Interval)
            return true;
        curTime = Time.Now;
        return false;
    }
}
