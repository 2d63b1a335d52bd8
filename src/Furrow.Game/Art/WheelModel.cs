using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// A vehicle's wheel: a rubber tyre with rounded shoulders and tread (chevron lugs on big drive
/// wheels, blocks on small ones), a painted dished rim, and a steel hub with its ring of lug nuts,
/// all one mesh ("Tyre") whose colours are in its vertices, so a wheel is a single draw. The axle
/// runs along local X and the wheel is the same from both sides, so left and right wheels of one
/// size and rim share their mesh (and the renderer draws them together). Meshes are made once per
/// size and rim colour and kept.
/// </summary>
public static class WheelModel
{
    /// <summary>Wheels at least this big (metres across) carry the chevron lugs of a tractor's drive wheels.</summary>
    public const float ChevronDiameter = 1.2f;

    private static readonly Color Rubber = Color.Hex("2A2A2D");
    private static readonly Color Steel = Color.Hex("9EA3A8");
    private static readonly Dictionary<(float D, float W, Color Rim), Mesh> Cache = new();
    private static readonly Lock Gate = new();

    /// <summary>A wheel of diameter <paramref name="d"/> and width <paramref name="w"/> with a rim of <paramref name="rim"/>, at a local position.</summary>
    public static GameObject Build(GameObject parent, string name, Vector3 position, float d, float w, Color rim)
    {
        var o = parent.Scene.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Scene.Create("Tyre", o).AddComponent(new MeshRenderer { Mesh = WheelMesh(d, w, rim), Material = Materials.Of(Color.White) });
        return o;
    }

    private static Mesh WheelMesh(float d, float w, Color rim)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue((d, w, rim), out var m))
                Cache[(d, w, rim)] = m = Joined($"wheel-{d}x{w}", (Tyre(d, w), Rubber), (Rim(d, w), rim), (Hub(d, w), Steel));
            return m;
        }
    }

    /// <summary>The parts as one mesh, each part's colour times its shade in its vertices.</summary>
    private static Mesh Joined(string name, params (Mesh Mesh, Color Color)[] parts)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var c = new List<Color>();
        var idx = new List<ushort>();
        foreach (var (mesh, colour) in parts)
        {
            var first = (ushort)p.Count;
            p.AddRange(mesh.Positions);
            n.AddRange(mesh.Normals);
            uv.AddRange(mesh.Uvs);
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                var s = mesh.Colors?[i].R ?? 1f;
                c.Add(new Color(colour.R * s, colour.G * s, colour.B * s));
            }

            foreach (var i in mesh.Indices) idx.Add((ushort)(first + i));
        }

        return new Mesh(name, p.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray()) { Colors = c.ToArray() };
    }

    private static float RimRadius(float d) => d * 0.5f * (d >= ChevronDiameter ? 0.6f : 0.56f);

    private static Mesh Tyre(float d, float w)
    {
        var outer = d / 2;
        var lug = d >= ChevronDiameter ? outer * 0.075f : outer * 0.05f;
        var carcass = outer - lug;
        var rim = RimRadius(d);
        var b = new MeshBuilder();
        var sides = d >= ChevronDiameter ? 24 : 16;
        b.Lathe([new(-w / 2, rim), new(-w / 2, carcass * 0.9f), new(-w * 0.42f, carcass), new(w * 0.42f, carcass), new(w / 2, carcass * 0.9f), new(w / 2, rim)], sides);
        var count = (int)MathF.Round(d * (d >= ChevronDiameter ? 13f : 16f));
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count;
            if (d >= ChevronDiameter)
            {
                // Chevron: two bars from the middle out to the shoulders, swept back the same way on both sides.
                var sweep = 2.4f / count * MathF.Tau / 2;
                Lug(b, 0.02f, w * 0.48f, angle, angle + sweep, MathF.Tau / count * 0.32f, carcass * 0.98f, outer);
                Lug(b, -0.02f, -w * 0.48f, angle, angle + sweep, MathF.Tau / count * 0.32f, carcass * 0.98f, outer);
            }
            else
            {
                // Two staggered rows of blocks.
                var x = i % 2 == 0 ? w * 0.22f : -w * 0.22f;
                Lug(b, x - w * 0.2f, x + w * 0.2f, angle, angle, MathF.Tau / count * 0.55f, carcass * 0.98f, outer);
            }
        }

        // Darker down the sidewall towards the rim, where the tyre folds in.
        return Shaded(b.Build($"tyre-{d}x{w}"), p => 0.62f + 0.38f * Math.Clamp((Radius(p) - rim) / (outer - rim), 0f, 1f));
    }

    /// <summary>A tread bar on the tyre from x0 (at angle a0) to x1 (at angle a1), <paramref name="width"/> radians across.</summary>
    private static void Lug(MeshBuilder b, float x0, float x1, float a0, float a1, float width, float r0, float r1)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (var k = 0; k < 8; k++)
        {
            var x = (k & 1) == 0 ? x0 : x1;
            var a = ((k & 1) == 0 ? a0 : a1) + ((k & 2) == 0 ? -width / 2 : width / 2);
            var r = (k & 4) == 0 ? r0 : r1;
            var (s, co) = MathF.SinCos(a);
            c[k] = new Vector3(x, r * co, r * s);
        }

        b.Block(c);
    }

    private static Mesh Rim(float d, float w)
    {
        var rim = RimRadius(d);
        var face = w * 0.24f;
        var b = new MeshBuilder();
        // A dish from the axle out to the bead on the left, across, and back in on the right.
        b.Lathe([new(-face, 0.001f), new(-face, rim * 0.78f), new(-w * 0.46f, rim * 0.9f), new(-w * 0.46f, rim),
            new(w * 0.46f, rim), new(w * 0.46f, rim * 0.9f), new(face, rim * 0.78f), new(face, 0.001f)], d >= ChevronDiameter ? 18 : 12);
        return Shaded(b.Build($"rim-{d}x{w}"), p => 0.8f + 0.2f * Math.Clamp(Radius(p) / rim, 0f, 1f));
    }

    private static Mesh Hub(float d, float w)
    {
        var rim = RimRadius(d);
        var hub = rim * 0.32f;
        var face = w * 0.24f;
        var b = new MeshBuilder();
        b.Lathe([new(-face - 0.06f, 0.001f), new(-face - 0.06f, hub * 0.7f), new(-face - 0.02f, hub), new(face + 0.02f, hub), new(face + 0.06f, hub * 0.7f), new(face + 0.06f, 0.001f)], 8);
        Span<Vector3> c = stackalloc Vector3[8];
        var nut = MathF.Max(0.025f, hub * 0.16f);
        for (var i = 0; i < 6; i++)
        {
            var (s, co) = MathF.SinCos(MathF.Tau * i / 6);
            var centre = new Vector2(hub * 1.45f * co, hub * 1.45f * s);
            for (var k = 0; k < 8; k++)
            {
                var x = (k & 4) == 0 ? -face - 0.035f : face + 0.035f;
                c[k] = new Vector3(x, centre.X + ((k & 1) == 0 ? -nut : nut), centre.Y + ((k & 2) == 0 ? -nut : nut));
            }

            b.Block(c);
        }

        return b.Build($"hub-{d}x{w}");
    }

    private static float Radius(Vector3 p) => MathF.Sqrt(p.Y * p.Y + p.Z * p.Z);

    private static Mesh Shaded(Mesh mesh, Func<Vector3, float> shade)
    {
        var colors = new Color[mesh.Positions.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var s = shade(mesh.Positions[i]);
            colors[i] = new Color(s, s, s);
        }

        mesh.Colors = colors;
        return mesh;
    }
}
