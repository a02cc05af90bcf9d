/*
 * Checks what cameras see and where they put world points on the screen. Scene builds a world with
 * a camera at the origin looking along negative Z and one unit cube. A test moves, masks or
 * disables these and asks the renderer's IsVisible, which holds when at least one enabled camera
 * sees the cube's layer and bounds. Nothing is drawn.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Rendering;

public class CameraTests
{
    private const int WeaponLayer = 8;

    private static (World World, Camera Camera, MeshRenderer Box) Scene(Vector3 boxAt, int boxLayer = 0)
    {
        var world = new World();
        var eye = world.Create("Main Camera");
        var camera = eye.Add(new Camera { FieldOfView = 60, Near = 0.1f, Far = 50 });
        var box = world.Create("Box");
        box.Layer = boxLayer;
        box.Transform.Position = boxAt;
        var renderer = box.Add(new MeshRenderer(Mesh.Cube, new Material("grey")));
        return (world, camera, renderer);
    }

    /// <summary>
    /// At distance 10 the view reaches 10 * tan(30°) = 5.77 up. A cube at height 6.2 starts at 5.7
    /// and is partly inside; at height 7 it starts at 6.5, above even the 6.06 reached at its back
    /// face. At -50.4 the near face lies at 49.9, just short of 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -10, true)]     // straight ahead
    [InlineData(0, 0, 10, false)]     // behind
    [InlineData(0, 0, -60, false)]    // past the far plane
    [InlineData(0, 0, -50.4, true)]   // its near face is just inside the far plane
    [InlineData(40, 0, -10, false)]   // far off to the side
    [InlineData(0, 6.2, -10, true)]   // its lower edge at the top of a 60 degree view
    [InlineData(0, 7, -10, false)]    // above the view
    public void A_renderer_is_seen_inside_the_view_volume_only(float x, float y, float z, bool seen)
    {
        var (_, _, box) = Scene(new Vector3(x, y, z));
        Assert.Equal(seen, box.IsVisible);
    }

    [Fact]
    public void The_culling_mask_decides_which_layers_a_camera_sees()
    {
        var (world, camera, box) = Scene(new Vector3(0, 0, -5), WeaponLayer);
        camera.CullingMask = Camera.Everything & ~Camera.Mask(WeaponLayer);
        Assert.False(box.IsVisible);

        // A second camera that draws only the weapon layer sees it.
        var weaponCamera = world.Create("Weapon Camera").Add(new Camera { CullingMask = Camera.Mask(WeaponLayer), Depth = 1 });
        Assert.True(box.IsVisible);
        Assert.False(camera.Sees(WeaponLayer, box.WorldBounds));
        Assert.True(weaponCamera.Sees(WeaponLayer, box.WorldBounds));

        // Only the main camera is left, and its mask leaves out the weapon layer.
        weaponCamera.Enabled = false;
        Assert.False(box.IsVisible);
    }

    [Fact]
    public void Disabled_renderers_are_not_seen_and_cameras_sort_by_depth()
    {
        var (world, camera, box) = Scene(new Vector3(0, 0, -5));
        box.Enabled = false;
        Assert.False(box.IsVisible);
        box.Enabled = true;
        Assert.True(box.IsVisible);

        var late = world.Create("Late").Add(new Camera { Depth = 5 });
        var early = world.Create("Early").Add(new Camera { Depth = -1 });
        // Cameras come in rising depth, not in order of creation, which was camera, late, early.
        Assert.Equal([early, camera, late], RenderSet.Of(world).Cameras);
        late.Depth = -2;
        // Changing the depth of a camera already in the set must reorder it.
        Assert.Equal([late, early, camera], RenderSet.Of(world).Cameras);
    }

    [Fact]
    public void World_points_map_to_the_screen_with_y_down()
    {
        var (_, camera, _) = Scene(Vector3.Zero);
        var (centre, front) = camera.WorldToScreen(new Vector3(0, 0, -10), 1280, 720);
        Assert.True(front);
        Assert.True(Vector2.Distance(new Vector2(640, 360), centre) < 0.5f);
        var (above, _) = camera.WorldToScreen(new Vector3(0, 1, -10), 1280, 720);
        // One unit up at distance 10 is about 62 pixels, so Y lands near 298.
        Assert.True(above.Y < 360);
        // A point behind the camera is told apart by the flag, not by its screen position.
        Assert.False(camera.WorldToScreen(new Vector3(0, 0, 10), 1280, 720).InFront);
    }
}
