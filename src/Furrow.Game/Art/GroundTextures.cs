using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The ground's textures, painted in code: grass, soil, gravel and mud, each a grey-brown detail
/// tile that the palette's colour tints, so the world keeps its colours and gains blades, clods and
/// pebbles. Every tile is built from noise that repeats over exactly one tile (two and more scales
/// of it), so its left edge runs on into its right and its top into its bottom with no seam.
/// </summary>
public static class GroundTextures
{
    /// <summary>The side of every ground tile in pixels.</summary>
    public const int Size = 128;

    private static readonly Dictionary<GroundKind, Texture> Tiles = new();
    private static readonly Dictionary<(GroundKind, Color), Material> Surfaces = new();
    private static readonly Lock Gate = new();

    /// <summary>The detail tile of <paramref name="kind"/>, painted once and shared.</summary>
    public static Texture Tile(GroundKind kind)
    {
        lock (Gate)
        {
            if (!Tiles.TryGetValue(kind, out var t)) Tiles[kind] = t = Paint(kind);
            return t;
        }
    }

    /// <summary>
    /// A material of <paramref name="kind"/>'s tile tinted so that its average comes out as
    /// <paramref name="colour"/>; shared by everything of that kind and colour.
    /// </summary>
    public static Material Surface(GroundKind kind, Color colour)
    {
        var tile = Tile(kind);
        lock (Gate)
        {
            if (Surfaces.TryGetValue((kind, colour), out var m)) return m;
            var mean = MeanBrightness(tile);
            Surfaces[(kind, colour)] = m = new Material($"ground-{kind.ToString().ToLowerInvariant()}-{colour}", colour.Shade(1f / mean), tile);
            return m;
        }
    }

    /// <summary>Paints a tiling texture of <see cref="Size"/> pixels a side; <paramref name="pixel"/> gets the pixel's column and row.</summary>
    public static Texture Paint(string name, Func<int, int, Color> pixel)
    {
        var t = new Texture(name, Size, Size);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                t.Set(x, y, pixel(x, y));
        t.Touch();
        return t;
    }

    /// <summary>
    /// Noise over the tile at pixel (<paramref name="x"/>, <paramref name="y"/>) in [0, 1]:
    /// <paramref name="cells"/> blobs across the tile and finer layers on them, repeating exactly once per tile.
    /// </summary>
    public static float Noise(float x, float y, int seed, int cells, int octaves = 3) =>
        ValueNoise.Layered(x * cells / Size, y * cells / Size, seed, octaves, cells);

    /// <summary>A random value in [0, 1) for one pixel, wrapped to the tile, so grain tiles too.</summary>
    public static float Grain(int x, int y, int seed) => ValueNoise.Lattice(x, y, seed, Size);

    /// <summary>Paints <paramref name="kind"/>'s tile afresh (the same pixels every time); <see cref="Tile"/> keeps one.</summary>
    public static Texture Paint(GroundKind kind) => kind switch
    {
        GroundKind.Grass => Paint("ground-grass", Grass),
        GroundKind.Soil => Paint("ground-soil", Soil),
        GroundKind.Gravel => Paint("ground-gravel", Gravel),
        _ => Paint("ground-mud", Mud),
    };

    private static Color Grass(int x, int y)
    {
        // Clumps of light and shade, short upright blades (grain smeared down a few pixels) and
        // paler, yellower patches where the grass is drier.
        var clump = Noise(x, y, 11, 4);
        var blades = (Grain(x, y, 12) + Grain(x, y + 1, 12) + Grain(x, y + 2, 12)) / 3f;
        // The drier patches stay faint: broad ones repeating with the tile would show its repeat; the
        // land's baked colour lays the broad swathes over many tiles instead.
        var dry = Math.Clamp((Noise(x, y, 13, 3, 2) - 0.55f) * 3f, 0f, 1f);
        var v = 0.62f + 0.22f * clump + 0.28f * (blades - 0.5f);
        return new Color(v * (1f + 0.08f * dry), v * (1f + 0.02f * dry), v * (1f - 0.1f * dry));
    }

    private static Color Soil(int x, int y)
    {
        // Clods lit from above: brighter on their upper edge, darker below; a few pale stones.
        var clod = Noise(x, y, 21, 16, 2);
        var lit = clod - Noise(x, y + 1.5f, 21, 16, 2);
        var v = 0.62f + 0.26f * clod + 2.2f * lit + 0.1f * (Grain(x, y, 22) - 0.5f) + 0.08f * (Noise(x, y, 23, 4) - 0.5f);
        if (Grain(x, y, 24) > 0.988f) v = 0.98f;
        return Tone(v, 0.02f);
    }

    private static Color Gravel(int x, int y)
    {
        // Pebbles on a grid of cells that wraps with the tile: each cell has one pebble, its own
        // place, size and shade, domed towards its middle; dust between them.
        const int cells = 24;
        const float cell = (float)Size / cells;
        var best = float.MaxValue;
        var shade = 0f;
        var cx = (int)(x / cell);
        var cy = (int)(y / cell);
        for (var j = -1; j <= 1; j++)
        {
            for (var i = -1; i <= 1; i++)
            {
                var gx = cx + i;
                var gy = cy + j;
                var px = (gx + 0.2f + 0.6f * ValueNoise.Lattice(gx, gy, 31, cells)) * cell;
                var py = (gy + 0.2f + 0.6f * ValueNoise.Lattice(gx, gy, 32, cells)) * cell;
                var r = cell * (0.3f + 0.3f * ValueNoise.Lattice(gx, gy, 33, cells));
                var d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py)) / r;
                if (d < 1f && d < best)
                {
                    best = d;
                    shade = 0.7f + 0.3f * ValueNoise.Lattice(gx, gy, 34, cells) + 0.12f * (1f - d) - 0.1f * Math.Clamp((y - py) / r, 0f, 1f);
                }
            }
        }

        var dust = 0.6f + 0.14f * Noise(x, y, 35, 6) + 0.08f * (Grain(x, y, 36) - 0.5f);
        return Tone(best < 1f ? shade : dust, -0.02f);
    }

    private static Color Mud(int x, int y)
    {
        // Wet hollows dark and smooth, drier ridges lighter and grainy, and tyre-churned streaks.
        var wet = Noise(x, y, 41, 5);
        var ridges = Noise(x, y, 42, 20, 2);
        var dry = Math.Clamp((wet - 0.45f) * 3f, 0f, 1f);
        var v = 0.5f + 0.3f * dry + dry * (0.16f * (ridges - 0.5f) + 0.1f * (Grain(x, y, 43) - 0.5f));
        var sheen = (1 - dry) * 0.12f * Noise(x, y, 44, 10, 2);
        return Tone(v + sheen, 0.03f);
    }

    /// <summary>A grey of brightness <paramref name="v"/>, a little warmer (positive) or cooler (negative).</summary>
    private static Color Tone(float v, float warm) => new(Math.Clamp(v * (1 + warm), 0, 1), Math.Clamp(v, 0, 1), Math.Clamp(v * (1 - warm), 0, 1));

    private static float MeanBrightness(Texture t)
    {
        double sum = 0;
        for (var i = 0; i < t.Pixels.Length; i += 4) sum += (t.Pixels[i] + t.Pixels[i + 1] + t.Pixels[i + 2]) / 3.0;
        return (float)Math.Max(sum / (t.Pixels.Length / 4) / 255.0, 0.05);
    }
}
