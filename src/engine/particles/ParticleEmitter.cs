using System.Runtime.InteropServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

/// <summary>A number drawn afresh for each particle. A template writes <c>[min, max]</c> or one number.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    internal float Pick(Random random) => Mathf.Lerp(Min, Max, random.NextSingle());
}

public enum EmitterShape
{
    Disc,
    Ring,
    Box,
}

/// <summary>Sparks, smoke, motes and the like. Times are seconds and angles degrees.</summary>
public sealed class ParticleEmitter : EffectRenderer
{
    private const float PrewarmStep = 0.05f;

    // Not the game's random source: how an effect looks must not change what happens.
    private static readonly Random Chance = new(1);

    /// <summary>How long one round of emission lasts. Pooled effects take it as their lifetime.</summary>
    public float Duration = 1f;
    public float Delay;
    public bool Loop;
    public bool PlayOnEnable = true;

    /// <summary>Starts as if it had been running for a particle's lifetime.</summary>
    public bool Prewarm;

    /// <summary>Particles at the start of each round.</summary>
    public int Burst;

    /// <summary>Particles per second.</summary>
    public float Rate;
    public int MaxParticles = 200;

    public EmitterShape Shape;

    /// <summary>Full width and height of where particles are born.</summary>
    public Vector2 ShapeSize;
    public float Direction = 90f;

    /// <summary>The whole width of the fan round <see cref="Direction"/>.</summary>
    public float Spread = 360f;

    /// <summary>Particles fly away from the shape's centre instead; towards it at a negative speed.</summary>
    public bool Radial;

    public FloatRange Lifetime = new(1f, 1f);
    public FloatRange Speed = new(1f, 1f);

    /// <summary>The width of a particle; its height follows the picture.</summary>
    public FloatRange Size = new(0.2f, 0.2f);
    public FloatRange Angle;
    public FloatRange Spin;

    /// <summary>Turns the picture's right-hand side to where the particle flies.</summary>
    public bool FaceVelocity;
    public Vector2 Gravity;
    public float Drag;

    public Color StartColor = Color.White;

    /// <summary>Factors of the colour, spread evenly over a particle's life.</summary>
    public Color[] ColorOverLife = [];
    public float[] SizeOverLife = [];

    /// <summary>Factors of the opacity, spread evenly over a particle's life.</summary>
    public float[] AlphaOverLife = [1f, 1f, 0f];

    /// <summary>Particles stay behind when the emitter moves.</summary>
    public bool WorldSpace;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;
    private bool _burstDue;
    private bool _prewarmDue;

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || Count > 0;
    public int Count => _particles.Count;

    /// <summary>Starts a round, unless one is running. Particles come with the frame's end, once the object is in place.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;

        IsEmitting = true;
        _time = -Delay;
        _owed = 0f;
        _burstDue = true;
        _prewarmDue = Prewarm;
    }

    /// <summary>Stops emitting; the particles live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count && Count < MaxParticles; i++)
            _particles.Add(Bear());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void LateUpdate()
    {
        for (var warmed = 0f; _prewarmDue && warmed < Lifetime.Max; warmed += PrewarmStep)
            Advance(PrewarmStep);
        _prewarmDue = false;
        Advance(DeltaTime);
    }

    private protected override void Draw(DrawList list, Color tint)
    {
        var sprite = Sprite ?? Sprite.White;
        var area = Sprite.RectAround(sprite.Pivot, sprite.Size / sprite.Size.X);
        var own = Transform.LocalToWorld;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var age = particle.Age / particle.Lifetime;
            var color = particle.Color * Ramp.At(ColorOverLife, age) * tint;
            color.A *= Ramp.At(AlphaOverLife, age);
            var angle = particle.Angle + (FaceVelocity ? particle.Velocity.Heading : 0f);
            var axis = Vector2.FromHeading(angle) * (particle.Size * Ramp.At(SizeOverLife, age));
            var placement = new Matrix3x2(axis.X, axis.Y, -axis.Y, axis.X, particle.Position.X, particle.Position.Y);
            list.DrawSprite(sprite, WorldSpace ? placement : placement * own, area, color, Paint);
        }
    }

    private void Advance(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) / (1f + Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
                particles[kept++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, kept);
        if (IsEmitting)
            EmitFor(seconds);
    }

    private void EmitFor(float seconds)
    {
        _time += seconds;
        if (_time < 0f)
            return;

        _owed += Rate * seconds + (_burstDue ? Burst : 0);
        Emit((int)_owed);
        _owed %= 1f;
        _burstDue = _time >= Duration;
        if (!_burstDue)
            return;

        _time -= Duration;
        IsEmitting = Loop;
    }

    private Particle Bear()
    {
        var outwards = Vector2.FromHeading(360f * Chance.NextSingle());
        var spot = Shape switch
        {
            EmitterShape.Disc => outwards * MathF.Sqrt(Chance.NextSingle()),
            EmitterShape.Ring => outwards,
            _ => new Vector2(Chance.NextSingle(), Chance.NextSingle()) * 2f - Vector2.One,
        };
        var heading = Radial ? spot : Vector2.FromHeading(Direction + Spread * (Chance.NextSingle() - 0.5f));
        var position = Vector2.Scale(spot, ShapeSize / 2f);
        var velocity = heading.Normalized * Speed.Pick(Chance);
        var size = Size.Pick(Chance);
        if (WorldSpace)
        {
            var matrix = Transform.LocalToWorld;
            position = Transform.Apply(matrix, position);
            velocity = Transform.Apply(matrix with { M31 = 0f, M32 = 0f }, velocity);
            size *= MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        }
        return new Particle(
            position,
            velocity,
            size,
            Angle.Pick(Chance),
            Spin.Pick(Chance),
            MathF.Max(Time.FrameLength, Lifetime.Pick(Chance)),
            StartColor
        );
    }

    private record struct Particle(
        Vector2 Position,
        Vector2 Velocity,
        float Size,
        float Angle,
        float Spin,
        float Lifetime,
        Color Color,
        float Age = 0f
    );
}
