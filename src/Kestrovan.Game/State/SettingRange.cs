using Kestrovan.Engine.Storage;

namespace Kestrovan.Game.State;

/// <summary>
/// One saved setting: its key, its range and default, whether it is stored as a whole number
/// (switches are 0/1), and optionally the only values it may take. A stored value outside the
/// range (or not a number) reads as the nearest value it may take; an absent one as the default.
/// </summary>
public sealed record SettingRange(string Key, float Min, float Max, float Default, bool Whole = false, float[]? Choices = null)
{
    /// <summary>The value as stored now, made sound.</summary>
    public float Read(SavedStore store)
    {
        if (!store.HasKey(Key)) return Default;
        return Nearest(Whole ? store.GetInt(Key) : store.GetFloat(Key));
    }

    public bool IsOn(SavedStore store) => Read(store) >= 0.5f;

    /// <summary>Stores the nearest value it may take and returns it.</summary>
    public float Write(SavedStore store, float value)
    {
        float sound = Nearest(value);
        if (Whole) store.SetInt(Key, (int)sound);
        else store.SetFloat(Key, sound);
        return sound;
    }

    public float Nearest(float value)
    {
        if (!float.IsFinite(value)) return Default;
        float v = Math.Clamp(Whole ? MathF.Round(value) : value, Min, Max);
        if (Choices is not { Length: > 0 }) return v;
        float best = Choices[0];
        foreach (float c in Choices)
            if (MathF.Abs(c - value) < MathF.Abs(best - value)) best = c;
        return best;
    }
}
