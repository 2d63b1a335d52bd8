using Furrow.Engine.Hosting;
using Furrow.Game.Art;
using Furrow.Game.Levels;
using Furrow.Game.Menus;

namespace Furrow.Game.Tests.Content;

/// <summary>
/// Opens every scene of the build and checks its lists against each other: every per-level list
/// has an entry for every level and every per-tractor list one for every garage tractor, so a
/// missing entry is found here and not by a player.
/// </summary>
public class ContentCheckTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in FurrowGame.Catalogue().Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_builds_and_runs_without_errors(string scene)
    {
        using var g = new HeadlessGame(FurrowGame.Catalogue(), configure: FurrowGame.Configure).Start(scene);
        g.RunFrames(30);
        Assert.Empty(g.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Level_lists_match_the_levels_and_the_tractors(string scene)
    {
        using var g = new HeadlessGame(FurrowGame.Catalogue(), configure: FurrowGame.Configure).Start(scene);
        foreach (var c in g.Scene.FindAll<LevelController>())
        {
            var levels = LevelListOf(c);
            Assert.True(levels > 0, $"{scene}: the controller has no levels");
            if (c is not GameManagertracOld)
            {
                Assert.True(c.levelTime.Length >= levels, $"{scene}: {c.levelTime.Length} time limits for {levels} levels");
                Assert.Equal(TractorLook.All.Length, c.Player.Count);
            }
            else
            {
                Assert.True(c.Player.Count >= 3, $"{scene}: the older controller drives its vehicles 0 and 2");
            }

            Assert.All(c.Player, p => Assert.NotNull(p.GetComponent<Furrow.Engine.Physics.Rigidbody>()));
            Assert.True(c.Panel.Count >= (c is GameManagertracOld ? 5 : 3), $"{scene}: missing panels");
        }

        foreach (var garage in g.Scene.FindAll<garageDP>())
        {
            Assert.Equal(garage.Vehicle.Count, garage.FlgTextALL.Count);
            Assert.Equal(garage.Vehicle.Count, garage.VehiclePrice.Count);
            Assert.Equal(TractorLook.All.Length, garage.Vehicle.Count);
        }
    }

    private static int LevelListOf(LevelController c) => c switch
    {
        GameManagecARGODP x => x.Levelcargo.Count,
        GameManageFiledDP x => x.Levelfiled.Count,
        GameManageTractorDP x => x.Leveltractor.Count,
        TractorMOde x => x.Levelcargo.Count,
        GameManagertracOld x => x.Level.Count,
        _ => 0,
    };
}
