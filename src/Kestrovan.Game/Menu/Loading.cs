using System.Collections;
using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Content;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>
/// Starts a mission from the level list: the advert moment, the mission's number, task and
/// kill target into the state record, the entry's slider shown and following the asynchronous
/// load of the mission scene.
/// </summary>
public sealed class Loading : Component
{
    public SceneLoad? async;
    public bool is_open_scene;
    public AllMissionInfo info = null!;

    /// <summary>Starts mission <paramref name="levelname"/> (1-based).</summary>
    public void LoadLevel(int levelname)
    {
        // One load at a time, and only of a mission the list and the table both have.
        var manager = GetComponent<MM_manager>()!;
        if (is_open_scene || !manager.HasEntry(levelname, info)) return;
        if (World.Find(ObjectNames.Ads)?.GetComponent<Adss>() is { } ads)
        {
            try
            {
                ads.hide_BannerAds();
                ads.showInterstitial();
            }
            catch (Exception e) { Log.Error($"An advert call failed: {e.Message}"); }
        }
        PlayerPref.LevelNo = levelname;
        PlayerPref.MissionNo = levelname;
        var slider = manager.OBLevelselection.LoadingSlder[levelname - 1];
        PlayerPref.Menu_Loading = slider;
        PlayerPref.MissionTask = info.MissionTask[levelname - 1];
        PlayerPref.TotalEnemy = info.TotalKillInMission[levelname - 1];
        slider.Value = 0f;
        slider.Object.SetActive(true);
        is_open_scene = true;
        StartRoutine(LoadScene(GameScenes.MissionIndex));
        PlayerPref.IsComeFromMenu = true;
        PlayerPref.IsReplayGame = false;
    }

    protected override void OnFrame()
    {
        if (is_open_scene && async is not null && PlayerPref.Menu_Loading is Slider slider) slider.Value = async.Progress;
    }

    private IEnumerator LoadScene(int buildIndex)
    {
        async = World.LoadSceneAsync(buildIndex);
        var load = async;
        yield return Wait.Until(() => load.IsDone);
    }
}
