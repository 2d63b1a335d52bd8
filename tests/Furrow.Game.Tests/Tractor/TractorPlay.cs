using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Tractor;

namespace Furrow.Game.Tests.Tractor;

/// <summary>The tractor-mode level as the tests that play it see it: its parts, whether its chore has started, and the chore's moves on foot.</summary>
public sealed class TractorPlay
{
    public TractorPlay(HeadlessGame g)
    {
        G = g;
        C = g.Scene.FindFirst<GameManageTractorDP>()!;
        Guide = g.Scene.FindFirst<TractorGuide>()!;
        Level = TractorLevels.All[C.LevelIndex];
    }

    public HeadlessGame G { get; }
    public GameManageTractorDP C { get; }
    public TractorGuide Guide { get; }
    public TractorLevel Level { get; }

    public int V => RunState.VehicleIndex;

    public Rigidbody Tractor => C.Player[V].GetComponent<Rigidbody>()!;

    public MaterialChangerChangeDp Counter => C.Player[V].GetComponent<MaterialChangerChangeDp>()!;

    public GameObject MilkPanel => C.Player[V].GetComponent<PlayerTractor>()!.mailpnl!;

    /// <summary>Whether the drive is over and the level's chore (or its ending) has begun.</summary>
    public bool ChoreStarted => Level.Chore switch
    {
        TractorChore.MarkedPosts => Counter.Entries >= MaterialChangerChangeDp.PostsToPass,
        TractorChore.Milk => MilkPanel.ActiveSelf,
        TractorChore.Fuel => C.Fillbar!.ActiveSelf,
        _ => C.tubeplayer[V].ActiveSelf,
    };

    /// <summary>Sends the selected tractor's farmer with the walk button and waits until he has climbed aboard.</summary>
    public void Board()
    {
        G.Click("Walk To Tractor");
        Assert.True(G.RunUntil(() => !C.farmer[V].ActiveSelf, 25), "the farmer never boarded");
    }

    /// <summary>Opens the tractor scene at <paramref name="level"/>, its first frame run.</summary>
    public static TractorPlay Open(int level)
    {
        var (g, _) = Levels.ControllerCase.Tractor.Open(level);
        return new TractorPlay(g);
    }

    /// <summary>The dairy's milk point, where the milk walk's farmer is going.</summary>
    public GameObject MilkPoint => C.arrowmilk!.Transform.Parent!.GameObject;

    /// <summary>
    /// The milk chore from the milk panel on, as a player does it: reads the panel for
    /// <paramref name="reading"/> seconds, presses its button, then walks the farmer to the cow with the
    /// keys, seeing the way <paramref name="late"/> seconds late. True once the milking has begun.
    /// </summary>
    public bool Milk(double reading, double late, double maxSeconds = 40)
    {
        Assert.True(G.RunUntil(() => MilkPanel.ActiveSelf, 5), "the milk panel never showed");
        G.RunSeconds(reading);
        G.Click("Milk Panel Go");
        var farmer = C.farmingwalk!;
        Assert.True(farmer.ActiveSelf, "the milk walk's farmer is not out");
        var body = farmer.GetComponent<Rigidbody>()!;
        var seen = new Queue<float>();
        var keys = G.Input;
        for (var frame = 0; frame < maxSeconds * 60 && farmer.ActiveSelf; frame++)
        {
            var p = farmer.Transform.Position;
            var to = MilkPoint.Transform.Position - p;
            var error = (MathF.Atan2(to.X, to.Z) * 180f / MathF.PI - body.Heading + 540f) % 360f - 180f;
            seen.Enqueue(error);
            var acted = seen.Count > late * 60 ? seen.Dequeue() : 0f;
            Hold(Key.D, acted > 8f);
            Hold(Key.A, acted < -8f);
            Hold(Key.W, MathF.Abs(acted) < 50f);
            G.Frame();
        }

        keys.ReleaseAll();
        return !farmer.ActiveSelf;
    }

    /// <summary>Waits for the clock to stop on the win; the seconds then left. Then waits for the win panel.</summary>
    public float AwaitWin(double maxSeconds = 40)
    {
        Assert.True(G.RunUntil(() => C.CountdownHeld || C.Panel[0].ActiveSelf, maxSeconds), $"level {C.LevelIndex + 1}: the level never ended");
        Assert.False(C.Panel[0].ActiveSelf, $"level {C.LevelIndex + 1}: failed ({C.FailLine?.Text})");
        var left = C.TimeLeft;
        Assert.True(G.RunUntil(() => C.Panel[2].ActiveSelf, 10), $"level {C.LevelIndex + 1}: no win panel");
        return left;
    }

    private void Hold(Key key, bool down)
    {
        if (down) G.Input.KeyDown(key);
        else G.Input.KeyUp(key);
    }
}
