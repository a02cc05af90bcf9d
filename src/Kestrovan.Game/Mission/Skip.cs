/*
 * Destroys every listed object and mutes the listed sources still alive, in one SkipF call that
 * LevelZombieInfo.skipFlyCamera makes only when it finds an unfinished flight.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>What skipping the fly-through removes and silences.</summary>
public sealed class Skip : Component
{
    public List<SceneObject> DeleteGameobject = new();
    public List<AudioSource> SkipSound = new();

    public void SkipF()
    {
        foreach (var obj in DeleteGameobject) World.Destroy(obj);
        foreach (var source in SkipSound)
            if (source is { IsDestroyed: false }) source.Volume = 0f;
    }
}
