/*
 * Seeds the settings store with numbers outside their valid range, opens a scene on it, then
 * checks the resulting state and the log. The level theory goes through the mode controllers of
 * ControllerCase, while the other two tests write a store into a temporary directory and start the
 * game on that same directory. Seeding has to come first, because the scene starts from what is
 * already stored.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Menus;
using Furrow.Game.Scenes;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Levels;
using Furrow.Game.Tests.Menus;

namespace Furrow.Game.Tests.Flow;

/// <summary>
/// A save that checks out but holds values the game never writes (edited by hand, or written by
/// another build): every level still starts whole, and a win never turns the coins into a debt.
/// </summary>
public class HostileSaveTests
{
    public static TheoryData<string, int> StoredLevels()
    {
        var data = new TheoryData<string, int>();
        foreach (var c in ControllerCase.All)
        {
            // The remaining cases give two rows each, one past the end of the level list and one
            // below its start.
            if (c == ControllerCase.Classic) continue; // the farm opens its first errand; its own tests cover that
            data.Add(c.Name, 9999);
            data.Add(c.Name, -1);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StoredLevels))]
    public void A_stored_level_beyond_the_list_opens_the_last_and_a_negative_one_the_first(string name, int stored)
    {
        var k = ControllerCase.Named(name);
        var (g, c) = k.Open(level: stored);
        using var _ = g;
        // Level indexes count from zero, so a mode with six levels turns 9999 into 5 and -1 into
        // 0; the level object's name takes the number counted from one, hence the + 1 below.
        int expected = stored < 0 ? 0 : k.Levels - 1;

        Assert.Equal(expected, c.LevelIndex);
        Assert.True(g.Find(k.LevelObject(expected + 1)).ActiveSelf, "the level opened is not whole");
        float left = c.TimeLeft;
        g.RunSeconds(1);
        Assert.True(c.TimeLeft > 0 && c.TimeLeft < left, $"the countdown runs from {left} to {c.TimeLeft}");
        // Exactly one warning may mention the stored level, so a correction logged twice fails as
        // surely as a silent one.
        var warning = Assert.Single(g.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("stored level", StringComparison.Ordinal));
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), warning.Message);
        Assert.Contains(stored < 0 ? "the first" : "the last", warning.Message);
        Assert.Empty(g.Log.Errors);
    }

    [Theory]
    [InlineData(SceneNames.Main)]
    [InlineData(LevelScenes.Cargo)]
    public void A_save_full_of_absurd_values_starts_every_scene_with_warnings_and_no_errors(string scene)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt("TotalCash", -5);
            s.SetInt("LevelNocargos", 9999);
            s.SetInt("OptTractor", 99);
            s.SetFloat("Sound", float.NaN);
            s.SetFloat("OptUiScale", float.NaN);
            s.SetFloat("OptSteerSensitivity", float.PositiveInfinity);
        });
        using var g = TestGame.At(scene, dir);
        g.RunSeconds(1);

        Assert.Equal(scene, g.Scene.Name);
        Assert.Contains(g.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Stored tractor 99", StringComparison.Ordinal));
        Assert.Contains(g.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("interface scale", StringComparison.Ordinal));
        Assert.Single(g.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("coin balance -5", StringComparison.Ordinal));
        Assert.Equal(0, g.Store.GetInt("TotalCash")); // no debt on the coin chips
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void Coins_won_near_the_top_of_the_range_stay_at_the_top()
    {
        var dir = MainMenuTests.TempDir();
        // Only 100 coins fit below the limit: a plain int addition of 101 would wrap to
        // int.MinValue. The final equality also needs the level to pay at least 100.
        MainMenuTests.SeedStore(dir, s => s.SetInt("TotalCash", int.MaxValue - 100));
        // The garage choice is static and outlives a single game, so it is set before the scene
        // starts.
        garageDP._index = 0;
        using var g = TestGame.At(LevelScenes.Cargo, dir);
        g.Frame();

        CargoPlaythroughTests.PlayLevel(g, 0, 0);

        Assert.True(g.Scene.FindFirst<GameManagecARGODP>()!.Panel[2].ActiveSelf);
        // A fresh store reads the settings file again, which proves the capped balance reached the
        // disk and not just the running game's memory.
        Assert.Equal(int.MaxValue, new SettingsStore(DataPaths.SettingsFile(dir), new MemoryLog()).GetInt("TotalCash"));
    }
}
