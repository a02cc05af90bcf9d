using Kestrovan.Engine;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Starting a prop's animator on one state, as the props that animate from the start do.</summary>
internal static class PropAnimation
{
    /// <summary>Plays <paramref name="state"/> on the animator of the component's object and returns that animator.</summary>
    public static Animator? Play(Component prop, string state)
    {
        var animator = prop.GetComponent<Animator>();
        if (animator is null)
        {
            Log.Warning($"'{prop.Name}': {prop.GetType().Name} has no animator to play '{state}'.");
            return null;
        }
        animator.Play(state);
        return animator;
    }
}
