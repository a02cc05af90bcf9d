using Kestrovan.Game.Tests.Mission;

namespace Kestrovan.Game.Tests;

/// <summary>
/// The test assembly's own entry point. The test runner never calls it; the crash tests start
/// this assembly with a tool name to play a mission in a process they can kill (see <see cref="MissionChild"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        ["mission-kills", var folder, var kills] => MissionChild.Kills(folder, int.Parse(kills)),
        ["mission-unlock", var folder, var mission, var unlocked] => MissionChild.Unlock(folder, int.Parse(mission), int.Parse(unlocked)),
        _ => 0,
    };
}
