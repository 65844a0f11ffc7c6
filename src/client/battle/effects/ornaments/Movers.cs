/*
 * Moves a transform a little each frame: one component bobs it up and down, one turns it and one
 * pulses its scale, and none depends on another.
 */
namespace Lanternmarch.Client;

public sealed class FloatingEffect : Behaviour
{
    public float amplitude = 0.5f;
    public float speed = 1f;

    private Vector3 localStartPosition;

    protected override void Start() => localStartPosition = Transform.LocalPosition;

    /// <summary>
    /// The offset is added to the stored start, not to the current place, so the bobbing cannot
    /// drift.
    /// </summary>
    protected override void Update() =>
        Transform.LocalPosition = localStartPosition + new Vector3(0f, amplitude * MathF.Sin(Time.Now * speed), 0f);
}

public sealed class RotationObject : GameComponent
{
    public bool clockwise;

    /// <summary>Degrees a second.</summary>
    public float speed = 300f;

    protected override void Update() => Transform.LocalAngle += Time.DeltaTime * (clockwise ? -speed : speed);
}

/// <summary>While <see cref="Anim"/> is on, swells and rests by turns to catch the eye.</summary>
public sealed class ScaleObject : GameComponent
{
    private const float RadiansPerSecond = 10f;

    public bool Anim;
    public Vector3 ToScale = new(1.5f, 1.5f, 1f);
    public Vector3 originSize = Vector3.One;

    private float t;

    /// <summary>
    /// originSize is set as well, because LateUpdate writes it back each frame while Anim is off.
    /// </summary>
    public void SetScale(float size) => Transform.LocalScale = originSize = new Vector3(size, size, 1f);

    public void SetReverseScale(float size) => SetScale(1f / size);

    public void SetScaleTip(bool tip)
    {
        t = 0f;
        Anim = tip;
    }

    protected override void LateUpdate()
    {
        t = Anim ? t + Time.UnscaledDeltaTime * RadiansPerSecond : 0f;
        // The clamp turns the sine's negative half into a rest: at 10 radians a second the object
        // swells and shrinks for about 0.31 seconds, then rests as long at scale one.
        Transform.LocalScale = Anim ? Vector3.Lerp(Vector3.One, ToScale, Mathf.Clamp01(MathF.Sin(t))) : originSize;
    }
}
