using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

/// <summary>
/// The real disk, with a gate before every write of the settings: a save stops there until
/// <see cref="Open"/> lets it through, so a test can pile saves up behind one that is still being
/// written. Every settings file put in place is read back as it lands, in order.
/// </summary>
internal sealed class GatedDisk : IFileSystem
{
    private static readonly IFileSystem Disk = LocalFileSystem.Instance;
    private readonly ManualResetEventSlim _gate = new(false);
    private readonly List<Dictionary<string, SettingValue>> _landed = new();

    /// <summary>Every settings file that was put in place, oldest first.</summary>
    public IReadOnlyList<Dictionary<string, SettingValue>> Landed
    {
        get
        {
            lock (_landed) return _landed.ToArray();
        }
    }

    /// <summary>Lets every write waiting at the gate, and every later one, through.</summary>
    public void Open() => _gate.Set();

    public bool FileExists(string path) => Disk.FileExists(path);

    public bool Exists(string path) => Disk.Exists(path);

    public long Length(string path) => Disk.Length(path);

    public byte[] ReadAllBytes(string path) => Disk.ReadAllBytes(path);

    public Stream OpenWrite(string path, FileMode mode)
    {
        _gate.Wait();
        return Disk.OpenWrite(path, mode);
    }

    public void Move(string from, string to)
    {
        Disk.Move(from, to);
        Landing(to);
    }

    public void Replace(string source, string destination, string? backup)
    {
        Disk.Replace(source, destination, backup);
        Landing(destination);
    }

    public void Delete(string path) => Disk.Delete(path);

    public void CreateDirectory(string path) => Disk.CreateDirectory(path);

    private void Landing(string path)
    {
        Assert.True(SettingsFormat.TryRead(Disk.ReadAllBytes(path), out var values, out _));
        lock (_landed) _landed.Add(values);
    }
}
