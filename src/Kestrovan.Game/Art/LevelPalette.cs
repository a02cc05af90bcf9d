using Kestrovan.Engine.Rendering;

namespace Kestrovan.Game.Art;

/// <summary>
/// The colours of one level, so that each mission reads at a glance: sky and fog, the moon or
/// sun, the lamps, the ground, the walls and the props; a wet level has puddles on its road.
/// </summary>
public sealed record LevelPalette(
    string Name,
    Colour Sky,
    float FogDensity,
    Colour Ambient,
    Colour SunColour,
    float SunIntensity,
    float SunPitch,
    Colour LampColour,
    float LampIntensity,
    TextureSpec Ground,
    TextureSpec Pavement,
    TextureSpec Wall,
    Colour WallTint,
    Colour Trim,
    Colour Window,
    Colour Prop,
    Colour Accent,
    bool Wet = false)
{
    /// <summary>The five levels, in mission order.</summary>
    public static readonly IReadOnlyList<LevelPalette> All =
    [
        // (1) Night street: sodium-orange lamps on blue-black, wet asphalt.
        new("night street",
            Sky: Colour.FromHex("#070C1A"), FogDensity: 0.028f,
            Ambient: new Colour(0.13f, 0.16f, 0.27f),
            SunColour: Colour.FromHex("#7F95D8"), SunIntensity: 0.35f, SunPitch: -40f,
            LampColour: Colour.FromHex("#FF8A2A"), LampIntensity: 7f,
            Ground: new TextureSpec(TexturePattern.Asphalt, Colour.FromHex("#343A46"), Colour.FromHex("#12151C"), 2.5f, Seed: 11),
            Pavement: new TextureSpec(TexturePattern.Concrete, Colour.FromHex("#5A5E66"), Colour.FromHex("#373A42"), 1.5f, Seed: 12),
            Wall: new TextureSpec(TexturePattern.Brick, Colour.FromHex("#6E3C30"), Colour.FromHex("#2E2A30"), 2f, Seed: 13),
            WallTint: Colour.FromHex("#B8B0B8"),
            Trim: Colour.FromHex("#2A2D36"),
            Window: Colour.FromHex("#FFB35A"),
            Prop: Colour.FromHex("#3A4150"),
            Accent: Colour.FromHex("#FF9A30"),
            Wet: true),
        // (2) Industrial yard at dusk: rust, concrete, purple sky.
        new("industrial yard",
            Sky: Colour.FromHex("#3B2546"), FogDensity: 0.022f,
            Ambient: new Colour(0.30f, 0.24f, 0.32f),
            SunColour: Colour.FromHex("#FF9A6A"), SunIntensity: 0.7f, SunPitch: -12f,
            LampColour: Colour.FromHex("#FFC080"), LampIntensity: 4f,
            Ground: new TextureSpec(TexturePattern.Concrete, Colour.FromHex("#8A867E"), Colour.FromHex("#55524C"), 3f, Seed: 21),
            Pavement: new TextureSpec(TexturePattern.Concrete, Colour.FromHex("#9C9890"), Colour.FromHex("#6A665F"), 2f, Seed: 22),
            Wall: new TextureSpec(TexturePattern.Stripes, Colour.FromHex("#9A5030"), Colour.FromHex("#6A3420"), 2f, Seed: 23),
            WallTint: Colour.FromHex("#D8C8C0"),
            Trim: Colour.FromHex("#4A4440"),
            Window: Colour.FromHex("#FFD090"),
            Prop: Colour.FromHex("#8A4A2A"),
            Accent: Colour.FromHex("#E07030")),
        // (3) Old town by day under haze: ochre plaster, green shutters.
        new("old town",
            Sky: Colour.FromHex("#C8C4B0"), FogDensity: 0.018f,
            Ambient: new Colour(0.55f, 0.52f, 0.46f),
            SunColour: Colour.FromHex("#FFF0D0"), SunIntensity: 0.9f, SunPitch: -55f,
            LampColour: Colour.FromHex("#FFE0B0"), LampIntensity: 1.5f,
            Ground: new TextureSpec(TexturePattern.Brick, Colour.FromHex("#A89A84"), Colour.FromHex("#6E6458"), 1.2f, Seed: 31),
            Pavement: new TextureSpec(TexturePattern.Concrete, Colour.FromHex("#BEB4A0"), Colour.FromHex("#8C8270"), 2f, Seed: 32),
            Wall: new TextureSpec(TexturePattern.Concrete, Colour.FromHex("#D8A850"), Colour.FromHex("#A87830"), 3f, Seed: 33),
            WallTint: Colour.White,
            Trim: Colour.FromHex("#2E6A3A"),
            Window: Colour.FromHex("#2E6A3A"),
            Prop: Colour.FromHex("#7A5A3A"),
            Accent: Colour.FromHex("#2E8A4A")),
        // (4) Research base: white and grey panels, cyan screens, red alarm lights.
        new("research base",
            Sky: Colour.FromHex("#1A1E24"), FogDensity: 0.02f,
            Ambient: new Colour(0.58f, 0.61f, 0.66f),
            SunColour: Colour.FromHex("#E0F0FF"), SunIntensity: 0.8f, SunPitch: -50f,
            LampColour: Colour.FromHex("#FF3030"), LampIntensity: 4f,
            Ground: new TextureSpec(TexturePattern.Checker, Colour.FromHex("#B0B4B8"), Colour.FromHex("#8A8E94"), 2f, Seed: 41),
            Pavement: new TextureSpec(TexturePattern.Concrete, Colour.FromHex("#C8CCD0"), Colour.FromHex("#9A9EA4"), 2f, Seed: 42),
            Wall: new TextureSpec(TexturePattern.Concrete, Colour.FromHex("#E8ECF0"), Colour.FromHex("#B8BCC4"), 2f, Seed: 43),
            WallTint: Colour.White,
            Trim: Colour.FromHex("#5A6068"),
            Window: Colour.FromHex("#40E8FF"),
            Prop: Colour.FromHex("#6A7078"),
            Accent: Colour.FromHex("#40E8FF")),
        // (5) Snowbound pass: white, pale blue, pine green, the burning car's orange.
        new("snowbound pass",
            Sky: Colour.FromHex("#B8C8DC"), FogDensity: 0.03f,
            Ambient: new Colour(0.55f, 0.60f, 0.70f),
            SunColour: Colour.FromHex("#F0F6FF"), SunIntensity: 0.7f, SunPitch: -30f,
            LampColour: Colour.FromHex("#FF8A30"), LampIntensity: 5f,
            Ground: TextureSpec.Snow(3f),
            Pavement: new TextureSpec(TexturePattern.Snow, Colour.FromHex("#E4ECF8"), Colour.FromHex("#B0C0D8"), 2f, Seed: 52),
            Wall: new TextureSpec(TexturePattern.Noise, Colour.FromHex("#7A8898"), Colour.FromHex("#4A5666"), 4f, Seed: 53),
            WallTint: Colour.White,
            Trim: Colour.FromHex("#2E4A36"),
            Window: Colour.FromHex("#FFB060"),
            Prop: Colour.FromHex("#2E5A3A"),
            Accent: Colour.FromHex("#FF7A20")),
    ];

    /// <summary>The palette of level <paramref name="levelNo"/> (1-5; others take the nearest).</summary>
    public static LevelPalette For(int levelNo) => All[Math.Clamp(levelNo, 1, All.Count) - 1];
}
