namespace Lanternmarch.Engine;

/// <summary>A tween of its own object that a template sets up: a bob, a pulse, a spin, a fade-in.</summary>
public sealed class TweenPlayer : Behaviour
{
    public AnimatedProperty Property = AnimatedProperty.Scale;
    public float From;
    public float To = 1f;

    /// <summary>Whether both values are added to the one that the object had when it first played.</summary>
    public bool Relative;
    public float Duration = 1f;
    public float Delay;
    public Ease Ease = Ease.InOutSine;

    /// <summary>Passes in all; -1 is for ever.</summary>
    public int Loops = 1;
    public LoopType LoopType = LoopType.Yoyo;
    public bool Unscaled = true;
    public bool PlayOnEnable = true;
    public readonly Signal OnComplete = new();

    private Tween? _tween;
    private float? _rest;
    private float _playedFrom;

    // Made once: pooled effects play their tweens each time they come out of the pool.
    private Func<float>? _start;
    private Action<float>? _show;
    private Action? _complete;

    public void Play()
    {
        Stop();
        _rest ??= Relative ? Property.Read(GameObject) : 0f;
        _playedFrom = From;
        Show(From);
        _tween = Tween
            .To(_start ??= () => _playedFrom, _show ??= Show, To, Duration)
            .SetDelay(Delay)
            .SetEase(Ease)
            .SetLoops(Loops, LoopType)
            .SetUnscaled(Unscaled)
            .SetTarget(this)
            .OnComplete(_complete ??= OnComplete.Invoke);
    }

    public void Stop() => _tween?.Kill();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Show(float value) => Property.Write(GameObject, _rest.GetValueOrDefault() + value);
}
