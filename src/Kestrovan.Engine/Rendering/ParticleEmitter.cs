using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

/// <summary>
/// Makes and moves particles on scaled time (so slow motion slows them), headless like the
/// rest of the engine; the desktop draws them as camera-facing sprites. Particles live in
/// world space: moving the emitter leaves the ones already made behind.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const float GravityAcceleration = 9.81f;

    private RenderSet? set;
    private Particle[] particles = Array.Empty<Particle>();
    private SeededRandom random = new(1);
    private float owed;
    private float playedFor;
    private bool hasPlayed;
    private float sincePlay;

    public ParticleEmitter() { }

    public ParticleEmitter(ParticleSettings settings) => Settings = settings;

    public ParticleSettings Settings { get; set; } = ParticleSettings.Sparks;

    /// <summary>Play as soon as the emitter starts.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Seconds after which it plays again, over and over (a sparking wire); 0 plays once.</summary>
    public float Repeat { get; set; }

    /// <summary>Remove the object once it has played and its last particle has died.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Whether a continuous emitter is making particles now.</summary>
    public bool IsEmitting { get; private set; }

    public int AliveCount { get; private set; }

    /// <summary>The live particles (the first <see cref="AliveCount"/> of the pool).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, AliveCount);

    /// <summary>Playing: emitting, or with particles still alive.</summary>
    public bool IsPlaying => IsEmitting || AliveCount > 0;

    /// <summary>The burst comes now, and a continuous emitter starts making particles.</summary>
    public void Play()
    {
        EnsurePool();
        hasPlayed = true;
        Emit(Settings.Burst);
        IsEmitting = Settings.Continuous;
        playedFor = 0f;
        sincePlay = 0f;
        owed = 0f;
    }

    /// <summary>No more particles are made; the live ones run out.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => AliveCount = 0;

    /// <summary>Makes <paramref name="count"/> particles now; when the pool is full the oldest make way.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var s = Settings;
        var origin = Transform.Position;
        var axis = s.Direction switch
        {
            ParticleDirection.Up => Vector3.UnitY,
            ParticleDirection.Forward => Transform.Forward,
            _ => Vector3.UnitY,
        };
        float spread = s.Direction == ParticleDirection.Sphere ? 180f : Math.Clamp(s.Spread, 0f, 180f);
        for (int n = 0; n < count; n++)
        {
            if (AliveCount == particles.Length) RemoveAt(Oldest());
            ref var p = ref particles[AliveCount++];
            var dir = RandomInCone(axis, spread);
            p.Position = origin + (s.Radius > 0 ? RandomInCone(Vector3.UnitY, 180f) * (s.Radius * Next()) : Vector3.Zero);
            p.Velocity = dir * Range(s.SpeedMin, s.SpeedMax);
            p.Age = 0f;
            p.Lifetime = MathF.Max(Range(s.LifetimeMin, s.LifetimeMax), 1e-3f);
        }
    }

    /// <summary>The size and colour of a particle at its point of life.</summary>
    public float SizeAt(float life) => Settings.SizeStart + (Settings.SizeEnd - Settings.SizeStart) * life;

    public Colour ColourAt(float life) => Colour.Lerp(Settings.ColourStart, Settings.ColourEnd, life);

    protected internal override void OnEnabled()
    {
        set = RenderSet.Of(World);
        set.Add(this);
    }

    protected internal override void OnDisabled() => set?.Remove(this);

    protected internal override void OnStart()
    {
        random = World.Random.Stream(Object.Name);
        if (PlayOnStart) Play();
    }

    protected internal override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        Step(dt);
        sincePlay += dt;
        if (Repeat > 0f && hasPlayed && sincePlay >= Repeat) Play();
        if (DestroyWhenDone && hasPlayed && !IsPlaying) World.Destroy(Object);
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        var s = Settings;
        if (IsEmitting)
        {
            playedFor += dt;
            owed += s.Rate * dt * QualityProfile.Of(World).ParticleDensity;
            int due = (int)owed;
            owed -= due;
            if (due > 0) Emit(due);
            if (s.Duration > 0f && playedFor >= s.Duration) IsEmitting = false;
        }
        var gravity = new Vector3(0, -GravityAcceleration * s.Gravity, 0);
        float keep = MathF.Max(0f, 1f - s.Drag * dt);
        for (int i = 0; i < AliveCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                RemoveAt(i--);
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
        }
    }

    private void EnsurePool()
    {
        int size = Math.Max(1, Settings.MaxParticles);
        if (particles.Length == size) return;
        var fresh = new Particle[size];
        AliveCount = Math.Min(AliveCount, size);
        Array.Copy(particles, fresh, Math.Min(particles.Length, AliveCount));
        particles = fresh;
    }

    private void RemoveAt(int i) => particles[i] = particles[--AliveCount];

    private int Oldest()
    {
        int oldest = 0;
        for (int i = 1; i < AliveCount; i++)
            if (particles[i].Life > particles[oldest].Life) oldest = i;
        return oldest;
    }

    private float Next() => random.Value();

    private float Range(float min, float max) => min + (max - min) * Next();

    // A direction within a cone of the given half-angle about the axis, spread evenly over its area.
    private Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        float cosMax = MathF.Cos(halfAngleDegrees * Angles.Deg2Rad);
        float z = 1f - Next() * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float phi = MathF.Tau * Next();
        var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return u * local.X + v * local.Y + axis * local.Z;
    }
}
