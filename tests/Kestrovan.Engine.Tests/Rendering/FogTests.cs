/*
 * Checks how much of a surface stays visible through each kind of fog, and that switching fog off
 * shows it fully.
 */
using Kestrovan.Engine.Rendering;

namespace Kestrovan.Engine.Tests.Rendering;

public class FogTests
{
    /// <summary>
    /// Linear fog at 30 gives (50 - 30) / (50 - 10) = 0.5, held at 1 before the start and 0 past
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 5f, 1f)]
    [InlineData(FogMode.Linear, 10f, 1f)]
    [InlineData(FogMode.Linear, 30f, 0.5f)]
    [InlineData(FogMode.Linear, 50f, 0f)]
    [InlineData(FogMode.Linear, 80f, 0f)]
    [InlineData(FogMode.Exponential, 0f, 1f)]
    [InlineData(FogMode.Exponential, 20f, 0.6977f)]   // exp(-(0.03 * 20)^2)
    [InlineData(FogMode.Exponential, 100f, 0.0001f)]
    public void Fog_hides_distant_surfaces(FogMode mode, float distance, float visible)
    {
        var look = new SceneLook { FogMode = mode, FogStart = 10, FogEnd = 50, FogDensity = 0.03f };
        Assert.Equal(visible, look.Visibility(distance), 3);
        look.Fog = false;
        Assert.Equal(1f, look.Visibility(distance));
    }
}
