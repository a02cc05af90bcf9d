/*
 * Puts a save folder into a damaged, locked or restricted state, opens the store on it and checks
 * what is loaded, reported and left on disk. Kills and the size limit need a child process,
 * started through StoreWriter. The other tests prepare the files in this process with LogHolding,
 * Execute and Hold. Snapshot compares a folder before and after where the store must not touch it.
 */
using Kestrovan.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Kestrovan.Engine.Tests.Storage;

/// <summary>The store against the faults of a real machine: kills at exact writes, a full disk, leftovers, read-only and newer saves.</summary>
public class SavedStoreFaultTests
{
    [Theory]
    [InlineData("best in mission#1")]
    [InlineData("total#5")]
    [InlineData("by weapon#37")]
    public void EventKilledBetweenItsWritesIsSavedWholeOrNotAtAll(string stopAt)
    {
        using var folder = TempFolder.Create(stopAt.Replace(' ', '-').Replace('#', '-'));
        string[] stop = stopAt.Split('#');
        // The text before # names the write and the number says which occurrence to stop at. The
        // 100000 events are far more than are needed to reach it.
        using var child = StoreWriter.Start("store-events", [folder.Path, "100000"], ChildProcess.StopAtWrite(stop[0], int.Parse(stop[1])));
        // Reading to the end comes before waiting, because a child blocked on a full output pipe
        // would never exit.
        string printed = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        int finished = printed.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        // The child prints a line for each finished event, so stopping at occurrence n must leave
        // n - 1 lines: "by weapon#37" gives 36.
        Assert.True(finished == int.Parse(stopAt[(stopAt.IndexOf('#') + 1)..]) - 1, $"the child was not stopped at {stopAt}: {printed} {child.StandardError.ReadToEnd()}");

        using var store = folder.OpenStore();
        // The keys of an event must agree on the number of finished events. A higher value in one
        // of them would be a trace of the event that was cut off.
        Assert.All(StoreWriter.EventKeys, key => Assert.Equal(finished, store.GetInt(key)));
    }

    [Fact]
    public void MissionOnANearlyFullDiskSavesEverything()
    {
        // Room for the save and a short log (64 KB a file), not for a log that grows by a page a write.
        using var folder = TempFolder.Create();
        const int events = 400;
        using var child = StoreWriter.Start("store-events", [folder.Path, events.ToString()], fileSizeLimitKb: 64);
        string printed = child.StandardOutput.ReadToEnd();
        string errors = child.StandardError.ReadToEnd();
        child.WaitForExit();

        Assert.True(child.ExitCode == 0, $"exit {child.ExitCode}: {errors}");
        // Events are numbered from 0, so the last line is 399.
        Assert.EndsWith($"{events - 1}\n", printed);
        using var store = folder.OpenStore();
        Assert.All(StoreWriter.EventKeys, key => Assert.Equal(events, store.GetInt(key)));
    }

    /// <summary>
    /// Each text names the case, forms part of the folder name and selects the setup by its first
    /// word.
    /// </summary>
    public static TheoryData<string> Leftovers => new() { "empty file beside its log", "log without its file" };

    [ExpectsLoggedErrors]
    [Theory]
    [MemberData(nameof(Leftovers))]
    public void LogThatCannotBeOpenedWithItsFileIsSetAsideWithIt(string kind)
    {
        using var folder = TempFolder.Create(kind.Replace(' ', '-'));
        byte[] log = LogHolding(folder, ("TotalDoller", 96));
        // SQLite looks for a database's write-ahead log under the same name with "-wal" added, so
        // the store meets this as its own log.
        File.WriteAllBytes(folder.StoreFile + "-wal", log);
        if (kind.StartsWith("empty", StringComparison.Ordinal)) File.WriteAllBytes(folder.StoreFile, []);

        using var store = folder.OpenStore();

        var notice = Assert.Single(store.Notices);
        Assert.Equal(StoreNoticeKind.SetAside, notice.Kind);
        // The log must move along with its file, byte for byte, since its 96 exists nowhere else
        // in the store's files.
        Assert.Equal(log, File.ReadAllBytes(store.MovedAsidePath + "-wal"));
        Assert.Contains(store.MovedAsidePath!, notice.Text);
        // The store starts empty and does not take over the value from the log.
        Assert.Empty(store.Entries);
    }

    public static TheoryData<string> ReadOnlySaves => new() { "read-only folder", "read-only file" };

