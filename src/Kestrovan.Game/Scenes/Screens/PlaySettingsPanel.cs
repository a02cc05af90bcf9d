using System.Globalization;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.Screens;

/// <summary>
/// The in-play settings card: sound effects, music and look sensitivity, shown as the store
/// holds them when the card opens and saved at once on every change (the same keys and state
/// record fields as the menu's settings). Turning the music off pauses the mission's music.
/// </summary>
public sealed class PlaySettingsPanel : Component
{
    private bool showing;
    private bool fromPause;

    public Toggle? Sound { get; set; }
    public Toggle? Music { get; set; }
    public Slider? Sensitivity { get; set; }
    public Text? SensitivityValue { get; set; }

    private SavedStore Store => World.Services.Require<SavedStore>();

    /// <summary>The screen the card is on (its parent), shown and hidden with it.</summary>
    private SceneObject Screen => Transform.Parent?.Object ?? Object;

    /// <summary>
    /// Opens the card. From the HUD the game stops while it is open (the manager's settings
    /// operation is bound to that button); from the pause screen time is already stopped.
    /// </summary>
    public void Open(bool fromPauseScreen)
    {
        fromPause = fromPauseScreen;
        Screen.SetActive(true);
    }

    /// <summary>Closes the card; opened from the HUD, the game goes on.</summary>
    public void Close()
    {
        Screen.SetActive(false);
        if (!fromPause) World.Find(ObjectNames.Manager)?.GetComponent<GP_manager>()?.unsetting();
    }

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
            if (Sound is not null) Sound.IsOn = On(SavedKeys.Sound);
            if (Music is not null) Music.IsOn = On(SavedKeys.Music);
            if (Sensitivity is not null) Sensitivity.Value = Store.HasKey(SavedKeys.Sensivity) ? Store.GetFloat(SavedKeys.Sensivity) : 1f;
            ShowSensitivity();
        }
        finally { showing = false; }
    }

    // A switch never set yet is on, as the first run of the settings leaves it.
    private bool On(string key) => !Store.HasKey(key) || Store.GetInt(key) == 1;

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
        var music = World.Find(ObjectNames.Manager)?.GetComponent<GP_manager>()?.GPGamePause.music;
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
