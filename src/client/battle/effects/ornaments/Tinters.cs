/*
 * Changes colours over time: one component sweeps an image back and forth between two colours, and
 * the other fades a flash on a renderer's material after a key press.
 */
namespace Lanternmarch.Client;

public sealed class ImageColorPingPong : GameComponent
{
    /// <summary>Sweeps a second, in unscaled time.</summary>
    public float speed = 1f;
    public Color colorFrom;
    public Color colorTo;
    public Image? image;

    private bool forward = true;
    private float T;

    protected override void Update()
    {
        if (image == null)
            return;

        T += Time.UnscaledDeltaTime * speed;
        // T runs from 0 to 1 in both directions and the ends trade places, so each sweep starts
        // from the colour where the last one stopped. At speed 1, there and back takes about two
        // seconds.
        image.Color = forward ? Color.Lerp(colorFrom, colorTo, T) : Color.Lerp(colorTo, colorFrom, T);
        if (T < 1f)
            return;

        T = 0f;
        forward = !forward;
    }
}

/// <summary>A development aid: in developer mode, A flashes the figure.</summary>
public sealed class ObjectColorChange : GameComponent
{
    public Renderer spineAnimRD = null!;
    public Color ToColor = Color.White;

    protected override void Update()
    {
        // The fill drops from 1 to 0 within a second, and SetFill hands each step to the material.
        if (StandaloneGame.DeveloperKeys && Input.GetKeyDown(Key.A))
            AutoKillTweener(Tween.To(1f, 0f, 1f, SetFill));
    }

    private void SetFill(float fill)
    {
        ToColor.A = fill;
        spineAnimRD.Material.SetFloat(Material.FlashAmountProperty, fill);
    }
}
