using System.Numerics;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.Screens;

/// <summary>
/// The second page of the in-play settings: it takes the first page's place while it is open
/// and gives it back on "返回". It also keeps the crosshair colour swatches (the chosen one drawn larger).
/// </summary>
public sealed class MoreSettingsPanel : Component
{
    public static readonly Vector2 SwatchSize = new(52), ChosenSwatchSize = new(72);

    /// <summary>The first page's screen.</summary>
    public SceneObject? FirstPage;
    public List<Button> Swatches = new();

    private SavedStore Store => World.Services.Require<SavedStore>();

    /// <summary>The screen this card is on.</summary>
    private SceneObject Screen => Transform.Parent?.Object ?? Object;

    public void Open()
    {
        // The page fills the screen: an advert card over it would cover its buttons.
        World.Services.Get<HostOverlays>()?.CloseCards();
        FirstPage?.SetActive(false);
        Screen.SetActive(true);
    }

    public void Back()
    {
        Screen.SetActive(false);
        FirstPage?.SetActive(true);
    }

    protected override void OnWake()
    {
        for (int i = 0; i < Swatches.Count; i++)
        {
            int colour = i;
            Swatches[i].Clicked += () => ChooseColour(colour);
        }
    }

    protected override void OnEnabled() => ShowSwatches();

    public void ChooseColour(int index)
    {
        DesktopSettings.CrosshairColour.Write(Store, index);
        ShowSwatches();
    }

    private void ShowSwatches()
    {
        int chosen = (int)DesktopSettings.CrosshairColour.Read(Store);
        for (int i = 0; i < Swatches.Count; i++)
            if (Swatches[i].GetComponent<RectTransform>() is { } rect) rect.SizeDelta = i == chosen ? ChosenSwatchSize : SwatchSize;
    }
}
