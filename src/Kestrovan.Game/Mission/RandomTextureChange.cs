using Kestrovan.Engine;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Gives the prop one of its candidate materials at random (its own copy of it).</summary>
public sealed class RandomTextureChange : Component
{
    public List<Material> Matr = new();

    protected override void OnStart()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null || Matr.Count == 0)
        {
            Log.Warning($"'{Name}': RandomTextureChange needs a renderer and at least one material.");
            return;
        }
        renderer.Material = Matr[World.Random.Int(Matr.Count)].Clone();
    }
}
