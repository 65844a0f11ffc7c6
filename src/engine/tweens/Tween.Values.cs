/*
 * Creates the tweens that carry values. Overloads with a fixed start wrap it in a getter and pass
 * it to those that take one. Both private classes store the start in Begin, which Seek calls once
 * before the first Show, so a restarted tween reuses that start instead of reading it again.
 */
namespace Lanternmarch.Engine;

public abstract partial class Tween
{
    /// <summary>
    /// Ease that both private classes start with; SetEase replaces it.
    /// </summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>
    /// The start is fixed at the call. No target is set here, so the caller must add one if the
    /// tween should die with an object or be found by KillAll.
    /// </summary>
    public static Tween To(float from, float to, float seconds, Action<float> set) => To(() => from, set, to, seconds);

    public static Tween To(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        To(() => from, set, to, seconds);

    public static Tween To(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        To(() => from, set, to, seconds);

    public static Tween To(Color from, Color to, float seconds, Action<Color> set) => To(() => from, set, to, seconds);

    /// <summary>The start value is read when the tween begins, after its delay.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(get, set, to, seconds, Mathf.LerpUnclamped);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(get, set, to, seconds, Vector2.LerpUnclamped);

    /// <summary>
    /// Unclamped, because an ease may overshoot and incremental loops add the pass number to the
    /// progress: from 0 to 10, a progress of 1.1 has to give 11.
    /// </summary>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(get, set, to, seconds, Vector3.LerpUnclamped);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new ValueTween<Color>(get, set, to, seconds, Color.LerpUnclamped);

    /// <summary>A tween of any shape: <paramref name="show"/> gets the start value and the eased progress.</summary>
    public static Tween Shape<T>(Func<T> get, float seconds, Action<T, float> show) =>
        new ShapeTween<T>(get, seconds, show);

    /// <summary>Calls back after some seconds, unless killed.</summary>
    public static Tween Delay(float seconds, Action? callback) =>
        new Sequence().AppendInterval(seconds).OnComplete(callback);

    public static Sequence Sequence() => new();

    private sealed class ValueTween<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp)
        : Tween(seconds, DefaultEase)
    {
        private T _from = default!;

        private protected override void Begin() => _from = get();

        /// <summary>
        /// At exactly 1 the end value itself is written, so rounding in the interpolation cannot
        /// leave it slightly off.
        /// </summary>
        private protected override void Show(float progress, bool notify) =>
            set(progress == 1f ? to : lerp(_from, to, progress));
    }

    private sealed class ShapeTween<T>(Func<T> get, float seconds, Action<T, float> show) : Tween(seconds, DefaultEase)
    {
        private T _from = default!;

        private protected override void Begin() => _from = get();

        /// <summary>
        /// Progress is passed on as it comes, so the callback must cope with values below 0 or
        /// above 1.
        /// </summary>
        private protected override void Show(float progress, bool notify) => show(_from, progress);
    }
}
