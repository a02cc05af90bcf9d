using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>Circles its object around a point at a fixed height, always looking at the point.</summary>
public sealed class ShowroomOrbit : Component
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 14f;
    public float Height { get; set; } = 5f;

    /// <summary>Degrees a second, on scaled time.</summary>
    public float Speed { get; set; } = 6f;

    public float Angle { get; set; }

    /// <summary>Degrees the view turns about the vertical after looking at the point (negative: to the right), to frame it off-centre.</summary>
    public float ViewTurn { get; set; }

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        Angle = Angles.Wrap360(Angle + Speed * Clock.DeltaTime);
        Place();
    }

    private void Place()
    {
        float a = Angle * Angles.Deg2Rad;
        Transform.Position = Centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Centre);
        if (ViewTurn != 0f)
            Transform.Rotation = Quaternion.Concatenate(Transform.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, ViewTurn * Angles.Deg2Rad));
    }
}
