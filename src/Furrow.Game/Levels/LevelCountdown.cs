using System.Globalization;
using Furrow.Engine.Ui;

namespace Furrow.Game.Levels;

/// <summary>
/// A level's countdown: the seconds left, whether it stands still for good (a won level, or one being
/// left), and its minutes:seconds label. The controller that owns it ticks it every frame and fails
/// the level when the label reaches 00:00.
/// </summary>
public sealed class LevelCountdown
{
    private int _shownMinutes = int.MinValue;
    private int _shownSeconds = int.MinValue;

    /// <summary>Seconds left; loaded from the level's time limit when the level starts.</summary>
    public float Left { get; set; }

    /// <summary>Whether the countdown stands still for the rest of the scene.</summary>
    public bool Held { get; private set; }

    /// <summary>Stops the countdown for the rest of the scene.</summary>
    public void Hold() => Held = true;

    /// <summary>Takes <paramref name="step"/> seconds off unless held; returns whether it counted.</summary>
    public bool Tick(float step)
    {
        if (Held) return false;
        Left -= step;
        return true;
    }

    /// <summary>
    /// Writes <paramref name="seconds"/> on <paramref name="label"/> as minutes:seconds and returns whether
    /// both parts came out as zero (the level has run out of time).
    /// </summary>
    public bool Show(float seconds, Label? label)
    {
        var (m, s) = Parts(seconds);
        // The label changes once a second; build its text only then.
        if (label is not null && (m != _shownMinutes || s != _shownSeconds || label.Text.Length == 0))
        {
            _shownMinutes = m;
            _shownSeconds = s;
            label.Text = Format(m, s);
        }

        return m == 0 && s == 0;
    }

    /// <summary>The label for a time left: whole minutes, then seconds rounded half to even.</summary>
    public static (int Minutes, int Seconds, string Text) TimerText(float seconds)
    {
        var (m, s) = Parts(seconds);
        return (m, s, Format(m, s));
    }

    private static (int Minutes, int Seconds) Parts(float s)
    {
        var minutes = (int)MathF.Floor(s / 60f);
        var seconds = (int)Math.Round((double)(s % 60f), MidpointRounding.ToEven);
        if (seconds == 60)
        {
            seconds = 0;
            minutes++;
        }

        return (minutes, seconds);
    }

    // Every clock text from 00:00 to 99:59, made once, so that the clock changing each second builds no
    // new string during play.
    private static readonly string[] Texts = MakeTexts();

    private static string[] MakeTexts()
    {
        var texts = new string[100 * 60];
        for (var i = 0; i < texts.Length; i++) texts[i] = Build(i / 60, i % 60);
        return texts;
    }

    private static string Format(int minutes, int seconds) =>
        minutes is >= 0 and < 100 && seconds is >= 0 and < 60 ? Texts[minutes * 60 + seconds] : Build(minutes, seconds);

    private static string Build(int minutes, int seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
