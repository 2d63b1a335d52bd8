using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Classic.World;

/// <summary>
/// The static world of the Classic Farm: one farm for all twenty errands, always there whichever
/// level is played. The ground is the map's meadow with a dirt track along every errand's line; the
/// farm is its buildings, pens, orchard, woodlot and country, each by its named place and all kept
/// off every errand's lane, plots, dangers and stopping points.
/// </summary>
public static class ClassicWorld
{
    /// <summary>How much room round a stopping point (a start, a pick-up, a finish) stays free of anything solid, half a side, metres.</summary>
    public const float StopHalf = 3f;

    /// <summary>How much room round a plot stays free of anything at all, metres.</summary>
    public const float PlotMargin = 2f;

    /// <summary>
    /// How much room round a plot stays free of anything solid: the headland a tractor turns on at
    /// the end of a pass (the biggest tractor swings some 12 m across, and the guide may lead it out
    /// along the column a turn's width past a strip).
    /// </summary>
    public const float Headland = 16f;

    /// <summary>How much room round the harvester's stands stays free, metres on every side.</summary>
    public const float StandMargin = 1f;

    /// <summary>The world kit's layout of every errand: its line from the start to the finish, kept clear along its lane.</summary>
    public static SiteLayout[] Layouts() => ClassicErrands.All
        .Select((e, i) => new SiteLayout(e.Name, Vector2.Zero, e.Lane(), [], [], ClassicErrands.LaneHalfWidth, 13000 + i * 31))
        .ToArray();

    /// <summary>Half the width of the way kept open from an errand's start straight to each of its dangers, metres.</summary>
    public const float StrayHalfWidth = 4f;

    /// <summary>
    /// The ways a careless driver strays: straight from an errand's start to the middle of each of its
    /// dangers. Nothing solid stands on them, so a danger is there to be driven into, as it should be.
    /// </summary>
    public static SiteLayout[] Strays() => ClassicErrands.All
        .SelectMany((e, i) => e.Fails.Select(f => new SiteLayout($"{e.Name} stray", Vector2.Zero, [e.Start, f.Center], [], [], StrayHalfWidth, 13500 + i)))
        .ToArray();

    /// <summary>
    /// The farm's no-go zones: every errand's fail zones, its plot grown by <see cref="PlotMargin"/>
    /// (and by its <see cref="Headland"/> for anything solid),
    /// the harvester's stands and a square round every stopping point of every errand.
    /// </summary>
    public static NoGoZone[] Zones()
    {
        var zones = Grounds().ToList();
        foreach (var e in ClassicErrands.All)
            zones.AddRange(Stops(e).Select(p => new NoGoZone(ZoneLook.CropField, p, new Vector2(2 * StopHalf))));
        foreach (var e in ClassicErrands.All)
        {
            if (e.PlotBounds is { } plot)
                zones.Add(new NoGoZone(ZoneLook.CropField, (plot.Min + plot.Max) / 2, plot.Max - plot.Min + new Vector2(2 * Headland)));
        }

        zones.AddRange(ClassicErrands.HarvesterStands.Select(s =>
            new NoGoZone(ZoneLook.CropField, s.At, new Vector2(3.5f + 2 * StandMargin, 7.5f + 2 * StandMargin), s.Heading)));
        return zones.ToArray();
    }

    /// <summary>The ground the errands' own content covers: every fail zone and every plot grown by <see cref="PlotMargin"/>. No track crosses it.</summary>
    public static IEnumerable<NoGoZone> Grounds()
    {
        foreach (var e in ClassicErrands.All)
        {
            foreach (var f in e.Fails) yield return new NoGoZone(LookOf(f.Kind), f.Center, f.Size, f.Heading);
            if (e.PlotBounds is { } plot)
                yield return new NoGoZone(ZoneLook.CropField, (plot.Min + plot.Max) / 2, plot.Max - plot.Min + new Vector2(2 * PlotMargin));
        }
    }

    /// <summary>Where an errand stops or puts something down: its starts, the trolley and its hitch, the pick-up and drop, the finish and the pieces.</summary>
    public static IEnumerable<Vector2> Stops(ClassicErrand e)
    {
        yield return e.Start;
        yield return e.FarmerStart;
        yield return e.Finish;
        if (e.Work == ClassicWork.Haul)
        {
            yield return e.Trolley;
            yield return e.HitchedAt;
            yield return e.PickUp;
            yield return e.Drop;
        }

        foreach (var p in e.Pieces) yield return p;
    }

    /// <summary>Builds the map's ground (the meadow, the country round the farm and the farm's tracks) as top-level objects, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> BuildGround(Scene scene)
    {
        var layouts = Layouts();
        foreach (var p in MapGround.BuildAround(scene, "Classic", layouts)) yield return p * 0.8f;
        var tracks = scene.Create("Classic tracks");
        var cuts = Grounds().ToArray();
        foreach (var p in ClassicTracks.Build(tracks, layouts, cuts)) yield return 0.8f + 0.05f * p;
        foreach (var p in StaticMerge.BakeInSteps(tracks)) yield return 0.85f + 0.15f * p;
        yield return 1f;
    }

    /// <summary>
    /// Builds the whole farm under <paramref name="root"/> (at the world's origin), yielding progress
    /// from 0 to 1: the farmyard's buildings, the pens and pastures, the orchard, woodlot and fields'
    /// edges, then the trees, hedges, fences and ponds between them. None of it moves, so it is baked.
    /// </summary>
    public static IEnumerable<float> BuildFarm(Scene scene, GameObject root)
    {
        var site = new ClassicSite(root);
        FarmyardScenery.Build(site);
        yield return 0.2f;
        foreach (var p in PastureScenery.Build(site)) yield return 0.2f + 0.1f * p;
        FieldsideScenery.Build(site);
        yield return 0.4f;
        foreach (var p in CountryScenery.Build(site)) yield return 0.4f + 0.25f * p;
        yield return 0.65f;
        foreach (var p in StaticMerge.BakeInSteps(root)) yield return 0.65f + 0.35f * p;
        yield return 1f;
    }

    private static ZoneLook LookOf(FailKind kind) => kind switch
    {
        FailKind.Pond => ZoneLook.Pond,
        FailKind.Ditch => ZoneLook.Ditch,
        _ => ZoneLook.CropField,
    };
}
