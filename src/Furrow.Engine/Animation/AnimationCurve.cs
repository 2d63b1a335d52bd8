namespace Furrow.Engine.Animation;

/// <summary>
/// A value that changes over time, given by keys: between two keys it follows the cubic Hermite
/// curve set by their values and tangents; before the first key and after the last it follows
/// <see cref="PreWrap"/> and <see cref="PostWrap"/>. With no keys it is 0 everywhere; with one key it
/// is that key's value everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>A curve through <paramref name="keys"/>, sorted by time.</summary>
    public AnimationCurve(params Keyframe[] keys) => _keys = keys.OrderBy(k => k.Time).ToArray();

    /// <summary>The keys, by time.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>What the curve gives before its first key.</summary>
    public CurveWrap PreWrap { get; init; }

    /// <summary>What the curve gives after its last key.</summary>
    public CurveWrap PostWrap { get; init; }

    /// <summary>A curve that stays at <paramref name="value"/>.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>A straight line from (<paramref name="t0"/>, <paramref name="v0"/>) to (<paramref name="t1"/>, <paramref name="v1"/>), clamped beyond.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>The curve's value at <paramref name="time"/> seconds.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (_keys.Length == 1) return _keys[0].Value;
        var first = _keys[0].Time;
        var last = _keys[^1].Time;
        var span = last - first;
        if (span <= 0f) return time < first ? _keys[0].Value : _keys[^1].Value;
        if (time < first) time = Wrap(time, first, span, PreWrap);
        else if (time > last) time = Wrap(time, first, span, PostWrap);

        var i = 0;
        while (i < _keys.Length - 2 && time > _keys[i + 1].Time) i++;
        var a = _keys[i];
        var b = _keys[i + 1];
        var dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        var u = (time - a.Time) / dt;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a.Value + (u3 - 2 * u2 + u) * dt * a.OutTangent + (-2 * u3 + 3 * u2) * b.Value + (u3 - u2) * dt * b.InTangent;
    }

    /// <summary><paramref name="time"/> brought inside the keys' span as <paramref name="wrap"/> says.</summary>
    private static float Wrap(float time, float first, float span, CurveWrap wrap)
    {
        var offset = time - first;
        switch (wrap)
        {
            case CurveWrap.Loop:
                return first + Mod(offset, span);
            case CurveWrap.PingPong:
                var m = Mod(offset, 2 * span);
                return first + (m <= span ? m : 2 * span - m);
            default:
                return Math.Clamp(time, first, first + span);
        }
    }

    private static float Mod(float a, float b)
    {
        var r = a % b;
        return r < 0 ? r + b : r;
    }
}
