using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Art;

/// <summary>
/// Dogs on the four-legged rig (legs, paws, a tail, a jaw that opens to bark), in a coat colour
/// with a darker muzzle, with the dog's animator ("Idle", "Idle_1", "Idle2", "Idlle2", "Run",
/// "Bark", "Barking", "Attack", "attack").
/// </summary>
public static class Dogs
{
    private static readonly Material Nose = new("Dog Nose", Colour.FromHex("#15120F"));

    /// <summary>A dog standing at <paramref name="position"/> facing <paramref name="yaw"/>.</summary>
    public static SceneObject Dog(World world, string name, SceneObject? parent, Vector3 position, float yaw, Colour coat)
    {
        var root = world.Create(name, parent);
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var fur = new Material(name + " Coat", coat);
        var muzzle = new Material(name + " Muzzle", Colour.Lerp(coat, Colour.Black, 0.45f));
        RigBuilder.Build(root, CharacterRigs.Dog, (bone, boneDef) =>
            BoneMeshes.Attach(bone, boneDef, boneDef.Name is DogBones.Jaw ? Nose : boneDef.Name.EndsWith("Paw", StringComparison.Ordinal) ? muzzle : fur));
        root.Add(new Animator(StandardControllers.Dog()));
        return root;
    }
}
