using Kestrovan.Engine;
using Kestrovan.Engine.Storage;

namespace Kestrovan.Desktop;

/// <summary>Opens the saved store for a run of the game, and prints it for --dump-store.</summary>
public static class StoreSetup
{
    /// <summary>The data folder: --data-dir, or the user's data folder. The save and the log live there.</summary>
    public static string Folder(Options options) => options.DataDir ?? SavedStore.DefaultFolder();

    /// <summary>
    /// The store in --data-dir or the user's data folder. When the folder cannot be used the
    /// player is told and the game goes on with a store kept for this run only.
    /// </summary>
    public static SavedStore Open(Options options)
    {
        try
        {
            return SavedStore.Open(Folder(options));
        }
        catch (SavedStoreException e) when (!e.IsHeld)
        {
            Log.Error($"{e.Message} Progress will not be saved in this run.");
            return SavedStore.InMemory(e);
        }
    }

    /// <summary>
    /// Prints every key and its value, key, a tab, value, one per line, reading the store only:
    /// nothing is created or moved. No saved game there: says so and returns 0 (nothing to print).
    /// A damaged or unreadable file: says so and returns 1.
    /// </summary>
    public static int Dump(Options options, TextWriter output, TextWriter errors)
    {
        string folder = Folder(options);
        try
        {
            using var store = SavedStore.OpenReadOnly(folder);
            if (store is null)
            {
                errors.WriteLine($"There is no saved game in \"{folder}\".");
                return 0;
            }
            foreach (var (key, value) in store.Entries)
                output.WriteLine($"{key}\t{value}");
            return 0;
        }
        catch (SavedStoreException e)
        {
            errors.WriteLine(e.IsDamaged
                ? $"The saved game cannot be read: {e.Reason}. It was left as it is; the game sets it aside when it next starts."
                : e.Message);
            return 1;
        }
    }
}
