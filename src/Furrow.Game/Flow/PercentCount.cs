using System.Globalization;
using Furrow.Engine.Routines;
using Furrow.Engine.Timing;
using Furrow.Engine.Ui;

namespace Furrow.Game.Flow;

/// <summary>
/// The count from 0% to 100% that loading screens show to pass the time. It is not tied to any
/// load's progress: one step every <c>delay</c> seconds of game time (one per frame at 0).
/// </summary>
public static class PercentCount
{
    private static readonly string[] Texts = Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    /// <summary>The label text for step <paramref name="i"/>: the number and a percent sign, no space ("57%").</summary>
    public static string Text(int i) => Texts[i];

    /// <summary>
    /// Counts 0 to 100 on <paramref name="label"/>, waiting <paramref name="delay"/> seconds after each step.
    /// The steps keep to the count's own timetable (step i is due i delays after the start), so a
    /// delay that is not a whole number of frames does not add up frame by frame: a 3-second wait
    /// with a count of 0.03 s steps reaches 100% as it ends, not at 90%. Every step still shows for a
    /// frame at least.
    /// </summary>
    public static IEnumerator<Wait> Run(Label? label, Func<float> delay, GameClock clock)
    {
        var due = clock.Time;
        for (var i = 0; i <= 100; i++)
        {
            if (label is not null) label.Text = Texts[i];
            due += delay();
            yield return Wait.ForSeconds((float)Math.Max(0.0, due - clock.Time));
        }
    }
}
