using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>
/// Lifts its object up and shrinks it to nothing over <see cref="Seconds"/> of game time, then
/// switches it off: a bale or a branch taken aboard leaves the ground with a hop, not a blink.
/// </summary>
public sealed class LiftAway : Component, IUpdate
{
    /// <summary>How long the lift takes, seconds.</summary>
    public float Seconds = 0.45f;

    /// <summary>How high it rises, metres.</summary>
    public float Rise = 1.6f;

    private float _t;
    private Vector3 _from;
    private Vector3 _scale;

    protected override void Start()
    {
        _from = Transform.Position;
        _scale = Transform.LocalScale;
    }

    public void Update()
    {
        _t += Clock.DeltaTime;
        var k = Math.Clamp(_t / MathF.Max(Seconds, 1e-3f), 0f, 1f);
        Transform.Position = _from + new Vector3(0, Rise * MathF.Sin(k * MathF.PI * 0.5f), 0);
        Transform.LocalScale = _scale * (1f - k);
        if (k >= 1f) GameObject.SetActive(false);
    }
}
