using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kestrovan.Engine.Storage;

/// <summary>
/// Folds the save file's write-ahead log into the file on a thread of its own, through a
/// connection of its own, whenever the store asks (it asks as the log grows). The fold never
/// waits for the game's connection, so no frame waits for it; once it has folded everything in,
/// the game's next commit starts the log over from its beginning, so the log stays small and
/// needs no new disk space.
/// </summary>
internal sealed class Checkpointer : IDisposable
{
    private readonly string path;
    private readonly Thread thread;
    private readonly AutoResetEvent wanted = new(false);
    private volatile bool stopping;
    private readonly Lock gate = new();
    // Held while this thread folds, so a fold of the game's thread never meets it (a second
    // checkpoint at once is refused by the library, not waited for).
    private readonly Lock folding = new();
    private int asked;
    private (int Log, int Asked) lastFold;

    public Checkpointer(string path)
    {
        this.path = path;
        thread = new Thread(Run) { IsBackground = true, Name = "save checkpoints" };
        thread.Start();
    }

    private string? lastError;

    /// <summary>The reason a fold failed since the last call (a busy file does not count), or null.</summary>
    public string? TakeError() => Interlocked.Exchange(ref lastError, null);

    /// <summary>
    /// The length of the log (frames) found by the last fold, and the commit count it was asked
    /// at: the log now is at most that length plus the commits made since.
    /// </summary>
    public (int Log, int Asked) LastFold
    {
        get { lock (gate) return lastFold; }
    }

    /// <summary>Asks for a fold, at the store's <paramref name="commits"/>-th commit; returns at once.</summary>
    public void Request(int commits)
    {
        lock (gate) asked = commits;
        wanted.Set();
    }

    /// <summary>Runs a fold of the game's own once this thread is not folding (it waits for one fold at most).</summary>
    public T Alone<T>(Func<T> fold)
    {
        lock (folding) return fold();
    }

    public void Dispose()
    {
        stopping = true;
        wanted.Set();
        thread.Join();
        wanted.Dispose();
    }

    private void Run()
    {
        SqliteConnection? connection = null;
        try
        {
            while (true)
            {
                wanted.WaitOne();
                if (stopping) return;
                connection ??= Connect();
                if (connection is null) continue;
                int at;
                lock (gate) at = asked;
                int rc, log;
                lock (folding) rc = raw.sqlite3_wal_checkpoint_v2(connection.Handle, "main", raw.SQLITE_CHECKPOINT_PASSIVE, out log, out _);
                if (rc == raw.SQLITE_OK && log >= 0)
                    lock (gate) lastFold = (log, at);
                else if (rc != raw.SQLITE_BUSY)
                    lastError = $"SQLite error {rc}: {raw.sqlite3_errmsg(connection.Handle).utf8_to_string()}";
            }
        }
        finally
        {
            connection?.Dispose();
        }
    }

    private SqliteConnection? Connect()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // A connection knows the file is in write-ahead mode only once it has read it.
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT count(*) FROM sqlite_master";
            read.ExecuteScalar();
            return connection;
        }
        catch (SqliteException e)
        {
            lastError = e.Message;
            connection.Dispose();
            return null;
        }
    }
}
