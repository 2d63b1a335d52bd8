using System.Numerics;
using Furrow.Engine.Physics;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// Where a hitched trolley will go if the tractor drives on with its wheels as they are: the tractor
/// rolls like a bicycle about its rear axle, the hitch pin follows it, and the trolley's axle is
/// dragged or pushed along the line to the pin, its drawbar folding no further than the hitch's limit.
/// Built from the rig as it stands (<see cref="Of"/>), so the path starts at the present hitch angle.
/// Pure arithmetic on a value: nothing is allocated.
/// </summary>
/// <param name="RearAxle">The middle of the tractor's rear axle on the ground (x, z).</param>
/// <param name="TractorHeading">The tractor's heading, radians (0 faces +z, positive turns towards +x).</param>
/// <param name="PinOffset">The hitch pin from the rear axle in the tractor's frame: x to the right, y ahead.</param>
/// <param name="TrailerAxle">The middle of the trolley's axle on the ground (x, z).</param>
/// <param name="DrawbarLength">From the trolley's axle to its drawbar's end on the pin, metres.</param>
/// <param name="Wheelbase">The tractor's wheelbase, metres.</param>
/// <param name="SteerDegrees">The tractor's front wheels now, degrees, positive to the right.</param>
/// <param name="LimitDegrees">How far the hitch lets the trolley swing either way, degrees.</param>
public readonly record struct TrailerPath(
    Vector2 RearAxle,
    float TractorHeading,
    Vector2 PinOffset,
    Vector2 TrailerAxle,
    float DrawbarLength,
    float Wheelbase,
    float SteerDegrees,
    float LimitDegrees)
{
    // The path is worked out in steps of this many metres of travel.
    private const float StepLength = 0.05f;

    /// <summary>The hitch angle now, degrees: the trolley's heading less the tractor's, positive to the right.</summary>
    public float HitchAngle => Angle(TractorHeading, TrailerAxle, Pin(RearAxle, TractorHeading)) * (180f / MathF.PI);

    /// <summary>
    /// The rig as it stands: <paramref name="tractor"/>'s rear axle, heading and front wheels, the pin of
    /// <paramref name="hitch"/> and the axle of the trolley it holds. Null when it holds no trolley.
    /// </summary>
    public static TrailerPath? Of(VehicleController tractor, Hitch hitch)
    {
        if (hitch.Attached is not Trailer trailer) return null;
        var body = tractor.Body;
        var heading = body.Heading * (MathF.PI / 180f);
        var forward = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
        var right = new Vector2(forward.Y, -forward.X);
        var rear = PlaneMath.Flat(body.WorldCenterOfMass) - forward * (tractor.Tuning.Wheelbase * 0.5f);
        var pin = PlaneMath.Flat(hitch.WorldPoint) - rear;
        var axle = PlaneMath.Flat(trailer.Transform.TransformPoint(trailer.axle));
        var drawbar = (PlaneMath.Flat(trailer.WorldDrawbar) - axle).Length();
        return new TrailerPath(rear, heading, new Vector2(Vector2.Dot(pin, right), Vector2.Dot(pin, forward)), axle,
            MathF.Max(drawbar, 0.1f), tractor.Tuning.Wheelbase, tractor.Steer, hitch.maxAngle);
    }

    /// <summary>One place on the path: the trolley's axle, its heading (radians) and the hitch angle (degrees) there.</summary>
    public readonly record struct Point(Vector2 Axle, float Heading, float HitchAngle);

    /// <summary>
    /// Runs the rig on for <paramref name="travel"/> metres (negative reverses) with the front wheels as
    /// they are and fills <paramref name="points"/> with the trolley at equal spacing along the way, the
    /// last at the end. The hitch angle stops growing at the limit, where the trolley would jack-knife.
    /// </summary>
    public void Predict(float travel, Span<Point> points) => Predict(travel, SteerDegrees, points);

    /// <summary>As <see cref="Predict(float, Span{Point})"/>, with the front wheels held at <paramref name="steerDegrees"/>.</summary>
    public void Predict(float travel, float steerDegrees, Span<Point> points)
    {
        var rear = RearAxle;
        var heading = TractorHeading;
        var axle = TrailerAxle;
        var turn = MathF.Tan(Math.Clamp(steerDegrees, -80f, 80f) * (MathF.PI / 180f)) / MathF.Max(Wheelbase, 0.1f);
        var limit = LimitDegrees * (MathF.PI / 180f);
        var n = Math.Max(points.Length, 1);
        var perPoint = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(travel) / n / StepLength));
        var ds = travel / (n * perPoint);
        var angle = Angle(heading, axle, Pin(rear, heading));
        for (var i = 0; i < points.Length; i++)
        {
            for (var k = 0; k < perPoint; k++)
            {
                rear += new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * ds;
                heading += ds * turn;
                var pin = Pin(rear, heading);
                // The axle moves only along the trolley's length: it is drawn (or pushed) to stay a
                // drawbar's length from the pin on the line through its old place.
                var towards = pin - axle;
                var length = towards.Length();
                axle = length > 1e-5f ? pin - towards * (DrawbarLength / length) : pin;
                angle = Angle(heading, axle, pin);
                if (MathF.Abs(angle) > limit)
                {
                    angle = MathF.CopySign(limit, angle);
                    var folded = heading + angle;
                    axle = pin - new Vector2(MathF.Sin(folded), MathF.Cos(folded)) * DrawbarLength;
                }
            }

            points[i] = new Point(axle, heading + angle, angle * (180f / MathF.PI));
        }
    }

    private Vector2 Pin(Vector2 rear, float heading)
    {
        var forward = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
        var right = new Vector2(forward.Y, -forward.X);
        return rear + right * PinOffset.X + forward * PinOffset.Y;
    }

    private static float Angle(float tractorHeading, Vector2 axle, Vector2 pin)
    {
        var d = pin - axle;
        return Wrap(MathF.Atan2(d.X, d.Y) - tractorHeading);
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        if (a > MathF.PI) a -= MathF.Tau;
        else if (a < -MathF.PI) a += MathF.Tau;
        return a;
    }
}
