namespace Lanternmarch.Client;

/// <summary>One floating tip: it flies in, rests and fades, whatever the game's time scale.</summary>
public sealed class TipsPrefab : ComponentBase
{
    private const float FlightSeconds = 0.8f;
    private const float FadeSeconds = 1;

    public Text content = null!;
    public Image bg = null!;

    /// <summary>Seconds at rest.</summary>
    public float Inter = 1;

    private Tween? _life;

    public void InitInfo(
        string text,
        GameObjectPoolComponent.Pool pool,
        Transform startroot,
        Transform endroot,
        bool language
    )
    {
        content.Color = bg.Color = Color.White;
        content.SetTextEx(language ? Utils.Text.GetLanguageText(text) : text);
        Transform.Position = startroot.Position;
        _life = Tween
            .Sequence()
            .Append(Transform.TweenMove(endroot.Position, FlightSeconds))
            .Join(Transform.TweenScale(Vector3.One, FlightSeconds).SetEase(Ease.OutExpo))
            .AppendInterval(Inter)
            .Append(content.TweenAlpha(0, FadeSeconds))
            .Join(bg.TweenAlpha(0, FadeSeconds))
            .SetUnscaled()
            .OnComplete(() => pool.Push(GameObject));
    }

    protected override void CpnAwake() => Transform.LocalScale = Vector3.Zero;

    protected override void CpnDestroy() => _life?.Kill();
}
