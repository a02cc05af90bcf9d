namespace Kestrovan.Engine.Storage;

/// <summary>The save folder cannot be used at all; the game can go on with <see cref="SavedStore.InMemory"/>.</summary>
public sealed class SavedStoreException : Exception
{
    public SavedStoreException(string folder, string reason, Exception? inner = null)
        : base($"The save folder \"{folder}\" cannot be used: {reason}", inner)
    {
        Folder = folder;
        Reason = reason;
    }

    public string Folder { get; }

    public string Reason { get; }

    /// <summary>Another game has the folder open: this one should not run on it.</summary>
    public bool IsHeld { get; init; }
}
