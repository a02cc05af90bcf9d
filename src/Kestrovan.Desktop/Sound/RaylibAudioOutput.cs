using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Raylib_cs;

namespace Kestrovan.Desktop.Sound;

/// <summary>
/// Plays the world's voices on the sound device through Raylib. Each frame it starts the voices
/// that are new, follows the gain, pan, rate and pause of the others, and stops those that
/// ended. Clips are uploaded once, on first use. The device's whole mix passes through a
/// <see cref="MasterLimiter"/>, so a fight never clips. With no sound device it says so once and
/// does nothing; nothing it does throws into the frame loop.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    // The device mixes in 32-bit float stereo at its own rate (48 kHz on most).
    private const int MixChannels = 2, MixRate = 48000;
    private static readonly MasterLimiter Limiter = new(MixRate);

    /// <summary>Most voices heard at once; beyond it new quiet voices wait their turn.</summary>
    public const int MaxVoices = 48;

    private readonly Dictionary<AudioClip, ClipBank> banks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, OutputVoice> playing = new();
    private readonly List<VoiceState> frame = new();
    private readonly HashSet<long> current = new();
    private readonly HashSet<long> dropped = new();
    private readonly List<long> ended = new();
    private readonly HashSet<string> reported = new();
    private readonly bool opened;
    private long order;

    private RaylibAudioOutput(bool ready)
    {
        IsAudible = ready;
        opened = ready;
    }

    /// <summary>Opens the sound device; without one the output is silent.</summary>
    public static RaylibAudioOutput Open()
    {
        try
        {
            NativeErrorCapture.Run(Raylib.InitAudioDevice);
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.AttachAudioMixedProcessor(&LimitMix);
                return new RaylibAudioOutput(true);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Log.Warning($"Sound output could not start: {e.Message}");
        }
        Log.Warning("No sound device: the game runs silent.");
        return new RaylibAudioOutput(false);
    }

    // Runs on the sound device's thread for every block of the mix.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, (int)frames * MixChannels), MixChannels);

    public bool IsAudible { get; private set; }

    /// <summary>Silences the output without touching the game's volumes (the window lost focus).</summary>
    public bool Muted { get; set; }

    /// <summary>Voices on the device now.</summary>
    public int VoiceCount => playing.Count;

    public void Update(AudioSystem audio)
    {
        if (!IsAudible) return;
        try
        {
            frame.Clear();
            audio.CollectVoices(frame);
            Sync();
        }
        catch (Exception e)
        {
            Report("update", $"Sound output failed and goes on: {e.Message}");
        }
    }

    public void Dispose()
    {
        foreach (var voice in playing.Values) Quietly(voice.Release);
        playing.Clear();
        foreach (var bank in banks.Values) Quietly(bank.Dispose);
        banks.Clear();
        IsAudible = false;
        if (opened) Quietly(() => Raylib.DetachAudioMixedProcessor(&LimitMix));
        if (opened) Quietly(Raylib.CloseAudioDevice);
    }

    private void Sync()
    {
        current.Clear();
        foreach (var state in frame) current.Add(state.Id);

        ended.Clear();
        foreach (var (id, voice) in playing)
            if (!current.Contains(id)) ended.Add(id);
        foreach (long id in ended)
        {
            playing.Remove(id, out var voice);
            voice!.Release();
        }
        // Keeps only the dropped voices still sounding (a lambda here would allocate every frame).
        dropped.IntersectWith(current);

        foreach (var state in frame)
        {
            if (playing.TryGetValue(state.Id, out var voice)) voice.Follow(state, Muted);
            else if (!dropped.Contains(state.Id)) StartVoice(state);
        }
    }

    private void StartVoice(in VoiceState state)
    {
        // A one-shot already well under way when first seen (the output came late) is left out.
        if (!state.Loop && state.Position > 0.1) return;
        if (playing.Count >= MaxVoices && !MakeRoom(state.Gain)) return;
        var bank = BankOf(state.Clip);
        try
        {
            var voice = OutputVoice.Start(bank, state, Muted, order++);
            if (voice is null)
            {
                // Every copy of this clip is sounding: cut the oldest and retry.
                CutOldest(bank);
                voice = OutputVoice.Start(bank, state, Muted, order++);
            }
            if (voice is not null) playing[state.Id] = voice;
        }
        catch (Exception e)
        {
            Report(state.Clip.Name, $"Sound '{state.Clip.Name}' could not play: {e.Message}");
        }
    }

    private ClipBank BankOf(AudioClip clip)
    {
        if (banks.TryGetValue(clip, out var bank)) return bank;
        bank = new ClipBank(clip);
        banks[clip] = bank;
        return bank;
    }

    private void CutOldest(ClipBank bank)
    {
        long oldestId = -1;
        long oldestOrder = long.MaxValue;
        foreach (var (id, voice) in playing)
            if (voice.Bank == bank && voice.Order < oldestOrder) (oldestId, oldestOrder) = (id, voice.Order);
        if (oldestId >= 0) Drop(oldestId);
    }

    // Drops the quietest voice on the device if it is quieter than the one that wants to start.
    private bool MakeRoom(float gain)
    {
        long quietest = -1;
        float lowest = gain;
        foreach (var state in frame)
            if (playing.ContainsKey(state.Id) && state.Gain < lowest) (quietest, lowest) = (state.Id, state.Gain);
        if (quietest < 0) return false;
        Drop(quietest);
        return true;
    }

    // A voice cut to make room is not started again while its source still plays it.
    private void Drop(long id)
    {
        if (!playing.Remove(id, out var voice)) return;
        voice.Release();
        dropped.Add(id);
    }

    private void Report(string key, string message)
    {
        if (reported.Add(key)) Log.Error(message);
    }

    private static void Quietly(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Warning($"Sound output shutdown: {e.Message}"); }
    }
}
