using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Navigation;

/// <summary>
/// Bakes the world's navigation grid when its scene is built. Add it after the level's static
/// geometry (components wake in the order they were made), so that the grid is there before
/// any agent starts.
/// </summary>
public sealed class NavGridBaker : Component
{
    public NavGridSettings Settings { get; init; } = new();

    /// <summary>The grid baked, or null when baking failed (the reason is logged).</summary>
    public NavGrid? Grid { get; private set; }

    protected internal override void OnWake()
    {
        try
        {
            Grid = NavGrid.Bake(World, Settings);
            Log.Info($"Navigation grid for '{World.ActiveScene.Name}': {Grid.Width} x {Grid.Depth} cells, {Grid.SpanCount} walkable.");
        }
        catch (ArgumentException e)
        {
            Log.Error($"NavGridBaker on '{Name}': {e.Message}");
        }
    }
}
