using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Tests.Kit;

/// <summary>
/// Aiming down the sights with the real player: the sight line read from the drawn model
/// (the tops of the rear sight's ears and of the front post, or the scope's axis) must end up
/// on the weapon camera's axis, and start off it, low and to the right, at the hip.
/// </summary>
public class AimTests
{
    public static TheoryData<string> GunNames => new(Guns.All.Select(g => g.Name));

    [Theory]
    [MemberData(nameof(GunNames))]
    public void Aiming_puts_the_sight_line_on_the_view_axis_and_releasing_returns_to_the_hip(string gun)
    {
        using var range = new BodyRange();
        var weapons = Hold(range, gun);
        var view = range.World.Find(ObjectNames.WeaponCamera)!.GetComponent<Camera>()!;
        var main = range.World.Find(ObjectNames.MainCamera)!.GetComponent<Camera>()!;
        float hipFov = main.FieldOfView;

        var (hipRear, hipFront) = Offsets(view, SightLine(weapons));
        Assert.InRange(hipRear.X, 3f, 40f);
        Assert.InRange(hipRear.Y, -40f, -3f);
        Assert.InRange(hipFront.X, 3f, 40f);

        range.Input.Devices.SetMouse(MouseButton.Right, true);
        range.Host.Frames(2);
        // Two frames in, the sights are on their way up, not there yet.
        Assert.True(Offsets(view, SightLine(weapons)).Rear.Length() > 1f);
        range.Host.Seconds(0.4f);

        var (rear, front) = Offsets(view, SightLine(weapons));
        Assert.True(rear.Length() < 0.1f, $"{gun}: rear sight {rear} degrees off the axis");
        Assert.True(front.Length() < 0.1f, $"{gun}: front sight {front} degrees off the axis");
        float zoom = gun == FPSPlayer.SniperName ? Game.State.PlayerPref.Fov : MathF.Min(Guns.ByName(gun).ZoomFov, hipFov);
        Assert.Equal(zoom, main.FieldOfView, 2);

        range.Input.Devices.SetMouse(MouseButton.Right, false);
        range.Host.Seconds(0.4f);
        var back = Offsets(view, SightLine(weapons));
        Assert.Equal(hipRear.X, back.Rear.X, 1);
        Assert.Equal(hipRear.Y, back.Rear.Y, 1);
        Assert.Equal(hipFov, main.FieldOfView, 2);
    }

    [Fact]
    public void A_turn_of_the_view_sways_the_aimed_sights_far_less_than_the_hip()
    {
        float Sway(bool aimed)
        {
            using var range = new BodyRange();
            var weapons = Hold(range, "M4");
            var view = range.World.Find(ObjectNames.WeaponCamera)!.GetComponent<Camera>()!;
            range.Input.Devices.SetMouse(MouseButton.Right, aimed);
            range.Host.Seconds(0.5f);
            var still = Offsets(view, SightLine(weapons)).Rear;
            for (int i = 0; i < 8; i++)
            {
                range.Input.Devices.MouseDelta = new Vector2(40f, 0f);
                range.Host.Frames(1);
            }
            return Vector2.Distance(still, Offsets(view, SightLine(weapons)).Rear);
        }

        float hip = Sway(aimed: false), aimedSway = Sway(aimed: true);
        Assert.True(hip > 0.5f, $"the hip sway moved the sights only {hip} degrees");
        Assert.True(aimedSway < hip * 0.3f, $"aimed sway {aimedSway} degrees against {hip} at the hip");
    }

    [Theory]
    [MemberData(nameof(GunNames))]
    public void Grips_rake_back_and_nothing_but_the_sights_reaches_the_sight_line(string gun)
    {
        var world = new World();
        var model = Game.Art.GunModels.Build(world, world.Create(gun), gun).Transform;
        var aim = Guns.ByName(gun).Aim;
        if (model.Find("Grip") is { } grip)
        {
            Vector3 top = grip.TransformPoint(new Vector3(0, 0.5f, 0)), bottom = grip.TransformPoint(new Vector3(0, -0.5f, 0));
            Assert.True(bottom.Z > top.Z + 0.01f, $"{gun}: the grip's foot is not behind its top ({bottom.Z} against {top.Z})");
        }
        foreach (var part in model.Children)
        {
            string name = part.Object.Name;
            if (name is "Rear Sight L" or "Rear Sight R" or "Front Sight" || name.StartsWith("Front Hood") || name.StartsWith("Scope")) continue;
            float highest = Corners(part).Max(c => c.Y);
            Assert.True(highest < aim.SightHeight - 0.002f, $"{gun}: {name} rises to {highest}, into the sight line at {aim.SightHeight}");
        }
    }

    // The eight corners of a part's unit box (which also bounds a unit cylinder), in the model's space.
    private static IEnumerable<Vector3> Corners(Transform part) =>
        from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f }
        select part.TransformPoint(new Vector3(x, y, z));

    // Puts the named gun in hand and lets it come up.
    private static PlayerWeapons Hold(BodyRange range, string gun)
    {
        var weapons = range.World.FindComponent<PlayerWeapons>()!;
        int slot = Guns.IndexOf(gun) + Guns.FirstGunSlot;
        weapons.WeaponAt(slot)!.haveWeapon = true;
        weapons.SelectWeapon(slot);
        range.Host.Seconds(0.5f);
        Assert.Equal(gun, weapons.CurrentWeaponBehaviorComponent!.gunName);
        return weapons;
    }

    // The sight line's two points in the world, from the parts of the model in hand.
    private static (Vector3 Rear, Vector3 Front) SightLine(PlayerWeapons weapons)
    {
        var model = weapons.CurrentWeaponBehaviorComponent!.Transform.Find("Model")!;
        if (model.Find("Scope") is { } scope)
        {
            // The cylinder stands along its own Y; its two end centres are the scope's axis.
            Vector3 a = scope.TransformPoint(new Vector3(0, 0.5f, 0)), b = scope.TransformPoint(new Vector3(0, -0.5f, 0));
            var eye = weapons.Transform.Parent!.Parent!.Position;
            return Vector3.Distance(a, eye) < Vector3.Distance(b, eye) ? (a, b) : (b, a);
        }
        Vector3 Top(string part) => model.Find(part)!.TransformPoint(new Vector3(0, 0.5f, 0));
        return ((Top("Rear Sight L") + Top("Rear Sight R")) * 0.5f, Top("Front Sight"));
    }

    // Each point's angle off the view's axis in degrees: right and up positive.
    private static (Vector2 Rear, Vector2 Front) Offsets(Camera view, (Vector3 Rear, Vector3 Front) line)
    {
        var t = view.Transform;
        Vector2 Angle(Vector3 point)
        {
            var d = point - t.Position;
            float ahead = Vector3.Dot(d, t.Forward);
            Assert.True(ahead > 0.02f, $"a sight point is not in front of the eye ({ahead} m)");
            return new Vector2(MathF.Atan2(Vector3.Dot(d, t.Right), ahead), MathF.Atan2(Vector3.Dot(d, t.Up), ahead)) * (180f / MathF.PI);
        }
        return (Angle(line.Rear), Angle(line.Front));
    }
}
