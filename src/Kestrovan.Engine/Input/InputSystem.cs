using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Input;

/// <summary>
/// The input the game reads. The platform (or a test, or an input script) writes
/// <see cref="Devices"/>; at the start of each frame the system takes that frame's state and
/// keeps the previous one, so a press reads as down on one frame, held while it lasts and up on
/// the frame it ends. Named buttons and axes come from the <see cref="Map"/> and from holds by
/// on-screen buttons (or a bot). Mouse motion and wheel are counted once, then cleared.
/// </summary>
public sealed class InputSystem : IWorldSystem
{
    private readonly World world;
    private readonly DeviceState current = new();
    private readonly DeviceState previous = new();
    private readonly Dictionary<string, int> holds = new(StringComparer.Ordinal);
    private readonly HashSet<string> heldBefore = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> virtualAxes = new(StringComparer.Ordinal);

    private InputSystem(World world) => this.world = world;

    /// <summary>The world's input system, added (and served) the first time it is asked for.</summary>
    public static InputSystem Of(World world)
    {
        var system = world.GetSystem<InputSystem>();
        if (system is not null) return system;
        system = new InputSystem(world);
        world.AddSystem(system);
        world.Services.Set(system);
        return system;
    }

    /// <summary>The devices as the platform last reported them; written between frames.</summary>
    public DeviceState Devices { get; } = new();

    /// <summary>The controls and their inputs; a game sets one made from its <see cref="BindingTable"/>.</summary>
    public InputMap Map { get; set; } = new();

    /// <summary>This frame's device state, as read at its start.</summary>
    public DeviceState Current => current;

    /// <summary>The previous frame's device state.</summary>
    public DeviceState Previous => previous;

    /// <summary>The game wants the cursor captured for mouse look (in play, not in menus).</summary>
    public bool WantsMouseCapture { get; set; }

    /// <summary>Whether the platform has the cursor captured now; while it does, the UI ignores the pointer.</summary>
    public bool MouseCaptured { get; set; }

    public FramePhase Phase => FramePhase.Input;

    void IWorldSystem.BeforeFrame()
    {
        previous.CopyFrom(current);
        current.CopyFrom(Devices);
        Devices.ClearMotion();
        heldBefore.Clear();
        foreach (var (name, count) in holds)
            if (count > 0) heldBefore.Add(name);
    }

    // Named buttons and axes.

    public bool GetButton(string name) => Map.IsHeld(name, current) || IsHeldOnScreen(name);

    public bool GetButtonDown(string name) => GetButton(name) && !WasHeld(name);

    public bool GetButtonUp(string name) => !GetButton(name) && WasHeld(name);

    /// <summary>The axis this frame: its bindings and motion, and any value set by an on-screen control.</summary>
    public float GetAxis(string name)
    {
        float value = Map.Axis(name)?.Value(current, world.Clock.RealDeltaTime) ?? 0f;
        if (virtualAxes.TryGetValue(name, out float v) && MathF.Abs(v) > MathF.Abs(value)) value = v;
        return value;
    }

    /// <summary>An on-screen button (or a bot) starts holding the named button; holds are counted.</summary>
    public void Hold(string name) => holds[name] = holds.GetValueOrDefault(name) + 1;

    /// <summary>Ends one hold of the named button.</summary>
    public void Release(string name)
    {
        int count = holds.GetValueOrDefault(name);
        if (count <= 1) holds.Remove(name);
        else holds[name] = count - 1;
    }

    /// <summary>An on-screen stick sets an axis; 0 gives it back to the devices.</summary>
    public void SetAxis(string name, float value)
    {
        if (value == 0f || !float.IsFinite(value)) virtualAxes.Remove(name);
        else virtualAxes[name] = value;
    }

    // Raw devices.

    public bool GetKey(Key key) => current.KeyHeld(key);
    public bool GetKeyDown(Key key) => current.KeyHeld(key) && !previous.KeyHeld(key);
    public bool GetKeyUp(Key key) => !current.KeyHeld(key) && previous.KeyHeld(key);

    public bool GetMouseButton(MouseButton b) => current.MouseHeld(b);
    public bool GetMouseButtonDown(MouseButton b) => current.MouseHeld(b) && !previous.MouseHeld(b);
    public bool GetMouseButtonUp(MouseButton b) => !current.MouseHeld(b) && previous.MouseHeld(b);

    public bool GetPadButton(GamepadButton b) => current.PadHeld(b);
    public bool GetPadButtonDown(GamepadButton b) => current.PadHeld(b) && !previous.PadHeld(b);

    public Vector2 MousePosition => current.MousePosition;
    public Vector2 MouseDelta => current.MouseDelta;
    public float Wheel => current.Wheel;

    private bool IsHeldOnScreen(string name) => holds.GetValueOrDefault(name) > 0;

    private bool WasHeld(string name) => Map.IsHeld(name, previous) || heldBefore.Contains(name);
}
