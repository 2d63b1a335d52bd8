using System.Globalization;

namespace Furrow.Game.Levels;

/// <summary>
/// One level's star thresholds in seconds. A level against the clock gives three stars with at least
/// <see cref="ThreeStars"/> seconds left, two with at least <see cref="TwoStars"/>, and one for any win;
/// a level with no countdown (<see cref="ByTimeLeft"/> false) counts the time taken instead, and fewer
/// seconds are better.
/// </summary>
public readonly record struct StarMarks(float TwoStars, float ThreeStars, bool ByTimeLeft)
{
    /// <summary>The stars a win earns with <paramref name="seconds"/> left (or taken, for a level with no countdown).</summary>
    public int Stars(float seconds)
    {
        if (ByTimeLeft) return seconds >= ThreeStars ? 3 : seconds >= TwoStars ? 2 : 1;
        return seconds <= ThreeStars ? 3 : seconds <= TwoStars ? 2 : 1;
    }

    /// <summary>The thresholds as the win panel shows them, for example "★★★ 01:30 left   ★★ 00:45 left".</summary>
    public string Describe()
    {
        var word = ByTimeLeft ? " left" : " or less";
        return "★★★ " + Clock(ThreeStars) + word + "    ★★ " + Clock(TwoStars) + word;
    }

    /// <summary>A row of three stars, <paramref name="stars"/> of them filled.</summary>
    public static string Row(int stars)
    {
        var n = Math.Clamp(stars, 0, 3);
        return new string('★', n) + new string('☆', 3 - n);
    }

    private static string Clock(float seconds)
    {
        var s = (int)MathF.Round(seconds);
        return (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
