namespace Kestrovan.Engine.Storage;

/// <summary>
/// The game's saved values: ints and floats under exact text keys (case and spaces count);
/// an absent key reads 0. Reads come from memory. Each write goes to the file at once; writes
/// made inside a group (the world makes each frame one) are committed together when the group
/// ends, so a process killed at any moment keeps either all of an event's writes or none, and
/// every group that ended. Nothing here throws into the frame loop: a refused or failed write
/// is logged, told once (<see cref="Notices"/>) and the value in memory is kept (a failed one
/// is tried again at the next <see cref="Checkpoint"/>). Reading an int key as a float, or the
/// reverse, converts (see <see cref="StoredValue"/>).
/// </summary>
public sealed partial class SavedStore : IDisposable, Scenes.IFrameScope
{
    // Commits between the folds asked of the checkpoint thread, and the log length (about a
    // frame a commit) past which the game's thread folds it in itself (the thread fell behind).
    internal const int FoldAfterCommits = 8;
    internal const int FoldNowAfterCommits = 24;

    private readonly Dictionary<string, StoredValue> values;
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly List<string> grouped = new();
    private readonly List<StoreNotice> notices = new();
    private readonly string where;
    private SaveFile? file;
    private Checkpointer? checkpointer;
    private FolderLock? folderLock;
    private int groupDepth;
    private bool inTransaction;
    private bool groupFailed;
    // Commits made; the commit count and log length of the last fold known; the last fold asked for.
    private int commits;
    private int foldAt;
    private int foldLog;
    private int askedAt;
    private bool writeFailureTold;
    private bool disposed;
    private readonly bool readOnly;

    // For the crash tests: KESTROVAN_STOP_AT_WRITE=KEY#N kills the process, as a kill -9 would,
    // right after the Nth write of KEY reached the file (before its group commits).
    private static readonly (string Key, int Count)? stopAt = StopAt(Environment.GetEnvironmentVariable("KESTROVAN_STOP_AT_WRITE"));
    private int stopCount;

    private SavedStore(Dictionary<string, StoredValue> values, SaveFile? file, string? path, bool readOnly = false)
    {
        this.readOnly = readOnly;
        this.values = values;
        this.file = file;
        FilePath = path;
        where = path ?? "(memory only)";
        if (file is not null) checkpointer = new Checkpointer(file.FilePath);
    }

    /// <summary>The save file, or null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    public bool IsInMemory => FilePath is null;

    /// <summary>Whether changes reach a file (false in memory, read-only, or for a newer game's save).</summary>
    public bool IsSaving => file is not null;

    /// <summary>Where a broken save file was moved when this store was opened, else null.</summary>
    public string? MovedAsidePath => notices.Find(n => n.Kind == StoreNoticeKind.SetAside)?.Path;

    /// <summary>The sentence for the player when the old save had to be set aside, else null.</summary>
    public string? RecoveryNotice => notices.Find(n => n.Kind == StoreNoticeKind.SetAside)?.Text;

    /// <summary>What the player should be told about this store, in the order it happened; each kind once.</summary>
    public IReadOnlyList<StoreNotice> Notices => notices;

    /// <summary>Every key with its value, sorted by key (ordinal).</summary>
    public IEnumerable<KeyValuePair<string, StoredValue>> Entries =>
        values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToArray();

    /// <summary>A store that keeps its values for this run only, for when no folder can be used.</summary>
    public static SavedStore InMemory() => new(new Dictionary<string, StoredValue>(StringComparer.Ordinal), null, null);

    /// <summary>A store kept in memory because the folder cannot be used; it carries the reason as its notice.</summary>
    public static SavedStore InMemory(SavedStoreException reason)
    {
        var store = InMemory();
        store.Tell(StoreNoticeKind.Unusable, reason.Folder);
        return store;
    }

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

    /// <summary>Holds the writes from here to the matching <see cref="EndGroup"/> in one commit (groups nest).</summary>
    public void BeginGroup() => groupDepth++;

    /// <summary>Ends a group; the outermost end commits its writes together.</summary>
    public void EndGroup()
    {
        if (groupDepth == 0)
        {
            if (disposed) return; // closed inside the group (a quit during a frame)
            throw new InvalidOperationException("EndGroup without BeginGroup.");
        }
        if (--groupDepth == 0) CommitGroup();
    }

    void Scenes.IFrameScope.FrameBegins() => BeginGroup();

    void Scenes.IFrameScope.FrameEnds() => EndGroup();

    /// <summary>
    /// Folds the write-ahead log into the file, then saves again any value whose write failed
    /// (with the log folded in there is room for it again), all together. The game calls this
    /// at scene loads and at quit, where a short wait does not show.
    /// </summary>
    public void Checkpoint()
    {
        if (file is null) return;
        CommitGroup();
        string? error = FoldIn(Fold.AllAndEmpty);
        if (unsaved.Count > 0)
        {
            FoldIn(Fold.AsFarAsFree);
            RetryUnsaved();
            error = FoldIn(Fold.AllAndEmpty);
        }
        if (error is null) (foldAt, foldLog) = (commits, 0);
        if (error is not null) Log.Warning($"Saved store {where}: checkpoint postponed ({error}).");
        if (checkpointer?.TakeError() is { } failed) Log.Warning($"Saved store {where}: the log could not be folded in as it grew ({failed}).");
    }

