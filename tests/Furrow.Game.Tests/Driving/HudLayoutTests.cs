/*
 * Checks the cargo level's screen layout by comparing the screen boxes of its elements in a
 * running headless game. Open starts the first level with a chosen control setting, Controls
 * gathers what is showing at that moment, and CheckMarker steps the game frame by frame, testing
 * the target marker against that list. The marker test goes from walking to driving in three
 * camera views, and the other test compares three fixed elements pairwise.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Driving;

/// <summary>The cargo HUD as a player sees it: nothing lies on top of anything else.</summary>
public class HudLayoutTests
{
    private static (HeadlessGame G, GameManagecARGODP C) Open(int control)
    {
        var dir = Menus.MainMenuTests.TempDir();
        Menus.MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt("LevelNocargos", 0);
            s.SetInt("Control", control);
        });
        var g = TestGame.At(LevelScenes.Cargo, dir);
        g.Frame();
        return (g, g.Scene.FindFirst<GameManagecARGODP>()!);
    }

    /// <summary>
    /// Strict comparisons let boxes touch: one spanning 0 to 10 and another 10 to 20 share an edge
    /// but do not overlap.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>Every showing control, label and panel of the HUD, the driving controls and the on-foot controls, but the marker.</summary>
    private static List<(string Name, UiBox Box)> Controls(HeadlessGame g)
    {
        var marker = g.Find("Target Marker").Transform;
        var found = new List<(string, UiBox)>();
        foreach (var root in new[] { g.Find("HUD"), g.Find("Drive Controls"), g.Find("On Foot") })
        {
            foreach (var r in root.GetComponentsInChildren<UiRect>())
            {
                // Elements whose anchors differ stretch with their parent, so they are left out,
                // as are hidden ones, the marker and its direct children, which would otherwise
                // count as covering themselves.
                if (!r.GameObject.ActiveInHierarchy || r.AnchorMin != r.AnchorMax || r.Transform == marker || r.Transform.Parent == marker) continue;
                // Something must be there to cover: an image, or a label with text in it. A
                // missing label fails the pattern just as an empty one does.
                if (r.GameObject.GetComponent<Image>() is null && r.GameObject.GetComponent<Label>() is not { Text.Length: > 0 }) continue;
                found.Add((r.GameObject.Name, r.ScreenBox));
            }
        }

        return found;
    }

    /// <summary>
    /// Frames in which the marker is hidden pass without a check. The controls are gathered afresh
    /// for each frame checked, since they come and go as the game runs.
    /// </summary>
    private static void CheckMarker(HeadlessGame g, int frames, string stage)
    {
        var marker = g.Find("Target Marker");
        for (var i = 0; i < frames; i++)
        {
            g.Frame();
            if (!marker.ActiveInHierarchy) continue;
            var box = marker.GetComponent<UiRect>()!.ScreenBox;
            foreach (var (name, b) in Controls(g))
                Assert.False(Overlap(box, b), $"{stage}, frame {i}: the marker at {box} covers '{name}' at {b}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_target_marker_never_covers_a_control_the_clock_or_a_banner(int control)
    {
        var (g, c) = Open(control);
        using var _ = g;
        var farmer = c.farmer[0];
        g.Click("Walk To Tractor");
        CheckMarker(g, 60, "walking");
        // The marker is checked for the first 60 frames of the walk; the rest of the way to the
        // tractor is only waited out.
        Assert.True(g.RunUntil(() => !farmer.ActiveSelf, 25), "the farmer never boarded");

        // Circle on the spot so the trolley passes all round the screen, in each camera view.
        g.Input.KeyDown(Key.W);
        // Both keys stay down through the camera changes below, so the rig keeps circling until
        // ReleaseAll.
        g.Input.KeyDown(Key.A);
        CheckMarker(g, 360, "chase view");
        g.Tap(Key.C);
        CheckMarker(g, 240, "cabin view");
        g.Tap(Key.C);
        CheckMarker(g, 240, "top view");
        g.Input.ReleaseAll();
    }

    [Fact]
    public void The_level_name_the_instruction_and_the_clock_each_have_their_own_place()
    {
        var (g, _) = Open(0);
        using var __ = g;
        // Runs one more frame before the boxes are read.
        g.Frame();
        var name = g.Find("Info 1").GetComponent<UiRect>()!.ScreenBox;
        var instruction = g.Find("Objective Plate").GetComponent<UiRect>()!.ScreenBox;
        var clock = g.Find("Timer Pill").GetComponent<UiRect>()!.ScreenBox;
        Assert.False(Overlap(name, instruction), $"the level name {name} is under the instruction {instruction}");
        Assert.False(Overlap(name, clock), $"the level name {name} is under the clock {clock}");
        Assert.False(Overlap(instruction, clock));
    }
}
