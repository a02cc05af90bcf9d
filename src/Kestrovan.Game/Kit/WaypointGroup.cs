using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

/// <summary>A patrol route: the group object's children, in child order.</summary>
public class WaypointGroup : Component
{
    public bool drawWaypoints = true;
    public List<Transform> wayPoints = new();
    public Transform? myTransform;

    protected override void OnStart()
    {
        myTransform = Transform;
        wayPoints.Clear();
        wayPoints.AddRange(Transform.Children);
    }
}
