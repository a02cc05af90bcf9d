using System.Runtime.CompilerServices;
using Kestrovan.Engine.Storage;

namespace Kestrovan.TestSupport;

/// <summary>
/// A fresh folder under the system's temp folder, named after the test that made it (and the
/// process, so two test runs at once never share one). It is removed when disposed, when its
/// test ends, or at the latest when the test process exits.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private static readonly string root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kestrovan-tests");
    private static readonly HashSet<TempFolder> live = new();

    static TempFolder() => AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveAll();

    private TempFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>A path inside the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The saved store's file in this folder.</summary>
    public string StoreFile => File("kestrovan-save.db");

    /// <summary>Opens (or creates) the saved store kept in this folder.</summary>
    public SavedStore OpenStore() => SavedStore.Open(Path);

    /// <summary>A fresh folder named after the calling test file and test, with an optional suffix.</summary>
    public static TempFolder Create(string? suffix = null, [CallerFilePath] string file = "", [CallerMemberName] string test = "")
    {
        string name = System.IO.Path.GetFileNameWithoutExtension(file) + "." + test + (suffix is null ? "" : "-" + suffix);
        string path = System.IO.Path.Combine(root, $"{Safe(name)}-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        var folder = new TempFolder(path);
        lock (live) live.Add(folder);
        TestScope.Running?.Keep(folder);
        return folder;
    }

    public void Dispose()
    {
        lock (live) live.Remove(this);
        Remove(Path);
    }

    public override string ToString() => Path;

    private static string Safe(string name) =>
        string.Concat(name.Take(100).Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_'));

    private static void RemoveAll()
    {
        TempFolder[] left;
        lock (live) left = live.ToArray();
        foreach (var folder in left)
        {
            try { folder.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private static void Remove(string path)
    {
        if (!Directory.Exists(path)) return;
        // A test may have made its folder read-only.
        if (!OperatingSystem.IsWindows())
            foreach (string dir in Directory.GetDirectories(path, "*", SearchOption.AllDirectories).Prepend(path))
                System.IO.File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(path, recursive: true);
    }
}
