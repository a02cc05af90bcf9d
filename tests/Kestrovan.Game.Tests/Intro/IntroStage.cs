/*
 * Builds and runs a headless mission scene whose parts the intro tests reach by name. The
 * constructor starts the log capture, resets the static preferences, sets the mission and the way
 * it was entered, and only then loads the scene, so components already see those values when they
 * wake. Loading runs Build, which creates the HUD and its panels first and the manager's
 * components last, because those hold references to the rest. The levels are templates, so their
 * contents exist only once the level set-up has built one, and the level properties depend on
 * that.
 */
using System.Numerics;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Tests.Intro;

/// <summary>
/// A small mission scene for the intro: the player, its look and camera, the touch controls,
/// the HUD menu, the manager's object with the level set-up, intro choice and banners, the
/// four-line briefing, the level-one intro panel and two level templates, each with its
/// fly-through rig (two nodes per path), intro-only props, final zombie, player start and wave.
/// </summary>
internal sealed class IntroStage : IDisposable
{
    /// <summary>
    /// The level's start marker carries this yaw and the position below; tests compare the player
    /// and the look with them to see that placement happened.
    /// </summary>
    public const float StartYaw = 35f;
    public static readonly Vector3 StartAt = new(3f, 1f, -4f);
    /// <summary>
    /// The two paths have different midpoints, (0,6,0) and (0,0.5,-25), so a test can tell the
    /// camera's path from the look target's.
    /// </summary>
    private static readonly Vector3[] MoveNodes = [new(0, 10, 10), new(0, 2, -10)];
    private static readonly Vector3[] LookNodes = [new(0, 0, -20), new(0, 1, -30)];

    private readonly LogCapture log;

