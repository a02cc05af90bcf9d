using System.Globalization;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Objectives;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// The HUD line under the clock that says how the mission's objectives stand: hostages freed
/// of all, time bombs still ticking or computers still standing; and the red alert the moment a hostage is shot.
/// Missions without any keep the line hidden.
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
    private List<ComputerDestroy> computers = new();
    private float lookAt;
    private int shownFreed = -1, shownLeft = -1;

    protected override void OnFrame()
    {
        // The level is built when the scene wakes, or at start on a replay: look until it is there.
        if (hostages.Count == 0 && bombs.Count == 0 && computers.Count == 0)
        {
            if (Clock.TimeSinceLevelLoad > LookForTime || Clock.TimeSinceLevelLoad < lookAt) return;
            lookAt = Clock.TimeSinceLevelLoad + LookAgainInterval;
            hostages = World.FindComponents<Hostage>();
            bombs = World.FindComponents<TimeBomb>();
            computers = World.FindComponents<ComputerDestroy>();
            if (hostages.Count == 0 && bombs.Count == 0 && computers.Count == 0) return;
        }
        if (hostages.Count > 0) ShowHostages();
        else if (bombs.Count > 0) ShowLeft(bombs.Count(b => !b.IsDifuseBump), bombs.Count, "剩余炸弹 ", "炸弹已全部拆除");
        else ShowLeft(computers.Count(c => !c.Firecomplete), computers.Count, "剩余电脑 ", "电脑已全部摧毁");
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

    // How many of the mission's objects are still to deal with, or that all are done.
    private void ShowLeft(int left, int count, string label, string done)
    {
        if (left == shownLeft) return;
        shownLeft = left;
        Show(left == 0 ? done : label + left.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture));
    }

    private void Show(string text)
    {
        if (Panel is { ActiveSelf: false }) Panel.SetActive(true);
        if (Label is not null) Label.Value = text;
    }
}
