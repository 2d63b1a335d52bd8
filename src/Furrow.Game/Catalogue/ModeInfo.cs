namespace Furrow.Game.Catalogue;

/// <summary>
/// One mode as the menus and its level controller see it.
/// </summary>
/// <param name="Mode">Which mode.</param>
/// <param name="Title">Its name in the menu.</param>
/// <param name="LevelKey">The store key of its current level.</param>
/// <param name="WonPrefix">The prefix of its won flags (followed by the level index).</param>
/// <param name="Scene">The level scene its loading panel loads.</param>
/// <param name="LoadingPanel">The menu panel that loads its scene, shown when one of its level buttons is pressed.</param>
/// <param name="LevelPanel">The main menu's panel that lists its levels (or leads to them), where its "Levels" buttons return.</param>
/// <param name="LevelCount">How many levels it has (or will have once it is built).</param>
/// <param name="Ready">Whether it is built; until it is, the menu says it is on its way and never leads into it.</param>
public sealed record ModeInfo(
    GameMode Mode,
    string Title,
    string LevelKey,
    string WonPrefix,
    string Scene,
    int LoadingPanel,
    int LevelPanel,
    int LevelCount,
    bool Ready)
{
    /// <summary>The store key of level <paramref name="level"/>'s won flag.</summary>
    public string WonKey(int level) => StoreKeys.Indexed(WonPrefix, level);
}
