/*
 * Opens the first guided delivery, boards, and steers the tractor at the level's first fail area
 * until Panel[0] shows.
 */
using System.Numerics;
using Furrow.Game.Tests.Cargo;

namespace Furrow.Game.Tests.Guided;

/// <summary>The guided deliveries' dangers, met at the wheel.</summary>
public class GuidedDangerTests
{
    [Fact]
    public void Driving_into_the_mill_pond_loses_the_level_and_the_panel_names_the_pond()
    {
        var p = GuidedPlay.Open(0);
        using var _ = p.G;
        p.Board();
        var pond = p.Level.World(p.Level.Fails[0].Center);
        var bot = new CargoBot(p.G);
        // The callback ends the drive once the fail panel is up; 30 bounds the attempt, so a
        // missed pond fails here.
        Assert.True(bot.Through(p.Tractor, new Vector2(pond.X, pond.Z), 0, 30, () => p.C.Panel[0].ActiveSelf), "the pond never failed the level");
        bot.Release();
        Assert.Contains("pond", p.C.FailLine!.Text);
        Assert.Equal(0, p.G.Store.GetInt("LevelNocARGO0"));
    }
}
