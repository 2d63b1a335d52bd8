using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Rendering;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

/// <summary>
/// The trolley's predicted path against the real driving: where it says the trolley goes for the
/// steering held is where the physics takes it, backwards and forwards; it never folds past the
/// hitch's limit; and the reversing view looks from behind the trolley only while reversing with it.
/// </summary>
public sealed class TrailerPathTests
{
    private static (HeadlessGame G, VehicleController Tractor, Hitch Hitch, Trailer Trolley) Hitched(bool camera = false)
    {
        var g = VehicleScene.Run(s =>
        {
            var tractor = VehicleScene.Tractor(s);
            VehicleScene.Trolley(s, new Vector3(0, 0, -6.3f));
            if (!camera) return;
            var cam = s.Create("Camera");
            cam.AddComponent(new Camera { FieldOfView = 55 });
            cam.AddComponent(new DrivingCamera { target = tractor.GameObject });
        });
        g.Frame();
        var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
        var hitch = g.Find("Tractor").GetComponent<Hitch>()!;
        var trolley = g.Find("Trolley").GetComponent<Trailer>()!;
        Assert.True(hitch.Attach(trolley));
        return (g, tractor, hitch, trolley);
    }

    private static Vector2 Axle(Trailer t) => new(t.Transform.Position.X, t.Transform.Position.Z);

    /// <remarks>
    /// On full lock in reverse the hitch folds within a few metres; the real tyres give a little and
    /// fold it a touch slower than the prediction, so that case is followed for the first 1.5 m.
    /// </remarks>
    [Theory]
    [InlineData(Key.S, Key.None, -4f)]
    [InlineData(Key.S, Key.D, -1.5f)]
    [InlineData(Key.S, Key.A, -1.5f)]
    [InlineData(Key.W, Key.D, 4f)]
    public void The_predicted_path_is_where_the_driving_takes_the_trolley(Key pedal, Key steer, float travel)
    {
        var (g, tractor, hitch, trolley) = Hitched();
        using var _ = g;
        g.Input.KeyDown(pedal);
        if (steer != Key.None) g.Input.KeyDown(steer);
        // Rolling, the wheels at lock and the hitch already swung a little: the prediction starts from there.
        Assert.True(g.RunUntil(() => MathF.Abs(tractor.Speed) > 1f, 10));
        g.RunSeconds(0.5);
        var points = new TrailerPath.Point[6];
        var path = TrailerPath.Of(tractor, hitch)!.Value;
        path.Predict(travel, points);
        Assert.Equal(path.TrailerAxle, Axle(trolley));

        var from = tractor.Transform.Position;
        var moved = 0f;
        var next = 0;
        var worst = 0f;
        while (next < points.Length)
        {
            var before = tractor.Transform.Position;
            g.Frame();
            moved += new Vector2(tractor.Transform.Position.X - before.X, tractor.Transform.Position.Z - before.Z).Length();
            // Compare at each predicted place as the rear axle's travel passes it (the tractor's travel stands in for it).
            if (moved >= MathF.Abs(travel) * (next + 1) / points.Length)
            {
                worst = MathF.Max(worst, Vector2.Distance(points[next].Axle, Axle(trolley)));
                next++;
            }
        }

        Assert.True(worst < 0.2f, $"the trolley ran {worst:F2} m off its predicted path ({from} on)");
        var sideways = Vector2.Dot(points[^1].Axle - path.TrailerAxle, new Vector2(1, 0));
        if (steer == Key.None) Assert.InRange(sideways, -0.05f, 0.05f);
    }

    [Fact]
    public void Predicted_on_full_lock_in_reverse_the_trolley_folds_to_the_hitch_limit_and_no_further()
    {
        var (g, tractor, hitch, _) = Hitched();
        using var __ = g;
        g.Input.KeyDown(Key.S);
        g.Input.KeyDown(Key.A);
        g.RunSeconds(1);
        var points = new TrailerPath.Point[30];
        TrailerPath.Of(tractor, hitch)!.Value.Predict(-15f, points);
        var angles = points.Select(p => MathF.Abs(p.HitchAngle)).ToArray();
        Assert.Equal(hitch.maxAngle, angles[^1], 0.01f);
        Assert.All(angles, a => Assert.True(a <= hitch.maxAngle + 1e-3f));
        // It grows towards the fold rather than jumping there.
        Assert.True(angles[0] < hitch.maxAngle * 0.75f);
    }

    [Fact]
    public void Reversing_with_a_trolley_the_chase_view_looks_from_behind_the_trolley_and_blends_back_on_driving_on()
    {
        var (g, tractor, _, trolley) = Hitched(camera: true);
        using var _ = g;
        var cam = g.Find("Camera").GetComponent<DrivingCamera>()!;
        bool InView(Vector3 p) => Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(p - cam.Transform.Position)) > MathF.Cos(27f * MathF.PI / 180f);
        float Behind(Vector3 p) => Vector3.Dot(cam.Transform.Position - p, trolley.Transform.Forward);

        g.RunSeconds(1);
        Assert.Equal(0f, cam.ReverseBlend);
        var chase = Behind(tractor.Transform.Position);

        g.Input.KeyDown(Key.S);
        g.Input.KeyDown(Key.D);
        g.RunSeconds(0.5);
        // Blending, not jumping.
        Assert.InRange(cam.ReverseBlend, 0.01f, 0.8f);
        g.RunSeconds(2.5);
        Assert.True(cam.ReverseBlend > 0.99f);
        Assert.True(Behind(trolley.Transform.Position) < -cam.reverseDistance * 0.9f, "the eye is behind the trolley");
        Assert.True(InView(tractor.Transform.Position) && InView(trolley.Transform.Position), "both the tractor and the trolley are in sight");
        Assert.True(InView(trolley.Transform.Position - trolley.Transform.Forward * 4f), "the ground the trolley backs onto is in sight");

        // The player's cabin view is left alone.
        g.Tap(Key.C);
        Assert.Equal(tractor.Transform.TransformPoint(cam.cabinEye), cam.Transform.Position);
        g.Tap(Key.C);
        g.Tap(Key.C);

        g.Input.KeyUp(Key.S);
        g.Input.KeyUp(Key.D);
        g.Input.KeyDown(Key.W);
        g.RunSeconds(4);
        Assert.Equal(0f, cam.ReverseBlend);
        Assert.Equal(chase, Behind(tractor.Transform.Position), 1.5f);
    }
}
