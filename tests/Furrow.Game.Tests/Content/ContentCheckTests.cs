/*
 * Opens the game's scenes and checks that they run cleanly and that their per-level and
 * per-tractor lists are complete. The work is split in two: ListShapes compares the length and
 * entries of lists that carry an attribute, and the tests that use DeclaredLists pin which fields
 * carry one. Both are needed, because ListShapes skips a field without an attribute and so would
 * not notice one that lost it. When a marked list is added or renamed, the expected names here
 * must change with it.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Content;

/// <summary>
/// Opens every scene of the build and checks its declared lists: every per-level list has an entry
/// for every level and every per-tractor list one for every garage tractor, so a missing entry is
/// found here and not by a player.
/// </summary>
public class ContentCheckTests
{
    /// <summary>Every scene of the build, by name.</summary>
    public static TheoryData<string> Scenes() => new(FurrowGame.Catalogue().Names);

    /// <summary>Opens <paramref name="scene"/> on a fresh game, built and loaded but not yet run.</summary>
    public static HeadlessGame Open(string scene) => new HeadlessGame(FurrowGame.Catalogue(), configure: FurrowGame.Configure).Start(scene);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_builds_and_runs_without_errors(string scene)
    {
        using var g = Open(scene);
        // Open has not run a frame yet, so these 30 frames let errors show that appear only once
        // the scripts update.
        g.RunFrames(30);
        Assert.Empty(g.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_declared_list_lines_up_with_the_levels_and_the_tractors(string scene)
    {
        using var g = Open(scene);
        // The tractor count is passed in, while ListShapes takes the level count from the scene's
        // own controller.
        Assert.Empty(ListShapes.Mismatches(g.Scene, TractorCatalogue.Garage.Count));
        foreach (var c in g.Scene.FindAll<LevelController>())
        {
            // With a count of 0, empty per-level lists would line up and pass the check above, so
            // the count itself must be above zero.
            Assert.True(c.LevelCount > 0, $"{scene}: the controller has no levels");
            Assert.All(c.Player, p => Assert.NotNull(p.GetComponent<Furrow.Engine.Physics.Rigidbody>()));
            // The Classic controller needs at least five panels and the other controllers three;
            // more are allowed.
            Assert.True(c.Panel.Count >= (c is GameManagertracOld ? 5 : 3), $"{scene}: missing panels");
        }
    }

    [Fact]
    public void The_classic_farm_lists_every_level_the_eleven_trolley_stands_and_both_harvester_stands()
    {
        using var g = Open(LevelScenes.Classic);
        var c = g.Scene.FindFirst<GameManagertracOld>()!;
        Assert.Equal(20, c.LevelCount);
        Assert.Equal(11, c.trolleyPosition.Count);
        Assert.Equal(2, c.Harvesterpostion.Count);
        Assert.Equal(3, c.Player.Count);
        // The counts above would still hold with null entries, so the stands themselves are
        // checked too.
        Assert.All(c.trolleyPosition.Concat(c.Harvesterpostion), Assert.NotNull);
        // Every named load and machine of the controller is in the scene.
        Assert.All(new[] { c.tutorial, c.farmer, c.milkfarmer, c.trolley, c.HarvesterG, c.waterTank, c.animals, c.progressbBar, c.fertilizers, c.Wood, c.gandum, c.straw, c.Mango, c.joystic, c.Balti, c.StrawBale },
            Assert.NotNull);
        // Ordinal order puts capitals before small letters, which is why info and levelTime come
        // last. The field levelTime is inherited and still carries the attribute here, although
        // ListShapes passes over it for this controller.
        Assert.Equal(["FarmerPosition", "Level", "VehiclePosition", "info", "levelTime"], DeclaredLists<GameManagertracOld, PerLevelAttribute>().Order(StringComparer.Ordinal));
        Assert.Equal(["driver", "tractor"], DeclaredLists<Furrow.Game.Scenes.Classic.ClassicBoarding, PerVehicleAttribute>().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_cargo_controller_declares_all_its_level_and_tractor_lists()
    {
        // Reflection promises no order for fields, so the names are sorted before they are
        // compared with the list below.
        var perLevel = DeclaredLists<GameManagecARGODP, PerLevelAttribute>();
        Assert.Equal(
            ["FarmerPosition", "Levelcargo", "Props", "TrollyPostion", "VehiclePosition", "finsh_point", "info", "levelTime", "partical", "trolly_atteched_poss"],
            perLevel.Order(StringComparer.Ordinal));
        Assert.Equal(["Player", "farmer"], DeclaredLists<GameManagecARGODP, PerVehicleAttribute>().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_field_scripts_declare_all_their_level_and_tractor_lists()
    {
        Assert.Equal(
            ["FarmerPosition", "Levelfiled", "VehiclePosition", "attached_start_poss", "ending_cub", "info", "levelTime"],
            DeclaredLists<GameManageFiledDP, PerLevelAttribute>().Order(StringComparer.Ordinal));
        Assert.Equal(["Player", "farmer"], DeclaredLists<GameManageFiledDP, PerVehicleAttribute>().Order(StringComparer.Ordinal));
        // A script with a single marked list needs no sorting, and the comparison still fails if a
        // second one appears.
        Assert.Equal(["Cultivatortract"], DeclaredLists<Furrow.Game.Missions.propchange, PerVehicleAttribute>());
        Assert.Equal(["Player"], DeclaredLists<Furrow.Game.Missions.PlayerFiled, PerVehicleAttribute>());
        Assert.Equal(["driver", "tractor"], DeclaredLists<Furrow.Game.Missions.farmerFildDp, PerVehicleAttribute>().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_tractor_scripts_declare_all_their_level_and_tractor_lists()
    {
        Assert.Equal(["FarmerPosition", "Leveltractor", "VehiclePosition", "info", "levelTime"], DeclaredLists<GameManageTractorDP, PerLevelAttribute>().Order(StringComparer.Ordinal));
        Assert.Equal(["Player", "farmer", "farmerDrive", "tubeplayer"], DeclaredLists<GameManageTractorDP, PerVehicleAttribute>().Order(StringComparer.Ordinal));
        // The same attribute is used on mission scripts and not only on controllers, and
        // ListShapes visits every component, so these lists are held to the same level count.
        Assert.Equal(["Props"], DeclaredLists<Furrow.Game.Missions.PlayerTractor, PerLevelAttribute>());
        Assert.Equal(["driver", "tractor"], DeclaredLists<Furrow.Game.Missions.farmerTractorDP, PerVehicleAttribute>().Order(StringComparer.Ordinal));
        Assert.Equal(["Posts", "RouteTexts", "Routes", "StationTexts", "Stations"], DeclaredLists<Furrow.Game.Missions.TractorGuide, PerLevelAttribute>().Order(StringComparer.Ordinal));
        Assert.Equal(["Counters", "Farmers"], DeclaredLists<Furrow.Game.Missions.TractorGuide, PerVehicleAttribute>().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_guided_scripts_declare_all_their_level_and_tractor_lists()
    {
        Assert.Equal(["FarmerPosition", "Levelcargo", "Props", "VehiclePosition", "info", "levelTime"], DeclaredLists<TractorMOde, PerLevelAttribute>().Order(StringComparer.Ordinal));
        Assert.Equal(["Player"], DeclaredLists<TractorMOde, PerVehicleAttribute>());
        // FinishArrival and the guide each keep their own Flags list, so both are pinned apart.
        Assert.Equal(["Bursts", "Flags"], DeclaredLists<Furrow.Game.Scenes.Kit.FinishArrival, PerLevelAttribute>().Order(StringComparer.Ordinal));
        Assert.Equal(["Flags", "Routes"], DeclaredLists<Furrow.Game.Scenes.Guided.GuidedGuide, PerLevelAttribute>().Order(StringComparer.Ordinal));
        Assert.Equal(["BoardingPoints"], DeclaredLists<Furrow.Game.Scenes.Guided.WalkToChosen, PerVehicleAttribute>());
        Assert.Equal(["driver", "tractor"], DeclaredLists<Furrow.Game.Scenes.Guided.GuidedBoarding, PerVehicleAttribute>().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_list_that_does_not_line_up_is_reported_with_its_object_path()
    {
        using var g = Open(LevelScenes.Cargo);
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        // Breaks three lists in three ways: one entry too few, one too many, and a null that
        // leaves the length right. Each takes a different path to its message in ListShapes.
        c.partical.RemoveAt(c.partical.Count - 1);
        c.farmer.Add(g.Scene.Create("Spare Farmer"));
        c.info[1] = null!;

        var problems = ListShapes.Mismatches(g.Scene, TractorCatalogue.Garage.Count);

        var at = c.GameObject.Path;
        // Exactly three problems also proves that the untouched lists of the scene line up and
        // that no list is reported twice.
        Assert.Equal(3, problems.Count);
        Assert.Contains($"{at} (GameManagecARGODP.partical): {c.LevelCount - 1} entries for {c.LevelCount} levels", problems);
        Assert.Contains($"{at} (GameManagecARGODP.farmer): {TractorCatalogue.Garage.Count + 1} entries for {TractorCatalogue.Garage.Count} tractors", problems);
        Assert.Contains($"{at} (GameManagecARGODP.info): entry 1 is missing", problems);
    }

    /// <summary>
    /// Reads the public fields of the type, inherited instance fields included, and keeps the names
    /// of those marked with the given attribute. A marked field that is not public would not be
    /// seen.
    /// </summary>
    private static IEnumerable<string> DeclaredLists<TComponent, TShape>() where TShape : Attribute =>
        typeof(TComponent).GetFields().Where(f => f.IsDefined(typeof(TShape), inherit: true)).Select(f => f.Name);
}
