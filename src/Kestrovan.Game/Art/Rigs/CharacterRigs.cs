/*
 * Defines the skeletons as chains of bones, each with a name, a parent, an offset from that parent
 * and a shape with its own offset from the bone. The dog and the snowman are built here, while the
 * two human rigs come from HumanoidRig. The definitions held here are built once, at class
 * initialisation, and the same ones are returned on each read.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using static Kestrovan.Engine.Animation.BoneShape;

namespace Kestrovan.Game.Art.Rigs;

/// <summary>
/// The rigs of the game's characters, built of boxes, capsules and spheres. Each stands on its
/// root (feet at height 0) and faces -Z; sizes are in metres.
/// </summary>
public static class CharacterRigs
{
    /// <summary>A person about 1.85 m tall with arms hanging at its sides.</summary>
    public static RigDefinition Humanoid => HumanoidRig.Definition;

    /// <summary>A rider clinging to a car: the humanoid's bones, posed by its own clips.</summary>
    public static RigDefinition CarRider { get; } = HumanoidRig.Build("CarRider");

    public static RigDefinition Dog { get; } = BuildDog();

    public static RigDefinition Snowman { get; } = BuildSnowman();

    /// <summary>
    /// Shortens the many vectors in the bone tables below.
    /// </summary>
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Offsets add up along the chain: Hips at 0.55, Spine +0.02 and Chest +0.02 put the chest at
    /// height 0.59. Moving a bone therefore moves all that hangs from it.
    /// </summary>
    private static RigDefinition BuildDog()
    {
        var rig = new RigDefinition("Dog")
            .Add(DogBones.Hips, null, V(0, 0.55f, 0.25f), Box(V(0.24f, 0.22f, 0.25f), Vector3.Zero))
            .Add(DogBones.Spine, DogBones.Hips, V(0, 0.02f, -0.2f), Box(V(0.26f, 0.24f, 0.3f), V(0, 0, -0.1f)))
            .Add(DogBones.Chest, DogBones.Spine, V(0, 0.02f, -0.25f), Box(V(0.28f, 0.28f, 0.25f), V(0, 0, -0.05f)))
            .Add(DogBones.Neck, DogBones.Chest, V(0, 0.08f, -0.15f), Box(V(0.12f, 0.2f, 0.12f), V(0, 0.08f, -0.03f)))
            .Add(DogBones.Head, DogBones.Neck, V(0, 0.17f, -0.05f), Box(V(0.17f, 0.16f, 0.2f), V(0, 0.02f, -0.05f)))
            .Add(DogBones.Jaw, DogBones.Head, V(0, -0.04f, -0.12f), Box(V(0.1f, 0.05f, 0.14f), V(0, -0.02f, -0.06f)))
            .Add(DogBones.Tail, DogBones.Hips, V(0, 0.06f, 0.13f), Capsule(0.025f, 0.3f, V(0, 0.14f, 0)));
        // Builds both sides from one set of numbers, with x as the mirror sign: left is -X, since
        // the dog faces -Z. The names made here must equal the DogBones constants.
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            // Front legs hang from the chest and back legs from the hips, so each pair follows its
            // own end of the spine. The chain's result is dropped, so this relies on Add extending
            // rig itself.
            rig.Add(side + "FrontLeg", DogBones.Chest, V(0.1f * x, -0.08f, -0.05f), Capsule(0.04f, 0.26f, V(0, -0.12f, 0)))
               .Add(side + "FrontPaw", side + "FrontLeg", V(0, -0.25f, 0), Capsule(0.035f, 0.22f, V(0, -0.1f, 0)))
               .Add(side + "BackLeg", DogBones.Hips, V(0.1f * x, -0.05f, 0.02f), Capsule(0.045f, 0.26f, V(0, -0.12f, 0)))
               .Add(side + "BackPaw", side + "BackLeg", V(0, -0.25f, 0), Capsule(0.035f, 0.22f, V(0, -0.1f, 0)));
        }
        return rig;
    }

    /// <summary>
    /// The spheres overlap so that no gaps show: Base reaches up to 0.42 + 0.45 = 0.87, while Body,
    /// centred at 1.0, starts at 0.68. Base also dips 0.03 below the ground. The arms pivot just
    /// inside Body's surface and hang straight down until posed.
    /// </summary>
    private static RigDefinition BuildSnowman() =>
        new RigDefinition("Snowman")
            .Add(SnowmanBones.Base, null, V(0, 0.42f, 0), Sphere(0.45f, Vector3.Zero))
            .Add(SnowmanBones.Body, SnowmanBones.Base, V(0, 0.58f, 0), Sphere(0.32f, Vector3.Zero))
            .Add(SnowmanBones.Head, SnowmanBones.Body, V(0, 0.46f, 0), Sphere(0.22f, Vector3.Zero))
            .Add(SnowmanBones.Hat, SnowmanBones.Head, V(0, 0.18f, 0), Box(V(0.24f, 0.22f, 0.24f), V(0, 0.11f, 0)))
            .Add(SnowmanBones.Nose, SnowmanBones.Head, V(0, 0, -0.2f), Box(V(0.04f, 0.04f, 0.15f), V(0, 0, -0.07f)))
            .Add(SnowmanBones.LeftArm, SnowmanBones.Body, V(-0.3f, 0.05f, 0), Capsule(0.02f, 0.5f, V(0, -0.22f, 0)))
            .Add(SnowmanBones.RightArm, SnowmanBones.Body, V(0.3f, 0.05f, 0), Capsule(0.02f, 0.5f, V(0, -0.22f, 0)));
}
