using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;

namespace Furrow.Game.WorldKit;

/// <summary>
/// The farm's small life laid into any scene: grass tufts and wild flowers along its roads and fence
/// lines, and crops standing in rows on the fields nobody works. The same spot gets the same growth
/// every time a scene is built. All of it is soft and low, so it never stands in a driver's way.
/// </summary>
public static class FarmLife
{
    /// <summary>Tufts and flowers a metre along a road's edge or a fence line.</summary>
    public const float VergeDensity = 0.7f;

    /// <summary>How far either side of a fence line (or of a road's edge) the verge spreads, metres.</summary>
    public const float VergeWidth = 0.45f;

    /// <summary>The crops a field may carry, the tall ones rarer so fields stay easy to see across.</summary>
    private static readonly CropKind[] FieldCrops =
        [CropKind.Wheat, CropKind.Wheat, CropKind.Mustard, CropKind.Mustard, CropKind.Cotton, CropKind.Maize, CropKind.SugarCane];

    /// <summary>A crop for a field, drawn from <paramref name="rng"/>.</summary>
    public static CropKind CropFor(Random rng) => FieldCrops[rng.Next(FieldCrops.Length)];

    /// <summary>
    /// Rows of a crop drawn from <paramref name="rng"/> over a field of <paramref name="size"/> at
    /// <paramref name="centre"/> turned to <paramref name="heading"/>, under <paramref name="parent"/>, on
    /// the soil the caller has laid; returns the field.
    /// </summary>
    public static GameObject CropRows(GameObject parent, Vector2 centre, Vector2 size, float heading, Random rng) =>
        Crops.Field(parent, centre, size, heading, CropFor(rng), rng, soil: false);

    /// <summary>
    /// Grass and flowers along a fence line from <paramref name="a"/> to <paramref name="b"/>, under
    /// <paramref name="parent"/>: round the posts of a thin fence, or along both feet of a wall or hedge
    /// <paramref name="thickness"/> metres thick.
    /// </summary>
    public static void FenceVerge(GameObject parent, Vector2 a, Vector2 b, float thickness = 0f)
    {
        if (thickness <= 0.3f) Verges.Along(parent, a, b, VergeWidth, VergeDensity, SpotRandom(a, b));
        else Sides(parent, a, b, thickness / 2, 0f);
    }

    /// <summary>
    /// Grass and flowers along both edges of a road leg from <paramref name="a"/> to <paramref name="b"/>,
    /// <paramref name="roadWidth"/> wide, left off the last metres at each end where the road meets a
    /// bend, a yard or another track.
    /// </summary>
    public static void RoadVerge(GameObject parent, Vector2 a, Vector2 b, float roadWidth) =>
        Sides(parent, a, b, roadWidth / 2, roadWidth + 1f);

    /// <summary>A verge along each side of a strip <paramref name="half"/> metres either side of the line, <paramref name="trim"/> metres short of each end.</summary>
    private static void Sides(GameObject parent, Vector2 a, Vector2 b, float half, float trim)
    {
        var len = Vector2.Distance(a, b);
        if (len < 2 * trim + 2f) return;
        var dir = (b - a) / len;
        var across = new Vector2(-dir.Y, dir.X) * (half + VergeWidth + 0.1f);
        var (from, to) = (a + dir * trim, b - dir * trim);
        var rng = SpotRandom(a, b);
        Verges.Along(parent, from + across, to + across, VergeWidth, VergeDensity, rng);
        Verges.Along(parent, from - across, to - across, VergeWidth, VergeDensity, rng);
    }

    /// <summary>The same random numbers for the same line on the map, whatever order the scene is built in.</summary>
    private static Random SpotRandom(Vector2 a, Vector2 b) =>
        new(HashCode.Combine((int)MathF.Round(a.X * 4f), (int)MathF.Round(a.Y * 4f), (int)MathF.Round(b.X * 4f), (int)MathF.Round(b.Y * 4f)) & 0x7fffffff);
}
