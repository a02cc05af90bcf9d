using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Ads;

/// <summary>The in-play offers, notices and rating windows of the mission HUD.</summary>
// Filled in by the ads work.
public sealed class ExtraItemADs : Component
{
    public void armorPick_in() { }
    public void healthfull_in() { }
    public void headshoot_in() { }
    public void Resetmagzine() { }
    public void EnjoyingWindwoAnimate_in() => Log.Info("enjoying window");
    public void EnjoyingWindwoAnimate_out() { }
    public void RateusAnimate_out() { }
}
