/*
 * Puts each decorative component on a scene of its own, lets the headless game run for a while and
 * compares the result with values worked out from its speed, rate or curve. Run builds that
 * one-scene game and Point places the waypoints for the movers. Several tests set the clock's time
 * scale to 0 to check what holds while game time stands still. Most components go by elapsed time,
 * but the curve rotator steps once a frame, so its test counts frames instead of seconds.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Audio;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;

namespace Furrow.Game.Tests.Ambience;

/// <summary>The decoration's movers, spinners, frame flippers, fixed camera and random tune, on a bare scene.</summary>
public class AmbientMotionTests
{
    private static HeadlessGame Run(Action<Scene> build) =>
        new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Ambient", build))).Start();

    private static GameObject Point(Scene s, string name, Vector3 at)
    {
        var o = s.Create(name);
        o.Transform.Position = at;
        return o;
    }

    [Fact]
    public void The_mover_goes_from_its_first_waypoint_to_its_second_at_its_speed_and_stops_there()
    {
        using var g = Run(s =>
        {
            var m = s.Create("Mover").AddComponent(new point1 { moveSpeed = 2f });
            // A to B is 5 units, or 2.5 s at speed 2, so the four seconds below are more than
            // enough. C lies beyond to show that the mover ends at the second waypoint although
            // the list goes on.
            m.waypoints.AddRange([Point(s, "A", new Vector3(0, 0, 0)), Point(s, "B", new Vector3(4, 3, 0)), Point(s, "C", new Vector3(9, 9, 0))]);
        });
        var mover = g.Find("Mover");
        g.Frame();
        g.RunSeconds(1);
        Assert.Equal(2f, mover.Transform.Position.Length(), 1); // about 2 units along the 5-unit leg
        g.RunSeconds(3);
        Assert.True(Vector3.Distance(new Vector3(4, 3, 0), mover.Transform.Position) < 1e-5f, $"stopped at {mover.Transform.Position}");
        // The mover switches itself off on arrival, unlike the one in the next test, which never
        // gets that far.
        Assert.False(mover.GetComponent<point1>()!.Enabled);
    }

    [Fact]
    public void A_mover_whose_first_waypoint_is_off_the_plane_never_arrives_and_stays_on_its_x_and_y()
    {
        using var g = Run(s =>
        {
            var m = s.Create("Mover").AddComponent(new point1());
            // The mover takes on A's x and y but keeps its own z of 0, so it stays 5 units away
            // from A and the index never moves on.
            m.waypoints.AddRange([Point(s, "A", new Vector3(1, 2, 5)), Point(s, "B", new Vector3(8, 8, 0))]);
        });
        g.RunSeconds(2);
        var mover = g.Find("Mover");
        Assert.Equal(new Vector3(1, 2, 0), mover.Transform.Position);
        Assert.Equal(0, mover.GetComponent<point1>()!.waypointIndex);
        Assert.True(mover.GetComponent<point1>()!.Enabled);
    }

    /// <summary>
    /// The index is the time multiplied by the rate, cut to a whole number, modulo the count: 2.05
    /// * 17 = 34.85 becomes 34, and 34 modulo 5 is 4.
    /// </summary>
    [Theory]
    [InlineData(1.0, 30f, 4, 2)] // 30 frames a second: frame 30 of 4 is 2
    [InlineData(1.0, 17f, 4, 1)] // 17 a second: 17 of 4 is 1
    [InlineData(0.0, 30f, 4, 0)]
    [InlineData(2.05, 17f, 5, 4)] // frame 34 of 5
    public void The_frame_shown_follows_the_games_time(double time, float rate, int count, int frame) =>
        Assert.Equal(frame, SpriteFrames.Index(time, rate, count));

    [Fact]
    public void The_flippers_put_their_frame_on_the_image_and_both_stand_with_the_clock()
    {
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite(new Texture("f" + i, 1, 1))).ToList();
        using var g = Run(s =>
        {
            var a = s.Create("A").AddComponent(new Image());
            var b = s.Create("B").AddComponent(new Image());
            s.Create("Fast").AddComponent(new gifFile { animatedImages = frames, animatedImageObj = a });
            s.Create("Slow").AddComponent(new gifFile1 { animatedImages = frames, animatedImageObj = b });
        });
        g.RunSeconds(1.0);
        // The expected frame is computed from the clock's own time, not from 1.0, so a small
        // difference in the time actually run can't pick another frame.
        var t = g.Host.Clock.Time;
        Assert.Same(frames[SpriteFrames.Index(t, 30, 4)], g.Find("A").GetComponent<Image>()!.Sprite);
        Assert.Same(frames[SpriteFrames.Index(t, 17, 4)], g.Find("B").GetComponent<Image>()!.Sprite);
        g.Host.Clock.TimeScale = 0f;
        var shown = g.Find("A").GetComponent<Image>()!.Sprite;
        // At 60 frames a second these would be a third of a second, or 10 steps of the fast
        // flipper. That is 2 modulo 4, so a flipper that ignored the clock would show another
        // sprite.
        g.RunFrames(20);
        Assert.Same(shown, g.Find("A").GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_spinners_turn_about_their_axes_at_their_rates()
    {
        using var g = Run(s =>
        {
            s.Create("XZ").AddComponent(new Rotation { x = true, z = true, angle = 90f });
            s.Create("None").AddComponent(new Rotation { angle = 90f });
            s.Create("Jhula").AddComponent(new rotationjhula());
        });
        g.RunSeconds(0.5);
        // With x and z both set it turns about x only: a quarter turn a second, so 45 degrees by now.
        var xz = g.Find("XZ").Transform.LocalRotation;
        // A turn about x leaves the x axis where it is, while any turn about z would lift its end
        // and give it a y part.
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, xz).Y, 3);
        // After 45 degrees about x the y axis has a z part of about 0.71.
        Assert.True(Vector3.Transform(Vector3.UnitY, xz).Z > 0.6f);
        Assert.Equal(Quaternion.Identity, g.Find("None").Transform.LocalRotation);
        // One turn a second about z: half a turn now points x the other way.
        Assert.True(Vector3.Transform(Vector3.UnitX, g.Find("Jhula").Transform.LocalRotation).X < -0.95f);
    }

    [Fact]
    public void The_curve_rotator_steps_its_heading_each_frame_and_keeps_the_object_level()
    {
        using var g = Run(s =>
        {
            var flat = s.Create("Flat");
            flat.Transform.EulerAngles = new Vector3(20, 30, 10);
            // A curve of 0 adds nothing to the heading, so the 30 degrees must survive while the
            // tilts of 20 and 10 are levelled to 0 all the same.
            flat.AddComponent(new RotatorN { curve = AnimationCurve.Constant(0f), speed = 5f });
            s.Create("Steady").AddComponent(new RotatorN { curve = AnimationCurve.Constant(1f), speed = 2f });
        });
        g.Frame();
        var flat = g.Find("Flat").Transform.EulerAngles;
        Assert.Equal(30f, flat.Y, 2);
        Assert.Equal(0f, flat.X, 2);
        Assert.Equal(0f, flat.Z, 2);
        // Read after a frame has already run, so only the ten frames below count: 10 times curve
        // value 1 times speed 2 is 20 degrees.
        var before = g.Find("Steady").Transform.EulerAngles.Y;
        g.RunFrames(10);
        Assert.Equal((before + 20f) % 360f, g.Find("Steady").Transform.EulerAngles.Y, 1); // 2 degrees a frame, whatever the frame's length
    }

    [Fact]
    public void The_fixed_camera_holds_its_world_orientation_however_its_carrier_turns_and_sets_the_pointer()
    {
        using var g = Run(s =>
        {
            var carrier = s.Create("Carrier");
            // At 50 degrees a second the carrier has turned 65 degrees after 1.3 s, so a camera
            // that simply followed its parent would be far off both expected directions.
            carrier.AddComponent(new Rotation { y = true, angle = 50f });
            var quarter = s.Create("Quarter", carrier);
            // An xSmooth of 90 gives a world heading of 90, towards +X; the camera below leaves it
            // at its default and must look along +Z.
            quarter.AddComponent(new PlayerCamera1 { xSmooth = 90f, visibleMouseCursor = false });
            s.Create("Level", carrier).AddComponent(new PlayerCamera1 { visibleMouseCursor = false });
        });
        g.RunSeconds(1.3);
        Assert.False(g.Host.App.CursorVisible);
        var quarter = g.Find("Quarter").Transform;
        Assert.Equal(1f, quarter.Forward.X, 3); // a quarter turn towards +x
        // The camera's up axis must still point straight up, so it is neither pitched nor rolled.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitY, quarter.Rotation).Y, 3);
        var level = g.Find("Level").Transform;
        Assert.Equal(1f, level.Forward.Z, 3);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitY, level.Rotation).Y, 3);
        g.Host.Clock.TimeScale = 0f;
        // The orientation must hold in frames without game time too.
        g.RunFrames(3);
        Assert.Equal(1f, g.Find("Quarter").Transform.Forward.X, 3);
    }

    [Fact]
    public void The_random_tune_with_one_clip_always_plays_it()
    {
        var clip = new AudioClip("only", new short[100]);
        using var g = Run(s =>
        {
            var music = s.Create("Music");
            music.AddComponent(new AudioSource());
            // The picker is given the object, not the audio source, so it has to find the source
            // on it and both set and start the clip there.
            s.Create("Picker").AddComponent(new RandomSoundsScript { GameplayClip = [clip], music = music });
        });
        g.Frame();
        var source = g.Find("Music").GetComponent<AudioSource>()!;
        Assert.Same(clip, source.Clip);
        Assert.True(source.IsPlaying);
        // With a single clip the only index that can be drawn is 0, which makes the random choice
        // testable.
        Assert.Equal(0, g.Find("Picker").GetComponent<RandomSoundsScript>()!.Drawn);
    }
}
