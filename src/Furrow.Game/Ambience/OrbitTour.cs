using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>
/// Moves a <see cref="MenuCamera"/>'s orbit from one spot to the next every <see cref="Seconds"/> of
/// game time, round a list of spots, so a preview shows a whole map place by place.
/// </summary>
public sealed class OrbitTour : Component, IUpdate
{
    /// <summary>The orbit's centres, visited in turn.</summary>
    public List<Vector3> Stops = new();

    /// <summary>How long the camera orbits each spot, seconds of game time.</summary>
    public float Seconds = 6f;

    private float _time;

    /// <inheritdoc />
    public void Update()
    {
        if (Stops.Count == 0 || GameObject.GetComponent<MenuCamera>() is not { } camera) return;
        _time += Clock.DeltaTime;
        camera.OrbitTarget = Stops[(int)(_time / Seconds) % Stops.Count];
    }
}
