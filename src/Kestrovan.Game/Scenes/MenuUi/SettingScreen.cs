/*
 * Builds the settings page and hands its controls to the objects that work with them. Build makes
 * the screen and its header first, then stores the four switches and the slider in the given
 * MM_Setting, so code reading those fields has to run after it. The second page is built here as
 * well, reached by the button at the foot of the card and made known to MM_Animation. The returned
 * panel is the settings screen, not the second page.
 */
using System.Globalization;
using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The settings screen: the four switches and the sensitivity slider of <see cref="MM_Setting"/>,
/// and the way to the desktop's second page (更多设置).
/// </summary>
public static class SettingScreen
{
    public const string Name = "Setting";
    public const string BackName = "SettingBackButton";
    public const string SoundName = "SoundToggle", MusicName = "MusicToggle", QualityName = "QualityToggle", AutoFireName = "AutoFireToggle";
    public const string SensitivityName = "SensitivitySlider";

    public static AnimatedPanel Build(World world, SceneObject canvas, SceneObject managerObject, MM_Setting settings, MM_Animation screens, SceneObject fire)
    {
        var panel = MenuLook.Screen(world, canvas, Name);
        var screen = panel.Object;
        MenuPages.BackShowingFire(MenuLook.Header(world, screen, MenuTexts.Setting, BackName), managerObject, nameof(MM_Animation.SettingToMenu), fire);
        var card = Ui.Panel(world, "Card", screen, Ui.Centre, new Vector2(0, 50), new Vector2(1100, 760));
        var size = new Vector2(460, 84);
        settings.sound = MissionScreens.Switch(world, card, SoundName, new Vector2(70, 60), size, MenuTexts.SoundSwitch);
        settings.music = MissionScreens.Switch(world, card, MusicName, new Vector2(570, 60), size, MenuTexts.MusicSwitch);
        settings.quality = MissionScreens.Switch(world, card, QualityName, new Vector2(70, 180), size, MenuTexts.QualitySwitch);
        settings.auto_shoot = MissionScreens.Switch(world, card, AutoFireName, new Vector2(570, 180), size, MenuTexts.AutoFireSwitch);

        Ui.Label(world, "SensitivityLabel", card, Ui.TopLeft, new Vector2(80, 320), new Vector2(500, 60), MenuTexts.Sensitivity, 42, UiColours.Text, TextAnchor.MiddleLeft);
        var value = Ui.Label(world, "SensitivityValue", card, Ui.TopRight, new Vector2(-80, 320), new Vector2(200, 60), "", 42, UiColours.Accent, TextAnchor.MiddleRight);
        var slider = Ui.Box(world, SensitivityName, card, Ui.Top, new Vector2(0, 410), new Vector2(940, 52));
        settings.sensitivity = slider.Add(new Slider { Min = 0f, Max = 10f });
        // The value label is created empty and gets its text only from this handler, so it stays
        // blank until the slider first reports a change. The invariant culture keeps a point as
        // the decimal mark whatever the system language: 7.5 reads "7.5" and 10 reads "10.0".
        settings.sensitivity.ValueChanged += v => value.Value = v.ToString("0.0", CultureInfo.InvariantCulture);

        var more = MoreSettingsScreen.Build(world, canvas, screen);
        // SubPage takes the parent of the page's object, not the object itself, so the page must
        // already sit under a parent here.
        screens.SubPage = more.Object.Transform.Parent!.Object;
        var open = Ui.Button(world, MoreSettingsScreen.OpenButtonName, card, Ui.Bottom, new Vector2(0, -60), new Vector2(420, 100), MenuTexts.MoreSettings, accent: false);
        open.Clicked += more.Open;
        return panel;
    }
}
