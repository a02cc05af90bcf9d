using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>What skipping the fly-through removes and silences.</summary>
// Filled in by the intro work.
public sealed class Skip : Component
{
    public List<SceneObject> DeleteGameobject = new();
    public List<AudioSource> SkipSound = new();
}
