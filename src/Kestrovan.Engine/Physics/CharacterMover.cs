using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Physics;

/// <summary>Which sides of the capsule met something during the last move.</summary>
[Flags]
public enum MoveContacts
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// Moves an upright capsule (the object's <see cref="CapsuleCollider"/>, whose centre is the
/// object's position) with collisions against static and kinematic colliders: it slides along
/// walls, steps up ledges up to <see cref="StepOffset"/>, stands on slopes up to
/// <see cref="SlopeLimit"/> degrees and slides off steeper ones. It keeps a grounded flag and
/// the height of falls. Its own kinematic body shoves dynamic bodies out of the way.
/// Changing height keeps the feet in place and refuses to grow into a ceiling.
/// </summary>
public sealed class CharacterMover : Component
{
    private const int MaxSlides = 4;
    private float apexY;

    /// <summary>Highest ledge the mover climbs without jumping, in metres.</summary>
    public float StepOffset { get; set; } = 0.4f;

    /// <summary>Steepest slope, in degrees, the mover stands on.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Layers that stop the mover.</summary>
    public int LayerMask { get; set; } = Layers.All;

    public CapsuleCollider Capsule { get; private set; } = null!;

    public bool IsGrounded { get; private set; }
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;
    public MoveContacts Contacts { get; private set; }

    /// <summary>How far the mover has dropped since it left the ground (0 on the ground).</summary>
    public float FallDistance => IsGrounded ? 0f : MathF.Max(0f, apexY - FeetY);

    /// <summary>The height of the last fall, set when the mover lands.</summary>
    public float LastFallDistance { get; private set; }

    /// <summary>Raised on landing with the height fallen.</summary>
    public event Action<float>? Landed;

    /// <summary>The displacement of the last move divided by the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    public float Height => Capsule.WorldSize.Height;
    public float Radius => Capsule.WorldSize.Radius;

    /// <summary>The bottom of the capsule in the world.</summary>
    public float FeetY => Capsule.WorldCenter.Y - Height * 0.5f;

    private PhysicsWorld Physics => PhysicsWorld.For(World);

    protected internal override void OnWake()
    {
        Capsule = GetComponent<CapsuleCollider>() ?? Object.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
        if (GetComponent<RigidBody>() is null) Object.Add(new RigidBody { IsKinematic = true });
        apexY = FeetY;
    }

    /// <summary>Moves by <paramref name="motion"/> (metres, this frame), colliding on the way; what it touched.</summary>
    public MoveContacts Move(Vector3 motion)
    {
        if (!float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            Log.Error($"CharacterMover on '{Name}': refused to move by {motion}.");
            return MoveContacts.None;
        }
        var (radius, height) = Capsule.WorldSize;
        float half = MathF.Max(0f, height * 0.5f - radius);
        var start = Capsule.WorldCenter;
        // Keep the skin's gap from everything, so that no sweep starts touching a surface.
        var center = start + Physics.CapsulePenetration(Capsule, start, radius + SkinWidth, half, LayerMask);
        var contacts = MoveContacts.None;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool tryStep = IsGrounded && motion.Y <= 0f && horizontal.LengthSquared() > 1e-10f && StepOffset > 0f;

        var result = Pass(center, radius, half, horizontal, motion.Y, tryStep ? StepOffset : 0f, ref contacts, out bool walkable);
        if (tryStep && (!walkable || contacts.HasFlag(MoveContacts.Sides)))
        {
            // The stepped move was blocked (a low ceiling ahead stops the lifted capsule): the
            // plain slide wins unless the step got further along the ground.
            var plainContacts = MoveContacts.None;
            var plain = Pass(center, radius, half, horizontal, motion.Y, 0f, ref plainContacts, out bool plainWalkable);
            if (!walkable || Progress(plain, center, horizontal) >= Progress(result, center, horizontal) - 1e-4f)
            {
                result = plain;
                contacts = plainContacts;
                walkable = plainWalkable;
            }
        }

        Transform.Position += result - start;
        Contacts = contacts;
        bool wasGrounded = IsGrounded;
        IsGrounded = walkable;
        if (!walkable) GroundNormal = Vector3.UnitY;
        float dt = Clock.DeltaTime;
        Velocity = dt > 0f ? (result - start) / dt : Vector3.Zero;
        TrackFall(wasGrounded);
        return contacts;
    }

