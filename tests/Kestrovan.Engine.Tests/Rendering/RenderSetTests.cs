/*
 * Checks that a world's render set follows its renderers and scene looks, and that a material
 * guards its float values. The first two tests use a bare World and change it through Create, Add,
 * SetActive and Enabled, reading the set straight after each change. Destroying an object is the
 * exception, as it takes a Frame call before the set is read.
 */
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Rendering;

public class RenderSetTests
{
    [Fact]
    public void Static_renderers_coming_or_going_mark_merged_geometry_stale_and_moving_ones_do_not()
    {
        var world = new World();
        var set = RenderSet.Of(world);
        var material = new Material("wall");
        int version = set.StaticVersion;

        var wall = world.Create("Wall");
        wall.Add(new MeshRenderer(Mesh.Cube, material, isStatic: true));
        // The first argument is read before the assignment in the second runs, so this compares
        // old with new and then keeps the new version as the next baseline.
        Assert.NotEqual(version, version = set.StaticVersion);

        var crate = world.Create("Crate");
        crate.Add(new MeshRenderer(Mesh.Cube, material));
        Assert.Equal(version, set.StaticVersion);

        wall.SetActive(false);
        Assert.NotEqual(version, version = set.StaticVersion);
        Assert.DoesNotContain(wall.GetComponent<MeshRenderer>(), set.Renderers);

        wall.SetActive(true);
        Assert.NotEqual(version, version = set.StaticVersion);
        world.Destroy(wall);
        world.Frame(0.016f);
        Assert.NotEqual(version, set.StaticVersion);
        Assert.Equal([crate.GetComponent<MeshRenderer>()!], set.Renderers);
    }

    [Fact]
    public void The_scene_look_is_the_last_enabled_one()
    {
        var world = new World();
        var set = RenderSet.Of(world);
        Assert.Null(set.Look);
        var day = world.Create("Day").Add(new SceneLook());
        var night = world.Create("Night").Add(new SceneLook());
        Assert.Same(night, set.Look);
        night.Enabled = false;
        Assert.Same(day, set.Look);
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void A_material_refuses_a_float_that_is_not_a_number_and_its_glow_follows_the_glow_power()
    {
        var lamp = new Material("mine light") { Emission = new Colour(1, 0.5f, 0) };
        Assert.Equal(new Colour(1, 0.5f, 0), lamp.EffectiveEmission);
        lamp.SetFloat(Material.GlowPower, 0.25f);
        // The refused NaN has to leave 0.25 in place, and that power then scales the emission (1,
        // 0.5, 0) to (0.25, 0.125, 0).
        lamp.SetFloat(Material.GlowPower, float.NaN);
        Assert.Equal(0.25f, lamp.GetFloat(Material.GlowPower));
        Assert.Equal(new Colour(0.25f, 0.125f, 0), lamp.EffectiveEmission);
    }
}
