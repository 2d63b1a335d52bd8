using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The pump's hose while a tank fills: stretched every frame from the pump's outlet to the filler on
/// the bonnet of the nearest vehicle within <see cref="Reach"/>, its nozzle in the filler; with no
/// vehicle near it keeps the pose it was built in.
/// </summary>
public sealed class FuelHose : Component, ILateUpdate
{
    /// <summary>Where the hose leaves the pump.</summary>
    public GameObject Outlet = null!;

    /// <summary>The hose itself: a thin box along its own z.</summary>
    public GameObject Hose = null!;

    /// <summary>The nozzle at the hose's end.</summary>
    public GameObject Nozzle = null!;

    /// <summary>How far from the outlet a vehicle can be and still be reached, metres.</summary>
    public float Reach = 9f;

    /// <summary>How thick the hose is, metres.</summary>
    public float Thickness = 0.09f;

    /// <summary>Finds the vehicle and lays the hose to it.</summary>
    public void LateUpdate()
    {
        var from = Outlet.Transform.Position;
        VehicleController? nearest = null;
        var best = Reach;
        foreach (var v in Scene.FindAll<VehicleController>())
        {
            if (!v.IsActiveAndEnabled) continue;
            var d = Vector3.Distance(v.Transform.Position, from);
            if (d < best) (nearest, best) = (v, d);
        }

        if (nearest is null) return;
        var body = nearest.Transform.Find("Body") ?? nearest.Transform;
        // The filler sits on top of the bonnet just ahead of the driver, on the side the pump is on.
        var side = body.InverseTransformPoint(from).X >= 0 ? 1f : -1f;
        Lay(from, body.TransformPoint(new Vector3(0.3f * side, 1.47f, 0.15f)));
    }

    /// <summary>Lays the hose straight from <paramref name="from"/> to <paramref name="to"/> (world points).</summary>
    public void Lay(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var len = d.Length();
        if (len < 0.01f) return;
        var yaw = MathF.Atan2(d.X, d.Z);
        var pitch = -MathF.Asin(Math.Clamp(d.Y / len, -1f, 1f));
        var turn = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
        Hose.Transform.SetPositionAndRotation((from + to) / 2, turn);
        var parentScale = Hose.Transform.Parent?.LossyScale ?? Vector3.One;
        Hose.Transform.LocalScale = new Vector3(Thickness, Thickness, len) / parentScale;
        Nozzle.Transform.SetPositionAndRotation(to, turn);
    }
}
