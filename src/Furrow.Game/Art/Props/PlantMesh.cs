using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Game.Art.Props;

/// <summary>
/// One mesh of many small plants (grass tufts, flowers, the plants of a crop row): blades and blocks
/// stamped straight into a triangle list, so a whole verge or field is one object and one draw call
/// instead of hundreds of objects.
/// </summary>
public sealed class PlantMesh
{
    /// <summary>How many corners one mesh holds before it is full (16-bit indices, with room to spare).</summary>
    public const int MaxVertices = 60000;

    private readonly MeshBuilder _builder = new();

    /// <summary>How many corners the mesh has so far.</summary>
    public int Vertices { get; private set; }

    /// <summary>Whether another plant of about <paramref name="corners"/> corners would not fit.</summary>
    public bool Full(int corners = 200) => Vertices + corners > MaxVertices;

    /// <summary>A thin blade from <paramref name="foot"/>, <paramref name="height"/> tall, leaning by <paramref name="lean"/> and turned to <paramref name="yaw"/> radians; seen from both sides.</summary>
    public PlantMesh Blade(Vector3 foot, float height, float width, Vector2 lean, float yaw)
    {
        var (s, c) = MathF.SinCos(yaw);
        var side = new Vector3(c, 0, -s) * (width / 2);
        var tip = foot + new Vector3(lean.X, height, lean.Y);
        _builder.Tri(foot - side, foot + side, tip);
        _builder.Tri(foot + side, foot - side, tip);
        Vertices += 6;
        return this;
    }

    /// <summary>A block centred at <paramref name="centre"/> of <paramref name="size"/>, turned to <paramref name="yaw"/> radians; its floor is left open (it stands on the ground).</summary>
    public PlantMesh Block(Vector3 centre, Vector3 size, float yaw)
    {
        var (s, c) = MathF.SinCos(yaw);
        var x = new Vector3(c, 0, -s) * (size.X / 2);
        var z = new Vector3(s, 0, c) * (size.Z / 2);
        var y = new Vector3(0, size.Y / 2, 0);
        Vector3 P(int i, int j, int k) => centre + x * i + y * j + z * k;
        _builder.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));
        _builder.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));
        _builder.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1));
        _builder.Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1));
        _builder.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1));
        Vertices += 20;
        return this;
    }

    /// <summary>Finishes the mesh, or null when nothing was stamped.</summary>
    public Mesh? Build(string name) => Vertices == 0 ? null : _builder.Build(name);
}
