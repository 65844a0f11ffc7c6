/*
 * Adds an offset along one axis to a remembered local position in every LateUpdate. CpnStart picks
 * the phase and notes the position after a second; until then originalPos is null and nothing
 * moves.
 */
namespace Lanternmarch.Client;

/// <summary>Bobs or slides about the place where it stood a second after the start.</summary>
public sealed class SceneTweenObject : ComponentBase
{
    // Any even number is a whole number of swings.
    private const float PhaseWrap = 10f;

    public TweenType tweenType;
    public TweenDir Dir;
    public float speed = 1f;
    public float range = 1f;

    private float tweenValue;
    private Vector3? originalPos;

    public enum TweenType
    {
        PingPong = 0,
        Loop = 1,
    }

    public enum TweenDir
    {
        horizontal = 0,
        vertical = 1,
    }

    protected override void CpnStart()
    {
        // A random phase within one full swing keeps neighbours from bobbing in step.
        tweenValue = tweenType == TweenType.PingPong ? Rng.Range(0f, 2f) : 0f;
        SchedulerTrigger(1f, _ => originalPos = Transform.LocalPosition);
    }

    protected override void LateUpdate()
    {
        if (originalPos is not { } origin)
            return;

        tweenValue += Time.DeltaTime * speed;
        if (tweenType == TweenType.PingPong)
            tweenValue %= PhaseWrap;
        else if (MathF.Abs(tweenValue) > range)
            tweenValue = 0;

        // PingPong follows a sine, one swing per 2 seconds at speed 1. Loop slides evenly and
        // jumps back: with range 3 and speed 1, every 3 seconds.
        var offset = tweenType == TweenType.PingPong ? range * MathF.Sin(tweenValue * MathF.PI) : tweenValue;
        Transform.LocalPosition =
            origin + (Vector3)((Dir == TweenDir.horizontal ? Vector2.Right : Vector2.Up) * offset);
    }
}
