using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.WorldKit;

/// <summary>
/// Hills and rises that a site's design places on its own ground: a patch of land that swells from
/// the flat at its rim (meeting the ground with no edge) to a rounded, slightly uneven top. Each is
/// laid in metres square to the world with the meadow's own grass at the meadow's own scale, and
/// drawn only where it rises, so its foot runs on into the land with no seam; its baked colour
/// shades from the meadow's at the rim to the hill's own at the top, darker in its folds.
/// </summary>
public static class Mounds
{
    private const int Cells = 24;

    /// <summary>How far below the meadow a swell's foot starts, in metres.</summary>
    private const float Sink = 0.06f;

    /// <summary>How far out from a hill's middle (as a share of its half-width) its solid foot reaches.</summary>
    public const float SolidFrom = 0.76f;

    /// <summary>A grassy hill <paramref name="width"/> by <paramref name="depth"/> and <paramref name="height"/> tall at site-local <paramref name="p"/>; its foot is solid.</summary>
    public static GameObject Hill(GameObject parent, Vector2 p, float width, float depth, float height, Color c)
    {
        var hill = Place(parent, "Hill", p, width, depth, height, 0f, c);
        // Solid from where the swell already stands a few tenths of its height, so a tractor stops on a
        // slope it can see, not against bare grass at the hill's feathered rim.
        SceneryKit.Round(hill, SolidFrom * 0.5f * MathF.Min(width, depth));
        return hill;
    }

    /// <summary>A gentle rise of the land, only seen, never driven, turned to <paramref name="heading"/>; not solid.</summary>
    public static GameObject Rise(GameObject parent, Vector2 p, float width, float depth, float height, float heading, Color c) =>
        Place(parent, "Rise", p, width, depth, height, heading, c);

    /// <summary>The unit mound's height at (x, z) within its square of side 1: 1 at the top, 0 from its rim out.</summary>
    public static float Shape(float x, float z)
    {
        var r = MathF.Sqrt(x * x + z * z) * 2f;
        if (r >= 1f) return 0f;
        var dome = 0.5f + 0.5f * MathF.Cos(MathF.PI * r);
        var lumps = 0.85f + 0.3f * ValueNoise.Layered(x * 5f + 7f, z * 5f + 7f, 601, 2);
        return dome * lumps;
    }

    private static GameObject Place(GameObject parent, string name, Vector2 p, float width, float depth, float height, float heading, Color c)
    {
        // The hill's own frame (for its collider and for anything set on it), and under it the swell,
        // laid square to the world so its grass lines up with the meadow's.
        var hill = SceneryKit.Node(parent, name, p, heading);
        var land = parent.Scene.Create("Swell", hill);
        var foot = hill.Transform.Position;
        land.Transform.Position = foot;
        land.Transform.Rotation = Quaternion.Identity;
        var toHill = Matrix4x4.Invert(hill.Transform.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

        float Swell(float x, float z)
        {
            // Sunk a hand's breadth, so where the swell has barely begun it lies under the meadow
            // instead of flickering against it, and comes out through the grass along a clean line.
            var local = Vector3.Transform(new Vector3(foot.X + x, foot.Y, foot.Z + z), toHill);
            var h = height * Shape(local.X / width, local.Z / depth);
            return h > 0f ? h - Sink : 0f;
        }

        var reach = 0.5f * (MathF.Abs(width * MathF.Cos(heading * MathF.PI / 180f)) + MathF.Abs(depth * MathF.Sin(heading * MathF.PI / 180f)));
        var reachZ = 0.5f * (MathF.Abs(width * MathF.Sin(heading * MathF.PI / 180f)) + MathF.Abs(depth * MathF.Cos(heading * MathF.PI / 180f)));
        var cell = MathF.Max(reach, reachZ) * 2f / Cells;
        var nx = (int)MathF.Ceiling(reach * 2f / cell);
        var nz = (int)MathF.Ceiling(reachZ * 2f / cell);
        // The grid in metres round the foot; the texture reads world places, as the meadow's does.
        var field = new HeightField(new Vector2(-nx * cell / 2, -nz * cell / 2), nx, nz, cell, Swell);
        var tint = new Vector3(c.R / MeadowTint.R, c.G / MeadowTint.G, c.B / MeadowTint.B);
        Color Shade(int i, int j)
        {
            var up = Math.Clamp(field.Corner(i, j) / MathF.Max(height, 0.01f), 0f, 1f);
            var fold = 1f - Math.Clamp(field.Hollow(i, j, 2) / MathF.Max(height, 0.01f) * 2.5f, 0f, 0.25f);
            var k = Vector3.Lerp(Vector3.One, tint, up) * fold;
            return new Color(Math.Clamp(k.X, 0f, 1f), Math.Clamp(k.Y, 0f, 1f), Math.Clamp(k.Z, 0f, 1f));
        }

        var mesh = field.Meshes(name.ToLowerInvariant(), Terrain.GrassTile, Shade, raisedOnly: true)[0];
        land.AddComponent(new MeshRenderer { Mesh = Shifted(mesh, new Vector2(foot.X, foot.Z) / Terrain.GrassTile), Material = Terrain.Meadow, CastShadows = false });
        return hill;
    }

    private static Color MeadowTint => Terrain.MeadowColour;

    /// <summary>The mesh with its texture moved by <paramref name="offset"/> repeats, so a grid laid round a foot reads the world's grass at that place.</summary>
    private static Mesh Shifted(Mesh m, Vector2 offset)
    {
        var uv = new Vector2[m.Uvs.Length];
        for (var i = 0; i < uv.Length; i++) uv[i] = m.Uvs[i] + offset;
        return new Mesh(m.Name, m.Positions, m.Normals, uv, m.Indices) { Colors = m.Colors };
    }
}
