using System.Globalization;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.Screens;

/// <summary>
/// Ties a slider or a switch of the settings page to one saved setting: shows the stored value
/// when the page opens, saves and applies each change at once, and writes the value beside it.
/// A setting with fixed choices is a slider over the choices' places.
/// </summary>
public sealed class SettingControl : Component
{
    public SettingRange Setting = null!;
    public Text? ValueText;
    /// <summary>How the value is written beside the control (a share as a percentage by default).</summary>
    public Func<float, string> Format = v => (v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    private Slider? slider;
    private Toggle? toggle;
    private bool showing;

    private SavedStore Store => World.Services.Require<SavedStore>();

    protected override void OnWake()
    {
        slider = GetComponent<Slider>();
        toggle = GetComponent<Toggle>();
        if (slider is not null) slider.ValueChanged += v => Changed(FromSlider(v));
        if (toggle is not null) toggle.ValueChanged += on => Changed(on ? 1f : 0f);
    }

    protected override void OnEnabled() => Show();

    /// <summary>Shows the stored value without writing it back.</summary>
    public void Show()
    {
        float value = Setting.Read(Store);
        showing = true;
        try
        {
            if (slider is not null) slider.Value = ToSlider(value);
            if (toggle is not null) toggle.IsOn = value >= 0.5f;
        }
        finally { showing = false; }
        ShowValue(value);
    }

    private void Changed(float value)
    {
        if (showing) return;
        ShowValue(Setting.Write(Store, value));
        DesktopSettings.Apply(World);
    }

    private void ShowValue(float value)
    {
        if (ValueText is not null) ValueText.Value = Format(value);
    }

    private float ToSlider(float value) => Setting.Choices is { } choices ? Math.Max(0, Array.IndexOf(choices, value)) : value;

    private float FromSlider(float value) =>
        Setting.Choices is { } choices ? choices[Math.Clamp((int)MathF.Round(value), 0, choices.Length - 1)] : value;
}
