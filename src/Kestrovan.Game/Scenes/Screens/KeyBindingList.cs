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
    public static string NameOf(InputBinding binding) => binding.Kind switch
    {
        BindingKind.Key when (Key)binding.Code is >= Key.Digit0 and <= Key.Digit9 => ((Key)binding.Code - Key.Digit0).ToString(),
        BindingKind.Key => ((Key)binding.Code).ToString(),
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
        if (listening < 0 || Clock.FrameCount <= listeningSince) return;
        var input = InputSystem.Of(World);
        foreach (var key in Keys)
        {
            if (key == Key.None || !input.GetKeyDown(key)) continue;
            if (key == Key.Escape) Cancel();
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
