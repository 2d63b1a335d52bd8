using System.Numerics;
using BenchmarkDotNet.Attributes;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Bench;

/// <summary>
/// One fixed physics step of a busy yard, headless: 50 rigid bodies (four tractors driving circles
/// through the yard, two of them towing trolleys, and hay bales, some of them knocked about) among
/// 100 trigger volumes and a ring of fences. <see cref="PhysicsStep"/> is the step as the host runs it
/// (the vehicles' fixed steps, then the world); <see cref="Frame"/> is a whole frame with one fixed step
/// and the driving camera. Both should allocate nothing once steady.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmark
{
    private const int Tractors = 4;
    private const int Trolleys = 2;
    private const int Bales = 50 - Tractors - Trolleys;

    private readonly List<IFixedUpdate> _fixedSteps = new();
    private HeadlessGame _game = null!;
    private PhysicsWorld _physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple("Yard", Build));
        _game = new HeadlessGame(catalogue, configure: h => PhysicsWorld.Install(h)).Start();
        _physics = PhysicsWorld.Of(_game.Host)!;
        _game.Frame();
        var hitches = _game.Scene.FindAll<Hitch>();
        var trolleys = _game.Scene.FindAll<Trailer>();
        for (var i = 0; i < Trolleys; i++) hitches[i].Attach(trolleys[i]);
        _fixedSteps.AddRange(_game.Scene.FindAll<IFixedUpdate>());
        var bales = _game.Scene.FindAll<SphereCollider>().Select(c => c.Transform.Position).ToList();
        // Long enough for every tractor to have gone round its circle and through its gates a few times.
        _game.RunSeconds(30);
        var passes = _game.Scene.FindAll<GateCounter>().Sum(c => c.Passed);
        var moved = _game.Scene.FindAll<SphereCollider>().Where((c, i) => Vector3.Distance(c.Transform.Position, bales[i]) > 0.5f).Count();
        Console.WriteLine($"// yard after 30 s: {_physics.BodyCount} bodies, {_physics.ColliderCount} colliders, {passes} gate passes, {moved} bales knocked about");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void PhysicsStep()
    {
        var dt = _game.Host.Clock.FixedStep;
        foreach (var f in _fixedSteps) f.FixedUpdate();
        _physics.Step(_game.Scene, dt);
    }

    [Benchmark]
    public void Frame() => _game.Frame();

    private static void Build(Scene s)
    {
        // 100 gates in a 10 x 10 grid, 12 m apart.
        for (var i = 0; i < 100; i++)
        {
            var gate = s.Create($"Gate {i}").At(new Vector3(-54 + i % 10 * 12, 0, -54 + i / 10 * 12));
            gate.AddComponent(new BoxCollider { size = new Vector2(4, 4), isTrigger = true });
            gate.AddComponent(new GateCounter());
        }

        for (var i = 0; i < 20; i++)
        {
            var a = i * MathF.Tau / 20;
            s.Create($"Fence {i}").At(new Vector3(MathF.Sin(a) * 80, 0, MathF.Cos(a) * 80), new Vector3(0, a * 180 / MathF.PI + 90, 0))
                .AddComponent(new BoxCollider { size = new Vector2(25, 0.3f) });
        }

        GameObject? chased = null;
        for (var i = 0; i < Tractors; i++)
        {
            var tractor = s.Create($"Tractor {i}").At(new Vector3(-30 + i * 20, 0.5f, -20 + i * 12), new Vector3(0, i * 90, 0));
            tractor.AddComponent(new Rigidbody { drag = 0.01f });
            tractor.AddComponent(new BoxCollider { size = new Vector2(2.2f, 4f) });
            tractor.AddComponent(new Hitch { point = new Vector3(0, 0, -2.8f) });
            var drive = tractor.AddComponent(new VehicleController { Tuning = Furrow.Game.Art.TractorCatalogue.Garage[i % 2 == 0 ? 1 : 0].Tuning, IsPlayerControlled = false });
            drive.Input = new DriverInput(Throttle: 0.8f, Brake: 0, Steer: 0.35f + 0.1f * i, Handbrake: false);
            chased ??= tractor;
        }

        for (var i = 0; i < Trolleys; i++)
        {
            var trolley = s.Create($"Trolley {i}").At(new Vector3(-30 + i * 20, 0.5f, -20 + i * 12 - 6.3f), new Vector3(0, i * 90, 0));
            trolley.AddComponent(new Rigidbody { mass = 1500f });
            trolley.AddComponent(new BoxCollider { size = new Vector2(2.2f, 3.6f) });
            trolley.AddComponent(new Trailer { drawbar = new Vector3(0, 0, 3.5f) });
        }

        for (var i = 0; i < Bales; i++)
        {
            var bale = s.Create($"Bale {i}").At(new Vector3(-60 + i % 11 * 11 + 5, 0.6f, -60 + i / 11 * 24 + 6));
            bale.AddComponent(new Rigidbody { mass = 300f, drag = 1f, angularDrag = 1f });
            bale.AddComponent(new SphereCollider { radius = 0.7f });
        }

        var cam = s.Create("Camera");
        cam.AddComponent(new Camera());
        cam.AddComponent(new DrivingCamera { target = chased });
    }

    /// <summary>Counts the bodies through a gate, as a level's checkpoint would.</summary>
    private sealed class GateCounter : Component, ITriggerEnter, ITriggerExit
    {
        public int Inside;
        public int Passed;

        public void OnTriggerEnter(Collider other) => Inside++;

        public void OnTriggerExit(Collider other)
        {
            Inside--;
            Passed++;
        }
    }
}
