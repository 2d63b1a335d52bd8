using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Rendering;

/// <summary>
/// A cheap ambient-occlusion shade, baked once into vertex colours: the sides of a model darken
/// towards its foot, undersides are darker than tops, and a surface close to another part (a rail
/// in its post, a wall under the eaves, a bonnet on its chassis) darkens where it meets it. The
/// parts are given as meshes with their transforms into one shared space; those parts also shade
/// one another. Nothing here runs per frame.
/// </summary>
public sealed class AmbientBake
{
    /// <summary>How near another part (metres) a surface starts to darken.</summary>
    public const float Reach = 0.35f;

    /// <summary>The shade of a side face at its model's foot.</summary>
    public const float FootShade = 0.62f;

    /// <summary>Parts taller than this (metres) get a lighter foot, in proportion (see <see cref="Shade"/>).</summary>
    public const float TallPart = 1.5f;

    /// <summary>Models lower than this (metres) are flat things on the ground: no darkening by height.</summary>
    public const float FlatHeight = 0.15f;

    /// <summary>Parts wider than this (metres) are ground, not things that stand on it: they shade nothing and are not shaded.</summary>
    public const float LargestOccluder = 24f;

    /// <summary>Whether a part moved into the shared space is as wide as ground (see <see cref="LargestOccluder"/>).</summary>
    public static bool IsGround(Vector3 min, Vector3 max) => max.X - min.X > LargestOccluder || max.Z - min.Z > LargestOccluder;
    private const float Cell = 2f;

    // Nearer than this (metres) a corner counts as touching its neighbour.
    private const float Contact = 0.02f;

    private readonly List<Occluder> _occluders = new();
    private readonly Dictionary<(int X, int Z), List<int>> _grid = new();

    /// <summary>A part that shades: its box in its own space, and that box's reach (grown by <see cref="Reach"/>) in the shared space, for a quick miss.</summary>
    private readonly record struct Occluder(Matrix4x4 ToSpace, Matrix4x4 FromSpace, Vector3 Min, Vector3 Max, Vector3 ReachMin, Vector3 ReachMax, int Part);

    /// <summary>Adds part <paramref name="part"/> (its mesh and its transform into the shared space) as something that shades its neighbours.</summary>
    public void AddOccluder(Mesh mesh, Matrix4x4 toSpace, int part)
    {
        var size = mesh.BoundsMax - mesh.BoundsMin;
        if (size.X < 1e-3f || size.Y < 1e-3f || size.Z < 1e-3f) return;
        if (!Matrix4x4.Invert(toSpace, out var fromSpace)) return;
        var (min, max) = Bounds(mesh, toSpace);
        if (IsGround(min, max)) return;
        var index = _occluders.Count;
        _occluders.Add(new Occluder(toSpace, fromSpace, mesh.BoundsMin, mesh.BoundsMax, min - new Vector3(Reach), max + new Vector3(Reach), part));
        for (var x = CellOf(min.X - Reach); x <= CellOf(max.X + Reach); x++)
        {
            for (var z = CellOf(min.Z - Reach); z <= CellOf(max.Z + Reach); z++)
            {
                if (!_grid.TryGetValue((x, z), out var list)) _grid[(x, z)] = list = new();
                list.Add(index);
            }
        }
    }

    /// <summary>
    /// The shade of every vertex of part <paramref name="part"/>, whose model stands on
    /// <paramref name="ground"/> and rises <paramref name="height"/> above it (both in the shared space).
    /// Once every occluder is added, parts may be shaded on several threads at once.
    /// </summary>
    public Color[] Shade(Mesh mesh, Matrix4x4 toSpace, int part, float ground, float height)
    {
        var normalMatrix = Matrix4x4.Invert(toSpace, out var inverse) ? Matrix4x4.Transpose(inverse) : toSpace;
        var colors = new Color[mesh.Positions.Length];
        // The neighbours this part comes within reach of; most parts stand clear of all but a few.
        var (min, max) = Bounds(mesh, toSpace);
        var near = new List<int>();
        // A tall part (a house wall) has corners only at its foot and top, so its faces blend the foot's
        // shade over their whole height: the taller the part, the lighter its foot, so a wall is not
        // left dark to the eaves.
        var tall = max.Y - min.Y;
        var footStrength = tall <= TallPart ? 1f : TallPart / tall;
        for (var x = CellOf(min.X); x <= CellOf(max.X); x++)
        {
            for (var z = CellOf(min.Z); z <= CellOf(max.Z); z++)
            {
                if (!_grid.TryGetValue((x, z), out var list)) continue;
                foreach (var index in list)
                {
                    var o = _occluders[index];
                    if (o.Part != part && !near.Contains(index) && Overlaps(min, max, o.ReachMin, o.ReachMax)) near.Add(index);
                }
            }
        }

        for (var i = 0; i < colors.Length; i++)
        {
            var p = Vector3.Transform(mesh.Positions[i], toSpace);
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            var s = OfHeight(p.Y - ground, height, n, footStrength) * (near.Count == 0 ? 1f : 1f - 0.4f * Crease(p, n, near));
            colors[i] = new Color(s, s, s);
        }

        return colors;
    }

