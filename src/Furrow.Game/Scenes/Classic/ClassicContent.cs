using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Cargo.World;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// Builds one Classic Farm level's content from its errand: its start marks, its route, its dangers,
/// its finish, and by errand the trolley's stand with the load's pick-up and drop, the plot's strips or
/// the pieces to gather. The content and its mission objects are listed on the level's parts.
/// </summary>
public static class ClassicContent
{
    /// <summary>How big a pick-up or drop volume is, metres: wide enough that a tractor with a trolley meets it without circling round it.</summary>
    public static readonly Vector2 SpotSize = new(12f, 12f);

    /// <summary>How far to the side of a pick-up or drop its load stands, metres.</summary>
    public const float StandAside = 7f;

    /// <summary>How big the trigger of a piece to gather is, metres.</summary>
    public static readonly Vector2 PieceSize = new(3f, 3f);

    /// <summary>What a level's content is built with: the scene's shared objects.</summary>
    public sealed record Shared(GameManagertracOld Level, ClassicRun Run, Trailer Trolley, Trailer Tank, List<FinishArrival> Arrivals);

    /// <summary>Builds level <paramref name="index"/>'s content, switched off, and returns it.</summary>
    public static GameObject Build(Scene scene, Shared shared, int index)
    {
        var e = ClassicErrands.All[index];
        var c = shared.Level;
        var content = scene.Create($"Classic Level {index + 1}");
        var parts = content.AddComponent(new ClassicLevelParts());
        var start = LevelStarts.Place(scene, content, ClassicErrand.World(e.Start), e.Heading, ClassicErrand.World(e.FarmerStart));
        c.VehiclePosition.Add(start.Tractor);
        c.FarmerPosition.Add(start.Farmer);

        if (e.Work is ClassicWork.Drive or ClassicWork.Haul && e.Route.Length > 0)
        {
            var holder = scene.Create("Checkpoints", content);
            var from = e.Work == ClassicWork.Haul ? e.PickUp : e.Start;
            var points = e.Route.Append(e.Work == ClassicWork.Haul ? e.Drop : e.Finish).Select(ClassicErrand.World).ToArray();
            parts.Route = RouteMarkers.Build(scene, holder, content, index, ClassicErrand.World(from), points, _ => RouteDress.Plain, StoreKeys.LevelNo);
            parts.Checkpoints = holder;
        }

        foreach (var fail in e.Fails)
            FailZoneLooks.Marking(FailVolumes.Build(scene, content, "Fail " + fail.Kind, ClassicErrand.World(fail.Center), fail.Size, fail.Heading, fail.Cause), fail);

        var finish = LevelFinish.Build(scene, content, ClassicErrand.World(e.Finish));
        parts.Finish.AddRange([finish.Volume, finish.Celebration, finish.Flag]);
        parts.Flag = finish.Flag;
        foreach (var arrival in shared.Arrivals)
        {
            arrival.Flags.Add(finish.Flag);
            arrival.Bursts.Add(finish.Burst);
        }

        switch (e.Work)
        {
            case ClassicWork.Haul:
                Haul(scene, shared, content, parts, e, index);
                break;
            case ClassicWork.Strips:
                parts.Work = scene.Create("Strips", content);
                var k = 0;
                foreach (var centre in e.StripCentres())
                    FieldStrips.Strip(parts.Work, "Strip " + ++k, ClassicErrand.World(centre), FieldLevels.CultivatorWidth, FieldGrounds.Soil).AddComponent(new ClassicWorkPiece { Strip = true });
                break;
            case ClassicWork.Gather:
                parts.Work = scene.Create("Pieces", content);
                for (var i = 0; i < e.Pieces.Length; i++) Piece(parts.Work, e, i);
                break;
        }

        content.SetActive(false);
        return content;
    }

