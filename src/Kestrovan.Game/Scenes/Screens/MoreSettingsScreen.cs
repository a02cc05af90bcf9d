/*
 * Assembles one card of widgets in code and leaves the behaviour to components attached to them.
 * Build creates the card and its MoreSettingsPanel, then lays out sliders, colour swatches and
 * switches from top to bottom, each block's height following from the row count above it.
 * SliderRow and the switch loop pair each widget with a SettingControl, which reads and saves the
 * setting. BuildBindings fills the right column and hands its rows and message line to a
 * KeyBindingList. The returned panel's Open and Back swap this page with the first one.
 */
using System.Globalization;
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;
using Kestrovan.Game.Scenes.MissionUi;

namespace Kestrovan.Game.Scenes.Screens;

/// <summary>
/// Builds the second settings page "更多设置": on the left the view, sound, window, crosshair
/// and focus settings (sliders and switches), on the right the key bindings with their message
/// line and reset button; "返回" goes back to the first page.
/// </summary>
public static class MoreSettingsScreen
{
    public const string Name = "MoreSettingsPanel";
    public const string OpenButtonName = "MoreSettingsButton";
    public const string BackButtonName = "MoreSettingsBack";
    public const string ResetBindingsName = "ResetBindingsButton";

    private const float RowHeight = 66f, Top = 150f;

    public static MoreSettingsPanel Build(World world, SceneObject canvas, SceneObject firstPage)
    {
        var card = MissionScreens.Screen(world, canvas, Name, "更多设置", UiColours.Text, new Vector2(1760, 1010));
        var panel = card.Add(new MoreSettingsPanel { FirstPage = firstPage });

        static string Degrees(float v) => v.ToString("0", CultureInfo.InvariantCulture) + "°";
        static string Times(float v) => v.ToString("0.0", CultureInfo.InvariantCulture) + "x";
        // Receives the setting's value, not the slider's position, so the cap 0 reads as "不限" and
        // 144 as "144".
        static string Cap(float v) => v <= 0f ? "不限" : v.ToString("0", CultureInfo.InvariantCulture);
        // A null format keeps SettingControl's own percentage text, so a volume of 0.5 reads
        // "50%". Row order here is screen order.
        var sliders = new (string Name, string Caption, SettingRange Setting, Func<float, string>? Format)[]
        {
            ("FovSlider", "视野", DesktopSettings.Fov, Degrees),
            ("MasterVolumeSlider", "总音量", DesktopSettings.MasterVolume, null),
            ("MusicVolumeSlider", "音乐音量", DesktopSettings.MusicVolume, null),
            ("EffectsVolumeSlider", "音效音量", DesktopSettings.EffectsVolume, null),
            ("FrameCapSlider", "帧率上限", DesktopSettings.FrameCap, Cap),
            ("CrosshairSizeSlider", "准星大小", DesktopSettings.CrosshairSize, Times),
        };
        for (int i = 0; i < sliders.Length; i++)
        {
            var (name, caption, setting, format) = sliders[i];
            SliderRow(world, card, name, Top + i * RowHeight, caption, setting, format);
        }

        // Six sliders put this row at 150 + 6 * 66 = 546; another slider moves the swatches and
        // switches down with it.
        float colourY = Top + sliders.Length * RowHeight;
        Ui.Label(world, "CrosshairColourLabel", card, Ui.TopLeft, new Vector2(60, colourY), new Vector2(260, 60), "准星颜色", 34, UiColours.Text, TextAnchor.MiddleLeft);
        // The swatch's place in the list is the number saved when it is clicked, so the range of
        // DesktopSettings.CrosshairColour has to cover the indices of CrosshairColours (0 to 5 for
        // six colours).
        for (int i = 0; i < DesktopSettings.CrosshairColours.Length; i++)
        {
            var swatch = Ui.Box(world, "CrosshairColour" + i, card, Ui.TopLeft, new Vector2(360 + i * 90, colourY + 30), MoreSettingsPanel.SwatchSize);
            // With a central pivot the chosen swatch grows evenly around its spot; the 90 unit
            // spacing leaves 28 units between a 72 and a 52 wide neighbour.
            swatch.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
            swatch.Add(new Image { Colour = DesktopSettings.CrosshairColours[i], Shape = ImageShape.Circle });
            // The panel hooks up clicks in OnWake by walking this list, so a swatch added after
            // that would not respond.
            panel.Swatches.Add(swatch.Add(new Button()));
        }

        var switches = new (string Name, string Caption, SettingRange Setting)[]
        {
            ("InvertYToggle", "反转Y轴", DesktopSettings.InvertY),
            ("HeadBobToggle", "镜头晃动", DesktopSettings.HeadBob),
            ("FullscreenToggle", "全屏", DesktopSettings.Fullscreen),
            ("VsyncToggle", "垂直同步", DesktopSettings.Vsync),
            ("MuteOnFocusLossToggle", "失去焦点时静音", DesktopSettings.MuteOnFocusLoss),
            ("PauseOnFocusLossToggle", "失去焦点时暂停", DesktopSettings.PauseOnFocusLoss),
            ("TouchControlsToggle", "显示触屏按键", DesktopSettings.TouchControls),
        };
        for (int i = 0; i < switches.Length; i++)
        {
            var (name, caption, setting) = switches[i];
            // Two per row: the seventh switch (i = 6) lands in the left column at y = 546 + 66 + 3
            // * 66 = 810.
            var at = new Vector2(60 + (i % 2) * 410, colourY + RowHeight + (i / 2) * RowHeight);
            var toggle = MissionScreens.Switch(world, card, name, at, new Vector2(400, 60), caption, 32);
            // SettingControl looks for its Toggle on its own object, so it must be added to the
            // toggle's.
            toggle.Object.Add(new SettingControl { Setting = setting });
        }

        BuildBindings(world, card);
        // Under the left column, clear of the reset button on the right.
        var back = Ui.Button(world, BackButtonName, card, Ui.Bottom, new Vector2(-420, -40), new Vector2(380, 96), "返回");
        back.Clicked += panel.Back;
        return panel;
    }

