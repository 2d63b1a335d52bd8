/*
 * Tests build the tubewell yard in a headless game and check it as it runs, without a window. Each
 * test that needs the scene calls `Open`, which registers a one-scene catalogue, starts it, runs
 * one frame and returns the game with the built parts; the test then switches pieces, advances
 * time or presses keys and reads the results back. Positions are mostly compared in the station's
 * local space, through its root transform, so the checks do not depend on where the level places
 * it. The lane test needs no game and works from the layout constants alone.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.Driving;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Scenes.Tractor.Stations;

namespace Furrow.Game.Tests.Tractor;

/// <summary>The tubewell as the player meets it: its story's pieces, the beds filling, the camera's view and the solid pump house.</summary>
public class TubewellStationTests
{
    private const string Name = "Tubewell Yard";
    /// <summary>
    /// `Single` throws unless exactly one level has the tubewell chore, and in a static initialiser
    /// that fails the whole class.
    /// </summary>
    private static readonly TractorLevel Level = TractorLevels.All.Single(l => l.Chore == TractorChore.Tubewell);

    /// <summary>The tubewell built where its level puts it, its first frame run; with a drivable tractor at a local pose when asked.</summary>
    private static (HeadlessGame G, TubewellStation.Parts T, GameObject? Tractor) Open(Vector2? tractorAt = null, float tractorHeading = 0)
    {
        // Filled in by the scene callback below, which runs when the scene loads, so both locals
        // are meaningful only after `Start`; the `parts!` at the end relies on that.
        TubewellStation.Parts? parts = null;
        GameObject? tractor = null;
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple(Name, scene =>
        {
            parts = TubewellStation.Build(scene, scene.Create("Level"), Level.World(Level.Station), Level.StationHeading);
            if (tractorAt is not { } p) return;
            tractor = TractorRig.Build(scene, "Tractor", 0).Root;
            var root = parts.Root.Transform;
            // The 2D pose is on the ground: its Y becomes local z. The heading is in degrees and
            // is applied inside the station's own rotation, so 90 means a quarter turn relative to
            // the station, not to the world.
            tractor.Transform.SetPositionAndRotation(root.TransformPoint(new Vector3(p.X, 0, p.Y)),
                root.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, tractorHeading * MathF.PI / 180f));
        }));
        var g = new HeadlessGame(catalogue, configure: FurrowGame.Configure).Start(Name);
        g.Frame();
        return (g, parts!, tractor);
    }

    /// <summary>
    /// Leaves out `Poli`, the one piece that shows from the start. The order matters, since the
    /// first test compares the names in sequence.
    /// </summary>
    private static GameObject[] Switched(TubewellStation.Parts t) =>
        [t.chotipoli, t.baripoli, t.Shafit, t.waterfall, t.waterfallN, t.watera1st, t.waterlast, .. t.Beds];

    [Fact]
    public void Before_the_pump_starts_only_the_idle_pulley_shows_and_every_piece_is_its_own_drawn_object_under_its_name()
    {
        var (g, t, _) = Open();
        // The caller owns the game `Open` returns. A deconstructed variable cannot be declared
        // with `using`, so a second name takes on the disposal.
        using var _g = g;
        Assert.Equal(["Poli", "chotipoli", "baripoli", "Shafit", "waterfall", "waterfallN", "watera1st", "waterlast", "Cube1", "cube2", "cube3", "cube4", "cube5"],
            [t.Poli.Name, .. Switched(t).Select(o => o.Name)]);
        Assert.True(t.Poli.ActiveSelf);
        Assert.All(Switched(t), o => Assert.False(o.ActiveSelf, o.Name + " shows before the pump starts"));
        Assert.False(t.WaterAnimation.Enabled);
        Assert.Equal("tweltriger", t.Trigger.Tag);
        // Each piece keeps its own meshes (none baked into the still scenery), so switching it shows or hides it.
        Assert.All([t.Poli, .. Switched(t)], o => Assert.Contains(o.GetComponentsInChildren<MeshRenderer>(), r => r.Enabled));
        t.Poli.SetActive(false);
        g.Frame();
        // `IsActiveAndEnabled` also takes in the object's active state, whereas `Enabled` above
        // held even for pieces that were switched off.
        Assert.DoesNotContain(t.Poli.GetComponentsInChildren<MeshRenderer>(), r => r.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_bed_switched_on_fills_with_water_over_a_second_or_so(int bed)
    {
        var (g, t, _) = Open();
        using var _g = g;
        // The water surface is the first child of the object carrying `WaterFill`; its world Y
        // scale is read as the depth.
        var surface = t.Beds[bed].GetComponentsInChildren<WaterFill>()[0].GameObject.Transform.GetChild(0);
        float Depth() => surface.LossyScale.Y;
        t.Beds[bed].SetActive(true);
        g.Frame();
        var start = Depth();
        g.RunSeconds(0.5);
        var half = Depth();
        g.RunSeconds(1.5);
        var full = Depth();
        // The limits are relative to the final depth: with 0.15 full, the bed must start below
        // 0.0225 and stand at no more than 0.135 after half a second.
        Assert.True(start < full * 0.15f, $"the bed is already {start / full:P0} full when the water arrives");
        Assert.InRange(half, start * 1.5f, full * 0.9f);
        Assert.Equal(0.15f, full, 0.01f);
        // Switched off and on again (a restarted chore), it fills from empty once more.
        t.Beds[bed].SetActive(false);
        g.Frame();
        t.Beds[bed].SetActive(true);
        g.Frame();
        Assert.True(Depth() < full * 0.15f);
    }

    [Fact]
    public void The_falling_water_moves_only_once_its_animation_is_switched_on_and_the_drive_turns_as_soon_as_it_shows()
    {
        var (g, t, _) = Open();
        using var _g = g;
        // Shows every piece but leaves `WaterAnimation` off, so the ripples must stay at exactly
        // zero while the belt and pulleys already move.
        foreach (var o in Switched(t)) o.SetActive(true);
        g.Frame();
        var ripples = t.waterfall.GetComponentsInChildren<PartScroll>().Single();
        var belt = t.Shafit.GetComponentsInChildren<PartScroll>();
        // Small pulley first, big one second; the speed comparison at the end indexes them in that
        // order.
        var pulleys = new[] { t.chotipoli, t.baripoli }.Select(p => p.GetComponentsInChildren<Spin>().Single()).ToArray();
        g.RunSeconds(0.5);
        Assert.Equal(0f, ripples.Offset);
        Assert.All(belt, b => Assert.NotEqual(0f, b.Offset));
        Assert.All(pulleys, p => Assert.NotEqual(0f, p.Angle));
        t.WaterAnimation.Enabled = true;
        g.RunSeconds(0.2);
        Assert.NotEqual(0f, ripples.Offset);
        // The small pulley turns faster than the big one, the belt driving both at one speed.
        Assert.True(pulleys[0].degreesPerSecond > 2 * pulleys[1].degreesPerSecond);
    }

    [Fact]
    public void The_pump_house_camera_frames_the_house_the_parked_tractor_the_falling_water_and_every_bed()
    {
        var (g, t, _) = Open();
        using var _g = g;
        // The test adds its own camera to the pose object, so it is the pose that is judged, at a
        // field of view of 50.
        var camera = t.CameraPose.AddComponent(new Camera { FieldOfView = 50 });
        var screen = new Vector2(1280, 720);
        // Centre and size are ground-plane vectors, so their Y components are local z.
        var (hc, hs) = PumpHouse.House;
        var must = new List<(string What, Vector3 Local)>
        {
            ("parked tractor", new(0, 2.7f, 2.5f)), ("parked tractor", new(1.2f, 0, -2.5f)),
            ("pump house", new(hc.X - hs.X / 2, 3.2f, hc.Y - hs.Y / 2)), ("pump house", new(hc.X + hs.X / 2, 0, hc.Y + hs.Y / 2)),
            ("outlet", PumpHouse.Outlet), ("tank", new(WaterPieces.Tank.Center.X, 0, WaterPieces.Tank.Center.Y)),
        };
        // Two ground points per bed, one at each end in x.
        for (var i = 0; i < WaterPieces.BedCount; i++)
            foreach (var x in new[] { WaterPieces.BedNear, WaterPieces.BedFar })
                must.Add(($"bed {i + 1}", new(x, 0, WaterPieces.BedZ(i) + 1.5f)));
        foreach (var (what, local) in must)
        {
            var p = camera.WorldToScreen(t.Root.Transform.TransformPoint(local), screen);
            // Keeps a margin of 20 pixels inside each edge of the 1280 by 720 screen.
            Assert.True(p is { X: > 20 and < 1260, Y: > 20 and < 700 }, $"the {what} at {local} is off the screen: {p}");
        }
    }

    /// <summary>
    /// One case per entry in `TractorLook.All`, so a tractor added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> GarageTractors() => [.. Enumerable.Range(0, TractorLook.All.Length)];

    [Theory]
    [MemberData(nameof(GarageTractors))]
    public void The_belt_meets_every_parked_tractor_at_its_side_clear_of_its_wheels(int tractor)
    {
        var (g, t, _) = Open();
        using var _g = g;
        var parked = TractorModel.Build(g.Scene, "Parked", TractorLook.All[tractor], t.Root);
        parked.Transform.Position = t.ParkPose.Transform.Position;
        parked.Transform.Rotation = t.ParkPose.Transform.Rotation;
        var r = PumpHouse.SmallPulleyDiameter / 2;
        // The pulley and the belt's run from it to the pump, as boxes in the tubewell's space (x, y, z min and max).
        var pulley = (Min: PumpHouse.TractorPulley - new Vector3(r, r, 0.13f), Max: PumpHouse.TractorPulley + new Vector3(r, r, 0.13f));
        // Stretches only the low X side to the pump pulley, so the box is valid while the pump
        // lies on the lower X side of the tractor pulley.
        var belt = (Min: pulley.Min with { X = PumpHouse.PumpPulley.X }, Max: pulley.Max);
        foreach (var tyre in parked.GetComponentsInChildren<MeshRenderer>().Where(m => m.GameObject.Name == "Tyre"))
        {
            // The tyre's own bounds, moved into the tubewell's space.
            var (m, min, max) = (tyre.Mesh!, new Vector3(float.MaxValue), new Vector3(float.MinValue));
            // Each bit of `k` picks min or max on one axis: 5 (binary 101) gives max X, min Y, max
            // Z. All eight corners are needed because rotation can make any of them the extreme.
            for (var k = 0; k < 8; k++)
            {
                var corner = new Vector3((k & 1) == 0 ? m.BoundsMin.X : m.BoundsMax.X, (k & 2) == 0 ? m.BoundsMin.Y : m.BoundsMax.Y, (k & 4) == 0 ? m.BoundsMin.Z : m.BoundsMax.Z);
                var at = t.Root.Transform.InverseTransformPoint(tyre.Transform.TransformPoint(corner));
                (min, max) = (Vector3.Min(min, at), Vector3.Max(max, at));
            }

            var box = (Min: min, Max: max);
            Assert.False(Overlap(pulley, box) || Overlap(belt, box), $"the belt runs through a wheel of the {TractorLook.All[tractor].Name}");
        }

        // Beside the tractor's body, out of it and close enough for its gear housing to reach in.
        var bonnet = parked.GetComponentsInChildren<MeshRenderer>().Single(m => m.GameObject.Name == "Bonnet").Transform;
        // The bonnet's edge facing the pulley: its centre less half its world X scale, which is
        // taken as its full width.
        var side = t.Root.Transform.InverseTransformPoint(bonnet.Position).X - bonnet.LossyScale.X / 2;
        // A negative gap would put the pulley inside the bonnet.
        Assert.InRange(side - pulley.Max.X, 0f, 0.45f);
    }

    /// <summary>
    /// Boxes overlap only if their ranges cross on all three axes; the strict comparisons let
    /// touching faces pass.
    /// </summary>
    private static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;

    [Fact]
    public void The_solid_parts_keep_off_the_tractors_way_in_and_its_parking_place()
    {
        // Spans x from -3.5 to 3.5, and z from 40 plus half the trigger size before the station's
        // origin to half the trigger size past it.
        var lane = (Center: new Vector2(0, -20), Size: new Vector2(7, 40 + TubewellStation.TriggerSize));
        // Two boxes are apart when, on either axis, twice the distance between centres reaches the
        // sum of their sizes: a box 4 wide centred at x = 6 gives 12 against 11 and is clear.
        // `Take(3)` makes the order of `Footprint` matter, here and in the driving test.
        foreach (var (c, s) in TubewellStation.Footprint.Take(3))
            Assert.True(MathF.Abs(c.X - lane.Center.X) * 2 >= s.X + lane.Size.X || MathF.Abs(c.Y - lane.Center.Y) * 2 >= s.Y + lane.Size.Y,
                $"the solid box at {c} stands in the tractor's way in");
    }

    /// <summary>
    /// x and z are in the station's space, and the heading is in degrees relative to it.
    /// </summary>
    [Theory]
    [InlineData(-10.2f, -12f, 0f)] // at the pump house's door wall, from the front
    [InlineData(-10.2f, 9f, 180f)] // at its back wall, from the beds' side
    [InlineData(2f, 3.5f, -90f)] // at the tank, from the parking place
    public void A_tractor_driven_at_the_tubewells_buildings_is_stopped_by_them(float x, float z, float heading)
    {
        var (g, t, tractor) = Open(new Vector2(x, z), heading);
        using var _g = g;
        var solids = TubewellStation.Footprint.Take(3).ToArray();
        // Tests the tractor's origin, not its outline, so a body touching a wall does not count as
        // inside.
        bool Inside()
        {
            var p = t.Root.Transform.InverseTransformPoint(tractor!.Transform.Position);
            return solids.Any(b => MathF.Abs(p.X - b.Center.X) < b.Size.X / 2 && MathF.Abs(p.Z - b.Center.Y) < b.Size.Y / 2);
        }

        var start = tractor!.Transform.Position;
        g.Input.KeyDown(Key.W);
        var through = g.RunUntil(Inside, 12);
        g.Input.KeyUp(Key.W);
        Assert.False(through, "the tractor drove into the tubewell's buildings");
        // Without this, a tractor that never moved would pass the check above.
        Assert.True(Vector3.Distance(start, tractor.Transform.Position) > 3f, "the tractor never got going");
    }
}