    /// <summary>
    /// The height and facing term: side faces darken towards the foot (by <paramref name="footStrength"/>
    /// of the full <see cref="FootShade"/>), faces turned down darken.
    /// </summary>
    public static float OfHeight(float above, float height, Vector3 normal, float footStrength = 1f)
    {
        var shade = 1f;
        if (height >= FlatHeight)
        {
            var span = Math.Clamp(height * 0.5f, 0.3f, 2f);
            var t = Math.Clamp(above / span, 0f, 1f);
            var low = 1f - (1f - FootShade) * footStrength;
            var foot = low + (1f - low) * t * t * (3f - 2f * t);
            shade = 1f - (1f - foot) * (1f - MathF.Max(0f, normal.Y));
        }

        if (normal.Y < 0f) shade *= 1f + 0.25f * normal.Y;
        return shade;
    }

    /// <summary>How enclosed a point is by the other parts near it, 0 (open) to 1.</summary>
    private float Crease(Vector3 p, Vector3 n, List<int> near)
    {
        var sum = 0f;
        foreach (var index in near)
        {
            var o = _occluders[index];
            if (p.X < o.ReachMin.X || p.X > o.ReachMax.X || p.Y < o.ReachMin.Y || p.Y > o.ReachMax.Y || p.Z < o.ReachMin.Z || p.Z > o.ReachMax.Z) continue;
            var local = Vector3.Transform(p, o.FromSpace);
            var closest = Vector3.Transform(Vector3.Clamp(local, o.Min, o.Max), o.ToSpace);
            var toward = closest - p;
            var d = toward.Length();
            // A corner inside or touching the neighbour (a wall's corner in its corner board, a post's
            // foot on its slab) is hidden or in contact, and its face is open beyond it: no shade from it.
            if (d >= Reach || d < Contact) continue;
            // A face turned towards the neighbour is shaded by it; one turned away is not.
            var facing = Math.Clamp(0.5f + 0.5f * Vector3.Dot(n, toward / d), 0f, 1f);
            sum += (1f - d / Reach) * facing;
            if (sum >= 1f) return 1f;
        }

        return sum;
    }

    /// <summary>
    /// Bakes the shade into every part under <paramref name="model"/> in place, for a model that moves
    /// and so is not merged: each part's renderer gets its own copy of its mesh carrying the shade
    /// (the positions and triangles stay shared). The model stands on its own lowest point, or on
    /// <paramref name="ground"/> (a height in the model's space) when given; parts that already have
    /// colours keep them. Build time only.
    /// </summary>
    public static void Apply(GameObject model, float? ground = null)
    {
        if (!Matrix4x4.Invert(model.Transform.LocalToWorld, out var toModel)) return;
        var parts = new List<(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 ToModel)>();
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
            if (r.Mesh is { } mesh) parts.Add((r, mesh, r.Transform.LocalToWorld * toModel));
        if (parts.Count == 0) return;

        var bake = new AmbientBake();
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < parts.Count; i++)
        {
            bake.AddOccluder(parts[i].Mesh, parts[i].ToModel, i);
            var (min, max) = Bounds(parts[i].Mesh, parts[i].ToModel);
            (low, high) = (MathF.Min(low, min.Y), MathF.Max(high, max.Y));
        }

        var foot = ground ?? low;
        for (var i = 0; i < parts.Count; i++)
        {
            var (renderer, mesh, toSpace) = parts[i];
            if (mesh.Colors is not null) continue;
            renderer.Mesh = new Mesh(mesh.Name, mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Indices) { Colors = bake.Shade(mesh, toSpace, i, foot, high - foot) };
        }
    }

    /// <summary>The box a mesh covers once moved into the shared space.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(Mesh mesh, Matrix4x4 toSpace)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            var w = Vector3.Transform(corner, toSpace);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }

        return (min, max);
    }

    private static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);
}
