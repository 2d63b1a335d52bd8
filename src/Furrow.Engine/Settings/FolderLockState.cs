namespace Furrow.Engine.Settings;

/// <summary>What came of taking the lock on a data folder.</summary>
public enum FolderLockState
{
    /// <summary>This game holds the folder until the lock is disposed.</summary>
    Held,

    /// <summary>Another running copy of the game holds the folder.</summary>
    HeldByAnotherCopy,

    /// <summary>The lock file could not be made (a full or read-only disk); nobody holds the folder.</summary>
    NotPossible,
}
