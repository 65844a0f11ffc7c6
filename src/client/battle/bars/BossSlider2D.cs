/*
 * Extends the plain bar with reactions to damage. SetState calls CheckValueState, which starts or
 * stops the low-health blink and adds up losses for the jolt, while Loop replaces the timed hiding
 * with a stricter one.
 */
namespace Lanternmarch.Client;

/// <summary>Jolts at every tenth that the boss loses, blinks when it is low, and stays while it is hurt.</summary>
public sealed class BossSlider2D : Slider2D
{
    private const float LowFill = 0.3f;
    private const int Steps = 10;

    public Vector3 scaleVal = new(0.1f, 0.1f, 1);
    public Color toColor = Color.White;

    private float accumulate;
    private float curValue = 1;
    private Tween? tweener;
    private Tween? stepTweener;

    public Transform TF => Transform;

    public override void Loop(float _time)
    {
        // Hides only when a battle exists but no fight is on, the fill is back at 1 and the shown
        // time is over.
        if (
            Battle.Instance is not { FightState: false }
            || !GameObject.ActiveSelf
            || curValue < 1
            || Time.Now <= HideTime
        )
            return;
        SetActive(false);
        ClearTweener();
    }

    public void ClearTweener()
    {
        tweener?.Kill();
        tweener = null;
        // A killed tween leaves the colour wherever it stood, so it is put back.
        bar.Color = Color.White;
    }

    protected override void CheckValueState(float _change, float _curVal)
    {
        curValue = _curVal;
        if (_change >= 0)
            return;

        // The blink runs endlessly, so only one is started; it stops at the first loss that leaves
        // the fill at 0.3 or more.
        if (_curVal < LowFill)
            tweener ??= bar.TweenColor(toColor, 1).SetLoops(Tween.Forever, LoopType.Yoyo);
        else if (tweener != null)
            ClearTweener();

        // The change is negative here, so this adds the loss. With a MaxVal of 1000, losses of 60
        // and 50 reach 110 and trigger a jolt; the extra 10 is dropped.
        accumulate -= _change;
        if (accumulate < MaxVal / Steps)
            return;
        accumulate = 0;
        if (stepTweener is { IsActive: true })
            return;
        stepTweener = TF.TweenPunchScale(scaleVal, 1, 1, 0);
        // Below the low mark the blink already drives the colour, so only the scale jolts.
        if (_curVal >= LowFill)
            stepTweener = bar.TweenColor(toColor, 1).SetLoops(2, LoopType.Yoyo);
    }
}
