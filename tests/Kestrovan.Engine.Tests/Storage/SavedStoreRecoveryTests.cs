/*
 * Exercises what happens when a save file or its folder cannot be used. A broken file is moved
 * aside under a timestamped name and an empty store takes its place, while an unusable folder ends
 * in a SavedStoreException. MakeBroken produces each kind of bad file and returns its bytes, so
 * that tests can prove the content survived; the read-only tests call it as well. The folder cases
 * are built by small helpers that create the obstacle and return its path.
 */
using Kestrovan.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Kestrovan.Engine.Tests.Storage;

public class SavedStoreRecoveryTests
{
    /// <summary>Ways a save file can be unusable: each writes the bad file at the given path.</summary>
    public static TheoryData<string> BrokenFiles => new() { "random bytes", "damaged page", "another program's database" };

    [ExpectsLoggedErrors]
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFileIsMovedAsideAndAFreshStoreStarts(string kind)
    {
        using var folder = TempFolder.Create(kind.Replace(' ', '-'));
        byte[] original = MakeBroken(kind, folder.StoreFile);
        // Capturing starts before the store is opened, because the recovery error is logged during
        // opening.
        using var log = new LogCapture(folder.Path);

        using (var store = folder.OpenStore())
        {
            Assert.NotNull(store.MovedAsidePath);
            Assert.Matches(@"kestrovan-save\.db\.broken-\d{8}-\d{6}$", store.MovedAsidePath);
            // The copy must match byte for byte, so recovery may rename the file but not repair or
            // rewrite it.
            Assert.Equal(original, File.ReadAllBytes(store.MovedAsidePath));
            Assert.Contains(store.MovedAsidePath, store.RecoveryNotice);
            Assert.Contains(log.Errors, e => e.Contains(store.MovedAsidePath));
            Assert.Empty(store.Entries);
            store.SetInt("TotalDoller", 50);
        }
        // The second opening finds the healthy file with its 50, so it must give no notice and add
        // no second broken copy.
        using var reopened = folder.OpenStore();
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(50, reopened.GetInt("TotalDoller"));
        Assert.Single(Directory.GetFiles(folder.Path, "*.broken-*"));
    }

    [Fact]
    public void SecondBreakInTheSameSecondKeepsBothCopies()
    {
        using var folder = TempFolder.Create();
        // One fixed time is passed to both calls, so both would get the name ending
        // 20311017-234005 and the second has to choose another.
        var now = new DateTime(2031, 10, 17, 23, 40, 5);
        File.WriteAllText(folder.StoreFile, "first");
        string first = SaveFolder.MoveAside(folder.StoreFile, now);
        File.WriteAllText(folder.StoreFile, "second");
        string second = SaveFolder.MoveAside(folder.StoreFile, now);

        Assert.EndsWith(".broken-20311017-234005", first);
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
    }

    [Fact]
    public void WriteAheadLogMovesWithTheBrokenFile()
    {
        using var folder = TempFolder.Create();
        File.WriteAllText(folder.StoreFile, "main");
        // The log's name is the store's name plus "-wal", and it must keep that pairing after the
        // move. SQLite finds a log by this name, so one left behind would sit beside the next
        // store file.
        File.WriteAllText(folder.StoreFile + "-wal", "wal");
        string aside = SaveFolder.MoveAside(folder.StoreFile, DateTime.Now);
        Assert.Equal("wal", File.ReadAllText(aside + "-wal"));
        Assert.False(File.Exists(folder.StoreFile + "-wal"));
    }

    public static TheoryData<string> UnusableFolders()
    {
        var cases = new TheoryData<string> { "path is a file", "parent is a file" };
        // Added only where permissions really stop a write; elsewhere the folder would open
        // normally and the expected exception would not come.
        if (PermissionsBind()) cases.Add("read-only folder");
        return cases;
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void UnusableFolderGivesAClearException(string kind)
    {
        using var folder = TempFolder.Create(kind.Replace(' ', '-'));
        string target = kind switch
        {
            "path is a file" => WriteFile(Path.Combine(folder.Path, "saves")),
            "parent is a file" => Path.Combine(WriteFile(Path.Combine(folder.Path, "saves")), "inner"),
            _ => ReadOnlyFolder(Path.Combine(folder.Path, "saves")),
        };

        var error = Assert.Throws<SavedStoreException>(() => SavedStore.Open(target));
        Assert.Equal(target, error.Folder);
        Assert.Contains(target, error.Message);
        // Both file cases share one wording, even when the file is the parent; only the permission
        // case speaks of writing.
        Assert.Contains(kind == "read-only folder" ? "cannot be written" : "is a file", error.Message);
    }

    /// <summary>
    /// Writes a bad file of the given kind at path and returns its final bytes. The folder must
    /// already exist for the random and foreign kinds. A name without its own case falls through to
    /// the foreign database.
    /// </summary>
    internal static byte[] MakeBroken(string kind, string path)
    {
        switch (kind)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "damaged page":
                // Writing 3000 entries makes the file long enough for the overwrite below, which
                // needs at least 16384 bytes.
                using (var store = SavedStore.Open(Path.GetDirectoryName(path)!))
                    for (int i = 0; i < 3000; i++) store.SetInt($"Temp_percentage ={i}", i);
                // Pooled connections can keep the file open after the store is disposed, so they
                // are closed before the file is rewritten.
                SqliteConnection.ClearAllPools();
                var file = File.ReadAllBytes(path);
                // Overwrites bytes 12288 to 16383 and leaves the start of the file intact, so the
                // file header alone does not reveal the damage.
                new Random(7).NextBytes(file.AsSpan(4096 * 3, 4096));
                File.WriteAllBytes(path, file);
                break;
            default:
                // A valid SQLite file with a foreign table: readable, yet not a store. Without
                // pooling, disposing the connection releases the file before it is read below.
                using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    command.CommandText = "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 3);";
                    command.ExecuteNonQuery();
                }
                break;
        }
        return File.ReadAllBytes(path);
    }

    private static string WriteFile(string path)
    {
        File.WriteAllText(path, "not a folder");
        return path;
    }

    /// <summary>
    /// Creates the folder if needed and removes write permission for everyone. On Windows the mode
    /// is not set, so the folder stays writable there.
    /// </summary>
    private static string ReadOnlyFolder(string path)
    {
        Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
                | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        return path;
    }

    // Root writes into a chmod 555 folder anyway; the read-only case only means something for other users.
    private static bool PermissionsBind()
    {
        if (OperatingSystem.IsWindows()) return false;
        using var probe = TempFolder.Create("permission-probe");
        try
        {
            // Tries a real write instead of checking the user name. Success means the mode does
            // not bind this user, and only UnauthorizedAccessException counts as proof that it
            // does.
            File.WriteAllText(Path.Combine(ReadOnlyFolder(probe.Path), "x"), "");
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }
}
