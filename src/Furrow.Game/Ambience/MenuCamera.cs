using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Flow;

namespace Furrow.Game.Ambience;

/// <summary>
/// The menus' and the title film's camera: circles the farm (or swings to and fro over it, looking
/// in across the fields; at a crawl under reduced motion), and while the garage panel is open stands in the showroom on the shot of
/// the tractor on show, with the showroom's light.
/// </summary>
public sealed class MenuCamera : Component, ILateUpdate
{
    public Vector3 OrbitTarget;
    public float OrbitRadius = 17f;
    public float OrbitHeight = 5f;

    /// <summary>Degrees per second of game time.</summary>
    public float OrbitSpeed = 3f;

    /// <summary>Where the orbit starts (or the middle of its swing), degrees; 0 puts the eye on +z of the target.</summary>
    public float Angle;

    /// <summary>
    /// 0: the camera circles all the way round. Above 0: it swings this many degrees either side of
    /// <see cref="Angle"/> and back, so that it only ever looks in from the side where the farm is.
    /// </summary>
    public float Sweep;

    /// <summary>The garage panel; while it shows, the camera stands on the garage's shot.</summary>
    public GameObject? GaragePanel;

    /// <summary>The garage's shot of each tractor (eye, target), in the garage's order.</summary>
    public List<(Vector3 Eye, Vector3 Target)> GarageShots = new();

    /// <summary>The scene's sun; the garage relights it as a showroom, and leaving gives the farm its own light back.</summary>
    public GameObject? Sun;

    /// <summary>The look of the farm around the menus.</summary>
    public Atmosphere FarmLook = Atmosphere.MenuFarm;

    /// <summary>How quickly the camera catches up with where it should be (per second).</summary>
    public float Follow = 3f;

    private bool _placed;
    private bool _inGarage;
    private float _time;

    /// <summary>Whether the camera stands in the garage now.</summary>
    public bool InGarage => _inGarage;

    public void LateUpdate()
    {
        // Under reduced motion the circling goes at a crawl; the phase runs on, so turning it on never jumps.
        _time += Clock.DeltaTime * AccessOptions.CameraPace(Store);
        var garage = GaragePanel is { ActiveInHierarchy: true } && GarageShots.Count > 0;
        if (garage != _inGarage)
        {
            // Into or out of the showroom is a cut, not a flight across the farm.
            _inGarage = garage;
            _placed = false;
            if (Sun is not null) Atmospheres.Change(Scene, Sun, garage ? Atmosphere.Showroom : FarmLook);
        }

        Vector3 eye, target;
        if (garage)
        {
            (eye, target) = GarageShots[Math.Clamp(RunState.VehicleIndex, 0, GarageShots.Count - 1)];
        }
        else
        {
            var turned = Sweep > 0 ? Sweep * MathF.Sin(_time * OrbitSpeed / Sweep) : _time * OrbitSpeed;
            var a = (Angle + turned) * MathF.PI / 180f;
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
