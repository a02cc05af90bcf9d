using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Art;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes.Levels;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Scenes;

/// <summary>
/// The mission scene's content, one scene for every mission: the sky and light of the chosen
/// level, the far city, the mission table, the NPC registry, the player, and "GP_Manager" with
/// the manager, the banner animator, the level set-up (which builds the level content), the
/// intro choice, the advert, offer and video-reward components; then the HUD, the on-screen
/// controls, the screens, the intro panels and the offer panels, wired to the manager.
/// </summary>
public static class MissionScene
{

    /// <summary>
    /// Chooses mission <paramref name="mission"/> as the loader does: level and mission number,
    /// its task and kill target, entered fresh. False (nothing changed) when there is no such mission.
    /// </summary>
    public static bool Choose(int mission)
    {
        if (mission < 1 || mission > Missions.Rows.Count) return false;
        var row = Missions.Rows[mission - 1];
        PlayerPref.LevelNo = PlayerPref.MissionNo = mission;
        PlayerPref.MissionTask = row.Task;
        PlayerPref.TotalEnemy = row.TotalKill;
        PlayerPref.IsComeFromMenu = true;
        PlayerPref.IsReplayGame = false;
        return true;
    }

    public static void Build(World world)
    {
        DesktopSettings.Load(world);
        MM_Setting.ApplyStoredQuality(world);
        var palette = LevelPalette.For(PlayerPref.LevelNo);
        BuildLook(world, palette);
        MissionBackdrop.Build(world, palette);

        var table = world.Create(ObjectNames.MissionInfo).Add(new AllMissionInfo());
        Missions.Fill(table);
        world.Create(ObjectNames.NpcManager).Add(new NPCRegistry());
        var player = PlayerPrefab.Build(world, Level1Street.PlayerStart);

        var managerObject = world.Create(ObjectNames.Manager);
        var manager = new GP_manager { hints = Hints.ForMission(PlayerPref.MissionNo) };
        if (PlayerPref.MissionNo >= 1 && PlayerPref.MissionNo <= Missions.Rows.Count)
            manager.GPMissionInfo = Missions.Rows[PlayerPref.MissionNo - 1].MissionInfo();
        var banners = new GP_animation();
        var intro = new StartLevel_info();
        var menu = MissionHud.Build(world, manager, banners, managerObject);
        var fire = TouchControls.Build(world, manager, managerObject);
        MissionScreens.Build(world, manager, managerObject);
        MissionIntroPanels.Build(world, intro, table, managerObject);
        manager.GPZoom.WeaponCamera = player.weaponCamObj!.GetComponent<Camera>()!;
        player.mainCamObj!.GetComponent<Camera>()!.ClearColour = palette.Sky;
        manager.GPGamePause.music = managerObject.Add(new AudioSource
        {
            Sound = GameSounds.MissionMusicSound,
            Loop = true,
            RealTime = true,
            Channel = AudioChannel.Music,
            Volume = 0.55f,
            PlayOnStart = MusicOn(world),
        });

        managerObject.Add(manager);
        managerObject.Add(banners);
        managerObject.Add(new LevelZombieInfo { GOLevel = LevelTemplates.All(), menu = menu, fire = fire });
        managerObject.Add(intro);
        managerObject.Add(new Adss());
        managerObject.Add(new ExtraItemADs());
        managerObject.Add(new VexelAdsExample());
        managerObject.Add(new FocusPause());
        OfferPanels.Build(world, managerObject);
    }

    /// <summary>The sky, fog, ambient light and the moon (or sun) of the level (the menu shares it).</summary>
    internal static void BuildLook(World world, LevelPalette palette)
    {
        var look = world.Create("Environment");
        look.Add(new SceneLook { Ambient = palette.Ambient, FogColour = palette.Sky, FogMode = FogMode.Exponential, FogDensity = palette.FogDensity });
        var sun = world.Create("Moon", look);
        sun.Transform.EulerAngles = new(palette.SunPitch, 35f, 0f);
        sun.Add(new Light { Kind = LightKind.Directional, Colour = palette.SunColour, Intensity = palette.SunIntensity });
    }

    // Music plays unless the player has turned it off (a first run has no setting yet).
    private static bool MusicOn(World world) =>
        world.Services.Get<SavedStore>() is not { } store || !store.HasKey(SavedKeys.Music) || store.GetInt(SavedKeys.Music) == 1;
}
