using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// Keeps the shop's turntable in the screen's middle whatever the window's shape: the dark pane
/// covers the area between the gun list and the bars, and the models stand in its centre, sized
/// to fit it.
/// </summary>
public sealed class ShopStageFit : Component
{
    public Camera Eye = null!;
    public Transform Pane = null!, Models = null!;
    public RectTransform Area = null!;

    /// <summary>Share of the area's width (or height) a model may take.</summary>
    public float Fill = 0.8f;

    protected override void OnFrame()
    {
        var display = World.Services.Get<Display>();
        var rect = Area.ScreenRect;
        if (display is null || rect.Width <= 0f || rect.Height <= 0f) return;
        float width = display.Width, height = display.Height;
        var centre = new Vector2((rect.X + rect.Width / 2f) / width - 0.5f, 0.5f - (rect.Y + rect.Height / 2f) / height);
        var share = new Vector2(rect.Width / width, rect.Height / height);
        var eye = Eye.Transform.LocalPosition;

        var (paneSpan, paneDepth) = (Span(eye.Z - Pane.LocalPosition.Z), Pane.LocalPosition.Z);
        Pane.LocalPosition = new Vector3(new Vector2(eye.X, eye.Y) + centre * paneSpan, paneDepth);
        Pane.LocalScale = new Vector3(share * paneSpan, 1f);

        var modelSpan = Span(eye.Z);
        Models.LocalPosition = new Vector3(new Vector2(eye.X, eye.Y) + centre * modelSpan, 0f);
        float across = MathF.Min(share.X * modelSpan.X, share.Y * modelSpan.Y * 1.6f) * Fill;
        Models.LocalScale = new Vector3(across / ShopStage.ShownLength);
    }

    // The width and height the camera sees at a distance.
    private Vector2 Span(float distance)
    {
        float h = 2f * distance * MathF.Tan(Eye.FieldOfView * MathF.PI / 360f);
        return new Vector2(h * Eye.Aspect, h);
    }
}
