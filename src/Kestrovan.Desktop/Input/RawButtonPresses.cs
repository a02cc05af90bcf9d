using System.Runtime.InteropServices;
using Kestrovan.Engine;
using MouseButton = Kestrovan.Engine.Input.MouseButton;

namespace Kestrovan.Desktop.Input;

/// <summary>
/// Every mouse button press the X server saw, however short. Raylib only keeps whether a button
/// is down when the frame polls, so a press and release between two polls (a touchpad tap, a
/// quick click) never reached the game. On X11 this listens on a connection of its own for the
/// input extension's raw presses and hands out those since the last call; where there is no X
/// server or no input extension (another desktop) it reports none and the polled state serves alone.
/// </summary>
public sealed class RawButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(192);

    private RawButtonPresses(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>The listener, or null where raw presses cannot be had.</summary>
    public static RawButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = X.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!X.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
            {
                X.XCloseDisplay(display);
                return null;
            }
            int major = 2, minor = 2; // 2.1 and later deliver raw events during a grab too
            if (X.XIQueryVersion(display, ref major, ref minor) != 0 || !Select(display))
            {
                X.XCloseDisplay(display);
                return null;
            }
            return new RawButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Quick clicks are read from the polled state only ({e.Message}).");
            return null;
        }
    }

    // Raw presses of every master pointer, on the root window (they come whoever holds the focus or a grab).
    private static bool Select(IntPtr display)
    {
        var bits = Marshal.AllocHGlobal(4);
        var mask = Marshal.AllocHGlobal(16);
        try
        {
            Marshal.WriteInt32(bits, 1 << XiRawButtonPress);
            Marshal.WriteInt32(mask, 0, XiAllMasterDevices);
            Marshal.WriteInt32(mask, 4, 4);
            Marshal.WriteIntPtr(mask, 8, bits);
            var root = X.XDefaultRootWindow(display);
            bool ok = X.XISelectEvents(display, root, mask, 1) == 0;
            X.XFlush(display);
            return ok;
        }
        finally
        {
            Marshal.FreeHGlobal(mask);
            Marshal.FreeHGlobal(bits);
        }
    }

    /// <summary>Calls <paramref name="pressed"/> for each button press since the last call.</summary>
    public void Drain(Action<MouseButton> pressed)
    {
        while (X.XPending(display) > 0)
        {
            X.XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer, 0) != GenericEvent || Marshal.ReadInt32(eventBuffer, 32) != opcode) continue;
            if (!X.XGetEventData(display, eventBuffer)) continue;
            try
            {
                // The cookie's event type, then the raw event's button number (1 left, 2 middle, 3 right, 8 and 9 the side buttons).
                if (Marshal.ReadInt32(eventBuffer, 36) == XiRawButtonPress && ButtonOf(Marshal.ReadInt32(Marshal.ReadIntPtr(eventBuffer, 48), 56)) is { } button)
                    pressed(button);
            }
            finally
            {
                X.XFreeEventData(display, eventBuffer);
            }
        }
    }

    private static MouseButton? ButtonOf(int detail) => detail switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        8 => MouseButton.Back,
        9 => MouseButton.Forward,
        _ => null,
    };

    public void Dispose()
    {
        X.XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    private static class X
    {
        private const string Lib = "libX11.so.6";
        private const string Xi = "libXi.so.6";

        [DllImport(Lib)] public static extern IntPtr XOpenDisplay(IntPtr name);
        [DllImport(Lib)] public static extern int XCloseDisplay(IntPtr display);
        [DllImport(Lib)] public static extern IntPtr XDefaultRootWindow(IntPtr display);
        [DllImport(Lib)] public static extern int XFlush(IntPtr display);
        [DllImport(Lib)] public static extern int XPending(IntPtr display);
        [DllImport(Lib)] public static extern int XNextEvent(IntPtr display, IntPtr ev);
        [DllImport(Lib)] public static extern bool XGetEventData(IntPtr display, IntPtr cookie);
        [DllImport(Lib)] public static extern void XFreeEventData(IntPtr display, IntPtr cookie);
        [DllImport(Lib)] public static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
        [DllImport(Xi)] public static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
        [DllImport(Xi)] public static extern int XISelectEvents(IntPtr display, IntPtr window, IntPtr masks, int count);
    }
}
