using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.UI;

/// <summary>
/// A marker on the HUD minimap at its object's position: an icon and a colour. It can be
/// hidden and shown; it goes when it is destroyed or its object is.
/// </summary>
public sealed class MMIcon : Component
{
    public string Icon { get; set; } = "dot";
    public Colour Colour { get; set; } = UiColours.Accent;

    /// <summary>Size on the minimap in reference units.</summary>
    public float Size { get; set; } = 22f;

    public bool Shown { get; private set; } = true;

    public void Show() => Shown = true;

    public void Hide() => Shown = false;

    /// <summary>Removes the marker itself (the object stays).</summary>
    public void DestroyMarker() => World.Destroy(this);

    protected internal override void OnEnabled() => MinimapMarkers.Of(World).Add(this);

    protected internal override void OnDisabled() => MinimapMarkers.Of(World).Remove(this);
}

/// <summary>The world's minimap markers that are enabled now (a world service).</summary>
public sealed class MinimapMarkers
{
    private readonly List<MMIcon> markers = new();

    public static MinimapMarkers Of(World world)
    {
        var set = world.Services.Get<MinimapMarkers>();
        if (set is null)
        {
            set = new MinimapMarkers();
            world.Services.Set(set);
        }
        return set;
    }

    public IReadOnlyList<MMIcon> All => markers;

    internal void Add(MMIcon marker)
    {
        if (!markers.Contains(marker)) markers.Add(marker);
    }

    internal void Remove(MMIcon marker) => markers.Remove(marker);
}
