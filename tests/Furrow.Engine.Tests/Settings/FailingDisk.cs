using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

/// <summary>
/// The real disk, until <see cref="Full"/> is set: then every write, rename and new folder fails as a
/// full disk fails (ENOSPC), also on files opened before it filled up, and closing such a file fails
/// too, as a buffered file does when its last bytes cannot be written. Reading and deleting still work.
/// With <see cref="ReadOnly"/> set, every write, rename, new folder and delete is refused as a folder
/// the game may not write refuses it.
/// </summary>
internal sealed class FailingDisk : IFileSystem
{
    /// <summary>True while the disk has no room left.</summary>
    public bool Full { get; set; }

    /// <summary>True while the data folder may be read but not written.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>How many writes were refused so far.</summary>
    public int Refused { get; private set; }

    public bool FileExists(string path) => File.Exists(path);

    public bool Exists(string path) => LocalFileSystem.Instance.Exists(path);

    public long Length(string path) => LocalFileSystem.Instance.Length(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public Stream OpenWrite(string path, FileMode mode)
    {
        CheckWritable(path);
        return new DiskStream(this, path, LocalFileSystem.Instance.OpenWrite(path, mode));
    }

    public void Move(string from, string to)
    {
        Check(to);
        LocalFileSystem.Instance.Move(from, to);
    }

    public void Replace(string source, string destination, string? backup)
    {
        Check(destination);
        LocalFileSystem.Instance.Replace(source, destination, backup);
    }

    public void Delete(string path)
    {
        CheckWritable(path);
        File.Delete(path);
    }

    public void CreateDirectory(string path)
    {
        if (!Directory.Exists(path)) Check(path);
        Directory.CreateDirectory(path);
    }

    private void CheckWritable(string path)
    {
        if (!ReadOnly) return;
        Refused++;
        throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }

    private void Check(string path)
    {
        CheckWritable(path);
        if (!Full) return;
        Refused++;
        throw new IOException($"No space left on device : '{path}'", 28);
    }

    private sealed class DiskStream(FailingDisk disk, string path, Stream inner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            disk.Check(path);
            inner.Write(buffer, offset, count);
        }

        public override void Flush()
        {
            disk.Check(path);
            inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
                disk.Check(path);
            }

            base.Dispose(disposing);
        }
    }
}
