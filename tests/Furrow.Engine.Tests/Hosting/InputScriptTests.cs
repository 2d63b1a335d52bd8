/*
 * Checks InputScript.Parse, which turns lines such as "at 1 key W 2" into commands ordered by
 * time, or throws a FormatException that names the line. Fixed cases pin what is refused, which
 * limits are still accepted and how equal times are ordered; a CsCheck property then holds the
 * same rules against random scripts. The generators build on one another, from Number up to
 * Script, and static fields are initialised from top to bottom, so each must stay below the ones
 * it uses.
 */
using System.Globalization;
using CsCheck;
using Furrow.Engine.Hosting;

namespace Furrow.Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    [Theory]
    [InlineData("at NaN quit", 1)]
    [InlineData("at 1 quit\nat Infinity quit", 2)]
    [InlineData("at -Infinity quit", 1)]
    [InlineData("at 1e300 quit", 1)]
    [InlineData("at 1 drag 0 0 10 10 1e9", 1)]
    [InlineData("at 1 drag 0 0 10 10 NaN", 1)]
    [InlineData("at 1 drag 0 0 1e30 10 1", 1)]
    [InlineData("at 1 pointer Infinity 3", 1)]
    [InlineData("at 1 key W 1e12", 1)]
    [InlineData("at 1 key W -1", 1)]
    [InlineData("\n\nat 1 screenshot out/a\0b.png", 3)]
    [InlineData("at 1 screenshot out/\u001b[2J.png", 1)]
    [InlineData("at 1 key 9999", 1)]
    [InlineData("at 1 hold -3", 1)]
    [InlineData("at 1 release 0", 1)]
    [InlineData("at 1 key Count", 1)]
    [InlineData("at 1 key None", 1)]
    public void What_would_hang_or_stop_a_run_is_refused_naming_its_line(string script, int line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(script));
        Assert.Contains($"line {line}:", e.Message);
        Assert.DoesNotContain(e.Message, char.IsControl);
    }

    [Theory]
    [InlineData("at 1 drag 0 0 10 10 600")]
    [InlineData("at 86400 quit")]
    [InlineData("at 0 key escape 0")]
    [InlineData("at 1 screenshot ../anywhere/at-all.png")]
    public void Limits_themselves_and_free_screenshot_paths_are_accepted(string script) =>
        Assert.Single(InputScript.Parse(script));

    [Fact]
    public void Commands_at_the_same_second_keep_the_order_of_the_file()
    {
        // Times are only 0 or 1, so ties are many: i = 0, 1, 3 and 5 fall at second 1, i = 2 and 4
        // at second 0. Forty lines matter, since List.Sort uses insertion sort on 16 items or
        // fewer, which keeps ties in order and would hide an unstable sort.
        var lines = Enumerable.Range(0, 40).Select(i => i % 3 == 0 ? $"at 1 key W {i}" : $"at {i % 2} key W {i}");
        var parsed = InputScript.Parse(string.Join('\n', lines));

        Assert.Equal(parsed.OrderBy(c => c.At).ThenBy(c => c.Line).Select(c => c.Line), parsed.Select(c => c.Line));
        Assert.Equal(Enumerable.Range(1, 40), parsed.Select(c => c.Line).Order());
    }

    // Numbers and words a script is made of, good and bad, so that random lines often come close to valid ones.
    private static readonly Gen<string> Number = Gen.Frequency(
        (6, Gen.OneOf("0", "1", "2.5", "-0", "1e9", "1e300", "-1e9", "NaN", "Infinity", "-Infinity", "∞", "1,5", "0x10", "86400", "86400.0001", "600", "600.5", "1e-320", "100000", "-100001")),
        (2, Gen.Double.Select(d => d.ToString("R", CultureInfo.InvariantCulture))));

    private static readonly Gen<string> Verb = Gen.OneOf("click", "key", "hold", "release", "pointer", "drag", "expect-scene", "screenshot", "quit", "jump", "KEY");

    private static readonly Gen<string> Word = Gen.Frequency(
        (6, Gen.OneOf("at", "#", "Play", "W", "Escape", "space", "Count", "None", "0", "65", "-1", "9999", "D0", "1A")),
        (6, Number),
        (2, Gen.String[0, 12]),
        (1, Gen.Char.Array[0, 6].Select(c => new string(c))),
        (1, Gen.OneOf("\0", "\r", "\t", "\u001b", "\u2028", "out/\0.png", "a/b.png", "\uD800")));

    /// <summary>
    /// Twelve lines in sixteen have the shape "at NUMBER VERB ...", so many get past the first
    /// checks; the rest are loose words or plain random text.
    /// </summary>
    private static readonly Gen<string> Line = Gen.Frequency(
        (12, Gen.Select(Number, Verb, Gen.Frequency((3, Number), (2, Word)).Array[0, 6], (at, verb, rest) => $"at {at} {verb} {string.Join(' ', rest)}")),
        (3, Word.Array[0, 9].Select(w => string.Join(' ', w))),
        (1, Gen.String[0, 60]));

    /// <summary>
    /// Zero lines are possible too and give the empty string.
    /// </summary>
    private static readonly Gen<string> Script = Line.Array[0, 8].Select(lines => string.Join('\n', lines));

    [Fact]
    public void Any_text_either_parses_into_finite_commands_in_range_or_is_refused_naming_a_line()
    {
        Script.Sample(text =>
        {
            List<ScriptCommand> parsed;
            try
            {
                // Only FormatException is caught below; any other exception leaves the lambda and
                // fails the property.
                parsed = InputScript.Parse(text);
            }
            catch (FormatException e)
            {
                Assert.Matches(@"^Script line \d+: ", e.Message);
                Assert.DoesNotContain(e.Message, char.IsControl);
                // A refusal with a proper message is a good outcome, so the sample ends here.
                return;
            }

            foreach (var c in parsed)
            {
                Assert.InRange(c.At, 0, InputScript.MaxSeconds);
                // Splitting gives at least one piece even for empty text, so the range is never
                // empty.
                Assert.InRange(c.Line, 1, text.Split('\n').Length);
                // Picks the arguments that must be numbers: all of them for pointer and drag, but
                // for key only those after the key's name, which may be none.
                var numbers = c.Verb switch
                {
                    "pointer" or "drag" => c.Args,
                    "key" => c.Args[1..],
                    _ => [],
                };
                foreach (var n in numbers)
                {
                    var v = double.Parse(n, NumberStyles.Float, CultureInfo.InvariantCulture);
                    Assert.True(double.IsFinite(v));
                    // The size is compared without its sign, so negative coordinates are held to
                    // the same limit.
                    Assert.InRange(Math.Abs(v), 0, InputScript.MaxPixels);
                }

                // The fifth argument of a drag is its duration, which has a limit of its own
                // besides the one for pixels.
                if (c.Verb is "drag") Assert.InRange(double.Parse(c.Args[4], CultureInfo.InvariantCulture), 0, InputScript.MaxHoldSeconds);
                if (c.Verb is "key" && c.Args.Length > 1) Assert.InRange(double.Parse(c.Args[1], CultureInfo.InvariantCulture), 0, InputScript.MaxHoldSeconds);
                if (c.Verb is "key" or "hold" or "release") Assert.True(InputScript.IsKeyName(c.Args[0]));
                if (c.Verb is "screenshot") Assert.DoesNotContain(c.Args[0], char.IsControl);
            }

            Assert.Equal(parsed.OrderBy(c => c.At).ThenBy(c => c.Line).Select(c => c.Line), parsed.Select(c => c.Line));
        }, seed: "0000000furrow", iter: 10_000, threads: 1);
    }
}
