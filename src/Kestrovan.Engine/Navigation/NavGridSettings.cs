using System.Numerics;
using Kestrovan.Engine.Physics;

namespace Kestrovan.Engine.Navigation;

/// <summary>
/// How a navigation grid is baked: the agent it is made for (radius, height, highest step,
/// steepest slope), the cell size, the layers that count as ground and walls, and the region
/// (all static colliders when no bounds are given).
/// </summary>
public sealed record NavGridSettings
{
    public float CellSize { get; init; } = 0.25f;
    public float AgentRadius { get; init; } = 0.4f;
    public float AgentHeight { get; init; } = 1.8f;
    public float StepHeight { get; init; } = 0.4f;
    public float MaxSlope { get; init; } = 45f;
    public int LayerMask { get; init; } = Layers.All;

    /// <summary>Corners of the region to bake (x and z; y bounds how high and low to look), or null for the whole level.</summary>
    public (Vector3 Min, Vector3 Max)? Bounds { get; init; }

    /// <summary>Most walkable floors found in one column (floors of a building, a bridge over a street).</summary>
    public int MaxFloorsPerColumn { get; init; } = 4;

    /// <summary>The first thing wrong with these settings, or null.</summary>
    public string? Problem()
    {
        if (!(CellSize >= 0.05f && CellSize <= 5f)) return $"cell size {CellSize} is outside 0.05-5 m";
        if (!(AgentRadius > 0f && AgentRadius < 10f)) return $"agent radius {AgentRadius} must be between 0 and 10 m";
        if (!(AgentHeight > StepHeight)) return $"agent height {AgentHeight} must exceed the step height {StepHeight}";
        if (!(StepHeight >= 0f)) return $"step height {StepHeight} must not be negative";
        if (!(MaxSlope > 0f && MaxSlope < 90f)) return $"slope {MaxSlope} must be between 0 and 90 degrees";
        if (MaxFloorsPerColumn is < 1 or > 16) return $"floors per column {MaxFloorsPerColumn} must be 1-16";
        return null;
    }
}
