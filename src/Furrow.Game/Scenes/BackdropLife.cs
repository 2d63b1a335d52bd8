using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes;

/// <summary>
/// The life of the farm behind the menus: a field of standing crop beyond the ploughed strips, grass
/// and wild flowers along the road and the fence, bushes by the barn and a few hens scratching in the
/// yard. Laid out in the backdrop's own metres; nothing here is solid.
/// </summary>
internal static class BackdropLife
{
    /// <summary>Lays the life into <paramref name="world"/> (the backdrop's farm) and <paramref name="yard"/> (its farmyard, barn at the origin).</summary>
    public static void Build(GameObject world, GameObject yard)
    {
        var rng = new Random(17);
        // East of the strips, on the flat ground short of the rolling country.
        Crops.Field(world, new Vector2(50, 8), new Vector2(18, 40), 0f, CropKind.Mustard, rng);
        VergeLines.Fence(world, new Vector2(-0.5f, -15f), new Vector2(-0.5f, 30f));
        VergeLines.Road(world, new Vector2(-4, -110), new Vector2(-4, 110), 5f);
        foreach (var p in new Vector2[] { new(7.5f, -6f), new(-7.5f, 5f), new(2f, 10.5f) })
            Bushes.Any(yard, p, 1.6f, rng);
        PenHerd.Fill(yard, PenAnimal.Chicken, new Vector2(10, -4), new Vector2(2.5f, 3f), 4, 5);
    }
}
