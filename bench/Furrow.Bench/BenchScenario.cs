using Furrow.Engine.Hosting;

namespace Furrow.Bench;

/// <summary>
/// A named moment of a level to measure instead of a scene's opening: the scene it opens, what is
/// chosen before it opens, and how play is brought to the moment before the frames are counted.
/// </summary>
public sealed record BenchScenario(string Name, string Scene, Action<HeadlessGame> Choose, Action<HeadlessGame> Begin)
{
    /// <summary>Every scenario, by name on the command line.</summary>
    public static readonly IReadOnlyList<BenchScenario> All = [FieldWork.Scenario, TubewellWork.Scenario, ClassicHaul.Scenario, BayReverse.Scenario, .. PlayedLevel.All];

    /// <summary>The scenario called <paramref name="name"/>, or null for a plain scene.</summary>
    public static BenchScenario? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
