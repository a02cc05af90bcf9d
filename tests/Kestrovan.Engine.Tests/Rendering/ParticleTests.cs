/*
 * Checks how many particles an emitter keeps alive and which way they move, by stepping a headless
 * host 0.01 seconds a frame. The emitter is made by the scene builder when the host loads the
 * scene, so a test reads it only after Load. Fixed lifetimes, with minimum equal to maximum, make
 * the counts predictable.
 */
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Rendering;

public class ParticleTests
{
    private static (HeadlessHost Host, ParticleEmitter Emitter) Emitter(ParticleSettings settings, bool destroyWhenDone = false)
    {
        ParticleEmitter emitter = null!;
        var catalog = new SceneCatalog().Add(0, "t", w =>
            emitter = w.Create("Emitter").Add(new ParticleEmitter(settings) { DestroyWhenDone = destroyWhenDone }));
        var host = new HeadlessHost(catalog, 0.01f);
        host.Load("t");
        return (host, emitter);
    }

    [Fact]
    public void A_burst_comes_at_once_and_dies_out_on_scaled_time()
    {
        var settings = ParticleSettings.Sparks with { LifetimeMin = 0.5f, LifetimeMax = 0.5f };
        var (host, emitter) = Emitter(settings, destroyWhenDone: true);
        host.Frames(1);
        Assert.Equal(settings.Burst, emitter.AliveCount);

        // Stopped time freezes them.
        host.World.Clock.TimeScale = 0f;
        // A hundred frames are a full second, twice the lifetime, yet none may age while the time
        // scale is zero.
        host.Frames(100);
        Assert.Equal(settings.Burst, emitter.AliveCount);

        host.World.Clock.TimeScale = 1f;
        // With the first frame this makes 0.41 seconds of scaled time, still under 0.5; the 15
        // frames after it bring 0.56.
        host.Frames(40);
        Assert.Equal(settings.Burst, emitter.AliveCount);
        host.Frames(15);
        Assert.Equal(0, emitter.AliveCount);
        // DestroyWhenDone takes the whole object away once the last particle is gone.
        Assert.True(emitter.Object.IsDestroyed);
    }

    /// <summary>
    /// At 50 a second the default level should give about 50 particles after one second, level 3
    /// about half and level 0 about a quarter. The margins allow for rounding at frame steps, and
    /// the 10 second lifetime keeps any from dying meanwhile.
    /// </summary>
    [Theory]
    [InlineData(AppInfo.DefaultQuality, 48, 51)]
    [InlineData(3, 23, 26)]
    [InlineData(0, 11, 13)]
    public void A_continuous_emitter_emits_the_quality_level_s_share_of_its_rate(int quality, int least, int most)
    {
        var settings = ParticleSettings.Fire with { Rate = 50, LifetimeMin = 10, LifetimeMax = 10, MaxParticles = 200 };
        ParticleEmitter emitter = null!;
        var catalog = new SceneCatalog().Add(0, "t", w => emitter = w.Create("Emitter").Add(new ParticleEmitter(settings)));
        var host = new HeadlessHost(catalog, 0.01f);
        // The quality level is put in place before Load creates the emitter.
        PlatformServices.Install(host.World, new AppInfo { QualityLevel = quality });
        host.Load("t");
        host.Seconds(1f);
        Assert.InRange(emitter.AliveCount, least, most);
    }

    [Fact]
    public void A_continuous_emitter_keeps_its_rate_until_stopped_and_never_passes_its_pool()
    {
        var settings = ParticleSettings.Fire with { Rate = 50, LifetimeMin = 10, LifetimeMax = 10, MaxParticles = 80 };
        var (host, emitter) = Emitter(settings);
        host.Seconds(1f);
        Assert.InRange(emitter.AliveCount, 48, 51);

        host.Seconds(1f);
        // Two seconds at this rate would make about 100, so the pool size of 80 is what stops the
        // count.
        Assert.Equal(80, emitter.AliveCount);

        emitter.Stop();
        host.Frames(1);
        Assert.False(emitter.IsEmitting);
        // Stopping ends only the supply; the particles already out have seconds left to live, so
        // the emitter still plays.
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void Falling_particles_fall_and_rising_ones_rise()
    {
        // Without a starting speed, the drop has to come from the fall itself. Two seconds of life
        // keep the particles there to be checked after half a second.
        var (fallHost, blood) = Emitter(ParticleSettings.Blood with { LifetimeMin = 2, LifetimeMax = 2, SpeedMin = 0, SpeedMax = 0 });
        fallHost.Seconds(0.5f);
        Assert.All(blood.Particles.ToArray(), p => Assert.True(p.Position.Y < -0.5f, $"blood at {p.Position}"));

        var (riseHost, smoke) = Emitter(ParticleSettings.Smoke with { Burst = 5 });
        riseHost.Seconds(1f);
        Assert.All(smoke.Particles.ToArray(), p => Assert.True(p.Velocity.Y > 0, $"smoke moving {p.Velocity}"));
    }
}
