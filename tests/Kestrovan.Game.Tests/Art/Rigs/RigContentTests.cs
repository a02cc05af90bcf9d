/*
 * Checks that the rig definitions, the objects built from them and the controllers that move them
 * agree about the bones. One test builds each rig directly with RigBuilder and compares the
 * objects with the definition; the other lets an animator play a controller on its rig and looks
 * for warnings and unmatched names.
 */
using Kestrovan.Engine;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;
using static Kestrovan.Game.Tests.Art.Rigs.RigScene;

namespace Kestrovan.Game.Tests.Art.Rigs;

public class RigContentTests
{
    [Theory]
    [MemberData(nameof(RigNames), MemberType = typeof(RigScene))]
    public void The_builder_makes_each_bone_under_its_parent_and_offers_it_for_a_visual(string rigName)
    {
        var rig = RigNamed(rigName);
        var visuals = new List<(SceneObject Bone, BoneSpec Def)>();
        IReadOnlyDictionary<string, SceneObject> built = null!;
        SceneObject root = null!;
        Host(w =>
        {
            root = w.Create("root");
            // Set before Build, so that the check below can see the layer carried from the root to
            // each bone.
            root.Layer = 13;
            built = RigBuilder.Build(root, rig, (bone, boneDef) => visuals.Add((bone, boneDef)));
        });

        // Comparing the sequences shows that the callback ran once for each bone and in the
        // definition's order.
        Assert.Equal(rig.Bones.Select(b => b.Name), visuals.Select(v => v.Def.Name));
        foreach (var boneDef in rig.Bones)
        {
            var bone = built[boneDef.Name];
            Assert.Equal(boneDef.Name, bone.Name);
            Assert.Same(boneDef.Parent is null ? root.Transform : built[boneDef.Parent].Transform, bone.Transform.Parent);
            Assert.Equal(boneDef.Offset, bone.Transform.LocalPosition);
            Assert.Equal(13, bone.Layer);
            Assert.Same(bone, visuals.Single(v => v.Def == boneDef).Bone);
        }
        // Every bone stands above the floor in the rest pose.
        Assert.All(built.Values, b => Assert.True(b.Transform.Position.Y > 0f, $"{b.Name} is at {b.Transform.Position}"));
    }

    public static TheoryData<string, string> RigsAndControllers => new()
    {
        { "Humanoid", "Zombie" }, { "Humanoid", "Person" }, { "CarRider", "CarRider" }, { "Dog", "Dog" }, { "Snowman", "Snowman" },
    };

    [Theory]
    [MemberData(nameof(RigsAndControllers))]
    public void Every_bone_a_controller_keys_is_a_bone_of_its_rig(string rigName, string controllerName)
    {
        var rig = RigNamed(rigName);
        var (host, animator) = Character(rig, ControllerNamed(controllerName));
        // The animator's name is made unique by a Guid in Character, which keeps other animators'
        // lines apart. The capture opens before the first step so that it has what is logged on
        // the first frames.
        using var log = new LogCapture(animator.Name);
        host.Frames(2);
        var warnings = log.Lines.Where(l => l.Level != LogLevel.Info).ToList();

        Assert.Empty(warnings);
        Assert.Empty(animator.Rig!.Missing);
        Assert.All(animator.Rig.Names, n => Assert.NotNull(rig.Find(n)));
    }
}
