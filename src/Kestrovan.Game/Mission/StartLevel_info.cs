using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Mission;

/// <summary>
/// Chooses the mission intro once per scene load: on a replay the fly-through at once (the
/// level is built now), for mission 200 the level-one intro panel, otherwise the typed briefing.
/// </summary>
public sealed class StartLevel_info : Component
{
    public const int LevelOneIntroMission = 200;
    private const float LevelOneIntroDelay = 0.05f;

    public SceneObject? Level_One_info;
    public SceneObject? other_level_info;
    public SceneObject? SkipButton;

    protected override void OnStart()
    {
        if (!PlayerPref.IsComeFromMenu)
        {
            ShowTaskBanner(World);
            SkipButton?.SetActive(true);
            World.Find(ObjectNames.Manager)?.GetComponent<LevelZombieInfo>()?.startinfo();
        }
        else if (PlayerPref.MissionNo == LevelOneIntroMission)
        {
            Level_One_info?.SetActive(true);
            Schedule(nameof(leveloneinfo), LevelOneIntroDelay);
        }
        else
        {
            other_level_info?.SetActive(true);
        }
        PlayerPref.IsComeFromMenu = false;
    }

    public void leveloneinfo() => Level_One_info?.GetComponent<Info>()?.newsd();

    /// <summary>Shows the mission's task banner when the manager's object has the banner animator.</summary>
    internal static void ShowTaskBanner(World world) =>
        world.Find(ObjectNames.Manager)?.GetComponent<GP_animation>()?.TargetTaskTextShow();
}