    [Theory]
    [MemberData(nameof(ReadOnlySaves))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ReadOnlySaveIsLoadedSaysOnceThatNothingIsSavedAndIsLeftAsItWas(string kind)
    {
        using var folder = TempFolder.Create(kind.Replace(' ', '-'));
        // Closed before the mode changes, so the save is complete when it becomes read-only.
        using (var first = folder.OpenStore()) first.SetInt("TotalDoller", 50);
        // Without write permission on the folder no file can be created or removed in it, and the
        // execute bit still lets it be entered. The other case protects the save file alone.
        File.SetUnixFileMode(kind.EndsWith("folder", StringComparison.Ordinal) ? folder.Path : folder.StoreFile,
            UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Taken after the mode change. It covers file names as well as contents, so even a new
        // empty file would show.
        var before = Snapshot(folder.Path);
        using var log = new LogCapture(folder.Path);

        using (var store = folder.OpenStore())
        {
            Assert.Equal(50, store.GetInt("TotalDoller"));
            Assert.False(store.IsSaving);
            // The last round sets 50 + 42 = 92, which can be read back although nothing is saved.
            // The 43 writes together must leave a single notice.
            for (int i = 0; i < 43; i++) store.SetInt("TotalDoller", 50 + i);
            Assert.Equal(92, store.GetInt("TotalDoller"));
            Assert.Equal(StoreNoticeKind.ReadOnly, Assert.Single(store.Notices).Kind);
        }

        // A read-only save is told to the player's side as a notice and must not be logged as an
        // error.
        Assert.Empty(log.Errors);
        Assert.Equal(before, Snapshot(folder.Path));
    }

    [Fact]
    public void WriteProbeLeftByAKilledGameIsCleared()
    {
        using var folder = TempFolder.Create();
        // No process runs with a pid above the kernel's limit.
        string probe = folder.File(".write-test-2147483647");
        File.WriteAllText(probe, "");

        using var store = folder.OpenStore();

        Assert.False(File.Exists(probe));
        // Looks for a probe of any number, so one made by this opening must be gone too.
        Assert.Empty(Directory.GetFiles(folder.Path, ".write-test-*"));
    }

    [Fact]
    public void NewerGamesSaveIsKeptInPlaceAndNothingIsSavedOverIt()
    {
        using var folder = TempFolder.Create();
        using (var first = folder.OpenStore()) first.SetInt("TotalDoller", 70);
        // Raises the schema version above the 1 that LogHolding writes, which makes the save look
        // like that of a newer game.
        Execute(folder.StoreFile, "PRAGMA user_version = 2");
        var before = Snapshot(folder.Path);

        using (var store = folder.OpenStore())
        {
            var notice = Assert.Single(store.Notices);
            Assert.Equal(StoreNoticeKind.Newer, notice.Kind);
            Assert.Contains(folder.StoreFile, notice.Text);
            Assert.Equal(70, store.GetInt("TotalDoller"));
            Assert.False(store.IsSaving);
            // The value loaded was 70, so a write that got through would change the snapshot.
            store.SetInt("TotalDoller", 0);
        }

        Assert.Equal(before, Snapshot(folder.Path));
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void GroupWithAFailedWriteCommitsNothingAndIsSavedWholeAfterTheCheckpoint()
    {
        using var folder = TempFolder.Create();
        using (var store = folder.OpenStore())
        {
            store.SetInt("total", 1);
            store.SetInt("by weapon", 1);
            // While this connection holds the write lock, the group and the single write after it
            // both fail, yet they give one notice between them.
            using (var other = Hold(folder.StoreFile))
            {
                store.BeginGroup();
                store.SetInt("total", 2);
                store.SetInt("by weapon", 2);
                store.EndGroup();
                store.SetInt("TotalDoller", 5);
                Assert.Equal(StoreNoticeKind.WriteFailed, Assert.Single(store.Notices).Kind);
            }
            // Reads the disk through its own connection before the checkpoint. Both old values
            // must stand and TotalDoller must be absent, which shows that no part of the group was
            // committed.
            using (var peek = new SqliteConnection($"Data Source={folder.StoreFile};Mode=ReadOnly;Pooling=False"))
            {
                peek.Open();
                using var sum = peek.CreateCommand();
                sum.CommandText = "SELECT group_concat(key || '=' || value, ',') FROM (SELECT * FROM entries ORDER BY key)";
                Assert.Equal("by weapon=1,total=1", sum.ExecuteScalar());
            }
            // The lock went with the other connection, so the values the store kept in memory can
            // now be written.
            store.Checkpoint();
        }
        using var reopened = folder.OpenStore();
        Assert.Equal((2, 2, 5), (reopened.GetInt("total"), reopened.GetInt("by weapon"), reopened.GetInt("TotalDoller")));
    }

    // A write-ahead log whose frames hold the given values (the file beside it is not needed to read them).
    private static byte[] LogHolding(TempFolder scratch, params (string Key, int Value)[] entries)
    {
        string source = scratch.File("source.db");
        using var connection = new SqliteConnection($"Data Source={source};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Switching off automatic checkpoints keeps the rows in the log instead of letting SQLite
        // move them into the database file.
        command.CommandText = "PRAGMA page_size = 1024; PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0; " +
            "CREATE TABLE entries (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID; PRAGMA user_version = 1; " +
            string.Concat(entries.Select(e => $"INSERT INTO entries VALUES ('{e.Key}', 0, {e.Value});"));
        command.ExecuteNonQuery();
        // Read while the connection is still open, because closing the last connection checkpoints
        // the log and deletes it.
        byte[] log = File.ReadAllBytes(source + "-wal");
        Assert.NotEmpty(log);
        return log;
    }

    /// <summary>
    /// The caller owns the returned connection, and the lock lasts until it is disposed.
    /// </summary>
    private static SqliteConnection Hold(string path)
    {
        var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using var hold = other.CreateCommand();
        // Takes the write lock at once, where a plain BEGIN would wait for the first write. In WAL
        // mode others can still read.
        hold.CommandText = "BEGIN IMMEDIATE";
        hold.ExecuteNonQuery();
        return other;
    }

    private static void Execute(string path, string sql)
    {
        // Without pooling the file is really closed on return, so a snapshot taken next sees a
        // settled folder.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // Every file of the folder with its bytes.
    private static string Snapshot(string folder) => string.Join("\n", Directory.GetFiles(folder).Order(StringComparer.Ordinal)
        .Select(f => $"{Path.GetFileName(f)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}"));
}
