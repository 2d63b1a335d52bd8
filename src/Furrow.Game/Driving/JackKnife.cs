namespace Furrow.Game.Driving;

/// <summary>How near a hitched trolley is to folding against the tractor, by its hitch angle against the hitch's limit.</summary>
public enum JackKnifeRisk
{
    /// <summary>Well within the limit.</summary>
    None,

    /// <summary>Past <see cref="JackKnife.WarnShare"/> of the limit: straighten up soon.</summary>
    Warn,

    /// <summary>Past <see cref="JackKnife.DangerShare"/> of the limit: about to fold.</summary>
    Danger,
}

/// <summary>The thresholds the reversing guide and the hitch gauge share.</summary>
public static class JackKnife
{
    /// <summary>The share of the hitch's limit from which the angle is warned of.</summary>
    public const float WarnShare = 0.5f;

    /// <summary>The share of the hitch's limit from which a fold is imminent.</summary>
    public const float DangerShare = 0.75f;

    /// <summary>The risk at hitch angle <paramref name="angle"/> degrees under a limit of <paramref name="limit"/> degrees.</summary>
    public static JackKnifeRisk Of(float angle, float limit)
    {
        var share = MathF.Abs(angle) / MathF.Max(limit, 1f);
        return share >= DangerShare ? JackKnifeRisk.Danger : share >= WarnShare ? JackKnifeRisk.Warn : JackKnifeRisk.None;
    }
}
