using Furrow.Engine.Hosting;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes.Classic;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Flow;
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Classic;

/// <summary>
/// The Classic Farm played through from the main menu by any driver: the mode screen's Classic Farm,
/// the farm's own menu, its level list, then every errand through the win panel's Next, back to the
/// farm's menu after the last; nothing paid. The first errand shows the tutorial, which is closed.
/// </summary>
public static class ClassicCampaign
{
    public static float[] PlayAll(ITestOutputHelper output, int tractorIndex, string who, Func<ClassicPlay, float> play) =>
        ModeCampaign.PlayAll(output, GameModes.Classic, new float[ClassicErrands.All.Length], tractorIndex, who, (g, _, _) =>
        {
            var p = new ClassicPlay(g);
            p.CloseTutorial();
            return play(p);
        }, Open, coins: 0, menuScene: SceneNames.MySelection);

    /// <summary>The novice's run of one errand: late, wobbly and gentle after the guide's marker, the farmer sent with the walk button.</summary>
    public static float Novice(ClassicPlay p, int seed)
    {
        var body = p.Machine ?? p.C.farmer!.GetComponent<Furrow.Engine.Physics.Rigidbody>()!;
        var done = new NoviceBot(p.G, seed).Follow(p.Guide, body, () => p.C.CountdownHeld,
            () => p.Run.Stage is ClassicStage.Walk or ClassicStage.Board || p.Run.Busy || !p.C.Ui!.ActiveSelf, 400);
        Assert.True(done, $"the novice never finished level {p.C.LevelIndex + 1} ({p.Errand.Name}): {(p.C.Panel[0].ActiveSelf ? "failed: " + p.C.FailLine?.Text : "stage " + p.Run.Stage)}");
        Assert.True(p.G.RunUntil(() => p.C.Panel[2].ActiveSelf, 15), "no win panel");
        return p.C.TimeTaken;
    }

    private static void Open(HeadlessGame g)
    {
        g.Click("Classic Farm");
        g.Click("Open Classic Farm");
        Assert.True(g.RunUntil(() => g.Scene.Name == SceneNames.MySelection, 5), "the Classic Farm menu did not open");
        g.Frame();
        g.Click("Classic");
        g.Click("Classic Level 1");
    }
}
