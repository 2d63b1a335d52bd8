using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Tests.Fixtures;

/// <summary>Starts a headless game on small scenes built by the test (each game has its own temporary data folder).</summary>
internal static class TestGame
{
    /// <summary>A game showing one scene, "Main", built by <paramref name="build"/>.</summary>
    public static HeadlessGame Run(Action<Scene> build) => Run(SceneDefinition.Simple("Main", build));

    /// <summary>A game with these scenes in build order, showing the first.</summary>
    public static HeadlessGame Run(params SceneDefinition[] scenes)
    {
        var catalogue = new SceneCatalogue();
        foreach (var s in scenes) catalogue.Add(s);
        return new HeadlessGame(catalogue).Start();
    }

    /// <summary>Runs frames one at a time until <paramref name="done"/> holds; returns how many it took (or -1 after <paramref name="limit"/>).</summary>
    public static int FramesUntil(this HeadlessGame g, Func<bool> done, int limit = 1000)
    {
        for (var n = 1; n <= limit; n++)
        {
            g.Frame();
            if (done()) return n;
        }

        return -1;
    }
}
