using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Animation;

/// <summary>
/// A stream of small flying bits from a fixed pool of parts (soil thrown by tines, seed falling from
/// a drill, water from a sprinkler, granules off a spreader, chaff and grain): every part is born at a
/// point of the <see cref="source"/> box, flies along <see cref="velocity"/> varied by up to
/// <see cref="spread"/> under <see cref="gravity"/> for <see cref="lifetime"/> seconds of game time, and
/// is born again. Births are staggered over the lifetime so the stream is even, and each rebirth picks
/// fresh variations, so it never repeats visibly. The pool is hidden until the stream first runs and
/// whenever it is switched off. Positions are in the emitter's own space: a stream on a moving machine
/// travels with it. Nothing is created or freed while it runs.
/// </summary>
public sealed class Spray : PoseDriver
{
    private float[] _age = [];
    private int[] _round = [];
    private bool _shown = true;

    /// <summary>The pool of parts that fly, children of this object.</summary>
    public GameObject[] parts = [];

    /// <summary>Half-extents of the box the parts are born in, around this object's origin.</summary>
    public Vector3 source;

    /// <summary>The starting velocity, metres per second, in this object's space.</summary>
    public Vector3 velocity = new(0, 2f, 0);

    /// <summary>How much each component of the starting velocity varies either way.</summary>
    public Vector3 spread = new(0.5f, 0.5f, 0.5f);

    /// <summary>The downward pull, metres per second squared, along this object's -y.</summary>
    public float gravity = 9.8f;

    /// <summary>How long a part flies before it is born again, seconds.</summary>
    public float lifetime = 0.8f;

    /// <summary>Whether the stream can be seen: its pool showing, on an object that is in the scene.</summary>
    public bool Showing => _shown && GameObject is { ActiveInHierarchy: true };

    /// <summary>Called once when loaded: staggers the births and hides the pool until it runs.</summary>
    protected internal override void Awake()
    {
        _age = new float[parts.Length];
        _round = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++) _age[i] = lifetime * i / Math.Max(1, parts.Length);
        Show(false);
    }

    /// <inheritdoc />
    protected override void Drive(float dt, bool on)
    {
        Show(on);
        if (!on) return;
        for (var i = 0; i < parts.Length; i++)
        {
            var age = _age[i] + dt;
            if (age >= lifetime)
            {
                age %= lifetime;
                _round[i]++;
            }

            _age[i] = age;
            var r = _round[i];
            var born = source * new Vector3(Noise(i, r, 0), Noise(i, r, 1), Noise(i, r, 2));
            var v = velocity + spread * new Vector3(Noise(i, r, 3), Noise(i, r, 4), Noise(i, r, 5));
            parts[i].Transform.LocalPosition = born + v * age - new Vector3(0, 0.5f * gravity * age * age, 0);
        }
    }

    private void Show(bool on)
    {
        if (_shown == on) return;
        _shown = on;
        foreach (var p in parts) p.SetActive(on);
    }

    /// <summary>A steady pseudo-random value in [-1, 1] for part <paramref name="i"/>'s birth <paramref name="round"/>, one per <paramref name="channel"/>.</summary>
    private static float Noise(int i, int round, int channel)
    {
        var h = (uint)(i * 73856093) ^ (uint)(round * 19349663) ^ (uint)(channel * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}
