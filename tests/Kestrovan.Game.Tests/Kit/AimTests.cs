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
    // The guns aimed over open sights (the sniper looks through its scope instead).
    public static TheoryData<string> OpenSightGuns => new(Guns.All.Where(g => g.Name != FPSPlayer.SniperName).Select(g => g.Name));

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

    /// <summary>
    /// Aimed, the gun and the hands holding it are drawn low and small: they cover at most a
    /// small share of the view's middle third (where the target is), the sights stand beyond the
    /// weapon camera's near distance, and nothing of the gun is a wall across the view. The
    /// scope is left out: looking through it is the sniper's aimed view.
    /// </summary>
    [Theory]
    [MemberData(nameof(OpenSightGuns))]
    public void Aimed_the_gun_leaves_the_middle_of_the_view_clear(string gun)
    {
        using var range = new BodyRange();
        var weapons = Hold(range, gun);
        range.Input.Devices.SetMouse(MouseButton.Right, true);
        range.Host.Seconds(0.5f);
        var view = range.World.Find(ObjectNames.WeaponCamera)!.GetComponent<Camera>()!;
        var held = weapons.CurrentWeaponBehaviorComponent!.Object;
        var parts = held.GetComponentsInChildren<MeshRenderer>().Select(r => r.Transform).ToList();

        var (rear, _) = SightLine(weapons);
        Assert.True(Vector3.Dot(rear - view.Transform.Position, view.Transform.Forward) > view.Near, $"{gun}: the rear sight is inside the near distance");

        float tanV = MathF.Tan(view.FieldOfView * 0.5f * Angles.Deg2Rad), tanH = tanV * view.Aspect;
        int covered = 0, samples = 0;
        const int n = 24;
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                // The middle third of the view, both ways.
                float x = ((i + 0.5f) / n * 2f - 1f) / 3f, y = ((j + 0.5f) / n * 2f - 1f) / 3f;
                var t = view.Transform;
                var dir = t.Forward + t.Right * (x * tanH) + t.Up * (y * tanV);
                samples++;
                if (parts.Any(p => Hit(p, t.Position, dir, view.Near))) covered++;
            }
        float share = covered / (float)samples;
        Assert.True(share <= 0.12f, $"{gun}: aimed, the weapon covers {share:P0} of the view's middle third");
    }

    // Whether the ray from the eye along dir (unit depth per step) meets the part's unit box with its near face beyond the near distance.
    private static bool Hit(Transform part, Vector3 eye, Vector3 dir, float near)
    {
        var o = part.InverseTransformPoint(eye);
        var d = part.InverseTransformPoint(eye + dir) - o;
        float enter = float.MinValue, leave = float.MaxValue;
        for (int a = 0; a < 3; a++)
        {
            float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z, da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
            if (MathF.Abs(da) < 1e-9f) { if (MathF.Abs(oa) > 0.5f) return false; continue; }
            float t0 = (-0.5f - oa) / da, t1 = (0.5f - oa) / da;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
        }
        return enter <= leave && enter >= near;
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
