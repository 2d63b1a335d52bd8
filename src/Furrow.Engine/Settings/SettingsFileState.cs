namespace Furrow.Engine.Settings;

/// <summary>What the store found when it tried to read a settings file or its backup on load.</summary>
internal enum SettingsFileState
{
    /// <summary>There is no such file.</summary>
    Missing,

    /// <summary>The file was read and every line, the count and the checksum check out.</summary>
    Sound,

    /// <summary>The file was read but does not check out.</summary>
    Damaged,

    /// <summary>The file exists but could not be read.</summary>
    Unreadable,
}
