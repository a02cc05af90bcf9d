using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Objectives;

/// <summary>
/// The enemy areas of a mission on "GP_Manager", woken one after another: only the first area's
/// enemies are active at start, and once as many kills are counted as the current area has
/// enemies, the next area's enemies wake. Every kill counts for the current area.
/// </summary>
public sealed class Target : Component
{
    public const string KillLine = "kill enemy  = ";
    public const string AreaLine = "currentArea  = ";

    public List<GP_TargetArea> GPTargetArea = new();
    public int TotalArea;
    public int currentArea;

    protected override void OnStart()
    {
        TotalArea = GPTargetArea.Count;
        currentArea = 0;
        for (int i = 0; i < GPTargetArea.Count; i++)
            foreach (var enemy in GPTargetArea[i].Enemyies)
                if (!enemy.IsDestroyed) enemy.SetActive(i == 0);
    }

    /// <summary>Counts one kill for the current area and wakes the next when the area's count is reached.</summary>
    public void checkClearArea()
    {
        if (currentArea >= TotalArea) return;
        var area = GPTargetArea[currentArea];
        area.killEnemy++;
        Log.Info(KillLine + area.killEnemy);
        if (area.killEnemy < area.Enemyies.Count) return;
        currentArea++;
        Log.Info(AreaLine + currentArea);
        if (currentArea >= GPTargetArea.Count) return;
        foreach (var enemy in GPTargetArea[currentArea].Enemyies)
            if (!enemy.IsDestroyed) enemy.SetActive(true);
    }
}

/// <summary>One area of enemies and the kills counted while it was the current one.</summary>
public sealed class GP_TargetArea
{
    public List<SceneObject> Enemyies = new();
    public int killEnemy;
}
