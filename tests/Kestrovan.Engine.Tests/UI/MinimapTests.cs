/*
 * Checks the minimap's arithmetic, its stored zoom and its list of visible markers. Each test
 * loads an empty scene in a headless host and adds the map and its surroundings by hand. Nothing
 * is drawn: the tests call ToMap and VisibleMarkers directly and read Range and ArrowAngle.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;

namespace Kestrovan.Engine.Tests.UI;

public class MinimapTests
{
    // The player at (10, 0, 10) on a 40 m map; points are given from the player. Yaw +90 turns
    // the view from -Z (north, up the map) to -X (west).
    [Theory]
    [InlineData(0f, true, 0f, -10f, 0f, -0.5f)]      // straight ahead is up
    [InlineData(90f, true, -10f, 0f, 0f, -0.5f)]
    [InlineData(90f, true, 0f, -10f, 0.5f, 0f)]      // facing west, north is on the right
    [InlineData(180f, true, 10f, 0f, -0.5f, 0f)]     // facing south, east is on the left
    [InlineData(90f, false, 10f, 0f, 0.5f, 0f)]      // north up: east is right whatever the heading
    [InlineData(90f, false, 0f, -10f, 0f, -0.5f)]
    public void World_positions_land_on_the_map_around_the_player(float yaw, bool rotate, float dx, float dz, float mapX, float mapY)
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "m", _ => { }));
        host.Load("m");
        var player = host.World.Create("Player");
        player.Transform.Position = new Vector3(10, 0, 10);
        player.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var map = host.World.Create("Map").Add(new Minimap { Player = player.Transform, RotateWithPlayer = rotate });
        map.Range = 40f;

        // The map runs from -1 to 1 across Range, with y growing downwards. With a range of 40 the
        // edge is 20 m away, so a point 10 m off lands at 10 / 20 = 0.5, and 10 m north (dz = -10)
        // lands at y = -0.5 when north is up.
        var at = map.ToMap(new Vector3(10 + dx, 0, 10 + dz));

        Assert.True(Vector2.Distance(new Vector2(mapX, mapY), at) < 1e-3f, $"expected ({mapX}, {mapY}), got {at}");
        // A map that turns with the player keeps its arrow upright. On a fixed map the arrow turns
        // instead: yaw 90 faces west, which is a quarter turn to the left, or -π/2.
        Assert.Equal(rotate ? 0f : yaw == 90f ? -MathF.PI / 2 : 0f, map.ArrowAngle, 3);
    }

    [Theory]
    [InlineData("map zoom", true)]
    [InlineData(null, false)]
    public void The_zoom_is_kept_under_the_key_the_game_names_and_only_then(string? key, bool kept)
    {
        using var store = SavedStore.InMemory();
        var host = new HeadlessHost(new SceneCatalog().Add(0, "m", _ => { }));
        store.ServeTo(host.World);
        host.Load("m");
        var first = host.World.Create("Map").Add(new Minimap { ZoomKey = key });
        first.Range = 120f;

        // A second map in the same world stands in for a later session. It never sets its range,
        // so 120 can only have come from the store through the shared key.
        var second = host.World.Create("Map again").Add(new Minimap { ZoomKey = key });

        // 60 is the range of a new map with nothing stored. Without a key the first map's 120 must
        // neither reach the second map nor leave an entry.
        Assert.Equal(kept ? 120f : 60f, second.Range);
        Assert.Equal(kept ? 1 : 0, store.Entries.Count());
    }

    [Fact]
    public void Hidden_markers_and_markers_of_destroyed_objects_leave_the_map()
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "m", _ => { }));
        host.Load("m");
        var world = host.World;
        var map = world.Create("Map").Add(new Minimap { RotateWithPlayer = false });
        // Places a marker on the x axis. At the default range of 60 the map reaches 30 m each way,
        // so 5, 8 and -5 would be visible and 500 is out of range.
        MMIcon Marker(string name, float x)
        {
            var obj = world.Create(name);
            obj.Transform.Position = new Vector3(x, 0, 0);
            return obj.Add(new MMIcon());
        }
        var bomb = Marker("Bomb", 5);
        var mine = Marker("Mine", 8);
        var far = Marker("Far", 500);
        var computer = Marker("Computer", -5);
        var seen = new List<(MMIcon Marker, Vector2 At)>();

        // Three ways to leave the map: Hide can be undone, Destroy takes the whole object, and
        // DestroyMarker takes the marker but leaves its object alive, as checked at the end.
        bomb.Hide();
        world.Destroy(mine.Object);
        computer.DestroyMarker();
        host.Frames(1);
        map.VisibleMarkers(seen);

        Assert.Empty(seen);
        bomb.Show();
        map.VisibleMarkers(seen);
        // The list was empty before this call, so its one entry comes from Show, which needs no
        // further frame to take effect.
        Assert.Equal(new[] { "Bomb" }, seen.Select(s => s.Marker.Name));
        Assert.False(computer.Object.IsDestroyed);
        Assert.NotNull(far);
    }
}
