using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Art;

/// <summary>
/// The player's first-person arms round a weapon in hand: jacket sleeves from off screen to the
/// wrists, gloved hands closed on the grip and on the fore-end (a pistol's second hand cups the
/// first). Built under the weapon's object in the gun's own frame (muzzle along −Z, grip at the
/// origin), so they follow its sway, sights and recoil.
/// </summary>
public static class ViewArms
{
    public const string Name = "Arms";

    private static readonly Material Sleeve = new("Player Sleeve", Colour.FromHex("#34424F"));
    private static readonly Material Cuff = new("Player Cuff", Colour.FromHex("#26303A"));
    private static readonly Material Glove = new("Player Glove", Colour.FromHex("#3B3631"));
    private static readonly Material Knuckles = new("Player Skin", Colour.FromHex("#C89A7A"));

    /// <summary>Where each hand closes, in the gun's frame: the right on the grip, the left on the fore-end (null for one-handed weapons).</summary>
    private readonly record struct Hold(Vector3 Grip, Vector3? Fore, bool Pistol = false);

    private static readonly Dictionary<string, Hold> Holds = new()
    {
        ["M1911"] = new(new(0f, -0.028f, 0.014f), new(-0.012f, -0.042f, 0.006f), Pistol: true),
        ["FNP"] = new(new(0f, -0.028f, 0.014f), new(-0.012f, -0.042f, 0.006f), Pistol: true),
        ["MP5"] = new(new(0f, -0.02f, 0.004f), new(0f, 0.012f, -0.33f)),
        ["Shotgun"] = new(new(0f, -0.004f, 0.07f), new(0f, 0.01f, -0.34f)),
        ["AK47"] = new(new(0f, -0.02f, 0.004f), new(0f, 0.022f, -0.34f)),
        ["M4"] = new(new(0f, -0.02f, 0.004f), new(0f, 0.028f, -0.32f)),
        ["Sniper"] = new(new(0f, -0.018f, 0.024f), new(0f, 0.028f, -0.4f)),
        ["Knife"] = new(new(0f, 0f, 0.01f), null),
        ["Grenade"] = new(new(0f, -0.01f, 0.035f), null),
    };

    /// <summary>Builds the arms for the named weapon under its object; nothing for a weapon without a hold.</summary>
    public static SceneObject? Build(World world, SceneObject weapon, string name)
    {
        if (!Holds.TryGetValue(name, out var hold)) return null;
        var arms = world.Create(Name, weapon);
        // The right forearm comes up from below right, the elbow out of sight behind the view.
        Arm(world, arms, "Right", hold.Grip, hold.Grip + new Vector3(0.1f, -0.2f, 0.36f), gripAcross: false);
        if (hold.Fore is { } fore)
        {
            var elbow = hold.Pistol ? fore + new Vector3(-0.16f, -0.2f, 0.34f) : fore + new Vector3(-0.22f, -0.2f, 0.26f);
            Arm(world, arms, "Left", fore, elbow, gripAcross: !hold.Pistol);
        }
        return arms;
    }

    // A hand closed round the point and the forearm from the wrist towards the elbow.
    private static void Arm(World world, SceneObject arms, string side, Vector3 hand, Vector3 elbow, bool gripAcross)
    {
        var dir = Vector3.Normalize(elbow - hand);
        var wrist = hand + dir * 0.06f;
        Limb(world, arms, side + " Forearm", wrist + dir * 0.03f, elbow, 0.075f, Sleeve);
        Limb(world, arms, side + " Cuff", wrist, wrist + dir * 0.035f, 0.082f, Cuff);
        // The palm lies along the grip (or across the fore-end) with the knuckles showing on the outside.
        var palm = world.Create(side + " Hand", arms);
        palm.Transform.LocalPosition = hand;
        palm.Transform.LocalRotation = Towards(dir) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, gripAcross ? MathF.PI / 2f : 0f);
        palm.Transform.LocalScale = new Vector3(0.052f, 0.062f, 0.09f);
        palm.Add(new MeshRenderer(Mesh.Cube, Glove));
        var knuckles = world.Create(side + " Knuckles", palm);
        knuckles.Transform.LocalPosition = new Vector3(side == "Right" ? 0.42f : -0.42f, 0.1f, -0.25f);
        knuckles.Transform.LocalScale = new Vector3(0.35f, 0.8f, 0.45f);
        knuckles.Add(new MeshRenderer(Mesh.Cube, Knuckles));
    }

    // A box from one point to another, square in section.
    private static void Limb(World world, SceneObject parent, string name, Vector3 from, Vector3 to, float thickness, Material material)
    {
        var obj = world.Create(name, parent);
        obj.Transform.LocalPosition = (from + to) * 0.5f;
        obj.Transform.LocalRotation = Towards(Vector3.Normalize(to - from));
        obj.Transform.LocalScale = new Vector3(thickness, thickness, Vector3.Distance(from, to));
        obj.Add(new MeshRenderer(Mesh.Cube, material));
    }

    // The turn that lays +Z along the direction.
    private static Quaternion Towards(Vector3 dir)
    {
        float dot = Vector3.Dot(Vector3.UnitZ, dir);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
