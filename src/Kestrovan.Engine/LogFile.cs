using System.Diagnostics;
using System.Text;

namespace Kestrovan.Engine;

/// <summary>
/// The log's file: every line with the seconds since the file was opened. The writer is buffered
/// and flushed on warnings and errors and when closed, so an ordinary line costs no disk write
/// and no allocation. The previous run's file is kept beside it under <see cref="PreviousName"/>.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string Name = "kestrovan.log";
    public const string PreviousName = "kestrovan.previous.log";

    private readonly StreamWriter writer;
    private readonly long opened = Stopwatch.GetTimestamp();

    private LogFile(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
    }

    public string Path { get; }

    /// <summary>Opens a fresh log in <paramref name="folder"/> (made if missing), keeping the last one as the previous log. Throws IOException or UnauthorizedAccessException.</summary>
    public static LogFile Open(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = System.IO.Path.Combine(folder, Name);
        if (File.Exists(path)) File.Move(path, System.IO.Path.Combine(folder, PreviousName), overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        return new LogFile(path, new StreamWriter(stream, new UTF8Encoding(false), bufferSize: 32 * 1024));
    }

    /// <summary>Writes one line; throws IOException when the disk refuses it.</summary>
    public void Write(LogLevel level, string text)
    {
        Span<char> stamp = stackalloc char[16];
        double seconds = Stopwatch.GetElapsedTime(opened).TotalSeconds;
        if (seconds.TryFormat(stamp, out int length, "0.000", System.Globalization.CultureInfo.InvariantCulture))
        {
            writer.Write(stamp[..length]);
            writer.Write(' ');
        }
        if (level != LogLevel.Info)
        {
            writer.Write(level == LogLevel.Warning ? "[Warning] " : "[Error] ");
        }
        writer.WriteLine(text);
        if (level != LogLevel.Info) writer.Flush();
    }

    public void Flush() => writer.Flush();

    public void Dispose() => writer.Dispose();
}
