/*
 * Records what is on screen at each presented frame while a level loads or restarts, then checks
 * the record. The handlers on Presenting must be in place before the clicks that set off the
 * change, or the first pictures would be missed. The first test follows the menu's loading bar
 * into the level and its first camera; the second follows the restart count until the scene object
 * is replaced.
 */
using System.Globalization;
using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Menus;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Flow;

/// <summary>What a player sees between pressing a level button and the level's first picture.</summary>
public class LevelEntryTests
{
    [Fact]
    public void The_loading_bar_counts_up_to_100_and_the_level_first_shows_from_its_own_camera()
    {
        using var g = TestGame.At(SceneNames.Main);
        // Holds the loading texts and the "level" marker in the order they were drawn, for example
        // "0 %", "50 %", "100 %", "level".
        var seen = new List<string>();
        Vector3? firstCamera = null;
        string? firstCameraName = null;
        Vector3 farmerAt = default;
        g.Host.Presenting += () =>
        {
            var scene = g.Scene;
            if (scene.Name == SceneNames.Main)
            {
                var shown = scene.FindAll<ProgressLoader>().FirstOrDefault(l => l.GameObject.ActiveInHierarchy);
                if (shown?.precentage_lbl is { } label) seen.Add(label.Text);
                return;
            }

            // Once a camera position has been recorded, later pictures are passed over, so camera
            // moves after the first picture cannot affect the result.
            if (scene.Name != LevelScenes.Cargo || firstCamera is not null) return;
            seen.Add("level");
            var camera = Camera.Showing(scene);
            firstCameraName = camera?.GameObject.Name;
            firstCamera = camera?.Transform.Position;
            farmerAt = scene.FindFirst<GameManagecARGODP>()!.farmer[garageDP._index].Transform.Position;
        };

        g.Frame();
        g.Click("Play");
        g.Click("Cargo Mode");
        g.Click("Cargo Level 1");
        Assert.True(g.RunUntil(() => firstCamera is not null, 5), "the cargo level was never drawn");

        // The bar: shown from the press, never going back, full on the last loading picture.
        var percents = seen.TakeWhile(s => s != "level").Where(s => s.EndsWith(" %", StringComparison.Ordinal))
            .Select(s => int.Parse(s[..^2], CultureInfo.InvariantCulture)).ToList();
        Assert.True(percents.Count > 5, $"only {percents.Count} loading pictures");
        // A list equal to its sorted self never goes down; the same percentage may still show on
        // several frames.
        Assert.Equal(percents.Order(), percents);
        Assert.Equal(100, percents[^1]);
        // The entry straight after the last percentage must be the level. The index fits only if
        // each text before the marker was a percentage, so a blank or odd label in between fails
        // here.
        Assert.Equal("level", seen[percents.Count]);

        // The level's first picture: the walking camera behind the farmer on his start point, not a camera at the origin.
        Assert.Equal("Walk Camera", firstCameraName);
        var level = CargoLevelStart();
        Assert.True(Vector3.Distance(farmerAt, level) < 1f, $"farmer at {farmerAt}, start point {level}");
        Assert.InRange(Vector3.Distance(firstCamera!.Value, farmerAt), 3f, 10f);
    }

    [Fact]
    public void The_restart_wait_counts_up_to_100_before_the_level_comes_back()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Play");
        g.Click("Cargo Mode");
        g.Click("Cargo Level 1");
        Assert.True(g.RunUntil(() => g.Scene.Name == LevelScenes.Cargo, 5));
        g.RunFrames(10);
        // The scene object is kept, not its name, because a restart opens the same level again.
        // The screen and its count belong to this object, so the handler reads them only while it
        // is current.
        var level = g.Scene;
        var screen = g.Find("Loading Screen");
        var count = screen.Transform.Find("Count")!.GameObject.GetComponent<Furrow.Engine.Ui.Label>()!;
        var counts = new List<int>();
        g.Host.Presenting += () =>
        {
            if (g.Scene == level && screen.ActiveInHierarchy) counts.Add(int.Parse(count.Text.TrimEnd('%'), CultureInfo.InvariantCulture));
        };

        g.Click("Pause");
        g.Click("Pause Restart");
        Assert.True(g.RunUntil(() => g.Scene != level, 5), "the level did not restart");
        Assert.Equal(counts.Order(), counts);
        Assert.Equal(100, counts[^1]);
    }

    private static Vector3 CargoLevelStart()
    {
        var l = Furrow.Game.Scenes.Cargo.CargoLevels.All[0];
        return l.World(l.FarmerStart);
    }
}
