/*
 * Builds the menu's backdrop in two separate halves. Set wraps BuildSet in a template, so the
 * street only comes into being when that template is placed, while BuildActors creates the car,
 * zombies, dogs and sounds in the world at once. It then attaches a MenuS holding references to
 * their animators and audio sources. The halves share no objects, only coordinates: the actors
 * stand on the road's surface at height 0, and the crackle is placed from the same constant as the
 * barrel.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.Levels;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.Art.Rigs;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The night street behind the menu: the set (road, a block of buildings, a lamp, a burning
/// barrel, parked junk) as the template the menu places when it starts, and the actors that
/// <see cref="MenuS"/> drives: two dogs, a hurt zombie, a zombie beating on a car, and their
/// sounds under "MenuSounds".
/// </summary>
public static class MenuNight
{
    public const string SetName = "MenuSet";
    public const string SoundsName = "MenuSounds";
    public const string CarName = "Car";

    /// <summary>
    /// Used by both halves: BuildSet puts the barrel here and BuildActors the crackling sound one
    /// unit above it, so moving this moves the two together.
    /// </summary>
    private static readonly Vector3 FireBarrelAt = new(6.8f, 0, -3.2f);

    /// <summary>Where the menu's camera stands and what it looks at.</summary>
    public static readonly Vector3 CameraAt = new(-1.2f, 1.8f, 9.5f), LookAt = new(2.6f, 1.0f, 0f);

    /// <summary>The static set, placed by <see cref="MenuInstantiate"/>.</summary>
    public static Template Set(LevelPalette palette) => new(SetName, root => BuildSet(root, palette));

    private static void BuildSet(SceneObject root, LevelPalette palette)
    {
        var level = new LevelBuilder(root, palette);
        // The centre lies half the thickness below zero, which puts the road's surface at exactly
        // y = 0, where the props and actors stand.
        level.Block("Road", level.Ground, new Vector3(0, -0.25f, -4f), new Vector3(70, 0.5f, 40));
        // Its top is at 0.05 + 0.15 = 0.2, a kerb's step above the road, and it runs from z = -11,
        // the foot of the buildings, to z = -8.
        level.Block("Pavement", level.Pavement, new Vector3(0, 0.05f, -9.5f), new Vector3(70, 0.3f, 3));
        // Each block starts at the x where the one before it ends, so the fronts form an unbroken
        // wall from -26 to 28.
        foreach (var (name, x0, x1, height) in new[] { ("Block West", -26f, -6f, 14f), ("Block Centre", -6f, 8f, 17f), ("Block East", 8f, 28f, 11f) })
        {
            // Half the height as centre stands the block on y = 0. In depth, -18.5 + 7.5 puts its
            // front at z = -11, which the windows below rely on.
            level.Block(name, level.Wall, new Vector3((x0 + x1) / 2, height / 2, -18.5f), new Vector3(x1 - x0, height, 15f));
            // Rests on the roof and overhangs the walls by 0.2 on each side.
            level.Block(name + " Ledge", level.Trim, new Vector3((x0 + x1) / 2, height + 0.2f, -18.5f), new Vector3(x1 - x0 + 0.4f, 0.4f, 15.4f), solid: false);
        }
        // The fronts toward the street: rows of windows, a few of them lit, the others dark.
        for (int floor = 0; floor < 3; floor++)
        for (int column = 0; column < 11; column++)
        {
            // None lit behind the title at the top left.
            bool lit = column >= 3 && (column * 7 + floor * 3) % 5 == 0;
            // Sits just in front of the wall face at z = -11, so the panes are not buried in it.
            // The top row is centred at 10.2 and ends at 10.8, just under the 11 high east block;
            // a further row would stick out above it.
            var at = new Vector3(-4f + column * 2.8f, 4.2f + floor * 3f, -10.95f);
            // The pattern lights four windows: columns 5 and 10 on the lowest floor, 6 on the
            // middle one and 7 on the top one, counting from 0.
            level.Block("Front Window", lit ? level.Window : level.Trim, at, new Vector3(0.9f, 1.2f, 0.05f), solid: false);
        }
        level.Lamp("Lamp", new Vector3(0.8f, 0, -8.6f), 0f, lit: true);
        level.Lamp("Far Lamp", new Vector3(13f, 0, -8.2f), 180f, lit: true);
        level.Prop("Dumpster", StreetProps.Dumpster, new Vector3(9f, 0, -8.6f), 0f, Colour.FromHex("#2F5A3A"));
        level.Prop("Barrier", StreetProps.Barrier, new Vector3(-6.5f, 0, -2f), 20f, Colour.FromHex("#8A8A84"));
        level.Prop("Parked Car", StreetProps.Car, new Vector3(-8.5f, 0, -5.5f), 95f, Colour.FromHex("#3A3E48"));
        level.PuddleAt(new Vector3(0.5f, 0, 3.5f), new Vector2(2.4f, 1.4f));
        level.PuddleAt(new Vector3(5.5f, 0, 1f), new Vector2(1.6f, 1.1f));

        var barrel = level.Prop("Fire Barrel", StreetProps.Barrel, FireBarrelAt, 0f, Colour.FromHex("#5A3420"));
        // Fire, smoke and light are children of the barrel with local positions, so they go
        // wherever it is put. The smoke starts 0.6 above the flames.
        var fire = level.World.Create("Fire", barrel);
        fire.Transform.LocalPosition = new Vector3(0, 1.0f, 0);
        fire.Transform.EulerAngles = new Vector3(90, 0, 0);
        fire.Add(new ParticleEmitter(ParticleSettings.Fire));
        var smoke = level.World.Create("Smoke", barrel);
        smoke.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        smoke.Transform.EulerAngles = new Vector3(90, 0, 0);
        smoke.Add(new ParticleEmitter(ParticleSettings.Smoke));
        var glow = level.World.Create("Fire Light", barrel);
        glow.Transform.LocalPosition = new Vector3(0, 1.8f, 0);
        glow.Add(new Light { Kind = LightKind.Point, Colour = Colour.FromHex("#FF6A20"), Intensity = 5f, Range = 12f });
    }

    /// <summary>The actors and their sounds, wired into a new <see cref="MenuS"/> on <paramref name="owner"/>.</summary>
    public static MenuS BuildActors(World world, SceneObject owner)
    {
        // The mesh sits on the child "Body", while MenuS is given this parent, which carries the
        // position and heading.
        var car = world.Create(CarName);
        car.Transform.Position = new Vector3(3.2f, 0, -1.2f);
        car.Transform.EulerAngles = new Vector3(0, 78f, 0);
        var body = world.Create("Body", car);
        body.Add(new MeshRenderer(StreetProps.Car, new Material("Menu Car", Colour.FromHex("#7A2A22"))));

        var main = Zombie(world, "Zombie_Main", ZombieLook.Heavy, new Vector3(5.4f, 0, 0.4f), 118f);
        var hurt = Zombie(world, "Zombie_Hurt", ZombieLook.Walker, new Vector3(1.2f, 0, -5.2f), 170f);
        var dog1 = Dogs.Dog(world, "Dog1", null, new Vector3(2.2f, 0, 4.2f), 200f, Colour.FromHex("#6B4A2E"));
        var dog2 = Dogs.Dog(world, "Dog2", null, new Vector3(4.0f, 0, 4.8f), 165f, Colour.FromHex("#2E2A26"));

        var sounds = world.Create(SoundsName);
        // Makes one positioned source under the sounds object. It does not start the source: just
        // the fire is set to play by itself, and the others are handed to MenuS.
        AudioSource Sound(string name, AudioClip clip, Vector3 at, bool loop = false)
        {
            var obj = world.Create(name, sounds);
            obj.Transform.Position = at;
            return obj.Add(new AudioSource { Clip = clip, Loop = loop, Spatial = true, MaxDistance = 40f });
        }
        // The barrel's fire, at a tenth of the others' volume (the settings know it by name).
        Sound(MM_Setting.FireNodeName, GameSounds.FireCrackle, FireBarrelAt + new Vector3(0, 1f, 0), loop: true).PlayOnStart = true;
        // The sounds are not children of the actors, so they stay at these starting points even if
        // an actor moves. Both dog sounds come from the first dog's place.
        var dogAt = dog1.Transform.Position;
        var zombieAt = main.Transform.Position;
        // The fields are filled before the component is added, so MenuS never sits on its owner
        // without its references. Each animator must exist: the "!" only quiets the compiler, and
        // a missing one would be passed on as null.
        return owner.Add(new MenuS
        {
            AS_DogIdle = Sound("DogIdle", GameSounds.DogBite, dogAt),
            AS_DogBarking = Sound("DogBarking", GameSounds.DogBark, dogAt, loop: true),
            AS_ZombieAttack_1 = Sound("ZombieAttack1", GameSounds.ZombieAttack, zombieAt),
            AS_ZombieAttack_2 = Sound("ZombieAttack2", GameSounds.ZombieGroans[0], zombieAt),
            AS_ZombieScream = Sound("ZombieScream", GameSounds.ZombieScream, zombieAt),
            AS_Hitoncar = Sound("HitOnCar", GameSounds.CarCrash, car.Transform.Position),
            D_animtor1 = dog1.GetComponent<Animator>()!,
            D_animtor2 = dog2.GetComponent<Animator>()!,
            Zombie_hurt = hurt.GetComponent<Animator>()!,
            Zombie_Main = main.GetComponent<Animator>()!,
            Car = car,
            tempTime = 5f,
        });
    }

    private static SceneObject Zombie(World world, string name, ZombieLook look, Vector3 at, float yaw)
    {
        var root = world.Create(name);
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0, yaw, 0);
        // The body's parts are built under the root first, so they are in place when the animator
        // is added to it.
        look.BuildBody(root);
        root.Add(new Animator(StandardControllers.Humanoid(zombie: true)));
        return root;
    }
}
