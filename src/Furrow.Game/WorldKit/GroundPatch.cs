using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.WorldKit;

/// <summary>
/// Flat marks on the ground (a road's legs and yards, a pond's shore, a ditch's floor) whose texture
/// lies on them at its true scale, one repeat every so many metres whatever the mark's size, so a
/// long road shows pebbles, not streaks. None of them casts a shadow or is solid.
/// </summary>
public static class GroundPatch
{
    /// <summary>A rectangle of <paramref name="size"/> (x, z) centred on local (x, z) <paramref name="p"/>, its top at <paramref name="y"/>.</summary>
    public static GameObject Rect(GameObject parent, string name, Material material, Vector2 p, float y, Vector2 size, float metresPerTile)
    {
        var h = size / 2;
        return Place(parent, name, material, p, y, [new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y), new(-h.X, -h.Y)], metresPerTile);
    }

    /// <summary>An oval of <paramref name="size"/> (x, z) in <paramref name="sides"/> edges centred on local (x, z) <paramref name="p"/>, its top at <paramref name="y"/>.</summary>
    public static GameObject Disc(GameObject parent, string name, Material material, Vector2 p, float y, Vector2 size, int sides, float metresPerTile)
    {
        var outline = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / sides);
            outline[i] = new Vector2(c, s) * size / 2;
        }

        return Place(parent, name, material, p, y, outline, metresPerTile);
    }

    /// <summary>
    /// A plot part-way through its ploughing: <paramref name="count"/> strips <paramref name="width"/> wide and
    /// <paramref name="length"/> long side by side across x, centred on local (x, z) <paramref name="centre"/>,
    /// ploughed and unploughed by turns, each carrying its furrows edge to edge.
    /// </summary>
    public static void Plot(GameObject parent, Vector2 centre, int count, float width, float length, float y = 0.01f)
    {
        for (var i = 0; i < count; i++)
        {
            var at = centre + new Vector2((i - (count - 1) / 2f) * width, 0);
            Rect(parent, $"Strip {i}", i % 2 == 0 ? FieldGrounds.Soil : FieldGrounds.Ploughed, at, y, new Vector2(width, length), width);
        }
    }

    /// <summary>
    /// A flat fan over a convex <paramref name="outline"/> (local x, z round the middle, turning from +x
    /// towards +z), facing up, its texture coordinates the plane position over <paramref name="metresPerTile"/>.
    /// </summary>
    public static Mesh Fan(string name, Vector2[] outline, float metresPerTile)
    {
        var n = outline.Length;
        var p = new Vector3[n + 1];
        var normals = new Vector3[n + 1];
        var uv = new Vector2[n + 1];
        var idx = new ushort[n * 3];
        normals[n] = Vector3.UnitY;
        for (var i = 0; i < n; i++)
        {
            p[i] = new Vector3(outline[i].X, 0, outline[i].Y);
            normals[i] = Vector3.UnitY;
            uv[i] = outline[i] / metresPerTile;
            // Middle, next, this: wound to face up for an outline turning from +x towards +z.
            idx[i * 3] = (ushort)n;
            idx[i * 3 + 1] = (ushort)((i + 1) % n);
            idx[i * 3 + 2] = (ushort)i;
        }

        return new Mesh(name, p, normals, uv, idx);
    }

    private static GameObject Place(GameObject parent, string name, Material material, Vector2 p, float y, Vector2[] outline, float metresPerTile)
    {
        var o = parent.Scene.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(p.X, y, p.Y);
        o.AddComponent(new MeshRenderer { Mesh = Fan(name, outline, metresPerTile), Material = material, CastShadows = false });
        return o;
    }
}
