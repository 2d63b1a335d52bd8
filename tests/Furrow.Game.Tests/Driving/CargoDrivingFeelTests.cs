/*
 * Drives the first cargo level with key presses in a headless game and checks how the tractor
 * answers the steering, what the chase camera can see and what the dial shows. Both tests start
 * from Hitched, which boards the farmer, hitches the trolley and hands back the running game, its
 * level manager and the tractor's body. The first test then works the keys itself, while the
 * second lets a CargoBot steer along the route. The caller owns the returned game and disposes it.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes;
using Furrow.Game.Tests.Cargo;

namespace Furrow.Game.Tests.Driving;

/// <summary>Driving cargo level 1 with the trolley on, as a player at the keyboard meets it.</summary>
public class CargoDrivingFeelTests
{
    // What must stay in sight: the tractor's cab (1.8 m up) over a loaded trolley (its top 2.8 m up).
    private const float CabHeight = 1.8f;
    private const float LoadedTrolleyTop = 2.8f;

    /// <summary>Level 1 with the farmer aboard and the trolley hitched, the tractor standing at the hitched pose.</summary>
    private static (HeadlessGame G, GameManagecARGODP C, Rigidbody Tractor) Hitched()
    {
        var dir = Menus.MainMenuTests.TempDir();
        // The level index is zero-based and has to be in the store before the game starts from
        // that directory.
        Menus.MainMenuTests.SeedStore(dir, s => s.SetInt("LevelNocargos", 0));
        var g = TestGame.At(LevelScenes.Cargo, dir);
        g.Frame();
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        g.Click("Walk To Tractor");
        // Boarding shows as the farmer's object going inactive, so that is what the wait looks
        // for, for up to 25 seconds.
        Assert.True(g.RunUntil(() => !c.farmer[0].ActiveSelf, 25), "the farmer never boarded");
        var tractor = c.Player[0].GetComponent<Rigidbody>()!;
        var trolley = CargoLevels.All[0].World(CargoLevels.All[0].Trolley);
        // The bot heads for the trolley's world position, and the black panel coming up ends the
        // drive. The wait below for the panel to go again keeps a test from starting behind a dark
        // screen.
        Assert.True(new CargoBot(g).Through(tractor, new Vector2(trolley.X, trolley.Z), 0, 30, () => c.black_panal!.ActiveSelf));
        g.Input.ReleaseAll();
        Assert.True(g.RunUntil(() => !c.black_panal!.ActiveSelf, 3));
        return (g, c, tractor);
    }

    /// <summary>
    /// Brings a heading difference into the half turn either side of zero, so a turn across north
    /// stays small: from 359 to 1 the raw difference is -358, then 182 after adding 540, and 2 at
    /// the end. The 540 keeps the remainder positive for differences down to -540.
    /// </summary>
    private static float Wrap(float degrees) => (degrees + 540f) % 360f - 180f;

    [Fact]
    public void At_speed_a_tap_of_D_turns_the_rig_at_once_and_after_a_turn_it_settles_without_swinging_back()
    {
        var (g, _, tractor) = Hitched();
        // Unlike the discard above, this is a real variable, and it disposes the game when the
        // test ends.
        using var _ = g;
        g.Input.KeyDown(Key.W);
        g.RunSeconds(2.5);
        var before = tractor.Heading;
        g.Tap(Key.D);
        // Two frames at 60 a second come off the 0.2 s to allow for the tap itself.
        g.RunSeconds(0.2 - 2.0 / 60);
        Assert.True(Wrap(tractor.Heading - before) > 0.5f, $"a tap turned the heading {Wrap(tractor.Heading - before):F2} degrees in 0.2 s");

        g.Input.KeyDown(Key.D);
        g.RunSeconds(0.8);
        g.Input.KeyUp(Key.D);
        // The turning rate at the moment the key is let go, positive for a right turn; the swing
        // allowed below is measured against it.
        var peak = tractor.AngularVelocity;
        var back = 0f;
        for (var i = 0; i < 90; i++)
        {
            g.Frame();
            // Starting from zero, this keeps only the strongest turn to the left. With a peak of
            // 40 deg/s the rig may swing back by less than 6.
            back = MathF.Min(back, tractor.AngularVelocity);
        }

        Assert.True(MathF.Abs(tractor.AngularVelocity) < 1.5f, $"still turning at {tractor.AngularVelocity:F1} deg/s 1.5 s after the key was let go");
        Assert.True(back > -0.15f * peak, $"the rig swung back at {back:F1} deg/s after turning at {peak:F1} deg/s");
    }

    [Fact]
    public void The_chase_view_keeps_the_tractor_in_sight_over_the_trolley_round_the_bends_and_the_speedometer_reads_true_until_the_finish()
    {
        var (g, c, tractor) = Hitched();
        using var _ = g;
        var cam = g.Find("Drive Camera").GetComponent<DrivingCamera>()!;
        var trolley = c.Trolly!;
        var size = trolley.GetComponent<BoxCollider>()!.size;
        var route = CargoLevels.All[0].Route;
        var bot = new CargoBot(g);
        void Sight()
        {
            var eye = cam.Transform.Position;
            var cab = tractor.Transform.Position + new Vector3(0, CabHeight, 0);
            // Samples 59 points strictly between the camera and the cab, leaving out both ends.
            for (var k = 1; k < 60; k++)
            {
                var p = Vector3.Lerp(eye, cab, k / 60f);
                // The sample takes the trolley's own height here so that only its place in plan
                // matters; its real height is compared with the load's top afterwards.
                var local = trolley.Transform.InverseTransformPoint(new Vector3(p.X, trolley.Transform.Position.Y, p.Z));
                // The collider's size is two-dimensional, its Y running along the trolley's local
                // Z.
                var over = MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Z) <= size.Y / 2;
                Assert.False(over && p.Y < LoadedTrolleyTop, $"the trolley hides the tractor: the sight line runs {p.Y:F2} m over it");
            }
        }

        foreach (var point in route[..2])
        {
            var w = CargoLevels.All[0].World(point);
            var goal = new Vector2(w.X, w.Z);
            Assert.True(bot.Through(tractor, goal, 0, 30, () =>
            {
                // Checking inside the stop condition tests the view all along the drive, not only
                // at the route points.
                Sight();
                return Vector2.Distance(new Vector2(tractor.Transform.Position.X, tractor.Transform.Position.Z), goal) < 4f;
            }));
        }

        var shown = int.Parse(g.TextOf("Speed"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(MathF.Round(MathF.Abs(c.Player[0].GetComponent<VehicleController>()!.SpeedKmh)), shown, 1f);
        Assert.True(shown > 5, $"the speedometer shows {shown} while driving");
        Assert.Equal("F", g.TextOf("Gear"));
        Assert.True(g.Find("Speedometer").ActiveInHierarchy);

        // At the finish the HUD makes way for the finish camera, the dial with it.
        var finish = CargoLevels.All[0].World(CargoLevels.All[0].Finish);
        // The finish point's object going inactive is the sign that the finish has been reached.
        Assert.True(bot.Through(tractor, new Vector2(finish.X, finish.Z), 0, 40, () => !c.finsh_point[0].ActiveSelf));
        g.Input.ReleaseAll();
        g.RunFrames(2);
        Assert.False(g.Find("Speedometer").ActiveInHierarchy, "the speedometer stays over the finish camera");
    }
}
