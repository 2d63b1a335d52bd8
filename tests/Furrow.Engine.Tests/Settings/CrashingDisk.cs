using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

/// <summary>The file operations of one save, in the order the replace makes them.</summary>
public enum SaveStep
{
    /// <summary>The temporary file is created, still empty.</summary>
    TempCreated,

    /// <summary>The new settings are written to the temporary file but not yet flushed, so the disk may have lost their end.</summary>
    TempWritten,

    /// <summary>The temporary file is flushed to disk.</summary>
    TempFlushed,

    /// <summary>The old settings file is renamed to the backup, and the new one not yet renamed into its place.</summary>
    BackupMade,

    /// <summary>The temporary file is renamed into place: the save is complete, but the game died before hearing so.</summary>
    Renamed,
}

/// <summary>
/// The real disk, killed the moment the save finishes <see cref="CrashAfter"/>: it throws
/// <see cref="SimulatedCrashException"/> and leaves the files as a killed process would. The replace
/// is made in its two real steps (the old file to the backup, the new file into place), so a crash
/// can fall between them.
/// </summary>
internal sealed class CrashingDisk(SaveStep crashAfter) : IFileSystem
{
    private static readonly IFileSystem Disk = LocalFileSystem.Instance;

    public SaveStep CrashAfter { get; } = crashAfter;

    /// <summary>Whether the crash happened (a step a save never reaches leaves it false).</summary>
    public bool Crashed { get; private set; }

    public bool FileExists(string path) => Disk.FileExists(path);

    public bool Exists(string path) => Disk.Exists(path);

    public long Length(string path) => Disk.Length(path);

    public byte[] ReadAllBytes(string path) => Disk.ReadAllBytes(path);

    public Stream OpenWrite(string path, FileMode mode)
    {
        var inner = Disk.OpenWrite(path, mode);
        if (CrashAfter == SaveStep.TempCreated)
        {
            inner.Dispose();
            Crash();
        }

        return new CrashingStream(this, inner);
    }

    public void Move(string from, string to)
    {
        Disk.Move(from, to);
        if (CrashAfter == SaveStep.Renamed) Crash();
    }

    public void Replace(string source, string destination, string? backup)
    {
        if (backup is not null) File.Move(destination, backup, overwrite: true);
        if (CrashAfter == SaveStep.BackupMade) Crash();
        File.Move(source, destination, overwrite: true);
        if (CrashAfter == SaveStep.Renamed) Crash();
    }

    public void Delete(string path) => Disk.Delete(path);

    public void CreateDirectory(string path) => Disk.CreateDirectory(path);

    private void Crash()
    {
        Crashed = true;
        throw new SimulatedCrashException(CrashAfter.ToString());
    }

    private sealed class CrashingStream(CrashingDisk disk, Stream inner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (disk.CrashAfter != SaveStep.TempWritten)
            {
                inner.Write(buffer, offset, count);
                return;
            }

            // Unflushed: only the first half reached the disk before the kill.
            inner.Write(buffer, offset, count / 2);
            inner.Dispose();
            disk.Crash();
        }

        public override void Flush()
        {
            inner.Flush();
            if (disk.CrashAfter == SaveStep.TempFlushed)
            {
                inner.Dispose();
                disk.Crash();
            }
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
