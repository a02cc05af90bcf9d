using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>
/// The menu's settings screen: sound effects, music, low quality and auto-fire switches and
/// the look sensitivity. Applies the stored settings when the menu starts, writes every change
/// at once and mirrors sound and sensitivity in the state record. One stored "lowquality" value
/// means one quality level, whenever it is applied: 1 the low level, 0 the high one.
/// </summary>
public sealed class MM_Setting : Component
{
    public const int LowQualityLevel = 3, HighQualityLevel = 4;
    /// <summary>The node whose sound plays at a tenth of the others' volume.</summary>
    public const string FireNodeName = "Fire";

    public Toggle sound = null!, music = null!, quality = null!, auto_shoot = null!;
    public Slider sensitivity = null!;
    public AudioSource bbmusic = null!;
    public SceneObject OBSound = null!;
    public List<SceneObject> ObSound_no = new();

    private SavedStore SavedData => World.Services.Require<SavedStore>();

    /// <summary>The quality level a stored "lowquality" means (never stored: the first run's value, low).</summary>
    public static int StoredQualityLevel(SavedStore store) =>
        !store.HasKey(SavedKeys.Lowquality) || store.GetInt(SavedKeys.Lowquality) == 1 ? LowQualityLevel : HighQualityLevel;

    /// <summary>Applies the stored quality to a world that has its platform set up (a mission started without the menu).</summary>
    public static void ApplyStoredQuality(World world)
    {
        if (world.Services.Get<SavedStore>() is { } store && world.Services.Get<AppInfo>() is { } app)
            app.QualityLevel = StoredQualityLevel(store);
    }

    protected override void OnStart()
    {
        ObSound_no.Clear();
        Collect(OBSound);
        sound.ValueChanged += Sound;
        music.ValueChanged += Music;
        quality.ValueChanged += Quality;
        auto_shoot.ValueChanged += Auto_shoot;
        sensitivity.ValueChanged += _ => ValueChangeCheck();
        defaultsetting();
    }

    // The node and its active descendants.
    private void Collect(SceneObject node)
    {
        ObSound_no.Add(node);
        foreach (var child in node.Transform.Children)
            if (child.Object.ActiveInHierarchy) Collect(child.Object);
    }

    /// <summary>Applies the stored settings; a setting never stored yet is first written with its default.</summary>
    public void defaultsetting()
    {
        WriteDefault(SavedKeys.Sound);
        WriteDefault(SavedKeys.Music);
        WriteDefault(SavedKeys.Autoshoot);
        WriteDefault(SavedKeys.Lowquality);
        if (!SavedData.HasKey(SavedKeys.Sensivity)) SavedData.SetFloat(SavedKeys.Sensivity, 1f);

        if (SavedData.GetInt(SavedKeys.Sound) == 1)
        {
            PlayerPref.IsSoundOn = true;
            sound.IsOn = true;
            sound.Background?.SetActive(false);
            SetVolumes(true);
        }
        else
        {
            PlayerPref.IsSoundOn = false;
            sound.IsOn = false;
            SetVolumes(false);
        }

        if (SavedData.GetInt(SavedKeys.Music) == 1)
        {
            music.IsOn = true;
            music.Background?.SetActive(false);
            bbmusic.Play();
        }
        else
        {
            music.IsOn = false;
            bbmusic.Stop();
        }

        bool autoFire = SavedData.GetInt(SavedKeys.Autoshoot) == 1;
        auto_shoot.IsOn = autoFire;
        if (autoFire) auto_shoot.Background?.SetActive(false);

        if (SavedData.GetInt(SavedKeys.Lowquality) == 1)
        {
            quality.IsOn = true;
            quality.Background?.SetActive(false);
            AppInfo.Of(World).QualityLevel = LowQualityLevel;
        }
        else
        {
            AppInfo.Of(World).QualityLevel = HighQualityLevel;
            quality.IsOn = false;
        }

        PlayerPref.Sensitivity = SavedData.GetFloat(SavedKeys.Sensivity);
        sensitivity.Value = PlayerPref.Sensitivity;
    }

    public void Sound(bool value)
    {
        sound.Background?.SetActive(!value);
        PlayerPref.IsSoundOn = value;
        SavedData.SetInt(SavedKeys.Sound, value ? 1 : 0);
        SetVolumes(value);
    }

    public void Music(bool value)
    {
        music.Background?.SetActive(!value);
        SavedData.SetInt(SavedKeys.Music, value ? 1 : 0);
        if (!value)
        {
            bbmusic.Pause();
            return;
        }
        if (!bbmusic.IsPlaying && !bbmusic.IsPaused) bbmusic.Play();
        bbmusic.UnPause();
    }

    public void Quality(bool value)
    {
        quality.Background?.SetActive(!value);
        SavedData.SetInt(SavedKeys.Lowquality, value ? 1 : 0);
        AppInfo.Of(World).QualityLevel = value ? LowQualityLevel : HighQualityLevel;
    }

    public void Auto_shoot(bool value)
    {
        auto_shoot.Background?.SetActive(!value);
        SavedData.SetInt(SavedKeys.Autoshoot, value ? 1 : 0);
    }

    public void ValueChangeCheck()
    {
        PlayerPref.Sensitivity = sensitivity.Value;
        SavedData.SetFloat(SavedKeys.Sensivity, sensitivity.Value);
    }

    private void WriteDefault(string key)
    {
        if (!SavedData.HasKey(key)) SavedData.SetInt(key, 1);
    }

    private void SetVolumes(bool on)
    {
        foreach (var node in ObSound_no)
        {
            if (node.IsDestroyed || node.GetComponent<AudioSource>() is not { } source) continue;
            source.Volume = !on ? 0f : node.Name == FireNodeName ? 0.1f : 1f;
        }
    }
}
