using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kestrovan.Engine.Storage;

/// <summary>
/// The SQLite file behind a <see cref="SavedStore"/>: one table of keys, each with its kind and
/// its 32-bit value (a float as its bit pattern). Writes go straight through reused prepared
/// statements on the raw handle, so a write allocates nothing and a busy file is given up
/// after <see cref="BusyTimeoutMs"/> rather than the provider's 30 s of retries.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    public const string FileName = "kestrovan-save.db";
    public const int BusyTimeoutMs = 250;

    private const int SchemaVersion = 1;

    /// <summary>Bytes the write-ahead log is cut back to when it starts over.</summary>
    public const int WalSizeLimit = 64 * 1024;
    private const string CreateTable =
        "CREATE TABLE entries (key TEXT NOT NULL PRIMARY KEY, " +
        "kind INTEGER NOT NULL CHECK (kind IN (0, 1)), " +
        "value INTEGER NOT NULL CHECK (typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647)) " +
        "WITHOUT ROWID";

    // Result codes that say the file's content is not a usable store (as opposed to a busy,
    // full or unreadable disk, where the file itself may be fine).
    private static readonly int[] BrokenCodes = [raw.SQLITE_CORRUPT, raw.SQLITE_NOTADB, raw.SQLITE_FORMAT];

    private readonly SqliteConnection connection;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt delete;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollback;
    private byte[] keyBytes = new byte[128];

    private SaveFile(SqliteConnection connection, string path)
    {
        this.connection = connection;
        FilePath = path;
        upsert = Prepare("INSERT OR REPLACE INTO entries (key, kind, value) VALUES (?1, ?2, ?3)");
        delete = Prepare("DELETE FROM entries WHERE key = ?1");
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens or creates the file, checks it and loads every row into <paramref name="into"/>.
    /// Throws <see cref="SqliteException"/> or <see cref="BrokenSaveException"/>; <see cref="IsBroken"/>
    /// tells whether the file should be set aside.
    /// </summary>
    public static SaveFile Open(string path, Dictionary<string, StoredValue> into)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            CheckIntegrity(connection);
            CheckTable(connection, create: true);
            // The log is folded in by the store as it grows (see Checkpointer); a log that grew
            // past the limit is cut back to it each time it starts over.
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0; " +
                $"PRAGMA journal_size_limit = {WalSizeLimit};");
            Load(connection, path, into);
            return new SaveFile(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads every row of an existing file into <paramref name="into"/> without writing to it,
    /// creating it or changing its mode; throws as <see cref="Open"/> does, except that with
    /// <paramref name="anyVersion"/> a newer game's file is read as far as it holds our table.
    /// </summary>
    public static void Read(string path, Dictionary<string, StoredValue> into, bool anyVersion = false)
    {
        // A reader of a write-ahead-logged file makes its -wal and -shm companions when they are
        // missing. They are missing only when no game has the file open, and then the file
        // alone holds every value: read it as an unchanging file, which needs no companions.
        bool alone = !File.Exists(path + "-wal") && !File.Exists(path + "-shm");
        string source = alone ? $"{new Uri(path).AbsoluteUri}?immutable=1" : path;
        using var connection = Connect(source, SqliteOpenMode.ReadOnly);
        CheckIntegrity(connection);
        bool ours;
        try { ours = CheckTable(connection, create: false); }
        catch (NewerSaveException) when (anyVersion) { ours = true; }
        if (ours) Load(connection, path, into);
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            raw.sqlite3_busy_timeout(connection.Handle, BusyTimeoutMs);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static bool IsBroken(Exception e) =>
        e is BrokenSaveException || (e is SqliteException s && BrokenCodes.Contains(s.SqliteErrorCode & 0xff));

    /// <summary>Stores one value; returns null when it is committed, else the reason.</summary>
    public string? Write(string key, StoredValue value)
    {
        BindKey(upsert, key);
        raw.sqlite3_bind_int(upsert, 2, (int)value.Kind);
        raw.sqlite3_bind_int(upsert, 3, value.Bits);
        return Step(upsert);
    }

    /// <summary>Removes one key; returns null when it is committed, else the reason.</summary>
    public string? Delete(string key)
    {
        BindKey(delete, key);
        return Step(delete);
    }

    /// <summary>Starts a transaction that holds the writes until <see cref="Commit"/>; returns null or the reason it could not.</summary>
    public string? Begin() => Step(begin);

    /// <summary>Commits the open transaction; on failure it is rolled back and the reason returned.</summary>
    public string? Commit()
    {
        string? error = Step(commit);
        if (error is not null) Rollback();
        return error;
    }

    /// <summary>Drops the open transaction's writes, if one is still open.</summary>
    public void Rollback()
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0) Step(rollback);
    }

    /// <summary>
    /// Folds the write-ahead log into the file: as far as it can without waiting
    /// (<see cref="Fold.AsFarAsFree"/>), all of it so the next commit starts the log over
    /// (<see cref="Fold.AllAndStartOver"/>), or all of it and the log cut to nothing
    /// (<see cref="Fold.AllAndEmpty"/>); the last two wait briefly for other connections.
    /// Returns null or the reason it could not; <paramref name="left"/> is the frames not folded in.
    /// </summary>
    public string? Checkpoint(Fold fold, out int left)
    {
        int mode = fold switch
        {
            Fold.AsFarAsFree => raw.SQLITE_CHECKPOINT_PASSIVE,
            Fold.AllAndStartOver => raw.SQLITE_CHECKPOINT_RESTART,
            _ => raw.SQLITE_CHECKPOINT_TRUNCATE,
        };
        int rc = raw.sqlite3_wal_checkpoint_v2(connection.Handle, "main", mode, out int log, out int done);
        left = rc == raw.SQLITE_OK ? Math.Max(0, log - done) : int.MaxValue;
        return rc == raw.SQLITE_OK ? null : ErrorText(rc);
    }

    public string? Checkpoint(Fold fold = Fold.AllAndEmpty) => Checkpoint(fold, out _);

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
        connection.Dispose();
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        string integrity = Scalar(connection, "PRAGMA integrity_check")?.ToString() ?? "";
        if (integrity != "ok")
            throw new BrokenSaveException($"integrity check failed: {integrity.ReplaceLineEndings(" ")}");
    }

    /// <summary>
    /// Makes sure the file holds exactly our table; a new (empty) file gets the table when
    /// <paramref name="create"/> is set. Returns whether the table is there.
    /// </summary>
    private static bool CheckTable(SqliteConnection connection, bool create)
    {
        if (IsEmpty(connection))
        {
            if (!create) return false;
            // Small pages keep each commit's log frame small. Two games may start on a new
            // folder together: create under the write lock, once.
            Execute(connection, "PRAGMA page_size = 1024; BEGIN IMMEDIATE");
            if (IsEmpty(connection))
                Execute(connection, $"{CreateTable}; PRAGMA user_version = {SchemaVersion};");
            Execute(connection, "COMMIT");
        }
        long version = (long)(Scalar(connection, "PRAGMA user_version") ?? 0L);
        var objects = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT sql FROM sqlite_master";
            using var reader = command.ExecuteReader();
            while (reader.Read()) objects.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
        }
        if (version > SchemaVersion)
            throw new NewerSaveException($"its format is {version}, this game knows {SchemaVersion}");
        if (version != SchemaVersion || objects.Count != 1 || objects[0] != CreateTable)
            throw new BrokenSaveException("it does not hold the game's table of saved values");
        return true;
    }

    private static bool IsEmpty(SqliteConnection connection) =>
        (long)(Scalar(connection, "SELECT count(*) FROM sqlite_master") ?? 0L) == 0
        && (long)(Scalar(connection, "PRAGMA user_version") ?? 0L) == 0;

    private static void Load(SqliteConnection connection, string path, Dictionary<string, StoredValue> into)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            if (reader.GetInt64(1) is not (0 or 1) || reader.GetInt64(2) is < int.MinValue or > int.MaxValue) continue;
            var value = StoredValue.FromBits((StoredKind)reader.GetInt32(1), reader.GetInt32(2));
            if (value.Kind == StoredKind.Float && !float.IsFinite(value.AsFloat))
            {
                Log.Error($"Saved store {path}: \"{key}\" holds {value}, which is not a number; it reads as absent.");
                continue;
            }
            into[key] = value;
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(connection.Handle, sql, out sqlite3_stmt statement);
        if (rc != raw.SQLITE_OK)
            throw new SqliteException(ErrorText(rc), rc);
        return statement;
    }

    private void BindKey(sqlite3_stmt statement, string key)
    {
        int most = Encoding.UTF8.GetMaxByteCount(key.Length);
        if (most > keyBytes.Length) keyBytes = new byte[Math.Max(most, keyBytes.Length * 2)];
        int length = Encoding.UTF8.GetBytes(key, keyBytes);
        raw.sqlite3_bind_text(statement, 1, keyBytes.AsSpan(0, length));
    }

    private string? Step(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        return rc == raw.SQLITE_DONE ? null : ErrorText(rc);
    }

    private string ErrorText(int rc) =>
        $"SQLite error {rc}: {raw.sqlite3_errmsg(connection.Handle).utf8_to_string()}";
}

/// <summary>How far a checkpoint folds the write-ahead log in (see <see cref="SaveFile.Checkpoint(Fold, out int)"/>).</summary>
internal enum Fold
{
    AsFarAsFree,
    AllAndStartOver,
    AllAndEmpty,
}

/// <summary>The save file opened but is damaged or is not a store of ours.</summary>
internal sealed class BrokenSaveException(string reason) : Exception(reason);

/// <summary>The save file was written by a newer version of the game, in a format this one does not know.</summary>
internal sealed class NewerSaveException(string reason) : Exception(reason);
