using System.Numerics;

namespace Kestrovan.Engine.Animation;

/// <summary>
/// A short clip for one object's own transform, such as a camera kick: a keyed offset from its
/// position, keyed angles (degrees) added to its rotation, and named values that a component
/// reads while the clip plays. Played once; its keys should start and end at zero so the object
/// settles back where it was.
/// </summary>
public sealed class TransformClip
{
    private readonly Dictionary<string, KeyTrack> values = new(StringComparer.Ordinal);

    public TransformClip(string name, float length, Interpolation interpolation = Interpolation.Smooth)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!float.IsFinite(length) || length <= 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length above 0 seconds.");
        Name = name;
        Length = length;
        Interpolation = interpolation;
    }

    public string Name { get; }
    public float Length { get; }
    public Interpolation Interpolation { get; }
    public KeyTrack Position { get; } = new();
    public KeyTrack Rotation { get; } = new();
    public IEnumerable<string> ValueNames => values.Keys;

    public TransformClip MoveKey(float time, Vector3 offset)
    {
        Position.Set(time, offset);
        return this;
    }

    public TransformClip RotateKey(float time, float pitch, float yaw = 0f, float roll = 0f)
    {
        Rotation.Set(time, new Vector3(pitch, yaw, roll));
        return this;
    }

    /// <summary>Keys a named value (read with <see cref="LegacyAnimation.Value"/>).</summary>
    public TransformClip ValueKey(string name, float time, float value)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A keyed value needs a name.", nameof(name));
        if (!values.TryGetValue(name, out var track)) values.Add(name, track = new KeyTrack());
        track.Set(time, new Vector3(value, 0, 0));
        return this;
    }

    public bool HasValue(string name) => values.ContainsKey(name);

    public float SampleValue(string name, float time) =>
        values.TryGetValue(name, out var track) ? track.Sample(Clamp(time), Interpolation).X : 0f;

    public Vector3 SamplePosition(float time) => Position.Sample(Clamp(time), Interpolation);
    public Vector3 SampleRotation(float time) => Rotation.Sample(Clamp(time), Interpolation);

    /// <summary>A kick: out to <paramref name="degrees"/> (and <paramref name="offset"/>) quickly, then back to rest over the rest of the clip.</summary>
    public static TransformClip Kick(string name, Vector3 degrees, Vector3 offset, float length, float peakAt = 0.2f)
    {
        float peak = Math.Clamp(peakAt, 0.01f, 0.99f) * length;
        return new TransformClip(name, length)
            .RotateKey(0, 0).RotateKey(peak, degrees.X, degrees.Y, degrees.Z).RotateKey(length, 0)
            .MoveKey(0, Vector3.Zero).MoveKey(peak, offset).MoveKey(length, Vector3.Zero);
    }

    private float Clamp(float time) => Math.Clamp(time, 0f, Length);
}
