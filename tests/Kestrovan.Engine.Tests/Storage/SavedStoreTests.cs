/*
 * Pins down the behaviour of a healthy store: exact keys, conversion between int and float,
 * refused values, locking, and what is still there after reopening. Tests about persistence write
 * in one using block, dispose the store, and only then open the folder again, since a second store
 * on a held folder is refused. Conversion tests use an in-memory store because they need no file.
 * IntCases and FloatCases are read as plain lists through Ints and Floats, and AssertHoldsAll
 * checks the same values before and after reopening.
 */
using Kestrovan.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Kestrovan.Engine.Tests.Storage;

public class SavedStoreTests
{
    /// <summary>
    /// Several keys differ only in case, a leading space or a space after the equals sign. Any
    /// trimming or case folding would merge two of them and lose a value. The values include both
    /// ends of the int range.
    /// </summary>
    public static TheoryData<string, int> IntCases => new()
    {
        { "TotalDoller", 12345 },
        { "Total Enemies Kills By Weapon M4", 7 },
        { "Star 0", 2 },
        { "Temp_percentage =12", -40 },
        { "Temp_percentage = 12", int.MaxValue },
        { "totaldoller", int.MinValue },
        { " Star 0", 0 },
        { "击杀总数", 3 },
    };

    /// <summary>
    /// Values that a lossy conversion would change: negative zero could lose its sign, and the
    /// smallest positive float could become 0.
    /// </summary>
    public static TheoryData<string, float> FloatCases => new()
    {
        { "Total Time Played", 1234.5f },
        { "sensivity", -0.25f },
        { "negative zero", -0.0f },
        { "largest", float.MaxValue },
        { "smallest", float.Epsilon },
    };

    [Fact]
    public void KeysAreExactAndSurviveReopening()
    {
        using var folder = TempFolder.Create();
        using (var store = folder.OpenStore())
        {
            foreach (var (key, value) in Ints()) store.SetInt(key, value);
            foreach (var (key, value) in Floats()) store.SetFloat(key, value);
            AssertHoldsAll(store);
        }
        using (var reopened = folder.OpenStore())
        {
            AssertHoldsAll(reopened);
            // With 8 int keys and 5 float keys there must be 13 entries; fewer would mean that two
            // keys were merged.
            Assert.Equal(IntCases.Count() + FloatCases.Count(), reopened.Entries.Count());
            // Entries come in ordinal key order, not in the order of writing.
            Assert.Equal(reopened.Entries.Select(e => e.Key).Order(StringComparer.Ordinal), reopened.Entries.Select(e => e.Key));
        }
    }

    [Theory]
    [InlineData("never written")]
    [InlineData("Star 1")]
    [InlineData("")]
    public void AbsentKeysReadZero(string key)
    {
        using var folder = TempFolder.Create();
        using var store = folder.OpenStore();
        // One neighbouring key is stored, so "Star 1" also shows that a near match does not count.
        store.SetInt("Star 0", 2);
        // A stored 0 and an absent key read alike through GetInt; HasKey is what tells them apart.
        Assert.False(store.HasKey(key));
        Assert.Equal(0, store.GetInt(key));
        Assert.Equal(0f, store.GetFloat(key));
    }

    [Fact]
    public void DeletedKeyIsGoneAfterReopening()
    {
        using var folder = TempFolder.Create();
        using (var store = folder.OpenStore())
        {
            store.SetInt("IsGunBuyed3", 1);
            store.SetInt("IsGunBuyed4", 1);
            Assert.True(store.HasKey("IsGunBuyed3"));
            store.DeleteKey("IsGunBuyed3");
            // Deleting a key that was never written must pass quietly.
            store.DeleteKey("never written");
            Assert.False(store.HasKey("IsGunBuyed3"));
        }
        using var reopened = folder.OpenStore();
        Assert.False(reopened.HasKey("IsGunBuyed3"));
        Assert.Equal(1, reopened.GetInt("IsGunBuyed4"));
    }

    [Theory]
    [InlineData(5, 5f)]
    [InlineData(-3, -3f)]
    public void IntReadAsFloatConverts(int stored, float read)
    {
        using var store = SavedStore.InMemory();
        store.SetInt("k", stored);
        Assert.Equal(read, store.GetFloat("k"));
    }

    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    [InlineData(3e10f, int.MaxValue)]
    public void FloatReadAsIntTruncatesAndSaturates(float stored, int read)
    {
        // Conversion cuts toward zero, so 2.9 gives 2 and -2.9 gives -2. 3e10 lies above
        // 2147483647 and stops at that maximum instead of wrapping round.
        using var store = SavedStore.InMemory();
        store.SetFloat("k", stored);
        Assert.Equal(read, store.GetInt("k"));
    }

    [Fact]
    public void LastWriteDecidesTheKind()
    {
        using var folder = TempFolder.Create();
        using (var store = folder.OpenStore())
        {
            store.SetFloat("sensivity", 1.5f);
            // The same key changes from float to int, so the int must replace the earlier entry; a
            // leftover float would show up as a second entry after reopening.
            store.SetInt("sensivity", 2);
        }
        using var reopened = folder.OpenStore();
        var entry = Assert.Single(reopened.Entries);
        Assert.Equal(StoredKind.Int, entry.Value.Kind);
        Assert.Equal(2, reopened.GetInt("sensivity"));
    }

