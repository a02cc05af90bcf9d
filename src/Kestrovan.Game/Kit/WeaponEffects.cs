using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>The look of shots: muzzle flashes, tracers, impact sparks or blood, and explosions.</summary>
public class WeaponEffects : Component
{
    public float tracerTime = 0.05f;
    public int maxDecals = 40;
    public float decalTime = 12f;

    private readonly Queue<SceneObject> decals = new();
    private static readonly Material DecalMaterial = new("Bullet Hole", Colour.FromHex("#141414"));
    private static readonly Material TracerMaterial = new("Tracer", Colour.FromHex("#FFE6A0")) { Lit = false, Emission = Colour.FromHex("#FFC060") };

    public void MuzzleFlash(Vector3 position, Vector3 forward) => Burst(ParticleSettings.MuzzleFlash, position, forward, 0.2f);

    public void Impact(Vector3 point, Vector3 normal, bool flesh)
    {
        Burst(flesh ? ParticleSettings.Blood : ParticleSettings.Sparks, point + normal * 0.02f, normal, 1.5f);
        if (!flesh) Decal(point, normal);
    }

    // A bullet hole flat on the surface; the oldest goes when there are too many.
    private void Decal(Vector3 point, Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-6f || maxDecals <= 0) return;
        while (decals.Count >= maxDecals) World.Destroy(decals.Dequeue());
        var hole = World.Create("Bullet Hole");
        hole.Transform.Position = point + normal * 0.004f;
        var up = MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        hole.Transform.Rotation = Angles.LookRotation(Vector3.Normalize(normal), up);
        hole.Transform.LocalScale = new Vector3(0.07f, 0.07f, 0.004f);
        hole.Add(new MeshRenderer(Mesh.Cube, DecalMaterial));
        World.Destroy(hole, decalTime);
        decals.Enqueue(hole);
    }

    /// <summary>A thin streak of light from the muzzle to where the shot ended, for a moment.</summary>
    public void Tracer(Vector3 from, Vector3 to)
    {
        var path = to - from;
        float length = path.Length();
        if (length < 0.5f) return;
        var streak = World.Create("Tracer");
        streak.Transform.Position = from + path * 0.5f;
        streak.Transform.Rotation = Angles.LookRotation(path / length, Vector3.UnitY);
        streak.Transform.LocalScale = new Vector3(0.015f, 0.015f, length);
        streak.Add(new MeshRenderer(Mesh.Cube, TracerMaterial));
        World.Destroy(streak, tracerTime);
    }

    /// <summary>How near an explosion shakes the view.</summary>
    public const float ShakeRange = 25f;

    /// <summary>Fire, smoke, a flash that lights the street, the boom of an explosion at a point, and a jolt of the view when it is near.</summary>
    public void ExplosionEffect(Vector3 position)
    {
        var blast = Burst(ParticleSettings.Explosion, position, Vector3.UnitY, 5f);
        Burst(ParticleSettings.Smoke, position + Vector3.UnitY * 0.5f, Vector3.UnitY, 6f);
        var flash = World.Create("Explosion Light", blast);
        flash.Transform.LocalPosition = Vector3.UnitY;
        flash.Add(new Light { Kind = LightKind.Point, Colour = Colour.FromHex("#FF9040"), Intensity = 16f, Range = 24f });
        World.Destroy(flash, 0.45f);
        KitLinks.PlaySound(KitLinks.SoundSource(blast, 150f), GameSounds.Explosion);
        if (KitLinks.MainCamera(World) is { } eye && Vector3.Distance(eye.Position, position) < ShakeRange)
            World.FindComponent<CameraControl>()?.Kick(CameraControl.HitKick);
    }

    private SceneObject Burst(ParticleSettings settings, Vector3 position, Vector3 direction, float life)
    {
        var obj = World.Create(settings.Name);
        obj.Transform.Position = position;
        if (direction.LengthSquared() > 1e-6f) obj.Transform.Rotation = Angles.LookRotation(Vector3.Normalize(direction), MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY);
        obj.Add(new ParticleEmitter(settings));
        World.Destroy(obj, life);
        return obj;
    }
}
