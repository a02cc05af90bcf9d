using System.Globalization;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Objectives;

/// <summary>
/// A computer the player destroys by shooting it: the first hit counts one extra task, shows the
/// banner, lets the manager judge completion, makes the screen flicker for a second and go dark,
/// and takes its minimap marker away. Later hits change nothing.
/// </summary>
public class ComputerDestroy : Component
{
    public const string DestroyLabel = "Target Destroy  ";
    public const float FlickerTime = 1f;

    public bool Firecomplete;
    public SceneObject? lcd;
    public SceneObject? MiniMap;
    public MMIcon? MMIcon;

    public void FireAtComputer()
    {
        if (Firecomplete) return;
        PlayerPref.ExtraTask_achivement++;
        var manager = World.Find(ObjectNames.Manager);
        manager?.GetComponent<GP_animation>()?.ExtraTaskCompleteShow(
            DestroyLabel + PlayerPref.ExtraTask_achivement.ToString(CultureInfo.InvariantCulture) + "/" + PlayerPref.TotalExtraTask.ToString(CultureInfo.InvariantCulture));
        manager?.GetComponent<GP_manager>()?.CheckMissionCompleteCondition();
        Tween.Value(Object, 2f, 1f, FlickerTime, nameof(UpdateMonitor), nameof(offlcd));
        if (PlayerPref.is_apply_chang) KitLinks.RemoveMarker(MMIcon);
        Firecomplete = true;
    }

    /// <summary>Each step of the tween turns the screen over: it flickers at frame rate.</summary>
    public void UpdateMonitor(float t)
    {
        if (Screen is { } screen) screen.Enabled = !screen.Enabled;
    }

    public void offlcd()
    {
        if (Screen is { } screen) screen.Enabled = false;
    }

    private MeshRenderer? Screen => lcd?.GetComponent<MeshRenderer>();
}
