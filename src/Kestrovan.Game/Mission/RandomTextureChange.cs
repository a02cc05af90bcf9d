using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Gives the prop one of its candidate materials at random.</summary>
// Filled in by the intro work.
public sealed class RandomTextureChange : Component
{
    public List<Material> Matr = new();
}
