namespace Furrow.Engine.Settings;

/// <summary>Tells the ways a write to the data folder can fail, so each writer can say plainly what went wrong.</summary>
public static class DiskErrors
{
    // ENOSPC on Linux and macOS; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    private const int NoSpaceOnUnix = 28;
    private const int HandleDiskFull = unchecked((int)0x80070027);
    private const int DiskFull = unchecked((int)0x80070070);

    /// <summary>The line the game shows and logs while its progress cannot be written because the disk is full.</summary>
    public const string DiskFullNotice = "Progress cannot be saved: the disk is full";

    /// <summary>The line the game shows and logs while its progress cannot be written for any other reason.</summary>
    public const string CannotWriteNotice = "Progress cannot be saved: the data folder cannot be written";

    /// <summary>The line the game shows and logs while folders stand where its settings file and backup belong.</summary>
    public const string FolderInTheWayNotice = "Progress cannot be saved: a folder is in the way of the settings file";

    /// <summary>True for the errors a failing or full disk, or a folder the game may not write, raises.</summary>
    public static bool IsDiskTrouble(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>True when <paramref name="e"/> says that the disk has no room left.</summary>
    public static bool IsDiskFull(Exception e) =>
        e is IOException && e.HResult is NoSpaceOnUnix or HandleDiskFull or DiskFull;

    /// <summary>The player's line for a write that failed with <paramref name="e"/>.</summary>
    public static string NoticeFor(Exception e) =>
        e is FolderInTheWayException ? FolderInTheWayNotice : IsDiskFull(e) ? DiskFullNotice : CannotWriteNotice;
}
