namespace Furrow.Engine.Routines;

/// <summary>
/// What a timed routine waits for before its next step: seconds of game time, the next frame,
/// seconds of real time, a condition, or another routine run to its end.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Seconds;
    internal readonly IEnumerator<Wait>? Nested;
    internal readonly Func<bool>? Condition;

    private Wait(WaitKind kind, float seconds, IEnumerator<Wait>? nested, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Nested = nested;
        Condition = condition;
    }

    /// <summary>Resumes on the first later frame at which this many seconds of game time have passed; 0 means the next frame.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.GameSeconds, seconds, null, null);

    /// <summary>Resumes on the next frame.</summary>
    public static Wait Frame => new(WaitKind.NextFrame, 0, null, null);

    /// <summary>Resumes after this many seconds of real time, also while the game clock stands.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null, null);

    /// <summary>Resumes on the first later frame on which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, 0, null, condition);

    /// <summary>Runs <paramref name="routine"/> to its end, then resumes (in the frame it ends).</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Routine, 0, routine, null);
}
