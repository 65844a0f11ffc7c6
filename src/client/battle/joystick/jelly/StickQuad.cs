/*
 * Draws the flat parts of the jelly stick as textured squares, centred on their transform and
 * sized by the half side that each subclass passes in. Start builds the mesh and hides it,
 * StartController fades it in from clear, and EndController hides it at once. The disc adds only
 * its size; the dot also follows the drag's length and pulses through a tween that runs from Start
 * onwards, whether the dot is shown or not.
 */
namespace Lanternmarch.Client;

/// <summary>A square of the jelly stick that fades in at a press.</summary>
public abstract class StickQuad(float halfSize) : Behaviour
{
    private const float FadeInTime = 0.1f;

    public MeshRenderer Picture = null!;

    private Tween? _fade;

    public void SetVisible(bool isVisible)
    {
        // A fade still running would go on writing its own alpha over the one set here.
        _fade?.Kill();
        SetAlpha(isVisible ? 1 : 0);
    }

    public virtual void StartController()
    {
        Transform.LocalPosition = Vector3.Zero;
        // Ends the fade of an earlier press and clears the square before the new fade starts.
        SetVisible(false);
        _fade = Tween.To(0f, 1f, FadeInTime, SetAlpha).SetEase(Ease.Linear).SetTarget(this);
    }

    public void EndController() => SetVisible(false);

    protected override void Start()
    {
        Picture.Mesh = new Mesh
        {
            Vertices =
            [
                new(-halfSize, halfSize),
                new(halfSize, halfSize),
                new(-halfSize, -halfSize),
                new(halfSize, -halfSize),
            ],
            Uv = [new(0, 1), new(1, 1), new(0, 0), new(1, 0)],
            Triangles = [2, 0, 1, 2, 1, 3],
        };
        SetVisible(false);
    }

    /// <summary>The colour with its alpha replaced.</summary>
    public static Color ColorAlphaChange(Color iColor, float iAlpha) => iColor.WithAlpha(iAlpha);

    private void SetAlpha(float alpha) => Picture.Color = ColorAlphaChange(Color.White, alpha);
}

public sealed class SlimeBackground() : StickQuad(FingerLightSize)
{
    /// <summary>Half the side of the disc.</summary>
    private const float FingerLightSize = 100;
}

/// <summary>The pulsing dot under the finger, which grows with the drag.</summary>
public sealed class FingerLight() : StickQuad(FingerLightSize)
{
    /// <summary>Half the side of the dot.</summary>
    private const float FingerLightSize = 48;

    private const float InitLightScale = 0.01f;
    private const float LargestScale = 2;
    private const float DragPerScale = 150;
    private const float Pulse = 0.125f;
    private const float PulseTime = 0.6f;

    private float mFingerLightScale = InitLightScale;

    public override void StartController()
    {
        mFingerLightScale = InitLightScale;
        base.StartController();
    }

    public void MoveController(float yPos)
    {
        // Cuts the fade-in short: from the first move the dot has full alpha.
        SetVisible(true);
        // The scale grows with the drag up to a limit: 75 gives 0.5, and from 300 on it stays at
        // 2.
        mFingerLightScale = MathF.Min(yPos / DragPerScale, LargestScale);
        Transform.LocalPosition = new Vector3(0, yPos);
    }

    protected override void Start()
    {
        base.Start();
        // Reads the scale field at each step, so a drag changes the size without restarting the
        // tween. At 0.5 the dot swings between 0.375 and 0.625.
        Tween
            .To(-Pulse, Pulse, PulseTime, pulse => Transform.LocalScale = Vector3.One * (mFingerLightScale + pulse))
            .SetEase(Ease.InOutQuad)
            .SetLoops(Tween.Forever, LoopType.Yoyo)
            .SetTarget(this);
    }
}
