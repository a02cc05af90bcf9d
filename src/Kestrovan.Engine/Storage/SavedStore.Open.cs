namespace Kestrovan.Engine.Storage;

// Opening the store: the folder's lock, a read-only folder or file, a newer game's save, and
// a file that cannot be used.
public sealed partial class SavedStore
{
    /// <summary>
    /// Opens (or creates) the store in <paramref name="folder"/> and holds the folder for this
    /// game until the store is disposed. A damaged file (or a log without its file) is moved
    /// aside, kept, and a fresh store started; a folder or file that cannot be written, or a
    /// newer game's save, is read as it is and nothing is saved. Each of these leaves a notice.
    /// Throws <see cref="SavedStoreException"/>, and nothing else, when the folder cannot be used
    /// or another game holds it (<see cref="SavedStoreException.IsHeld"/>).
    /// </summary>
    public static SavedStore Open(string folder)
    {
        string path = "";
        FolderLock? held = null;
        try
        {
            folder = Path.GetFullPath(folder);
            bool writable = SaveFolder.Prepare(folder);
            path = Path.Combine(folder, SaveFile.FileName);
            if (!writable || !SaveFolder.CanWrite(path))
            {
                if (!File.Exists(path))
                    throw new SavedStoreException(folder, "the folder cannot be written");
                return ReadOnly(path, StoreNoticeKind.ReadOnly,
                    $"Saved store {path} cannot be written; what it holds is loaded, and progress will not be saved in this run.");
            }
            held = FolderLock.Take(folder);
            var store = OpenOrSetAside(folder, path);
            store.folderLock = held;
            return store;
        }
        catch (SavedStoreException)
        {
            held?.Dispose();
            throw;
        }
        catch (NewerSaveException e)
        {
            held?.Dispose();
            return ReadOnly(path, StoreNoticeKind.Newer,
                $"Saved store {path} was written by a newer version of the game ({e.Message}); it is kept as it is, and progress will not be saved in this run.");
        }
        catch (Exception e)
        {
            held?.Dispose();
            throw new SavedStoreException(folder, $"the save file could not be opened ({e.Message})", e);
        }
    }

    /// <summary>
    /// Reads the store in <paramref name="folder"/> without changing anything on disk: a missing
    /// folder or file is not made (the result is null), and a damaged file is not moved aside
    /// (<see cref="SavedStoreException"/> with <see cref="SavedStoreException.IsDamaged"/>). The
    /// store it returns holds the values read and refuses every change with a logged error.
    /// </summary>
    public static SavedStore? OpenReadOnly(string folder)
    {
        string path;
        try
        {
            folder = Path.GetFullPath(folder);
            path = Path.Combine(folder, SaveFile.FileName);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SavedStoreException(folder, $"it is not a usable path ({e.Message})", e);
        }
        if (!File.Exists(path)) return null;
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            SaveFile.Read(path, values);
        }
        catch (Exception e) when (SaveFile.IsBroken(e))
        {
            throw new SavedStoreException(folder, $"the save file {path} is damaged ({e.Message})", e) { IsDamaged = true };
        }
        catch (Exception e)
        {
            throw new SavedStoreException(folder, $"the save file {path} could not be read ({e.Message})", e);
        }
        return new SavedStore(values, null, path, readOnly: true);
    }

    private static SavedStore OpenOrSetAside(string folder, string path)
    {
        string? leftover = SaveFolder.Leftover(path);
        try
        {
            if (leftover is null) return OpenFile(path);
        }
        catch (Exception e) when (SaveFile.IsBroken(e))
        {
            leftover = $"it could not be used ({e.Message})";
        }
        string aside = SaveFolder.MoveAside(path, DateTime.Now);
        string text = $"Saved store {path}: {leftover}; it was moved aside to {aside} and a fresh store was started.";
        Log.Error(text);
        try
        {
            var store = OpenFile(path);
            store.Tell(StoreNoticeKind.SetAside, aside);
            return store;
        }
        catch (Exception again)
        {
            throw new SavedStoreException(folder, $"a fresh save file could not be made ({again.Message})", again);
        }
    }

    private static SavedStore OpenFile(string path)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        return new SavedStore(values, SaveFile.Open(path, values), path);
    }

    // A store of what the file holds (as far as it can be read) that saves nothing.
    private static SavedStore ReadOnly(string path, StoreNoticeKind kind, string text)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            SaveFile.Read(path, values, anyVersion: kind == StoreNoticeKind.Newer);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            values.Clear();
            text += $" It could not be read ({e.Message}); the run starts empty.";
        }
        // The player's notice says it on the terminal; the log keeps the details.
        Log.Info(text);
        var store = new SavedStore(values, null, path);
        store.Tell(kind, path);
        return store;
    }
}
