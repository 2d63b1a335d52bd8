namespace Furrow.Engine.Settings;

/// <summary>
/// Thrown by a save when folders stand where the settings file and its backup belong, so that there
/// is nowhere left to put the settings. The game never deletes a folder it did not make; the message
/// names the folders so that the player can move them.
/// </summary>
public sealed class FolderInTheWayException : IOException
{
    /// <summary>Called by the save with the paths taken by folders.</summary>
    public FolderInTheWayException(IReadOnlyList<string> folders)
        : base(folders.Count == 1
            ? $"A folder is in the way at {folders[0]}, where the settings belong; move or rename it."
            : $"Folders are in the way at {string.Join(" and at ", folders)}, where the settings belong; move or rename them.")
    {
        Folders = folders;
    }

    /// <summary>The paths where a folder stands in place of a settings file.</summary>
    public IReadOnlyList<string> Folders { get; }
}
