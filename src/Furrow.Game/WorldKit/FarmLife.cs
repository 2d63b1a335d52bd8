using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;

namespace Furrow.Game.WorldKit;

/// <summary>
/// The crops of a level's area: standing in rows on the fields nobody works (the crop fields a driver
/// must keep out of) and on the neighbours' plots just beyond the ring. The same field gets the same
/// crop every time a scene is built. Soft, so never solid.
/// </summary>
public static class FarmLife
{
    /// <summary>The crops a field may carry, the tall ones rarer so fields stay easy to see across.</summary>
    private static readonly CropKind[] FieldCrops =
        [CropKind.Wheat, CropKind.Wheat, CropKind.Mustard, CropKind.Mustard, CropKind.Cotton, CropKind.Maize, CropKind.SugarCane];

    /// <summary>A crop for a field, drawn from <paramref name="rng"/>.</summary>
    public static CropKind CropFor(Random rng) => FieldCrops[rng.Next(FieldCrops.Length)];

    /// <summary>
    /// Rows of a crop over a field of <paramref name="size"/> at <paramref name="centre"/> turned to
    /// <paramref name="heading"/>, under <paramref name="parent"/>, on the soil the caller has laid; the
    /// crop and its rows are drawn from the field's spot on the map.
    /// </summary>
    public static GameObject CropRows(GameObject parent, Vector2 centre, Vector2 size, float heading, Vector2 spot)
    {
        var rng = new Random(SpotSeed.Of(spot));
        return Crops.Field(parent, centre, size, heading, CropFor(rng), rng, soil: false);
    }

    /// <summary>
    /// The neighbours' fields: up to two plots of standing crop on their own soil just beyond the ring,
    /// with a verge along their long sides, where nothing of the level stands; taken from the site so the
    /// level's own scenery keeps off them. Drawn from the layout's seed, not the site's random source, so
    /// the rest of the level is laid out as before.
    /// </summary>
    public static void NeighbourFields(AreaSite site)
    {
        var rng = new Random(site.Layout.Seed * 7 + 3);
        var fields = site.Scene.Create("Neighbours' fields", site.Area);
        var placed = 0;
        for (var tries = 0; tries < 16 && placed < 2; tries++)
        {
            // x across the rows, y along them; the rows run along the side of the ring the field lies by.
            var size = new Vector2(14f + 6f * (float)rng.NextDouble(), 22f + 10f * (float)rng.NextDouble());
            var side = rng.Next(4);
            var across = side % 2 == 0 ? new Vector2(size.Y, size.X) : size;
            var t = 0.15f + 0.7f * (float)rng.NextDouble();
            var p = side switch
            {
                0 => new Vector2(float.Lerp(site.Min.X, site.Max.X, t), site.Min.Y - 5f - across.Y / 2),
                1 => new Vector2(site.Max.X + 5f + across.X / 2, float.Lerp(site.Min.Y, site.Max.Y, t)),
                2 => new Vector2(float.Lerp(site.Min.X, site.Max.X, t), site.Max.Y + 5f + across.Y / 2),
                _ => new Vector2(site.Min.X - 5f - across.X / 2, float.Lerp(site.Min.Y, site.Max.Y, t)),
            };
            if (!site.Claim(p, across.Length() / 2, overRing: true)) continue;
            var field = Crops.Field(fields, p, size, side % 2 == 0 ? 90f : 0f, CropFor(rng), rng);
            var edge = new Vector2(size.X / 2 + 0.6f, size.Y / 2);
            VergeLines.Fence(field, new Vector2(-edge.X, -edge.Y), new Vector2(-edge.X, edge.Y));
            VergeLines.Fence(field, new Vector2(edge.X, -edge.Y), new Vector2(edge.X, edge.Y));
            placed++;
        }
    }
}
