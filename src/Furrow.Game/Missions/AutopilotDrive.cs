using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Missions;

/// <summary>How the developers' demo drivers steer: straight at the target, easing off and braking into sharp turns.</summary>
public static class AutopilotDrive
{
    /// <summary>Sets <paramref name="vehicle"/>'s controls for this frame towards <paramref name="target"/> (none when null: it rolls to a stop).</summary>
    public static void Towards(VehicleController vehicle, GameObject? target)
    {
        if (target is null)
        {
            vehicle.Input = default;
            return;
        }

        var p = vehicle.Transform.Position;
        var t = target.Transform.Position;
        var to = new Vector2(t.X - p.X, t.Z - p.Z);
        var bearing = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
        var error = (bearing - vehicle.Body.Heading + 540f) % 360f - 180f;
        var sharp = MathF.Abs(error) > 35f;
        vehicle.Input = new DriverInput(sharp && vehicle.Speed > 3f ? 0f : 1f, sharp && vehicle.Speed > 6f ? 1f : 0f, Math.Clamp(error / 20f, -1f, 1f), false);
    }
}
