using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Settings;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Menus;
using Furrow.Game.Scenes;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Menus;

namespace Furrow.Game.Tests.Flow;

/// <summary>
/// Progress is on disk the moment the player sees it: a game killed right after the win panel or a
/// purchase keeps it. Each test reads the file with a second store while the game is still running,
/// as the next start would after a kill, and stops the store's own timed save from helping.
/// </summary>
public class ProgressOnDiskTests
{
    private static HeadlessGame Open(string dir, string scene)
    {
        var g = TestGame.At(scene, dir);
        g.Store.SaveDelaySeconds = 3600;
        return g;
    }

    private static SettingsStore OnDisk(string dir) => new(DataPaths.SettingsFile(dir), new MemoryLog());

    [Fact]
    public void A_won_cargo_level_and_its_coins_are_on_disk_when_the_win_panel_shows()
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s => s.SetInt("TotalCash", 100));
        garageDP._index = 0;
        using var g = Open(dir, LevelScenes.Cargo);
        g.Frame();

        CargoPlaythroughTests.PlayLevel(g, 0, 0);

        Assert.True(g.Scene.FindFirst<GameManagecARGODP>()!.Panel[2].ActiveSelf);
        var saved = OnDisk(dir);
        Assert.Equal(1, saved.GetInt("LevelNocARGO0"));
        Assert.Equal(600, saved.GetInt("TotalCash"));
    }

    [Fact]
    public void A_purchase_is_on_disk_when_its_message_shows()
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s => s.SetInt("TotalCash", 3000));
        using var g = Open(dir, SceneNames.Main);
        g.Frame();
        g.Click("Garage");
        g.Click("Garage Right");
        g.Click("Buy");

        Assert.Equal(1, g.Store.GetInt("Vehicle1"));
        var saved = OnDisk(dir);
        Assert.Equal(1, saved.GetInt("Vehicle1"));
        Assert.Equal(500, saved.GetInt("TotalCash"));
    }
}
