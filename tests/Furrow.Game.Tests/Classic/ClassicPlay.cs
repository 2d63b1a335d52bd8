using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Classic;
using Furrow.Game.Tests.Cargo;

namespace Furrow.Game.Tests.Classic;

/// <summary>A Classic Farm level as the tests that play it see it: its controller, errand run, guide and errand.</summary>
public sealed class ClassicPlay
{
    public ClassicPlay(HeadlessGame g)
    {
        G = g;
        C = g.Scene.FindFirst<GameManagertracOld>()!;
        Run = g.Scene.FindFirst<ClassicRun>()!;
        Guide = g.Scene.FindFirst<ClassicGuide>()!;
        Errand = ClassicErrands.All[C.LevelIndex];
    }

    public HeadlessGame G { get; }
    public GameManagertracOld C { get; }
    public ClassicRun Run { get; }
    public ClassicGuide Guide { get; }
    public ClassicErrand Errand { get; }

    /// <summary>The level's machine's body (null on foot).</summary>
    public Rigidbody? Machine => Run.Machine?.GetComponent<Rigidbody>();

    /// <summary>Closes the tutorial card if it shows.</summary>
    public void CloseTutorial()
    {
        if (C.tutorial is { ActiveInHierarchy: true }) G.Click("Tutorial Close");
    }

    /// <summary>
    /// Plays the level as a quick, sure driver at the keyboard: sends the farmer walking with the walk
    /// button, then drives straight after the guide's marker, letting go while a hitch or a load holds
    /// the tractor, until the win panel shows. Returns the errand's time taken.
    /// </summary>
    public float PlayAsExpert(double maxSeconds = 300, Action? eachFrame = null)
    {
        CloseTutorial();
        G.Click("Walk To Tractor");
        var bot = new CargoBot(G);
        for (var frame = 0; frame < maxSeconds * 60 && !C.Panel[2].ActiveSelf; frame++)
        {
            Assert.False(C.Panel[0].ActiveSelf, $"level {C.LevelIndex + 1} failed: {C.FailLine?.Text}");
            eachFrame?.Invoke();
            var target = Guide.Target;
            if (Machine is not { } body || Run.Busy || target is null || Run.Stage is ClassicStage.Board or ClassicStage.Done || !C.Ui!.ActiveSelf)
            {
                bot.Release();
                G.Frame();
                continue;
            }

            var t = target.Transform.Position;
            bot.Through(body, new Vector2(t.X, t.Z), 0f, 1 / 60.0);
        }

        bot.Release();
        Assert.True(C.Panel[2].ActiveSelf, $"level {C.LevelIndex + 1} ({Errand.Name}) not won: stage {Run.Stage}, worked {Run.Worked}");
        return C.TimeTaken;
    }

    /// <summary>Opens the Classic Farm at <paramref name="level"/>, its first frame run, with the tutorial already seen unless <paramref name="firstStart"/>.</summary>
    public static ClassicPlay Open(int level, bool firstStart = false, Action<Furrow.Engine.Settings.SettingsStore>? seed = null)
    {
        var (g, _) = Levels.ControllerCase.Classic.Open(level, seed: s =>
        {
            if (!firstStart) s.SetInt("Tutorial", 2);
            seed?.Invoke(s);
        });
        return new ClassicPlay(g);
    }
}
