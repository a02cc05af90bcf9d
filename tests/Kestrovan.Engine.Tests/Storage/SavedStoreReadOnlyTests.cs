/*
 * Checks that opening a store through OpenReadOnly changes nothing on disk, whether the store is
 * closed, in use, absent or damaged. Tests usually prepare a folder, then open it read-only and
 * compare the result with what was there before. Listing supplies the before-and-after snapshot,
 * and the damaged cases borrow their names and files from SavedStoreRecoveryTests, so a kind added
 * there is tested here too.
 */
using Kestrovan.Engine.Storage;

namespace Kestrovan.Engine.Tests.Storage;

/// <summary>A store opened read-only (for tools) leaves the folder exactly as it found it.</summary>
public class SavedStoreReadOnlyTests
{
    [Theory]
    [InlineData("plain")]
    [InlineData("with space and ü")]
    public void A_closed_store_reads_its_values_and_leaves_no_companion_files(string name)
    {
        // The outer folder name has its spaces replaced, while the inner one keeps the space and
        // the ü, so the store path itself carries them.
        using var folder = TempFolder.Create(name.Replace(' ', '-'));
        string inner = Path.Combine(folder.Path, name);
        using (var store = SavedStore.Open(inner))
        {
            store.SetInt("TotalDoller", 120);
            store.SetFloat("sensivity", 1.5f);
        }
        // Taken only after the writing store is disposed, so the files it leaves at closing form
        // the baseline.
        var before = Listing(inner);

        using (var read = SavedStore.OpenReadOnly(inner))
        {
            Assert.NotNull(read);
            Assert.Equal(120, read.GetInt("TotalDoller"));
            Assert.Equal(1.5f, read.GetFloat("sensivity"));
        }
        Assert.Equal(before, Listing(inner));
    }

    [Fact]
    public void A_store_a_game_has_open_is_read_with_its_latest_writes()
    {
        using var folder = TempFolder.Create();
        using var game = folder.OpenStore();
        game.SetInt("Star 0", 3);

        using var read = SavedStore.OpenReadOnly(folder.Path);

        Assert.Equal(3, read!.GetInt("Star 0"));
    }

    [Fact]
    public void A_missing_folder_or_file_is_no_store_and_nothing_is_made()
    {
        using var folder = TempFolder.Create();
        string missing = Path.Combine(folder.Path, "not", "there");

        Assert.Null(SavedStore.OpenReadOnly(missing));
        // This folder exists but has no store file, which must also give null rather than a new
        // empty store.
        Assert.Null(SavedStore.OpenReadOnly(folder.Path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Theory]
    [MemberData(nameof(SavedStoreRecoveryTests.BrokenFiles), MemberType = typeof(SavedStoreRecoveryTests))]
    public void A_damaged_file_is_reported_as_damaged_and_left_as_it_is(string kind)
    {
        using var folder = TempFolder.Create(kind.Replace(' ', '-'));
        byte[] original = SavedStoreRecoveryTests.MakeBroken(kind, folder.StoreFile);
        var before = Listing(folder.Path);

        var e = Assert.Throws<SavedStoreException>(() => SavedStore.OpenReadOnly(folder.Path));

        Assert.True(e.IsDamaged, e.Message);
        Assert.Equal(before, Listing(folder.Path));
        // The listing shows only name, size and time, so the bytes are compared as well.
        Assert.Equal(original, File.ReadAllBytes(folder.StoreFile));
    }

    [Fact, ExpectsLoggedErrors]
    public void A_change_to_a_read_only_store_is_refused_with_an_error_and_the_file_keeps_its_value()
    {
        using var folder = TempFolder.Create();
        using (var store = folder.OpenStore()) store.SetInt("TotalDoller", 5);
        using var log = new LogCapture(folder.Path);

        // SetInt must not throw here; the refusal shows only in the log and in the value 5 read
        // back below.
        using (var read = SavedStore.OpenReadOnly(folder.Path)!)
            read.SetInt("TotalDoller", 900);

        Assert.Contains(log.Errors, e => e.Contains("read-only") && e.Contains("TotalDoller"));
        using var reopened = folder.OpenStore();
        Assert.Equal(5, reopened.GetInt("TotalDoller"));
    }

    /// <summary>
    /// Sorts by ordinal name because the file system promises no order. Entries must be files,
    /// since FileInfo.Length throws for a directory.
    /// </summary>
    private static string[] Listing(string folder) =>
        Directory.GetFileSystemEntries(folder).Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f).Ticks}")
            .Order(StringComparer.Ordinal).ToArray();
}
