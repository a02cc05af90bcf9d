/*
 * Assembles three hidden object trees under one canvas and hands them to the mission start logic
 * through fields of StartLevel_info. Build is the entry point: it creates the canvas, then the
 * skip button, which has to exist before the briefing because the last typed line keeps a
 * reference to it. Nothing here decides when a panel is shown; the panels are wired with their
 * components and left inactive. Buttons reach their operations by name through Bind, while the
 * typewriters are linked object to object.
 */
using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// The intro panels on their own canvas: the mission briefing that types its four lines (name,
/// date, location, initialisation) as a chain, the level-one intro panel with its title, skip
/// button and plain mission block, and the skip button of the fly-through. All start hidden;
/// the intro choice shows one of them.
/// </summary>
public static class MissionIntroPanels
{
    public const string CanvasName = "Intro";
    public const string BriefingName = "MissionInfoPanel";
    public const string LevelOneName = "LevelOneInfoPanel";
    public const string SkipName = "SkipFlyCameraButton";

    public static void Build(World world, StartLevel_info intro, AllMissionInfo table, SceneObject managerObject)
    {
        var canvas = Ui.Canvas(world, CanvasName, 4);
        intro.SkipButton = BuildSkip(world, canvas, managerObject);
        intro.other_level_info = BuildBriefing(world, canvas, table, intro.SkipButton);
        intro.Level_One_info = BuildLevelOne(world, canvas);
    }

    private static SceneObject BuildSkip(World world, SceneObject canvas, SceneObject gp)
    {
        // Anchored to the bottom right corner, so the negative offsets move it 48 units inwards
        // from both edges.
        var button = Ui.Button(world, SkipName, canvas, Ui.BottomRight, new Vector2(-48, -48), new Vector2(300, 96), "跳过 ▶  空格", fontSize: 40);
        // The operation is given as plain text, so renaming it on the manager's side breaks this
        // button without a compile error.
        button.Bind(gp, "skipFlyCamera");
        // The button hides itself on a click, in addition to running the bound operation.
        button.Clicked += () => button.Object.SetActive(false);
        button.Object.Add(new SkipButtonLife());
        button.Object.Add(new ButtonShortcut());
        button.Object.SetActive(false);
        return button.Object;
    }

    // The briefing: a dark band across the screen, the lines typed one after the other.
    private static SceneObject BuildBriefing(World world, SceneObject canvas, AllMissionInfo table, SceneObject skip)
    {
        var panel = Ui.Fill(world, BriefingName, canvas, active: false);
        panel.Add(new Image { Colour = new Colour(0.02f, 0.03f, 0.06f, 0.95f) });
        var band = Ui.Panel(world, "Band", panel, Ui.Left, new Vector2(120, 0), new Vector2(1180, 520));
        var strip = Ui.Box(world, "Accent", band, Ui.Left, Vector2.Zero, new Vector2(12, 520));
        strip.Add(new Image { Colour = UiColours.Accent, RaycastTarget = false });
        Ui.Label(world, "Title", band, Ui.TopLeft, new Vector2(60, 36), new Vector2(900, 80), "任务简报", 64, UiColours.Accent, TextAnchor.MiddleLeft);

        // One looping typing sound is shared by the four typewriters, so stopping or changing it
        // in one affects the others.
        var typing = panel.Add(new AudioSource { Clip = GameSounds.Typing, Loop = true, Volume = 0.5f, Channel = AudioChannel.Effects });
        // Holds the writer made in the previous pass, which is the line shown below the current
        // one; null only in the first pass.
        Typewriter? next = null;
        var kinds = new[] { "Initialize", "Location", "Date", "Name" };
        // Built from the last line up, so each line can name the one after it.
        for (int i = 0; i < kinds.Length; i++)
        {
            // Turns build order into screen order: i = 0 (Initialize) gives row 3 at y = 150 + 3 *
            // 84 = 402, and i = 3 (Name) gives row 0 at y = 150, the one with doStart set.
            int row = kinds.Length - 1 - i;
            var label = Ui.Label(world, "Line" + kinds[i], band, Ui.TopLeft, new Vector2(60, 150 + row * 84), new Vector2(1080, 72), "",
                row == 0 ? 52 : 42, row == 3 ? UiColours.TextDim : UiColours.Text, TextAnchor.MiddleLeft);
            var writer = new Typewriter
            {
                MissionDetailsTextField = label,
                ads = typing,
                ObAllmissoninfo = table,
                nextTypewriter = next,
                doStart = row == 0,
                IsName = kinds[i] == "Name",
                IsDate = kinds[i] == "Date",
                IsLocation = kinds[i] == "Location",
                IsInitialize = kinds[i] == "Initialize",
                letterDelay = row == 3 ? 0.06f : 0.05f,
            };
            // True only for Initialize, the end of the chain, so that writer alone gets the panel
            // and the skip button to work with once the typing is over.
            if (next is null)
            {
                writer.info = panel;
                writer.skipFlayCameraButton = skip;
            }
            label.Object.Add(writer);
            next = writer;
        }
        return panel;
    }

    // The level-one intro: a title block that slides in, its skip button, and the plain block after a while.
    private static SceneObject BuildLevelOne(World world, SceneObject canvas)
    {
        var panel = Ui.Fill(world, LevelOneName, canvas, active: false);
        var info = new Info { m_Canvas = canvas.GetComponent<Canvas>() };
        panel.Add(new Image { Colour = new Colour(0.02f, 0.03f, 0.06f, 0.9f) });
        var title = Ui.Panel(world, "Title", panel, Ui.Top, new Vector2(0, 120), new Vector2(1300, 300));
        Ui.Label(world, "Headline", title, Ui.Top, new Vector2(0, 30), new Vector2(1200, 110), "紧急通报", 88, UiColours.Accent);
        Ui.Label(world, "Story", title, Ui.Top, new Vector2(0, 150), new Vector2(1200, 120), "午夜时分，病毒在旧城东区爆发。\n你是唯一还能作战的特勤队员。", 40, UiColours.Text);
        info.title = title.Add(new AnimatedPanel { From = SlideEdge.Top, Duration = 0.6f });
        var skip = Ui.Button(world, "SkipInfo", panel, Ui.BottomRight, new Vector2(-48, -48), new Vector2(300, 96), "跳过 ▶  空格", fontSize: 40);
        // The target is the panel itself, which receives the Info component at the end of this
        // method, and not the manager object.
        skip.Bind(panel, "skipinfo");
        skip.Object.Add(new ButtonShortcut());
        info.skip = skip.Object.Add(new AnimatedPanel { From = SlideEdge.Right, Duration = 0.4f });
        // Starts inactive inside the panel, so activating the panel does not reveal it; Info holds
        // the reference needed to show it.
        var simple = Ui.Panel(world, "Missioninfosimple", panel, Ui.Centre, new Vector2(0, 220), new Vector2(1100, 200), active: false, UiColours.PanelLight);
        Ui.Label(world, "Task", simple, Ui.Centre, Vector2.Zero, new Vector2(1040, 180), "任务：" + PlayerPref.MissionTask, 44, UiColours.Text);
        info.Missioninfosimple = simple;
        info.music = panel.Add(new AudioSource { Sound = GameSounds.MissionMusicSound, Loop = true, RealTime = true, Channel = AudioChannel.Music, Volume = 0.6f });
        // Info goes onto the panel last, when its title, skip, music and block fields are filled.
        panel.Add(info);
        return panel;
    }
}
