using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Animation;

/// <summary>Small scenes for animation tests: rigs in a headless world, stepped at 60 frames a second.</summary>
internal static class AnimationScene
{
    /// <summary>A host whose scene is built by <paramref name="build"/>, loaded and ready to step.</summary>
    public static HeadlessHost Host(Action<World> build)
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "animation", build));
        host.Load("animation");
        return host;
    }

    /// <summary>A scene with one object per controller, each with the rig's bones and an animator.</summary>
    public static (HeadlessHost Host, Animator[] Animators) Characters(RigDefinition rig, params AnimatorController[] controllers)
    {
        var animators = new Animator[controllers.Length];
        var host = Host(w =>
        {
            for (int i = 0; i < controllers.Length; i++)
            {
                var root = w.Spawn(RigBuilder.Template($"{rig.Name}-{Guid.NewGuid():N}", rig, controllers[i]));
                animators[i] = root.GetComponent<Animator>()!;
            }
        });
        return (host, animators);
    }

    public static (HeadlessHost Host, Animator Animator) Character(RigDefinition rig, AnimatorController controller)
    {
        var (host, animators) = Characters(rig, controller);
        return (host, animators[0]);
    }

    /// <summary>
    /// The smallest rig: a root with the bones "Arm" and "Leg", and a controller whose base
    /// layer has "Swing" (Arm pitch 0 to 90 degrees, linearly over 1 s, looping), "Once"
    /// (the same, played once), "Stand" (Arm 0, Leg 30) and "Raise" (Arm 90).
    /// </summary>
    public static AnimatorController SwingController(Action<AnimatorController>? more = null)
    {
        var controller = new AnimatorController("Swing");
        controller.AddLayer("Base")
            .AddState("Stand", Constant("Stand", ("Arm", 0f), ("Leg", 30f)))
            .AddState("Swing", Ramp("Swing", loop: true))
            .AddState("Once", Ramp("Once", loop: false))
            .AddState("Raise", Constant("Raise", ("Arm", 90f)));
        more?.Invoke(controller);
        return controller;
    }

    public static PoseClip Ramp(string name, bool loop) =>
        new PoseClip(name, 1f, loop, Interpolation.Linear).Rotate("Arm", 0f, 0f).Rotate("Arm", 1f, 90f);

    public static PoseClip Constant(string name, params (string Bone, float Pitch)[] bones)
    {
        var clip = new PoseClip(name, 1f, loop: true, Interpolation.Linear);
        foreach (var (bone, pitch) in bones) clip.Rotate(bone, 0f, pitch);
        return clip;
    }

    /// <summary>A root named <paramref name="name"/> with the bones "Arm" and "Leg" and an animator.</summary>
    public static Animator SwingRig(World world, string name, AnimatorController controller)
    {
        var root = world.Create(name);
        world.Create("Arm", root);
        world.Create("Leg", root);
        return root.Add(new Animator(controller));
    }

    public static (HeadlessHost Host, Animator Animator) Swing(AnimatorController? controller = null)
    {
        Animator animator = null!;
        var host = Host(w => animator = SwingRig(w, $"swing-{Guid.NewGuid():N}", controller ?? SwingController()));
        return (host, animator);
    }

    /// <summary>A bone's pitch in degrees (-180 to 180), for bones turned about X only.</summary>
    public static float Pitch(Animator animator, string bone) =>
        Angles.Wrap180(Angles.ToEuler(animator.Transform.Find(bone)!.LocalRotation).X);

    /// <summary>Every bone's local rotation and position, for comparing poses.</summary>
    public static (Quaternion, Vector3)[] PoseOf(Animator animator) =>
        animator.Rig!.Names.Select(n => animator.Rig.Find(n)).Where(t => t is not null)
            .Select(t => (t!.LocalRotation, t.LocalPosition)).ToArray();

    /// <summary>Warnings and errors logged while <paramref name="action"/> runs that mention <paramref name="mention"/>.</summary>
    public static List<string> Warnings(string mention, Action action)
    {
        using var log = new LogCapture(mention);
        action();
        return log.Lines.Where(e => e.Level != LogLevel.Info).Select(e => e.Text).ToList();
    }

    /// <summary>A bone's position in the world.</summary>
    public static Vector3 At(Animator animator, string bone) => animator.Rig!.Find(bone)!.Position;
}
