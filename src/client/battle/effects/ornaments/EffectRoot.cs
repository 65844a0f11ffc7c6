namespace Lanternmarch.Client;

/// <summary>Restarts its particles each time a pooled effect is used again.</summary>
public sealed class EffectRoot : Behaviour
{
    public List<ParticleEmitter> particles = [];

    protected override void OnEnable()
    {
        foreach (var emitter in particles)
        {
            if (emitter != null)
                emitter.Play();
        }
    }
}

/// <summary>Marks an object as short-lived; it does nothing by itself.</summary>
public sealed class AutoDestory : GameComponent;
