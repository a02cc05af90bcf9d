using System.Globalization;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Objectives;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// The HUD line under the clock that says how the mission's objectives stand: hostages freed
/// of all, or time bombs still ticking; and the red alert the moment a hostage is shot.
/// Missions without either keep the line hidden.
/// </summary>
public sealed class ObjectiveStatus : Component
{
    public const float LookAgainInterval = 0.5f;
    public const float LookForTime = 5f;

    public Text? Label;
    public SceneObject? Panel;
    public SceneObject? Alert;

    private List<Hostage> hostages = new();
    private List<TimeBomb> bombs = new();
    private float lookAt;
    private int shownFreed = -1, shownLeft = -1;

    protected override void OnFrame()
    {
        // The level is built when the scene wakes, or at start on a replay: look until it is there.
        if (hostages.Count == 0 && bombs.Count == 0)
        {
            if (Clock.TimeSinceLevelLoad > LookForTime || Clock.TimeSinceLevelLoad < lookAt) return;
            lookAt = Clock.TimeSinceLevelLoad + LookAgainInterval;
            hostages = World.FindComponents<Hostage>();
            bombs = World.FindComponents<TimeBomb>();
            if (hostages.Count == 0 && bombs.Count == 0) return;
        }
        if (hostages.Count > 0) ShowHostages();
        else ShowBombs();
    }

    private void ShowHostages()
    {
        int freed = 0;
        bool shot = false;
        foreach (var hostage in hostages)
        {
            if (hostage.isDead) shot = true;
            else if (hostage.IsFreed) freed++;
        }
        if (shot && Alert is { ActiveSelf: false }) Alert.SetActive(true);
        if (freed == shownFreed) return;
        shownFreed = freed;
        Show("人质获救 " + freed.ToString(CultureInfo.InvariantCulture) + "/" + hostages.Count.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowBombs()
    {
        int left = 0;
        foreach (var bomb in bombs)
            if (!bomb.IsDifuseBump) left++;
        if (left == shownLeft) return;
        shownLeft = left;
        Show(left == 0 ? "炸弹已全部拆除" : "剩余炸弹 " + left.ToString(CultureInfo.InvariantCulture) + "/" + bombs.Count.ToString(CultureInfo.InvariantCulture));
    }

    private void Show(string text)
    {
        if (Panel is { ActiveSelf: false }) Panel.SetActive(true);
        if (Label is not null) Label.Value = text;
    }
}
