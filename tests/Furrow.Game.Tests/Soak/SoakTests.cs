using Furrow.Game.Catalogue;
using Furrow.Game.Scenes;
using Furrow.Soak;

namespace Furrow.Game.Tests.Soak;

/// <summary>
/// The short soak: a seeded random player on the real game, from the launch and from every scene
/// opened directly, about 20,000 frames in all. Any exception out of a frame or any logged error fails.
/// </summary>
public class SoakTests
{
    private const int FramesPerScene = 1_150;

    public static TheoryData<string> Starts()
    {
        var data = new TheoryData<string> { "(launch)" };
        foreach (var name in SceneBuild.Create().Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void Random_play_raises_no_exception_and_logs_no_error(string start)
    {
        var scene = start == "(launch)" ? null : start;
        var report = global::Furrow.Soak.Soak.Run(new SoakOptions
        {
            Frames = FramesPerScene,
            StretchFrames = FramesPerScene,
            Seed = 1000 + start.Length * 31 + start[0],
            Scene = scene,
            SampleEvery = 0,
        });

        Assert.Equal(FramesPerScene, report.Frames);
        Assert.True(report.Faults.Count == 0, string.Join("\n", report.Faults.Select(f => $"frame {f.Frame} in {f.Scene} after clicking {f.LastClicked}: {f.What}")));
    }

    [Fact]
    public void A_replaced_scene_is_not_kept_alive_and_the_heap_stays_flat_over_loads()
    {
        var report = global::Furrow.Soak.Soak.Loads([LevelScenes.Cargo, SceneNames.Main], loads: 4, framesPerLoad: 20, seed: 5);

        Assert.Empty(report.Faults);
        foreach (var group in report.Samples.GroupBy(s => s.Scene))
        {
            var samples = group.ToList();
            Assert.All(samples, s => Assert.Equal(0, s.ScenesAlive));
            Assert.InRange(samples[^1].HeapBytes, 0, samples[1].HeapBytes * 1.1);
        }
    }
}
