using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Rendering;

/// <summary>
/// Bakes the still scenery under one object into a few big meshes: every opaque mesh renderer whose
/// object carries nothing but renderers and colliders is folded, in the root's own space, into one
/// mesh per material, shadow setting and ground cell, so that the renderer draws a handful of meshes
/// where there were hundreds of objects. Objects with any other component (a script that moves or
/// recolours them) keep their whole subtree as it was, as do switched-off objects and see-through
/// materials. Colliders stay where they were; objects left with nothing on them are dropped.
/// The merged meshes carry an <see cref="AmbientBake"/> shade in their vertex colours (a part that
/// already has colours keeps its own), so that what was built on the ground sits on it.
/// </summary>
public static class StaticMerge
{
    /// <summary>The side in metres of the square ground cells a merged mesh covers, so that the camera still culls the far ones.</summary>
    public const float CellSize = 48f;

    private const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// Merges the still meshes under <paramref name="root"/> (not the root's own) into children of
    /// the root named after their material; returns how many renderers were folded in. Subtrees for
    /// which <paramref name="keepApart"/> holds stay as they are (a vehicle's wheels). Each child of the
    /// root is one model, shaded as standing on its own lowest point, or on <paramref name="ground"/>
    /// (a height in the root's space) when given.
    /// </summary>
    public static int Bake(GameObject root, Predicate<GameObject>? keepApart = null, float? ground = null)
    {
        var groups = new Dictionary<(Material Material, bool Shadows, int X, int Z), List<int>>();
        var parts = new List<Part>();
        var folded = new List<MeshRenderer>();
        for (var i = 0; i < root.Transform.ChildCount; i++)
            Collect(root.Transform.GetChild(i).GameObject, Matrix4x4.Identity, i, keepApart, groups, parts, folded);
        if (folded.Count == 0) return 0;
        var colors = Shade(parts, ground);

        var live = root.Scene.IsLive;
        foreach (var r in folded)
        {
            if (live) r.Enabled = false;
            else r.GameObject.RemoveComponent(r);
        }

        if (!live)
            for (var i = root.Transform.ChildCount - 1; i >= 0; i--) Prune(root.Transform.GetChild(i));

        foreach (var ((material, shadows, _, _), members) in groups)
        {
            foreach (var mesh in Build($"merged-{material.Name}", members, parts, colors))
            {
                var o = root.Scene.Create($"Merged {material.Name}", root);
                o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = shadows });
            }
        }

        return folded.Count;
    }

    /// <summary>One folded mesh: its transform into the root's space and the model (child of the root) it belongs to.</summary>
    private readonly record struct Part(Mesh Mesh, Matrix4x4 ToRoot, int Model);

    private static void Collect(GameObject o, Matrix4x4 parentToRoot, int model, Predicate<GameObject>? keepApart,
        Dictionary<(Material, bool, int, int), List<int>> groups, List<Part> parts, List<MeshRenderer> folded)
    {
        if (!o.ActiveSelf || !IsStill(o) || keepApart?.Invoke(o) == true) return;
        var t = o.Transform;
        var toRoot = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
            * Matrix4x4.CreateTranslation(t.LocalPosition) * parentToRoot;
        foreach (var c in o.Components)
        {
            if (c is not MeshRenderer { Enabled: true, Mesh: { } mesh, Material: { } material } r) continue;
            if (material.Color.A < 0.998f || mesh.Indices.Length < 3 || mesh.Positions.Length > MaxVertices) continue;
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, toRoot);
            var key = (material, r.CastShadows, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
            list.Add(parts.Count);
            parts.Add(new Part(mesh, toRoot, model));
            folded.Add(r);
        }

        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, toRoot, model, keepApart, groups, parts, folded);
    }

    /// <summary>The vertex colours of every part: its own if it has them, else the shade of its place in its model (none for a flat model).</summary>
    private static Color[]?[] Shade(List<Part> parts, float? ground)
    {
        var bake = new AmbientBake();
        var feet = new Dictionary<int, (float Min, float Max)>();
        for (var i = 0; i < parts.Count; i++)
        {
            var (mesh, toRoot, model) = parts[i];
            bake.AddOccluder(mesh, toRoot, i);
            var (min, max) = AmbientBake.Bounds(mesh, toRoot);
            feet[model] = feet.TryGetValue(model, out var f) ? (MathF.Min(f.Min, min.Y), MathF.Max(f.Max, max.Y)) : (min.Y, max.Y);
        }

        // Flat things (marks on the ground) and the ground's own wide pieces stay unshaded; the rest are shaded in parallel.
        var colors = new Color[]?[parts.Count];
        Parallel.For(0, parts.Count, i =>
        {
            var (mesh, toRoot, model) = parts[i];
            var (low, high) = feet[model];
            var foot = ground ?? low;
            var (min, max) = AmbientBake.Bounds(mesh, toRoot);
            colors[i] = mesh.Colors ?? (high - foot < AmbientBake.FlatHeight || AmbientBake.IsGround(min, max) ? null : bake.Shade(mesh, toRoot, i, foot, high - foot));
        });

        return colors;
    }

    /// <summary>Whether an object only shows and blocks: nothing on it can move it or change its look.</summary>
    private static bool IsStill(GameObject o)
    {
        foreach (var c in o.Components)
            if (c is not (MeshRenderer or Collider)) return false;
        return true;
    }

    /// <summary>Drops the objects of a subtree that were left with no component and no child.</summary>
    private static void Prune(Transform t)
    {
        for (var i = t.ChildCount - 1; i >= 0; i--) Prune(t.GetChild(i));
        if (t.ChildCount == 0 && t.GameObject.Components.Count == 0) t.Parent?.Children.Remove(t);
    }

    /// <summary>The parts' triangles in the root's space, in as many meshes as 16-bit indices need.</summary>
    private static IEnumerable<Mesh> Build(string name, List<int> members, List<Part> parts, Color[]?[] colors)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var c = new List<Color>();
        var idx = new List<ushort>();
        foreach (var i in members)
        {
            var (mesh, toRoot, _) = parts[i];
            if (p.Count + mesh.Positions.Length > MaxVertices)
            {
                yield return Finish(name, p, n, uv, c, idx);
                p.Clear();
                n.Clear();
                uv.Clear();
                c.Clear();
                idx.Clear();
            }

            Append(mesh, toRoot, p, n, uv, idx);
            if (colors[i] is { } own) c.AddRange(own);
            else for (var k = 0; k < mesh.Positions.Length; k++) c.Add(Color.White);
        }

        if (p.Count > 0) yield return Finish(name, p, n, uv, c, idx);
    }

    private static Mesh Finish(string name, List<Vector3> p, List<Vector3> n, List<Vector2> uv, List<Color> c, List<ushort> idx) =>
        new(name, p.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray()) { Colors = c.TrueForAll(x => x == Color.White) ? null : c.ToArray() };

    private static void Append(Mesh mesh, Matrix4x4 toRoot, List<Vector3> p, List<Vector3> n, List<Vector2> uv, List<ushort> idx)
    {
        var first = p.Count;
        // Normals go through the inverse transpose, so a squashed box keeps its faces' normals square to them.
        var normalMatrix = Matrix4x4.Invert(toRoot, out var inverse) ? Matrix4x4.Transpose(inverse) : toRoot;
        foreach (var v in mesh.Positions) p.Add(Vector3.Transform(v, toRoot));
        foreach (var v in mesh.Normals)
        {
            var w = Vector3.TransformNormal(v, normalMatrix);
            n.Add(w.LengthSquared() > 1e-12f ? Vector3.Normalize(w) : v);
        }

        uv.AddRange(mesh.Uvs);
        // Corners keep their order, so every triangle faces (and is culled) exactly as it was drawn alone.
        foreach (var i in mesh.Indices) idx.Add((ushort)(first + i));
    }
}