    private static void SliderRow(World world, SceneObject card, string name, float y, string caption, SettingRange setting, Func<float, string>? format)
    {
        Ui.Label(world, name + "Label", card, Ui.TopLeft, new Vector2(60, y), new Vector2(260, 60), caption, 34, UiColours.Text, TextAnchor.MiddleLeft);
        var value = Ui.Label(world, name + "Value", card, Ui.TopLeft, new Vector2(700, y), new Vector2(140, 60), "", 32, UiColours.Accent, TextAnchor.MiddleRight);
        var obj = Ui.Box(world, name, card, Ui.TopLeft, new Vector2(300, y + 12), new Vector2(390, 36));
        // A setting with fixed choices slides over their indices: the frame cap's six choices give
        // 0 to 5, and 144 sits at 3. SettingControl converts between index and value.
        var slider = setting.Choices is { } choices
            ? new Slider { Min = 0f, Max = choices.Length - 1, WholeNumbers = true }
            : new Slider { Min = setting.Min, Max = setting.Max };
        obj.Add(slider);
        var control = obj.Add(new SettingControl { Setting = setting, ValueText = value });
        if (format is not null) control.Format = format;
    }

    private static void BuildBindings(World world, SceneObject card)
    {
        var list = card.Add(new KeyBindingList());
        Ui.Label(world, "BindingsTitle", card, Ui.TopLeft, new Vector2(900, Top), new Vector2(800, 60), "按键设置（点击一项后按下新按键）", 32, UiColours.TextDim, TextAnchor.MiddleLeft);
        // Rounded up so that an odd count puts the extra row in the left column; 18 slots give 9
        // rows each.
        int perColumn = (DesktopSettings.Rebindable.Length + 1) / 2;
        for (int i = 0; i < DesktopSettings.Rebindable.Length; i++)
        {
            var slot = DesktopSettings.Rebindable[i];
            var at = new Vector2(900 + (i / perColumn) * 410, Top + 70 + (i % perColumn) * 62);
            // Both sides of an axis share one action name, so the suffix keeps their object names
            // distinct. The empty caption makes Ui.Button skip its own label, and the next line
            // adds one.
            var row = Ui.Button(world, "Bind_" + slot.Action.Replace(' ', '_') + (slot.Negative ? "_Negative" : ""), card, Ui.TopLeft, at, new Vector2(390, 54), "", accent: false, fontSize: 30);
            Ui.Label(world, "Label", row.Object, Ui.Centre, Vector2.Zero, new Vector2(370, 54), KeyBindingList.Caption(slot), 30);
            list.Rows.Add(row);
        }
        // Follows the longer column: nine rows give 150 + 70 + 558 + 10 = 788, with the reset
        // button 66 lower.
        float below = Top + 70 + perColumn * 62 + 10;
        list.Message = Ui.Label(world, "BindingMessage", card, Ui.TopLeft, new Vector2(900, below), new Vector2(810, 56), "", 30, UiColours.Accent, TextAnchor.MiddleLeft);
        var reset = Ui.Button(world, ResetBindingsName, card, Ui.TopLeft, new Vector2(900, below + 66), new Vector2(380, 80), "恢复默认按键", accent: false, fontSize: 34);
        reset.Clicked += list.ResetBindings;
    }
}
