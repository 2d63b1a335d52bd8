using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// Paints lettering onto a board's texture in code: capital letters, digits and a little punctuation
/// in a five-by-seven hand, each cell a square of paint, centred on a plain ground with a border, so
/// that a sign reads from the driving seat. Each board's texture is painted once and shared.
/// </summary>
public static class SignPainter
{
    private const int GlyphW = 5;
    private const int GlyphH = 7;

    private static readonly Dictionary<string, Texture> Painted = new();

    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = ".###.#...##...#######...##...##...#", ['B'] = "####.#...#####.#...##...##...#####.",
        ['C'] = ".#####....#....#....#....#.....####", ['D'] = "####.#...##...##...##...##...#####.",
        ['E'] = "######....####.#....#....#....#####", ['F'] = "######....####.#....#....#....#....",
        ['G'] = ".#####....#....#..###...##...#.####", ['H'] = "#...##...#######...##...##...##...#",
        ['I'] = "#####..#....#....#....#....#..#####", ['J'] = "..###...#....#....#....#.#..#..##..",
        ['K'] = "#...##..#.###..#.#..#..#.#...##...#", ['L'] = "#....#....#....#....#....#....#####",
        ['M'] = "#...###.###.#.##...##...##...##...#", ['N'] = "#...###..##.#.##..###...##...##...#",
        ['O'] = ".###.#...##...##...##...##...#.###.", ['P'] = "####.#...##...#####.#....#....#....",
        ['Q'] = ".###.#...##...##...##.#.##..#..##.#", ['R'] = "####.#...##...#####.#.#..#..#.#...#",
        ['S'] = ".#####....#.....###.....#....#####.", ['T'] = "#####..#....#....#....#....#....#..",
        ['U'] = "#...##...##...##...##...##...#.###.", ['V'] = "#...##...##...##...#.#.#..#.#...#..",
        ['W'] = "#...##...##...##.#.##.#.###.###...#", ['X'] = "#...##...#.#.#...#...#.#.#...##...#",
        ['Y'] = "#...##...#.#.#...#....#....#....#..", ['Z'] = "#####....#...#...#...#...#....#####",
        ['0'] = ".###.#...##..###.#.###..##...#.###.", ['1'] = "..#...##....#....#....#....#...###.",
        ['2'] = ".###.#...#....#...#...#...#...#####", ['3'] = ".###.#...#....#..##.....##...#.###.",
        ['4'] = "...#...##..#.#.#..#.#####...#....#.", ['5'] = "######....####.....#....##...#.###.",
        ['6'] = ".###.#....#....####.#...##...#.###.", ['7'] = "#####....#...#...#...#....#....#...",
        ['8'] = ".###.#...##...#.###.#...##...#.###.", ['9'] = ".###.#...##...#.####....#....#.###.",
        [' '] = "...................................", ['-'] = "...............###.................",
        ['.'] = "..............................##...", ['\''] = "..#....#...#.......................",
        ['&'] = ".##..#..#.#.#...#...#.#.##..#..##.#", ['!'] = "..#....#....#....#....#.........#..",
    };

    /// <summary>How many cells wide <paramref name="line"/> is, one blank cell between letters.</summary>
    public static int CellsWide(string line) => line.Length == 0 ? 0 : line.Length * (GlyphW + 1) - 1;

    /// <summary>Whether <paramref name="c"/> can be painted (anything else paints as a blank).</summary>
    public static bool CanPaint(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>
    /// A board of <paramref name="width"/> by <paramref name="height"/> pixels with
    /// <paramref name="lines"/> painted in <paramref name="ink"/> on <paramref name="ground"/> inside a
    /// border of <paramref name="border"/>, each line as large as the board allows.
    /// </summary>
    public static Texture Board(string name, int width, int height, IReadOnlyList<string> lines, Color ground, Color ink, Color border)
    {
        var key = $"{name}|{width}x{height}|{string.Join('/', lines)}";
        lock (Painted)
        {
            if (Painted.TryGetValue(key, out var known)) return known;
            var t = Paint(name, width, height, lines, ground, ink, border);
            Painted[key] = t;
            return t;
        }
    }

    private static Texture Paint(string name, int width, int height, IReadOnlyList<string> lines, Color ground, Color ink, Color border)
    {
        var t = new Texture("sign-" + name, width, height);
        var frame = Math.Max(2, height / 14);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var edge = x < frame || y < frame || x >= width - frame || y >= height - frame;
                // A little grain in the paint, so the board is not a flat sheet.
                var grain = 0.96f + 0.04f * (((x * 7 + y * 13) % 5) / 4f);
                t.Set(x, y, (edge ? border : ground).Shade(grain));
            }
        }

        // One cell size for every line: the largest that fits the longest line and all the rows (a
        // fraction of a pixel for a line too long to fit otherwise, so it still stays inside the frame).
        var innerW = width - 4 * frame;
        var innerH = height - 4 * frame;
        var widest = Math.Max(1, lines.Max(CellsWide));
        var rows = lines.Count * GlyphH + (lines.Count - 1) * 3;
        var fit = MathF.Min(innerW / (float)widest, innerH / (float)Math.Max(1, rows));
        var cell = fit >= 1f ? MathF.Floor(fit) : fit;
        var top = (int)((height - rows * cell) / 2f);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l].ToUpperInvariant();
            var lineW = (int)(CellsWide(line) * cell);
            var left = (width - lineW) / 2;
            var y0 = top + (int)(l * (GlyphH + 3) * cell);
            var lineH = (int)(GlyphH * cell);
            // Each pixel of the line's box looks up the letter cell it falls in.
            for (var y = 0; y < lineH; y++)
            {
                var gy = Math.Min(GlyphH - 1, (int)(y / cell));
                for (var x = 0; x < lineW; x++)
                {
                    var cx = (int)(x / cell);
                    var i = cx / (GlyphW + 1);
                    var gx = cx % (GlyphW + 1);
                    if (i >= line.Length || gx == GlyphW || !Glyphs.TryGetValue(line[i], out var g) || g[gy * GlyphW + gx] != '#') continue;
                    t.Set(left + x, y0 + y, ink);
                }
            }
        }

        t.Touch();
        return t;
    }
}
