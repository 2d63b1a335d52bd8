using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Tests.Cargo;

namespace Furrow.Game.Tests.Tractor;

/// <summary>An expert at the keyboard: sends the farmer at once, drives the route's line exactly, does the chore without a pause.</summary>
public static class TractorExpert
{
    /// <summary>Plays the level showing from the farmer's start to the win panel; the seconds left when the clock stopped.</summary>
    public static float Play(HeadlessGame g)
    {
        var play = new TractorPlay(g);
        var c = play.C;
        var level = play.Level;
        play.Board();
        var bot = new CargoBot(g);
        var tractor = play.Tractor;
        if (level.Chore == TractorChore.MarkedPosts)
        {
            var posts = play.Guide.Posts[c.LevelIndex];
            for (var k = 0; k < posts.Count; k++)
            {
                var at = posts[k].Transform.Position;
                var passed = k;
                Assert.True(bot.Through(tractor, new Vector2(at.X, at.Z), 0, 60, () => play.Counter.Entries > passed), $"the expert never passed marked post {k + 1}");
            }
        }
        else
        {
            g.Frame();
            Assert.Equal(TractorStage.Route, play.Guide.Stage);
            Assert.Equal("Checkpoint 1", play.Guide.Target?.Name);
            foreach (var point in level.Route)
            {
                var w = level.World(point);
                Assert.True(bot.Through(tractor, new Vector2(w.X, w.Z), 4f, 60), $"the expert never reached checkpoint {point}");
            }

            var station = level.World(level.Station);
            Assert.True(bot.Through(tractor, new Vector2(station.X, station.Z), 0, 60, () => play.ChoreStarted), "the expert never reached the station");
        }

        bot.Release();
        if (level.Chore == TractorChore.Milk) Assert.True(play.Milk(0.3, 0), "the expert never reached the cow");
        return play.AwaitWin();
    }
}
