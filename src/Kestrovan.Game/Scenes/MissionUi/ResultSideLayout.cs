using System.Numerics;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// Keeps a result screen readable beside the windows that open over it: while the enjoying or
/// rating window or a host video is up, the result card moves to the left and they take the
/// right side (the host is asked to open its videos there while the screen shows).
/// </summary>
public sealed class ResultSideLayout : Component
{
    /// <summary>How far the card moves left, in reference units, to clear the right side.</summary>
    public const float Shift = 380f;

    protected override void OnFrame()
    {
        var overlays = World.Services.Get<HostOverlays>();
        if (overlays is not null) overlays.CoverAtSide = true;
        bool side = overlays is { AnyModal: true } || Shown(OfferPanels.EnjoyingName) || Shown(OfferPanels.RateName);
        if (Transform.Find("Card")?.Object.GetComponent<RectTransform>() is { } card)
            card.Offset = side ? new Vector2(-Shift, 0f) : Vector2.Zero;
    }

    protected override void OnDisabled()
    {
        if (World.Services.Get<HostOverlays>() is { } overlays) overlays.CoverAtSide = false;
    }

    private bool Shown(string name) => World.Find(name) is { ActiveInHierarchy: true };
}
