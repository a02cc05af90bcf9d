using Kestrovan.Engine.Audio;
using Raylib_cs;

namespace Kestrovan.Desktop.Sound;

/// <summary>
/// One voice on the device: a sound alias for a one-shot, or a stream for a looping clip
/// (which repeats with no gap). It follows its voice's gain, pan, rate and pause each frame.
/// </summary>
internal sealed class OutputVoice
{
    /// <summary>Scale on every voice, so a loud fight summed on the device rarely clips.</summary>
    public const float Headroom = 0.7f;

    private const float PanWidth = 0.35f;

    private readonly ClipBank bank;
    private readonly Raylib_cs.Sound sound;
    private Music music;
    private readonly bool streamed;
    private bool paused;

    private OutputVoice(ClipBank bank, Raylib_cs.Sound sound, Music music, bool streamed, long order)
    {
        this.bank = bank;
        this.sound = sound;
        this.music = music;
        this.streamed = streamed;
        Order = order;
    }

    /// <summary>When it started, to find the oldest voice of a clip.</summary>
    public long Order { get; }
    public ClipBank Bank => bank;

    /// <summary>Starts the voice: looping ones as a stream (from the voice's position), others as a sound alias.</summary>
    public static OutputVoice? Start(ClipBank bank, in VoiceState state, bool muted, long order)
    {
        OutputVoice voice;
        if (state.Loop) voice = new OutputVoice(bank, default, bank.OpenStream(), streamed: true, order);
        else if (bank.RentSound() is { } alias) voice = new OutputVoice(bank, alias, default, streamed: false, order);
        else return null;

        voice.SetLevels(state, muted);
        if (voice.streamed)
        {
            Raylib.PlayMusicStream(voice.music);
            if (state.Position > 0.05) Raylib.SeekMusicStream(voice.music, (float)state.Position);
        }
        else Raylib.PlaySound(voice.sound);
        voice.SetPaused(state.Paused);
        return voice;
    }

    /// <summary>Applies this frame's gain, pan, rate and pause; keeps a stream fed.</summary>
    public void Follow(in VoiceState state, bool muted)
    {
        SetLevels(state, muted);
        SetPaused(state.Paused);
        if (streamed) Raylib.UpdateMusicStream(music);
        // A clip looped by its source but started as a sound restarts when it runs out.
        else if (state.Loop && !paused && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
    }

    /// <summary>Stops the voice and gives its sound or stream back.</summary>
    public void Release()
    {
        if (streamed)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else bank.ReturnSound(sound);
    }

    private void SetLevels(in VoiceState state, bool muted)
    {
        float volume = muted ? 0f : Math.Clamp(state.Gain, 0f, 1f) * Headroom;
        float pitch = Math.Clamp(state.Rate, 0.1f, 3f);
        // Raylib's pan runs from 1 (left) to 0 (right); a source to one side still reaches
        // the far ear a little, as it would in a room.
        float pan = 0.5f - PanWidth * Math.Clamp(state.Pan, -1f, 1f);
        if (streamed)
        {
            music.Looping = state.Loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.SetMusicPan(music, pan);
        }
        else
        {
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, pitch);
            Raylib.SetSoundPan(sound, pan);
        }
    }

    private void SetPaused(bool pause)
    {
        if (pause == paused) return;
        paused = pause;
        if (streamed)
        {
            if (pause) Raylib.PauseMusicStream(music);
            else Raylib.ResumeMusicStream(music);
        }
        else if (pause) Raylib.PauseSound(sound);
        else Raylib.ResumeSound(sound);
    }
}
