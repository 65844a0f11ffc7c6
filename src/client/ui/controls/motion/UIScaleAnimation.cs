namespace Lanternmarch.Client;

/// <summary>Lets its object swell and shrink, on unscaled time.</summary>
public class UIScaleAnimation : Behaviour
{
    public float maxSize = 1.05f;
    public float minSize = 0.95f;

    /// <summary>How much of the swing from one size to the other it makes in a second.</summary>
    public float speed = 1.5f;

    private float t;
    private bool add = true;

    public float CurSize { get; private set; } = 1f;

    /// <summary>0 at the smallest, 1 at the largest.</summary>
    protected float Phase => Mathf.Clamp01(t);

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime * (add ? speed : -speed);
        if (t is >= 1f or <= 0f)
            add = t <= 0f;
        CurSize = Mathf.Lerp(minSize, maxSize, Phase);
        Transform.LocalScale = new Vector3(CurSize, CurSize, 1f);
    }
}
