namespace Furrow.Engine.Animation;

/// <summary>What an <see cref="AnimationCurve"/> gives before its first key and after its last.</summary>
public enum CurveWrap
{
    /// <summary>The first key's value before it, the last key's value after it.</summary>
    Clamp,

    /// <summary>The keys' span repeats.</summary>
    Loop,

    /// <summary>The keys' span plays forwards, then backwards, and so on.</summary>
    PingPong,
}
