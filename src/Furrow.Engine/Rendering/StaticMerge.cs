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
        var baking = new Baking(root, keepApart, ground);
        foreach (var _ in baking.Steps()) { }
        return baking.Folded;
    }

    /// <summary>
    /// <see cref="Bake"/> in short steps, for a level's asynchronous load to spread over its frames:
    /// yields progress from 0 to 1 after the gathering, after each batch of shaded parts and after
    /// each few merged meshes. The bake is done once the sequence ends.
    /// </summary>
    public static IEnumerable<float> BakeInSteps(GameObject root, Predicate<GameObject>? keepApart = null, float? ground = null) =>
        new Baking(root, keepApart, ground).Steps();

    // About this many vertices are shaded, or merged, in one step (a few milliseconds each).
    private const int ShadeStepVertices = 12_000;
    private const int MergeStepVertices = 40_000;

    /// <summary>One bake under way: what was gathered, and the shades as they are made.</summary>
    private sealed class Baking(GameObject root, Predicate<GameObject>? keepApart, float? ground)
    {
        private readonly Dictionary<(Material Material, bool Shadows, int X, int Z), List<int>> _groups = new();
        private readonly List<Part> _parts = new();
        private readonly List<MeshRenderer> _folded = new();

        /// <summary>How many renderers were folded in.</summary>
        public int Folded => _folded.Count;

        public IEnumerable<float> Steps()
        {
            for (var i = 0; i < root.Transform.ChildCount; i++)
                Collect(root.Transform.GetChild(i).GameObject, Matrix4x4.Identity, i, keepApart, _groups, _parts, _folded);
            if (_folded.Count == 0) yield break;
            yield return 0.05f;

            var shading = new Shading(_parts, ground);
            yield return 0.1f;
            for (var first = 0; first < _parts.Count;)
            {
                var end = first;
                for (var vertices = 0; end < _parts.Count && (end == first || vertices < ShadeStepVertices); end++)
                    vertices += _parts[end].Mesh.Positions.Length;
                shading.Run(first, end);
                first = end;
                yield return 0.1f + 0.5f * first / _parts.Count;
            }

            var live = root.Scene.IsLive;
            foreach (var r in _folded)
            {
                if (live) r.Enabled = false;
                else r.GameObject.RemoveComponent(r);
            }

            if (!live)
                for (var i = root.Transform.ChildCount - 1; i >= 0; i--) Prune(root.Transform.GetChild(i));

            var done = 0;
            var merged = 0;
            foreach (var ((material, shadows, _, _), members) in _groups)
            {
                foreach (var (mesh, vertices) in Build($"merged-{material.Name}", members, _parts, shading.Colors))
                {
                    var o = root.Scene.Create($"Merged {material.Name}", root);
                    o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = shadows });
                    merged += vertices;
                }

                done++;
                if (merged < MergeStepVertices) continue;
                merged = 0;
                yield return 0.6f + 0.4f * done / _groups.Count;
            }
        }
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

    /// <summary>
    /// The vertex colours of every part: its own if it has them, else the shade of its place in its
    /// model (none for a flat model). Parts are shaded in batches, each batch in parallel.
    /// </summary>
    private sealed class Shading
    {
        private readonly List<Part> _parts;
        private readonly float? _ground;
        private readonly AmbientBake _bake = new();
        private readonly Dictionary<int, (float Min, float Max)> _feet = new();
        private readonly Action<int> _shadeOne;

        public Shading(List<Part> parts, float? ground)
        {
            _parts = parts;
            _ground = ground;
            Colors = new Color[]?[parts.Count];
            _shadeOne = ShadeOne;
            for (var i = 0; i < parts.Count; i++)
            {
                var (mesh, toRoot, model) = parts[i];
                _bake.AddOccluder(mesh, toRoot, i);
                var (min, max) = AmbientBake.Bounds(mesh, toRoot);
                _feet[model] = _feet.TryGetValue(model, out var f) ? (MathF.Min(f.Min, min.Y), MathF.Max(f.Max, max.Y)) : (min.Y, max.Y);
            }
        }

        /// <summary>Each part's colours once its batch has run; null where the part is left white.</summary>
        public Color[]?[] Colors { get; }

        /// <summary>Shades parts <paramref name="first"/> up to (not including) <paramref name="end"/>.</summary>
        public void Run(int first, int end) => Parallel.For(first, end, _shadeOne);

        // Flat things (marks on the ground) and the ground's own wide pieces stay unshaded.
        private void ShadeOne(int i)
        {
            var (mesh, toRoot, model) = _parts[i];
            var (low, high) = _feet[model];
            var foot = _ground ?? low;
            var (min, max) = AmbientBake.Bounds(mesh, toRoot);
            Colors[i] = mesh.Colors ?? (high - foot < AmbientBake.FlatHeight || AmbientBake.IsGround(min, max) ? null : _bake.Shade(mesh, toRoot, i, foot, high - foot));
        }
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

    /// <summary>
    /// The parts' triangles in the root's space, in as many meshes as 16-bit indices need, each with
    /// its vertex count. Each mesh's arrays are made once at their final size.
    /// </summary>
    private static IEnumerable<(Mesh Mesh, int Vertices)> Build(string name, List<int> members, List<Part> parts, Color[]?[] colors)
    {
        for (var first = 0; first < members.Count;)
        {
            var end = first;
            var vertices = 0;
            var indices = 0;
            var coloured = false;
            for (; end < members.Count; end++)
            {
                var part = members[end];
                var mesh = parts[part].Mesh;
                if (end > first && vertices + mesh.Positions.Length > MaxVertices) break;
                vertices += mesh.Positions.Length;
                indices += mesh.Indices.Length;
                coloured |= colors[part] is not null;
            }

            yield return (Merge(name, members, first, end, vertices, indices, coloured, parts, colors), vertices);
            first = end;
        }
    }

    private static Mesh Merge(string name, List<int> members, int first, int end, int vertices, int indices, bool coloured, List<Part> parts, Color[]?[] colors)
    {
        var p = new Vector3[vertices];
        var n = new Vector3[vertices];
        var uv = new Vector2[vertices];
        var idx = new ushort[indices];
        var c = coloured ? new Color[vertices] : null;
        var v = 0;
        var k = 0;
        for (var m = first; m < end; m++)
        {
            var part = members[m];
            var (mesh, toRoot, _) = parts[part];
            var count = mesh.Positions.Length;
            // Normals go through the inverse transpose, so a squashed box keeps its faces' normals square to them.
            var normalMatrix = Matrix4x4.Invert(toRoot, out var inverse) ? Matrix4x4.Transpose(inverse) : toRoot;
            for (var i = 0; i < count; i++)
            {
                p[v + i] = Vector3.Transform(mesh.Positions[i], toRoot);
                var w = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                n[v + i] = w.LengthSquared() > 1e-12f ? Vector3.Normalize(w) : mesh.Normals[i];
            }

            mesh.Uvs.CopyTo(uv, v);
            if (c is not null)
            {
                if (colors[part] is { } own) own.CopyTo(c, v);
                else c.AsSpan(v, count).Fill(Color.White);
            }

            // Corners keep their order, so every triangle faces (and is culled) exactly as it was drawn alone.
            foreach (var i in mesh.Indices) idx[k++] = (ushort)(v + i);
            v += count;
        }

        // Parts whose own colours are all white draw as if they had none.
        if (c is not null && Array.TrueForAll(c, x => x == Color.White)) c = null;
        return new Mesh(name, p, n, uv, idx) { Colors = c };
    }
}
