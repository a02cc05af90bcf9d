using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Tests.Art.Rigs;

/// <summary>The game's rigs and controllers by name, each in a small headless scene.</summary>
internal static class RigScene
{
    public static TheoryData<string> RigNames => new() { "Humanoid", "CarRider", "Dog", "Snowman" };

    public static RigDefinition RigNamed(string name) => name switch
    {
        "Humanoid" => CharacterRigs.Humanoid,
        "CarRider" => CharacterRigs.CarRider,
        "Dog" => CharacterRigs.Dog,
        _ => CharacterRigs.Snowman,
    };

    public static AnimatorController ControllerNamed(string name) => name switch
    {
        "Zombie" => StandardControllers.Humanoid(zombie: true),
        "Person" => StandardControllers.Humanoid(zombie: false),
        "CarRider" => StandardControllers.CarRider(),
        "Dog" => StandardControllers.Dog(),
        _ => StandardControllers.Snowman(),
    };

    /// <summary>A host whose scene is built by <paramref name="build"/>, loaded and ready to step.</summary>
    public static HeadlessHost Host(Action<World> build)
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "rigs", build));
        host.Load("rigs");
        return host;
    }

    /// <summary>One object with the rig's bones and an animator playing the controller.</summary>
    public static (HeadlessHost Host, Animator Animator) Character(RigDefinition rig, AnimatorController controller)
    {
        Animator animator = null!;
        var host = Host(w => animator = w.Spawn(RigBuilder.Template($"{rig.Name}-{Guid.NewGuid():N}", rig, controller)).GetComponent<Animator>()!);
        return (host, animator);
    }

    /// <summary>Every bone's local rotation and position, for comparing poses.</summary>
    public static (Quaternion, Vector3)[] PoseOf(Animator animator) =>
        animator.Rig!.Names.Select(n => animator.Rig.Find(n)).Where(t => t is not null)
            .Select(t => (t!.LocalRotation, t.LocalPosition)).ToArray();

    /// <summary>A bone's position in the world.</summary>
    public static Vector3 At(Animator animator, string bone) => animator.Rig!.Find(bone)!.Position;
}
