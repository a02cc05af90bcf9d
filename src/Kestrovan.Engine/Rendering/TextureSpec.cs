using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

public enum TexturePattern { Checker, Noise, Brick, Concrete, Asphalt, Snow, Stripes, Dot }

/// <summary>
/// A small procedural texture: a pattern drawn in two colours, repeated every
/// <see cref="TileSize"/> metres across the surface. <see cref="Generate"/> makes its pixels
/// (RGBA, rows top to bottom) without any window, the same every time for the same description.
/// </summary>
public sealed record TextureSpec(TexturePattern Pattern, Colour Light, Colour Dark, float TileSize = 1f, int Pixels = 64, int Seed = 1)
{
    public static TextureSpec Brick(float tileSize = 1f) =>
        new(TexturePattern.Brick, Colour.FromHex("#9A4A32"), Colour.FromHex("#5A5048"), tileSize);
    public static TextureSpec Concrete(float tileSize = 2f) =>
        new(TexturePattern.Concrete, Colour.FromHex("#9C9A94"), Colour.FromHex("#706E68"), tileSize);
    public static TextureSpec Asphalt(float tileSize = 2f) =>
        new(TexturePattern.Asphalt, Colour.FromHex("#3A3C40"), Colour.FromHex("#1E2024"), tileSize);
    public static TextureSpec Snow(float tileSize = 3f) =>
        new(TexturePattern.Snow, Colour.FromHex("#F4F8FF"), Colour.FromHex("#C8D6EA"), tileSize);
    public static TextureSpec Checker(Colour a, Colour b, float tileSize = 1f) => new(TexturePattern.Checker, a, b, tileSize);

    /// <summary>RGBA bytes, <see cref="Pixels"/> square.</summary>
    public byte[] Generate()
    {
        int n = Math.Clamp(Pixels, 4, 1024);
        var data = new byte[n * n * 4];
        var noise = new ValueNoise(Seed);
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            float u = (x + 0.5f) / n, v = (y + 0.5f) / n;
            float t = Math.Clamp(Shade(u, v, noise), 0f, 1f);
            var c = Colour.Lerp(Dark, Light, t);
            int i = (y * n + x) * 4;
            data[i] = Colour.ToByte(c.R);
            data[i + 1] = Colour.ToByte(c.G);
            data[i + 2] = Colour.ToByte(c.B);
            data[i + 3] = Colour.ToByte(c.A);
        }
        return data;
    }

    // 1 is the light colour, 0 the dark one; u and v run 0..1 over one tile.
    private float Shade(float u, float v, ValueNoise noise)
    {
        float grain = noise.At(u, v, 16);
        switch (Pattern)
        {
            case TexturePattern.Checker:
                return ((int)(u * 2) + (int)(v * 2)) % 2 == 0 ? 1f : 0f;
            case TexturePattern.Noise:
                return noise.Fractal(u, v, 4);
            case TexturePattern.Brick:
            {
                // Four courses a tile, every other one shifted by half a brick; mortar is dark.
                float rows = v * 4;
                int row = (int)rows;
                float col = u * 2 + (row % 2) * 0.5f;
                bool mortar = rows - row < 0.12f || col - MathF.Floor(col) < 0.06f;
                return mortar ? 0.1f * grain : 0.75f + 0.25f * grain;
            }
            case TexturePattern.Concrete:
            {
                bool seam = u < 0.02f || v < 0.02f;
                return seam ? 0.2f : 0.55f + 0.45f * noise.Fractal(u, v, 6);
            }
            case TexturePattern.Asphalt:
                return 0.35f + 0.5f * grain * grain + 0.15f * noise.Fractal(u, v, 3);
            case TexturePattern.Snow:
                return 0.7f + 0.3f * noise.Fractal(u, v, 3);
            case TexturePattern.Stripes:
                return (int)(u * 8) % 2 == 0 ? 1f : 0f;
            case TexturePattern.Dot:
            {
                float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2f;
                return 1f - d * d;
            }
            default:
                return 1f;
        }
    }

    /// <summary>Smooth value noise whose lattice wraps at whole frequencies, so tiles join seamlessly.</summary>
    private sealed class ValueNoise
    {
        private const int Size = 64;
        private readonly float[] lattice = new float[Size * Size];

        public ValueNoise(int seed)
        {
            var random = new SeededRandom(seed);
            for (int i = 0; i < lattice.Length; i++) lattice[i] = random.Value();
        }

        /// <summary>Noise over one tile (u, v in 0..1) with <paramref name="frequency"/> cells across it.</summary>
        public float At(float u, float v, int frequency)
        {
            float x = u * frequency, y = v * frequency;
            int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
            float fx = Smooth(x - x0), fy = Smooth(y - y0);
            float a = Cell(x0, y0, frequency), b = Cell(x0 + 1, y0, frequency);
            float c = Cell(x0, y0 + 1, frequency), d = Cell(x0 + 1, y0 + 1, frequency);
            return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
        }

        public float Fractal(float u, float v, int frequency) =>
            0.57f * At(u, v, frequency) + 0.29f * At(u, v, frequency * 2) + 0.14f * At(u, v, frequency * 4);

        private float Cell(int x, int y, int period) =>
            lattice[(((y % period) + period) % period) * Size + ((x % period) + period) % period];

        private static float Smooth(float t) => t * t * (3 - 2 * t);
    }
}
