namespace Kestrovan.Engine.Storage;

/// <summary>
/// The save folder held by one game for as long as it runs: an exclusive lock on the file
/// "kestrovan-save.lock" in it. The system drops the lock when the game ends, however it
/// ends, so a killed game never keeps the folder from the next one. The empty file stays.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "kestrovan-save.lock";

    private readonly FileStream stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock, or throws <see cref="SavedStoreException"/> (held) when another game has it.</summary>
    public static FolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new SavedStoreException(folder,
                "another Kestrovan game is running with this save folder; close it first, or give this one another folder with --data-dir", e)
            { IsHeld = true };
        }
    }

    public void Dispose() => stream.Dispose();
}
