namespace Lanternmarch.Client;

/// <summary>Times the loop stages that one hit object or dash emits.</summary>
internal struct LoopClock
{
    private float loopDelayTime;
    private float curloopEmitTime;

    public bool IsDue(BaseSkill stage, float seconds)
    {
        var interval = stage.LoopEmitTime;
        if (
            interval <= 0
            || (loopDelayTime += seconds) < stage.Wrap.loopTriggerDelayTime
            || (curloopEmitTime += seconds) < interval
        )
            return false;

        curloopEmitTime -= interval;
        return true;
    }
}
