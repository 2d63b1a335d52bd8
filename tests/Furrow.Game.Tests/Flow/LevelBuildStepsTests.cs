using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game.Tests.Menus;

namespace Furrow.Game.Tests.Flow;

/// <summary>
/// Each mode's level scene is built in many short steps for the loading screen, and the progress its
/// builder reports after each step only rises and ends at 1: a step that reports less than the one
/// before holds the loading bar still (it never moves back) while the work goes on.
/// </summary>
public sealed class LevelBuildStepsTests
{
    [Theory]
    [InlineData("CargoMode")]
    [InlineData("FieldMode")]
    [InlineData("TractorMode")]
    [InlineData("ClassicFarm")]
    [InlineData("GuidedCargo")]
    public void A_level_builds_in_many_steps_whose_progress_only_rises_to_one(string scene)
    {
        var steps = new List<float>();
        var catalogue = new SceneCatalogue();
        var real = FurrowGame.Catalogue();
        for (var i = 0; i < real.Count; i++)
        {
            var def = real[i];
            catalogue.Add(def.Name == scene ? new SceneDefinition(def.Name, s => Recorded(def.Build(s), steps)) : def);
        }

        using var game = new HeadlessGame(catalogue, MainMenuTests.TempDir(), configure: FurrowGame.Configure).Start(scene);

        Assert.Equal(scene, game.Scene.Name);
        Assert.True(steps.Count >= 30, $"{scene} builds in only {steps.Count} steps");
        Assert.All(steps, p => Assert.InRange(p, 0f, 1f));
        for (var i = 1; i < steps.Count; i++)
            Assert.True(steps[i] >= steps[i - 1], $"{scene}: step {i} reports {steps[i]} after {steps[i - 1]}");
        Assert.Equal(1f, steps[^1]);
    }

    private static IEnumerable<float> Recorded(IEnumerable<float> build, List<float> into)
    {
        foreach (var p in build)
        {
            into.Add(p);
            yield return p;
        }
    }
}