    /// <summary>Loads the scene for <paramref name="mission"/>; log lines mentioning <paramref name="logMention"/> are kept.</summary>
    public IntroStage(int mission = 1, bool replay = false, string logMention = "GP_Manager",
        [System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        // Subscribed before the load, so that warnings logged while the level is being built are
        // kept too.
        log = new LogCapture(logMention);
        // Preferences are static and outlive a test, so they are reset here. A test that needs
        // other values must set them after constructing the stage.
        PlayerPref.ResetToInitial();
        PlayerPref.LevelNo = PlayerPref.MissionNo = mission;
        // Exactly one of the two entry flags is true: a stage starts either from the menu or as a
        // replay.
        PlayerPref.IsComeFromMenu = !replay;
        PlayerPref.IsReplayGame = replay;
        // The catalogue index 1 must match the index loaded on the next line; it is independent of
        // the mission number.
        Host = TestStage.Host(new SceneCatalog().Add(1, "Mission", Build), test);
        Host.Load(1);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IReadOnlyList<LogEntry> Logged => log.Lines;

    public LevelZombieInfo Level => Manager.GetComponent<LevelZombieInfo>()!;
    public SceneObject Manager => Named("GP_Manager");
    public SceneObject Player => Named("FPS Player");
    public SmoothMouseLook Look => Named("FPS Camera").GetComponent<SmoothMouseLook>()!;
    public Camera MainCamera => Named("Main Camera").GetComponent<Camera>()!;
    public Canvas TouchControls => Named("CF2-Canvas").GetComponent<Canvas>()!;
    public SceneObject Menu => Named("Menu_main");
    public SceneObject Fire => Named("Fire");
    public SceneObject SkipButton => Named("SkipButton");
    public SceneObject Briefing => Named("Briefing");
    public AnimatedPanel TaskBanner => Named("TargetTask").GetComponent<AnimatedPanel>()!;
    public IReadOnlyList<Typewriter> Lines => Named("Briefing").GetComponentsInChildren<Typewriter>(includeInactive: true);
    public SceneObject LevelOne => Named("LevelOneIntro");
    public SceneObject LevelOneBlock => Named("MissionInfoSimple");
    /// <summary>
    /// Usable only while a built level still has its camera rig. The rig is destroyed when the
    /// flight ends, so tests keep the returned controller in a local beforehand.
    /// </summary>
    public FlythroughCameraController Flight => Level.FlyCamera!.Transform.Find("Camera")!.Object.GetComponent<FlythroughCameraController>()!;
    /// <summary>
    /// Null before a level is built, and found through the level's own root, so an inactive wave is
    /// still returned.
    /// </summary>
    public SceneObject? Wave => Level.ObLevel?.Transform.Find("Wave")?.Object;

    /// <summary>Level content objects in the world (one per build).</summary>
    public int LevelsBuilt => World.Objects.Count(o => o.Name.StartsWith("Intro Street", StringComparison.Ordinal) && !o.IsDestroyed);

    /// <summary>The object of that name, active or not.</summary>
    public SceneObject Named(string name) => World.Objects.First(o => o.Name == name && !o.IsDestroyed);

    /// <summary>
    /// Also true for a name that never existed, so a misspelt name would pass; tests pair it with
    /// an earlier lookup or a known scene name.
    /// </summary>
    public bool Gone(string name) => World.Objects.All(o => o.Name != name || o.IsDestroyed);

    /// <summary>
    /// The "or" joins the two patterns, not two conditions: the panel must be active in the
    /// hierarchy and its state must be either MovingIn or Shown.
    /// </summary>
    public static bool Showing(AnimatedPanel panel) =>
        panel.Object.ActiveInHierarchy && panel.State is PanelState.MovingIn or PanelState.Shown;

    /// <summary>
    /// The log subscription ends first, so lines written while the host shuts down are not
    /// collected.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        Host.Dispose();
    }

    private static void Build(World w)
    {
        var player = w.Create("FPS Player");
        w.Create("FPS Camera").Add(new SmoothMouseLook());
        // 500 is the far plane that the flight must give back; during the flight it is 5.
        w.Create("Main Camera").Add(new Camera { Far = 500f });

        var touch = w.Create("CF2-Canvas");
        touch.Add(new Canvas());
        var hud = w.Create("HUD");
        hud.Add(new Canvas());
        var menu = w.Create("Menu_main", hud);
        var fire = w.Create("Fire", hud);
        // Fire and the skip button start hidden, so finding them active later proves that the
        // intro switched them on.
        fire.SetActive(false);
        var skip = w.Create("SkipButton", hud);
        skip.SetActive(false);

        var table = w.Create("AllMissionInfo").Add(new AllMissionInfo());
        Missions.Fill(table);

        var manager = w.Create("GP_Manager");
        // The list is zero-based while missions count from 1: mission 2 builds the entry at index
        // 1, "Intro Street 2".
        manager.Add(new LevelZombieInfo { GOLevel = [Street("Intro Street 1"), Street("Intro Street 2")], menu = menu, fire = fire });
        manager.Add(Banners(w, hud));
        // The initialiser runs both builders before Add is called, so the component already has
        // its panels when it joins the manager.
        manager.Add(new StartLevel_info
        {
            other_level_info = BuildBriefing(w, hud, table, skip),
            Level_One_info = BuildLevelOneIntro(w, hud),
            SkipButton = skip,
        });
    }

    private static GP_animation Banners(World w, SceneObject hud)
    {
        AnimatedPanel Banner(string name)
        {
            var panel = RectTransform.Create(w, name, hud).Object;
            Text.Create(w, name + "Text", panel, "");
            var animated = panel.Add(new AnimatedPanel());
            // Hidden only after its text and animation are in place. The text lookups below pass
            // true because the panel is inactive by then.
            panel.SetActive(false);
            return animated;
        }
        var task = Banner("TargetTask");
        var extra = Banner("ExtraTaskComplete");
        return new GP_animation
        {
            m_Canvas = hud.GetComponent<Canvas>()!, TargetTask = task, ExtraTaskComplete = extra,
            TxtTargetTask = task.GetComponentInChildren<Text>(true)!, TxtExtraTaskComple = extra.GetComponentInChildren<Text>(true)!,
        };
    }

    // Name, date, location and the initialisation line, chained; the first starts the chain.
    private static SceneObject BuildBriefing(World w, SceneObject hud, AllMissionInfo table, SceneObject skip)
    {
        var panel = w.Create("Briefing", hud);
        // The panel is inactive before any line is added, so the typewriters are created under a
        // hidden parent and wait for the briefing to be shown.
        panel.SetActive(false);
        var lines = new Typewriter[4];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = w.Create($"Line {i}", panel);
            // The text and audio source are added to the same object while the initialiser runs,
            // so both exist before the typewriter is added. The index picks the one role flag that
            // is true for each line.
            lines[i] = line.Add(new Typewriter
            {
                MissionDetailsTextField = line.Add(new Text()),
                ads = line.Add(new AudioSource { Clip = GameSounds.Tick, Loop = true }),
                ObAllmissoninfo = table, info = panel, doStart = i == 0,
                IsName = i == 0, IsDate = i == 1, IsLocation = i == 2, IsInitialize = i == 3,
            });
        }
        // Linked in a second pass because each line points to the one after it, which does not
        // exist while the first loop runs. The loop stops one short, so the last line has no
        // successor and gets the skip button instead.
        for (int i = 0; i < lines.Length - 1; i++) lines[i].nextTypewriter = lines[i + 1];
        lines[^1].skipFlayCameraButton = skip;
        return panel;
    }

