using Kestrovan.Engine;
using Kestrovan.Engine.Storage;

namespace Kestrovan.Desktop;

/// <summary>Opens the saved store for a run of the game, and prints it for --dump-store.</summary>
public static class StoreSetup
{
    /// <summary>
    /// The store in --data-dir or the user's data folder. When the folder cannot be used the
    /// player is told and the game goes on with a store kept for this run only.
    /// </summary>
    public static SavedStore Open(Options options)
    {
        string folder = options.DataDir ?? SavedStore.DefaultFolder();
        try
        {
            return SavedStore.Open(folder);
        }
        catch (SavedStoreException e) when (!e.IsHeld)
        {
            Log.Error($"{e.Message} Progress will not be saved in this run.");
            return SavedStore.InMemory(e);
        }
    }

    /// <summary>Prints every key and its value, key, a tab, value, one per line.</summary>
    public static int Dump(Options options, TextWriter output)
    {
        string folder = options.DataDir ?? SavedStore.DefaultFolder();
        try
        {
            using var store = SavedStore.Open(folder);
            foreach (var (key, value) in store.Entries)
                output.WriteLine($"{key}\t{value}");
            return 0;
        }
        catch (SavedStoreException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
