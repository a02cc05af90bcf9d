/*
 * Builds the two explosive objectives as small trees of scene objects and returns the component
 * that stands for each. TimeBomb and Mine both create a root under the given parent, place it,
 * give it a collider and hang the visible parts on it through Piece; TimeBomb also makes its
 * floating texts through Label. Parts are placed relative to the root, so they follow its
 * position. The TimeBomb component comes after the parts its fields refer to. Materials are static
 * and shared, so changing one at run time changes it on each object using it.
 */
using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Objectives;

namespace Kestrovan.Game.Scenes.Prefabs;

/// <summary>
/// Objectives of the bomb missions: a time bomb (a case with its countdown, bar of dashes,
/// blinking beacon, sparks, defused label and minimap marker) and a land mine (a buried charge
/// with its pulsing light).
/// </summary>
public static class BombPrefab
{
    private static readonly Material Case = new("Bomb Case", Colour.FromHex("#2A2A2E"));
    private static readonly Material Charge = new("Bomb Charge", Colour.FromHex("#C86A2A"));
    /// <summary>
    /// Shared by the lamps of all bombs: to blink one bomb alone, change its lamp object or light,
    /// not this material.
    /// </summary>
    private static readonly Material Beacon = new("Bomb Beacon", Colour.FromHex("#FF2020")) { Lit = false, Emission = Colour.FromHex("#FF2020") };
    private static readonly Material MineCase = new("Mine Case", Colour.FromHex("#4A4A3A"));

    /// <summary>One material for every mine's light, so all mines draw as one batch and pulse together.</summary>
    public static readonly Material MineGlow = new("Mine Light", Colour.FromHex("#FF3020")) { Lit = false, Emission = Colour.FromHex("#FF4020") };

    public static TimeBomb TimeBomb(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var world = parent.World;
        var bomb = world.Create(name, parent);
        bomb.Transform.Position = at;
        bomb.Transform.EulerAngles = new Vector3(0, yaw, 0);
        // Qualified because the plain name TimeBomb in an expression here means this method, not
        // the component type.
        bomb.Tag = Objectives.TimeBomb.Tag;
        // Centred at half its height, the box spans 0 to 0.6, so the root's origin lies at the
        // bomb's base. The case below repeats these numbers; change both together.
        bomb.Add(new BoxCollider { Size = new Vector3(0.9f, 0.6f, 0.6f), Center = new Vector3(0, 0.3f, 0) });
        Piece(world, bomb, "Case", Case, new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.6f));
        // Centres fall at x = -0.3, 0 and 0.3; with a width of 0.22, that leaves gaps of 0.08
        // between charges.
        for (int i = 0; i < 3; i++)
            Piece(world, bomb, "Charge", Charge, new Vector3(-0.3f + i * 0.3f, 0.62f, 0), new Vector3(0.22f, 0.1f, 0.5f));
        var beeper = bomb.Add(new AudioSource { Clip = GameSounds.Beep, Spatial = true, MaxDistance = 30f, Volume = 0.5f });

        var countdown = Label(world, bomb, "Countdown", 1.3f, Colour.FromHex("#FF3A2A"), 0.3f);
        var bar = Label(world, bomb, "Bar", 1.0f, Colour.FromHex("#FFD040"), 0.3f);
        bar.Text = "------";
        var label = Label(world, bomb, "Defused", 1.3f, Colour.FromHex("#5AFF7A"), 0.3f);
        label.Text = "已拆除";
        // Starts hidden because it sits at the same height as the countdown, 1.3, and the two
        // texts would overlap.
        label.Object.SetActive(false);
        var spark = world.Create("Spark", bomb);
        spark.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        spark.Transform.EulerAngles = new Vector3(90, 0, 0);
        spark.Add(new ParticleEmitter(ParticleSettings.Sparks));
        spark.SetActive(false);
        var lamp = world.Create("Beacon", bomb);
        lamp.Transform.LocalPosition = new Vector3(0.3f, 0.78f, 0);
        lamp.Transform.LocalScale = new Vector3(0.16f);
        lamp.Add(new MeshRenderer(Mesh.Sphere, Beacon));
        var glow = lamp.Add(new Light { Kind = LightKind.Point, Colour = Colour.FromHex("#FF2020"), Intensity = 1.5f, Range = 6f });
        var marker = world.Create("Minimap Icon", bomb).Add(new MMIcon { Icon = "star", Colour = Colour.FromHex("#FF4A2A"), Size = 22f });

        var timeBomb = bomb.Add(new TimeBomb
        {
            TxtTimeBump = countdown, Bar = bar, TxtDiffuse = label.Object, SparkEffect = spark, MMIcon = marker,
            AsBombDifuse = world.Create("Defuse Sound", bomb).Add(new AudioSource { Clip = GameSounds.Defuse, Spatial = true, MaxDistance = 30f }),
        });
        bomb.Add(new BombBeacon { Bomb = timeBomb, Lamp = lamp, Glow = glow, Beeper = beeper });
        return timeBomb;
    }

    /// <summary>A mine that blows up under the player, its light pulsing on top.</summary>
    public static MineExplosion Mine(SceneObject parent, string name, Vector3 at)
    {
        var world = parent.World;
        var mine = world.Create(name, parent);
        mine.Transform.Position = at;
        // A trigger detects overlap without blocking movement. Its radius of 0.8 stays inside the
        // navigation obstacle below, which reaches 1.2 to each side, so walkers steering round
        // that keep clear of it.
        mine.Add(new SphereCollider { Radius = 0.8f, IsTrigger = true });
        Piece(world, mine, "Case", MineCase, new Vector3(0, 0.04f, 0), new Vector3(0.6f, 0.08f, 0.6f), Mesh.Cylinder);
        var light = Piece(world, mine, "Light", MineGlow, new Vector3(0, 0.1f, 0), new Vector3(0.14f), Mesh.Sphere);
        light.Add(new MineLight());
        // Walkers go round it, the player's bot too.
        mine.Add(new Engine.Navigation.NavObstacle { Size = new Vector3(2.4f, 1f, 2.4f) });
        return mine.Add(new MineExplosion());
    }

    private static TextMesh Label(World world, SceneObject bomb, string name, float height, Colour colour, float size)
    {
        var text = world.Create(name, bomb);
        text.Transform.LocalPosition = new Vector3(0, height, 0);
        return text.Add(new TextMesh { Colour = colour, CharacterSize = size, FaceCamera = true });
    }

    /// <summary>
    /// Size becomes the local scale, and a null mesh means a cube. No collider is added, so
    /// collision depends on the one the caller puts on the root.
    /// </summary>
    internal static SceneObject Piece(World world, SceneObject parent, string name, Material material, Vector3 at, Vector3 size, Mesh? mesh = null)
    {
        var piece = world.Create(name, parent);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalScale = size;
        piece.Add(new MeshRenderer(mesh ?? Mesh.Cube, material));
        return piece;
    }
}
