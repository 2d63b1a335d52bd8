using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Levels;

/// <summary>How the levels place, hold and release a vehicle: through its rigid body's pose, drag and kinematic switch.</summary>
public static class VehicleBody
{
    /// <summary>Sets the linear drag of the rigid body on <paramref name="vehicle"/> (0.01 rolls, 7 and 10 brake, 20 and 100 stop).</summary>
    public static void SetDrag(GameObject? vehicle, float drag)
    {
        var body = vehicle?.GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"'{vehicle?.Path}' has no rigid body to slow.");
        body.drag = drag;
    }

    /// <summary>Makes the rigid body on <paramref name="vehicle"/> kinematic: nothing moves it but the scripts.</summary>
    public static void SetKinematic(GameObject? vehicle)
    {
        var body = vehicle?.GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"'{vehicle?.Path}' has no rigid body.");
        body.isKinematic = true;
    }

    /// <summary>Puts <paramref name="o"/> on a marker's world pose, through its body where it has one so that it does not fly off.</summary>
    public static void PlaceOn(GameObject o, GameObject marker)
    {
        var body = o.GetComponent<Rigidbody>();
        if (body is not null) body.PlaceOn(marker.Transform);
        else o.Transform.SetPositionAndRotation(marker.Transform.Position, marker.Transform.Rotation);
    }
}
