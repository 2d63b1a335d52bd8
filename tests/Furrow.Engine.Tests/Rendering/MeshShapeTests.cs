using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Engine.Tests.Rendering;

/// <summary>
/// The builder's solids (turned profiles and eight-cornered blocks) face outwards, so that the
/// renderer's culling shows their outsides, and their normals agree with their faces.
/// </summary>
public sealed class MeshShapeTests
{
    public static TheoryData<string> Shapes => ["tyre", "ring", "arch", "slanted block"];

    private static Mesh Make(string shape) => shape switch
    {
        // A tyre's cross-section walked over its top from -x to +x.
        "tyre" => new MeshBuilder().Lathe([new(-0.3f, 0.3f), new(-0.3f, 0.5f), new(0.3f, 0.5f), new(0.3f, 0.3f)], 12).Build("tyre"),
        // A closed tube (a steering wheel's rim), its section walked clockwise so that its outside is on the left.
        "ring" => new MeshBuilder().Lathe(Circle(0.45f, 0.05f), 16).Build("ring"),
        "arch" => new MeshBuilder().Lathe([new(-0.5f, 0.5f), new(-0.5f, 0.54f), new(0.5f, 0.54f), new(0.5f, 0.5f), new(-0.5f, 0.5f)], 8, -1f, 1f).Build("arch"),
        _ => new MeshBuilder().Block([new(-1, 0, -1), new(1, 0, -1), new(-0.6f, 1, -0.8f), new(0.7f, 1.2f, -0.9f), new(-1, 0, 1), new(1, 0, 1), new(-0.5f, 0.8f, 0.6f), new(0.6f, 0.9f, 0.5f)]).Build("block"),
    };

    private static Vector2[] Circle(float r, float tube)
    {
        var p = new Vector2[9];
        for (var i = 0; i <= 8; i++)
        {
            var (s, c) = MathF.SinCos(-MathF.Tau * i / 8);
            p[i] = new Vector2(tube * c, r + tube * s);
        }

        return p;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_turns_away_from_the_solid_and_its_normals_agree(string shape)
    {
        var mesh = Make(shape);
        Assert.NotEmpty(mesh.Indices);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-10f) continue;
            var mid = (a + b + c) / 3;
            // Outwards from the solid: from its centre for a block, from the tube's core (or the axis) for a turned shape.
            var core = shape == "slanted block" ? new Vector3(0, 0.5f, 0) : Core(shape, mid);
            Assert.True(Vector3.Dot(face, mid - core) > 0, $"{shape}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[i]]) > 0, $"{shape}: triangle {i / 3}'s normal disagrees with it");
        }
    }

    /// <summary>The middle of the turned shape's cross-section nearest a point: on the same spoke from the axis.</summary>
    private static Vector3 Core(string shape, Vector3 p)
    {
        var spoke = new Vector2(p.Y, p.Z);
        var r = shape switch { "tyre" => 0.4f, "ring" => 0.45f, _ => 0.52f };
        var at = spoke.LengthSquared() > 1e-8f ? Vector2.Normalize(spoke) * r : Vector2.Zero;
        return new Vector3(0, at.X, at.Y);
    }
}
