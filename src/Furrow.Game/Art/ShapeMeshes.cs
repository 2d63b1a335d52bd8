using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The curved shapes the machines are made of beyond boxes and cylinders, each of unit size and
/// made once: a mudguard's arch, a steering wheel's rim, a rounded bonnet, a drum.
/// Every shape's axis is local X, like a wheel's, unless said otherwise.
/// </summary>
public static class ShapeMeshes
{
    private static readonly Dictionary<string, Mesh> Cache = new();
    private static readonly Lock Gate = new();

    /// <summary>
    /// An arch of sheet of unit width along X and radius 0.5 (its inside), 0.04 thick, sweeping from
    /// <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 straight up, 90 towards +Z).
    /// </summary>
    public static Mesh Arch(float fromDegrees, float toDegrees) => Cached($"arch{fromDegrees}:{toDegrees}", () =>
        new MeshBuilder().Lathe([new(-0.5f, 0.5f), new(-0.5f, 0.54f), new(0.5f, 0.54f), new(0.5f, 0.5f), new(-0.5f, 0.5f)], 14,
            fromDegrees * MathF.PI / 180f, toDegrees * MathF.PI / 180f).Build("arch"));

    /// <summary>A ring (a steering wheel's rim) of diameter 1 round the X axis, its tube 0.1 thick.</summary>
    public static Mesh Ring => Cached("ring", () =>
    {
        Span<Vector2> tube = stackalloc Vector2[9];
        for (var i = 0; i <= 8; i++)
        {
            // Walked clockwise in (x, r), so that the tube faces outwards.
            var (s, c) = MathF.SinCos(-MathF.Tau * i / 8);
            tube[i] = new Vector2(0.05f * c, 0.45f + 0.05f * s);
        }

        return new MeshBuilder().Lathe(tube, 20).Build("ring");
    });

    /// <summary>
    /// A half-round of length 1 along X and radius 0.5, capped at both ends and open below (it sits on
    /// something): an old tractor's rounded engine cover, a tank's top. Turn it to lie along Z.
    /// </summary>
    public static Mesh HalfRound => Cached("half-round", () =>
        new MeshBuilder().Lathe([new(-0.5f, 0.001f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.001f)], 12, -MathF.PI / 2, MathF.PI / 2).Build("half-round"));

    /// <summary>A round drum of length 1 along X and diameter 1, capped at both ends (a lamp's bezel, a hub).</summary>
    public static Mesh Drum => Cached("drum", () =>
        new MeshBuilder().Lathe([new(-0.5f, 0.001f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.001f)], 12).Build("drum"));

    /// <summary>A band round the X axis, of width 1 and diameter 1, with no ends (a net wrap, a hoop): just its outside.</summary>
    public static Mesh Band => Cached("band", () => new MeshBuilder().Lathe([new(-0.5f, 0.5f), new(0.5f, 0.5f)], 14).Build("band"));

    /// <summary>
    /// A bale's roll of diameter 1 and length 1 standing along local Y (like <see cref="Primitives.Cylinder"/>,
    /// so it drops in for one): rounded shoulders and faces wound in ridges, as straw rolls up.
    /// </summary>
    public static Mesh BaleRoll => Cached("bale-roll", () =>
    {
        var roll = new MeshBuilder().Lathe([new(-0.5f, 0.001f), new(-0.485f, 0.18f), new(-0.5f, 0.34f), new(-0.46f, 0.47f), new(-0.41f, 0.5f),
            new(0.41f, 0.5f), new(0.46f, 0.47f), new(0.5f, 0.34f), new(0.485f, 0.18f), new(0.5f, 0.001f)], 14).Build("bale-roll");
        return Turned(roll, Matrix4x4.CreateRotationZ(MathF.PI / 2), "bale-roll");
    });

    /// <summary>
    /// A box of <paramref name="size"/> centred on its origin with its edges and corners cut off
    /// <paramref name="bevel"/> deep: a straw bale, a stone block, a sack of feed, a crate's lid.
    /// </summary>
    public static Mesh Bevelled(Vector3 size, float bevel) => Cached($"bevel{size}:{bevel}", () =>
    {
        var h = size / 2;
        var b = new MeshBuilder();
        // The 24 corners of the cut: for each corner of the box, one point pulled in along each pair of axes.
        Vector3 At(int sx, int sy, int sz, int axis) => new(
            sx * (axis == 0 ? h.X : h.X - bevel), sy * (axis == 1 ? h.Y : h.Y - bevel), sz * (axis == 2 ? h.Z : h.Z - bevel));
        for (var axis = 0; axis < 3; axis++)
        {
            for (var s = -1; s <= 1; s += 2)
            {
                // The flat face across this axis.
                Face(b, [Pick(axis, s, -1, -1, At), Pick(axis, s, 1, -1, At), Pick(axis, s, 1, 1, At), Pick(axis, s, -1, 1, At)]);
            }
        }

        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    // The corner's triangle, and the three edges that run from it to the next corner along +x, +y, +z.
                    Face(b, [At(sx, sy, sz, 0), At(sx, sy, sz, 1), At(sx, sy, sz, 2)]);
                    if (sx < 0) Face(b, [At(sx, sy, sz, 1), At(sx, sy, sz, 2), At(-sx, sy, sz, 2), At(-sx, sy, sz, 1)]);
                    if (sy < 0) Face(b, [At(sx, sy, sz, 0), At(sx, sy, sz, 2), At(sx, -sy, sz, 2), At(sx, -sy, sz, 0)]);
                    if (sz < 0) Face(b, [At(sx, sy, sz, 0), At(sx, sy, sz, 1), At(sx, sy, -sz, 1), At(sx, sy, -sz, 0)]);
                }
            }
        }

        return b.Build("bevelled");
    });

    /// <summary>The face-point across <paramref name="axis"/> on side <paramref name="s"/> at the other two axes' signs (u, v).</summary>
    private static Vector3 Pick(int axis, int s, int u, int v, Func<int, int, int, int, Vector3> at) => axis switch
    {
        0 => at(s, u, v, 0),
        1 => at(u, s, v, 1),
        _ => at(u, v, s, 2),
    };

    /// <summary>A flat face of a solid centred on the origin, its corners put in the order that faces it outwards.</summary>
    private static void Face(MeshBuilder b, ReadOnlySpan<Vector3> c)
    {
        var mid = Vector3.Zero;
        foreach (var v in c) mid += v / c.Length;
        var outwards = Vector3.Dot(Vector3.Cross(c[1] - c[0], c[2] - c[0]), mid) >= 0;
        if (c.Length == 3)
        {
            if (outwards) b.Tri(c[0], c[1], c[2]);
            else b.Tri(c[0], c[2], c[1]);
        }
        else if (outwards) b.Quad(c[0], c[1], c[2], c[3]);
        else b.Quad(c[0], c[3], c[2], c[1]);
    }

    /// <summary>A copy of a mesh turned by <paramref name="turn"/> (a rotation, so the faces keep their sides).</summary>
    private static Mesh Turned(Mesh m, Matrix4x4 turn, string name) =>
        new(name, m.Positions.Select(p => Vector3.Transform(p, turn)).ToArray(), m.Normals.Select(n => Vector3.TransformNormal(n, turn)).ToArray(),
            m.Uvs, m.Indices);

    private static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var m)) Cache[key] = m = make();
            return m;
        }
    }
}
