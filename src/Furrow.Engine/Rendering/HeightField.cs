using System.Numerics;

namespace Furrow.Engine.Rendering;

/// <summary>
/// Ground as a grid of heights: square cells sampled once from a height function, turned into meshes
/// cut in tiles of at most <see cref="MaxTileCells"/> cells a side (each fits 16-bit indices, and the
/// camera culls the tiles it does not see). <see cref="HeightAt"/> reads the ground on the same two
/// triangles per cell that the meshes draw, so whatever stands on it sits exactly on what is seen.
/// Normals and hollows come from the whole grid, so neighbouring tiles meet without a crease.
/// </summary>
public sealed class HeightField
{
    /// <summary>The most cells along a tile's side: (128 + 1)² vertices stay under 65535.</summary>
    public const int MaxTileCells = 128;

    private readonly float[] _h;

    /// <summary>
    /// Samples <paramref name="height"/> at the corners of <paramref name="cellsX"/> by
    /// <paramref name="cellsZ"/> cells of <paramref name="cell"/> metres from (x, z) <paramref name="min"/>.
    /// </summary>
    public HeightField(Vector2 min, int cellsX, int cellsZ, float cell, Func<float, float, float> height)
    {
        if (cellsX <= 0 || cellsZ <= 0 || cell <= 0) throw new ArgumentOutOfRangeException(nameof(cellsX), "A height field needs cells.");
        Min = min;
        CellsX = cellsX;
        CellsZ = cellsZ;
        Cell = cell;
        _h = new float[(cellsX + 1) * (cellsZ + 1)];
        for (var j = 0; j <= cellsZ; j++)
            for (var i = 0; i <= cellsX; i++)
                _h[j * (cellsX + 1) + i] = height(min.X + i * cell, min.Y + j * cell);
    }

    /// <summary>The grid's (x, z) corner with the least x and z.</summary>
    public Vector2 Min { get; }

    /// <summary>Cells along x.</summary>
    public int CellsX { get; }

    /// <summary>Cells along z.</summary>
    public int CellsZ { get; }

    /// <summary>A cell's side in metres.</summary>
    public float Cell { get; }

    /// <summary>The sampled height at grid corner (<paramref name="i"/>, <paramref name="j"/>), clamped to the grid.</summary>
    public float Corner(int i, int j) => _h[Math.Clamp(j, 0, CellsZ) * (CellsX + 1) + Math.Clamp(i, 0, CellsX)];

    /// <summary>The ground's height at (x, z) on the drawn triangles; beyond the grid, its nearest edge.</summary>
    public float HeightAt(float x, float z)
    {
        var gx = Math.Clamp((x - Min.X) / Cell, 0f, CellsX);
        var gz = Math.Clamp((z - Min.Y) / Cell, 0f, CellsZ);
        var i = Math.Min((int)gx, CellsX - 1);
        var j = Math.Min((int)gz, CellsZ - 1);
        var u = gx - i;
        var v = gz - j;
        float a = Corner(i, j), b = Corner(i + 1, j), c = Corner(i + 1, j + 1), d = Corner(i, j + 1);
        if (LeansForward(i, j))
            // Split from (i, j) to (i + 1, j + 1).
            return u >= v ? a + (b - a) * u + (c - b) * v : a + (c - d) * u + (d - a) * v;
        // Split from (i + 1, j) to (i, j + 1).
        return u + v <= 1 ? a + (b - a) * u + (d - a) * v : c + (d - c) * (1 - u) + (b - c) * (1 - v);
    }

    /// <summary>The upward normal at grid corner (<paramref name="i"/>, <paramref name="j"/>), from its neighbours' heights.</summary>
    public Vector3 Normal(int i, int j)
    {
        var dx = Corner(i + 1, j) - Corner(i - 1, j);
        var dz = Corner(i, j + 1) - Corner(i, j - 1);
        return Vector3.Normalize(new Vector3(-dx, 2 * Cell, -dz));
    }

