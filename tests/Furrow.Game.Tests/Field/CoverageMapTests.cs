/*
 * Opens field levels in a headless game and compares the strips lying in the field with the cells
 * drawn for them on the corner map. Strips are worked either by driving a bot over them or by
 * calling the header's trigger directly, and a frame must run afterwards before the map's text and
 * colours are read. Everything relies on one shared order: child i of the level's Strips object
 * belongs to the cell named i + 1. The remaining tests check geometry, first that the cells fit
 * the map's window without overlapping, then that the map itself stays clear of the driving
 * controls on several screens.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Levels;

namespace Furrow.Game.Tests.Field;

/// <summary>The field's strips on the corner map as a player sees them: when they show, what their cells and the worked share say, where the map sits.</summary>
public class CoverageMapTests
{
    /// <summary>
    /// The caller owns the returned game and disposes it, which is why each test follows up with a
    /// using declaration on a second name.
    /// </summary>
    private static (HeadlessGame G, GameManageFiledDP C, CoverageMap Map) Open(int level)
    {
        var (g, lc) = ControllerCase.Field.Open(level);
        return (g, (GameManageFiledDP)lc, g.Scene.FindFirst<CoverageMap>()!);
    }

    private static Transform StripsOf(GameManageFiledDP c, int level) => c.Levelfiled[level].Transform.Find("Strips")!;

    /// <summary>
    /// Strips count from 0 and cell names from 1, so strip 0 is drawn by "Cell 1".
    /// </summary>
    private static Image CellOf(HeadlessGame g, int strip) => g.Find("Cell " + (strip + 1)).GetComponent<Image>()!;

    [Fact]
    public void The_strips_show_on_foot_and_aboard_fill_as_the_bot_works_them_and_hide_under_the_blackout_and_the_pause_panel()
    {
        var (g, c, map) = Open(0);
        using var _ = g;
        // Picks the entry of the Player array that is being driven, so it is read only once the
        // level is open.
        var v = RunState.VehicleIndex;
        var level = FieldLevels.All[0];
        var bot = new CargoBot(g);
        g.RunFrames(2);
        Assert.True(map.Showing, "no strips on the map while the farmer walks");

        FieldPlay.Board(g, c);
        g.RunFrames(5);
        Assert.True(map.Showing, "no strips on the map aboard before the hitch");

        var tractor = c.Player[v].GetComponent<Rigidbody>()!;
        FieldPlay.IntoHitch(g, c, tractor, level);
        g.RunFrames(3);
        Assert.False(map.Showing, "the map shows under the hitch's blackout");
        Assert.True(g.RunUntil(() => !c.black_pnl!.ActiveSelf, 3), "the hitch's blackout never lifted");
        // The map needs one more frame after the blackout lifts before it shows again.
        g.Frame();
        Assert.True(map.Showing, "no map once the cultivator is on");
        Assert.Equal("Worked 0 %", g.TextOf("Minimap Line"));

        // Up the first column: its ten strips turn dark, the rest stay light, the share reads 10 of 80.
        var block = level.Blocks[0];
        // Half a strip's width in from the corner is the centre line of the first column.
        var x = level.World(block.Corner).X + level.StripWidth / 2;
        // The aim lies 6 m past the column's end because the implement trails the tractor and must
        // clear the last strip too.
        var beyond = level.World(block.Corner).Z + block.Along * FieldLevels.StripLength + 6f;
        Assert.True(bot.Through(tractor, new Vector2(x, beyond), 2f, 60), "the tractor never drove the column");
        bot.Release();
        g.Frame();
        // The divisor is a float, as whole-number division would give 0; 10 / 80f is 0.125, put
        // into words by the game's own PercentLabel.
        Assert.Equal("Worked " + ProgressLoader.PercentLabel(block.Along / 80f), g.TextOf("Minimap Line"));
        for (var j = 0; j < block.Along; j++) Assert.Equal(CoverageMap.Worked, CellOf(g, j).Color);
        // Strips are numbered up a column before the next one starts, so index Along is the first
        // strip of the second column and must still be light.
        Assert.Equal(CoverageMap.Unworked, CellOf(g, block.Along).Color);
        var marked = map.Marked;
        Assert.NotNull(marked);
        // An enabled collider marks a strip still to work; working it switches the collider off.
        Assert.True(marked!.GetComponent<BoxCollider>()!.Enabled, "the marked strip is already worked");

        g.Click("Pause");
        g.Frame();
        Assert.False(map.Showing, "the map shows over the pause panel");
        g.Click("Pause Resume");
        g.Frame();
        Assert.True(map.Showing, "the map did not come back after the pause");
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void The_sowing_run_has_a_map_with_no_strips_and_no_worked_line()
    {
        var (g, c, map) = Open(5);
        using var _ = g;
        FieldPlay.Board(g, c);
        g.RunFrames(10);
        // The corner map and its strips are separate components, so the map can show while
        // CoverageMap does not.
        Assert.True(g.Scene.FindFirst<Minimap>()!.Showing, "no corner map on the sowing run");
        Assert.False(map.Showing);
        Assert.Empty(map.Cells);
        Assert.Equal("", g.TextOf("Minimap Line"));
    }

    /// <summary>
    /// Out of 80 strips, 1 is 1.25 %, 40 is 50 %, 51 is 63.75 % and 78 is 97.5 %, so the rows cover
    /// rounding down, an exact share, rounding up and a half.
    /// </summary>
    [Theory]
    [InlineData(1, "Worked 1 %")]
    [InlineData(40, "Worked 50 %")]
    [InlineData(51, "Worked 64 %")]
    [InlineData(78, "Worked 98 %")]
    public void The_harvest_map_counts_the_strips_the_header_cuts(int strips, string shown)
    {
        var (g, c, map) = Open(GameManageFiledDP.HarvestLevel);
        using var _ = g;
        g.RunFrames(5);
        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => map.Showing, 25), "the map never showed aboard the harvester");
        var header = c.Harverster!.GetComponentInChildren<MaterialChanger>()!;
        var field = StripsOf(c, GameManageFiledDP.HarvestLevel);
        // Calling the trigger directly, without driving, works exactly the number of strips the
        // row asks for.
        for (var i = 0; i < strips; i++) header.OnTriggerEnter(field.GetChild(i).GameObject.GetComponent<Collider>()!);
        header.OnTriggerEnter(field.GetChild(0).GameObject.GetComponent<Collider>()!); // driven over again: no change
        g.Frame();
        Assert.Equal(shown, g.TextOf("Minimap Line"));
        Assert.Equal(CoverageMap.Worked, CellOf(g, strips - 1).Color);
        // The largest row is 78, so this index still falls on an existing cell.
        Assert.Equal(CoverageMap.Unworked, CellOf(g, strips).Color);

        // Working the marked strip moves the mark on to a strip still to work.
        var marked = map.Marked!;
        Assert.True(marked.GetComponent<BoxCollider>()!.Enabled, "the marked strip is already worked");
        // The marked strip is held in a local before it is cut, because map.Marked moves on with
        // the next frame.
        header.OnTriggerEnter(marked.GetComponent<Collider>()!);
        g.Frame();
        Assert.NotSame(marked, map.Marked);
        Assert.True(map.Marked!.GetComponent<BoxCollider>()!.Enabled, "the mark moved to a worked strip");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_field_fits_the_map_from_its_middle_north_up_one_cell_a_strip(int level)
    {
        var (g, c, map) = Open(level);
        using var _ = g;
        g.RunFrames(2);
        var minimap = g.Scene.FindFirst<Minimap>()!;
        var field = StripsOf(c, level);
        // The extremes start the wrong way round so that the first strip replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < field.ChildCount; i++)
        {
            var p = field.GetChild(i).Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }

        // Seen from the middle of the field, north-up, every cell lies inside the window, apart from the others and big enough to see.
        var middle = (min + max) / 2;
        // The scale is the live map's but the centre is the field's middle, so the result does not
        // depend on where the player stands.
        var view = new MinimapView(middle, minimap.Scale, 0f, false);
        var half = minimap.WindowSize / 2;
        var boxes = new List<UiBox>();
        for (var i = 0; i < field.ChildCount; i++)
        {
            var p = field.GetChild(i).Position;
            var at = view.ToMap(p.X, p.Z);
            var r = CellOf(g, i).GameObject.GetComponent<UiRect>()!;
            // The difference of the offsets is the cell's size only while its two anchors
            // coincide.
            var size = r.OffsetMax - r.OffsetMin;
            // ToMap gives the cell's centre and UiBox takes a corner, hence the half sizes taken
            // off.
            var b = new UiBox(at.X - size.X / 2, at.Y - size.Y / 2, size.X, size.Y);
            // Map positions count from the window's centre, so the limits are plus and minus half
            // the window.
            Assert.True(b.X >= -half.X && b.Right <= half.X && b.Y >= -half.Y && b.Bottom <= half.Y, $"cell {i + 1} at {b} is outside the map's window of {minimap.WindowSize}");
            Assert.True(b.W >= 3 && b.H >= 3, $"cell {i + 1} is too small to see: {b}");
            boxes.Add(b);
        }

        Assert.Equal(MaterialChanger.StripsPerField, boxes.Count);
        Assert.Equal(boxes.Count, map.Cells.Count);
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"cells {i + 1} and {j + 1} overlap");
        }

        // North up: the strip further along +z sits higher on the map, the one further east sits to the right.
        Assert.True(field.GetChild(1).Position.Z > field.GetChild(0).Position.Z && boxes[1].Y < boxes[0].Y, "the map is not north-up");
        // The easternmost strip is looked up by position, as child order says nothing certain
        // about x.
        var east = Enumerable.Range(0, field.ChildCount).MaxBy(i => field.GetChild(i).Position.X);
        Assert.True(boxes[east].X > boxes[0].X, "the map is mirrored");
    }

    /// <summary>The harvest level at <paramref name="screen"/> in <paramref name="mode"/>, the farmer aboard and the map showing.</summary>
    private static (HeadlessGame G, GameManageFiledDP C, CoverageMap Map) Working(Vector2 screen, ControlMode mode = ControlMode.TouchButtons)
    {
        // The control mode is saved through the seed so that the level finds it when it opens.
        var (g, lc) = ControllerCase.Field.Open(GameManageFiledDP.HarvestLevel, seed: s => PlayerChoices.RememberControl(s, mode));
        g.Input.ScreenSize = screen;
        // A frame runs after the screen size changes, before anything is clicked.
        g.Frame();
        var map = g.Scene.FindFirst<CoverageMap>()!;
        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => map.Showing, 25), "the map never showed aboard the harvester");
        g.RunFrames(3);
        return (g, (GameManageFiledDP)lc, map);
    }

    public static TheoryData<int, int, ControlMode> Screens()
    {
        var data = new TheoryData<int, int, ControlMode>();
        foreach (var (w, h) in new[] { (1280, 720), (800, 600) })
        {
            // Modes come from the enum itself, so a newly added one is tested on both screen sizes
            // without a change here.
            foreach (var mode in Enum.GetValues<ControlMode>()) data.Add(w, h, mode);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_map_covers_no_control_label_or_bar_of_the_driving_screen(int width, int height, ControlMode mode)
    {
        var (g, _, _) = Working(new Vector2(width, height), mode);
        using var __ = g;
        var map = g.Find("Minimap").GetComponent<UiRect>()!.ScreenBox;
        Assert.True(map.X >= 0 && map.Y >= 0 && map.Right <= width && map.Bottom <= height, $"the map {map} runs off the {width}x{height} screen");
        // Guards against an empty pass: if the filters below skipped everything, no overlap would
        // ever have been tested.
        var checkedAny = false;
        foreach (var root in new[] { g.Find("HUD"), g.Find("Drive Controls"), g.Find("On Foot") })
        {
            foreach (var r in root.GetComponentsInChildren<UiRect>())
            {
                var o = r.GameObject;
                // Differing anchors mean a rectangle stretched with its parent, such as a
                // full-screen container, whose box would overlap the map without covering
                // anything. The map's own parts and the target marker are left out as well.
                if (!o.ActiveInHierarchy || r.AnchorMin != r.AnchorMax || Under(o, "Minimap") || Under(o, "Target Marker")) continue;
                // Only what draws something counts: an image, or a label with text. The pattern
                // also rejects an object with no label at all.
                if (o.GetComponent<Image>() is null && o.GetComponent<Label>() is not { Text.Length: > 0 }) continue;
                checkedAny = true;
                Assert.False(Overlap(map, r.ScreenBox), $"the map {map} covers '{o.Name}' at {r.ScreenBox}");
            }
        }

        Assert.True(checkedAny, "no control was showing to check against");
    }

    private static bool Under(GameObject o, string name)
    {
        // The walk starts at the object itself, so "Minimap" counts as under "Minimap", and ends
        // at the root, whose parent is null.
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == name) return true;
        }

        return false;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: a right edge at 10
    /// against a left edge at 10 gives false.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
