using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;
using static Kestrovan.Engine.Tests.Animation.AnimationScene;

namespace Kestrovan.Engine.Tests.Animation;

[Collection(LoggingCollection.Name)]
public class RigTests
{
    public static TheoryData<string> RigNames => new() { "Humanoid", "CarRider", "Dog", "Snowman" };

    private static RigDefinition RigNamed(string name) => name switch
    {
        "Humanoid" => Rigs.Humanoid,
        "CarRider" => Rigs.CarRider,
        "Dog" => Rigs.Dog,
        _ => Rigs.Snowman,
    };

    [Theory]
    [MemberData(nameof(RigNames))]
    public void The_builder_makes_each_bone_under_its_parent_and_offers_it_for_a_visual(string rigName)
    {
        var rig = RigNamed(rigName);
        var visuals = new List<(SceneObject Bone, BoneSpec Def)>();
        IReadOnlyDictionary<string, SceneObject> built = null!;
        SceneObject root = null!;
        Host(w =>
        {
            root = w.Create("root");
            root.Layer = 13;
            built = RigBuilder.Build(root, rig, (bone, boneDef) => visuals.Add((bone, boneDef)));
        });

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

    internal static AnimatorController ControllerNamed(string name) => name switch
    {
        "Zombie" => StandardControllers.Humanoid(zombie: true),
        "Person" => StandardControllers.Humanoid(zombie: false),
        "CarRider" => StandardControllers.CarRider(),
        "Dog" => StandardControllers.Dog(),
        _ => StandardControllers.Snowman(),
    };

    [Theory]
    [MemberData(nameof(RigsAndControllers))]
    public void Every_bone_a_controller_keys_is_a_bone_of_its_rig(string rigName, string controllerName)
    {
        var rig = RigNamed(rigName);
        var (host, animator) = Character(rig, ControllerNamed(controllerName));
        var warnings = Warnings(animator.Name, () => host.Frames(2));

        Assert.Empty(warnings);
        Assert.Empty(animator.Rig!.Missing);
        Assert.All(animator.Rig.Names, n => Assert.NotNull(rig.Find(n)));
    }

    [Fact]
    public void A_missing_bone_is_logged_once_and_the_others_still_move()
    {
        Animator animator = null!;
        string name = $"one-armed-{Guid.NewGuid():N}";
        var warnings = Warnings(name, () =>
        {
            var host = Host(w =>
            {
                var root = w.Create(name);
                var body = w.Create("Body", root);
                w.Create("Arm", body);
                animator = root.Add(new Animator(SwingController()));
            });
            animator.Play("Raise");
            host.Frames(3);
            animator.Rebind();
            host.Frames(3);
        });

        Assert.Single(warnings);
        Assert.Contains("Leg", warnings[0]);
        Assert.Equal(["Leg"], animator.Rig!.Missing);
        Assert.Equal(90f, Pitch(animator, "Body/Arm"), 0.6f);
    }

    [Fact]
    public void Clip_angles_turn_a_bone_from_its_rest_pose_and_rest_comes_back_when_the_controller_changes()
    {
        Animator animator = null!;
        Transform arm = null!;
        var rest = Angles.FromEuler(0, 90, 0);
        var host = Host(w =>
        {
            var root = w.Create("turned");
            arm = w.Create("Arm", root).Transform;
            arm.LocalRotation = rest;
            arm.LocalPosition = new Vector3(0.5f, 1, 0);
            animator = root.Add(new Animator(SwingController()));
        });
        host.Frames(1);
        Assert.True(Quaternion.Dot(rest, arm.LocalRotation) > 0.9999f);

        animator.Play("Raise");
        host.Frames(1);
        var expected = rest * Angles.FromEuler(90, 0, 0);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, arm.LocalRotation)) > 0.9999f);

        animator.Controller = new AnimatorController("empty");
        Assert.True(Quaternion.Dot(rest, arm.LocalRotation) > 0.9999f);
        Assert.Equal(new Vector3(0.5f, 1, 0), arm.LocalPosition);
    }
}
