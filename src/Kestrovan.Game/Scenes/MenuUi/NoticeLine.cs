using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>A short message line that shows a text for a few seconds (real time) and hides again.</summary>
public sealed class NoticeLine : Component
{
    public const float Seconds = 2.5f;
    private float hideAt;

    public Text Line = null!;

    public void Show(string text)
    {
        Line.Value = text;
        Line.Object.SetActive(true);
        hideAt = Clock.RealTime + Seconds;
    }

    protected override void OnFrame()
    {
        if (Line.Object.ActiveSelf && Clock.RealTime >= hideAt) Line.Object.SetActive(false);
    }
}
