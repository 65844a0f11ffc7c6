using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>One floating number: it jolts, rises and fades.</summary>
public sealed class DamageText : GameComponent
{
    private const float PunchTime = 0.55f;
    private const float CritPunchTime = 0.7f;
    internal const float RiseTime = 0.3f;
    internal const float RiseHeight = 0.8f;
    internal const float FadeTime = 0.35f;

    /// <summary>A critical hit's number is drawn this much larger than the others.</summary>
    private const float CritSize = 1.3f;

    /// <summary>Free texts give their size in the units of this default.</summary>
    internal const float InitFontSize = 2;

    public Text dmgTextRefab = null!;
    public SpriteRenderer? SeckillImage;
    public SpriteRenderer? SuperCirtImge;
    public SpriteRenderer? CirtImage;
    public SpriteRenderer? GoldImage;
    public Color Red = Color.Red;
    public Color White = Color.White;
    public Color Yellow = Color.Yellow;
    public Color Green = Color.Green;

    /// <summary>Experience, the colour of the bar that it fills.</summary>
    public Color Sky = Color.Blue;
    public Vector3 scaleVal = new(0.4f, 0.4f, 1);

    // Short numbers are written once; a crowd shows the same ones again and again.
    private static readonly string?[] Written = new string?[1000];

    private SpriteRenderer? _emblem;

    // A number shows every few frames in a crowd, so its usual tweens are made once and played again. They
    // outlive a return to the pool and go with the number itself.
    private Tween? _punch;
    private Tween? _critPunch;
    private Tween? _rise;
    private Tween? _fade;
    private Action<DamageText>? _onFaded;
    private Vector3 _origin;

    public PopTextType textType { get; private set; } = PopTextType.NormalDmg;

    public static string GetDmgContent(int content) =>
        content switch
        {
            >= 0 and < 1000 => Written[content] ??= content.ToString(),
            _ when content < 1000 || Battle.Instance is { GM_DmgFullText: true } => content.ToString(),
            <= 999_499 => $"{Shortened(content, 0.001f)}K",
            <= 999_499_999 => $"{Shortened(content, 0.000001f)}M",
            _ => "999M",
        };

    public static bool IsCritical(PopTextType type) =>
        type is PopTextType.CritDmg or PopTextType.SuperCirtDmg or PopTextType.Seckill;

    public void SetPosition(float x, float y) => Transform.Position = new Vector3(x, y);

    public void Reset() => Transform.LocalScale = Vector3.One;

    public void SetText(
        PopTextType type,
        ActorType actorType,
        int content,
        Action<DamageText> callback,
        float multiple = 0
    )
    {
        textType = type;
        (dmgTextRefab.Color, dmgTextRefab.Value) = type switch
        {
            PopTextType.NormalDmg => (actorType == ActorType.Hero ? Red : White, GetDmgContent(content)),
            PopTextType.CritDmg => (Yellow, GetDmgContent(content)),
            PopTextType.Treatment => (Green, GetDmgContent(content)),
            PopTextType.Gold => (White, $"+{content}"),
            _ => (White, content.ToString()),
        };
        ShowEmblem(
            type switch
            {
                PopTextType.CritDmg => CirtImage,
                PopTextType.SuperCirtDmg => SuperCirtImge,
                PopTextType.Seckill => SeckillImage,
                PopTextType.Gold => GoldImage,
                _ => null,
            }
        );
        dmgTextRefab.Transform.LocalScale = Vector3.One * (IsCritical(type) ? CritSize : 1);
        TextAnimation(type == PopTextType.CritDmg ? CritPunchTime : PunchTime, RiseTime, callback);
    }

    /// <param name="type">A reward's kind gives it the colour of what it fills: gold for what is picked up, sky for experience.</param>
    public void SetText(string content, Action<DamageText> callback, float time, float fontSize, PopTextType type)
    {
        dmgTextRefab.Color = type switch
        {
            PopTextType.Gold => Yellow,
            PopTextType.Experience => Sky,
            _ => White,
        };
        dmgTextRefab.Value = content;
        dmgTextRefab.Transform.LocalScale = Vector3.One * (fontSize / InitFontSize);
        ShowEmblem(null);
        TextAnimation(PunchTime, time, callback);
    }

    private void ShowEmblem(SpriteRenderer? emblem)
    {
        _emblem?.SetActive(false);
        _emblem = emblem;
        _emblem?.SetActive(true);
        SetAlpha(1);
    }

    private void TextAnimation(float punchTime, float riseTime, Action<DamageText> callback)
    {
        Reset();
        _onFaded = callback;
        _origin = Transform.Position;
        if (punchTime == CritPunchTime)
            Replay(ref _critPunch, () => Transform.TweenPunchScale(scaleVal, CritPunchTime, 1, 0));
        else if (punchTime == PunchTime)
            Replay(ref _punch, () => Transform.TweenPunchScale(scaleVal, PunchTime, 1, 0));
        else
            AutoKillTweener(Transform.TweenPunchScale(scaleVal, punchTime, 1, 0));

        if (riseTime == RiseTime)
        {
            Replay(ref _rise, () => Rise(RiseTime));
            Replay(ref _fade, () => Fade(RiseTime));
        }
        else
        {
            AutoKillTweener(Rise(riseTime));
            AutoKillTweener(Fade(riseTime));
        }
    }

    private static void Replay(ref Tween? tween, Func<Tween> make)
    {
        if (tween is { IsActive: true })
            tween.Restart();
        else
            tween = make().SetAutoKill(false);
    }

    private Tween Rise(float seconds) =>
        Tween
            .To(0f, RiseHeight, seconds, lift => Transform.Position = _origin with { Y = _origin.Y + lift })
            .SetTarget(Transform);

    private Tween Fade(float delay) =>
        Tween
            .To(1f, 0f, FadeTime, SetAlpha)
            .SetDelay(delay)
            .SetTarget(Transform)
            .OnComplete(() => _onFaded?.Invoke(this));

    private void SetAlpha(float alpha)
    {
        // Through the tint, which the quads take as they are drawn: the colour would have them made again each frame.
        dmgTextRefab.Tint = Color.White.WithAlpha(alpha);
        _emblem?.Color = Color.White.WithAlpha(alpha);
    }

    // The whole number times the factor, rounded once to single precision and then to the nearest, ties to even: a
    // number past 2^24 is not rounded to single precision first, so 999,499,999 comes to 999.5 and shows as 1000M.
    private static double Shortened(int content, float factor) => Math.Round((double)(float)(content * (double)factor));
}
