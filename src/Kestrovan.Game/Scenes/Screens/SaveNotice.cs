using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Scenes.Screens;

/// <summary>
/// Tells the player what the saved store has to say (a save set aside, a newer game's save, a
/// save that cannot be written, a failed write): a small panel at the top of every screen, the
/// menu's and the mission's alike, over everything else. It lives across scene loads; each
/// notice shows once, for <see cref="Seconds"/> of real time (so a paused game shows it too),
/// one after another as they come.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string ObjectName = "SaveNotice";
    public const float Seconds = 10f;
    private const int SortOrder = 900;

    private SceneObject panel = null!;
    private Text label = null!;
    private int shown;
    private float left;

    /// <summary>The notice on screen now, or null.</summary>
    public string? Showing => panel.ActiveSelf ? label.Value : null;

    /// <summary>Makes the notice panel of the world, kept across scene loads (once).</summary>
    public static SaveNotice Install(World world)
    {
        if (world.FindComponent<SaveNotice>() is { } existing) return existing;
        var canvas = Ui.Canvas(world, ObjectName, SortOrder);
        // Nearly opaque, so the HUD under it does not read through.
        var panel = Ui.Panel(world, "NoticePanel", canvas, Ui.Top, new Vector2(0, 40), new Vector2(1400, 150), active: false,
            colour: UiColours.Panel with { A = 0.96f });
        var label = Ui.Label(world, "NoticeText", panel, Ui.Centre, Vector2.Zero, new Vector2(1340, 130), "", 34f);
        var notice = canvas.Add(new SaveNotice { panel = panel, label = label });
        world.KeepAcrossLoads(canvas);
        return notice;
    }

    protected override void OnFrame()
    {
        if (left > 0f)
        {
            left -= Clock.RealDeltaTime;
            if (left > 0f) return;
            panel.SetActive(false);
        }
        if (Object.World.Services.Get<SavedStore>() is not { } store || shown >= store.Notices.Count) return;
        label.Value = store.Notices[shown++].Text;
        panel.SetActive(true);
        left = Seconds;
    }
}
