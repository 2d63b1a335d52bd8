/*
 * Measures the load models by their world-space boxes. Two tests build only the models they need
 * in a one-scene game from Built, and the third opens the preview scene and checks the same loads
 * where they are laid out. WorldBounds turns an object and its children into one box, and the
 * assertions compare such boxes with fixed limits or with each other. Names such as "Load Water"
 * or "Hatch collar" are how the tests find the parts, so renaming a model's objects breaks them.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Scenes;
using Furrow.Game.Scenes.Classic;

namespace Furrow.Game.Tests.Classic;

/// <summary>The Classic Farm's loads as models: each fits a trolley's bed, and the tank trailer's water sits inside its tank.</summary>
public class ClassicLoadModelTests
{
    public static TheoryData<ClassicLoad, int> LoadsAndSeeds()
    {
        var data = new TheoryData<ClassicLoad, int>();
        // The loads come from the enum, so a new one is tested without touching this list; None
        // has no model to build.
        foreach (var load in Enum.GetValues<ClassicLoad>().Where(l => l != ClassicLoad.None))
            foreach (var seed in new[] { 0, 1, 2 })
                data.Add(load, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(LoadsAndSeeds))]
    public void Each_load_stands_on_its_bottom_centre_inside_the_bed_and_under_the_height(ClassicLoad load, int seed)
    {
        using var g = Built(s => ClassicLoadModels.Build(s.Create("Ground"), load, seed));
        var model = g.Find("Load " + load);
        Assert.NotEmpty(model.GetComponentsInChildren<MeshRenderer>());
        var (min, max) = WorldBounds(model);
        // Footprint is a flat size: its X is the width across, and its Y is the length, compared
        // with world Z below.
        var half = ClassicLoadModels.Footprint / 2;
        // Heights are compared with zero, so the load has to be built at ground level; it may sink
        // 5 mm or float up to 5 cm.
        Assert.True(min.Y > -0.005f && min.Y < 0.05f, $"{load}: its bottom is at {min.Y:F3} m, not on the ground");
        Assert.True(max.Y <= ClassicLoadModels.MaxHeight, $"{load}: {max.Y:F2} m tall");
        // Takes the farther reach from the centre line. A load from -0.8 to 0.6 counts as 0.8, so
        // one standing off centre can fail even when its whole width would fit.
        Assert.True(MathF.Max(-min.X, max.X) <= half.X, $"{load}: reaches {min.X:F2}..{max.X:F2} m across");
        Assert.True(MathF.Max(-min.Z, max.Z) <= half.Y, $"{load}: reaches {min.Z:F2}..{max.Z:F2} m along");
    }

    [Fact]
    public void The_tank_trailer_hitches_as_the_trolley_does_and_its_water_is_seen_only_inside_the_tank()
    {
        // Declared out here because the build callback assigns them and the assertions need them
        // afterwards.
        Trailer? tank = null, trolley = null;
        using var g = Built(s =>
        {
            tank = WaterTankRig.Build(s, "Tank Trailer");
            trolley = TractorRig.Trolley(s, "Trolley");
            ClassicLoadModels.Build(s.Create("Tubewell"), ClassicLoad.Water);
        });
        Assert.Equal(trolley!.drawbar, tank!.drawbar);
        g.Frame();
        var water = g.Find("Load " + ClassicLoad.Water);
        Assert.All(water.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.GameObject.ActiveInHierarchy, $"the water's {r.GameObject.Name} shows at the tubewell"));

        // Filled as a haul fills it: the water moved to where it rides on the tank.
        water.Transform.SetParent(ClassicRun.Bed(tank.GameObject).Transform);
        // Set after the parenting, because a local position is relative to the parent: zero puts
        // the water at the tank's own mount, wherever it stood before.
        water.Transform.LocalPosition = Vector3.Zero;
        g.Frame();
        Assert.All(water.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.GameObject.ActiveInHierarchy, $"the water's {r.GameObject.Name} is hidden in the tank"));
        var shell = WorldBounds(g.Find("Tank"));
        var (lo, hi) = WorldBounds(g.Find("Water body"));
        // Strict on all six sides, so water merely touching the shell's outer box fails too.
        Assert.True(lo.X > shell.Min.X && hi.X < shell.Max.X && lo.Y > shell.Min.Y && hi.Y < shell.Max.Y && lo.Z > shell.Min.Z && hi.Z < shell.Max.Z,
            $"the water ({lo}..{hi}) pokes out of the tank ({shell.Min}..{shell.Max})");

        // Its surface shows in the open hatch: just over the collar's dark opening, inside its rim.
        var surface = WorldBounds(g.Find("Water surface"));
        var opening = WorldBounds(g.Find("Hatch opening"));
        var collar = WorldBounds(g.Find("Hatch collar"));
        // Going up, the order is the opening's top, then the surface, whose top may stand at most
        // 3 cm above the collar.
        Assert.True(surface.Min.Y > opening.Max.Y && surface.Max.Y < collar.Max.Y + 0.03f, "the water's surface is not just over the hatch's opening");
        Assert.True(surface.Min.X > collar.Min.X && surface.Max.X < collar.Max.X && surface.Min.Z > collar.Min.Z && surface.Max.Z < collar.Max.Z, "the water's surface spills past the hatch's collar");
    }

    [Fact]
    public void The_preview_shows_every_hauled_load_on_its_trolleys_bed_and_the_gathered_pieces_on_the_grass()
    {
        using var g = TestGame.At(ClassicLoadsPreviewScene.Name);
        g.RunFrames(3);
        // Two enum values are left out of the preview, so adding a load without showing it there
        // fails this count.
        Assert.Equal(Enum.GetValues<ClassicLoad>().Length - 2, ClassicLoadsPreviewScene.Hauled.Length + ClassicLoadsPreviewScene.Gathered.Length);
        foreach (var load in ClassicLoadsPreviewScene.Hauled)
        {
            var trolley = g.Find("Trolley " + load);
            var bed = WorldBounds(trolley.Transform.Find("Bed")!.GameObject);
            var (min, max) = WorldBounds(ClassicRun.Bed(trolley).Transform.Find("Load " + load)!.GameObject);
            // Both boxes are in world space, so where the trolley stands in the preview does not
            // matter; the load's bottom may be 5 cm off the bed's top.
            Assert.True(MathF.Abs(min.Y - bed.Max.Y) < 0.05f, $"{load} sits at {min.Y:F2} m, the bed's top is at {bed.Max.Y:F2} m");
            Assert.True(min.X >= bed.Min.X && max.X <= bed.Max.X && min.Z >= bed.Min.Z && max.Z <= bed.Max.Z, $"{load} hangs over the bed's edge");
        }

        foreach (var piece in ClassicLoadsPreviewScene.Gathered)
            Assert.InRange(WorldBounds(g.Find("Load " + piece)).Min.Y, -0.01f, 0.05f);
        Assert.True(g.Find("Water surface").ActiveInHierarchy, "the preview's tank is not shown full");
    }

    /// <summary>
    /// The catalogue holds just this scene, so no game level or menu is loaded. The caller owns the
    /// started game and disposes it.
    /// </summary>
    private static HeadlessGame Built(Action<Scene> build) =>
        new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Model", build))).Start();

    /// <summary>The world-space box round every mesh of <paramref name="root"/> and its children, shown or not.</summary>
    private static (Vector3 Min, Vector3 Max) WorldBounds(GameObject root)
    {
        // All eight corners are transformed before taking the extremes, since on a turned mesh the
        // lowest world corner need not be its local minimum.
        var corners = root.GetComponentsInChildren<MeshRenderer>()
            .SelectMany(r => Enumerable.Range(0, 8).Select(i => Vector3.Transform(Corner(r.Mesh!, i), r.Transform.LocalToWorld)))
            .ToList();
        // Aggregate has no seed here, so a root without any mesh throws instead of giving an empty
        // box.
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    /// <summary>
    /// Each bit of i picks an axis's low or high side: 5 is binary 101, giving the high X, low Y
    /// and high Z.
    /// </summary>
    private static Vector3 Corner(Mesh m, int i) =>
        new((i & 1) == 0 ? m.BoundsMin.X : m.BoundsMax.X, (i & 2) == 0 ? m.BoundsMin.Y : m.BoundsMax.Y, (i & 4) == 0 ? m.BoundsMin.Z : m.BoundsMax.Z);
}
