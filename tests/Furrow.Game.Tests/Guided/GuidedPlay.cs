using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Guided;

namespace Furrow.Game.Tests.Guided;

/// <summary>A guided delivery as the tests that play it see it: its controller, guide, level data and the chosen tractor.</summary>
public sealed class GuidedPlay
{
    public GuidedPlay(HeadlessGame g)
    {
        G = g;
        C = g.Scene.FindFirst<TractorMOde>()!;
        Guide = g.Scene.FindFirst<GuidedGuide>()!;
        Level = GuidedLevels.All[C.LevelIndex];
    }

    public HeadlessGame G { get; }
    public TractorMOde C { get; }
    public GuidedGuide Guide { get; }
    public GuidedLevel Level { get; }

    public Rigidbody Tractor => C.Player[RunState.VehicleIndex].GetComponent<Rigidbody>()!;

    /// <summary>Sends the farmer with the walk button and waits until he has climbed aboard.</summary>
    public void Board()
    {
        G.Click("Walk To Tractor");
        Assert.True(G.RunUntil(() => !C.farmer!.ActiveSelf, 25), "the farmer never boarded");
    }

    /// <summary>Opens the guided scene at <paramref name="level"/>, its first frame run, with <paramref name="seed"/> written to the store first.</summary>
    public static GuidedPlay Open(int level, int memoryMB = 8192, Action<Furrow.Engine.Settings.SettingsStore>? seed = null)
    {
        var (g, _) = Levels.ControllerCase.Guided.Open(level, memoryMB, seed);
        return new GuidedPlay(g);
    }
}
