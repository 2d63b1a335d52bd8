using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// Tells a working implement's animator when it is at work, through its boolean
/// <see cref="Parameter"/>: while the vehicle carrying it moves. An implement that cuts a crop (the
/// harvester's header) works only while it passes over standing crop: a strip counted by its
/// <see cref="Crop"/> counter no longer ago than the time it takes to cross one strip at the present
/// speed. On the implement, so a switched-off implement (the cultivator before the hitch) never works.
/// </summary>
public sealed class ImplementWork : Component, IUpdate
{
    /// <summary>The animator parameter that means at work.</summary>
    public const string Parameter = "work";

    /// <summary>The ground speed, metres per second, above which the vehicle counts as moving.</summary>
    public const float MovingSpeed = 0.6f;

    private Rigidbody? _body;
    private int _strips;
    private double _lastStrip = double.NegativeInfinity;

    /// <summary>The animator of the implement's moving parts.</summary>
    public Animator? Animator;

    /// <summary>The vehicle that carries the implement, with its rigid body.</summary>
    public GameObject? Vehicle;

    /// <summary>The strip counter of a crop-cutting implement; null for one that works whatever ground it is on.</summary>
    public MaterialChanger? Crop;

    /// <summary>Whether the implement is at work this frame.</summary>
    public bool Working { get; private set; }

    /// <inheritdoc />
    public void Update()
    {
        if (Animator is null || Vehicle is null) return;
        _body ??= Vehicle.GetComponent<Rigidbody>();
        var speed = _body?.Velocity.Length() ?? 0f;
        var on = speed > MovingSpeed;
        if (Crop is not null)
        {
            if (Crop.StripsWorked != _strips)
            {
                _strips = Crop.StripsWorked;
                _lastStrip = Clock.Time;
            }

            on &= Clock.Time - _lastStrip < FieldLevels.StripLength / MathF.Max(speed, MovingSpeed) + 0.3;
        }

        Working = on;
        Animator.SetBool(Parameter, on);
    }
}
