/*
 * Drives a tractor through the headless game, one simulated frame at a time, and checks that
 * whatever hangs on its hitch stays there. Hitched builds the tractor and trolley and attaches
 * them, and Step then advances a frame and checks the swing angle, the clearance between the two
 * boxes and the drawbar's place on the pin. Tests that drive through Step therefore check the
 * coupling on each of those frames, not just at the end. Keys stay down until they are released,
 * so each stage of a drive inherits the keys of the stage before.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

public sealed class HitchTests
{
    /// <summary>
    /// Must equal the maxAngle that VehicleScene.Tractor gives the hitch, since Step and the
    /// jack-knife test measure the joint against it.
    /// </summary>
    private const float Limit = 80f;

    /// <summary>A tractor at the origin facing +Z and a trolley parked roughly behind it, hitched.</summary>
    private static (HeadlessGame Game, VehicleController Tractor, Trailer Trolley, Hitch Hitch) Hitched()
    {
        var g = VehicleScene.Run(s =>
        {
            VehicleScene.Tractor(s);
            // The drawbar tip starts off the pin: 3.5 m ahead at 8 degrees puts it near x 1.09, z
            // -3.43, while the pin is at z -2.8. Attach therefore has a gap of about 1.26 m to
            // close, and InReach must accept that distance.
            VehicleScene.Trolley(s, new Vector3(0.6f, 0.2f, -6.9f), heading: 8f);
        });
        g.Frame();
        var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
        var trolley = g.Find("Trolley").GetComponent<Trailer>()!;
        var hitch = g.Find("Tractor").GetComponent<Hitch>()!;
        Assert.True(hitch.InReach(trolley));
        Assert.True(hitch.Attach(trolley));
        return (g, tractor, trolley, hitch);
    }

    /// <summary>One frame, checking that the trolley hangs on the pin, within the limit, clear of the tractor.</summary>
    private static float Step(HeadlessGame g, Hitch hitch, Trailer trolley)
    {
        g.Frame();
        var angle = hitch.Joint!.AngleDegrees;
        // The 2 degrees are slack for the joint overshooting its stop, so a swing of up to 82
        // degrees passes.
        Assert.True(MathF.Abs(angle) <= Limit + 2f, $"trolley swung to {angle} degrees");
        var tractorBox = VehicleScene.Corners(hitch.GameObject, VehicleScene.TractorSize);
        var trolleyBox = VehicleScene.Corners(trolley.GameObject, VehicleScene.TrolleySize);
        Assert.False(VehicleScene.Overlap(tractorBox, trolleyBox), $"trolley inside the tractor at {angle} degrees");
        var gap = hitch.WorldPoint - trolley.WorldDrawbar;
        // Only x and z count, because the trolley keeps its own height of 0.2 when hitched and so
        // never meets the pin vertically.
        Assert.True(new Vector2(gap.X, gap.Z).Length() < 0.1f, $"drawbar {gap.Length()} m off the pin");
        return angle;
    }

    [Fact]
    public void A_hitched_trolley_follows_through_a_90_degree_turn_and_a_10_m_reverse_without_passing_through_the_tractor()
    {
        var (g, tractor, trolley, hitch) = Hitched();
        // The deconstructed tuple can't be disposed by itself, so this second name ends the game
        // when the test leaves.
        using var _ = g;
        // Hitching put the drawbar on the pin, keeping the trolley's own angle and height.
        Assert.Equal(8f, trolley.GameObject.Heading(), 0.01f);
        Assert.Equal(0.2f, trolley.Transform.Position.Y);
        var t = tractor.GameObject;

        g.Input.KeyDown(Key.W);
        while (t.Transform.Position.Z < 15f) Step(g, hitch, trolley);
        g.Input.KeyDown(Key.D);
        while (t.Heading() < 90f) Step(g, hitch, trolley);
        g.Input.KeyUp(Key.D);
        // W is still held, so these four seconds (240 frames at 60 a second) of straight driving
        // pull the trolley into line, which the next two checks rely on.
        for (var i = 0; i < 240; i++) Step(g, hitch, trolley);

        Assert.True(trolley.GameObject.Heading() > 75f, $"the trolley only turned to {trolley.GameObject.Heading()}");
        Assert.True(MathF.Abs(hitch.Joint!.AngleDegrees) < 10f);

        g.Input.KeyUp(Key.W);
        g.Input.KeyDown(Key.S);
        while (tractor.Gear != Gear.Reverse) Step(g, hitch, trolley);
        // The starting points are taken only once the gear is Reverse, so the distance rolled
        // forward while S was still braking doesn't count towards the 10 m.
        var from = t.Transform.Position;
        var trolleyFrom = trolley.Transform.Position;
        while (Vector3.Distance(from, t.Transform.Position) < 10f) Step(g, hitch, trolley);
        g.Input.KeyUp(Key.S);
        // Two seconds without any key keep the joint under Step's checks while the rig rolls out.
        for (var i = 0; i < 120; i++) Step(g, hitch, trolley);

        // The move is projected on the tractor's final forward direction, so backing up comes out
        // negative: 10 m straight back gives -10.
        Assert.True(Vector3.Dot(t.Transform.Position - from, t.Transform.Forward) < -9.5f, "the tractor backed up");
        Assert.True(Vector3.Distance(trolleyFrom, trolley.Transform.Position) > 8f, "the trolley was pushed back with it");
    }

    [Fact]
    public void Reversing_on_full_lock_jack_knifes_the_trolley_up_to_its_limit_and_no_further()
    {
        var (g, tractor, trolley, hitch) = Hitched();
        using var _ = g;
        g.Input.KeyDown(Key.W);
        for (var i = 0; i < 120; i++) Step(g, hitch, trolley);
        g.Input.KeyUp(Key.W);
        g.Input.KeyDown(Key.S);
        g.Input.KeyDown(Key.A);

        var most = 0f;
        // Step already fails a swing beyond the limit, so the largest angle only has to prove that
        // the trolley really folded, to more than 70 degrees.
        for (var i = 0; i < 60 * 20; i++) most = MathF.Max(most, MathF.Abs(Step(g, hitch, trolley)));

        Assert.Equal(Gear.Reverse, tractor.Gear);
        Assert.True(most > Limit - 10f, $"folded only to {most} degrees");
    }

    [Fact]
    public void Unhitched_the_trolley_stays_behind_and_a_trolley_switched_off_and_on_is_held_again()
    {
        var (g, tractor, trolley, hitch) = Hitched();
        using var _ = g;
        g.Input.KeyDown(Key.W);
        g.RunSeconds(2);
        trolley.GameObject.SetActive(false);
        g.RunSeconds(0.5);
        // The joint object outlives the switched-off trolley and merely stops holding. W is still
        // down, so the tractor pulls away meanwhile and the joint must close that gap once the
        // trolley is back.
        Assert.False(hitch.Joint!.IsHolding);
        trolley.GameObject.SetActive(true);
        g.RunSeconds(1);
        Assert.True(hitch.Joint!.IsHolding);
        var gap = hitch.WorldPoint - trolley.WorldDrawbar;
        Assert.True(new Vector2(gap.X, gap.Z).Length() < 0.1f);

        g.Input.KeyUp(Key.W);
        g.Input.KeyDown(Key.S);
        // The rig is braked almost to a stop before unhitching; otherwise the freed trolley would
        // roll on and miss the 0.3 m check.
        Assert.True(g.RunUntil(() => MathF.Abs(tractor.Speed) < 0.05f, 10));
        g.Input.KeyUp(Key.S);
        hitch.Detach();
        Assert.False(trolley.IsHitched);
        var parked = trolley.Transform.Position;
        g.Input.KeyDown(Key.W);
        g.RunSeconds(4);

        Assert.True(Vector3.Distance(parked, trolley.Transform.Position) < 0.3f);
        // Hitched, the two centres are about 6.3 m apart (2.8 to the pin plus 3.5 of drawbar), so
        // the tractor must drive nearly 9 m further to pass.
        Assert.True(Vector3.Distance(parked, tractor.Transform.Position) > 15f);
    }

    [Fact]
    public void A_mounted_implement_is_held_in_line_through_turns()
    {
        using var g = VehicleScene.Run(s =>
        {
            VehicleScene.Tractor(s);
            // Parked 20 degrees askew. The swing is measured from the first frame after attaching,
            // so that angle has to be gone by then.
            var o = s.Create("Cultivator").At(new Vector3(0.5f, 0, -4.5f), new Vector3(0, 20, 0));
            o.AddComponent(new Rigidbody { mass = 600f });
            o.AddComponent(new BoxCollider { size = new Vector2(3f, 1.2f) });
            o.AddComponent(new Implement { drawbar = new Vector3(0, 0, 0.9f) });
        });
        g.Frame();
        var hitch = g.Find("Tractor").GetComponent<Hitch>()!;
        var cultivator = g.Find("Cultivator").GetComponent<Implement>()!;
        Assert.True(hitch.Attach(cultivator));
        Assert.Equal(JointKind.Weld, hitch.Joint!.Kind);

        g.Input.KeyDown(Key.W);
        g.Input.KeyDown(Key.D);
        var worst = 0f;
        var turned = 0f;
        var tractor = g.Find("Tractor");
        for (var i = 0; i < 60 * 8; i++)
        {
            var before = tractor.Heading();
            g.Frame();
            // Wraps the change of heading into -180..180, so that crossing from 179 to -179 counts
            // as 2 degrees: -358 + 540 = 182, less 180. Without it a turn past 180 degrees would
            // spoil the sum.
            turned += (tractor.Heading() - before + 540f) % 360f - 180f;
            worst = MathF.Max(worst, MathF.Abs(hitch.Joint.AngleDegrees));
        }

        Assert.True(turned > 270f, $"the tractor turned only {turned} degrees");
        Assert.True(worst < 2f, $"the implement swung {worst} degrees");
        var gap = hitch.WorldPoint - cultivator.WorldDrawbar;
        Assert.True(new Vector2(gap.X, gap.Z).Length() < 0.05f);
    }
}
