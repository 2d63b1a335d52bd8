namespace Furrow.Game.Catalogue;

/// <summary>
/// The table of the game's modes. The main menu's panels: 0 title, 1 Classic Farm, 2 modes,
/// 3 settings, 4 field loading, 5 tractor loading, 6 garage, 7 quit, 8 cargo loading, 9 field levels,
/// 10 tractor levels, 11 cargo levels.
/// </summary>
public static class GameModes
{
    /// <summary>The field mode.</summary>
    public static readonly ModeInfo Field = new(GameMode.Field, "Field Mode", StoreKeys.LevelNo, StoreKeys.LevelPlayed, LevelScenes.Field, LoadingPanel: 4, LevelPanel: 9, LevelCount: 6, Ready: true);

    /// <summary>The tractor mode.</summary>
    public static readonly ModeInfo Tractor = new(GameMode.Tractor, "Tractor Mode", StoreKeys.LevelNoNew, StoreKeys.LevelNoplayed, LevelScenes.Tractor, LoadingPanel: 5, LevelPanel: 10, LevelCount: 5, Ready: true);

    /// <summary>The cargo mode.</summary>
    public static readonly ModeInfo Cargo = new(GameMode.Cargo, "Cargo Mode", StoreKeys.LevelNocargos, StoreKeys.LevelNocARGO, LevelScenes.Cargo, LoadingPanel: 8, LevelPanel: 11, LevelCount: 5, Ready: true);

    /// <summary>The Classic Farm: its levels share the field mode's progress keys.</summary>
    public static readonly ModeInfo Classic = new(GameMode.Classic, "Classic Farm", StoreKeys.LevelNo, StoreKeys.LevelPlayed, LevelScenes.Classic, LoadingPanel: 4, LevelPanel: 1, LevelCount: 20, Ready: true);

    /// <summary>The hand-guided deliveries: they share the cargo mode's progress keys and live on the Classic Farm's panel.</summary>
    public static readonly ModeInfo Guided = new(GameMode.Guided, "Guided Deliveries", StoreKeys.LevelNocargos, StoreKeys.LevelNocARGO, LevelScenes.Guided, LoadingPanel: 8, LevelPanel: 1, LevelCount: 3, Ready: true);

    /// <summary>Every mode, in the order of <see cref="GameMode"/>.</summary>
    public static readonly IReadOnlyList<ModeInfo> All = [Field, Tractor, Cargo, Classic, Guided];

    /// <summary>The entry of <paramref name="mode"/>.</summary>
    public static ModeInfo Of(GameMode mode) => All[(int)mode];
}
