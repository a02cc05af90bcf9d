using System.Runtime.CompilerServices;
using Kestrovan.Engine.Storage;

namespace Kestrovan.Engine.Tests.Storage;

/// <summary>
/// A fresh temp folder named after the test (and the process, so that two test runs at once do
/// not share it), removed again when the test ends.
/// </summary>
internal sealed class TestFolder : IDisposable
{
    private TestFolder(string path) => Path = path;

    public string Path { get; }

    public string StoreFile => System.IO.Path.Combine(Path, "kestrovan-save.db");

    public static TestFolder Create(string? suffix = null, [CallerFilePath] string file = "", [CallerMemberName] string test = "")
    {
        string name = System.IO.Path.GetFileNameWithoutExtension(file) + "." + test + (suffix is null ? "" : "-" + suffix)
            + "-" + Environment.ProcessId;
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kestrovan-tests", name);
        Clear(path);
        Directory.CreateDirectory(path);
        return new TestFolder(path);
    }

    public SavedStore Open() => SavedStore.Open(Path);

    public void Dispose() => Clear(Path);

    private static void Clear(string path)
    {
        if (File.Exists(path)) File.Delete(path);
        if (!Directory.Exists(path)) return;
        // A test may have made its folder read-only.
        if (!OperatingSystem.IsWindows())
            foreach (string dir in Directory.GetDirectories(path, "*", SearchOption.AllDirectories).Prepend(path))
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(path, recursive: true);
    }
}
