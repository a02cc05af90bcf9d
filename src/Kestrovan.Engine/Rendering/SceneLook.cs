using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

public enum FogMode { Linear, Exponential }

/// <summary>
/// A scene's light and air: the ambient light every lit surface gets and the distance fog.
/// One per scene; when several are enabled the last one enabled holds.
/// </summary>
public sealed class SceneLook : Component
{
    private RenderSet? set;

    public Colour Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
    public bool Fog { get; set; } = true;
    public Colour FogColour { get; set; } = Colour.FromHex("#0B1020");
    public FogMode FogMode { get; set; } = FogMode.Exponential;

    /// <summary>Exponential fog: how thick, per metre.</summary>
    public float FogDensity { get; set; } = 0.02f;

    /// <summary>Linear fog: where it begins and where nothing shows through it, in metres.</summary>
    public float FogStart { get; set; } = 10f;
    public float FogEnd { get; set; } = 100f;

    /// <summary>How much of a surface shows through the fog at this distance: 1 clear, 0 all fog.</summary>
    public float Visibility(float distance)
    {
        if (!Fog) return 1f;
        if (FogMode == FogMode.Linear)
        {
            float span = MathF.Max(FogEnd - FogStart, 1e-3f);
            return Math.Clamp((FogEnd - distance) / span, 0f, 1f);
        }
        float d = FogDensity * MathF.Max(distance, 0f);
        return Math.Clamp(MathF.Exp(-d * d), 0f, 1f);
    }

    protected internal override void OnEnabled()
    {
        set = RenderSet.Of(World);
        set.Add(this);
    }

    protected internal override void OnDisabled() => set?.Remove(this);
}
