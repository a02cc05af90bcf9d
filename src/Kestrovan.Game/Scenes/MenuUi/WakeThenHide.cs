using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// Keeps a screen active for the scene's first frame, so that everything on it wakes and starts
/// with the scene, then hides it (before anything is drawn) until the screen is moved in.
/// </summary>
public sealed class WakeThenHide : Component
{
    protected override void OnFrame()
    {
        Enabled = false;
        Object.SetActive(false);
    }
}
