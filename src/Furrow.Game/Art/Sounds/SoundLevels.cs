namespace Furrow.Game.Art.Sounds;

/// <summary>
/// How loud each sound plays (its source's volume; every clip peaks at the same level), chosen by
/// one headroom rule: everything that can sound at once — the music, the bed, an animal at its pen,
/// the engine at full revs, the tyres, the horn and one event (a chime, the clunk or a click) — adds
/// up to less than full scale, so the mix never clips however their peaks line up.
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
    public const float EngineTop = 0.24f;

    /// <summary>The tyres at full speed.</summary>
    public const float Tyres = 0.08f;

    /// <summary>The horn.</summary>
    public const float Horn = 0.12f;

    /// <summary>A chime, the win, the hitch's clunk, the engine's start or stop.</summary>
    public const float Event = 0.15f;

    /// <summary>A button's click or tap.</summary>
    public const float Click = 0.15f;

    /// <summary>The loudest the mix can be: the sum of everything that can sound at once (one event or click among them).</summary>
    public const float Loudest = Music + Bed + PenCall + EngineTop + Tyres + Horn + (Event > Click ? Event : Click);
}
