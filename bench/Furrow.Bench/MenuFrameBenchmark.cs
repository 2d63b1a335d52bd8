using BenchmarkDotNet.Attributes;
using Furrow.Engine.Hosting;
using Furrow.Game;

namespace Furrow.Bench;

/// <summary>One steady frame of the main menu (farm backdrop, orbiting camera, the menu's UI), headless.</summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    private HeadlessGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame(FurrowGame.Catalogue(), configure: FurrowGame.Configure).Start("Main");
        _game.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void MenuFrame() => _game.Frame();
}
