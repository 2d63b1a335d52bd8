/*
 * Checks that MeshContentComparer judges meshes by the contents of their arrays and ignores their
 * names. Quad makes new position, normal, texture and index arrays on each call, so two equal
 * meshes cannot pass by sharing them. One test builds the same shape twice, the other changes one
 * array at a time.
 */
using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Engine.Tests.Rendering;

public sealed class MeshContentComparerTests
{
    /// <summary>
    /// Each optional value after the name reaches one array only: x moves two corners, while last,
    /// v and normalY change a single element.
    /// </summary>
    private static Mesh Quad(string name = "quad", float x = 1f, ushort last = 3, float v = 1f, Color[]? colors = null, float normalY = 1f)
    {
        var mesh = new Mesh(name,
            [new(0, 0, 0), new(x, 0, 0), new(x, 0, 1), new(0, 0, 1)],
            [new(0, normalY, 0), new(0, 1, 0), new(0, 1, 0), new(0, 1, 0)],
            [new(0, 0), new(1, 0), new(1, v), new(0, 1)],
            [0, 1, 2, 0, 2, last]);
        mesh.Colors = colors;
        return mesh;
    }

    private static Color[] Shade(float g) => [new(1, g, 1), new(1, 1, 1), new(1, 1, 1), new(1, 1, 1)];

    [Fact]
    public void The_same_shape_built_twice_under_other_names_is_one_mesh()
    {
        var a = Quad("strip 1", colors: Shade(0.5f));
        var b = Quad("strip 2", colors: Shade(0.5f));

        Assert.True(MeshContentComparer.Instance.Equals(a, b));
        Assert.Equal(MeshContentComparer.Instance.GetHashCode(a), MeshContentComparer.Instance.GetHashCode(b));
        // A dictionary finds b under a's entry only if the hash codes and Equals both agree, which
        // is how meshes would be shared by content.
        var byContent = new Dictionary<Mesh, int>(MeshContentComparer.Instance) { [a] = 1 };
        Assert.True(byContent.ContainsKey(b));
    }

    /// <summary>A change in any one array (a corner moved, another triangle, a normal, a texture coordinate, a shade, or no shade) makes another mesh.</summary>
    [Theory]
    [InlineData("position")]
    [InlineData("index")]
    [InlineData("normal")]
    [InlineData("uv")]
    [InlineData("colour")]
    [InlineData("no colours")]
    public void Meshes_that_differ_in_one_array_stay_apart(string what)
    {
        var a = Quad(colors: Shade(0.5f));
        // The last case leaves the colours null, so a shaded mesh is set against an unshaded one.
        var b = what switch
        {
            "position" => Quad(x: 1.001f, colors: Shade(0.5f)),
            "index" => Quad(last: 1, colors: Shade(0.5f)),
            "normal" => Quad(normalY: -1f, colors: Shade(0.5f)),
            "uv" => Quad(v: 2f, colors: Shade(0.5f)),
            "colour" => Quad(colors: Shade(0.6f)),
            _ => Quad(),
        };

        Assert.False(MeshContentComparer.Instance.Equals(a, b));
        // Asked both ways round, so that null colours are met on either side.
        Assert.False(MeshContentComparer.Instance.Equals(b, a));
    }
}
