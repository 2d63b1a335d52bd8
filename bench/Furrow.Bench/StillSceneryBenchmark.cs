using System.Numerics;
using BenchmarkDotNet.Attributes;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Bench;

/// <summary>
/// A whole headless frame of one tractor driving circles through a yard of <see cref="StillProps"/>
/// props that never move, each solid and drawn, in twenty groups as a level's builder groups its
/// scenery. What the props cost is the difference between the rows: it should stay small and grow
/// no faster than the props.
/// </summary>
[MemoryDiagnoser]
public class StillSceneryBenchmark
{
    private HeadlessGame _game = null!;

    /// <summary>How many still props stand in the yard.</summary>
    [Params(0, 1000, 4000)]
    public int StillProps { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple("Yard", Build));
        _game = new HeadlessGame(catalogue, configure: h => PhysicsWorld.Install(h)).Start();
        _game.RunSeconds(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void Frame() => _game.Frame();

    private void Build(Scene s)
    {
        var mesh = Primitives.Cube;
        var look = new Material("stone", Color.Hex("8A8478"));
        var groups = Enumerable.Range(0, 20).Select(i => s.Create($"Scenery {i}")).ToArray();
        for (var i = 0; i < StillProps; i++)
        {
            // A 64 x 64 grid, 5 m apart, clear of the tractor's circle in the middle.
            var at = new Vector3(-160 + i % 64 * 5, 0, -160 + i / 64 * 5);
            if (at.LengthSquared() < 30 * 30) at += new Vector3(0, 0, 200);
            var prop = s.Create($"Prop {i}", groups[i % groups.Length]).At(at, new Vector3(0, i * 7 % 360, 0));
            prop.AddComponent(new BoxCollider { size = new Vector2(1, 1) });
            prop.AddComponent(new MeshRenderer { Mesh = mesh, Material = look });
        }

        var tractor = s.Create("Tractor").At(new Vector3(0, 0.5f, -15));
        tractor.AddComponent(new Rigidbody { drag = 0.01f });
        tractor.AddComponent(new BoxCollider { size = new Vector2(2.2f, 4f) });
        var drive = tractor.AddComponent(new VehicleController { Tuning = Furrow.Game.Art.TractorCatalogue.Garage[0].Tuning, IsPlayerControlled = false });
        drive.Input = new DriverInput(Throttle: 0.6f, Brake: 0, Steer: 0.4f, Handbrake: false);

        var cam = s.Create("Camera");
        cam.AddComponent(new Camera());
        cam.AddComponent(new DrivingCamera { target = tractor });
    }
}
