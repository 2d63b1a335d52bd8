/*
 * Checks HeightField, which samples a height function at the corners of a grid of square cells and
 * builds tiled meshes from it. HeightAt is compared with OnTriangles, which finds the height from
 * the mesh's own triangles and so shares no code with the field's lookup. The other tests cover
 * the tiles' winding and shared edges, the mesh of raised ground only, and the Hollow and Normal
 * values at a grid corner.
 */
using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Engine.Tests.Rendering;

public sealed class HeightFieldTests
{
    /// <summary>A bumpy field whose every cell bends, so a wrong diagonal or a misread corner shows.</summary>
    private static float Bumps(float x, float z) => 3f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.45f) + 0.2f * x;

    /// <summary>
    /// The field runs from x -4 to 9.5 and z 2 to 12.5. The unequal cell counts and origin make a
    /// mix-up of x and z show.
    /// </summary>
    private static HeightField Bumpy(int cellsX = 9, int cellsZ = 7) => new(new Vector2(-4f, 2f), cellsX, cellsZ, 1.5f, Bumps);

    /// <summary>The height of the mesh's own triangle under (x, z), or null when no triangle lies there.</summary>
    private static float? OnTriangles(IEnumerable<Mesh> meshes, float x, float z)
    {
        foreach (var m in meshes)
        {
            for (var t = 0; t < m.Indices.Length; t += 3)
            {
                var a = m.Positions[m.Indices[t]];
                var b = m.Positions[m.Indices[t + 1]];
                var c = m.Positions[m.Indices[t + 2]];
                // Seen from above, det is twice the triangle's signed area, and u and v are the
                // weights of b and c. With a (0, 0), b (2, 0), c (0, 2) and the point (0.5, 1),
                // det is 4, u 0.25 and v 0.5, so the height is a quarter of a's, a quarter of b's
                // and half of c's. Dividing by det cancels its sign, so the winding does not
                // matter.
                var det = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
                var u = ((x - a.X) * (c.Z - a.Z) - (c.X - a.X) * (z - a.Z)) / det;
                var v = ((b.X - a.X) * (z - a.Z) - (x - a.X) * (b.Z - a.Z)) / det;
                // The small margin accepts points on an edge, which rounding could otherwise put
                // just outside both triangles that share it.
                if (u >= -1e-4f && v >= -1e-4f && u + v <= 1 + 1e-4f) return a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y);
            }
        }

        return null;
    }

    [Fact]
    public void What_stands_on_the_ground_sits_on_the_drawn_triangles_everywhere_in_every_cell()
    {
        var field = Bumpy();
        // Four divides neither 9 nor 7, so the narrower tiles at the far edges are tested too.
        var meshes = field.Meshes("g", 4f, tileCells: 4);
        var rng = new Random(3);
        for (var k = 0; k < 400; k++)
        {
            var x = field.Min.X + (float)rng.NextDouble() * field.CellsX * field.Cell;
            // Min is a Vector2 on the ground plane, so its Y is the lowest z.
            var z = field.Min.Y + (float)rng.NextDouble() * field.CellsZ * field.Cell;
            var drawn = OnTriangles(meshes, x, z);
            Assert.NotNull(drawn);
            Assert.Equal(drawn.Value, field.HeightAt(x, z), 3);
        }

        // At the corners the ground is the sampled height itself.
        Assert.Equal(Bumps(field.Min.X + 3 * 1.5f, field.Min.Y + 5 * 1.5f), field.HeightAt(field.Min.X + 3 * 1.5f, field.Min.Y + 5 * 1.5f), 4);
    }

    [Fact]
    public void Tiles_face_up_fit_sixteen_bit_indices_and_meet_with_no_seam()
    {
        var field = new HeightField(Vector2.Zero, 300, 140, 2f, Bumps);
        var meshes = field.Meshes("g", 4f, (_, _) => Color.White);

        Assert.Equal(3 * 2, meshes.Count);
        // The key is the exact float position, so two tiles must compute a shared corner to the
        // same bits; a corner that differed would become an entry of its own and upset the count
        // at the end.
        var seen = new Dictionary<(float, float), (float Y, Vector3 N)>();
        foreach (var m in meshes)
        {
            Assert.True(m.Positions.Length <= ushort.MaxValue);
            Assert.Equal(m.Positions.Length, m.Colors!.Length);
            for (var t = 0; t < m.Indices.Length; t += 3)
            {
                var a = m.Positions[m.Indices[t]];
                Assert.True(Vector3.Cross(m.Positions[m.Indices[t + 1]] - a, m.Positions[m.Indices[t + 2]] - a).Y > 0, $"{m.Name} has a triangle facing down");
            }

            // A vertex on the edge two tiles share has the same height and normal in both.
            for (var k = 0; k < m.Positions.Length; k++)
            {
                var p = m.Positions[k];
                if (seen.TryGetValue((p.X, p.Z), out var other))
                {
                    Assert.Equal(other.Y, p.Y);
                    Assert.Equal(other.N, m.Normals[k]);
                }
                else seen[(p.X, p.Z)] = (p.Y, m.Normals[k]);
            }
        }

        // 300 by 140 cells have 301 by 141 corners, 42441 in all, once those on shared edges are
        // counted once.
        Assert.Equal(301 * 141, seen.Count);
    }

    [Fact]
    public void A_swell_laid_on_flat_ground_draws_only_where_it_rises()
    {
        // A bump in the middle of a flat square: the flat round it is left out, the bump kept whole.
        var field = new HeightField(new Vector2(-5), 10, 10, 1f, (x, z) => MathF.Max(0f, 4f - x * x - z * z));
        var all = field.Meshes("g", 4f)[0];
        var raised = field.Meshes("g", 4f, raisedOnly: true)[0];

        // Only the nine grid corners from -1 to 1 each way rise above 0. They touch 16 of the 100
        // cells, so at most 32 of the 200 triangles have a raised corner, well below the third
        // allowed here.
        Assert.InRange(raised.Indices.Length, 3, all.Indices.Length / 3);
        // No height is below 0, so a sum above 0 means at least one corner is raised.
        for (var t = 0; t < raised.Indices.Length; t += 3)
            Assert.True(raised.Positions[raised.Indices[t]].Y + raised.Positions[raised.Indices[t + 1]].Y + raised.Positions[raised.Indices[t + 2]].Y > 0);
        Assert.Equal(field.HeightAt(0.3f, -0.6f), OnTriangles([raised], 0.3f, -0.6f)!.Value, 3);
    }

    [Theory]
    [InlineData("bowl", 1f)]
    [InlineData("crest", -1f)]
    [InlineData("even slope", 0f)]
    [InlineData("flat", 0f)]
    public void Hollows_lie_below_their_surroundings_and_crests_above(string shape, float sign)
    {
        Func<float, float, float> height = shape switch
        {
            "bowl" => (x, z) => 0.1f * (x * x + z * z),
            "crest" => (x, z) => -0.1f * (x * x + z * z),
            "even slope" => (x, z) => 0.5f * x - 0.3f * z,
            _ => (_, _) => 0f,
        };
        // Corner (10, 10) of this grid lies at x 0, z 0, the bottom of the bowl and the top of the
        // crest.
        var field = new HeightField(new Vector2(-10), 20, 20, 1f, height);

        var hollow = field.Hollow(10, 10, 2);

        // Rounding to four places first turns float noise on the even slope into 0, which would
        // otherwise give a sign of 1 or -1.
        Assert.Equal(sign, MathF.Sign(MathF.Round(hollow, 4)));
    }

    [Fact]
    public void The_normal_leans_away_from_the_rising_ground()
    {
        var field = new HeightField(Vector2.Zero, 4, 4, 1f, (x, _) => x);

        var n = field.Normal(2, 2);

        // The ground climbs 1 m per metre of x, so the normal is (-1, 1, 0) scaled to length 1,
        // and its Y is the square root of a half, about 0.707.
        Assert.True(n.X < 0 && n.Y > 0);
        Assert.Equal(1f, n.Length(), 4);
        Assert.Equal(MathF.Sqrt(0.5f), n.Y, 3);
    }
}
