/*
 * Sets up a world for audio tests and owns its host, so a test disposes the fixture to release it.
 * Sources and listeners are created straight in that world, the test steps Host, and Voices then
 * shows what the world's audio system is playing.
 */
using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;

namespace Kestrovan.Engine.Tests.Audio;

/// <summary>A headless world at 60 frames a second with helpers to add sources and a listener.</summary>
internal sealed class AudioFixture : IDisposable
{
    public const float Step = 1f / 60f;

    public HeadlessHost Host { get; } = new(step: Step);

    public AudioSystem Audio => AudioSystem.Of(Host.World);

    /// <summary>A plain tone clip of exactly <paramref name="seconds"/>.</summary>
    public static AudioClip Tone(double seconds, bool loop = false, string name = "tone")
    {
        int rate = 8000;
        // Rounded because a plain cast could lose a sample when the product falls just below a
        // whole number. At 8000 samples a second, 0.5 s gives 4000.
        var samples = new float[(int)Math.Round(seconds * rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(i * 0.3f);
        return new AudioClip(name, samples, rate, loop);
    }

    /// <summary>
    /// Only places the source; the test has to start it.
    /// </summary>
    public AudioSource Source(AudioClip? clip = null, Vector3 position = default, string name = "speaker")
    {
        var obj = Host.World.Create(name);
        obj.Transform.Position = position;
        return obj.Add(new AudioSource { Clip = clip });
    }

    public AudioListener Listener(Vector3 position = default, float yawDegrees = 0f)
    {
        var obj = Host.World.Create("ears");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0, yawDegrees, 0);
        return obj.Add(new AudioListener());
    }

    /// <summary>
    /// Fills a new list on each call, so a list taken earlier does not grow when the voices are
    /// read again.
    /// </summary>
    public List<VoiceState> Voices()
    {
        var list = new List<VoiceState>();
        Audio.CollectVoices(list);
        return list;
    }

    public void Dispose() => Host.Dispose();
}
