/*
 * Starts the cargo scene from a seeded store and reads the guide at two stages, before and after
 * the farmer boards. At each stage the guide's Stage, the objective text and the target object
 * must agree, with the marker visible.
 */
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Tests.Kit;

/// <summary>The cargo level's guide, as the player reads it: the objective and its marker follow the level's stage.</summary>
public class CargoGuideTests
{
    [Fact]
    public void The_objective_moves_from_boarding_to_hitching_and_the_marker_goes_from_the_tractor_to_the_trolley()
    {
        var dir = Menus.MainMenuTests.TempDir();
        // The level is read from the store, so it has to be written before the game starts.
        Menus.MainMenuTests.SeedStore(dir, s => s.SetInt("LevelNocargos", 1));
        using var g = TestGame.At(LevelScenes.Cargo, dir);
        g.RunFrames(2);
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        var guide = g.Scene.FindFirst<CargoGuide>()!;

        Assert.Equal(CargoStage.Board, guide.Stage);
        Assert.Equal("Walk to the tractor and climb aboard", g.TextOf("Objective"));
        Assert.Same(c.Player[0], guide.Target);
        Assert.True(g.Find("Target Marker").ActiveInHierarchy);

        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => !c.farmer[0].ActiveSelf, 40), "the farmer never boarded");
        // Runs one more frame after the farmer disappears, before the guide's new stage is read.
        g.Frame();

        Assert.Equal(CargoStage.Hitch, guide.Stage);
        Assert.Equal("Drive into the trolley to hitch it", g.TextOf("Objective"));
        Assert.Same(g.Find("Hitch Trigger"), guide.Target);
        Assert.True(g.Find("Target Marker").ActiveInHierarchy);
    }
}
