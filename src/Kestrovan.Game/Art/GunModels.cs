using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Art;

/// <summary>
/// The weapons as low-poly models of boxes and cylinders, held in view: the muzzle points
/// along −Z, the grip at the origin, about life size. Each gun's sights (open sights or the
/// sniper's scope) stand on the sight line its row of the gun table gives.
/// </summary>
public static class GunModels
{
    private static readonly Material Steel = new("Gun Steel", Colour.FromHex("#2B2E33"));
    private static readonly Material Black = new("Gun Polymer", Colour.FromHex("#17181B"));
    private static readonly Material Wood = new("Gun Wood", Colour.FromHex("#7A4A24"));
    private static readonly Material Tan = new("Gun Tan", Colour.FromHex("#A8916A"));
    private static readonly Material Chrome = new("Gun Chrome", Colour.FromHex("#9EA4AC"));
    private static readonly Material Lens = new("Scope Lens", Colour.FromHex("#3FA0D8")) { Emission = Colour.FromHex("#103850") };
    private static readonly Material Olive = new("Grenade Olive", Colour.FromHex("#4B5A2E"));
    private static readonly Material Blade = new("Knife Blade", Colour.FromHex("#C8CDD3"));

    public static Material GrenadeMaterial => Olive;

    private enum Shape { Box, Tube }

    /// <summary>One piece of a model; a box's <paramref name="Tilt"/> leans its top toward the muzzle by that many degrees (a raked grip), a negative one toward the stock (a forward-curved magazine, a dropping butt).</summary>
    private readonly record struct Part(string Name, Shape Shape, Material Material, Vector3 Centre, Vector3 Size, float Tilt = 0f);

