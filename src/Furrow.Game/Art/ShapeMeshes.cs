using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The curved shapes the machines are made of beyond boxes and cylinders, each of unit size and
/// made once: a mudguard's arch, a steering wheel's rim, a rounded bonnet, a drum.
/// Every shape's axis is local X, like a wheel's, unless said otherwise.
/// </summary>
public static class ShapeMeshes
{
    private static readonly Dictionary<string, Mesh> Cache = new();
    private static readonly Lock Gate = new();

    /// <summary>
    /// An arch of sheet of unit width along X and radius 0.5 (its inside), 0.04 thick, sweeping from
    /// <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 straight up, 90 towards +Z).
    /// </summary>
    public static Mesh Arch(float fromDegrees, float toDegrees) => Cached($"arch{fromDegrees}:{toDegrees}", () =>
        new MeshBuilder().Lathe([new(-0.5f, 0.5f), new(-0.5f, 0.54f), new(0.5f, 0.54f), new(0.5f, 0.5f), new(-0.5f, 0.5f)], 14,
            fromDegrees * MathF.PI / 180f, toDegrees * MathF.PI / 180f).Build("arch"));

    /// <summary>A ring (a steering wheel's rim) of diameter 1 round the X axis, its tube 0.1 thick.</summary>
    public static Mesh Ring => Cached("ring", () =>
    {
        Span<Vector2> tube = stackalloc Vector2[9];
        for (var i = 0; i <= 8; i++)
        {
            // Walked clockwise in (x, r), so that the tube faces outwards.
            var (s, c) = MathF.SinCos(-MathF.Tau * i / 8);
            tube[i] = new Vector2(0.05f * c, 0.45f + 0.05f * s);
        }

        return new MeshBuilder().Lathe(tube, 20).Build("ring");
    });

    /// <summary>
    /// A half-round of length 1 along X and radius 0.5, capped at both ends and open below (it sits on
    /// something): an old tractor's rounded engine cover, a tank's top. Turn it to lie along Z.
    /// </summary>
    public static Mesh HalfRound => Cached("half-round", () =>
        new MeshBuilder().Lathe([new(-0.5f, 0.001f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.001f)], 12, -MathF.PI / 2, MathF.PI / 2).Build("half-round"));

    /// <summary>A round drum of length 1 along X and diameter 1, capped at both ends (a lamp's bezel, a hub).</summary>
    public static Mesh Drum => Cached("drum", () =>
        new MeshBuilder().Lathe([new(-0.5f, 0.001f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.001f)], 12).Build("drum"));

    private static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var m)) Cache[key] = m = make();
            return m;
        }
    }
}
