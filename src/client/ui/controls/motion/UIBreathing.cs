namespace Lanternmarch.Client;

/// <summary>Fades in step with its swelling.</summary>
public abstract class UIBreathing : UIScaleAnimation
{
    /// <summary>The alpha at the smallest size.</summary>
    public float hideAlpha = 0.5f;

    private Color orignColor;

    protected abstract Text Label { get; }

    protected override void Start()
    {
        orignColor = Label.Color.WithAlpha(0f);
        Paint(orignColor);
    }

    protected override void Update()
    {
        base.Update();
        Paint(orignColor.WithAlpha(Mathf.Lerp(hideAlpha, 1f, Phase)));
    }

    protected virtual void Paint(Color color) => Label.Color = color;
}

public sealed class UITextBreathing : UIBreathing
{
    public Text text = null!;

    protected override Text Label => text;
}

/// <summary>The button's picture takes the colour of its text.</summary>
public sealed class UIButtonBreathing : UIBreathing
{
    public Image buttonImg = null!;
    public Text buttonTxt = null!;

    protected override Text Label => buttonTxt;

    protected override void Paint(Color color)
    {
        base.Paint(color);
        buttonImg.Color = color;
    }
}
