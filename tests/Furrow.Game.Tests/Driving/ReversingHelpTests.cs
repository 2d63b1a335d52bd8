/*
 * Checks the aids for reversing with a trolley: the guide on the ground, the gauge for the hitch
 * angle and the camera that moves behind. Most tests start from one helper that opens the test
 * drive, sets tractor and trolley in front of the bay at a chosen angle and returns the parts as a
 * record. They then steer, by keyboard or by a bot, and compare what the aids show with the gear,
 * the hitch and the trolley's position. The last test instead plays a cargo level up to the
 * hitching, to see the aids beside a full HUD.
 */
using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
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
    /// <summary>
    /// The parts a test needs from one running game. The record does not dispose the game, so each
    /// test puts G in a using.
    /// </summary>
    private sealed record Rig(HeadlessGame G, VehicleController Tractor, Hitch Hitch, Trailer Trolley, GameObject Bay, ReverseGuide Guide, HitchGauge Gauge);

    /// <summary>
    /// Sets the rig 15 m from the bay, with the trolley turned by the angle and the rig offset by
    /// the bearing. Frames run before the placing, so the scene has started, and again after it, so
    /// that the aids have seen the new pose.
    /// </summary>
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
        return new Rig(g, tractor, hitch, trolley, bay, g.Find("Tractor").GetComponent<ReverseGuide>()!, g.Scene.FindFirst<HitchGauge>()!);
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180. For 350: 350 + 540 =
    /// 890, the remainder by 360 is 170, and less 180 that gives -10. Adding 540 keeps the sum
    /// positive for negative input, whose remainder in C# is negative too.
    /// </summary>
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
        var (centre, heading) = ReversingBay.Pose(rig.Bay);
        var bot = new BayReverser(centre, heading);
        var guided = 0;
        var most = 0f;
        // The cap of 5400 frames ends the loop if the bot never parks, and the assertion below
        // then reports it.
        for (var frame = 0; frame < 60 * 90 && !bot.Parked; frame++)
        {
            // The bot's input is set before the frame that uses it, and worked out anew each time
            // from where the rig now stands.
            rig.Tractor.Input = bot.Drive(rig.Tractor, rig.Hitch);
            g.Frame();
            if (rig.Guide.Showing) guided++;
            // The path has a value only while the trolley is hitched, so losing it on the way
            // would fail the test here with an exception.
            most = MathF.Max(most, MathF.Abs(TrailerPath.Of(rig.Tractor, rig.Hitch)!.Value.HitchAngle));
        }

        Assert.True(bot.Parked, "the bot never came to a stand");
        // Lets the rig come to rest, so that the parked pose is measured and not a passing one.
        g.RunSeconds(1);
        var at = rig.Trolley.Transform.Position;
        var miss = Vector2.Distance(new Vector2(at.X, at.Z), centre);
        // The trolley's angle is in degrees and the bay's heading in radians, hence the
        // conversion. Wrapping makes 359 against 0 count as 1 degree off, not 359.
        var turned = Wrap(rig.Trolley.Transform.EulerAngles.Y - Degrees(heading));
        Assert.True(miss <= 0.5f, $"the trolley stands {miss:F2} m from the bay's centre");
        Assert.True(MathF.Abs(turned) <= 10f, $"the trolley stands {turned:F1} degrees off the bay");
        Assert.True(guided > 60, "the guide hardly showed while reversing");
        // The bot must park without coming within 5 degrees of the hitch's limit.
        Assert.True(most < rig.Hitch.maxAngle - 5f, $"the hitch folded to {most:F0} degrees");
    }

    [Fact]
    public void The_guide_and_the_gauge_show_only_while_reversing_with_the_trolley_and_follow_the_steering()
    {
        var rig = AtBay(0f);
        using var g = rig.G;
        g.RunFrames(10);
        Assert.False(rig.Guide.Showing);
        Assert.False(rig.Gauge.Gauge!.ActiveSelf);

        g.Input.KeyDown(Key.S);
        g.Input.KeyDown(Key.A);
        // Speed is negative when going backwards, so this waits for real movement and not just for
        // the gear.
        Assert.True(g.RunUntil(() => rig.Tractor.Gear == Gear.Reverse && rig.Tractor.Speed < -0.5f, 5));
        g.RunFrames(5);
        Assert.True(rig.Guide.Showing);
        Assert.True(rig.Gauge.Gauge!.ActiveSelf);
        var across = new Vector2(1, 0); // the rig faces north: +x is the driver's right
        // Measured from the trolley, not from the scene's origin, because the rig keeps moving
        // between the two readings.
        var leftLock = Vector2.Dot(rig.Guide.End - TrolleyAt(rig), across);
        g.Input.KeyUp(Key.A);
        g.Input.KeyDown(Key.D);
        // The steering needs some frames to travel from one lock to the other before the second
        // reading.
        g.RunFrames(20);
        var rightLock = Vector2.Dot(rig.Guide.End - TrolleyAt(rig), across);
        // The two locks send the trolley to opposite sides, as far as each other (where to is checked against the driving in the engine's tests).
        Assert.True(MathF.Abs(leftLock) > 1f && MathF.Sign(leftLock) == -MathF.Sign(rightLock), $"the guide ends at {leftLock:F2} m on left lock and {rightLock:F2} m on right lock");
        // The last argument is a tolerance: the two distances may differ by up to 1 m.
        Assert.Equal(MathF.Abs(leftLock), MathF.Abs(rightLock), 1f);

        g.Input.KeyUp(Key.S);
        g.Input.KeyUp(Key.D);
        g.Input.KeyDown(Key.W);
        Assert.True(g.RunUntil(() => rig.Tractor.Gear == Gear.Forward, 5));
        g.RunFrames(2);
        Assert.False(rig.Guide.Showing);
        Assert.False(rig.Gauge.Gauge!.ActiveSelf);

        // Unhitched, reversing shows nothing.
        g.Input.KeyUp(Key.W);
        // The tractor is given time to slow down before the trolley is let go, so that the
        // reversing that follows is its own.
        g.RunSeconds(2);
        rig.Hitch.Detach();
        g.Input.KeyDown(Key.S);
        Assert.True(g.RunUntil(() => rig.Tractor.Gear == Gear.Reverse, 5));
        g.RunFrames(5);
        Assert.False(rig.Guide.Showing);
        Assert.False(rig.Gauge.Gauge!.ActiveSelf);
    }

    private static Vector2 TrolleyAt(Rig rig)
    {
        var p = rig.Trolley.Transform.Position;
        return new Vector2(p.X, p.Z);
    }

    [Fact]
    public void Reversing_on_full_lock_the_gauge_warns_and_then_cries_jack_knife_before_the_trolley_folds()
    {
        var rig = AtBay(0f);
        using var g = rig.G;
        g.Input.KeyDown(Key.S);
        g.Input.KeyDown(Key.D);
        // Each holds the hitch angle at which its text was first seen, and null means that it
        // never appeared.
        float? warnedAt = null, dangerAt = null;
        var most = 0f;
        for (var i = 0; i < 60 * 10; i++)
        {
            g.Frame();
            // Frames before the gauge appears are skipped, so neither the widest angle nor the two
            // texts are taken from them.
            if (!rig.Gauge.Gauge!.ActiveSelf) continue;
            var angle = MathF.Abs(rig.Hitch.Joint!.AngleDegrees);
            most = MathF.Max(most, angle);
            var text = g.TextOf("Hitch Warning");
            if (warnedAt is null && text == HitchGauge.WarnText) warnedAt = angle;
            if (dangerAt is null && text == HitchGauge.DangerText) dangerAt = angle;
        }

        var limit = rig.Hitch.maxAngle;
        // Shows that the trolley really went on to fold close to the limit; without that, an early
        // cry would prove nothing.
        Assert.True(most > limit - 5f, $"the trolley only folded to {most:F0} degrees");
        Assert.NotNull(warnedAt);
        Assert.NotNull(dangerAt);
        Assert.True(warnedAt < dangerAt, "the warning came before the jack-knife cry");
        Assert.True(dangerAt < limit - 10f, $"the jack-knife cry came only at {dangerAt:F0} degrees");
        Assert.Equal(JackKnifeRisk.Danger, rig.Gauge.Risk);
    }

    /// <summary>
    /// Null stands for an option never stored, which counts as on and logs nothing. Only 7, which
    /// is neither 0 nor 1, earns the warning.
    /// </summary>
    [Theory]
    [InlineData(null, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 0)]
    [InlineData(7, true, 1)]
    public void The_guide_follows_the_stored_option_and_a_damaged_one_is_on_with_one_log_line(int? stored, bool shows, int warnings)
    {
        var dir = Menus.MainMenuTests.TempDir();
        Menus.MainMenuTests.SeedStore(dir, s =>
        {
            if (stored is { } v) s.SetInt(StoreKeys.OptReverseGuide, v);
        });
        var rig = AtBay(0f, dir: dir);
        using var g = rig.G;
        g.Input.KeyDown(Key.S);
        Assert.True(g.RunUntil(() => rig.Tractor.Gear == Gear.Reverse, 5));
        g.RunFrames(5);
        Assert.Equal(shows, rig.Guide.Showing);
        Assert.True(rig.Gauge.Gauge!.ActiveSelf, "the hitch gauge shows whatever the guide option");
        Assert.Equal(warnings, g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("reversing guide")));
    }

    [Fact]
    public void Turning_the_guide_off_holds_at_once_and_for_the_next_run()
    {
        var dir = Menus.MainMenuTests.TempDir();
        using (var g = TestGame.Launch(dir))
        {
            g.Frame();
            Assert.True(ReverseHelp.Guide(g.Host));
            ReverseHelp.SetGuide(g.Host, false);
            // The camera option is switched off as well, so the second run can check that both
            // choices were kept.
            ReverseHelp.SetCamera(g.Host, false);
            Assert.False(ReverseHelp.Guide(g.Host));
            Assert.Equal(0, g.Store.GetInt(StoreKeys.OptReverseGuide));
        }

        var rig = AtBay(0f, dir: dir);
        using (rig.G)
        {
            Assert.False(ReverseHelp.Guide(rig.G.Host));
            rig.G.Input.KeyDown(Key.S);
            Assert.True(rig.G.RunUntil(() => rig.Tractor.Gear == Gear.Reverse, 5));
            // Two seconds in reverse give the view time to start moving behind, so a blend of
            // exactly zero means that the option held.
            rig.G.RunSeconds(2);
            Assert.False(rig.Guide.Showing);
            Assert.Equal(0f, rig.G.Find("Drive Camera").GetComponent<DrivingCamera>()!.ReverseBlend);
        }
    }

    [Fact]
    public void In_a_cargo_delivery_reversing_with_the_trolley_brings_the_guide_the_gauge_clear_of_the_hud_and_the_view_from_behind()
    {
        var dir = Menus.MainMenuTests.TempDir();
        Menus.MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt("LevelNocargos", 0);
            // Subtitles are switched on so that the horn, sounded later, puts a plate on screen
            // for the gauge to stay clear of.
            s.SetInt(StoreKeys.OptSubtitles, 1);
        });
        using var g = TestGame.At(LevelScenes.Cargo, dir);
        g.Frame();
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        var v = Furrow.Game.Flow.RunState.VehicleIndex;
        var data = Scenes.Cargo.CargoLevels.All[0];
        g.Click("Walk To Tractor");
        // The farmer's figure is hidden once he has boarded, which is the sign to wait for before
        // driving.
        Assert.True(g.RunUntil(() => !c.farmer[v].ActiveSelf, 25), "the farmer never boarded");
        var tractor = c.Player[v];
        var trolleyAt = data.World(data.Trolley);
        // The bot drives at the trolley's place until the black panel shows. The keys are then
        // released, and the panel's going marks the hitching as done.
        Assert.True(new Cargo.CargoBot(g).Through(tractor.GetComponent<Furrow.Engine.Physics.Rigidbody>()!, new Vector2(trolleyAt.X, trolleyAt.Z), 0, 40, () => c.black_panal!.ActiveSelf), "never reached the trolley");
        g.Input.ReleaseAll();
        Assert.True(g.RunUntil(() => !c.black_panal!.ActiveSelf, 3), "the hitch did not finish");

        var vehicle = tractor.GetComponent<VehicleController>()!;
        var guide = tractor.GetComponent<ReverseGuide>()!;
        var gauge = g.Scene.FindFirst<HitchGauge>()!;
        var camera = g.Find("Drive Camera").GetComponent<DrivingCamera>()!;
        Assert.False(guide.Showing);
        g.Input.KeyDown(Key.S);
        g.Input.KeyDown(Key.A);
        Assert.True(g.RunUntil(() => vehicle.Gear == Gear.Reverse, 5), "never in reverse");
        // Waits for the danger state because the warning text is then showing, so the overlap
        // check covers the gauge at its fullest.
        Assert.True(g.RunUntil(() => gauge.Risk == JackKnifeRisk.Danger, 10), "no jack-knife warning");
        Assert.True(guide.Showing);
        Assert.True(camera.ReverseBlend > 0.9f, $"the view only blended {camera.ReverseBlend:F2} of the way behind the trolley");

        // The gauge and its warning lie on nothing else the HUD shows, a subtitle (the horn's) included.
        g.Tap(Key.H);
        g.Frame();
        var mine = gauge.Gauge!.GetComponentsInChildren<UiRect>().ToHashSet();
        // The boxes are taken after the horn's frame, and from active parts only, so they match
        // what is on screen beside the subtitle.
        var boxes = mine.Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.ScreenBox).ToList();
        Assert.Contains(g.Find("Hitch Warning").GetComponent<UiRect>()!, mine);
        var seen = new List<string>();
        foreach (var root in new[] { c.Ui!, g.Find("Drive Controls"), g.Find("Subtitles") })
        {
            foreach (var r in root.GetComponentsInChildren<UiRect>())
            {
                // Passes over the gauge's own parts, hidden ones and those whose two anchors
                // differ, which stretch with their parent.
                if (mine.Contains(r) || !r.GameObject.ActiveInHierarchy || r.AnchorMin != r.AnchorMax) continue;
                // A rectangle with neither an image nor any text shows nothing, so lying over it
                // does no harm.
                if (r.GameObject.GetComponent<Image>() is null && r.GameObject.GetComponent<Label>() is not { Text.Length: > 0 }) continue;
                if (r.GameObject.Name == "Target Marker" || r.Transform.Parent?.GameObject.Name == "Target Marker") continue;
                var b = r.ScreenBox;
                seen.Add(r.GameObject.Name);
                // Two boxes overlap only if they cross on both axes. The comparisons are strict,
                // so boxes that merely share an edge pass: one ending at 10 and another starting
                // at 10 do not collide.
                foreach (var m in boxes)
                    Assert.False(m.X < b.Right && b.X < m.Right && m.Y < b.Bottom && b.Y < m.Bottom, $"the hitch gauge at {m} covers '{r.GameObject.Name}' at {b}");
            }
        }

        // Proves that the loop met the parts that matter. If the filters had skipped them, the
        // overlap check would have passed without looking.
        Assert.Contains("Speedometer", seen);
        Assert.Contains("Subtitle Plate", seen);
    }
}
