using System.Globalization;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.Mission;

/// <summary>
/// The in-play settings card: sound effects, music and look sensitivity, shown as the store
/// holds them when the card opens and saved at once on every change (the same keys and state
/// record fields as the menu's settings). Turning the music off pauses the mission's music.
/// </summary>
public sealed class PlaySettingsPanel : Component
{
    private bool showing;

    public Toggle? Sound { get; set; }
    public Toggle? Music { get; set; }
    public Slider? Sensitivity { get; set; }
    public Text? SensitivityValue { get; set; }

    private SavedStore Store => World.Services.Require<SavedStore>();

    protected override void OnWake()
    {
        if (Sound is not null) Sound.ValueChanged += on => Changed(() => SetSound(on));
        if (Music is not null) Music.ValueChanged += on => Changed(() => SetMusic(on));
        if (Sensitivity is not null) Sensitivity.ValueChanged += v => Changed(() => SetSensitivity(v));
    }

    protected override void OnEnabled()
    {
        // Shows the stored values without writing them back.
        showing = true;
        try
        {
            if (Sound is not null) Sound.IsOn = Store.GetInt(SavedKeys.Sound) == 1;
            if (Music is not null) Music.IsOn = Store.GetInt(SavedKeys.Music) == 1;
            if (Sensitivity is not null) Sensitivity.Value = Store.GetFloat(SavedKeys.Sensivity);
            ShowSensitivity();
        }
        finally { showing = false; }
    }

    private void Changed(Action save)
    {
        ShowSensitivity();
        if (!showing) save();
    }

    private void SetSound(bool on)
    {
        PlayerPref.IsSoundOn = on;
        Store.SetInt(SavedKeys.Sound, on ? 1 : 0);
    }

    private void SetMusic(bool on)
    {
        Store.SetInt(SavedKeys.Music, on ? 1 : 0);
        var music = World.Find(MissionScene.ManagerName)?.GetComponent<GP_manager>()?.GPGamePause.music;
        if (music is null) return;
        if (on) music.UnPause();
        else music.Pause();
    }

    private void SetSensitivity(float value)
    {
        PlayerPref.Sensitivity = value;
        Store.SetFloat(SavedKeys.Sensivity, value);
    }

    private void ShowSensitivity()
    {
        if (SensitivityValue is not null && Sensitivity is not null)
            SensitivityValue.Value = Sensitivity.Value.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
