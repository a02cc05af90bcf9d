namespace Kestrovan.Engine.Storage;

/// <summary>What the player should be told about the saved store.</summary>
public enum StoreNoticeKind
{
    /// <summary>The old save could not be used; it was set aside (kept) and a fresh store started.</summary>
    SetAside,

    /// <summary>The save was written by a newer version of the game; it is kept as it is and nothing is saved.</summary>
    Newer,

    /// <summary>The save folder or file cannot be written: what could be read is loaded, nothing is saved.</summary>
    ReadOnly,

    /// <summary>No save folder can be used at all: the run starts empty and nothing is saved.</summary>
    Unusable,

    /// <summary>A write failed (a full disk, for one); the value is kept for the run and tried again.</summary>
    WriteFailed,
}

/// <summary>
/// One notice about the store: its kind, the file or folder it is about (the set-aside copy for
/// <see cref="StoreNoticeKind.SetAside"/>) and the sentence the player is shown (<see cref="PlayerTexts"/>).
/// </summary>
public sealed record StoreNotice(StoreNoticeKind Kind, string Path, string Text);
