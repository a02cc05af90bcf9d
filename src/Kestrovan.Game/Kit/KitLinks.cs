using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>The look-ups the kit's components share: the manager, the main camera, root objects, sounds.</summary>
public static class KitLinks
{
    /// <summary>
    /// The manager a component reports to: the one on "GP_Manager" while the state record's
    /// <see cref="PlayerPref.is_apply_chang"/> is set, otherwise the reference the scene gave.
    /// </summary>
    public static GP_manager? Manager(World world, GP_manager? sceneReference) =>
        PlayerPref.is_apply_chang ? world.Find(ObjectNames.Manager)?.GetComponent<GP_manager>() : sceneReference;

    /// <summary>The player's view: "Main Camera" when it exists.</summary>
    public static Transform? MainCamera(World world) => world.Find(ObjectNames.MainCamera)?.Transform;

    public static SceneObject Root(SceneObject obj)
    {
        var t = obj.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.Object;
    }

    /// <summary>Hides a used-up object's minimap marker and removes the marker's object a second later.</summary>
    public static void RemoveMarker(MMIcon? marker)
    {
        if (marker is null || marker.IsDestroyed) return;
        marker.Hide();
        marker.World.Destroy(marker.Object, 1f);
    }

    /// <summary>Plays a one-shot sound on the source while sound effects are on.</summary>
    public static void PlaySound(AudioSource? source, AudioClip? clip, float volume = 1f)
    {
        if (source is null || clip is null || !PlayerPref.IsSoundOn) return;
        source.PlayOneShot(clip, volume);
    }

    /// <summary>A spatial source on the object for its one-shot sounds (made once).</summary>
    public static AudioSource SoundSource(SceneObject obj, float maxDistance = 60f)
    {
        var source = obj.GetComponent<AudioSource>();
        if (source is not null) return source;
        return obj.Add(new AudioSource { Spatial = true, MaxDistance = maxDistance });
    }
}
