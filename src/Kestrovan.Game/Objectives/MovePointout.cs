using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;

namespace Kestrovan.Game.Objectives;

/// <summary>A marker over an objective that bobs 5 m down and up again, a quarter second each way, forever.</summary>
public class MovePointout : Component
{
    public const float Travel = 5f;
    public const float LegTime = 0.25f;

    public float from_value;
    public float to_value;

    protected override void OnStart() => uptodown();

    public void uptodown() => Leg(-Travel, nameof(downtoup));

    public void downtoup() => Leg(Travel, nameof(uptodown));

    public void updatefunction(float t)
    {
        var at = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(at.X, t, at.Z);
    }

    private void Leg(float by, string next)
    {
        from_value = Transform.Position.Y;
        to_value = from_value + by;
        Tween.Value(Object, from_value, to_value, LegTime, nameof(updatefunction), next);
    }
}
