using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Tests.Cargo;

namespace Furrow.Game.Tests.Field;

/// <summary>The expert at the keyboard playing one field level from the farmer's start to the win panel.</summary>
public static class FieldExpert
{
    /// <summary>Plays the level showing: walk, board, hitch, the field in passes (or the sowing run). Returns the seconds left when the work was done.</summary>
    public static float PlayLevel(HeadlessGame g, int level, int v)
    {
        var c = g.Scene.FindFirst<GameManageFiledDP>()!;
        var data = FieldLevels.All[level];
        Assert.True(c.Levelfiled[level].ActiveSelf);
        FieldPlay.Board(g, c);
        var harvest = level == GameManageFiledDP.HarvestLevel;
        var vehicle = (harvest ? c.Harverster! : c.Player[v]).GetComponent<Rigidbody>()!;
        var bot = new CargoBot(g);
        if (data.Cultivator is { } at)
        {
            FieldPlay.Hitch(g, c, vehicle, data);
        }

        if (data.Task == FieldTask.Sow)
        {
            var work = data.World(data.WorkVolume + new Vector2(0, 8));
            Assert.True(bot.Through(vehicle, new Vector2(work.X, work.Z), 2f, 40), "the tractor never drove through the work volume");
            var finish = data.World(data.Finish);
            Assert.True(bot.Through(vehicle, new Vector2(finish.X, finish.Z), 2f, 60, () => c.CountdownHeld), "the tractor never reached the finish");
        }
        else
        {
            var implement = harvest ? c.Harverster!.Transform.Find("Body")!.Find("Header")!.GameObject : c.Player[v].Transform.Find("Mounted Cultivator")!.GameObject;
            var worker = new FieldBot(g, vehicle, implement);
            var passes = Passes(data, vehicle.Transform.Position.X);
            Assert.True(worker.Work(passes, () => c.CountdownHeld, 400), $"the field was not worked: {implement.GetComponent<Furrow.Game.Missions.MaterialChanger>()!.StripsWorked} strips");
        }

        var left = c.TimeLeft;
        bot.Release();
        Assert.True(g.RunUntil(() => c.Panel[2].ActiveSelf, 12), "no win panel");
        return left;
    }

    /// <summary>
    /// The field's columns as passes: from the column nearest <paramref name="startX"/> across to the
    /// field's east side, then the columns west of it; up the first, down the next, and so on.
    /// </summary>
    public static List<FieldBot.Pass> Passes(FieldLevel level, float startX)
    {
        var columns = level.Blocks.SelectMany(b => Enumerable.Range(0, b.Across).Select(i =>
            (X: level.Origin.X + b.Corner.X + (i + 0.5f) * level.StripWidth,
             From: level.Origin.Y + b.Corner.Y, To: level.Origin.Y + b.Corner.Y + b.Along * FieldLevels.StripLength))).OrderBy(col => col.X).ToList();
        var first = columns.IndexOf(columns.MinBy(col => MathF.Abs(col.X - startX)));
        var order = columns.Skip(first).Concat(columns.Take(first).Reverse()).ToList();
        return order.Select((col, k) => k % 2 == 0 ? new FieldBot.Pass(col.X, col.From, col.To) : new FieldBot.Pass(col.X, col.To, col.From)).ToList();
    }
}
