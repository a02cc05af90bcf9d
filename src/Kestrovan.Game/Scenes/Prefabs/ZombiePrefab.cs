using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Scenes.Prefabs;

/// <summary>
/// A navigation zombie: the humanoid rig in one of the looks, its limbs the hit zones on the
/// enemy layer (the head counts head shots), a ragdoll for its fall, the behaviour record, the
/// strike, the hit points with the floating health bar, its voice and its navigation agent.
/// </summary>
public static class ZombiePrefab
{
    public const float BarHeight = 2.25f;
    public const float StrikeRange = 2.2f;

    /// <summary>Beyond this distance from the player a zombie's pose is made every other frame (every fourth beyond twice it).</summary>
    public const float ThrottleDistance = 25f;

    // Hit zones: the statistic name of each limb and how much of a shot it passes on.
    private static readonly (string Area, float Multiplier) Head = ("HeadShot", 3f);
    private static readonly (string Area, float Multiplier) Trunk = ("BodyShot", 1f);
    private static readonly (string Area, float Multiplier) Arm = ("ArmShot", 0.6f);
    private static readonly (string Area, float Multiplier) Leg = ("LegShot", 0.7f);

    /// <summary>A template of the zombie for spawners.</summary>
    public static Template Template(ZombieLook look) => new("Zombie " + look.Name, root => Build(root, look));

    /// <summary>A zombie standing at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static AI Place(SceneObject parent, string name, ZombieLook look, Vector3 position, float yaw)
    {
        var root = parent.World.Create(name, parent);
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return Build(root, look);
    }

    /// <summary>Builds the zombie into <paramref name="root"/> (its feet) and returns its behaviour record.</summary>
    public static AI Build(SceneObject root, ZombieLook look)
    {
        root.Layer = GameLayers.Enemy;
        var bones = look.BuildBody(root);
        root.Add(new Animator(StandardControllers.Humanoid(zombie: true)) { ThrottleDistance = ThrottleDistance });
        root.Add(new Ragdoll { Limbs = HumanoidRagdoll.Limbs() });
        // It halts at arm's length from where it runs to, not in the player's face.
        root.Add(new NavAgent { Speed = look.WalkSpeed, Radius = 0.35f * look.Breadth, Acceleration = 10f, AngularSpeed = 300f, StoppingDistance = 1.2f });
        root.Add(new AudioSource { Spatial = true, MaxDistance = 40f, Volume = 0.9f });

        var ai = root.Add(new AI
        {
            factionNum = 2,
            walkSpeed = look.WalkSpeed,
            runSpeed = look.RunSpeed,
            // A zombie strikes at arm's length, looking out from its own eyes.
            shootRange = StrikeRange,
            eyeHeight = 1.6f,
            walkStepTime = 0.75f,
            runStepTime = 0.4f,
            footStepVol = 0.35f,
            footSteps = [.. GameSounds.ConcreteSteps],
            tauntSnds = [.. GameSounds.ZombieGroans],
            alertSnds = [GameSounds.ZombieScream],
            tauntChance = 0.35f,
            tauntDelay = 3f,
        });
        root.Add(new NPCAttack { damage = look.Damage, range = StrikeRange + 0.6f, inaccuracy = 0.1f });
        var damage = root.Add(new CharacterDamage { hitPoints = look.HitPoints, IsUseRandomAnimation = true, AIComponent = ai, MMIcon = Marker(root) });
        ai.CharacterDamageComponent = damage;
        foreach (var limb in HumanoidRagdoll.Limbs())
        {
            var (area, multiplier) = ZoneOf(limb.Bone);
            bones[limb.Bone].Add(new LocationDamage { AIComponent = ai, ShotArea = area, damageMultiplier = multiplier, DistanceShotRange = QuestTable.LongRangeMetres });
        }

        var bar = ZombieHealthBar.Build(root, BarHeight);
        root.Add(new EnemyVisible { HealthBar = bar });
        return ai;
    }

    private static (string Area, float Multiplier) ZoneOf(string bone) =>
        bone == HumanoidBones.Head ? Head
        : bone.Contains("Arm") ? Arm
        : bone.Contains("Leg") ? Leg
        : Trunk;

    // The red dot on the HUD minimap, on a child so that removing it leaves the body.
    private static MMIcon Marker(SceneObject root)
    {
        var icon = root.World.Create("Minimap Icon", root);
        return icon.Add(new MMIcon { Icon = "dot", Colour = Colour.FromHex("#E03030"), Size = 16f });
    }
}
