using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.WorldKit;

/// <summary>
/// What a site's no-go zones look like: a pond with a muddy shore, reeds and lily pads; a dark ditch
/// between earth banks; a field of standing crop. Only the look: nothing here is solid, and whatever
/// the zone does to a driver (a failing volume) belongs to the level itself.
/// </summary>
public static class ZoneLooks
{
    /// <summary>Dresses every no-go zone of the site's layout.</summary>
    public static void Build(AreaSite site)
    {
        var zones = site.Scene.Create("Fail zones", site.Area);
        foreach (var zone in site.Layout.NoGo)
        {
            switch (zone.Look)
            {
                case ZoneLook.Pond: Pond(site, zones, zone); break;
                case ZoneLook.Ditch: Ditch(zones, zone); break;
                default: CropField(site, zones, zone); break;
            }
        }
    }

    /// <summary>
    /// Warning stakes just inside the edge of a volume of <paramref name="size"/> (x, z): red-topped
    /// white posts at the corners and every few metres between, standing clear above water, mud and
    /// crop alike, so a driver can see where the safe ground ends. Children of the volume; nothing solid.
    /// </summary>
    public static void Marking(GameObject volume, Vector2 size)
    {
        const float inset = 0.35f, spacing = 8f, height = 2.3f;
        var half = size / 2 - new Vector2(inset);
        var marks = volume.Scene.Create("Warning Stakes", volume);
        var corners = new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(half.X, half.Y), new Vector2(-half.X, half.Y) };
        for (var side = 0; side < 4; side++)
        {
            var from = corners[side];
            var to = corners[(side + 1) % 4];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / spacing));
            // Each side places its own corner and the stakes up to the next corner, which the next side places.
            for (var k = 0; k < steps; k++)
            {
                var p = Vector2.Lerp(from, to, k / (float)steps);
                var stake = volume.Scene.Create("Warning Stake", marks);
                stake.Transform.LocalPosition = new Vector3(p.X, 0, p.Y);
                // Colour-safe: an orange post striped black, the warning look nothing on the route shares.
                SchemeLook.Paint(ModelKit.Box(stake, "Post", WorldPalette.White, new(0, height / 2, 0), new(0.14f, height, 0.14f)), WorldPalette.MarkerOrange);
                SchemeLook.Paint(ModelKit.Box(stake, "Band", WorldPalette.BarnRed, new(0, height - 0.25f, 0), new(0.18f, 0.45f, 0.18f)), WorldPalette.MarkerBlack);
                SchemeLook.PatternPiece(ModelKit.Box(stake, "Stripe", WorldPalette.MarkerBlack, new(0, height - 1.05f, 0), new(0.18f, 0.4f, 0.18f)));
                SchemeLook.PatternPiece(ModelKit.Box(stake, "Stripe", WorldPalette.MarkerBlack, new(0, height - 1.85f, 0), new(0.18f, 0.4f, 0.18f)));
            }
        }
    }

    private static void Pond(AreaSite site, GameObject parent, NoGoZone zone)
    {
        var pond = SceneryKit.Node(parent, "Pond", zone.Center, zone.Heading);
        RoundedRect(pond, "Shore", WorldPalette.Shore, zone.Size + new Vector2(3.2f), 3.6f, 0.012f);
        RoundedRect(pond, "Water", WorldPalette.Water, zone.Size, 3f, 0.022f);
        SceneryKit.Disc(pond, "Deep", WorldPalette.WaterDeep, Vector2.Zero, 0.026f, zone.Size * 0.6f, 0f, 16);
        var rng = site.Rng;
        for (var i = 0; i < 4; i++)
        {
            var p = new Vector2(site.Range(-0.35f, 0.35f) * zone.Size.X, site.Range(-0.35f, 0.35f) * zone.Size.Y);
            SceneryKit.Disc(pond, "Lily pad", WorldPalette.LilyPad, p, 0.03f, new Vector2(site.Range(0.8f, 1.4f)), 0f, 8);
        }

        // Reeds on the shore, only where they stay out of the lane and off the farmer's path.
        var placed = 0;
        for (var tries = 0; tries < 60 && placed < 9; tries++)
        {
            var local = EdgePoint(zone.Size * 0.5f + new Vector2(0.7f), rng);
            var p = zone.Center + SceneryKit.Turn(local, zone.Heading);
            if (!site.ClearOfLane(p, 0.8f) || site.Layout.KeepClear.Any(spot => Vector2.Distance(p, spot) < 4f)) continue;
            NatureProps.Reeds(pond, local, rng);
            placed++;
        }
    }

    private static void Ditch(GameObject parent, NoGoZone zone)
    {
        // Built with the long side along local z.
        var alongZ = zone.Size.Y >= zone.Size.X;
        var heading = alongZ ? zone.Heading : zone.Heading + 90f;
        var w = alongZ ? zone.Size.X : zone.Size.Y;
        var l = alongZ ? zone.Size.Y : zone.Size.X;
        var ditch = SceneryKit.Node(parent, "Ditch", zone.Center, heading);
        GroundPatch.Rect(ditch, "Floor", GroundTextures.Surface(GroundKind.Soil, WorldPalette.DitchFloor), Vector2.Zero, 0.008f, new Vector2(w, l), 3f);
        GroundPatch.Rect(ditch, "Mud", GroundTextures.Surface(GroundKind.Mud, WorldPalette.Mud), Vector2.Zero, 0.011f, new Vector2(w * 0.55f, l * 0.97f), 3f);
        SceneryKit.Flat(ditch, "Trickle", WorldPalette.WaterDeep.Shade(0.75f), Vector2.Zero, 0.014f, new Vector2(w * 0.22f, l * 0.94f));
        const float bank = 1.5f, rise = 0.45f;
        // Each bank is high at the trench's edge and slopes away from it.
        ModelKit.Part(ditch, "Bank", Primitives.Wedge, WorldPalette.Bank, new(w / 2 + bank / 2, rise / 2, 0), new(l + bank, rise, bank), new(0, 90, 0));
        ModelKit.Part(ditch, "Bank", Primitives.Wedge, WorldPalette.Bank, new(-w / 2 - bank / 2, rise / 2, 0), new(l + bank, rise, bank), new(0, -90, 0));
        ModelKit.Part(ditch, "Bank end", Primitives.Wedge, WorldPalette.Bank, new(0, rise / 2, l / 2 + bank / 2), new(w + bank * 2, rise, bank));
        ModelKit.Part(ditch, "Bank end", Primitives.Wedge, WorldPalette.Bank, new(0, rise / 2, -l / 2 - bank / 2), new(w + bank * 2, rise, bank), new(0, 180, 0));
    }

    private static void CropField(AreaSite site, GameObject parent, NoGoZone zone)
    {
        var field = SceneryKit.Node(parent, "Crop field", zone.Center, zone.Heading);
        GroundPatch.Rect(field, "Soil", GroundTextures.Surface(GroundKind.Soil, WorldPalette.Ploughed), Vector2.Zero, 0.012f, zone.Size, 3f);
        // The crop itself stands in rows a little in from the zone's edge, clear of its warning stakes.
        FarmLife.CropRows(field, Vector2.Zero, Vector2.Max(zone.Size - new Vector2(1.6f), new Vector2(1f)), 0f, zone.Center);
    }

    /// <summary>A rectangle with rounded corners of radius <paramref name="r"/>, flat at height <paramref name="y"/>.</summary>
    private static void RoundedRect(GameObject parent, string name, Color c, Vector2 size, float r, float y)
    {
        r = MathF.Min(r, MathF.Min(size.X, size.Y) / 2);
        var o = parent.Scene.Create(name, parent);
        SceneryKit.Flat(o, "Long", c, Vector2.Zero, y, new Vector2(size.X, size.Y - 2 * r));
        SceneryKit.Flat(o, "Wide", c, Vector2.Zero, y, new Vector2(size.X - 2 * r, size.Y));
        var h = size / 2 - new Vector2(r);
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            SceneryKit.Disc(o, "Corner", c, new Vector2(h.X * sx, h.Y * sz), y, new Vector2(2 * r), 0f, 10);
    }

    /// <summary>A random point on the outline of a rectangle of half size <paramref name="half"/>.</summary>
    private static Vector2 EdgePoint(Vector2 half, Random rng)
    {
        var t = (float)rng.NextDouble() * 4 * (half.X + half.Y);
        if (t < 2 * half.X) return new Vector2(-half.X + t, -half.Y);
        t -= 2 * half.X;
        if (t < 2 * half.Y) return new Vector2(half.X, -half.Y + t);
        t -= 2 * half.Y;
        if (t < 2 * half.X) return new Vector2(half.X - t, half.Y);
        t -= 2 * half.X;
        return new Vector2(-half.X, half.Y - t);
    }
}
