namespace Furrow.Engine.Settings;

/// <summary>
/// Keeps one running game per data folder, so that a second copy can never save its stale progress
/// over the first one's. The lock is a file in the folder held open for exclusive use for the whole
/// run (an OS file lock, which also conflicts inside one process and goes away when the process
/// dies, however it dies). The file itself is left in place: removing it on exit would let a copy
/// that opened it a moment earlier hold a lock on a file nobody else can see.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "furrow.lock";

    // What a file held by someone else answers: EWOULDBLOCK on Linux and macOS, a sharing or lock
    // violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private FileStream? _file;

    private DataFolderLock(FolderLockState state, string path, FileStream? file, string? problem)
    {
        State = state;
        FilePath = path;
        _file = file;
        Problem = problem;
    }

    /// <summary>Whether this game holds the folder.</summary>
    public FolderLockState State { get; }

    /// <summary>The lock file.</summary>
    public string FilePath { get; }

    /// <summary>Why the lock could not be made, when <see cref="State"/> is <see cref="FolderLockState.NotPossible"/>.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Called once at start-up, before anything in <paramref name="dataDir"/> is opened: takes the
    /// folder for this run. Never throws for a failing disk; the state says what happened.
    /// </summary>
    public static DataFolderLock Take(string dataDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        string path = Path.Combine(Path.GetFullPath(dataDir), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(FolderLockState.Held, path, file, null);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return new DataFolderLock(FolderLockState.HeldByAnotherCopy, path, null, null);
        }
        catch (Exception e) when (DiskErrors.IsDiskTrouble(e))
        {
            return new DataFolderLock(FolderLockState.NotPossible, path, null, e.Message);
        }
    }

    /// <summary>Lets the folder go; called at the end of the run.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
