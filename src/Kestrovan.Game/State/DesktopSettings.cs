using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using static Kestrovan.Game.Content.InputNames;

namespace Kestrovan.Game.State;

/// <summary>
/// The desktop's own settings, saved under keys of their own ("desktop." prefix): view, sound,
/// window, crosshair and focus settings with their ranges and defaults, and the player's key
/// bindings (the first input of each control). <see cref="Apply"/> hands the stored values to
/// the sound, the window options and the input map; the view reads its own keys as it runs.
/// </summary>
public static class DesktopSettings
{
    public const string Prefix = "desktop.";
    public const string FovKey = Prefix + "fov";
    public const string InvertYKey = Prefix + "invertY";
    public const string HeadBobKey = Prefix + "headBob";
    public const string BindingPrefix = Prefix + "bind.";

    /// <summary>Horizontal field of view of the view, degrees (the weapon is drawn at its own).</summary>
    public static readonly SettingRange Fov = new(FovKey, 60f, 120f, 90f);
    public static readonly SettingRange InvertY = Switch(InvertYKey, false);
    public static readonly SettingRange HeadBob = Switch(HeadBobKey, true);
    public static readonly SettingRange MasterVolume = new(Prefix + "masterVolume", 0f, 1f, 1f);
    public static readonly SettingRange MusicVolume = new(Prefix + "musicVolume", 0f, 1f, 1f);
    public static readonly SettingRange EffectsVolume = new(Prefix + "effectsVolume", 0f, 1f, 1f);
    public static readonly SettingRange Fullscreen = Switch(Prefix + "fullscreen", false);
    public static readonly SettingRange Vsync = Switch(Prefix + "vsync", true);
    /// <summary>Frames per second at most; 0 is no cap.</summary>
    public static readonly SettingRange FrameCap = new(Prefix + "frameCap", 0f, 240f, 144f, Whole: true, Choices: [30f, 60f, 120f, 144f, 240f, 0f]);
    /// <summary>The crosshair's size as a share of its normal size.</summary>
    public static readonly SettingRange CrosshairSize = new(Prefix + "crosshairSize", 0.5f, 2f, 1f);
    /// <summary>Index into <see cref="CrosshairColours"/>.</summary>
    public static readonly SettingRange CrosshairColour = new(Prefix + "crosshairColour", 0f, 5f, 0f, Whole: true);
    public static readonly SettingRange MuteOnFocusLoss = Switch(Prefix + "muteOnFocusLoss", true);
    /// <summary>Pause the mission when the window loses the focus (a window that never had it is left running).</summary>
    public static readonly SettingRange PauseOnFocusLoss = Switch(Prefix + "pauseOnFocusLoss", true);

    /// <summary>Draw the on-screen touch controls on the desktop too (they are hidden while mouse and keyboard play).</summary>
    public static readonly SettingRange TouchControls = Switch(Prefix + "touchControls", false);

    public static readonly Colour[] CrosshairColours =
    [
        Colour.White, Colour.FromHex("#5BE35B"), Colour.FromHex("#FFE04A"),
        Colour.FromHex("#4AE0FF"), Colour.FromHex("#FF5BD8"), Colour.FromHex("#FF9A3C"),
    ];

    /// <summary>Every setting but the bindings, for a reset or a listing.</summary>
    public static readonly SettingRange[] All =
        [Fov, InvertY, HeadBob, MasterVolume, MusicVolume, EffectsVolume, Fullscreen, Vsync, FrameCap, CrosshairSize, CrosshairColour, MuteOnFocusLoss, PauseOnFocusLoss, TouchControls];

    /// <summary>The controls the player may rebind (their first input), in the order they are listed.</summary>
    public static readonly BindingSlot[] Rebindable =
    [
        new(Vertical, 0), new(Vertical, 0, Negative: true), new(Horizontal, 0, Negative: true), new(Horizontal, 0),
        new(Fire, 0), new(Aim, 0), new(Jump, 0), new(Crouch, 0), new(Sprint, 0), new(Reload, 0),
        new(ThrowGrenade, 0), new(Use, 0), new(LeanLeft, 0), new(LeanRight, 0),
        new(Primary, 0), new(Secondary, 0), new(View, 0), new(Armor, 0),
    ];

    private static SettingRange Switch(string key, bool on) => new(key, 0f, 1f, on ? 1f : 0f, Whole: true);

