using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Rendering;

/// <summary>
/// Baking still scenery into merged meshes: the world sees the same triangles, facing the same way,
/// with the same materials; what moves, is switched off or is see-through stays as it was.
/// </summary>
public sealed class StaticMergeTests
{
    private static readonly Material Red = new("red", new Color(1, 0, 0));
    private static readonly Material Green = new("green", new Color(0, 1, 0));
    private static readonly Material Glass = new("glass", new Color(1, 1, 1, 0.5f));

    /// <summary>A root away from the origin holding turned, squashed, mirrored and nested boxes of two materials.</summary>
    private static void Yard(Scene s)
    {
        var root = s.Create("Area");
        root.Transform.LocalPosition = new Vector3(300, 0, -40);
        root.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        Part(s, root, "Wall", Red, new(4, 1, 2), new(0, 45, 0), new(2, 0.5f, 6)).AddComponent(new BoxCollider { size = Vector2.One });
        var shed = Part(s, root, "Shed", Green, new(-8, 0, 5), new(0, -20, 0), Vector3.One);
        Part(s, shed, "Roof", Red, new(0, 3, 0), new(10, 0, 0), new(3, 0.2f, 4));
        Part(s, shed, "Mirrored", Green, new(1, 1, 1), Vector3.Zero, new(-1, 1, 1));
        Part(s, root, "Far", Red, new(200, 0, 200), Vector3.Zero, Vector3.One);
        Part(s, root, "Window", Glass, new(0, 2, 0), Vector3.Zero, Vector3.One);
        Part(s, root, "Spinner", Green, new(5, 0, 5), Vector3.Zero, Vector3.One).AddComponent(new Marker());
        Part(s, root, "Hidden", Red, new(6, 0, 6), Vector3.Zero, Vector3.One).SetActive(false);
    }

