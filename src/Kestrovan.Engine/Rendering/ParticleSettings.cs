namespace Kestrovan.Engine.Rendering;

public enum ParticleDirection { Forward, Up, Sphere }

public enum ParticleBlend { Alpha, Additive }

/// <summary>
/// How an emitter makes and moves its particles. <see cref="Burst"/> particles come at once
/// when it plays; <see cref="Rate"/> per second come while it plays (0 for a burst alone).
/// </summary>
public sealed record ParticleSettings
{
    public string Name { get; init; } = "Particles";
    public int Burst { get; init; }
    public float Rate { get; init; }

    /// <summary>Seconds a continuous emitter runs after Play; 0 runs until Stop.</summary>
    public float Duration { get; init; }

    public float LifetimeMin { get; init; } = 1f;
    public float LifetimeMax { get; init; } = 1f;
    public float SpeedMin { get; init; } = 1f;
    public float SpeedMax { get; init; } = 1f;
    public ParticleDirection Direction { get; init; } = ParticleDirection.Forward;

    /// <summary>Half-angle in degrees of the cone particles leave in, around the direction.</summary>
    public float Spread { get; init; } = 15f;

    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float Radius { get; init; }

    /// <summary>Share of the world's gravity (9.81 m/s² down) that pulls them; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>Share of the speed lost per second to the air.</summary>
    public float Drag { get; init; }

    public float SizeStart { get; init; } = 0.2f;
    public float SizeEnd { get; init; } = 0.2f;
    public Colour ColourStart { get; init; } = Colour.White;
    public Colour ColourEnd { get; init; } = Colour.White.WithAlpha(0);
    public ParticleBlend Blend { get; init; } = ParticleBlend.Alpha;

    /// <summary>Most particles alive at once; older ones make way.</summary>
    public int MaxParticles { get; init; } = 256;

    public bool Continuous => Rate > 0f;

    public static readonly ParticleSettings MuzzleFlash = new()
    {
        Name = "MuzzleFlash", Burst = 10, LifetimeMin = 0.04f, LifetimeMax = 0.09f, SpeedMin = 1.5f, SpeedMax = 4f,
        Spread = 20f, SizeStart = 0.22f, SizeEnd = 0.05f, Drag = 4f,
        ColourStart = Colour.FromHex("#FFF2A0"), ColourEnd = Colour.FromHex("#FF6A1000"), Blend = ParticleBlend.Additive, MaxParticles = 32,
    };

    public static readonly ParticleSettings Sparks = new()
    {
        Name = "Sparks", Burst = 24, LifetimeMin = 0.2f, LifetimeMax = 0.55f, SpeedMin = 3f, SpeedMax = 8f,
        Spread = 65f, Gravity = 1f, SizeStart = 0.06f, SizeEnd = 0.015f,
        ColourStart = Colour.FromHex("#FFF6C8"), ColourEnd = Colour.FromHex("#FF8A2000"), Blend = ParticleBlend.Additive, MaxParticles = 64,
    };

    public static readonly ParticleSettings Blood = new()
    {
        Name = "Blood", Burst = 40, LifetimeMin = 0.4f, LifetimeMax = 0.9f, SpeedMin = 1.2f, SpeedMax = 4f,
        Spread = 50f, Gravity = 1f, SizeStart = 0.16f, SizeEnd = 0.07f,
        ColourStart = Colour.FromHex("#B01212"), ColourEnd = Colour.FromHex("#5A060600"), MaxParticles = 64,
    };

    public static readonly ParticleSettings Smoke = new()
    {
        Name = "Smoke", Rate = 10f, LifetimeMin = 2.5f, LifetimeMax = 4f, SpeedMin = 0.3f, SpeedMax = 0.7f,
        Direction = ParticleDirection.Up, Spread = 18f, Radius = 0.2f, Gravity = -0.02f, Drag = 0.3f,
        SizeStart = 0.35f, SizeEnd = 1.6f,
        ColourStart = Colour.FromHex("#5A5A60B0"), ColourEnd = Colour.FromHex("#30303400"), MaxParticles = 64,
    };

    public static readonly ParticleSettings Fire = new()
    {
        Name = "Fire", Rate = 40f, LifetimeMin = 0.45f, LifetimeMax = 0.9f, SpeedMin = 0.6f, SpeedMax = 1.5f,
        Direction = ParticleDirection.Up, Spread = 12f, Radius = 0.25f, Gravity = -0.08f,
        SizeStart = 0.45f, SizeEnd = 0.08f,
        ColourStart = Colour.FromHex("#FFC040"), ColourEnd = Colour.FromHex("#D0200800"), Blend = ParticleBlend.Additive, MaxParticles = 96,
    };

    public static readonly ParticleSettings Explosion = new()
    {
        Name = "Explosion", Burst = 70, LifetimeMin = 0.5f, LifetimeMax = 1.2f, SpeedMin = 2f, SpeedMax = 8f,
        Direction = ParticleDirection.Sphere, Radius = 0.3f, Drag = 2.2f, Gravity = -0.05f,
        SizeStart = 0.9f, SizeEnd = 2.2f,
        ColourStart = Colour.FromHex("#FFD070"), ColourEnd = Colour.FromHex("#40180800"), Blend = ParticleBlend.Additive, MaxParticles = 96,
    };

    /// <summary>Every preset, for the showroom and tests.</summary>
    public static IReadOnlyList<ParticleSettings> Presets => [MuzzleFlash, Sparks, Blood, Smoke, Fire, Explosion];
}
