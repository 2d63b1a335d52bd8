using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>
/// Turns its object about the vertical by a step a frame that a curve of time gives (a windmill that
/// gathers speed and slows, a weather vane): the step is the curve's value times <see cref="speed"/>,
/// in degrees a frame; the object is kept level.
/// </summary>
public sealed class RotatorN : Component, IUpdate
{
    /// <summary>The rate's profile over the seconds since the rotator started.</summary>
    public AnimationCurve? curve;

    /// <summary>What the curve's value is multiplied by: degrees a frame.</summary>
    public float speed;

    private float time;

    public void Update()
    {
        time += Clock.DeltaTime;
        var v = curve?.Evaluate(time) ?? 0f;
        var heading = Transform.EulerAngles.Y % 360f;
        if (heading < 0f) heading += 360f;
        Transform.EulerAngles = new System.Numerics.Vector3(0f, heading + v * speed, 0f);
    }
}
