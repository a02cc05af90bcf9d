using Kestrovan.Engine.Audio;
using Raylib_cs;

namespace Kestrovan.Desktop.Sound;

/// <summary>
/// One clip uploaded to the sound device once: a sound with a pool of aliases (one per
/// overlapping one-shot, sharing the samples), and the clip as WAV bytes for looping streams.
/// </summary>
internal sealed unsafe class ClipBank : IDisposable
{
    /// <summary>Most copies of one clip that sound at once; the oldest is cut for a new one.</summary>
    public const int MaxAliases = 8;

    private readonly AudioClip clip;
    private readonly Stack<Raylib_cs.Sound> free = new();
    private Raylib_cs.Sound sound;
    private bool loaded;
    private WavImage? wav;
    private int aliases;

    public ClipBank(AudioClip clip) => this.clip = clip;

    public string Name => clip.Name;

    /// <summary>A sound of its own for one voice, or null once <see cref="MaxAliases"/> are out.</summary>
    public Raylib_cs.Sound? RentSound()
    {
        if (free.Count > 0) return free.Pop();
        if (aliases >= MaxAliases) return null;
        EnsureLoaded();
        aliases++;
        return Raylib.LoadSoundAlias(sound);
    }

    public void ReturnSound(Raylib_cs.Sound alias)
    {
        Raylib.StopSound(alias);
        free.Push(alias);
    }

    /// <summary>A fresh stream over the clip that repeats seamlessly.</summary>
    public Music OpenStream()
    {
        wav ??= new WavImage(clip);
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav.Data, wav.Size);
        if (!Raylib.IsMusicValid(music)) throw new InvalidOperationException($"The sound device refused the stream of '{clip.Name}'.");
        music.Looping = true;
        return music;
    }

    public void Dispose()
    {
        while (free.Count > 0) Raylib.UnloadSoundAlias(free.Pop());
        if (loaded) Raylib.UnloadSound(sound);
        loaded = false;
        wav?.Dispose();
        wav = null;
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        var pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data,
            };
            // The sound copies the samples into the device's format, so the array may go.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) throw new InvalidOperationException($"The sound device refused '{clip.Name}'.");
        loaded = true;
    }
}
