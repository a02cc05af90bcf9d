using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kestrovan.Engine.Storage;

/// <summary>Where the save file lives, checking that its folder can be written, and setting a broken file aside.</summary>
internal static class SaveFolder
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];
    private const string ProbePrefix = ".write-test-";

    /// <summary>The per-user data folder of the game, looked up through <paramref name="environment"/>.</summary>
    public static string Default(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Kestrovan");
        string home = environment("HOME") is { Length: > 0 } h
            ? h
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Kestrovan");
        // XDG asks that a relative value be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        string dataHome = xdg is { Length: > 0 } && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, "kestrovan");
    }

    /// <summary>
    /// Creates the folder if needed and tells whether a file can be written in it. A folder
    /// without its owner's write permission counts as read-only even for a user the system
    /// would let write there (root). Probes left by a game that was killed are cleared.
    /// </summary>
    public static bool Prepare(string folder)
    {
        if (FileInTheWay(folder) is { } file)
            throw new SavedStoreException(folder, file == folder
                ? "it is a file, not a folder"
                : $"\"{file}\" is a file, so the folder cannot be made");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SavedStoreException(folder, $"the folder cannot be made ({e.Message})", e);
        }
        if (!OwnerMayWrite(folder)) return false;
        ClearOldProbes(folder);
        string probe = Path.Combine(folder, ProbePrefix + Environment.ProcessId);
        try
        {
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save folder \"{folder}\" cannot be written ({e.Message}).");
            return false;
        }
    }

    /// <summary>Whether an existing file may be written (a missing one may be made); its owner's permission counts, as for the folder.</summary>
    public static bool CanWrite(string path)
    {
        if (!File.Exists(path)) return true;
        if (!OwnerMayWrite(path)) return false;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Why the files left in the folder cannot be opened as they are, or null when they can: a
    /// write-ahead log beside an empty or missing file would be thrown away by the library, and
    /// an empty file beside nothing is an old save that lost its content.
    /// </summary>
    public static string? Leftover(string path)
    {
        bool hasFile = File.Exists(path);
        long size = hasFile ? new FileInfo(path).Length : 0;
        bool hasLog = File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0;
        if (hasFile && size > 0) return null;
        if (hasLog) return hasFile ? "the file is empty but its write-ahead log is not" : "its write-ahead log is there without the file";
        return hasFile ? "the file is empty" : null;
    }

    /// <summary>
    /// Renames the save file and its -wal and -shm companions to "NAME.broken-YYYYMMDD-HHMMSS"
    /// (with the same endings) and returns the new name of the file. Nothing is deleted.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        SqliteConnection.ClearAllPools();
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 2; Companions.Any(c => File.Exists(target + c)); n++)
            target = $"{path}.broken-{stamp}-{n}";
        try
        {
            foreach (string ending in Companions)
                if (File.Exists(path + ending))
                    File.Move(path + ending, target + ending);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SavedStoreException(Path.GetDirectoryName(path) ?? path,
                $"the broken save file could not be moved aside ({e.Message})", e);
        }
        return target;
    }

    private static bool OwnerMayWrite(string path) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & UnixFileMode.UserWrite) != 0;

    // A probe is open for a moment only; one whose game is no longer running was left by a kill.
    private static void ClearOldProbes(string folder)
    {
        foreach (string probe in Directory.EnumerateFiles(folder, ProbePrefix + "*"))
        {
            string id = Path.GetFileName(probe)[ProbePrefix.Length..];
            bool recent = File.GetLastWriteTimeUtc(probe) > DateTime.UtcNow.AddMinutes(-1);
            if (recent && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) && IsRunning(pid)) continue;
            try { File.Delete(probe); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The folder itself or the nearest existing ancestor when it is a regular file.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (string? at = folder; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at)) return at;
            if (Directory.Exists(at)) return null;
        }
        return null;
    }
}
