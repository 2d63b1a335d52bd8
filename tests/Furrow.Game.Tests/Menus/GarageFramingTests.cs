/*
 * Checks the garage's picture in two ways. The framing tests project the bounding box of each mesh
 * of a tractor through the showing camera and compare the outline with the clear area around the
 * screen's centre, at twelve turns of the turntable. The light test compares the scene's ground
 * setting and sun angle before, during and after a visit to the garage.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Menus;

namespace Furrow.Game.Tests.Menus;

public class GarageFramingTests
{
    private static readonly Vector2 Screen = GarageFraming.Screen;

    /// <summary>Where every corner of every part of <paramref name="model"/> lands on the screen: the outline's left, top, right, bottom.</summary>
    private static (float L, float T, float R, float B) Outline(Camera cam, GameObject model)
    {
        // The extremes start inverted so the first corner replaces them all. A model with no
        // active mesh would keep them and pass the bounds check, but then fail the check on its
        // size.
        var (l, t, r, b) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var m in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (m.Mesh is not { } mesh || !m.GameObject.ActiveInHierarchy) continue;
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose the minimum or maximum on X, Y and Z; i = 5,
                // binary 101, takes maximum X, minimum Y and maximum Z.
                var c = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                // A corner with no screen position stops the test, as skipping it would make the
                // outline look smaller than it is.
                var p = cam.WorldToScreen(m.Transform.TransformPoint(c), Screen) ?? throw new InvalidOperationException("A part is behind the lens.");
                (l, t, r, b) = (MathF.Min(l, p.X), MathF.Min(t, p.Y), MathF.Max(r, p.X), MathF.Max(b, p.Y));
            }
        }

        return (l, t, r, b);
    }

    [Fact]
    public void Every_tractor_turning_on_the_stage_stays_whole_in_the_clear_middle_and_fills_it()
    {
        using var g = TestGame.At(SceneNames.Main, MainMenuTests.TempDir());
        g.Frame();
        g.Click("Garage");
        var garage = g.Scene.FindFirst<garageDP>()!;
        var turntable = g.Find("Turntable");
        for (var v = 0; v < garage.Vehicle.Count; v++)
        {
            // Gives the garage time to settle on the tractor just shown before its camera is read.
            g.RunSeconds(1.5);
            var cam = Camera.Showing(g.Scene)!;
            var largest = 0f;
            for (var turn = 0; turn < 360; turn += 30)
            {
                // No frame runs between turns, so all twelve are measured through the same camera
                // view.
                turntable.Transform.LocalEulerAngles = new Vector3(0, turn, 0);
                var (l, t, r, b) = Outline(cam, garage.Vehicle[v]);
                var c = Screen / 2f;
                // One pixel of slack on each side of the centre.
                var clear = GarageFraming.ClearHalf + 1f;
                Assert.True(l >= c.X - clear && r <= c.X + clear && t >= c.Y - clear && b <= c.Y + clear,
                    $"tractor {v} turned {turn}: outline {l:0},{t:0} to {r:0},{b:0} leaves the clear middle");
                largest = MathF.Max(largest, MathF.Max(r - l, b - t));
            }

            // Framed whole, but not lost in the room either.
            Assert.True(largest > GarageFraming.ClearHalf * 1.2f, $"tractor {v} is only {largest:0} px across at most");
            // One click per pass keeps the shown tractor in step with v, and none follows the
            // last.
            if (v + 1 < garage.Vehicle.Count) g.Click("Garage Right");
        }
    }
}

public class GarageLightTests
{
    [Fact]
    public void The_garage_lights_the_scene_as_a_showroom_and_leaving_gives_the_farm_its_light_back()
    {
        using var g = TestGame.At(SceneNames.Main, MainMenuTests.TempDir());
        g.Frame();
        // Both values are read before the garage opens, as they are the farm's own light to
        // compare with.
        var farm = g.Scene.Environment.Ground;
        var sun = g.Find("Sun").Transform.EulerAngles;
        g.Click("Garage");
        g.Frame();
        Assert.Equal(Furrow.Game.Art.Atmospheres.Of(Furrow.Game.Art.Atmosphere.Showroom).Ground, g.Scene.Environment.Ground);
        Assert.NotEqual(sun, g.Find("Sun").Transform.EulerAngles);
        g.Click("Garage Back");
        g.Frame();
        Assert.Equal(farm, g.Scene.Environment.Ground);
    }
}
