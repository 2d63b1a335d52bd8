namespace Furrow.Game.Art.Sounds;

/// <summary>
/// How loud each sound plays (its source's volume; every clip peaks at the same level), chosen by
/// one headroom rule: everything that can sound at once — the music, the bed, an animal at its pen,
/// the engine at full revs, the tyres, the horn, one event (a chime, the clunk, the engine's start)
/// and a click — adds up to less than full scale, and with the clips' real peaks to less than the
/// master limiter's ceiling, so the limiter is only a safety net and the mix never clips.
/// </summary>
public static class SoundLevels
{
    /// <summary>A tune, on the music bus.</summary>
    public const float Music = 0.2f;

    /// <summary>A scene's ambient bed.</summary>
    public const float Bed = 0.09f;

    /// <summary>An animal's call, right beside its pen (it fades with distance).</summary>
    public const float PenCall = 0.07f;

    /// <summary>The engine at idle.</summary>
    public const float EngineIdle = 0.1f;

    /// <summary>The engine at full revs and full load.</summary>
    public const float EngineTop = 0.21f;

    /// <summary>The tyres at full speed.</summary>
    public const float Tyres = 0.08f;

    /// <summary>The horn.</summary>
    public const float Horn = 0.1f;

    /// <summary>A chime, the win, the hitch's clunk, the engine's start or stop.</summary>
    public const float Event = 0.13f;

    /// <summary>A button's click or tap.</summary>
    public const float Click = 0.11f;

    /// <summary>The loudest the mix can be were every clip to peak at full scale: the sum of everything that can sound at once.</summary>
    public const float Loudest = Music + Bed + PenCall + EngineTop + Tyres + Horn + Event + Click;
}
