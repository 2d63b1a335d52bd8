using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Animation;

/// <summary>
/// Works a row of parts back and forth (cultivator tines springing in the soil, a spreader's shaking
/// hopper): each part is pushed along <see cref="offset"/> and tipped about <see cref="swingAxis"/>
/// on a sine wave, each a little behind the one before it, so the row ripples rather than moves as
/// one. Switched off, the parts go back to the pose they were built in.
/// </summary>
public sealed class Oscillate : PoseDriver
{
    private Vector3[] _restPosition = [];
    private Quaternion[] _restRotation = [];
    private float _phase;
    private bool _resting = true;

    /// <summary>The parts it works.</summary>
    public GameObject[] parts = [];

    /// <summary>The furthest push from the rest position, in each part's parent's space.</summary>
    public Vector3 offset = new(0, 0.05f, 0);

    /// <summary>The local axis each part tips about.</summary>
    public Vector3 swingAxis = Vector3.UnitX;

    /// <summary>The furthest tip either way, degrees.</summary>
    public float swingDegrees;

    /// <summary>Full cycles per second of game time.</summary>
    public float cyclesPerSecond = 3f;

    /// <summary>How far each part runs behind the one before it, radians.</summary>
    public float phaseStep = 1.3f;

    /// <summary>The wave's phase, radians, advancing while running.</summary>
    public float Phase => _phase;

    /// <summary>Called once when loaded: remembers every part's rest pose.</summary>
    protected internal override void Awake()
    {
        _restPosition = new Vector3[parts.Length];
        _restRotation = new Quaternion[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            _restPosition[i] = parts[i].Transform.LocalPosition;
            _restRotation[i] = parts[i].Transform.LocalRotation;
        }
    }

    /// <inheritdoc />
    protected override void Drive(float dt, bool on)
    {
        if (!on)
        {
            if (!_resting) Rest();
            return;
        }

        _resting = false;
        _phase = (_phase + MathF.Tau * cyclesPerSecond * dt) % MathF.Tau;
        var axis = Vector3.Normalize(swingAxis);
        for (var i = 0; i < parts.Length; i++)
        {
            var s = MathF.Sin(_phase - i * phaseStep);
            var t = parts[i].Transform;
            t.LocalPosition = _restPosition[i] + offset * s;
            if (swingDegrees != 0f) t.LocalRotation = _restRotation[i] * Quaternion.CreateFromAxisAngle(axis, s * swingDegrees * (MathF.PI / 180f));
        }
    }

    private void Rest()
    {
        _resting = true;
        _phase = 0f;
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].Transform.LocalPosition = _restPosition[i];
            parts[i].Transform.LocalRotation = _restRotation[i];
        }
    }
}
