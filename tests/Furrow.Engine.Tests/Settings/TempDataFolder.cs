using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

/// <summary>A fresh data folder for one test, deleted with everything in it afterwards.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "furrow-settings-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string SettingsFile => DataPaths.SettingsFile(Path);

    public string BackupFile => SettingsFile + ".bak";

    public string TempFile => SettingsFile + ".tmp";

    /// <summary>The settings files and backups set aside as damaged, in name order.</summary>
    public string[] DamagedFiles => Directory.GetFiles(Path, DataPaths.SettingsFileName + "*.damaged-*").Order(StringComparer.Ordinal).ToArray();

    /// <summary>Opens the settings in this folder the way the game does at start-up.</summary>
    public SettingsStore Open(MemoryLog? log = null) => new(SettingsFile, log ?? new MemoryLog());

    /// <summary>Saves the given int to disk through a store, as a session of the game would.</summary>
    public void SaveInt(string key, int value)
    {
        var store = Open();
        store.SetInt(key, value);
        store.Flush();
        Assert.False(store.IsDirty);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
