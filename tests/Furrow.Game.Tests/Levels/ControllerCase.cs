/*
 * Describes each level controller as a record of store keys, scene names, rewards and delegates,
 * so that one shared test can run against any of them. Names supplies theory rows as strings and
 * Named turns a row back into its case. Open then seeds a fresh store, starts the case's scene and
 * returns the running game with its controller. The delegates take the base LevelController and
 * cast it, so each must be given the controller from its own case's scene.
 */
using Furrow.Engine.Hosting;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Levels;

/// <summary>One level controller as its scene's buttons see it: where it lives and what its operations are called.</summary>
public sealed record ControllerCase(
    string Name,
    string Scene,
    string LevelKey,
    string WonPrefix,
    double RewardSeconds,
    int Coins,
    bool PaysAdvert,
    string MenuScene,
    Action<LevelController> Win,
    Action<LevelController> Lose,
    Action<LevelController> Pause,
    Action<LevelController> Resume,
    Action<LevelController> Next,
    Action<LevelController> Restart,
    int Levels = PracticeLevelScene.Levels,
    string LevelName = "Level")
{
    /// <summary>The name of level <paramref name="number"/>'s content object (numbered from 1).</summary>
    public string LevelObject(int number) => $"{LevelName} {number}";

    /// <summary>
    /// Levels and LevelName are left at their defaults here, so the content objects are called
    /// "Level 1", "Level 2" and so on.
    /// </summary>
    public static readonly ControllerCase Cargo = new("cargo", LevelScenes.CargoPractice, "LevelNocargos", "LevelNocARGO", 3.5, 500, true, SceneNames.Main,
        c => ((GameManagecARGODP)c).Completed_DP(), c => ((GameManagecARGODP)c).Failed_DP(), c => ((GameManagecARGODP)c).Paused_DP(),
        c => ((GameManagecARGODP)c).Resume_DP(), c => ((GameManagecARGODP)c).Next_DP(), c => ((GameManagecARGODP)c).Restart_DP());

    /// <summary>
    /// Shares its LevelNo and LevelPlayed keys with Classic, so both cases read and write the same
    /// entries in a store.
    /// </summary>
    public static readonly ControllerCase Field = new("field", LevelScenes.Field, "LevelNo", "LevelPlayed", 5, 500, true, SceneNames.Main,
        c => ((GameManageFiledDP)c).Completed_DP(), c => ((GameManageFiledDP)c).Failed_Dp(), c => ((GameManageFiledDP)c).Paused_DP(),
        c => ((GameManageFiledDP)c).Resume_DP(), c => ((GameManageFiledDP)c).Next_DP(), c => ((GameManageFiledDP)c).Restart_DP(), 6, "Field Level");

    public static readonly ControllerCase Tractor = new("tractor", LevelScenes.Tractor, "LevelNoNew", "LevelNoplayed", 4, 500, true, SceneNames.Main,
        c => ((GameManageTractorDP)c).Completed_DP(), c => ((GameManageTractorDP)c).Failed_DP(), c => ((GameManageTractorDP)c).Paused_DP(),
        c => ((GameManageTractorDP)c).Resume_DP(), c => ((GameManageTractorDP)c).Next_DP(), c => ((GameManageTractorDP)c).Restart_DP(), 5, "Tractor Level");

    /// <summary>
    /// Uses the same store keys as Cargo but pays no coins and no advert reward, and its operations
    /// have no _DP suffix.
    /// </summary>
    public static readonly ControllerCase Guided = new("guided", LevelScenes.Guided, "LevelNocargos", "LevelNocARGO", 6.5, 0, false, SceneNames.Main,
        c => ((TractorMOde)c).Completed(), c => ((TractorMOde)c).Failed(), c => ((TractorMOde)c).Paused(),
        c => ((TractorMOde)c).Resume(), c => ((TractorMOde)c).Next(), c => ((TractorMOde)c).Restart(), 3, "Guided Level");

    public static readonly ControllerCase Classic = new("classic", LevelScenes.Classic, "LevelNo", "LevelPlayed", 3, 0, false, SceneNames.MySelection,
        c => ((GameManagertracOld)c).Completed(), c => ((GameManagertracOld)c).Failed(), c => ((GameManagertracOld)c).Paused(),
        c => ((GameManagertracOld)c).Resume(), c => ((GameManagertracOld)c).Next(), c => ((GameManagertracOld)c).Restart(), 20, "Classic Level");

    /// <summary>
    /// Must stay below the case fields: static initialisers run in textual order, so a case
    /// declared after this line would be null in the array.
    /// </summary>
    public static readonly ControllerCase[] All = [Cargo, Field, Tractor, Guided, Classic];

    /// <summary>
    /// With withCountdown set, Classic is left out and four names remain; otherwise all five are
    /// returned.
    /// </summary>
    public static TheoryData<string> Names(bool withCountdown = false)
    {
        var data = new TheoryData<string>();
        foreach (var c in All)
        {
            if (!withCountdown || c != Classic) data.Add(c.Name);
        }

        return data;
    }

    /// <summary>
    /// Single throws on an unknown name and also on a repeated one, so case names must be unique.
    /// </summary>
    public static ControllerCase Named(string name) => All.Single(c => c.Name == name);

    /// <summary>Opens the controller's scene at <paramref name="level"/> and runs its first frame.</summary>
    public (HeadlessGame Game, LevelController Controller) Open(int level = 0, int memoryMB = 8192, Action<Furrow.Engine.Settings.SettingsStore>? seed = null)
    {
        var dir = Menus.MainMenuTests.TempDir();
        Menus.MainMenuTests.SeedStore(dir, s =>
        {
            // The level is written first, so the caller's seed runs on top of it and can overwrite
            // it. Level counts from 0 while LevelObject counts from 1: level 2 of Guided is
            // "Guided Level 3".
            s.SetInt(LevelKey, level);
            seed?.Invoke(s);
        });
        // The store in dir is filled before the game starts on it, because the scene picks its
        // level while it is being set up. The caller owns the returned game and disposes it.
        var g = new HeadlessGame(FurrowGame.Catalogue(), dir, memoryMB, FurrowGame.Configure).Start(Scene);
        g.Frame();
        return (g, g.Scene.FindFirst<LevelController>()!);
    }

    /// <summary>
    /// Replaces the record's generated text, which would list every property, delegates included.
    /// </summary>
    public override string ToString() => Name;
}
