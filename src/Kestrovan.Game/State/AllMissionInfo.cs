using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.State;

/// <summary>
/// The mission table: five parallel lists, entry m - 1 describing mission m. Scene content
/// fills it (see <see cref="Content.Missions.Fill"/>); nothing changes it during play.
/// </summary>
public sealed class AllMissionInfo : Component
{
    public List<string> MissionName = new();
    public List<string> MissionTask = new();
    public List<string> MissionDate = new();
    public List<string> MissionLocation = new();
    public List<int> TotalKillInMission = new();
}
