using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrovan.Engine.Physics;

/// <summary>
/// Static triangles in the object's own space (three indices a triangle). Always static, even
/// under a rigid body; moving the object moves the mesh.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] indices = [];

    public IReadOnlyList<Vector3> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    internal override bool AlwaysStatic => true;

    /// <summary>Sets the triangles; bad indices are refused with a logged error.</summary>
    public void SetTriangles(Vector3[] newVertices, int[] newIndices)
    {
        if (newIndices.Length % 3 != 0 || newIndices.Any(i => i < 0 || i >= newVertices.Length))
        {
            Log.Error($"MeshCollider on '{Object?.Name}': indices must come in threes and name existing vertices; the mesh is unchanged.");
            return;
        }
        vertices = newVertices.ToArray();
        indices = newIndices.ToArray();
        ShapeChanged();
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (indices.Length == 0) return;
        var local = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) local[i] = ((vertices[i] - Center) * scale).ToJ();
        var mesh = new TriangleMesh((ReadOnlySpan<JVector>)local, (ReadOnlySpan<int>)indices, ignoreDegenerated: true);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