    /// <summary>
    /// How far grid corner (<paramref name="i"/>, <paramref name="j"/>) lies below the mean of the corners
    /// <paramref name="reach"/> cells round it, in metres: positive in hollows and at the foot of a slope,
    /// 0 on the flat and on an even slope, negative on crests. Baked shading darkens by it.
    /// </summary>
    public float Hollow(int i, int j, int reach)
    {
        var sum = Corner(i - reach, j) + Corner(i + reach, j) + Corner(i, j - reach) + Corner(i, j + reach)
            + Corner(i - reach, j - reach) + Corner(i + reach, j + reach) + Corner(i - reach, j + reach) + Corner(i + reach, j - reach);
        return sum / 8 - Corner(i, j);
    }

    /// <summary>
    /// The ground's meshes, one per tile of at most <paramref name="tileCells"/> cells a side, the texture
    /// repeating every <paramref name="metresPerTile"/> metres; <paramref name="shade"/>, when given, colours
    /// every vertex from its grid corner (baked shading such as darker hollows). With
    /// <paramref name="raisedOnly"/> the triangles whose three corners all lie at height 0 are left out: a
    /// swell laid on flat ground then draws only where it rises, never over the ground it stands on.
    /// </summary>
    public List<Mesh> Meshes(string name, float metresPerTile, Func<int, int, Color>? shade = null, int tileCells = MaxTileCells, bool raisedOnly = false)
    {
        tileCells = Math.Clamp(tileCells, 1, MaxTileCells);
        var tiles = new List<Mesh>();
        for (var tz = 0; tz < CellsZ; tz += tileCells)
            for (var tx = 0; tx < CellsX; tx += tileCells)
                tiles.Add(Tile($"{name}-{tx / tileCells}-{tz / tileCells}", tx, tz, Math.Min(tileCells, CellsX - tx), Math.Min(tileCells, CellsZ - tz), metresPerTile, shade, raisedOnly));
        return tiles;
    }


    private static bool LeansForward(int i, int j) => ((i + j) & 1) == 0;

    private Mesh Tile(string name, int x0, int z0, int nx, int nz, float metresPerTile, Func<int, int, Color>? shade, bool raisedOnly)
    {
        var count = (nx + 1) * (nz + 1);
        var p = new Vector3[count];
        var n = new Vector3[count];
        var uv = new Vector2[count];
        var colors = shade is null ? null : new Color[count];
        for (var j = 0; j <= nz; j++)
        {
            for (var i = 0; i <= nx; i++)
            {
                var k = j * (nx + 1) + i;
                var x = Min.X + (x0 + i) * Cell;
                var z = Min.Y + (z0 + j) * Cell;
                p[k] = new Vector3(x, Corner(x0 + i, z0 + j), z);
                n[k] = Normal(x0 + i, z0 + j);
                uv[k] = new Vector2(x / metresPerTile, z / metresPerTile);
                if (colors is not null) colors[k] = shade!(x0 + i, z0 + j);
            }
        }

        // Two triangles a cell, wound to face up, split along the same diagonal HeightAt reads.
        var idx = new ushort[nx * nz * 6];
        var w = 0;
        for (var j = 0; j < nz; j++)
        {
            for (var i = 0; i < nx; i++)
            {
                var a = (ushort)(j * (nx + 1) + i);
                var b = (ushort)(a + 1);
                var d = (ushort)(a + nx + 1);
                var c = (ushort)(d + 1);
                if (LeansForward(x0 + i, z0 + j))
                {
                    Triangle(a, d, c);
                    Triangle(a, c, b);
                }
                else
                {
                    Triangle(a, d, b);
                    Triangle(b, d, c);
                }
            }
        }

        if (w < idx.Length) Array.Resize(ref idx, w);

        void Triangle(ushort t0, ushort t1, ushort t2)
        {
            if (raisedOnly && p[t0].Y == 0 && p[t1].Y == 0 && p[t2].Y == 0) return;
            idx[w++] = t0;
            idx[w++] = t1;
            idx[w++] = t2;
        }
        return new Mesh(name, p, n, uv, idx) { Colors = colors };
    }
}
