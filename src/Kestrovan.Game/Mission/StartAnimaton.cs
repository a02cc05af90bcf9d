using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Plays one animator state when the prop starts.</summary>
public sealed class StartAnimaton : Component
{
    public string AnimationNamme = "";
    public Animator? anim;

    protected override void OnStart() => anim = PropAnimation.Play(this, AnimationNamme);
}
