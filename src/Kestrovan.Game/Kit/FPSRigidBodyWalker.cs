using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

/// <summary>The player's movement on the capsule mover.</summary>
// Filled in by the kit-body work.
public class FPSRigidBodyWalker : Component
{
    public CapsuleCollider? capsule;
    public bool crouched;
    public bool prone;
}
