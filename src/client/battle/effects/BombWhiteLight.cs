/*
 * Fades a white image in and out again in unscaled time, so the flash plays even while the game is
 * paused.
 */
namespace Lanternmarch.Client;

/// <summary>A white flash over the whole screen.</summary>
public sealed class BombWhiteLight : GameComponent
{
    public float fadeTime = 0.35f;
    public Image image = null!;

    public void Bomb()
    {
        Show();
        // A second flash restarts cleanly instead of competing with the first.
        image.KillTweens();
        image.Color = Color.White.WithAlpha(0);
        image.TweenColor(Color.White, fadeTime).SetUnscaled().OnComplete(() => Resume(Color.White.WithAlpha(0)));
    }

    public void Resume(Color color) => image.TweenColor(color, fadeTime).SetUnscaled().OnComplete(Hide);
}
