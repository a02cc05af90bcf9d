using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kestrovan.Engine.Storage;

/// <summary>Where the save file lives, checking that its folder can be written, and setting a broken file aside.</summary>
internal static class SaveFolder
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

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

    /// <summary>Creates the folder if needed and proves that a file can be written in it.</summary>
    public static void Prepare(string folder)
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
        string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SavedStoreException(folder, $"the folder cannot be written ({e.Message})", e);
        }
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
