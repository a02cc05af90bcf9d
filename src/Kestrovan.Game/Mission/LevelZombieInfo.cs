using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Mission;

/// <summary>
/// Builds the chosen level's content when the mission scene wakes (on a replay the intro
/// builds it at start instead), places and turns the player, wakes the final zombie once one
/// kill is left to the target, and skips the fly-through.
/// </summary>
public sealed class LevelZombieInfo : Component
{
    public const string FlyingCameraName = "FlyingCamera";
    public const string OtherObjectName = "otherobject";
    public const string FinalZombieName = "FinalZombie";
    public const string PlayerPositionName = "PlayerPosition";

    public List<Template> GOLevel = new();
    public SceneObject? ObLevel;
    public int levelno;
    public SceneObject? FlyCamera;
    public SceneObject? Otherobject;
    public SceneObject? End_Zombie;
    public SceneObject? playerPosition;
    public bool is_last_zombie_instantiate;
    public SceneObject? menu;
    public SceneObject? fire;

    protected override void OnWake()
    {
        levelno = PlayerPref.LevelNo;
        if (PlayerPref.IsReplayGame) return;
        BuildLevel();
    }

    protected override void OnStart()
    {
        PlayerPref.Total_Enemy_Instantitale = 0;
        is_last_zombie_instantiate = false;
        PlayerPref.isSkipCamera = false;
    }

    protected override void OnFrame()
    {
        if (is_last_zombie_instantiate) return;
        if (PlayerPref.KillEnemy + 1 < PlayerPref.TotalEnemy || End_Zombie is null || End_Zombie.IsDestroyed) return;
        End_Zombie.SetActive(true);
        is_last_zombie_instantiate = true;
    }

    /// <summary>The replay's way in: builds the level and starts the fly-through at once.</summary>
    public void startinfo()
    {
        BuildLevel();
        Otherobject?.SetActive(true);
        FlyCamera?.SetActive(true);
    }

    /// <summary>Shows the HUD objects that wait for the fly-through to end.</summary>
    public void SetEnvironment()
    {
        menu?.SetActive(true);
        fire?.SetActive(true);
    }

    /// <summary>Ends the fly-through now and removes what only the intro shows.</summary>
    public void skipFlyCamera()
    {
        var flight = FlyCamera is { IsDestroyed: false }
            ? FlyCamera.Transform.Find(ObjectNames.FlythroughCamera)?.Object.GetComponent<FlythroughCameraController>()
            : null;
        if (flight is null || flight.IsDestroyed || flight.Ended) return;
        flight.delay();
        Otherobject?.GetComponent<Skip>()?.SkipF();
        PlayerPref.isSkipCamera = true;
    }

    private void BuildLevel()
    {
        if (ObLevel is { IsDestroyed: false }) return;
        if (GOLevel.Count == 0)
        {
            Log.Error($"'{Name}': there is no level content to build for level {levelno}.");
            return;
        }
        int level = Math.Clamp(levelno, 1, GOLevel.Count);
        if (level != levelno)
            Log.Warning($"'{Name}': level {levelno} is outside 1..{GOLevel.Count}; building level {level}.");
        ObLevel = World.Spawn(GOLevel[level - 1]);
        FlyCamera = Child(FlyingCameraName);
        Otherobject = Child(OtherObjectName);
        End_Zombie = Child(FinalZombieName);
        playerPosition = Child(PlayerPositionName);
        PlacePlayer();
    }

    private SceneObject? Child(string name)
    {
        var child = ObLevel!.Transform.Find(name)?.Object;
        if (child is null) Log.Error($"'{Name}': level content '{ObLevel.Name}' has no child '{name}'.");
        return child;
    }

    private void PlacePlayer()
    {
        if (playerPosition is null) return;
        var player = World.Find(ObjectNames.Player);
        if (player is not null) player.Transform.Position = playerPosition.Transform.Position;
        var angle = playerPosition.GetComponent<PlayerAngle>();
        if (angle is null)
        {
            Log.Error($"'{Name}': '{PlayerPositionName}' of '{ObLevel!.Name}' carries no PlayerAngle.");
            return;
        }
        World.Find(ObjectNames.PlayerLook)?.GetComponent<SmoothMouseLook>()?.setrotation(angle.PlayerLookRation.Y);
    }
}
