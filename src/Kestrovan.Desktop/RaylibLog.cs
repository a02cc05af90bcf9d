using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Kestrovan.Engine;
using Raylib_cs;

namespace Kestrovan.Desktop;

/// <summary>
/// Raylib's own lines (window, GL, sound device) go through the game's log. While the log has a
/// file every line of Raylib's is kept there and only its warnings reach the terminal; without a
/// file (tests, tools) Raylib says its warnings only, as before.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int LineBytes = 1024;

    public static void Install()
    {
        bool routed = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
        if (routed) Raylib.SetTraceLogCallback(&OnLine);
        Raylib.SetTraceLogLevel(routed && Log.FilePath is not null ? TraceLogLevel.Info : TraceLogLevel.Warning);
    }

    // Called by Raylib, on whichever thread logs; nothing may escape back into native code.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            byte* line = stackalloc byte[LineBytes];
            int length = vsnprintf(line, LineBytes, format, arguments);
            string text = length < 0
                ? Marshal.PtrToStringUTF8((nint)format) ?? ""
                : Encoding.UTF8.GetString(line, Math.Min(length, LineBytes - 1));
            Log.Write(LevelOf((TraceLogLevel)level), $"raylib: {text}");
        }
        catch (Exception)
        {
            // A line that cannot be formatted is lost; the game goes on.
        }
    }

    private static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        >= TraceLogLevel.Error => LogLevel.Error,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    [DllImport("libc")]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
