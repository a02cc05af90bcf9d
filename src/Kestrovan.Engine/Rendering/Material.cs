namespace Kestrovan.Engine.Rendering;

/// <summary>How a surface looks: colour, an optional generated texture, glow and transparency, plus float properties by name.</summary>
public sealed class Material
{
    /// <summary>The float property that scales a material's glow (a pulsing lamp sets it 0..1).</summary>
    public const string GlowPower = "_InnerColorPower";

    private static int nextId;
    private readonly Dictionary<string, float> floats = new();
    private Colour colour = Colour.White;
    private Colour emission = Colour.Black;

    public Material(string name, Colour colour)
    {
        Name = name;
        this.colour = colour;
        Id = Interlocked.Increment(ref nextId);
    }

    public Material(string name) : this(name, Colour.White) { }

    public int Id { get; }
    public string Name { get; }

    /// <summary>Base colour; an alpha below 1 makes the surface see-through.</summary>
    public Colour Colour
    {
        get => colour;
        set { colour = value; Version++; }
    }

    /// <summary>Light the surface gives off itself, added after lighting and scaled by <see cref="GlowPower"/>.</summary>
    public Colour Emission
    {
        get => emission;
        set { emission = value; Version++; }
    }

    /// <summary>A generated texture multiplied with the colour, or null for a plain surface.</summary>
    public TextureSpec? Texture { get; set; }

    /// <summary>Unlit surfaces ignore the lights and show their colour as it is (screens, lamps, sky).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Faces are drawn from both sides (leaves, flags, signs).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Drawn after solid surfaces, sorted back to front, blending with what lies behind.</summary>
    public bool Transparent => colour.A < 0.999f;

    /// <summary>Bumped on every change, so a renderer can tell that its copy is out of date.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Material '{Name}': {name} = {value} is not a number; kept {GetFloat(name)}.");
            return;
        }
        floats[name] = value;
        Version++;
    }

    /// <summary>The named float, or <paramref name="fallback"/> when it was never set.</summary>
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    /// <summary>The glow as drawn: emission times the glow power (1 when unset).</summary>
    public Colour EffectiveEmission => emission * GetFloat(GlowPower, 1f);

    /// <summary>A copy with its own properties (for one object's colour change).</summary>
    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, colour) { Emission = emission, Texture = Texture, Lit = Lit, DoubleSided = DoubleSided };
        foreach (var (k, v) in floats) copy.floats[k] = v;
        return copy;
    }

    public override string ToString() => $"Material '{Name}'";
}
