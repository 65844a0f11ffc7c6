namespace Lanternmarch.Client;

/// <summary>Fades its object in each time it is shown, sliding it into place.</summary>
public sealed class UIFadeIn : Behaviour
{
    public float Seconds = 0.18f;

    /// <summary>Where it comes from, relative to its place.</summary>
    public Vector2 From;

    // Where the fade starts: the frame that shows the object already draws it at half strength, so that a page opened
    // late in a frame never shows one frame empty.
    private const float FirstProgress = 0.3f;

    private CanvasGroup _group = null!;

    /// <summary>How far it stands from its place for now, on its way in.</summary>
    public Vector2 Offset => _offset;

    private Vector2 _offset;
    private float _progress;

    protected override void Awake() => _group = GameObject.GetOrAddComponent<CanvasGroup>();

    protected override void OnEnable() => Show(FirstProgress);

    protected override void OnDisable() => Show(1f);

    protected override void Update()
    {
        if (_progress < 1f)
            Show(Mathf.Clamp01(_progress + Time.UnscaledDeltaTime / Seconds));
    }

    private void Show(float progress)
    {
        _progress = progress;
        var remaining = (1f - progress) * (1f - progress);
        _group.Alpha = 1f - remaining;
        RectTransform.AnchoredPosition += From * remaining - _offset;
        _offset = From * remaining;
    }
}
