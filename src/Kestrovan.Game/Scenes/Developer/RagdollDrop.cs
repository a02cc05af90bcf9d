using System.Numerics;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// Keeps a ragdoll figure falling for a demonstration: it hangs in its pose at
/// <see cref="Height"/> above <see cref="Spot"/>, lets go after <see cref="Hold"/> seconds with a
/// small push in a varying direction, and is lifted back up every <see cref="Interval"/> seconds.
/// </summary>
public sealed class RagdollDrop : Component
{
    public Ragdoll? Figure { get; set; }
    public Vector3 Spot { get; set; }
    public float Height { get; set; } = 1.5f;
    public float Hold { get; set; } = 0.6f;
    public float Interval { get; set; } = 4.5f;

    /// <summary>Strength of the push as it lets go (newton seconds on the torso).</summary>
    public float Push { get; set; } = 30f;

    protected override void OnStart() => StartRoutine(Cycle());

    private System.Collections.IEnumerator Cycle()
    {
        while (Figure is { IsDestroyed: false } figure)
        {
            figure.Transform.Position = Spot + new Vector3(0f, Height, 0f);
            figure.Transform.EulerAngles = new Vector3(0f, World.Random.Range(0, 360), 0f);
            figure.Deactivate();
            yield return Wait.Seconds(Hold);
            figure.Activate();
            float angle = World.Random.Value() * MathF.Tau;
            if (figure.Bodies.Count > 1) figure.Bodies[1].AddImpulse(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Push);
            yield return Wait.Seconds(Interval - Hold);
        }
    }
}
