using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Art;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.Levels;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Scenes;

/// <summary>
/// The menu scene's content, the game's hub: the night street behind the screens (placed by
/// "MenuContent"), its actors and their sounds driven by "MenuAmbience", the mission table,
/// "Ads", the camera, and "MenuManager" with the manager, the screen moves, the loader and the
/// counting sound; "MenuSettings" with the settings and the menu music; then the canvas.
/// </summary>
public static class MenuScene
{
    public const string ManagerName = "MenuManager";
    public const string SettingsName = "MenuSettings";
    public const string AmbienceName = "MenuAmbience";

    public static void Build(World world)
    {
        DesktopSettings.Load(world);
        var palette = LevelPalette.For(1);
        MissionScene.BuildLook(world, palette);
        BuildCamera(world, palette);
        MissionBackdrop.Build(world, palette);
        world.Create("MenuContent").Add(new MenuInstantiate { Menu = MenuNight.Set(palette) });
        MenuNight.BuildActors(world, world.Create(AmbienceName));

        var table = world.Create(ObjectNames.MissionInfo).Add(new AllMissionInfo());
        Missions.Fill(table);
        world.Create(ObjectNames.Ads).Add(new Adss());

        var managerObject = world.Create(ManagerName);
        var manager = new MM_manager
        {
            counting = managerObject.Add(new AudioSource { Clip = GameSounds.Tick, Loop = true, RealTime = true }),
        };
        manager.OBLevelselection.info = table;
        var screens = new MM_Animation();

        var settingsObject = world.Create(SettingsName);
        var settings = new MM_Setting
        {
            OBSound = world.Find(MenuNight.SoundsName)!,
            bbmusic = settingsObject.Add(new AudioSource
            {
                Sound = GameSounds.MenuMusicSound,
                Loop = true,
                RealTime = true,
                Channel = AudioChannel.Music,
                Volume = 0.55f,
            }),
        };
        MenuScreens.Build(world, managerObject, manager, screens, settings);
        var click = world.Create("UiClick", settings.OBSound).Add(new AudioSource { Clip = GameSounds.UiClick, RealTime = true });
        world.Find(MenuScreens.CanvasName)!.Add(new MenuClicks { Click = click });
        managerObject.Add(manager);
        managerObject.Add(screens);
        managerObject.Add(new Loading { info = table });
        managerObject.Add(new VexelAdsExample());
        settingsObject.Add(settings);
    }

    // The camera over the street.
    private static void BuildCamera(World world, LevelPalette palette)
    {
        var eye = world.Create(ObjectNames.MainCamera);
        eye.Transform.Position = MenuNight.CameraAt;
        eye.Transform.LookAt(MenuNight.LookAt);
        eye.Add(new Camera { FieldOfView = 55f, Near = 0.1f, Far = 400f, ClearColour = palette.Sky });
        eye.Add(new AudioListener());
    }
}
