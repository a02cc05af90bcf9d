using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;

namespace Kestrovan.Engine.UI;

/// <summary>
/// The HUD minimap in its object's rectangle: the level's floors and walls seen from above,
/// centred on the player and turned so the player looks up the map (or north up), the player's
/// arrow, and the shown markers within range. Enlarged, it shows <see cref="Caption"/> too.
/// The zoom (metres across) is kept in the saved store under <see cref="ZoomKey"/>, when the
/// game names one.
/// </summary>
public sealed class Minimap : Component
{
    private float range = 60f;

    /// <summary>The saved-store key the zoom is kept under; null keeps it for this map only.</summary>
    public string? ZoomKey { get; init; }

    public List<MapRect> Floors { get; } = new();
    public List<MapRect> Walls { get; } = new();

    /// <summary>The transform the map follows; without one the map is centred on the world's origin.</summary>
    public Transform? Player { get; set; }

    /// <summary>Metres shown across the map's width.</summary>
    public float Range
    {
        get => range;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) return;
            range = Math.Clamp(value, 10f, 500f);
            if (ZoomKey is not null) Object?.World.Services.Get<SavedStore>()?.SetFloat(ZoomKey, range);
        }
    }

    /// <summary>Turn the map with the player (the player always looks up); otherwise north (-Z) is up.</summary>
    public bool RotateWithPlayer { get; set; } = true;

    public bool Enlarged { get; set; }
    public string Caption { get; set; } = "";

    public Colour Background { get; set; } = UiColours.Panel;
    public Colour FloorColour { get; set; } = new(0.30f, 0.32f, 0.36f, 0.9f);
    public Colour WallColour { get; set; } = new(0.78f, 0.80f, 0.84f, 1f);
    public Colour PlayerColour { get; set; } = UiColours.Accent;

    public void ToggleSize() => Enlarged = !Enlarged;

    protected internal override void OnWake()
    {
        var store = World.Services.Get<SavedStore>();
        if (ZoomKey is not null && store is not null && store.HasKey(ZoomKey) && store.GetFloat(ZoomKey) is var saved && float.IsFinite(saved) && saved > 0f)
            range = Math.Clamp(saved, 10f, 500f);
    }

    /// <summary>The player's heading on the ground, clockwise from -Z in radians.</summary>
    public float PlayerHeading
    {
        get
        {
            if (Player is null) return 0f;
            var f = Player.Forward;
            return MathF.Abs(f.X) + MathF.Abs(f.Z) < 1e-6f ? 0f : MathF.Atan2(f.X, -f.Z);
        }
    }

    /// <summary>Where the player's arrow points on the map, clockwise from up in radians.</summary>
    public float ArrowAngle => RotateWithPlayer ? 0f : PlayerHeading;

    /// <summary>
    /// A world position on the map: (0, 0) is the centre, (1, 1) the bottom-right corner of a
    /// square of <see cref="Range"/> metres; x right, y down.
    /// </summary>
    public Vector2 ToMap(Vector3 world)
    {
        var centre = Player?.Position ?? Vector3.Zero;
        float u = world.X - centre.X, v = world.Z - centre.Z;
        if (RotateWithPlayer)
        {
            float a = PlayerHeading, cos = MathF.Cos(a), sin = MathF.Sin(a);
            (u, v) = (u * cos + v * sin, -u * sin + v * cos);
        }
        float half = range * 0.5f;
        return new Vector2(u / half, v / half);
    }

    /// <summary>The shown markers within the map's square, with their map positions.</summary>
    public void VisibleMarkers(List<(MMIcon Marker, Vector2 At)> into)
    {
        into.Clear();
        var all = MinimapMarkers.Of(World).All;
        for (int i = 0; i < all.Count; i++)
        {
            var marker = all[i];
            if (!marker.Shown || !marker.IsActiveAndEnabled) continue;
            var at = ToMap(marker.Transform.Position);
            if (MathF.Abs(at.X) <= 1f && MathF.Abs(at.Y) <= 1f) into.Add((marker, at));
        }
    }
}