    /// <summary>Puts the mover somewhere at once, with no collisions on the way.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        IsGrounded = false;
        apexY = FeetY;
    }

    /// <summary>
    /// Changes the capsule's whole height with the feet kept where they are (for crouching).
    /// Growing into a ceiling is refused: false, and nothing changes.
    /// </summary>
    public bool TrySetHeight(float newHeight)
    {
        var (radius, height) = Capsule.WorldSize;
        float scale = MathF.Max(Math.Abs(Transform.LossyScale.Y), 1e-6f);
        newHeight = MathF.Max(newHeight, 2f * radius);
        if (!float.IsFinite(newHeight)) return false;
        float grow = newHeight - height;
        if (grow > 1e-5f)
        {
            float half = MathF.Max(0f, height * 0.5f - radius);
            if (Physics.SweepCapsule(Capsule, Capsule.WorldCenter, radius, half, Vector3.UnitY, grow + SkinWidth, LayerMask, out _, out _, out _))
                return false;
        }
        Capsule.Height = newHeight / scale;
        Transform.Position += new Vector3(0f, grow * 0.5f, 0f);
        return true;
    }

    /// <summary>Whether the capsule could be <paramref name="newHeight"/> tall here.</summary>
    public bool CanStandAt(float newHeight)
    {
        var (radius, height) = Capsule.WorldSize;
        float grow = newHeight - height;
        if (grow <= 0f) return true;
        float half = MathF.Max(0f, height * 0.5f - radius);
        return !Physics.SweepCapsule(Capsule, Capsule.WorldCenter, radius, half, Vector3.UnitY, grow + SkinWidth, LayerMask, out _, out _, out _);
    }

    /// <summary>Up by the step (and any upward motion), across, then down onto the ground.</summary>
    private Vector3 Pass(Vector3 center, float radius, float half, Vector3 horizontal, float vertical, float step,
        ref MoveContacts contacts, out bool walkable)
    {
        float startFeet = center.Y - half - radius;
        float rise = step + MathF.Max(0f, vertical);
        float risen = 0f;
        if (rise > 0f)
        {
            risen = Sweep(center, radius, half, Vector3.UnitY, rise, out var up, out _, out _);
            center.Y += risen;
            if (up && vertical > 0f && risen < rise - 1e-4f) contacts |= MoveContacts.Above;
        }
        center = Slide(center, radius, half, horizontal, ref contacts);

        float fall = MathF.Max(0f, -vertical);
        float snap = IsGrounded && vertical <= 0f ? StepOffset : 0f;
        float drop = MathF.Min(risen, step) + fall;
        walkable = false;
        if (drop + snap <= 0f) return center;
        float moved = Sweep(center, radius, half, -Vector3.UnitY, drop + snap, out bool hit, out var normal, out var point);
        if (!hit)
        {
            center.Y -= drop;
            return center;
        }
        center.Y -= moved;
        contacts |= MoveContacts.Below;
        walkable = IsWalkable(normal) || StandsOnEdge(center, ref point, ref normal);
        // A step never lifts the feet by more than the step height.
        if (walkable && step > 0f && point.Y > startFeet + StepOffset + 0.01f) walkable = false;
        if (walkable)
        {
            GroundNormal = normal;
            return center;
        }
        // Too steep to stand on: slide the rest of the fall down along it.
        var rest = new Vector3(0f, -(drop - moved), 0f);
        if (rest.Y < 0f) center = Slide(center, radius, half, rest - normal * Vector3.Dot(rest, normal), ref contacts, flatten: false);
        return center;
    }

    /// <summary>How far a move got along the wanted horizontal direction.</summary>
    private static float Progress(Vector3 end, Vector3 start, Vector3 horizontal)
    {
        float length = horizontal.Length();
        return length > 1e-6f ? Vector3.Dot(end - start, horizontal / length) : 0f;
    }

    /// <summary>Moves along <paramref name="motion"/>, sliding along what it meets.</summary>
    private Vector3 Slide(Vector3 center, float radius, float half, Vector3 motion, ref MoveContacts contacts, bool flatten = true)
    {
        var wanted = motion;
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = motion.Length();
            if (length < 1e-6f) break;
            var dir = motion / length;
            float moved = Sweep(center, radius, half, dir, length, out bool hit, out var normal, out _);
            center += dir * moved;
            if (!hit) break;
            contacts |= MoveContacts.Sides;
            // Walls, and slopes too steep to climb, stop horizontal motion as a vertical wall would.
            if (flatten && !IsWalkable(normal)) normal = new Vector3(normal.X, 0f, normal.Z);
            if (normal.LengthSquared() < 1e-8f) break;
            normal = Vector3.Normalize(normal);
            motion = dir * (length - moved);
            motion -= normal * Vector3.Dot(motion, normal);
            if (Vector3.Dot(motion, wanted) <= 0f) break;
        }
        return center;
    }

    /// <summary>How far the capsule can go along <paramref name="dir"/>, the skin kept.</summary>
    private float Sweep(Vector3 center, float radius, float half, Vector3 dir, float distance, out bool hit, out Vector3 normal, out Vector3 point)
    {
        hit = Physics.SweepCapsule(Capsule, center, radius, half, dir, distance + SkinWidth, LayerMask, out float at, out normal, out point);
        return hit ? Math.Clamp(at - SkinWidth, 0f, distance) : distance;
    }

    /// <summary>
    /// The rounded bottom resting on a ledge's edge reports a steep normal; the surface just
    /// beyond the edge tells whether it is ground to stand on.
    /// </summary>
    private bool StandsOnEdge(Vector3 center, ref Vector3 point, ref Vector3 normal)
    {
        var away = new Vector3(point.X - center.X, 0f, point.Z - center.Z);
        if (away.LengthSquared() < 1e-8f) return false;
        var probe = point + Vector3.Normalize(away) * 0.02f + new Vector3(0f, 0.05f, 0f);
        if (!Physics.Raycast(probe, -Vector3.UnitY, out var ground, 0.1f, LayerMask) || !IsWalkable(ground.Normal)) return false;
        normal = ground.Normal;
        point = ground.Point;
        return true;
    }

    private bool IsWalkable(Vector3 normal) => normal.Y >= MathF.Cos((SlopeLimit + 0.5f) * MathF.PI / 180f);

    private void TrackFall(bool wasGrounded)
    {
        float feet = FeetY;
        if (IsGrounded)
        {
            if (!wasGrounded)
            {
                LastFallDistance = MathF.Max(0f, apexY - feet);
                Landed?.Invoke(LastFallDistance);
            }
            apexY = feet;
        }
        else
        {
            if (wasGrounded) apexY = feet;
            apexY = MathF.Max(apexY, feet);
        }
    }
}