    private static GameObject Part(Scene s, GameObject parent, string name, Material m, Vector3 at, Vector3 euler, Vector3 scale)
    {
        var o = s.Create(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = scale;
        o.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, Material = m });
        return o;
    }

    [Fact]
    public void Merged_meshes_draw_the_same_triangles_facing_the_same_way()
    {
        using var before = TestGame.Run(Yard);
        using var after = TestGame.Run(s =>
        {
            Yard(s);
            Assert.Equal(5, StaticMerge.Bake(s.Find("Area")!));
        });

        Assert.Equal(Triangles(before.Find("Area")), Triangles(after.Find("Area")));
    }

    [Fact]
    public void What_moves_hides_or_shows_through_keeps_its_own_renderer_and_colliders_stay()
    {
        using var g = TestGame.Run(s =>
        {
            Yard(s);
            StaticMerge.Bake(s.Find("Area")!);
        });
        var area = g.Find("Area");
        var own = area.GetComponentsInChildren<MeshRenderer>().Where(r => !r.GameObject.Name.StartsWith("Merged")).Select(r => r.GameObject.Name);
        Assert.Equal(["Hidden", "Spinner", "Window"], own.Order());
        Assert.NotNull(area.Transform.Find("Wall")?.GameObject.GetComponent<BoxCollider>());
        // The shed's parts were all folded in, so it is gone; the far box has a merged mesh of its own ground cell.
        Assert.Null(area.Transform.Find("Shed"));
        Assert.Equal(4, area.GetComponentsInChildren<MeshRenderer>().Count(r => r.GameObject.Name.StartsWith("Merged")));
    }

    [Fact]
    public void Merged_meshes_are_shaded_darker_at_their_foot_but_keep_colours_of_their_own()
    {
        using var g = TestGame.Run(s =>
        {
            var root = s.Create("Area");
            // A tall post standing on a wide slab, and a cube that brings its own colours.
            Part(s, root, "Slab", Red, new(0, 0.1f, 0), Vector3.Zero, new(4, 0.2f, 4));
            Part(s, root, "Post", Green, new(0, 0.9f, 0), Vector3.Zero, new(0.4f, 1.4f, 0.4f));
            var own = Part(s, root, "Painted", Red, new(20, 0.5f, 0), Vector3.Zero, Vector3.One);
            var cube = Primitives.Cube;
            var painted = new Mesh("painted", cube.Positions, cube.Normals, cube.Uvs, cube.Indices) { Colors = cube.Positions.Select(_ => new Color(0.5f, 0.25f, 1f)).ToArray() };
            own.GetComponent<MeshRenderer>()!.Mesh = painted;
            StaticMerge.Bake(root);
        });

        var merged = g.Find("Area").GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh!).ToList();
        Assert.All(merged, m => Assert.Equal(m.Positions.Length, m.Colors!.Length));
        var shades = merged.SelectMany(m => m.Positions.Select((p, i) => (P: p, C: m.Colors![i], N: m.Normals[i]))).ToList();
        // The post's sides: darker at its foot on the slab than at its top.
        var side = shades.Where(v => MathF.Abs(v.P.X) < 0.25f && MathF.Abs(v.N.Y) < 0.1f && v.P.Y > 0.15f).ToList();
        Assert.True(side.Where(v => v.P.Y < 0.3f).Max(v => v.C.R) < side.Where(v => v.P.Y > 1.5f).Min(v => v.C.R) - 0.2f);
        // The slab's top, open to the sky and far from the post at its corners, is not darkened.
        Assert.All(shades.Where(v => v.N.Y > 0.9f && MathF.Abs(v.P.Y - 0.2f) < 0.01f && MathF.Abs(v.P.X) > 1.9f), v => Assert.True(v.C.R > 0.95f));
        // The painted cube keeps the colours it came with.
        Assert.Contains(shades, v => v.P.X > 19 && v.C == new Color(0.5f, 0.25f, 1f));
        Assert.DoesNotContain(shades, v => v.P.X > 19 && v.C != new Color(0.5f, 0.25f, 1f));
    }

    [Fact]
    public void The_ground_and_flat_marks_on_it_are_left_unshaded()
    {
        using var g = TestGame.Run(s =>
        {
            var root = s.Create("Ground");
            Part(s, root, "Meadow", Green, new(0, -0.05f, 0), Vector3.Zero, new(60, 0.1f, 60));
            Part(s, root, "Track", Red, new(0, 0.01f, 0), Vector3.Zero, new(3, 0.02f, 20));
            StaticMerge.Bake(root);
        });

        Assert.All(g.Find("Ground").GetComponentsInChildren<MeshRenderer>(), r => Assert.Null(r.Mesh!.Colors));
    }

    /// <summary>
    /// A yard too big for one step: 2,800 boxes of one material in one ground cell (more corners than
    /// 16-bit indices reach, so two meshes) and a row of another material across several cells.
    /// </summary>
    private static void Crowd(Scene s)
    {
        var root = s.Create("Crowd");
        for (var i = 0; i < 2800; i++)
            Part(s, root, "Box", Red, new(i % 20 * 1.1f, i / 400 * 1.1f, i / 20 % 20 * 1.1f), new(0, i % 7 * 10, 0), new(0.5f, 0.5f, 0.5f));
        for (var i = 0; i < 40; i++) Part(s, root, "Row", Green, new(-10 - i * 5f, 0, -20), Vector3.Zero, Vector3.One);
    }

    [Fact]
    public void Baking_in_steps_gives_what_baking_at_once_gives_and_its_progress_only_rises()
    {
        var progress = new List<float>();
        using var before = TestGame.Run(Crowd);
        using var atOnce = TestGame.Run(s =>
        {
            Crowd(s);
            StaticMerge.Bake(s.Find("Crowd")!);
        });
        using var stepped = TestGame.Run(s =>
        {
            Crowd(s);
            progress.AddRange(StaticMerge.BakeInSteps(s.Find("Crowd")!));
        });

        var merged = stepped.Find("Crowd").GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh!).ToList();
        var reference = atOnce.Find("Crowd").GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh!).ToList();
        Assert.Equal(reference.Count, merged.Count);
        for (var i = 0; i < merged.Count; i++)
        {
            Assert.Equal(reference[i].Positions, merged[i].Positions);
            Assert.Equal(reference[i].Indices, merged[i].Indices);
            Assert.Equal(reference[i].Colors, merged[i].Colors);
        }

        Assert.All(merged, m => Assert.True(m.Positions.Length <= ushort.MaxValue));
        Assert.Equal(Triangles(before.Find("Crowd")), Triangles(stepped.Find("Crowd")));
        Assert.True(progress.Count > 4, $"only {progress.Count} steps");
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
        Assert.Equal(progress.Order(), progress);
    }

    /// <summary>Every drawn triangle in world space with its material and facing, rounded, in a fixed order.</summary>
    private static List<string> Triangles(GameObject root)
    {
        var list = new List<string>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Enabled || !r.GameObject.ActiveInHierarchy || r.Mesh is not { } mesh) continue;
            var world = r.Transform.LocalToWorld;
            var p = mesh.Positions.Select(v => Vector3.Transform(v, world)).ToArray();
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (p[mesh.Indices[i]], p[mesh.Indices[i + 1]], p[mesh.Indices[i + 2]]);
                var facing = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                var corners = new[] { a, b, c }.Select(Round).Order().ToArray();
                list.Add($"{r.Material!.Name} {string.Join(" ", corners)} n{Round(facing)}");
            }
        }

        list.Sort(StringComparer.Ordinal);
        return list;
    }

    private static string Round(Vector3 v) => $"({v.X:0.00},{v.Y:0.00},{v.Z:0.00})".Replace("-0.00", "0.00");

    /// <summary>A component the merge knows nothing of, standing for a script that moves its object.</summary>
    private sealed class Marker : Component;
}
