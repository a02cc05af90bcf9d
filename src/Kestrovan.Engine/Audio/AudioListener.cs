using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Audio;

/// <summary>
/// The ears of the world, on the camera. The most recently enabled listener is the active one;
/// 3D sources fade with their distance to it and pan to its left or right.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnabled() => AudioSystem.Of(World).SetListener(this, true);

    protected internal override void OnDisabled() => AudioSystem.Of(World).SetListener(this, false);

    protected internal override void OnDestroyed() => AudioSystem.Of(World).SetListener(this, false);
}
