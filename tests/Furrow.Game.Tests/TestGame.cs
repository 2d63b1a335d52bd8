using Furrow.Engine.Hosting;

namespace Furrow.Game.Tests;

/// <summary>Starts the real game headless, on its launch scene or on a named one.</summary>
public static class TestGame
{
    public static HeadlessGame Launch(string? dataDir = null) =>
        new HeadlessGame(FurrowGame.Catalogue(), dataDir, configure: FurrowGame.Configure).Start();

    public static HeadlessGame At(string scene, string? dataDir = null) =>
        new HeadlessGame(FurrowGame.Catalogue(), dataDir, configure: FurrowGame.Configure).Start(scene);
}
