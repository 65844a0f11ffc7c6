namespace Lanternmarch.Client;

/// <summary>One floating tip: it flies in, rests and fades, whatever the game's time scale.</summary>
public sealed class TipsPrefab : ComponentBase
{
    private const float FlightSeconds = 0.8f;
    private const float FadeSeconds = 1;
    private const float NudgeSeconds = 0.25f;
    private static readonly Vector3 Nudge = new(0.08f, 0.08f, 0);

    public Text content = null!;
    public Image bg = null!;

    /// <summary>Seconds at rest.</summary>
    public float Inter = 1;

    private Tween? _life;
    private Action _ended = () => { };
    private Vector3 _restsAt;

    /// <summary>The text on show.</summary>
    public string Shown { get; private set; } = "";

    /// <summary>The frame in which it was given last.</summary>
    public int GivenOn { get; private set; }

    /// <param name="from">Where it flies in from, and <paramref name="to"/> where it rests: places of the world.</param>
    public void InitInfo(string text, GameObjectPoolComponent.Pool pool, Vector3 from, Vector3 to)
    {
        Shown = text;
        GivenOn = Time.FrameCount;
        content.SetTextEx(text);
        Transform.Position = from;
        _restsAt = to;
        Live(
            Tween
                .Sequence()
                .Append(Transform.TweenMove(to, FlightSeconds))
                .Join(Transform.TweenScale(Vector3.One, FlightSeconds).SetEase(Ease.OutExpo)),
            () => pool.Push(GameObject)
        );
    }

    /// <summary>
    /// Rests again from now on, in its place, wherever the tip was in its flight or fade, with a nudge so that the
    /// tap that gave it again is seen to have landed; with a text, that text in place of its own.
    /// </summary>
    public void Renew(string? text = null)
    {
        if (text is not null)
        {
            Shown = text;
            content.SetTextEx(text);
        }
        GivenOn = Time.FrameCount;
        _life?.Kill();
        (Transform.Position, Transform.LocalScale) = (_restsAt, Vector3.One);
        Live(Tween.Sequence().Append(Transform.TweenPunchScale(Nudge, NudgeSeconds, 4, 0.5f)), _ended);
    }

    /// <summary>Leaves at once, as at the end of its fade.</summary>
    public void End()
    {
        _life?.Kill();
        _ended();
    }

    private void Live(Sequence flight, Action ended)
    {
        _ended = ended;
        content.Color = bg.Color = Color.White;
        _life = flight
            .AppendInterval(Inter)
            .Append(content.TweenAlpha(0, FadeSeconds))
            .Join(bg.TweenAlpha(0, FadeSeconds))
            .SetUnscaled()
            .OnComplete(ended);
    }

    protected override void CpnAwake() => Transform.LocalScale = Vector3.Zero;

    protected override void CpnDestroy() => _life?.Kill();
}
