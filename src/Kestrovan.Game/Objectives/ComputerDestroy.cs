using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Objectives;

/// <summary>A computer the player destroys by shooting it.</summary>
// Filled in by the objectives work.
public class ComputerDestroy : Component
{
    public bool Firecomplete;

    public void FireAtComputer()
    {
        if (Firecomplete) return;
        PlayerPref.ExtraTask_achivement++;
        Firecomplete = true;
    }
}
