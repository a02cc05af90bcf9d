/*
 * Keeps every registered joint in one list and those still waiting for a body in a second. A joint
 * enters both when added; the pending pass builds it and drops it from the second. When a body
 * leaves, its built joints are unjoined and queued again, so they are rebuilt once both bodies are
 * back.
 */
namespace Kestrovan.Engine.Physics;

// Joints wait until both their bodies are in the world, and come apart when one leaves.
public sealed partial class PhysicsWorld
{
    private readonly List<Joint> joints = new();
    private readonly List<Joint> pendingJoints = new();

    internal void AddJoint(Joint joint)
    {
        if (joint.Physics is not null) return;
        joint.Physics = this;
        joints.Add(joint);
        pendingJoints.Add(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        if (joint.Physics != this) return;
        Unjoin(joint);
        joints.Remove(joint);
        pendingJoints.Remove(joint);
        joint.Physics = null;
    }

    private void CreatePendingJoints()
    {
        // Runs backwards because built joints are removed by index; skipped ones stay queued for
        // the next pass.
        for (int i = pendingJoints.Count - 1; i >= 0; i--)
        {
            var joint = pendingJoints[i];
            var own = joint.OwnBody;
            var other = joint.ConnectedBody;
            if (own?.Body is null || own.Physics != this) continue;
            if (other is not null && (other.Body is null || other.Physics != this)) continue;
            // Without a connected body the joint is built against the library's null body, which
            // fixes it to the world.
            joint.Build(jitter, own.Body, other?.Body ?? jitter.NullBody, joint.WorldAnchor, joint.WorldAxis);
            if (other is not null && !joint.CollideConnected) joinedBodies.Add(PairKey(own.Id, other.Id));
            pendingJoints.RemoveAt(i);
        }
    }

    private void Unjoin(Joint joint)
    {
        foreach (var constraint in joint.Constraints) jitter.Remove(constraint);
        joint.Constraints.Clear();
        if (joint.OwnBody is { } own && joint.ConnectedBody is { } other) joinedBodies.Remove(PairKey(own.Id, other.Id));
    }

    /// <summary>Takes apart the joints on a body that leaves; they wait to be made again.</summary>
    private void RemoveJointsOf(RigidBody rb)
    {
        foreach (var joint in joints)
        {
            // Unbuilt joints are already pending, so skipping them avoids queuing one twice.
            if (!joint.IsJoined || (joint.OwnBody != rb && joint.ConnectedBody != rb)) continue;
            Unjoin(joint);
            pendingJoints.Add(joint);
        }
    }
}
