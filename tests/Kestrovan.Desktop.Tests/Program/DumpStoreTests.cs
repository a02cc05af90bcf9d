/*
 * Calls StoreSetup.Dump on a missing and on a damaged store, and compares the exit code, both
 * outputs and the folder's contents afterwards. Each test works in its own temporary directory and
 * deletes it even when an assertion fails.
 */
namespace Kestrovan.Desktop.Tests.Program;

/// <summary>--dump-store reads the store and changes nothing: no folder made, no damaged file moved.</summary>
public class DumpStoreTests
{
    [Fact]
    public void A_missing_store_is_said_with_exit_0_and_its_folder_is_not_made()
    {
        var parent = Directory.CreateTempSubdirectory("kestrovan-dump-");
        try
        {
            // Two levels are missing, so creating even the outer one would show up in the parent's
            // listing.
            string folder = Path.Combine(parent.FullName, "never", "made");
            var (code, output, errors) = Dump(folder);

            Assert.Equal(0, code);
            Assert.Empty(output);
            Assert.Contains("no saved game", errors);
            Assert.Empty(Directory.GetFileSystemEntries(parent.FullName));
        }
        finally
        {
            parent.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_damaged_store_is_said_with_exit_1_and_left_where_it_is()
    {
        var folder = Directory.CreateTempSubdirectory("kestrovan-dump-");
        try
        {
            string file = Path.Combine(folder.FullName, "kestrovan-save.db");
            // A fixed pattern that wraps at 256 (7 * 37 = 259 becomes 3), so the file can be
            // compared byte for byte afterwards.
            byte[] garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray();
            File.WriteAllBytes(file, garbage);

            var (code, output, errors) = Dump(folder.FullName);

            Assert.Equal(1, code);
            Assert.Empty(output);
            Assert.Contains("damaged", errors);
            // Exactly this one entry may remain, which rules out a renamed copy or a new file
            // beside it.
            Assert.Equal([file], Directory.GetFileSystemEntries(folder.FullName));
            Assert.Equal(garbage, File.ReadAllBytes(file));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (int Code, string Output, string Errors) Dump(string folder)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = StoreSetup.Dump(Options.Parse(["--dump-store", "--data-dir", folder]), output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
