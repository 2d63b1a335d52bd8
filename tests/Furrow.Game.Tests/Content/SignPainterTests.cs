/*
 * Paints boards with SignPainter and reads the pixels back, finding the lettering by its exact ink
 * colour. One test measures the ink's columns against the frame and the board's middle; the other
 * looks for bare rows between two lines, then checks texture reuse and which characters can be
 * painted.
 */
using Furrow.Engine.Rendering;
using Furrow.Game.Art;

namespace Furrow.Game.Tests.Content;

public class SignPainterTests
{
    private static readonly Color Ground = Color.Hex("F4ECD8");
    private static readonly Color Ink = Color.Hex("6B2A1E");
    private static readonly Color Border = Color.Hex("8B5A2B");

    /// <summary>The columns of <paramref name="t"/> that carry ink.</summary>
    private static List<int> InkColumns(Texture t)
    {
        // Filled from left to right, one entry per column, so the first and last entries are the
        // lettering's outer edges.
        var cols = new List<int>();
        for (var x = 0; x < t.Width; x++)
        {
            for (var y = 0; y < t.Height; y++)
            {
                if (t.Get(x, y) == Ink) { cols.Add(x); break; }
            }
        }

        return cols;
    }

    [Theory]
    [InlineData("Welcome", 192, 48)]
    [InlineData("Village Store", 576, 77)]
    [InlineData("A very long line of farm lettering", 200, 60)]
    public void Lettering_is_painted_centred_inside_the_frame_however_long_the_line(string line, int w, int h)
    {
        var t = SignPainter.Board("test " + line, w, h, [line], Ground, Ink, Border);
        var cols = InkColumns(t);
        Assert.NotEmpty(cols);
        // Whole-number division with a floor of 2: heights 48, 77 and 60 give frames of 3, 5 and 4
        // pixels.
        var frame = Math.Max(2, h / 14);
        Assert.True(cols[0] >= frame && cols[^1] < w - frame, $"ink from {cols[0]} to {cols[^1]} runs into the frame");
        // Centred: the margins either side differ by at most one letter cell.
        var left = cols[0];
        var right = w - 1 - cols[^1];
        // The allowance grows with the board: 9 pixels at width 192, 28 at 576.
        Assert.InRange(Math.Abs(left - right), 0, Math.Max(2, w / 20));
    }

    [Fact]
    public void Two_lines_are_painted_one_above_the_other_and_the_same_board_is_painted_once()
    {
        var t = SignPainter.Board("two lines", 300, 120, ["Furrow", "Tractors"], Ground, Ink, Border);
        // Rows come out in ascending order, so pairing each with the next exposes gaps; inked rows
        // 40 and 43 would differ by 3, leaving two bare.
        var rows = Enumerable.Range(0, t.Height).Where(y => Enumerable.Range(0, t.Width).Any(x => t.Get(x, y) == Ink)).ToList();
        // A gap of bare rows between the two lines of lettering.
        Assert.Contains(rows.Zip(rows.Skip(1)), p => p.Second - p.First > 2);
        Assert.Same(t, SignPainter.Board("two lines", 300, 120, ["Furrow", "Tractors"], Ground, Ink, Border));
        Assert.True(SignPainter.CanPaint('w') && SignPainter.CanPaint('7') && !SignPainter.CanPaint('~'));
    }
}