    private static SceneObject BuildLevelOneIntro(World w, SceneObject hud)
    {
        var panel = w.Create("LevelOneIntro", hud);
        var title = RectTransform.Create(w, "Title", panel).Object.Add(new AnimatedPanel());
        var skip = RectTransform.Create(w, "SkipIntro", panel).Object.Add(new AnimatedPanel());
        var block = w.Create("MissionInfoSimple", panel);
        block.SetActive(false);
        panel.Add(new Info
        {
            m_Canvas = hud.GetComponent<Canvas>(), title = title, skip = skip, Missioninfosimple = block,
            music = panel.Add(new AudioSource { Clip = GameSounds.Tick, Loop = true }),
        });
        // Switched off once it is complete, so that the intro is seen only if the mission start
        // activates it.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The lambda runs for each level built from the template and puts everything under the given
    /// root, so every build gets its own objects and paths.
    /// </summary>
    private static Template Street(string name) => new(name, root =>
    {
        var w = root.World;
        // Created before the rig because the flight controller below takes a reference to it.
        var wave = w.Create("Wave", root);
        wave.SetActive(false);

        var rig = w.Create("FlyingCamera", root);
        var camera = w.Create("Camera", rig);
        camera.Add(new Camera());
        camera.Add(new FlythroughCameraController
        {
            movePath = Nodes(w, rig, "MovePath", MoveNodes),
            lookPath = Nodes(w, rig, "LookPath", LookNodes),
            lookTarget = w.Create("LookTarget", rig),
            WaveManger = wave,
            FlayingCamera = rig,
        });
        // The rig and the props start inactive; tests read their active state to see whether the
        // flight has begun.
        rig.SetActive(false);

        var other = w.Create("otherobject", root);
        var police = w.Create("Police Car", other);
        var siren = police.Add(new AudioSource { Clip = GameSounds.Tick, Loop = true });
        // The car is to be deleted and its siren silenced on a skip, which is why both are listed.
        other.Add(new Skip { DeleteGameobject = [police], SkipSound = [siren] });
        other.SetActive(false);

        w.Create("FinalZombie", root).SetActive(false);

        var start = w.Create("PlayerPosition", root);
        start.Transform.Position = StartAt;
        start.Add(new PlayerAngle { PlayerLookRation = new Vector3(0f, StartYaw, 0f) });
    });

    /// <summary>
    /// Returns the transforms in the order of the points, which is the order of travel. The nodes
    /// share one name, so they are told apart by their place in the list.
    /// </summary>
    private static List<Transform> Nodes(World w, SceneObject rig, string name, Vector3[] points)
    {
        var group = w.Create(name, rig);
        var nodes = new List<Transform>();
        foreach (var point in points)
        {
            var node = w.Create("Node", group);
            node.Transform.Position = point;
            nodes.Add(node.Transform);
        }
        return nodes;
    }
}
