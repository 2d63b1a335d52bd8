using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Slides a row of parts steadily along a straight run and brings each back to the start as it
/// passes the end, evenly spaced: the marks on a running belt, the ripples down a falling column of
/// water. Runs while its <see cref="PoseDriver.animator"/> is enabled; stopped, the parts stay where
/// they are. Positions are in the parts' parent's space.
/// </summary>
public sealed class PartScroll : PoseDriver
{
    private float _offset;

    /// <summary>The parts that slide.</summary>
    public GameObject[] parts = [];

    /// <summary>Where the run starts.</summary>
    public Vector3 origin;

    /// <summary>The run's direction (normalised when used).</summary>
    public Vector3 direction = Vector3.UnitX;

    /// <summary>The run's length, metres.</summary>
    public float length = 1f;

    /// <summary>How fast the parts slide, metres per second of game time; negative slides them back towards the start.</summary>
    public float speed = 1f;

    /// <summary>How far the row has slid, metres, 0 up to <see cref="length"/>.</summary>
    public float Offset => _offset;

    /// <summary>Called once when loaded: spreads the parts evenly along the run.</summary>
    protected override void Awake() => Place();

    /// <inheritdoc />
    protected override void Drive(float dt, bool on)
    {
        if (!on) return;
        _offset = Wrap(_offset + speed * dt);
        Place();
    }

    private void Place()
    {
        if (length <= 0f) return;
        var dir = Vector3.Normalize(direction);
        for (var i = 0; i < parts.Length; i++)
        {
            var s = Wrap(i * length / parts.Length + _offset);
            parts[i].Transform.LocalPosition = origin + dir * s;
        }
    }

    /// <summary>A distance brought into 0 up to <see cref="length"/>, for parts sliding either way.</summary>
    private float Wrap(float s) => (s % length + length) % length;
}
