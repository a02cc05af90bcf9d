using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Plays one animator state when the prop starts; hides its gun and shows it again 32 s later.</summary>
public sealed class StartAnimaiotn : Component
{
    private const float GunShownAfter = 32f;

    public string anim_name = "";
    public SceneObject? Gun;
    public Animator? anim;

    protected override void OnStart()
    {
        anim = PropAnimation.Play(this, anim_name);
        if (Gun is null || Gun.IsDestroyed) return;
        Gun.SetActive(false);
        Schedule(nameof(gunshow), GunShownAfter);
    }

    public void gunshow()
    {
        if (Gun is { IsDestroyed: false }) Gun.SetActive(true);
    }
}
