using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Mission;

/// <summary>The HUD banners: the mission task and the extra-task progress, each shown for 10 s.</summary>
public sealed class GP_animation : Component
{
    private const float ShownFor = 10f;

    public Canvas m_Canvas = null!;
    public AnimatedPanel TargetTask = null!, ExtraTaskComplete = null!;
    public Text TxtTargetTask = null!, TxtExtraTaskComple = null!;

    protected override void OnWake()
    {
        TxtTargetTask.Value = PlayerPref.MissionTask;
        if (Enabled) UiSystem.Of(World).AutoAnimation = false;
    }

    public void TargetTaskTextShow()
    {
        TargetTask.MoveIn();
        Schedule(nameof(TargetTaskTextHide), ShownFor);
    }

    public void TargetTaskTextHide() => TargetTask.MoveOut();

    /// <summary>Shows the extra-task progress, for instance "Diffuse Bomb  1/3".</summary>
    public void ExtraTaskCompleteShow(string Task)
    {
        TxtExtraTaskComple.Value = Task;
        ExtraTaskComplete.MoveIn();
        Schedule(nameof(ExtraTaskCompleteHide), ShownFor);
    }

    public void ExtraTaskCompleteHide() => ExtraTaskComplete.MoveOut();
}
