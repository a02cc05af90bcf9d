using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Chooses the mission intro: the briefing, the level-one intro or, on a replay, the fly-through at once.</summary>
// Filled in by the intro work.
public sealed class StartLevel_info : Component
{
    public SceneObject? Level_One_info;
    public SceneObject? other_level_info;
    public SceneObject? SkipButton;
}
