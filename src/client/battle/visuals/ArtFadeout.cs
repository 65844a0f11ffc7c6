namespace Lanternmarch.Client;

/// <summary>Thins an effect out while the player's setting asks for fainter effects.</summary>
public sealed class ArtFadeout : Behaviour
{
    public float fadevalue = 0.5f;
    public List<TrailRenderer> trailRenderers = [];
    public List<ParticleEmitter> particles = [];
    public List<SpriteRenderer> Fadeout_sprite = [];

    private bool effectFadeout;

    protected override void OnEnable()
    {
        if (effectFadeout == ClientEntry.Global.EffectFadeout)
            return;
        effectFadeout = !effectFadeout;
        ChangeArt();
    }

    private void ChangeArt()
    {
        foreach (var sprite in Fadeout_sprite)
            sprite.Color = Changed(sprite.Color);
        foreach (var emitter in particles)
            emitter.StartColor = Changed(emitter.StartColor);
        foreach (var trail in trailRenderers)
        {
            trail.StartColor = Changed(trail.StartColor);
            trail.EndColor = Changed(trail.EndColor);
        }
    }

    // Switching the setting off undoes the fade, or a pooled effect would grow fainter with every change.
    private Color Changed(Color color) =>
        color.WithAlpha(
            effectFadeout ? color.A * fadevalue
            : fadevalue > 0 ? color.A / fadevalue
            : 1
        );
}
