/*
 * Runs by its own Update, setting one image each time the frame time has passed, on the sprite
 * renderer if there is one and otherwise on the image. Without loop it halts after the last image
 * until ReStart is called.
 */
namespace Lanternmarch.Client;

/// <summary>Steps a sprite or an image through a list of frames.</summary>
public sealed class SequenceAnimation : Behaviour
{
    public List<Sprite> SequenceImages = [];

    /// <summary>Seconds a frame.</summary>
    public float time = 0.1f;
    public bool loop;
    public SpriteRenderer? sp;
    public Image? image;

    private float curTime;
    private int index;
    private bool stop;
    private Action? _callBack;

    public void ReStart(Action? _call = null)
    {
        stop = false;
        index = 0;
        _callBack = _call;
        SetData(SequenceImages.FirstOrDefault());
    }

    public void SetData(Sprite? sprite)
    {
        if (sp != null)
            SetSpriteRenderer(sprite);
        else
            SetImage(sprite);
    }

    public void SetSpriteRenderer(Sprite? sprite) => sp?.Sprite = sprite;

    public void SetImage(Sprite? sprite)
    {
        image?.Sprite = sprite;
        // Null clears the picture but leaves the size as it was.
        if (sprite != null)
            image?.SetNativeSize();
    }

    protected override void Awake()
    {
        sp ??= GetComponent<SpriteRenderer>();
        image ??= GetComponent<Image>();
    }

    protected override void Update()
    {
        if (stop || SequenceImages.Count == 0)
            return;
        curTime += Time.DeltaTime;
        if (curTime < time)
            return;

        curTime -= time;
        SetData(SequenceImages[index]);
        index = (index + 1) % SequenceImages.Count;
        // The index is back at 0 once the last image has been set, so without loop the callback
        // comes as that image appears, not a frame time later.
        if (index > 0 || loop)
            return;
        stop = true;
        _callBack?.Invoke();
    }
}
