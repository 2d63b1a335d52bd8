/*
 * Starts a headless game on a temporary save directory, then checks what it loads from there. The
 * restart tests play one game in a using block, so it is disposed before a second opens the same
 * directory and has to find the choices again. The others seed the store with bad values before
 * the only game starts, and expect defaults plus logged warnings. Camera values are read from the
 * driving camera after boarding, while the tractor and paint are read from static members, which
 * belong to no single game.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Driving;
using Furrow.Game.Flow;
using Furrow.Game.Menus;
using Furrow.Game.Tests.Menus;

namespace Furrow.Game.Tests.Levels;

/// <summary>The camera view, its zoom, the tractor and its paint the player chose are there again after a restart of the game.</summary>
public class ChoicesKeptTests
{
    private static HeadlessGame Cargo(string dir)
    {
        var g = TestGame.At(LevelScenes.Cargo, dir);
        g.Frame();
        return g;
    }

    /// <summary>
    /// Needs a level where the farmer is still on foot. The drive camera becoming active is the
    /// sign of boarding, and one more frame runs before the camera is handed out.
    /// </summary>
    private static DrivingCamera Board(HeadlessGame g)
    {
        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => g.Find("Drive Camera").ActiveSelf, 25), "the farmer never boarded");
        g.Frame();
        return g.Find("Drive Camera").GetComponent<DrivingCamera>()!;
    }

    [Fact]
    public void The_camera_view_and_zoom_survive_a_restart_per_mode()
    {
        var dir = MainMenuTests.TempDir();
        using (var g = Cargo(dir))
        {
            var cam = Board(g);
            Assert.Equal(CameraView.Chase, cam.View);
            g.Input.Scroll(-30); // far out: held at the farthest
            g.Frame();
            Assert.Equal(CameraChoice.MaxZoom, cam.zoom);
            // Scrolling back from the limit shows that the excess of the -30 was dropped: had it
            // been kept, three notches would not bring the zoom exactly three steps under MaxZoom.
            g.Input.Scroll(3);
            g.Frame();
            Assert.Equal(CameraChoice.MaxZoom - 3 * CameraChoice.ZoomPerNotch, cam.zoom, 4);
            g.Tap(Key.C);
            g.Tap(Key.C);
            g.Frame();
            Assert.Equal(CameraView.TopDown, cam.View);
        }

        using (var g = Cargo(dir))
        {
            var cam = Board(g);
            Assert.Equal(CameraView.TopDown, cam.View);
            Assert.Equal(CameraChoice.MaxZoom - 3 * CameraChoice.ZoomPerNotch, cam.zoom, 4);
            Assert.DoesNotContain(g.Log.Lines, l => l.Level == Furrow.Engine.Diagnostics.LogLevel.Warning);
        }

        // Another mode keeps its own choice: nothing stored for it yet.
        using (var g = TestGame.At(LevelScenes.Guided, dir))
        {
            g.Frame();
            // The key ends in the scene name, so the view stored for the cargo level in this same
            // directory leaves the guided level without an entry.
            Assert.False(g.Store.HasKey(StoreKeys.OptCameraView + LevelScenes.Guided));
        }
    }

    /// <summary>
    /// View and zoom are judged separately: 7 with 1 spoils only the view, -1 with 9 spoils both
    /// and so needs two warnings, and 1 with NaN keeps the view but resets the zoom to 1.
    /// </summary>
    [Theory]
    [InlineData(7, 1f)]
    [InlineData(-1, 9f)]
    [InlineData(1, float.NaN)]
    public void A_damaged_camera_choice_falls_back_with_one_log_line_each(int view, float zoom)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt(StoreKeys.OptCameraView + LevelScenes.Cargo, view);
            s.SetFloat(StoreKeys.OptCameraZoom + LevelScenes.Cargo, zoom);
        });
        using var g = Cargo(dir);
        var cam = Board(g);
        var viewOk = view is >= 0 and <= 2;
        Assert.Equal(viewOk ? (CameraView)view : CameraView.Chase, cam.View);
        Assert.Equal(1f, cam.zoom);
        // NaN fails both comparisons of the range pattern, so it counts as damaged without a check
        // of its own.
        var damaged = (viewOk ? 0 : 1) + (zoom is >= CameraChoice.MinZoom and <= CameraChoice.MaxZoom ? 0 : 1);
        Assert.Equal(damaged, g.Log.Lines.Count(l => l.Level == Furrow.Engine.Diagnostics.LogLevel.Warning && l.Message.Contains("camera")));
    }

    [Fact]
    public void The_chosen_tractor_and_paint_survive_a_restart_and_drive_the_levels()
    {
        var dir = MainMenuTests.TempDir();
        // Makes the tractor at index 1 owned; index 2 stays unowned, which the second step right
        // below relies on.
        MainMenuTests.SeedStore(dir, s => s.SetInt("Vehicle1", 1));
        using (var g = TestGame.At(SceneNames.Main, dir))
        {
            g.Frame();
            g.Click("Garage");
            g.Click("Paint Sunburst");
            g.Click("Garage Right");
            g.Click("Garage Right"); // the third is not owned: leaving falls back to the second
            g.Click("Garage Back");
            Assert.Equal(1, garageDP._index);
        }

        using (var g = Cargo(dir))
        {
            Assert.Equal(1, garageDP._index);
            Assert.Equal(2, garageDP.tractor1);
            Assert.Same(TractorPaint.Textures[2], TractorPaint.Tractor1.MainTexture);
            var c = g.Scene.FindFirst<Furrow.Game.Levels.LevelController>()!;
            // The saved index also picks which player object the level activates, so index 1 must
            // be on and index 0 off.
            Assert.True(c.Player[1].ActiveSelf);
            Assert.False(c.Player[0].ActiveSelf);
        }
    }

    /// <summary>
    /// Tractor 2 passes the range check but nothing seeds its ownership, unlike 5, which is no
    /// garage entry at all; the words sought in the log tell the cases apart. Boarding isn't
    /// needed, as the choice is settled once the level has loaded.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "not in the garage")]
    [InlineData(2, 0, "not owned")]
    [InlineData(0, 9, "not on offer")]
    public void A_stored_tractor_out_of_the_garage_or_not_owned_falls_back_with_one_log_line(int tractor, int paint, string words)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt(StoreKeys.OptTractor, tractor);
            s.SetInt(StoreKeys.OptTractorPaint, paint);
        });
        using var g = Cargo(dir);
        Assert.Equal(0, garageDP._index);
        Assert.Equal(0, garageDP.tractor1);
        Assert.Same(TractorPaint.Textures[0], TractorPaint.Tractor1.MainTexture);
        Assert.Single(g.Log.Lines, l => l.Level == Furrow.Engine.Diagnostics.LogLevel.Warning && l.Message.Contains(words));
    }
}
