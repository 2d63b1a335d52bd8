namespace Furrow.Engine.Settings;

/// <summary>
/// The few file operations the save, the log and the crash report need. The game uses the real disk
/// (<see cref="LocalFileSystem"/>); tests put a disk in its place that fills up or refuses writes,
/// to show that the game goes on when its data folder cannot be written.
/// </summary>
public interface IFileSystem
{
    /// <summary>True when a file (not a folder) exists at <paramref name="path"/>.</summary>
    bool FileExists(string path);

    /// <summary>True when a file or a folder exists at <paramref name="path"/>.</summary>
    bool Exists(string path);

    /// <summary>The size in bytes of the file at <paramref name="path"/>, read before a load so that a huge file is refused unread.</summary>
    long Length(string path);

    /// <summary>Reads a whole file.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>
    /// Opens a file for writing: <see cref="FileMode.Create"/> empties or creates it,
    /// <see cref="FileMode.Append"/> adds to its end; others may read it while it is open.
    /// </summary>
    Stream OpenWrite(string path, FileMode mode);

    /// <summary>Renames a file; never overwrites an existing one.</summary>
    void Move(string from, string to);

    /// <summary>
    /// Puts <paramref name="source"/> in place of <paramref name="destination"/>, keeping the old one as
    /// <paramref name="backup"/>, or dropping it when <paramref name="backup"/> is null.
    /// </summary>
    void Replace(string source, string destination, string? backup);

    /// <summary>Deletes a file; nothing happens when there is none.</summary>
    void Delete(string path);

    /// <summary>Creates a folder and its parents when they do not exist.</summary>
    void CreateDirectory(string path);
}
