/*
 * Builds the whole field mode as an iterator, so the caller can show loading progress between
 * steps. Shared parts come first: ground, controller, cameras, heads-up display, the last level's
 * finish and working props, the harvester, then the tractors with their mounted cultivators. A
 * loop over the levels then fills the controller's and helpers' lists, one entry per level in
 * level order, so the level index finds the matching start, strips, drop and celebration spot. The
 * order matters, because later steps copy or index lists that earlier steps filled. The private
 * helpers below work out level-local spots or build small props for that loop.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.Catalogue;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Scenes.Field.World;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>
/// The field mode's scene: one farm holding the six fields. Every level's field, hitch and markers are
/// here, switched off; the controller switches on the chosen level and puts the chosen tractor (or, on
/// the harvest, the harvester) and its farmer on the level's start points.
/// </summary>
public static class FieldScene
{
    /// <summary>How far past the field's edge the by-product is dropped, metres.</summary>
    private const float DropAside = 4f;

    /// <summary>
    /// Runs lazily: nothing is built until the result is enumerated, and a caller that stops early
    /// leaves the controller only partly wired. The yielded values climb from 0 to 1, with the
    /// ground taking the first 0.3 and the levels the stretch from 0.6 to 0.95.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.LevelDay);
        foreach (var p in FieldWorld.BuildGround(scene)) yield return p * 0.3f;

        var levels = FieldLevels.All;
        // The time limits follow the order of the level list, as do the lists filled in the loop
        // below, so one level index serves them all.
        var c = scene.Create("Level Controller").AddComponent(new GameManageFiledDP { levelTime = levels.Select(l => l.TimeLimit).ToArray() });
        var cams = LevelCameras.Build(scene);
        c.mycamera = cams.DriveCamera;
        c.drive_cam = cams.Drive;
        yield return 0.33f;

        var bindings = new LevelUi.Bindings(c.Paused_DP, c.Resume_DP, c.Restart_DP, c.Next_DP, c.GoToLevels_DP, c.Home, 500);
        var hud = LevelHud.Build(scene, c, bindings, levels.Select(l => l.Name).ToList(), "Hitching the cultivator...", c.formermode1);
        c.LevelNO = hud.LevelNumber;
        c.info.AddRange(hud.Info);
        c.black_pnl = hud.Black;
        // The track goes to the controller and the fill to every counter further down.
        var (track, fill) = LevelHud.ProgressBar(hud.Ui);
        c.progressbBar = track;
        yield return 0.4f;

        // The sowing run's finish and its working props, shared by the vehicles' scripts.
        var sow = levels[^1];
        // The last level's root is made ahead of the loop because the vehicles' scripts need its
        // finish and props. Its name matches what the loop gives the others, and the loop reuses
        // this object instead of creating a second one.
        var sowContent = scene.Create($"Field Level {levels.Length}");
        var finish = LevelFinish.Build(scene, sowContent, sow.World(sow.Finish));
        var work = Markers.Place(scene, sowContent, "Work Volume", sow.World(sow.WorkVolume), 0);
        work.Tag = Tags.Animation;
        work.AddComponent(new BoxCollider { size = new Vector2(12f, 4f), isTrigger = true });
        var props = SowingProps.Build(scene, sowContent, sow);
        c.level_5things = props.Things;
        yield return 0.43f;

        var harvester = PracticeLevelScene.Harvester(scene);
        harvester.Tag = Tags.Player;
        BoardingPoint(scene, harvester);
        c.Harverster = harvester;
        var harvesterVehicle = harvester.GetComponent<VehicleController>()!;
        // Order matters here: the harvester's header takes index 0 and the tractors' cultivators
        // follow in building order. The materials and the guide's header below rely on it.
        var counters = new List<MaterialChanger> { HarvesterHeader.Add(harvester) };
        var mounted = new List<GameObject>();
        // Gives a vehicle its working script. The animators are taken by position, so the order of
        // the props' array must stay gap, drill, WATER, khad, Harvester.
        PlayerFiled Worker(GameObject vehicle) => vehicle.AddComponent(new PlayerFiled
        {
            LevelNew = c, Player = c.Player, Harverstr = harvester, particals = finish.Burst, finesh_ponit = finish.Flag,
            hardIdea = props.Idle, hardani = props.Working, hard = props.Rig,
            gap = props.Animators[0], drill = props.Animators[1], WATER = props.Animators[2], khad = props.Animators[3], Harvester = props.Animators[4],
        });
        var harvestWorker = Worker(harvester);
        yield return 0.46f;
        var crew = TractorCrew.Empty<farmerFildDp>();
        foreach (var p in TractorCrew.BuildInSteps(scene, cams, hud, crew, rig =>
                 {
                     Worker(rig.Root);
                     // The count is read before this cultivator is added, so it equals the index
                     // of the tractor being built: 0 for the first, 1 for the second. Adding
                     // earlier would give each tractor the next one's look.
                     var (m, counter) = MountedCultivator.Build(rig.Root, TractorCatalogue.Garage[mounted.Count].Look);
                     mounted.Add(m);
                     counters.Add(counter);
                 }))
            yield return 0.46f + 0.1f * p;
        // The crew's lists are read only after the loop above has run to its end, since its steps
        // fill them.
        c.Player.AddRange(crew.Tractors);
        c.farmer.AddRange(crew.Farmers);
        foreach (var board in crew.Boardings)
        {
            board.LevelNew = c;
            board.harverster = harvester;
        }

        foreach (var counter in counters)
        {
            counter.Level = c;
            counter.progressBar = fill;
            counter.playrrr = harvestWorker;
        }

        // Index 0 is the harvester's header, which leaves stubble; all the counters after it leave
        // ploughed soil.
        counters[0].newPartMat = FieldGrounds.Stubble;
        foreach (var counter in counters.Skip(1)) counter.newPartMat = FieldGrounds.Ploughed;
        c.GameObject.AddComponent(new HarvestDrive { Level = c, Harvester = harvesterVehicle, Camera = cams.Drive.GetComponent<FollowSelected>(), Drive = hud.Drive, Speedometer = hud.Speedometer });
        var workStart = c.GameObject.AddComponent(new WorkStart { Level = c });
        var gearHint = UiKit.Text(hud.Ui, "Work Gear Hint", WorkGear.NormalHint, 20, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 214), new Vector2(420, 26)), Palette.Cream, shadow: true);
        c.GameObject.AddComponent(new WorkGear { Level = c, Work = workStart, Hint = gearHint });
        var drops = c.GameObject.AddComponent(new FieldDrops { Level = c, Counters = counters });
        var guide = hud.Guide(new FieldGuide { Level = c, Farmers = [.. crew.Farmers], Mounted = mounted, Header = counters[0].GameObject, WorkGate = work, Finish = finish.Volume });
        var celebration = c.GameObject.AddComponent(new FieldCelebration { Level = c, Burst = finish.Burst });
        hud.Map.Span = CoverageMap.Span;
        var coverage = c.GameObject.AddComponent(new CoverageMap { Level = c, Map = hud.Map, Counters = counters, Guide = guide });
        yield return 0.6f;

        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var content = i == levels.Length - 1 ? sowContent : scene.Create($"Field Level {i + 1}");
            c.Levelfiled.Add(content);
            var start = LevelStarts.Place(scene, content, level.World(Vector2.Zero), 0, level.World(level.FarmerStart));
            c.VehiclePosition.Add(start.Tractor);
            c.FarmerPosition.Add(start.Farmer);
            // A level without a loose cultivator has nothing to hitch, so its tractor start fills
            // the slot and keeps the list in step with the level index.
            c.attached_start_poss.Add(level.Cultivator is { } at ? Markers.Place(scene, content, "Hitched Pose", level.World(HitchedAt(level, at)), 0) : start.Tractor);
            c.ending_cub.Add(i == levels.Length - 1 ? props.Gate : scene.Create("Ending Cube", content));
            if (level.Cultivator is { } loose)
            {
                var hitch = Hitch(scene, content, c, level.World(loose), mounted);
                workStart.Watch(hitch);
                // Stored under the level's index rather than appended, because levels without a
                // cultivator are skipped and would shift the later entries.
                guide.Hitches[i] = hitch.GameObject;
            }

            coverage.Plans.Add(new FieldPlan(FieldStrips.Lay(scene, content, level), new Vector2(level.StripWidth, FieldLevels.StripLength)));
            // Needs a child named Strips under the level's root by now; a missing or renamed one
            // throws here.
            guide.Strips.Add(content.Transform.Find("Strips")!.GameObject);
            var template = DropModel(scene, content, level.Drop);
            drops.Drops.Add(template);
            drops.Spots.Add(Markers.Place(scene, content, "Drop Spot", level.World(DropSpot(level)), 0));
            celebration.Spots.Add(Markers.Place(scene, content, "Celebration Spot", level.World(CelebrationSpot(level)), 0));
            FieldWorld.BuildFails(scene, content, level);
            yield return 0.6f + 0.35f * (i + 0.1f) / levels.Length;
            // The scenery gets its own root because baking merges what lies under it, and the
            // strips, hitch and fail volumes must stay out. With six levels, the first starts near
            // 0.606 and the last ends at 0.95.
            foreach (var p in FieldWorld.BuildArea(scene, level, scene.Create("Scenery", content))) yield return 0.6f + 0.35f * (i + 0.1f + 0.9f * p) / levels.Length;
            content.SetActive(false);
        }

        yield return 1f;
    }

    /// <summary>Where the hitch leaves the tractor: below the field's first column, facing up it, so a straight pass works the column.</summary>
    private static Vector2 HitchedAt(FieldLevel level, Vector2 cultivator)
    {
        // Needs at least one block of strips. With a corner at x -20, strips 4 wide and the
        // cultivator at y 10, the pose is (-18, 12).
        var first = level.Blocks[0];
        return new Vector2(first.Corner.X + level.StripWidth / 2, cultivator.Y + 2f);
    }

    /// <summary>Where the level's end is celebrated: over the middle of its biggest block of strips, or at the finish of a run with no strips.</summary>
    private static Vector2 CelebrationSpot(FieldLevel level)
    {
        if (level.Blocks.Length == 0) return level.Finish;
        // When blocks tie for the highest count, the first one wins.
        var block = level.Blocks.MaxBy(b => b.Count)!;
        return block.Corner + new Vector2(block.Across * level.StripWidth, block.Along * FieldLevels.StripLength) / 2;
    }

    /// <summary>Beside the field's south-west corner, off the strips.</summary>
    private static Vector2 DropSpot(FieldLevel level) =>
        level.Blocks.Length == 0 ? level.WorkVolume + new Vector2(8f, 0) : level.Blocks[0].Corner - new Vector2(DropAside, 0);

    /// <summary>The loose cultivator standing at <paramref name="at"/> with its pointer, and the hitch volume round it.</summary>
    private static propchange Hitch(Scene scene, GameObject content, GameManageFiledDP c, Vector3 at, List<GameObject> mounted)
    {
        var volume = Markers.Place(scene, content, "Cultivator Hitch", at, 0);
        volume.AddComponent(new BoxCollider { size = new Vector2(5f, 5f), isTrigger = true });
        // The same cultivator the tractors carry, standing idle with its drawbar towards the tractor's approach.
        var loose = scene.Create("Loose Cultivator", content);
        // The position is already in world space, so it is set directly and not as an offset from
        // the level's root.
        loose.Transform.Position = at;
        loose.Transform.EulerAngles = new Vector3(0, 180, 0);
        CultivatorModel.Build(loose, FieldLevels.CultivatorWidth, loose.AddComponent(new Animator { Enabled = false }), null);
        var arrow = Markers.Pointer(volume, "Cultivator Hand", 3f);
        var hitch = volume.AddComponent(new propchange { game_mode1 = c, arrow = arrow, Cultivator = loose });
        // Copies the entries as they stand, so every tractor's cultivator must be mounted before a
        // hitch is built.
        hitch.Cultivatortract.AddRange(mounted);
        return hitch;
    }

    /// <summary>A harvester's boarding volume down its left side, where the farmer climbs up.</summary>
    private static void BoardingPoint(Scene scene, GameObject harvester)
    {
        var point = scene.Create("Boarding Point", harvester);
        point.Tag = Tags.FarmerPoint;
        // As a child of the harvester, the point moves with it. The box is 1.6 wide, so it spans x
        // from -3.0 to -1.4 beside the machine.
        point.Transform.LocalPosition = new Vector3(-2.2f, 0, 0);
        point.AddComponent(new BoxCollider { size = new Vector2(1.6f, 7.5f), isTrigger = true });
    }

    /// <summary>The by-product dropped every tenth strip: a switched-off template the counters copy.</summary>
    private static GameObject DropModel(Scene scene, GameObject content, string name)
    {
        var drop = scene.Create(name, content);
        FieldProps.Drop(drop, name);
        drop.SetActive(false);
        return drop;
    }
}
