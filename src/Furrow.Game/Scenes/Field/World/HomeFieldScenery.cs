using System.Numerics;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// The home field by the farmyard: the red barn and its silos west of the field, the hay shed and the
/// farmhouse by the start, a rail fence round the field with its gate at the track, the ditch along
/// its east side, and the land rising to the north.
/// </summary>
internal static class HomeFieldScenery
{
    /// <summary>Furnishes the farmyard round the home field.</summary>
    public static void Build(FieldSite f)
    {
        var yard = f.Root;
        if (f.Claim(new(-46, 50), 10.1f)) Buildings.Barn(yard, new(-46, 50), 90);
        foreach (var p in new Vector2[] { new(-50, 72), new(-42, 74) })
            if (f.Claim(p, 2.7f)) Buildings.Silo(yard, p, 5f, 13f);
        if (f.Claim(new(-42, 20), 7.1f)) Buildings.HayShed(yard, new(-42, 20), 90);
        if (f.Claim(new(-30, -20), 6.6f)) Buildings.Farmhouse(yard, new(-30, -20), 0);
        if (f.Claim(new(-36, 4), 3f))
        {
            for (var i = 0; i < 3; i++) FarmProps.SquareBale(yard, new(-37.2f + i * 1.25f, 4), 0);
            for (var i = 0; i < 2; i++) FarmProps.SquareBale(yard, new(-36.6f + i * 1.25f, 4), 0, 1.2f);
        }

        foreach (var p in new Vector2[] { new(-20, -26), new(-40, -28), new(-22, -12) })
            if (f.Claim(p, 0.9f)) NatureProps.Bush(yard, p, 1.6f, WorldPalette.LeafLight);
        if (f.Claim(new(-34, 34), 1.7f)) FarmProps.Trough(yard, new(-34, 34), 0);
        if (f.Claim(new(-16, -24), 1.4f)) FarmProps.Well(yard, new(-16, -24), 0);

        // The field's fence: west, north and the south side either side of the gate; the ditch closes the east.
        var fence = f.Site.Scene.Create("Field Fence", yard);
        f.Fence(fence, new(-27, 18), new(-27, 90));
        f.Fence(fence, new(-27, 90), new(26, 90));
        f.Fence(fence, new(-27, 18), new(-10, 18));
        f.Fence(fence, new(10, 18), new(26, 18));

        f.Trees(10, 10);
        f.RiseBeyond(2, 14f);
        f.RiseBeyond(1, 8f);
    }
}