    [ExpectsLoggedErrors]
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NonFiniteFloatsAreRefusedAndLogged(float bad)
    {
        // The invariant culture keeps the folder name independent of the machine's language
        // settings.
        using var folder = TempFolder.Create(bad.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var log = new LogCapture(folder.Path);
        using (var store = folder.OpenStore())
        {
            store.SetFloat("sensivity", 0.75f);
            // A refused write must leave the old 0.75 in place, and on an unused key it must
            // create nothing.
            store.SetFloat("sensivity", bad);
            store.SetFloat("fresh key", bad);
            Assert.Equal(0.75f, store.GetFloat("sensivity"));
            Assert.False(store.HasKey("fresh key"));
        }
        // One error for each of the two refused writes; the valid 0.75 logs nothing.
        Assert.Equal(2, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.Contains("refused", e));
        using var reopened = folder.OpenStore();
        Assert.Equal(0.75f, reopened.GetFloat("sensivity"));
        Assert.False(reopened.HasKey("fresh key"));
    }

    [Fact]
    public void SecondStoreOnOneFolderIsRefusedAndTheFirstLosesNothing()
    {
        using var folder = TempFolder.Create();
        using (var first = folder.OpenStore())
        {
            first.SetInt("TotalDoller", 64);
            // The first store is still open here, so the folder is held.
            var refused = Assert.Throws<SavedStoreException>(folder.OpenStore);
            Assert.True(refused.IsHeld);
            Assert.Contains("another Kestrovan game is running", refused.Message);
            Assert.Contains(folder.Path, refused.Message);
            // Written after the refusal, to show that the failed second opening did not disturb
            // the first store.
            first.SetInt("TotalDoller", 96);
        }
        using var reopened = folder.OpenStore();
        Assert.Equal(96, reopened.GetInt("TotalDoller"));
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void WriteToABusyFileIsLoggedKeptAndSavedAtTheNextCheckpoint()
    {
        using var folder = TempFolder.Create();
        using var log = new LogCapture(folder.Path);
        using (var store = folder.OpenStore())
        {
            store.SetInt("TotalDoller", 10);
            using (var other = new SqliteConnection($"Data Source={folder.StoreFile};Pooling=False"))
            {
                other.Open();
                using var hold = other.CreateCommand();
                // BEGIN IMMEDIATE takes SQLite's write lock at once, so the store's next write
                // finds the file busy. No commit follows; disposing the connection ends the
                // transaction.
                hold.CommandText = "BEGIN IMMEDIATE";
                hold.ExecuteNonQuery();

                store.SetInt("TotalDoller", 20);

                // The failed write does not throw, and the store itself already answers 20
                // although the file has not taken it.
                Assert.Equal(20, store.GetInt("TotalDoller"));
                Assert.Contains(log.Errors, e => e.Contains("\"TotalDoller\" could not be saved"));
            }
            // Has to come after the other connection is disposed, because the lock would otherwise
            // block this attempt too.
            store.Checkpoint();
        }
        using var reopened = folder.OpenStore();
        Assert.Equal(20, reopened.GetInt("TotalDoller"));
    }

    [Fact]
    public void InMemoryStoreKeepsValuesForTheRun()
    {
        using var store = SavedStore.InMemory();
        store.SetInt("TotalMedal", 4);
        store.SetFloat("sensivity", 1f);
        // There is no file to bring up to date, but the call must still work and keep the values.
        store.Checkpoint();
        Assert.True(store.IsInMemory);
        Assert.Equal(4, store.GetInt("TotalMedal"));
        // Ordinal order puts capitals before small letters, so "TotalMedal" precedes "sensivity".
        Assert.Equal(["TotalMedal", "sensivity"], store.Entries.Select(e => e.Key));
    }

    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/kestrovan")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/kestrovan")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/kestrovan")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.local/share/kestrovan")]
    public void DefaultFolderFollowsXdgOnLinux(string? xdg, string home, string expected)
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // The variables come from a lookup function, so the test need not change the environment
        // of the process. An unset, empty or relative XDG_DATA_HOME falls back to .local/share
        // under HOME.
        Assert.Equal(expected, SaveFolder.Default(name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Rows hold untyped objects, so the casts must follow the column types of IntCases.
    /// </summary>
    private static IEnumerable<(string, int)> Ints() => IntCases.Select(row => ((string)row[0], (int)row[1]));

    private static IEnumerable<(string, float)> Floats() => FloatCases.Select(row => ((string)row[0], (float)row[1]));

    private static void AssertHoldsAll(SavedStore store)
    {
        foreach (var (key, value) in Ints())
        {
            Assert.True(store.HasKey(key), key);
            Assert.Equal(value, store.GetInt(key));
        }
        // Compares bit patterns because 0 and -0 are equal as floats, and a lost sign would
        // otherwise pass unnoticed.
        foreach (var (key, value) in Floats())
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat(key)));
    }
}
