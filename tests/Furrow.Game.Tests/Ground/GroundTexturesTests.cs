using Furrow.Engine.Rendering;
using Furrow.Game.Art;

namespace Furrow.Game.Tests.Ground;

/// <summary>The ground's painted tiles: detailed, seamless when repeated, and true to the palette's colour.</summary>
public sealed class GroundTexturesTests
{
    private static float Brightness(Texture t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i] + t.Pixels[i + 1] + t.Pixels[i + 2]) / (3f * 255f);
    }

    /// <summary>The mean brightness step between neighbouring pixels across column <paramref name="x"/> and the next (wrapping), or between rows when <paramref name="rows"/>.</summary>
    private static float Step(Texture t, int x, bool rows)
    {
        float sum = 0;
        for (var k = 0; k < t.Width; k++)
            sum += rows
                ? MathF.Abs(Brightness(t, k, x) - Brightness(t, k, (x + 1) % t.Height))
                : MathF.Abs(Brightness(t, x, k) - Brightness(t, (x + 1) % t.Width, k));
        return sum / t.Width;
    }

    public static TheoryData<string> Tiles => ["grass", "soil", "gravel", "mud", "ploughed", "stubble", "crop"];

    private static Texture TileOf(string name) => name switch
    {
        "ploughed" => FieldGrounds.Ploughed.MainTexture!,
        "stubble" => FieldGrounds.Stubble.MainTexture!,
        "crop" => FieldGrounds.Crop.MainTexture!,
        _ => GroundTextures.Tile(Enum.Parse<GroundKind>(name, ignoreCase: true)),
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void A_tile_carries_detail_and_runs_on_into_its_next_repeat_with_no_seam(string name)
    {
        var t = TileOf(name);

        // The step over the wrap (last column to first, last row to first) is no bigger than the
        // steps inside the tile, which a seam would make it.
        foreach (var rows in new[] { false, true })
        {
            var inside = Enumerable.Range(0, t.Width - 1).Select(x => Step(t, x, rows)).ToArray();
            Assert.True(Step(t, t.Width - 1, rows) <= inside.Max() * 1.05f, $"{name} shows a seam {(rows ? "top to bottom" : "side to side")}");
        }

        var all = Enumerable.Range(0, t.Width * t.Height).Select(i => Brightness(t, i % t.Width, i / t.Width)).ToArray();
        var mean = all.Average();
        var spread = MathF.Sqrt(all.Select(v => (v - mean) * (v - mean)).Average());
        Assert.True(spread > 0.05f * mean, $"{name} is nearly flat (spread {spread:0.000} about {mean:0.00})");
    }

    [Theory]
    [InlineData(GroundKind.Grass)]
    [InlineData(GroundKind.Soil)]
    [InlineData(GroundKind.Gravel)]
    [InlineData(GroundKind.Mud)]
    public void A_surface_averages_out_to_the_palette_colour_it_is_made_for(GroundKind kind)
    {
        var colour = WorldPalette.RoadSoil;
        var m = GroundTextures.Surface(kind, colour);
        var t = m.MainTexture!;
        double mean = 0;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                mean += Brightness(t, x, y);
        mean /= t.Width * t.Height;

        var seen = (m.Color.R + m.Color.G + m.Color.B) / 3 * mean;
        Assert.Equal((colour.R + colour.G + colour.B) / 3, seen, 0.02);
        Assert.Same(m, GroundTextures.Surface(kind, colour));
    }

    [Fact]
    public void Ploughed_soil_lies_dark_in_its_furrows_and_light_on_its_ridges_with_troughs_at_the_strip_edges()
    {
        var t = FieldGrounds.Ploughed.MainTexture!;
        float trough = 0, ridge = 0;
        int nt = 0, nr = 0;
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                var across = FieldGrounds.AcrossRow(x, y);
                if (across < 0.06f || across > 0.94f) { trough += Brightness(t, x, y); nt++; }
                else if (MathF.Abs(across - 0.5f) < 0.1f) { ridge += Brightness(t, x, y); nr++; }
            }
        }

        Assert.True(ridge / nr > 1.3f * (trough / nt), $"ridges {ridge / nr:0.00} against troughs {trough / nt:0.00}");
        // The tile's edge (a strip's edge) falls in a trough, so strips side by side meet in a furrow.
        for (var y = 0; y < t.Height; y += 8)
            Assert.True(MathF.Min(FieldGrounds.AcrossRow(0, y), 1 - FieldGrounds.AcrossRow(0, y)) < 0.1f);
    }
}
