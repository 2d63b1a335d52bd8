using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Driving;

namespace Furrow.Game.Tests.Tractor;

/// <summary>
/// An empty yard with one piece of the tractor mode's furniture built in it and a garage tractor at the
/// origin facing +z, driven by a bot's steady throttle with the wheel straight. It notes every tagged
/// trigger the tractor enters, and can brake it on one as the level's controller does.
/// </summary>
public sealed class StationYard : IDisposable
{
    private const string SceneName = "Station Yard";

    private StationYard(HeadlessGame g)
    {
        G = g;
        Tractor = g.Scene.FindFirst<VehicleController>()!;
        Body = Tractor.GameObject.GetComponent<Rigidbody>()!;
        Entered = Tractor.GameObject.GetComponent<EntryLog>()!;
    }

    public HeadlessGame G { get; }
    public VehicleController Tractor { get; }
    public Rigidbody Body { get; }
    public EntryLog Entered { get; }

    /// <summary>Opens the yard with <paramref name="build"/>'s furniture and garage tractor <paramref name="tractor"/>, its first frame run.</summary>
    public static StationYard Open(Action<Scene, GameObject> build, int tractor = 0)
    {
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple(SceneName, s =>
        {
            build(s, s.Create("Furniture"));
            var rig = TractorRig.Build(s, "Tractor", tractor);
            rig.Vehicle.IsPlayerControlled = false;
            rig.Root.AddComponent(new EntryLog());
        }));
        var g = new HeadlessGame(catalogue, Menus.MainMenuTests.TempDir(), configure: FurrowGame.Configure).Start(SceneName);
        g.Frame();
        return new StationYard(g);
    }

    /// <summary>Full throttle, wheel straight.</summary>
    public void Drive() => Tractor.Input = new DriverInput(1f, 0f, 0f, false);

    /// <summary>Off the throttle and on the brake.</summary>
    public void Stop() => Tractor.Input = new DriverInput(0f, 1f, 0f, false);

    /// <summary>How far the tractor is off the straight line it started on (+z from the origin), metres.</summary>
    public float Drift => MathF.Abs(Body.Transform.Position.X);

    /// <summary>
    /// Drives the tractor at full throttle until it is past <paramref name="pastZ"/> and checks that it
    /// stayed on its line (nothing solid pushed or turned it) and entered only triggers tagged <paramref name="tag"/>.
    /// </summary>
    public void DrivesStraightThrough(float pastZ, string tag)
    {
        Drive();
        Assert.True(G.RunUntil(() => Body.Transform.Position.Z > pastZ, 30), $"the tractor got only to z {Body.Transform.Position.Z:F1}");
        Assert.True(Drift < 0.05f, $"the tractor was pushed {Drift:F2} m off its line");
        Assert.True(MathF.Abs(Body.Heading) < 0.5f, $"the tractor was turned to {Body.Heading:F1} degrees");
        Assert.Equal([tag], Entered.Tags.Distinct());
    }

    public void Dispose() => G.Dispose();

    /// <summary>The tags of the triggers the tractor has entered, in order; sets the drag of <see cref="BrakeOn"/>'s tag to 10.</summary>
    public sealed class EntryLog : Component, ITriggerEnter
    {
        public List<string> Tags = new();

        /// <summary>A tag whose trigger holds the tractor with a drag of 10, as the level's controller does.</summary>
        public string? BrakeOn;

        public void OnTriggerEnter(Collider other)
        {
            Tags.Add(other.GameObject.Tag);
            if (other.GameObject.Tag == BrakeOn) GameObject.GetComponent<Rigidbody>()!.drag = 10f;
        }
    }
}
