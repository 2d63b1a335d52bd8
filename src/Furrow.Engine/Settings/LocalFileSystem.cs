/*
 * Passes each file operation straight to System.IO and lets its exceptions through, since
 * SettingsFile sorts them into missing, unreadable or failed. OpenWrite must go on returning a
 * bare FileStream: SettingsFile checks for that type to flush a save through to the disk before
 * the rename, and a wrapper would get only a plain Flush.
 */
namespace Furrow.Engine.Settings;

/// <summary>The player's real disk.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly LocalFileSystem Instance = new();

    /// <summary>
    /// Private, so callers share Instance, which SettingsFile.MoveAside also falls back to when
    /// given no disk.
    /// </summary>
    private LocalFileSystem()
    {
    }

    /// <inheritdoc/>
    public bool FileExists(string path) => File.Exists(path);

    /// <inheritdoc/>
    public bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <inheritdoc/>
    public long Length(string path) => new FileInfo(path).Length;

    /// <inheritdoc/>
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <inheritdoc/>
    public Stream OpenWrite(string path, FileMode mode) =>
        new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);

    /// <inheritdoc/>
    public void Move(string from, string to) => File.Move(from, to, overwrite: false);

    /// <inheritdoc/>
    public void Replace(string source, string destination, string? backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    /// <inheritdoc/>
    public void Delete(string path) => File.Delete(path);

    /// <inheritdoc/>
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
