namespace Kestrovan.Engine.Storage;

/// <summary>
/// The game's saved values: ints and floats under exact text keys (case and spaces count);
/// an absent key reads 0. Reads come from memory. Each write is committed to the file at once
/// (write-through), so a process killed at any moment keeps every write that returned. Nothing
/// here throws into the frame loop: a refused or failed write is logged and the value in
/// memory is kept (a failed one is tried again at the next <see cref="Checkpoint"/>).
/// Reading an int key as a float, or the reverse, converts (see <see cref="StoredValue"/>).
/// </summary>
public sealed class SavedStore : IDisposable
{
    private readonly Dictionary<string, StoredValue> values;
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly string where;
    private SaveFile? file;
    private bool disposed;
    private readonly bool readOnly;

    private SavedStore(Dictionary<string, StoredValue> values, SaveFile? file, string? path, string? movedAside, bool readOnly = false)
    {
        this.readOnly = readOnly;
        this.values = values;
        this.file = file;
        FilePath = path;
        where = path ?? "(memory only)";
        MovedAsidePath = movedAside;
        if (movedAside is not null)
            RecoveryNotice = PlayerTexts.Current.SaveMovedAsideNotice(movedAside);
    }

    /// <summary>The save file, or null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    public bool IsInMemory => FilePath is null;

    /// <summary>Where a broken save file was moved when this store was opened, else null.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>A sentence for the player when the old save had to be set aside, else null.</summary>
    public string? RecoveryNotice { get; }

    /// <summary>Every key with its value, sorted by key (ordinal).</summary>
    public IEnumerable<KeyValuePair<string, StoredValue>> Entries =>
        values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Opens (or creates) the store in <paramref name="folder"/>. A damaged file is moved aside,
    /// logged and replaced by a fresh store. Throws <see cref="SavedStoreException"/>, and nothing
    /// else, when the folder cannot be used.
    /// </summary>
    public static SavedStore Open(string folder)
    {
        string path = "";
        try
        {
            folder = Path.GetFullPath(folder);
            SaveFolder.Prepare(folder);
            path = Path.Combine(folder, SaveFile.FileName);
            return OpenFile(path, movedAside: null);
        }
        catch (SavedStoreException)
        {
            throw;
        }
        catch (Exception e) when (SaveFile.IsBroken(e))
        {
            string aside = SaveFolder.MoveAside(path, DateTime.Now);
            Log.Error($"Saved store {path} could not be used ({e.Message}); it was moved aside to {aside} and a fresh store was started.");
            try
            {
                return OpenFile(path, aside);
            }
            catch (Exception again)
            {
                throw new SavedStoreException(folder, $"a fresh save file could not be made ({again.Message})", again);
            }
        }
        catch (Exception e)
        {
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
        return new SavedStore(values, null, path, null, readOnly: true);
    }

    /// <summary>A store that keeps its values for this run only, for when no folder can be used.</summary>
    public static SavedStore InMemory() => new(new Dictionary<string, StoredValue>(StringComparer.Ordinal), null, null, null);

    /// <summary>The user's data folder for the game: $XDG_DATA_HOME/kestrovan or ~/.local/share/kestrovan on Linux.</summary>
    public static string DefaultFolder() => SaveFolder.Default(Environment.GetEnvironmentVariable);

    public int GetInt(string key) => values.TryGetValue(key, out var value) ? value.AsInt : 0;

    public float GetFloat(string key) => values.TryGetValue(key, out var value) ? value.AsFloat : 0f;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    /// <summary>Stores a float; NaN and infinities are refused with a logged error and the old value stays.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Saved store {where}: refused {value} for \"{key}\"; only finite numbers are saved.");
            return;
        }
        Set(key, StoredValue.OfFloat(value));
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save(key);
    }

    /// <summary>
    /// Saves again any value whose write failed, then folds the write-ahead log into the file.
    /// The game calls this at scene loads and at quit, where a short wait does not show.
    /// </summary>
    public void Checkpoint()
    {
        if (file is null) return;
        foreach (string key in unsaved.ToArray()) Save(key);
        if (file.Checkpoint() is { } error)
            Log.Warning($"Saved store {where}: checkpoint postponed ({error}).");
    }

    /// <summary>Makes this the world's store (a service) and checkpoints it at every scene load.</summary>
    public void ServeTo(Scenes.World world)
    {
        world.Services.Set(this);
        world.SceneLoaded += _ => Checkpoint();
    }

    public void Dispose()
    {
        if (disposed) return;
        if (file is not null) Checkpoint(); // leave no write-ahead log behind at quit
        file?.Dispose();
        file = null;
        disposed = true;
    }

    private static SavedStore OpenFile(string path, string? movedAside)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        return new SavedStore(values, SaveFile.Open(path, values), path, movedAside);
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        Save(key);
    }

    // Writes the key's current state (its value, or its absence) through to the file.
    private void Save(string key)
    {
        if (file is null)
        {
            if (readOnly) Log.Error($"Saved store {where}: \"{key}\" changed in a store opened read-only; the change is not saved.");
            else if (disposed) Log.Error($"Saved store {where}: \"{key}\" changed after the store was closed; the change is not saved.");
            return;
        }
        string? error = values.TryGetValue(key, out var value) ? file.Write(key, value) : file.Delete(key);
        if (error is null)
        {
            if (unsaved.Count > 0) unsaved.Remove(key);
            return;
        }
        unsaved.Add(key);
        Log.Error($"Saved store {where}: \"{key}\" could not be saved ({error}); the value is kept for this run and saved again at the next checkpoint.");
    }
}
