using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;
using static Kestrovan.Game.Content.InputNames;

namespace Kestrovan.Game.Scenes.Screens;

/// <summary>
/// The list of rebindable controls: click a row, then press a key or mouse button (Escape
/// cancels). An input already bound to another control is refused with a message; every
/// accepted change is saved at once; the reset button brings back the defaults.
/// </summary>
public sealed class KeyBindingList : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();

    /// <summary>The row buttons, in the order of <see cref="DesktopSettings.Rebindable"/>.</summary>
    public List<Button> Rows = new();
    public Text? Message;

    private int listening = -1;
    private long listeningSince;
    private bool escapeTaken;
    private long escapeReleasedAt = -1;

    /// <summary>Escape cancelled a listening row: its release is this list's, not the screens' back key.</summary>
    public bool TookBackKey => escapeTaken || escapeReleasedAt == Clock.FrameCount;

    private SavedStore Store => World.Services.Require<SavedStore>();
    private InputMap Map => InputSystem.Of(World).Map;

    /// <summary>The row waiting for an input, or -1.</summary>
    public int Listening => listening;

    public static string Caption(BindingSlot slot) => slot.Action switch
    {
        Vertical => slot.Negative ? "后退" : "前进",
        Horizontal => slot.Negative ? "左移" : "右移",
        Fire => "开火",
        Aim => "瞄准",
        Jump => "跳跃",
        Crouch => "蹲下",
        Sprint => "冲刺",
        Reload => "换弹",
        ThrowGrenade => "投掷手雷",
        Use => "使用",
        LeanLeft => "向左探身",
        LeanRight => "向右探身",
        Primary => "主武器",
        Secondary => "副武器",
        View => "切换视角",
        Armor => "护甲",
        Back => "返回",
        _ => slot.Action,
    };

    /// <summary>How an input is shown to the player.</summary>
    /// <summary>A key as the keyboard's own label reads, in the game's language where it has words.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.Space => "空格",
        Key.Enter or Key.KeypadEnter => "回车",
        Key.Escape => "Esc",
        Key.Backspace => "退格",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.LeftShift => "左Shift",
        Key.RightShift => "右Shift",
        Key.LeftControl => "左Ctrl",
        Key.RightControl => "右Ctrl",
        Key.LeftAlt => "左Alt",
        Key.RightAlt => "右Alt",
        Key.CapsLock => "大写锁定",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Insert => "Ins",
        Key.Delete => "Del",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Grave => "`",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.KeypadPlus => "小键盘+",
        Key.KeypadMinus => "小键盘-",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.Keypad0 and <= Key.Keypad9 => "小键盘" + (int)(key - Key.Keypad0),
        _ => key.ToString(),
    };

    /// <summary>The first keyboard (or else mouse) input of a named button, as the HUD shows it; "" when it has none.</summary>
    public static string KeyOf(InputMap map, string action)
    {
        var bindings = map.Bindings(action);
        foreach (var kind in new[] { BindingKind.Key, BindingKind.Mouse })
            foreach (var binding in bindings)
                if (binding.Kind == kind) return NameOf(binding);
        return "";
    }

    public static string NameOf(InputBinding binding) => binding.Kind switch
    {
        BindingKind.Key => KeyName((Key)binding.Code),
        BindingKind.Mouse => (MouseButton)binding.Code switch
        {
            MouseButton.Left => "鼠标左键",
            MouseButton.Right => "鼠标右键",
            MouseButton.Middle => "鼠标中键",
            var other => "鼠标 " + other,
        },
        _ => binding.ToString(),
    };

    protected override void OnWake()
    {
        for (int i = 0; i < Rows.Count; i++)
        {
            int row = i;
            Rows[i].Clicked += () => Listen(row);
        }
    }

    protected override void OnEnabled()
    {
        listening = -1;
        Say("");
        ShowRows();
    }

    /// <summary>Waits for the next input for that row.</summary>
    public void Listen(int row)
    {
        if (row < 0 || row >= Rows.Count) return;
        listening = row;
        listeningSince = Clock.FrameCount;
        ShowRows();
        Say("请按下新的按键（Esc 取消）");
    }

    /// <summary>Binds the listening row to this input, unless another control has it.</summary>
    public bool Offer(InputBinding binding)
    {
        if (listening < 0) return false;
        var slot = DesktopSettings.Rebindable[listening];
        if (!Map.TryRebind(slot, binding, out _))
        {
            string owner = Map.FindUse(binding) is { } used ? Caption(used) : Caption(slot);
            Say($"{NameOf(binding)} 已用于「{owner}」，请先更换那一项");
            return false;
        }
        DesktopSettings.SaveBindings(Store, Map);
        listening = -1;
        ShowRows();
        Say($"「{Caption(slot)}」已设为 {NameOf(binding)}");
        return true;
    }

    public void ResetBindings()
    {
        DesktopSettings.ResetBindings(Store, Map);
        listening = -1;
        ShowRows();
        Say("已恢复默认按键");
    }

    protected override void OnFrame()
    {
        var input = InputSystem.Of(World);
        if (escapeTaken && !input.GetKey(Key.Escape))
        {
            escapeTaken = false;
            escapeReleasedAt = Clock.FrameCount;
        }
        if (listening < 0 || Clock.FrameCount <= listeningSince) return;
        foreach (var key in Keys)
        {
            if (key == Key.None || !input.GetKeyDown(key)) continue;
            if (key == Key.Escape)
            {
                escapeTaken = true;
                Cancel();
            }
            else Offer(InputBinding.Of(key));
            return;
        }
        foreach (var button in MouseButtons)
        {
            if (!input.GetMouseButtonDown(button)) continue;
            Offer(InputBinding.Of(button));
            return;
        }
    }

    private void Cancel()
    {
        listening = -1;
        ShowRows();
        Say("");
    }

    private void ShowRows()
    {
        for (int i = 0; i < Rows.Count && i < DesktopSettings.Rebindable.Length; i++)
        {
            var slot = DesktopSettings.Rebindable[i];
            var side = DesktopSettings.SideOf(Map, slot);
            string bound = i == listening ? "…" : side.Count > 0 ? NameOf(side[0]) : "—";
            if (Rows[i].Transform.Find("Label")?.Object.GetComponent<Text>() is { } label) label.Value = $"{Caption(slot)}    {bound}";
        }
    }

    private void Say(string text)
    {
        if (Message is not null) Message.Value = text;
    }
}
