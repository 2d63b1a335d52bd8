using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Water that fills in front of the player: every time its object is switched on it grows from
/// <see cref="from"/> times the scale it was built with to the full scale over <see cref="seconds"/>
/// of game time, easing in and out. Built with its pivot at the edge the water comes from (a bed's
/// floor, a channel stretch's upstream end), it rises in a bed or runs along a channel.
/// </summary>
public sealed class WaterFill : Component, IUpdate
{
    private Vector3 _full = Vector3.One;
    private float _time;

    /// <summary>The share of the full scale, per axis, at the moment it is switched on.</summary>
    public Vector3 from = new(1f, 0.05f, 1f);

    /// <summary>How long it takes to fill, seconds of game time.</summary>
    public float seconds = 1.2f;

    /// <summary>How full it is, 0 just switched on to 1 full.</summary>
    public float Level { get; private set; }

    /// <summary>Called once when first switched on: the scale it was built with is the full one.</summary>
    protected override void Awake() => _full = Transform.LocalScale;

    /// <summary>Called each time it is switched on: it starts again from empty.</summary>
    protected override void OnEnable()
    {
        _time = 0f;
        Apply(0f);
    }

    /// <summary>Called every frame: fills on by the frame's game time until full.</summary>
    public void Update()
    {
        if (Level >= 1f) return;
        _time += Clock.DeltaTime;
        Apply(seconds > 0f ? Math.Clamp(_time / seconds, 0f, 1f) : 1f);
    }

    private void Apply(float t)
    {
        Level = t;
        var eased = t * t * (3f - 2f * t);
        Transform.LocalScale = _full * Vector3.Lerp(from, Vector3.One, eased);
    }
}
