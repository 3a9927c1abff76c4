using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>
/// Small effects such as flames, smoke and sparks: particles thrown out along the object's forward axis (or a
/// burst's own direction) within a cone, simulated on game time in a fixed pool. When the pool is full, new
/// particles are dropped; nothing is allocated once the pool is made.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _owed;

    /// <summary>Whether particles are emitted at <see cref="Rate"/>; live ones finish either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles emitted per game second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Game seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Size in world units at birth.</summary>
    public float StartSize { get; set; } = 0.3f;

    /// <summary>Size in world units at the end of life.</summary>
    public float EndSize { get; set; } = 0.8f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Speed at birth, units per second.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Share of <see cref="Speed"/>, 0 to 1, that each particle may be born without, at random.</summary>
    public float SpeedSpread { get; set; }

    /// <summary>How the backend draws each particle.</summary>
    public ParticleLook Look { get; set; } = ParticleLook.Puff;

    /// <summary>Half-angle in degrees of the cone around forward that particles leave in; 0 is straight ahead.</summary>
    public float Spread { get; set; } = 15f;

    /// <summary>Constant acceleration in the particles' space, e.g. smoke rising.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>
    /// Where the particles' random draws come from; none (the default) takes them from the world's, which keeps an
    /// emitter that also runs headless in step with a seeded run. An effect played only while the world is drawn
    /// needs its own, so the game's draws stay the same whether anything is drawn or not.
    /// </summary>
    public Random? RandomSource { get; set; }

    /// <summary>Whether particles stay behind in the world or travel with the emitter.</summary>
    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    /// <summary>Most particles alive at once; setting it clears the pool.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "An emitter needs room for at least one particle");
            _particles = new Particle[value];
            Clear();
        }
    }

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting at the rate.</summary>
    public void Play() => Emitting = true;

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => Emitting = false;

    /// <summary>Emits a number of particles at once, as many as the pool has room for.</summary>
    public void Burst(int count)
    {
        var local = Space == ParticleSpace.Local;
        Emit(count, local ? Vector3.Zero : Transform.Position, local ? Quaternion.Identity : Transform.Rotation);
    }

    /// <summary>
    /// Emits a number of particles at once from a point of the particles' space, thrown around a direction
    /// instead of the object's forward: a burst where two things met rather than where the emitter sits.
    /// </summary>
    public void Burst(int count, Vector3 origin, Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) throw new ArgumentException("A burst needs a direction to throw along", nameof(direction));
        Emit(count, origin, RotationFromForward(Vector3.Normalize(direction)));
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _count = 0;
        _owed = 0f;
    }

    /// <summary>A particle's position in world space, whichever space it lives in.</summary>
    public Vector3 ToWorld(in Particle particle) =>
        Space == ParticleSpace.Local ? Vector3.Transform(particle.Position, Transform.LocalToWorld) : particle.Position;

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Visibility.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        World.Visibility.Remove(this);
        Clear();
    }

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        var seconds = World.Clock.FrameDelta;
        Advance(seconds);
        if (!Emitting || Rate <= 0f) return;
        _owed += Rate * seconds;
        var due = (int)_owed;
        _owed -= due;
        Burst(due);
    }

    private void Advance(float seconds)
    {
        var velocityChange = Acceleration * seconds;
        for (var i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                // Swap the last live particle into the hole and look at this slot again.
                particle = _particles[--_count];
                i--;
                continue;
            }
            particle.Velocity += velocityChange;
            particle.Position += particle.Velocity * seconds;
            Shade(ref particle);
        }
    }

    private void Emit(int count, Vector3 origin, Quaternion rotation)
    {
        count = Math.Min(count, _particles.Length - _count);
        if (count <= 0) return;
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref _particles[_count++];
            particle.Position = origin;
            particle.Velocity = Vector3.Transform(RandomDirectionInCone(), rotation) * RandomSpeed();
            particle.Age = 0f;
            particle.Lifetime = Lifetime;
            Shade(ref particle);
        }
    }

    // Without a spread no draw is made, so emitters that never vary leave the world's random sequence alone.
    private float RandomSpeed() => SpeedSpread > 0f ? Speed * (1f - Math.Clamp(SpeedSpread, 0f, 1f) * Draws.NextSingle()) : Speed;

    private Random Draws => RandomSource ?? World.Random;

    /// <summary>The shortest turn that takes +z onto a unit direction.</summary>
    private static Quaternion RotationFromForward(Vector3 direction)
    {
        var dot = direction.Z;
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var axis = Vector3.Cross(Vector3.UnitZ, direction);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    private Vector3 RandomDirectionInCone()
    {
        // Uniform over the cap of the unit sphere around +z.
        var random = Draws;
        var cosSpread = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * (MathF.PI / 180f));
        var cosTheta = 1f - random.NextSingle() * (1f - cosSpread);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = random.NextSingle() * MathF.Tau;
        return new Vector3(MathF.Cos(phi) * sinTheta, MathF.Sin(phi) * sinTheta, cosTheta);
    }

    private void Shade(ref Particle particle)
    {
        var t = particle.Lifetime > 0f ? particle.Age / particle.Lifetime : 1f;
        particle.Size = StartSize + (EndSize - StartSize) * t;
        particle.Color = Color.Lerp(StartColor, EndColor, t);
    }
}
