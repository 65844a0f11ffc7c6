namespace Lanternmarch.Client;

/// <summary>Draws the eye to a button: it bobs, shakes or plays a clip now and then, and may spin.</summary>
public sealed class BtnAnimation : Behaviour
{
    private const float ShakeAngle = 15;
    private const float ShakeTime = 0.1f;
    private const float SpinSpeed = 60;

    /// <summary>Seconds between two plays; 0 never plays.</summary>
    public float inter;

    /// <summary>Seconds of one bob, and the factor on the spin's speed.</summary>
    public float AniInter = 0.5f;
    public bool IsSpine;
    public bool IsRotating;
    public bool UpAndDown = true;
    public bool IsShake;

    /// <summary>The clip of the object's rig.</summary>
    public string aniStatue = "01";

    /// <summary>Bobs without a pause, and does nothing else.</summary>
    public bool isLoop;
    public float moveDis = 43;

    private RigPlayer? skeleton;
    private float curtime;
    private bool isplay;

    protected override void Awake()
    {
        if (isLoop || !IsSpine)
            return;

        skeleton = GetComponent<RigPlayer>();
        skeleton?.Speed = 0;
        skeleton?.StartingClip = aniStatue;
    }

    // Not on waking: the screen places the button after that.
    protected override void Start()
    {
        if (isLoop)
            Bob().SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    protected override void Update()
    {
        if (isLoop)
            return;

        curtime += Time.DeltaTime;
        if (inter > 0 && curtime >= inter && !isplay)
            Play();
        if (IsRotating)
            Transform.LocalAngle += AniInter * SpinSpeed * Time.DeltaTime;
    }

    private Tween Bob() =>
        Transform.TweenLocalMoveY(Transform.LocalPosition.Y + moveDis, AniInter).SetEase(Ease.Linear);

    private void Play()
    {
        isplay = true;
        var (position, angle) = (Transform.LocalPosition, Transform.LocalAngle);
        if (UpAndDown)
            Bob().OnComplete(() => Rest(() => Transform.LocalPosition = position));
        else if (IsShake)
            Tween
                .Sequence()
                .Append(Transform.TweenRotate(ShakeAngle, ShakeTime))
                .Append(Transform.TweenRotate(-ShakeAngle, ShakeTime))
                .SetLoops(2)
                .SetTarget(Transform)
                .OnComplete(() => Rest(() => Transform.LocalAngle = angle));
        else if (skeleton is { } rig)
        {
            rig.Speed = 1;
            rig.Play(aniStatue, onComplete: () => Rest(() => rig.Speed = 0));
        }
    }

    private void Rest(Action rewind)
    {
        rewind();
        curtime = 0;
        isplay = false;
    }
}
