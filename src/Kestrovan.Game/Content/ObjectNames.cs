namespace Kestrovan.Game.Content;

/// <summary>
/// The names of the scene objects the game finds by name from more than one file: the scenes
/// and prefabs create them under these names, the components look them up by them.
/// </summary>
public static class ObjectNames
{
    /// <summary>The mission's manager (mission state, HUD, banners, level set-up).</summary>
    public const string Manager = "GP_Manager";

    /// <summary>The table of every mission's objects.</summary>
    public const string MissionInfo = "AllMissionInfo";

    /// <summary>The registry of the scene's NPCs.</summary>
    public const string NpcManager = "NPC Manager";

    /// <summary>The first-person player's body on the capsule mover.</summary>
    public const string Player = "FPS Player";

    /// <summary>The point that rising doors follow, under the body.</summary>
    public const string Controller = "FPSController";

    /// <summary>The player's look, under the body.</summary>
    public const string PlayerLook = "FPS Camera";

    /// <summary>The player's view, under the look.</summary>
    public const string MainCamera = "Main Camera";

    /// <summary>The camera that draws the weapon in hand, under the main camera.</summary>
    public const string WeaponCamera = "Weapon Camera";

    /// <summary>A gun's model, under the gun it belongs to.</summary>
    public const string GunModel = "Model";

    /// <summary>The fly-through's moving camera, under the level's fly-through rig.</summary>
    public const string FlythroughCamera = "Camera";

    /// <summary>The canvas of the on-screen controls.</summary>
    public const string TouchControls = "CF2-Canvas";

    /// <summary>The HUD's panel, hidden while the camera flies through the level.</summary>
    public const string HudMenu = "Menu_main";

    /// <summary>The pause screen's lower panel and its two button rows (with and without the internet).</summary>
    public const string PausePanel = "Panel";
    public const string PauseButtonsOnline = "BOTTOM";
    public const string PauseButtonsOffline = "BOTTOM_withoutnet";

    /// <summary>The health display over an NPC's head, and the red bar in it.</summary>
    public const string HealthBar = "powerbar";
    public const string HealthBarFill = "redbar";

    /// <summary>The object that carries the advert component in both scenes.</summary>
    public const string Ads = "Ads";
}