    /// <summary>Makes this the world's store (a service), commits each frame's writes together and checkpoints at every scene load.</summary>
    public void ServeTo(Scenes.World world)
    {
        world.Services.Set(this);
        world.AddFrameScope(this);
        world.SceneLoaded += _ => Checkpoint();
    }

    public void Dispose()
    {
        if (disposed) return;
        checkpointer?.Dispose();
        checkpointer = null;
        groupDepth = 0;
        if (file is not null) Checkpoint(); // leave no write-ahead log behind at quit
        if (unsaved.Count > 0)
            Log.Error($"Saved store {where}: {unsaved.Count} value(s) could not be saved before quitting: {string.Join(", ", unsaved.Select(k => $"\"{k}\""))}.");
        file?.Dispose();
        file = null;
        folderLock?.Dispose();
        folderLock = null;
        disposed = true;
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
        if (groupDepth == 0)
        {
            if (WriteThrough(key) is { } error) Failed([key], error);
            else Committed(key);
            return;
        }
        grouped.Add(key);
        if (groupFailed) return;
        string? failure = inTransaction ? null : file.Begin();
        inTransaction = failure is null;
        failure ??= WriteThrough(key);
        if (failure is null) return;
        // Nothing of a group is committed once one of its writes failed: it is all tried again later.
        file.Rollback();
        inTransaction = false;
        groupFailed = true;
        Failed(grouped, failure);
    }

    private string? WriteThrough(string key)
    {
        string? error = values.TryGetValue(key, out var value) ? file!.Write(key, value) : file!.Delete(key);
        if (stopAt is { } stop && key == stop.Key && ++stopCount == stop.Count)
            System.Diagnostics.Process.GetCurrentProcess().Kill();
        return error;
    }

    private static (string, int)? StopAt(string? setting)
    {
        if (string.IsNullOrEmpty(setting)) return null;
        int hash = setting.LastIndexOf('#');
        return hash > 0 && int.TryParse(setting.AsSpan(hash + 1), out int n) ? (setting[..hash], n) : (setting, 1);
    }

    private void CommitGroup()
    {
        if (file is null || grouped.Count == 0) return;
        if (inTransaction)
        {
            inTransaction = false;
            if (file.Commit() is { } error) Failed(grouped, error);
            else Committed(grouped);
        }
        else if (groupFailed) Failed(grouped, null);
        grouped.Clear();
        groupFailed = false;
    }

    private void RetryUnsaved()
    {
        var keys = unsaved.ToArray();
        string? error = file!.Begin();
        foreach (string key in keys)
            error ??= WriteThrough(key);
        error ??= file.Commit();
        if (error is null)
        {
            Committed(keys);
            return;
        }
        file.Rollback();
        Log.Error($"Saved store {where}: {keys.Length} value(s) could still not be saved ({error}).");
    }

    private void Committed(string key)
    {
        if (unsaved.Count > 0) unsaved.Remove(key);
        CountCommit();
    }

    private void Committed(IReadOnlyList<string> keys)
    {
        if (unsaved.Count > 0)
            for (int i = 0; i < keys.Count; i++) unsaved.Remove(keys[i]);
        CountCommit();
    }

    // Keeps the write-ahead log short: the checkpoint thread folds it in as it grows, and once
    // the log may have passed its bound (the thread fell behind: writes come too fast for it),
    // this thread folds in what is left.
    private void CountCommit()
    {
        if (checkpointer is null) return;
        commits++;
        var fold = checkpointer.LastFold;
        if (fold.Asked > foldAt) (foldAt, foldLog) = (fold.Asked, fold.Log);
        if (foldLog + commits - foldAt >= FoldNowAfterCommits)
        {
            // Folded in whole, the log starts over at the next commit (this waits for a fold the
            // thread is making, a few milliseconds at most).
            int left = checkpointer.Alone(() => file!.Checkpoint(Fold.AllAndStartOver, out int frames) is null ? frames : int.MaxValue);
            (foldAt, foldLog) = (commits, left == int.MaxValue ? FoldNowAfterCommits / 2 : left);
        }
        else if (commits - askedAt >= FoldAfterCommits)
        {
            askedAt = commits;
            checkpointer.Request(commits);
        }
    }

    private string? FoldIn(Fold fold) =>
        checkpointer is null ? file!.Checkpoint(fold) : checkpointer.Alone(() => file!.Checkpoint(fold));

    private void Failed(IReadOnlyList<string> keys, string? error)
    {
        foreach (string key in keys) unsaved.Add(key);
        if (error is null) return;
        string names = string.Join(", ", keys.Distinct().Select(k => $"\"{k}\""));
        Log.Error($"Saved store {where}: {names} could not be saved ({error}); the values are kept for this run and saved again at the next checkpoint.");
        if (writeFailureTold) return;
        writeFailureTold = true;
        Tell(StoreNoticeKind.WriteFailed, where);
    }

    private void Tell(StoreNoticeKind kind, string path) => notices.Add(new StoreNotice(kind, path, PlayerTexts.Current.SaveNotice(kind, path)));
}
