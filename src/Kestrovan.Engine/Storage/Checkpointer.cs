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

    public Checkpointer(string path)
    {
        this.path = path;
        thread = new Thread(Run) { IsBackground = true, Name = "save checkpoints" };
        thread.Start();
    }

    private string? lastError;

    /// <summary>The reason a fold failed since the last call (a busy file does not count), or null.</summary>
    public string? TakeError() => Interlocked.Exchange(ref lastError, null);

    /// <summary>Asks for a fold; returns at once.</summary>
    public void Request() => wanted.Set();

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
                int rc = raw.sqlite3_wal_checkpoint_v2(connection.Handle, "main", raw.SQLITE_CHECKPOINT_PASSIVE, out _, out _);
                if (rc != raw.SQLITE_OK && rc != raw.SQLITE_BUSY)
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
