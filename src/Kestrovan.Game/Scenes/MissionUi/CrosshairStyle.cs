using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// Gives the crosshair the player's size and colour. The game turns the crosshair red over an
/// enemy and back to white; white stands for the player's colour here, so it is kept.
/// </summary>
public sealed class CrosshairStyle : Component
{
    /// <summary>Whether the player's colour replaces white; off for the centre dot, which keeps its own.</summary>
    public bool Recolour = true;

    private System.Numerics.Vector2 normalSize;
    private RectTransform? rect;
    private Image? image;
    private Colour given = Colour.White;

    protected override void OnWake()
    {
        rect = GetComponent<RectTransform>();
        image = GetComponent<Image>();
        normalSize = rect?.SizeDelta ?? System.Numerics.Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (World.Services.Get<SavedStore>() is not { } store) return;
        if (rect is not null) rect.SizeDelta = normalSize * DesktopSettings.CrosshairSize.Read(store);
        if (!Recolour || image is null || (image.Colour != Colour.White && image.Colour != given)) return;
        given = DesktopSettings.CrosshairColourOf(store);
        image.Colour = given;
    }
}
