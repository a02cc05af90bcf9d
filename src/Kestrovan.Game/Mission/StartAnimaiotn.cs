using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Plays one animator state when the prop starts and reveals its gun later.</summary>
// Filled in by the intro work.
public sealed class StartAnimaiotn : Component
{
    public string anim_name = "";
    public SceneObject? Gun;
    public Animator? anim;
}
