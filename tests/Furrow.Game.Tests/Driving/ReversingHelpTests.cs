using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;
using Furrow.Game.Driving;
using Furrow.Game.Missions;
using Furrow.Game.Scenes;
using Furrow.Game.Scenes.Kit;

namespace Furrow.Game.Tests.Driving;

/// <summary>
/// The reversing help in the test drive: the bot backs the trolley into the marked bay by the guide's
/// prediction; the guide and the hitch gauge show only while reversing with the trolley, follow the
/// steering and warn before a jack-knife; the guide option is kept and a damaged one falls back to on.
/// </summary>
public class ReversingHelpTests
{
    private sealed record Rig(HeadlessGame G, VehicleController Tractor, Hitch Hitch, Trailer Trolley, GameObjectRef Bay, ReverseGuide Guide, HitchGauge Gauge);

    private sealed record GameObjectRef(Furrow.Engine.Scenes.GameObject Object);

    private static Rig AtBay(float angle, float bearing = 0f, string? dir = null)
    {
        var g = TestGame.At(TestDriveScene.Name, dir);
        g.RunFrames(2);
        var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
        var hitch = g.Find("Tractor").GetComponent<Hitch>()!;
        var trolley = g.Find("Trolley").GetComponent<Trailer>()!;
        var bay = g.Find(TestDriveScene.BayName);
        ReversingBay.PlaceRig(bay, tractor, hitch, trolley, 15f, angle, bearing);
        g.RunFrames(2);
        return new Rig(g, tractor, hitch, trolley, new GameObjectRef(bay), g.Find("Tractor").GetComponent<ReverseGuide>()!, g.Scene.FindFirst<HitchGauge>()!);
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    [Theory]
    [InlineData(45f, 0f)]
    [InlineData(-45f, 0f)]
    [InlineData(45f, 12f)]
    [InlineData(-45f, -12f)]
    public void The_bot_backs_the_trolley_from_15_m_at_45_degrees_into_the_bay_by_the_guide(float angle, float bearing)
    {
        var rig = AtBay(angle, bearing);
        using var g = rig.G;
        var (centre, heading) = ReversingBay.Pose(rig.Bay.Object);
        var bot = new BayReverser(centre, heading);
        var guided = 0;
        var most = 0f;
        for (var frame = 0; frame < 60 * 90 && !bot.Parked; frame++)
        {
            rig.Tractor.Input = bot.Drive(rig.Tractor, rig.Hitch);
            g.Frame();
            if (rig.Guide.Showing) guided++;
            most = MathF.Max(most, MathF.Abs(TrailerPath.Of(rig.Tractor, rig.Hitch)!.Value.HitchAngle));
        }

        Assert.True(bot.Parked, "the bot never came to a stand");
        g.RunSeconds(1);
        var at = rig.Trolley.Transform.Position;
        var miss = Vector2.Distance(new Vector2(at.X, at.Z), centre);
        var turned = Wrap(rig.Trolley.Transform.EulerAngles.Y - Degrees(heading));
        Assert.True(miss <= 0.5f, $"the trolley stands {miss:F2} m from the bay's centre");
        Assert.True(MathF.Abs(turned) <= 10f, $"the trolley stands {turned:F1} degrees off the bay");
        Assert.True(guided > 60, "the guide hardly showed while reversing");
        Assert.True(most < rig.Hitch.maxAngle - 5f, $"the hitch folded to {most:F0} degrees");
    }
}