    /// <summary>The haul's trolley stand, the hitched pose, the load at its pick-up, and the drop.</summary>
    private static void Haul(Scene scene, Shared shared, GameObject content, ClassicLevelParts parts, ClassicErrand e, int index)
    {
        var c = shared.Level;
        c.trolleyPosition.Add(Markers.Place(scene, content, "Trolley Stand", ClassicErrand.World(e.Trolley), e.TrolleyHeading));
        parts.Towed = e.Load == ClassicLoad.Water ? shared.Tank : shared.Trolley;
        parts.HitchedPose = Markers.Place(scene, content, "Hitched Pose", ClassicErrand.World(e.HitchedAt), e.TrolleyHeading);

        var before = e.Route.Length > 0 ? e.Route[^1] : e.PickUp;
        parts.PickUp = Spot(scene, shared.Run, content, "Pick-up", e.PickUp, false);
        var pickStand = Stand(scene, content, "Pick-up Stand", e.PickUp, e.HitchedAt);
        parts.Drop = Spot(scene, shared.Run, content, "Drop", e.Drop, true);
        parts.DropStand = Stand(scene, content, "Drop Stand", e.Drop, before);

        // The loads the controller switches on itself stand ready; the others belong to the level.
        var load = NamedLoad(c, index) ?? scene.Create("Load", content);
        load.Transform.Position = pickStand.Transform.Position;
        load.Transform.Rotation = pickStand.Transform.Rotation;
        ClassicLoadModels.Build(load, e.Load, index);
        parts.Load = load;
    }

    /// <summary>The controller's own object for level <paramref name="index"/>'s load, made here; null where the level brings its own.</summary>
    private static GameObject? NamedLoad(GameManagertracOld c, int index)
    {
        GameObject Make(string name)
        {
            var o = c.Scene.Create(name);
            o.SetActive(false);
            return o;
        }

        return index switch
        {
            5 => c.animals = Make("Goats"),
            9 => c.fertilizers = Make("Fertiliser"),
            12 => c.Wood = Make("Wood"),
            14 => c.gandum = Make("Wheat"),
            15 => c.straw = Make("Straw"),
            18 => c.Mango = Make("Mangoes"),
            19 => c.StrawBale = Make("Straw Bale"),
            _ => null,
        };
    }

    /// <summary>A pick-up or drop volume at <paramref name="at"/>, with its pad and pointer.</summary>
    private static GameObject Spot(Scene scene, ClassicRun run, GameObject content, string name, Vector2 at, bool drop)
    {
        var spot = Markers.Place(scene, content, name, ClassicErrand.World(at), 0);
        spot.AddComponent(new BoxCollider { size = SpotSize, isTrigger = true });
        spot.AddComponent(new ClassicLoadSpot { Run = run, Drop = drop });
        ModelKit.Part(spot, "Pad", Furrow.Engine.Rendering.Primitives.Cylinder(28), drop ? Palette.Lime : Palette.Wheat, new(0, 0.04f, 0), new(SpotSize.X, 0.05f, SpotSize.Y));
        Markers.Pointer(spot, name + " Hand", 3.6f);
        return spot;
    }

    /// <summary>Where a load stands beside <paramref name="at"/>, to the right of the way it is come to from <paramref name="from"/>, facing along it.</summary>
    private static GameObject Stand(Scene scene, GameObject content, string name, Vector2 at, Vector2 from)
    {
        var along = Vector2.Normalize(at - from + new Vector2(1e-4f, 0));
        var right = new Vector2(along.Y, -along.X);
        return Markers.Place(scene, content, name, ClassicErrand.World(at + right * StandAside), Markers.Heading(new Vector3(along.X, 0, along.Y)));
    }

    /// <summary>Piece <paramref name="i"/> of a gathering errand: its model and the trigger the tractor drives into.</summary>
    private static void Piece(GameObject holder, ClassicErrand e, int i)
    {
        var piece = holder.Scene.Create("Piece " + (i + 1), holder);
        piece.Transform.Position = ClassicErrand.World(e.Pieces[i]);
        piece.Transform.EulerAngles = new Vector3(0, i * 47 % 360, 0);
        piece.AddComponent(new BoxCollider { size = PieceSize, isTrigger = true });
        piece.AddComponent(new ClassicWorkPiece());
        ClassicLoadModels.Build(piece, e.Load, i);
    }
}
