using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Mission;

/// <summary>
/// Hiding and showing a screen layer found by name. A layer with a canvas is hidden by
/// switching the canvas off, so the object stays active and a later look-up by name still
/// finds it to show it again; any other object is simply switched off and on.
/// </summary>
internal static class ScreenLayer
{
    public static void Hide(SceneObject? layer) => Set(layer, false);

    public static void Show(SceneObject? layer) => Set(layer, true);

    /// <summary>Whether the layer is there and shown (its canvas on, if it has one).</summary>
    public static bool IsShown(SceneObject? layer) =>
        layer is { IsDestroyed: false, ActiveInHierarchy: true } && layer.GetComponent<Canvas>() is not { Enabled: false };

    private static void Set(SceneObject? layer, bool shown)
    {
        if (layer is null || layer.IsDestroyed) return;
        var canvas = layer.GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = shown;
        else layer.SetActive(shown);
    }
}
