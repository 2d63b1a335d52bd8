using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Verges laid along lines of the farm: grass tufts and wild flowers round the posts of a fence, along
/// the feet of a wall and either side of a road. The same line gets the same growth every time a scene
/// is built, whatever order it is built in. Soft and low, so never in a driver's way.
/// </summary>
internal static class VergeLines
{
    /// <summary>Tufts and flowers a metre along a road's edge or a fence line.</summary>
    public const float Density = 0.5f;

    /// <summary>How far either side of a fence line (or of a road's edge) the verge spreads, metres.</summary>
    public const float Width = 0.45f;

    /// <summary>
    /// Grass and flowers along a fence line from <paramref name="a"/> to <paramref name="b"/>, under
    /// <paramref name="parent"/>: round the posts of a thin fence, or along both feet of a wall
    /// <paramref name="thickness"/> metres thick.
    /// </summary>
    public static void Fence(GameObject parent, Vector2 a, Vector2 b, float thickness = 0f)
    {
        if (thickness <= 0.3f) Verges.Along(parent, a, b, Width, Density, SpotRandom(a, b));
        else Sides(parent, a, b, thickness / 2, 0f);
    }

    /// <summary>
    /// Grass and flowers along both edges of a road leg from <paramref name="a"/> to <paramref name="b"/>,
    /// <paramref name="roadWidth"/> wide, left off the last metres at each end where the road meets a
    /// bend, a yard or another track.
    /// </summary>
    public static void Road(GameObject parent, Vector2 a, Vector2 b, float roadWidth) =>
        Sides(parent, a, b, roadWidth / 2, roadWidth + 1f);

    /// <summary>A verge along each side of a strip <paramref name="half"/> metres either side of the line, <paramref name="trim"/> metres short of each end.</summary>
    private static void Sides(GameObject parent, Vector2 a, Vector2 b, float half, float trim)
    {
        var len = Vector2.Distance(a, b);
        if (len < 2 * trim + 2f) return;
        var dir = (b - a) / len;
        var across = new Vector2(-dir.Y, dir.X) * (half + Width + 0.1f);
        var (from, to) = (a + dir * trim, b - dir * trim);
        var rng = SpotRandom(a, b);
        Verges.Along(parent, from + across, to + across, Width, Density, rng);
        Verges.Along(parent, from - across, to - across, Width, Density, rng);
    }

    private static Random SpotRandom(Vector2 a, Vector2 b) => new(SpotSeed.Of(a, b));
}
