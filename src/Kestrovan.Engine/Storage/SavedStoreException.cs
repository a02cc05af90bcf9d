namespace Kestrovan.Engine.Storage;

/// <summary>
/// The save folder cannot be used at all (the game can go on with <see cref="SavedStore.InMemory"/>),
/// or, opened read-only, its file cannot be read (<see cref="IsDamaged"/> when the file itself is broken).
/// </summary>
public sealed class SavedStoreException : Exception
{
    public SavedStoreException(string folder, string reason, Exception? inner = null)
        : base($"The save folder \"{folder}\" cannot be used: {reason}.", inner)
    {
        Folder = folder;
        Reason = reason;
    }

    public string Folder { get; }

    public string Reason { get; }

    /// <summary>Another game has the folder open: this one should not run on it.</summary>
    public bool IsHeld { get; init; }

    /// <summary>Whether the save file is damaged or is not a store of ours (as opposed to a folder or disk that cannot be used).</summary>
    public bool IsDamaged { get; init; }
}
