using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.WorldKit;

/// <summary>
/// Hills and rises that a site's design places on its own ground: a patch of land that swells from
/// the flat at its rim (meeting the ground with no edge) to a rounded, slightly uneven top, grassed
/// like the meadow and darker in its folds. One shared unit mound, stretched to each hill's size.
/// </summary>
public static class Mounds
{
    private const int Cells = 24;

    /// <summary>How far out from a hill's middle (as a share of its half-width) its solid foot reaches.</summary>
    public const float SolidFrom = 0.76f;
    private static readonly Lazy<Mesh> Unit = new(BuildUnit);

    /// <summary>A grassy hill <paramref name="width"/> by <paramref name="depth"/> and <paramref name="height"/> tall at site-local <paramref name="p"/>; its foot is solid.</summary>
    public static GameObject Hill(GameObject parent, Vector2 p, float width, float depth, float height, Color c)
    {
        var hill = Place(parent, "Hill", p, width, depth, height, 0f, c);
        // Solid from where the swell already stands a few tenths of its height, so a tractor stops on a
        // slope it can see, not against bare grass at the hill's feathered rim.
        SceneryKit.Round(hill, SolidFrom * 0.5f * MathF.Min(width, depth) / MathF.Max(width, depth));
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
        var o = ModelKit.Part(parent, name, Unit.Value, c, SceneryKit.At(p), new Vector3(width, height, depth), new Vector3(0, heading, 0));
        o.GetComponent<MeshRenderer>()!.Material = GroundTextures.Surface(GroundKind.Grass, c);
        return SceneryKit.NoShadow(o);
    }

    private static Mesh BuildUnit()
    {
        var field = new HeightField(new Vector2(-0.5f), Cells, Cells, 1f / Cells, Shape);
        // Darker in the folds and round the foot, where the swell leaves the flat.
        Color Shade(int i, int j)
        {
            var v = 1f - Math.Clamp(field.Hollow(i, j, 2) * 2.5f, 0f, 0.25f);
            return new Color(v, v, v);
        }

        return field.Meshes("mound", 1f / 6f, Shade)[0];
    }
}