    // Tubes run along Z; sizes are (diameter, diameter, length) for them and full extents for boxes.
    private static readonly Dictionary<string, Part[]> Models = new()
    {
        ["M1911"] =
        [
            new("Slide", Shape.Box, Steel, new(0, 0.05f, -0.085f), new(0.028f, 0.035f, 0.195f)),
            new("Frame", Shape.Box, Steel, new(0, 0.022f, -0.07f), new(0.026f, 0.022f, 0.15f)),
            new("Grip", Shape.Box, Wood, new(0, -0.03f, 0.012f), new(0.03f, 0.088f, 0.052f), 18f),
            new("Muzzle", Shape.Tube, Chrome, new(0, 0.05f, -0.185f), new(0.014f, 0.014f, 0.01f)),
            .. TriggerGuard(Steel, 0.011f),
            .. IronSights("M1911", Steel, rearPost: 0.01f, frontPost: 0.01f),
        ],
        ["MP5"] =
        [
            new("Receiver", Shape.Box, Black, new(0, 0.05f, -0.12f), new(0.042f, 0.06f, 0.3f)),
            new("Cocking Tube", Shape.Tube, Steel, new(0, 0.07f, -0.33f), new(0.022f, 0.022f, 0.14f)),
            new("Handguard", Shape.Box, Black, new(0, 0.04f, -0.33f), new(0.048f, 0.05f, 0.13f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.045f, -0.43f), new(0.018f, 0.018f, 0.08f)),
            new("Magazine", Shape.Box, Steel, new(0, -0.035f, -0.15f), new(0.022f, 0.11f, 0.032f), -14f),
            new("Grip", Shape.Box, Black, new(0, -0.022f, 0.0f), new(0.03f, 0.09f, 0.042f), 16f),
            new("Stock", Shape.Box, Black, new(0, 0.01f, 0.13f), new(0.035f, 0.05f, 0.2f), -6f),
            .. TriggerGuard(Black, 0.02f),
            .. IronSights("MP5", Steel, rearPost: 0.014f, frontPost: 0.014f, hooded: true),
        ],
        ["Shotgun"] =
        [
            new("Receiver", Shape.Box, Steel, new(0, 0.05f, -0.1f), new(0.045f, 0.06f, 0.2f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.07f, -0.42f), new(0.03f, 0.03f, 0.46f)),
            new("Tube", Shape.Tube, Steel, new(0, 0.035f, -0.38f), new(0.026f, 0.026f, 0.38f)),
            new("Pump", Shape.Box, Wood, new(0, 0.035f, -0.34f), new(0.05f, 0.045f, 0.14f)),
            new("Stock", Shape.Box, Wood, new(0, -0.01f, 0.15f), new(0.045f, 0.08f, 0.26f), -12f),
            .. TriggerGuard(Steel, 0.02f),
            .. IronSights("Shotgun", Chrome, rearPost: 0.014f, frontPost: 0.01f),
        ],
        ["AK47"] =
        [
            new("Receiver", Shape.Box, Steel, new(0, 0.05f, -0.12f), new(0.045f, 0.06f, 0.3f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.06f, -0.46f), new(0.02f, 0.02f, 0.3f)),
            new("Gas Tube", Shape.Tube, Wood, new(0, 0.083f, -0.34f), new(0.022f, 0.022f, 0.16f)),
            new("Handguard", Shape.Box, Wood, new(0, 0.05f, -0.34f), new(0.05f, 0.05f, 0.16f)),
            new("Rear Sight Base", Shape.Box, Steel, new(0, 0.086f, -0.18f), new(0.03f, 0.012f, 0.04f)),
            new("Front Sight Base", Shape.Box, Steel, new(0, 0.077f, -0.57f), new(0.016f, 0.022f, 0.02f)),
            new("Magazine", Shape.Box, Steel, new(0, -0.045f, -0.17f), new(0.026f, 0.14f, 0.05f), -28f),
            new("Grip", Shape.Box, Wood, new(0, -0.022f, 0.0f), new(0.03f, 0.09f, 0.04f), 18f),
            new("Stock", Shape.Box, Wood, new(0, 0.0f, 0.17f), new(0.04f, 0.07f, 0.26f), -10f),
            .. TriggerGuard(Steel, 0.02f),
            .. IronSights("AK47", Steel, rearPost: 0.01f, frontPost: 0.014f, hooded: true),
        ],
        ["M4"] =
        [
            new("Receiver", Shape.Box, Black, new(0, 0.05f, -0.1f), new(0.045f, 0.065f, 0.26f)),
            new("Carry Handle", Shape.Box, Black, new(0, 0.095f, -0.12f), new(0.02f, 0.02f, 0.2f)),
            new("Handguard", Shape.Tube, Black, new(0, 0.055f, -0.32f), new(0.05f, 0.05f, 0.2f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.055f, -0.5f), new(0.018f, 0.018f, 0.18f)),
            new("Front Sight Base", Shape.Box, Black, new(0, 0.092f, -0.43f), new(0.014f, 0.03f, 0.016f)),
            new("Magazine", Shape.Box, Tan, new(0, -0.045f, -0.14f), new(0.026f, 0.13f, 0.05f), -8f),
            new("Grip", Shape.Box, Black, new(0, -0.022f, 0.0f), new(0.03f, 0.09f, 0.042f), 18f),
            new("Buffer Tube", Shape.Tube, Black, new(0, 0.06f, 0.09f), new(0.03f, 0.03f, 0.14f)),
            new("Stock", Shape.Box, Tan, new(0, 0.045f, 0.19f), new(0.04f, 0.07f, 0.12f)),
            .. TriggerGuard(Black, 0.0175f),
            .. IronSights("M4", Black, rearPost: 0.013f, frontPost: 0.012f, hooded: true),
        ],
        ["FNP"] =
        [
            new("Slide", Shape.Box, Black, new(0, 0.05f, -0.075f), new(0.028f, 0.035f, 0.175f)),
            new("Frame", Shape.Box, Tan, new(0, 0.021f, -0.065f), new(0.028f, 0.024f, 0.14f)),
            new("Grip", Shape.Box, Tan, new(0, -0.03f, 0.012f), new(0.031f, 0.088f, 0.054f), 16f),
            new("Light", Shape.Tube, Chrome, new(0, 0.0f, -0.12f), new(0.02f, 0.02f, 0.05f)),
            .. TriggerGuard(Tan, 0.009f),
            .. IronSights("FNP", Black, rearPost: 0.01f, frontPost: 0.01f),
        ],
        ["Sniper"] =
        [
            new("Receiver", Shape.Box, Olive, new(0, 0.05f, -0.12f), new(0.045f, 0.06f, 0.3f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.06f, -0.55f), new(0.022f, 0.022f, 0.6f)),
            new("Bolt", Shape.Tube, Chrome, new(0.03f, 0.06f, -0.02f), new(0.012f, 0.012f, 0.02f)),
            new("Magazine", Shape.Box, Steel, new(0, 0.0f, -0.12f), new(0.03f, 0.06f, 0.06f)),
            new("Grip", Shape.Box, Olive, new(0, -0.02f, 0.02f), new(0.032f, 0.08f, 0.045f), 20f),
            new("Stock", Shape.Box, Olive, new(0, 0.03f, 0.16f), new(0.045f, 0.09f, 0.3f), -4f),
            new("Bipod", Shape.Box, Steel, new(0, 0.02f, -0.52f), new(0.06f, 0.015f, 0.02f)),
            .. TriggerGuard(Steel, 0.02f),
            .. Scope("Sniper", 0.08f),
        ],
        ["Knife"] =
        [
            new("Handle", Shape.Box, Black, new(0, 0, 0), new(0.025f, 0.03f, 0.1f)),
            new("Guard", Shape.Box, Steel, new(0, 0, -0.055f), new(0.05f, 0.012f, 0.01f)),
            new("Blade", Shape.Box, Blade, new(0, 0.005f, -0.14f), new(0.006f, 0.03f, 0.16f)),
        ],
        ["Grenade"] =
        [
            new("Body", Shape.Box, Olive, new(0, 0, 0), new(0.06f, 0.07f, 0.06f)),
            new("Fuse", Shape.Tube, Steel, new(0, 0.045f, 0), new(0.02f, 0.02f, 0.02f)),
        ],
    };

