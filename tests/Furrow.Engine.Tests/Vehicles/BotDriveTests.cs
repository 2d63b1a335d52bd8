/*
 * Checks that on/off keys are enough to bring a tractor to a chosen point and stop it there.
 * DriveTo picks the keys anew each frame from position, heading and speed, and Hold applies them.
 * It reports only whether the bot settled in time, so the test measures the miss itself.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

public sealed class BotDriveTests
{
    /// <summary>
    /// A bot at the keyboard: it steers with A/D towards the point, holds W while it is further than its
    /// braking distance, then S until the tractor stands, and lets go of everything once stopped there.
    /// </summary>
    private static bool DriveTo(HeadlessGame g, VehicleController tractor, Vector2 goal, double maxSeconds)
    {
        var keys = g.Input;
        var settled = 0;
        for (var frame = 0; frame < maxSeconds * 60; frame++)
        {
            var p = tractor.Transform.Position;
            var to = goal - new Vector2(p.X, p.Z);
            var distance = to.Length();
            // X comes first so that 0 degrees is +Z and positive angles lie towards +X, as with
            // Heading.
            var bearing = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
            // Wraps the error into -180..180 so the bot turns the short way: bearing -170 and
            // heading 170 give -340, then 200 after adding 540, and finally 20 to the right.
            var error = (bearing - tractor.GameObject.Heading() + 540f) % 360f - 180f;
            var speed = tractor.Speed;
            var steer = distance > 3f ? error : 0f;
            Hold(keys, Key.D, steer > 2f);
            Hold(keys, Key.A, steer < -2f);

            // Stopping distance at 3.5 m/s² plus 1 m of margin: at 7 m/s that is 49 / 7 + 1 = 8 m.
            var braking = speed * speed / (2f * 3.5f) + 1f;
            var stopped = MathF.Abs(speed) < 0.3f;
            // Without the second condition a bot standing 1.2 m short would pull away again, as
            // the margin alone is 1 m.
            var drive = distance > braking && !(stopped && distance < 1.5f);
            Hold(keys, Key.W, drive);
            // S is let go at a standstill because holding it there selects reverse.
            Hold(keys, Key.S, !drive && !stopped);
            settled = !drive && stopped ? settled + 1 : 0;
            if (settled > 30) return true;
            g.Frame();
        }

        return false;
    }

    private static void Hold(ScriptedInput keys, Key key, bool down)
    {
        if (down) keys.KeyDown(key);
        else keys.KeyUp(key);
    }

    [Theory]
    [InlineData(60f, 80f)]
    [InlineData(-100f, 0f)]
    [InlineData(0f, -100f)]
    public void A_bot_on_the_keys_reaches_a_point_100_m_away_and_stops_within_2_m_of_it(float x, float z)
    {
        using var g = VehicleScene.Run(s => VehicleScene.Tractor(s));
        var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
        var goal = new Vector2(x, z);

        Assert.True(DriveTo(g, tractor, goal, 90), "the bot gave up");

        var p = tractor.Transform.Position;
        var miss = Vector2.Distance(goal, new Vector2(p.X, p.Z));
        Assert.True(miss < 2f, $"stopped {miss:F2} m from the point");
        Assert.True(MathF.Abs(tractor.Speed) < 0.3f);
    }
}
