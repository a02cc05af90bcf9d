namespace Kestrovan.Engine.Audio;

/// <summary>
/// Where sound goes: after each frame the host hands the output the world's audio, and the
/// output starts, follows and stops its own voices to match <see cref="AudioSystem.CollectVoices"/>.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when there is no sound device and nothing is heard.</summary>
    bool IsAudible { get; }

    /// <summary>Brings the output in line with this frame's voices; never throws.</summary>
    void Update(AudioSystem audio);
}

/// <summary>The output of a run with no sound device (headless, tests): does nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAudible => false;

    public void Update(AudioSystem audio) { }

    public void Dispose() { }
}
