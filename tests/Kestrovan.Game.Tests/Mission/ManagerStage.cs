/*
 * Builds a headless mission scene around a real GP_manager, so tests can drive it without the full
 * game. The constructor resets the static PlayerPref, registers the scenes, installs the fake
 * platform and seeds the store; Start then loads scene 1, which runs Build, and steps one frame.
 * After that, tests act through Manager, Player and Kill, and read Store, Logged and Opened.
 * PlayerPref is shared by the whole process, so two stages must not be in use at the same time.
 * Disposing the stage ends the log capture and the host.
 */
using System.Runtime.CompilerServices;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Tests.Mission;

/// <summary>
/// A compact mission scene (build index 1, beside an empty menu at 0) that carries every
/// object the mission manager looks up: the HUD, the scope, the pause, completion and
/// game-over screens, the banners, the player, the cameras and the mission table. The real
/// store of the test and an injectable platform (kind, internet) come with it.
/// </summary>
internal sealed class ManagerStage : IDisposable
{
    private readonly GP_MissionInfo missionInfo;
    /// <summary>
    /// Created with the fields, before the constructor body runs, so it also catches what is logged
    /// during setup.
    /// </summary>
    private readonly LogCapture log = new();
    private readonly Action<World>? content;

    /// <summary>The stage; <paramref name="content"/> adds a test's own objects to the scene after the manager's.</summary>
    public ManagerStage(PlatformKind kind = PlatformKind.Desktop, GP_MissionInfo? missionInfo = null,
        Action<SavedStore>? seed = null, Action<World>? content = null, string? folder = null, [CallerMemberName] string test = "")
    {
        // Only stored here: Build calls it when the mission scene loads, so objects a test creates
        // in it do not exist until Start.
        this.content = content;
        // The static state outlives a stage, so values left by an earlier test are cleared first.
        // The mission numbers must be set after the reset, or it would overwrite them.
        PlayerPref.ResetToInitial();
        PlayerPref.LevelNo = PlayerPref.MissionNo = 1;
        this.missionInfo = missionInfo ?? new GP_MissionInfo();
        var catalog = new SceneCatalog()
            .Add(0, "Menu", w => w.Create("Menu"))
            .Add(1, "Mission", Build);
        // A named folder is a child process's, which the test that started it reads afterwards.
        Host = folder is null ? TestStage.Host(catalog, test) : new HeadlessHost(catalog, store: SavedStore.Open(folder));
        // The lambda reads Internet each time it is asked, so a test can change the connection
        // after Start. Opened.Add records addresses instead of opening them.
        PlatformServices.Install(Host.World, new AppInfo(kind, () => Internet, Opened.Add));
        // Runs before the scene loads, so the manager starts from the seeded values.
        seed?.Invoke(Host.Store);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SavedStore Store => Host.Store;
    public Reachability Internet { get; set; } = Reachability.LocalNetwork;
    public List<string> Opened { get; } = new();
    public IReadOnlyList<string> Logged => log.Texts;

    /// <summary>
    /// Looked up on every access and not cached, so after a replay it gives the manager of the
    /// newly loaded scene.
    /// </summary>
    public GP_manager Manager => Get<GP_manager>("GP_Manager");
    public GP_MainC Hud => Manager.GPMain;
    public FPSPlayer Player => Get<FPSPlayer>("FPS Player");
    public string SceneName => World.ActiveScene.Name;

    /// <summary>Loads the mission scene and runs its first frame (the starts).</summary>
    public ManagerStage Start()
    {
        Host.Load(1);
        Host.Frames(1);
        return this;
    }

    /// <summary>A kill as the kit reports it.</summary>
    public void Kill()
    {
        // The count goes up before the manager is told. KillEnemy takes no argument, so with the
        // order reversed, anything it reads from the count would be one kill behind.
        PlayerPref.KillEnemy++;
        Manager.KillEnemy();
    }

    /// <summary>
    /// Find passes over inactive objects, so asking for a hidden panel throws just as a missing one
    /// does. The message names the type and object, which is clearer than a null reference later in
    /// a test.
    /// </summary>
    public T Get<T>(string objectName) where T : class =>
        World.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{objectName}'");

    public void Dispose()
    {
        log.Dispose();
        Host.Dispose();
    }

    /// <summary>
    /// Runs when scene 1 loads. Keep the object names: tests and the code under test find objects
    /// by them. The HUD, scope and panels are made before the manager because its fields take
    /// direct references to them.
    /// </summary>
    private void Build(World w)
    {
        var table = w.Create("AllMissionInfo").Add(new AllMissionInfo());
        Missions.Fill(table);

        var player = w.Create("FPS Player");
        // Added before FPSPlayer so that it can be handed over in the initializer.
        var effects = player.Add(new WeaponEffects());
        player.Add(new FPSPlayer { WeaponEffectsComponent = effects, crosshairEnabled = false });
        var gun = w.Create("Sniper", player);
        w.Create("Scope", gun);
        w.Create("Magazine", gun.Transform.Find("Scope")!.Object).SetActive(false);
        w.Create("Main Camera").Add(new Camera()).Object.Add(new CameraControl { playerObj = player });

        var canvas = w.Create("CF2-Canvas");
        canvas.Add(new Canvas());
        var main = new GP_MainC
        {
            TxtCash = Label(w, "TxtCash", canvas), TxtMedal = Label(w, "TxtMedal", canvas),
            TxtBulletLeft = Label(w, "TxtBulletLeft", canvas), TxtTime = Label(w, "TxtTime", canvas),
            TxtKill = Label(w, "TxtKill", canvas), TxtAmmo = Label(w, "TxtAmmo", canvas),
            TxtGarnade = Label(w, "TxtGarnade", canvas), TxtArmor = Label(w, "TxtArmor", canvas),
            ImgArmor = Picture(w, "ImgArmor", canvas),
            crossHair1 = Picture(w, "crossHair1", canvas).Object, crossCentre = Picture(w, "crossCentre", canvas).Object,
            Menu = w.Create("Menu_main", canvas), FPSMenu = w.Create("FPSMenu", canvas),
            Pause = Hidden(w.Create("BackKeyPanel", canvas)),
            GlowArmor = Hidden(w.Create("GlowArmor", canvas)), powerbar = w.Create("powerbar", canvas),
            ArmorAds = w.Create("ArmorAds", canvas), healthanimation = Hidden(w.Create("healthanimation", canvas)),
        };
        Picture(w, "bar_simple", main.powerbar);
        // The glow starts off and the plain bar on.
        Picture(w, "bar_glow", main.powerbar).Object.SetActive(false);

        var zoom = ScopeParts(w, canvas);

        var pause = Hidden(w.Create("PausePanel", canvas));
        var bottoms = w.Create("Panel", pause);
        w.Create("BOTTOM", bottoms);
        w.Create("BOTTOM_withoutnet", bottoms);
        // Sits outside the canvas and the pause panel, so hiding either of them does not switch
        // the music object off.
        var music = w.Create("Music").Add(new AudioSource { Clip = GameSounds.Tick, Loop = true });

        var done = Hidden(w.Create("GameCompleted", canvas));
        var over = Hidden(w.Create("GameOverPanel", canvas));

        // Banners come back already inactive, which is why the text lookups below pass true to
        // include inactive objects; without it they would find nothing.
        var target = Banner(w, "TargetTask", canvas);
        var extra = Banner(w, "ExtraTaskComplete", canvas);

        var manager = w.Create("GP_Manager");
        manager.Add(new Adss());
        manager.Add(new ExtraItemADs());
        manager.Add(new GP_animation
        {
            m_Canvas = canvas.GetComponent<Canvas>()!, TargetTask = target, ExtraTaskComplete = extra,
            TxtTargetTask = target.GetComponentInChildren<Text>(true)!, TxtExtraTaskComple = extra.GetComponentInChildren<Text>(true)!,
        });
        // Added last, when the ad and animation components it shares the object with are in place.
        // The hints are those of mission 1, and stay so even if a test later changes MissionNo.
        manager.Add(new GP_manager
        {
            gameID = "1234567",
            GPMain = main,
            GPZoom = zoom,
            GPGameCompleted = new GP_GameComplete
            {
                Gamecompleted = done, TxtCash = Label(w, "CompleteCash", done),
                TxtQuest = Label(w, "CompleteQuest", done), Hint = Label(w, "CompleteHint", done),
            },
            GPGameOver = new GP_GameOver
            {
                GameOver = over, Cash = Label(w, "OverCash", over), Quest = Label(w, "OverQuest", over),
                Hint = Label(w, "OverHint", over),
            },
            GPGamePause = new GP_GamePause { Pause = pause, hint = Label(w, "PauseHint", pause), music = music },
            GPMissionInfo = missionInfo,
            hints = Hints.ForMission(1),
        });
        // Everything above exists by now, so a test's callback can look up objects such as "Weapon
        // Camera" and move them.
        content?.Invoke(w);
    }

    private static Text Label(World w, string name, SceneObject parent) => Text.Create(w, name, parent, "");

    /// <summary>
    /// Returns the image; callers that need the scene object for a GameObject-style field take its
    /// Object.
    /// </summary>
    private static Image Picture(World w, string name, SceneObject parent) =>
        RectTransform.Create(w, name, parent).Object.Add(new Image { Fill = FillMethod.Horizontal });

    private static AnimatedPanel Banner(World w, string name, SceneObject parent)
    {
        // The label is created as a child so the text lookup in Build can reach it, and the panel
        // is switched off only once it is complete.
        var panel = RectTransform.Create(w, name, parent).Object;
        Label(w, name + "Text", panel);
        var animated = panel.Add(new AnimatedPanel());
        panel.SetActive(false);
        return animated;
    }

    /// <summary>
    /// Hands the same object back so that creating and hiding fit in one expression inside an
    /// initializer.
    /// </summary>
    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The scope overlay, the controls it hides, the zoom slider (1..25) and the weapon camera.</summary>
    private static Zoom ScopeParts(World w, SceneObject canvas) => new()
    {
        Zoomimage = Hidden(w.Create("Zoomimage", canvas)),
        MainMenu = w.Create("MainMenu", canvas), Jump = w.Create("Jump", canvas),
        garnade = w.Create("garnade", canvas), Gun = w.Create("Gun", canvas), MoveInput = w.Create("MoveInput", canvas),
        ZoomSlider = RectTransform.Create(w, "ZoomSlider", canvas).Object
            .Add(new Slider { Min = 1f, Max = 25f, WholeNumbers = true, Value = 15f }),
        WeaponCamera = w.Create("Weapon Camera").Add(new Camera { FieldOfView = 60f }),
    };
}
