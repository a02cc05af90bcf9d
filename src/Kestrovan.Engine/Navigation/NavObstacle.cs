using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Navigation;

/// <summary>
/// A box (<see cref="Size"/>, full extents in the object's own space, around <see cref="Center"/>)
/// that closes the navigation grid around it while enabled, so agents path round it, and opens
/// it again when disabled. Moving it more than <see cref="MoveThreshold"/> carves it anew.
/// </summary>
public sealed class NavObstacle : Component
{
    private readonly List<int> spans = new();
    private NavGrid? grid;
    private Vector3 carvedAt;
    private Quaternion carvedRotation;
    private bool carving;

    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }
    public float MoveThreshold { get; set; } = 0.1f;

    /// <summary>Whether the obstacle holds spans of a grid closed now.</summary>
    public bool IsCarving => carving;

    protected internal override void OnEnabled() => Carve();

    protected internal override void OnDisabled() => Uncarve();

    protected internal override void OnFrame()
    {
        if (!carving)
        {
            Carve();
            return;
        }
        if (NavGrid.Of(World) != grid ||
            Vector3.Distance(Transform.Position, carvedAt) > MoveThreshold ||
            Quaternion.Dot(Transform.Rotation, carvedRotation) < 0.9995f)
        {
            Uncarve();
            Carve();
        }
    }

    private void Carve()
    {
        grid = NavGrid.Of(World);
        if (grid is null) return;
        carvedAt = Transform.Position;
        carvedRotation = Transform.Rotation;
        var half = Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
        grid.Carve(Transform.TransformPoint(Center), carvedRotation, half, spans);
        carving = true;
    }

    private void Uncarve()
    {
        grid?.Uncarve(spans);
        spans.Clear();
        carving = false;
    }
}
