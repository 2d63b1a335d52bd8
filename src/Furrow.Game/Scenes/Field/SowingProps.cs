using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// The sowing run's props, beside the lane from the start to the finish. The gate across the lane just
/// past the work volume closes the run until the work starts. Right of the lane, beside the gate, the
/// seed rig stands parked at its plot's headland; once the work starts it is swapped for the rig at
/// work (hitched to its tractor, lowered, sowing), with the rows it has sown showing behind it. The
/// fertiliser spreader stands below it, sprinklers along the lane above it, a tractor with its
/// cultivator at the head of a cultivated plot beyond them and a harvester in a wheat patch at the
/// far end: all still
/// until the work starts, when the five animators set them going together and the watered and dressed
/// ground shows.
/// </summary>
public static class SowingProps
{
    /// <summary>The props and their five animators, in the order the vehicle script names them: tines, drill, water, fertiliser, reel.</summary>
    public sealed record Parts(GameObject Gate, GameObject Idle, GameObject Working, GameObject Rig, GameObject Things, Animator[] Animators);

    private static readonly Vector2 RigAt = new(13f, 44f);

    /// <summary>Builds the props of sowing level <paramref name="level"/> under its <paramref name="content"/>.</summary>
    public static Parts Build(Scene scene, GameObject content, FieldLevel level)
    {
        var site = scene.Create("Sowing Props", content);
        site.Transform.Position = level.World(Vector2.Zero);
        var animators = new[] { "Tines", "Drill", "Water", "Fertiliser", "Reel" }.Select(n => scene.Create(n, site).AddComponent(new Animator { Enabled = false })).ToArray();
        var (gap, drill, water, khad, reel) = (animators[0], animators[1], animators[2], animators[3], animators[4]);

        var gate = SowingMachines.Gate(site, "Ending Cube", level.WorkVolume + new Vector2(0, 6f), 11f);
        var idle = SowingMachines.SeedDrill(site, "Seed Drill Idle", RigAt, 0, working: false, null);
        var working = scene.Create("Seed Drill Working", site);
        SowingMachines.SeedDrill(working, "Seed Drill", RigAt, 0, working: true, drill);
        Tractor(working, RigAt + new Vector2(0, 4.2f), 0);
        working.SetActive(false);

        // The rig being shown: the rows it has sown behind it, fresh soil with the first green.
        var rig = scene.Create("Sown Rows", site);
        for (var i = 0; i < 6; i++)
        {
            var x = RigAt.X - 1.25f + i * 0.5f;
            SceneryKit.Flat(rig, "Sown Row", WorldPalette.SoilDark, new Vector2(x, RigAt.Y - 9f), 0.03f, new Vector2(0.28f, 16f));
            SceneryKit.Flat(rig, "Shoots", WorldPalette.CropGreen, new Vector2(x, RigAt.Y - 11f), 0.04f, new Vector2(0.06f, 12f));
        }

        rig.SetActive(false);

        var cultivator = Tractor(site, new Vector2(22f, 72f), 0);
        CultivatorModel.Build(WorkMotion.Empty(cultivator, "Cultivator", new Vector3(0, 0, -3.4f)), FieldLevels.CultivatorWidth, gap, null);
        SceneryKit.Flat(site, "Cultivated Plot", WorldPalette.Ploughed, new Vector2(22f, 60f), 0.02f, new Vector2(6f, 18f));

        Vector2[] sprinklers = [new(11f, 58f), new(11f, 72f), new(11f, 86f)];
        foreach (var at in sprinklers) SowingMachines.Sprinkler(site, at, water);
        SceneryKit.Flat(site, "Irrigation Pipe", WorldPalette.Iron, new Vector2(11f, 72f), 0.06f, new Vector2(0.14f, 30f));
        SowingMachines.Spreader(site, new Vector2(21f, 32f), 0, khad);

        SceneryKit.Flat(site, "Wheat Patch", WorldPalette.CropGold, new Vector2(17f, 106f), 0.02f, new Vector2(10f, 14f));
        var harvester = HarvesterModel.Build(scene, "Working Harvester", TractorCatalogue.Harvester.Look, site);
        harvester.Transform.LocalPosition = new Vector3(17f, 0, 96f);
        HarvesterMotion.Add(harvester, reel, null);

        // What the work leaves: wet ground round the sprinklers and khad scattered round the spreader.
        var things = scene.Create("Sowing Things", site);
        foreach (var at in sprinklers)
        {
            SceneryKit.Disc(things, "Wet Ground", WorldPalette.Mud, at, 0.035f, new Vector2(9f, 9f), 0, 20);
            // Wheels through it splash and churn: the square inside the wet disc is mud.
            SceneryKit.Node(things, "Mud", at).AddComponent(new Driving.SoilPatch { size = new Vector2(6.4f, 6.4f), surface = Driving.DustSurface.Mud });
        }

        SceneryKit.Disc(things, "Scattered Khad", WorldPalette.Granule.Shade(0.9f), new Vector2(21f, 32f), 0.03f, new Vector2(7f, 7f), 0, 20);
        things.SetActive(false);
        return new Parts(gate, idle, working, rig, things, animators);
    }

    private static GameObject Tractor(GameObject parent, Vector2 p, float heading)
    {
        var t = TractorModel.Build(parent.Scene, "Tractor", TractorCatalogue.Garage[0].Look, parent);
        t.Transform.LocalPosition = SceneryKit.At(p);
        t.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        return t;
    }
}