    /// <summary>The rear sight's notch and the ears either side of it, as a share of the eye relief, so every gun's sight picture is the same size on screen.</summary>
    public const float NotchWidth = 0.016f, EarWidth = 0.014f;

    /// <summary>
    /// The open sights on a gun's sight line (from its row of the gun table): the rear sight's
    /// two ears ("Rear Sight L", "Rear Sight R") standing <paramref name="rearPost"/> tall and
    /// the front post ("Front Sight") <paramref name="frontPost"/> tall, their tops on the line;
    /// a hooded front sight has an ear either side of its post.
    /// </summary>
    private static Part[] IronSights(string gun, Material material, float rearPost, float frontPost, bool hooded = false)
    {
        var aim = Content.Guns.ByName(gun).Aim;
        float notch = MathF.Max(aim.EyeRelief * NotchWidth, 0.003f), earWidth = MathF.Max(aim.EyeRelief * EarWidth, 0.003f);
        float earX = (notch + earWidth) * 0.5f;
        var ear = new Vector3(earWidth, rearPost, 0.005f);
        var post = new Vector3(0.0035f, frontPost, 0.005f);
        Vector3 rear = aim.RearPoint - new Vector3(0, rearPost * 0.5f, 0), front = aim.FrontPoint - new Vector3(0, frontPost * 0.5f, 0);
        var parts = new List<Part>
        {
            new("Rear Sight L", Shape.Box, material, rear - new Vector3(earX, 0, 0), ear),
            new("Rear Sight R", Shape.Box, material, rear + new Vector3(earX, 0, 0), ear),
            new("Front Sight", Shape.Box, material, front, post),
        };
        if (hooded)
        {
            var hood = new Vector3(0.003f, frontPost + 0.004f, 0.01f);
            var at = aim.FrontPoint + new Vector3(0.008f, 0.004f - hood.Y * 0.5f, 0);
            parts.Add(new("Front Hood L", Shape.Box, material, at with { X = -at.X }, hood));
            parts.Add(new("Front Hood R", Shape.Box, material, at, hood));
        }
        return [.. parts];
    }

    /// <summary>The scope on the gun's sight line, from its eyepiece to its lens, held above the receiver top by two mounts.</summary>
    private static Part[] Scope(string gun, float receiverTop)
    {
        var aim = Content.Guns.ByName(gun).Aim;
        const float diameter = 0.04f;
        float length = aim.FrontSight - aim.RearSight;
        var centre = (aim.RearPoint + aim.FrontPoint) * 0.5f;
        float mountHeight = aim.SightHeight - diameter * 0.5f - receiverTop;
        var mount = new Vector3(0.014f, mountHeight, 0.016f);
        float mountY = receiverTop + mountHeight * 0.5f;
        return
        [
            new("Scope", Shape.Tube, Black, centre, new(diameter, diameter, length)),
            new("Scope Lens", Shape.Tube, Lens, aim.FrontPoint + new Vector3(0, 0, 0.004f), new(diameter * 0.9f, diameter * 0.9f, 0.01f)),
            new("Scope Mount", Shape.Box, Black, new(0, mountY, centre.Z - length * 0.3f), mount),
            new("Scope Mount Rear", Shape.Box, Black, new(0, mountY, centre.Z + length * 0.3f), mount),
        ];
    }

    /// <summary>The trigger and the guard round it, under a frame whose underside is at <paramref name="frameBottom"/>, just ahead of the grip.</summary>
    private static Part[] TriggerGuard(Material material, float frameBottom) =>
    [
        new("Trigger", Shape.Box, Steel, new(0, frameBottom - 0.008f, -0.038f), new(0.004f, 0.014f, 0.004f), 10f),
        new("Trigger Guard", Shape.Box, material, new(0, frameBottom - 0.024f, -0.045f), new(0.006f, 0.005f, 0.042f)),
        new("Guard Front", Shape.Box, material, new(0, frameBottom - 0.012f, -0.064f), new(0.006f, 0.024f, 0.005f)),
    ];

    /// <summary>The names that have a model: the seven guns, the knife and the grenade.</summary>
    public static IEnumerable<string> Names => Models.Keys;

    /// <summary>Builds the named weapon's model under <paramref name="parent"/> and returns its root ("Model").</summary>
    public static SceneObject Build(World world, SceneObject parent, string weapon)
    {
        var model = world.Create(ObjectNames.GunModel, parent);
        if (!Models.TryGetValue(weapon, out var parts)) return model;
        foreach (var part in parts)
        {
            var obj = world.Create(part.Name, model);
            obj.Transform.LocalPosition = part.Centre;
            if (part.Shape == Shape.Tube)
            {
                // The cylinder primitive stands along Y: lay it along Z.
                obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                obj.Transform.LocalScale = new Vector3(part.Size.X, part.Size.Z, part.Size.Y);
                obj.Add(new MeshRenderer(Mesh.Cylinder, part.Material));
            }
            else
            {
                obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -part.Tilt * MathF.PI / 180f);
                obj.Transform.LocalScale = part.Size;
                obj.Add(new MeshRenderer(Mesh.Cube, part.Material));
            }
        }
        return model;
    }
}
