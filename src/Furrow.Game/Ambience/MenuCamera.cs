using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>
/// The menus' and the title film's camera: circles the farm, and glides to the garage's turntable while the garage
/// panel is open.
/// </summary>
public sealed class MenuCamera : Component, ILateUpdate
{
    public Vector3 OrbitTarget;
    public float OrbitRadius = 17f;
    public float OrbitHeight = 5f;

    /// <summary>Degrees per second of game time.</summary>
    public float OrbitSpeed = 3f;

    public float Angle;

    /// <summary>The garage panel; while it shows, the camera looks at the turntable.</summary>
    public GameObject? GaragePanel;

    public Vector3 GarageEye;
    public Vector3 GarageTarget;

    /// <summary>How quickly the camera catches up with where it should be (per second).</summary>
    public float Follow = 3f;

    private bool _placed;

    public void LateUpdate()
    {
        Angle += OrbitSpeed * Clock.DeltaTime;
        Vector3 eye, target;
        if (GaragePanel is { ActiveInHierarchy: true })
        {
            eye = GarageEye;
            target = GarageTarget;
        }
        else
        {
            var a = Angle * MathF.PI / 180f;
            eye = OrbitTarget + new Vector3(MathF.Sin(a) * OrbitRadius, OrbitHeight, MathF.Cos(a) * OrbitRadius);
            target = OrbitTarget;
        }

        var rotation = Look.Along(target - eye);
        if (!_placed)
        {
            _placed = true;
            Transform.SetPositionAndRotation(eye, rotation);
            return;
        }

        var k = 1f - MathF.Exp(-Follow * Clock.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, eye, k);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotation, k);
    }
}