    public static Colour CrosshairColourOf(SavedStore store) => CrosshairColours[(int)CrosshairColour.Read(store)];

    /// <summary>Hands the stored settings to the world's sound and window options.</summary>
    public static void Apply(World world)
    {
        if (world.Services.Get<SavedStore>() is not { } store) return;
        var audio = AudioSystem.Of(world);
        audio.MasterVolume = MasterVolume.Read(store);
        audio.MusicVolume = MusicVolume.Read(store);
        audio.EffectsVolume = EffectsVolume.Read(store);
        var window = WindowOptions.Of(world);
        window.Fullscreen = Fullscreen.IsOn(store);
        window.Vsync = Vsync.IsOn(store);
        window.FrameCap = (int)FrameCap.Read(store);
        window.MuteOnFocusLoss = MuteOnFocusLoss.IsOn(store);
    }

    /// <summary>Applies the settings and loads the saved bindings into the world's input map (the game's controls).</summary>
    public static void Load(World world)
    {
        DefaultBindings.Install(world);
        Apply(world);
        if (world.Services.Get<SavedStore>() is { } store) LoadBindings(store, InputSystem.Of(world).Map);
    }

    public static string KeyOf(BindingSlot slot)
    {
        bool axis = slot.Action is Horizontal or Vertical;
        return BindingPrefix + slot.Action + (axis ? (slot.Negative ? " -" : " +") : "");
    }

    /// <summary>
    /// Gives each rebindable control its default inputs with the saved first input in front;
    /// other controls of the map (a scene's own) are left alone. A saved value that is no input,
    /// or an input already in use, is skipped with a logged warning.
    /// </summary>
    public static void LoadBindings(SavedStore store, InputMap map)
    {
        var defaults = new InputMap(map.Defaults);
        var wanted = new List<(BindingSlot Slot, List<InputBinding> Inputs)>();
        foreach (var slot in Rebindable)
        {
            var inputs = SideOf(defaults, slot).ToList();
            if (store.HasKey(KeyOf(slot)))
            {
                // The saved input takes the first place; the default's others stay behind it.
                if (Decode(store.GetInt(KeyOf(slot))) is { } saved)
                    inputs = [saved, .. inputs.Skip(1).Where(b => b != saved)];
                else Log.Warning($"The saved binding {KeyOf(slot)} is not an input; the default is kept.");
            }
            wanted.Add((slot, inputs));
            // Emptied first, so two controls can swap their inputs.
            while (map.Unbind(slot)) { }
        }
        foreach (var (slot, inputs) in wanted)
        {
            foreach (var input in inputs)
            {
                var at = slot with { Index = SideOf(map, slot).Count };
                if (!map.TryRebind(at, input, out var refusal)) Log.Warning($"A saved binding was skipped ({KeyOf(slot)}): {refusal}");
            }
        }
    }

    /// <summary>Saves the first input of every rebindable control.</summary>
    public static void SaveBindings(SavedStore store, InputMap map)
    {
        foreach (var slot in Rebindable)
        {
            var side = SideOf(map, slot);
            if (side.Count > 0) store.SetInt(KeyOf(slot), Encode(side[0]));
        }
    }

    /// <summary>Back to the default bindings, forgetting the saved ones.</summary>
    public static void ResetBindings(SavedStore store, InputMap map)
    {
        foreach (var slot in Rebindable) store.DeleteKey(KeyOf(slot));
        LoadBindings(store, map);
    }

    /// <summary>The inputs of a button or of one side of an axis.</summary>
    public static IReadOnlyList<InputBinding> SideOf(InputMap map, BindingSlot slot)
    {
        if (map.Axis(slot.Action) is { } axis) return slot.Negative ? axis.Negative : axis.Positive;
        return map.Bindings(slot.Action);
    }

    public static int Encode(InputBinding binding) => ((int)binding.Kind << 16) | (binding.Code & 0xFFFF);

    /// <summary>The input a stored number stands for, or null when it stands for none.</summary>
    public static InputBinding? Decode(int value)
    {
        var kind = (BindingKind)(value >> 16);
        if (value < 0 || !Enum.IsDefined(kind)) return null;
        var binding = new InputBinding(kind, value & 0xFFFF);
        // Only what reads back from its own text is a real input (no unknown key codes).
        return InputBinding.TryParse(binding.ToString(), out var parsed, out _) && parsed == binding ? binding : null;
    }
}
