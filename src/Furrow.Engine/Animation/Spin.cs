using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Animation;

/// <summary>
/// Turns a part steadily about one of its local axes (a reel, a spreader disc, a drill's press wheels):
/// the angle grows with game time while running and simply stops where it is when the motion is
/// switched off, the way a machine's rotor coasts to a standstill in place.
/// </summary>
public sealed class Spin : PoseDriver
{
    private Quaternion _rest;
    private float _angle;

    /// <summary>The part that turns; this object when null.</summary>
    public GameObject? target;

    /// <summary>The local axis it turns about.</summary>
    public Vector3 axis = Vector3.UnitX;

    /// <summary>Turning speed, degrees per second of game time.</summary>
    public float degreesPerSecond = 180f;

    /// <summary>How far it has turned, degrees, 0 to 360.</summary>
    public float Angle => _angle;

    /// <summary>Called once when loaded: remembers the part's starting orientation.</summary>
    protected internal override void Awake() => _rest = (target ?? GameObject).Transform.LocalRotation;

    /// <inheritdoc />
    protected override void Drive(float dt, bool on)
    {
        if (!on) return;
        _angle = (_angle + degreesPerSecond * dt) % 360f;
        (target ?? GameObject).Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), _angle * (MathF.PI / 180f));
    }
}
