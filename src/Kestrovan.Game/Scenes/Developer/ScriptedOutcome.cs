using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes.Levels;
using Kestrovan.Game.Scenes.MissionUi;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// Plays a mission to its end by itself, for looking at the screens: presses the fly-through's
/// skip button as soon as it shows, then either shoots the level's enemies down one by one
/// through their damage (the real kill paths) or has the player take a deadly blow.
/// </summary>
public sealed class ScriptedOutcome : Component
{
    private float next;

    /// <summary>True to win by killing every enemy, false to lose by the player's death.</summary>
    public bool Win { get; set; } = true;

    /// <summary>Seconds between two kills.</summary>
    public float Interval { get; set; } = 0.4f;

    protected override void OnFrame()
    {
        var skip = World.Find(MissionIntroPanels.SkipName);
        if (skip is not null)
        {
            // One frame after it shows, as a player's click would come.
            if (next == 0f) next = Clock.Time + 0.1f;
            else if (Clock.Time >= next) skip.GetComponent<Button>()?.Click();
            return;
        }
        var level = World.Find(ObjectNames.Manager)?.GetComponent<LevelZombieInfo>()?.ObLevel;
        var wave = level?.Transform.Find(Level1Street.WaveName)?.Object;
        if (wave is null || !wave.ActiveSelf || Clock.Time < next) return;
        next = Clock.Time + Interval;
        if (!Win)
        {
            World.Find(ObjectNames.Player)?.GetComponent<FPSPlayer>()?.ApplyDamage(200f);
            Enabled = false;
            return;
        }
        // Navigation zombies first, then the simple ones walking in.
        if (World.FindComponents<CharacterDamage>().FirstOrDefault(d => d.hitPoints > 0f) is { } zombie)
            zombie.ApplyDamage(1000f, Vector3.UnitZ, Transform.Position, null, isPlayer: true, isExplosion: false);
        else if (World.FindComponents<AI_For_Zombie>().FirstOrDefault(z => !z.Is_zombie_kill) is { } simple)
            simple.ApplyDemange(1000f);
    }
}
