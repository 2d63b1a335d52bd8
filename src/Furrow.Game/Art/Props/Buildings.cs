using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The farm's buildings: a gabled block that every house is made from, the red barn, the silo, the
/// open hay shed and the farmhouse. Each faces its heading (its front is the local +z side) and is
/// solid over its walls.
/// </summary>
internal static class Buildings
{
    /// <summary>
    /// A gabled building: walls of <paramref name="w"/> x <paramref name="d"/> and height
    /// <paramref name="wallH"/>, gable ends at front and back, a roof rising <paramref name="rise"/>
    /// to a ridge along z with eaves overhanging. The walls are solid.
    /// </summary>
    public static GameObject Gabled(GameObject parent, string name, Vector2 p, float heading, float w, float d, float wallH, float rise, Color wall, Color roof)
    {
        var b = SceneryKit.Node(parent, name, p, heading);
        ModelKit.Box(b, "Walls", wall, new(0, wallH / 2, 0), new(w, wallH, d));
        ModelKit.Part(b, "Gable L", Primitives.Wedge, wall, new(-w / 4, wallH + rise / 2, 0), new(d, rise, w / 2), new(0, -90, 0));
        ModelKit.Part(b, "Gable R", Primitives.Wedge, wall, new(w / 4, wallH + rise / 2, 0), new(d, rise, w / 2), new(0, 90, 0));
        const float overhang = 0.6f, thick = 0.2f;
        var slope = MathF.Sqrt(rise * rise + w * w / 4);
        var angle = MathF.Atan2(rise, w / 2);
        var (s, c) = MathF.SinCos(angle);
        for (var side = -1; side <= 1; side += 2)
        {
            // Centre of the slope, moved down it for the eave and up off it by half the thickness.
            var centre = new Vector3(side * (w / 4 + c * overhang / 2 + s * thick / 2), wallH + rise / 2 - s * overhang / 2 + c * thick / 2, 0);
            ModelKit.Box(b, side < 0 ? "Roof L" : "Roof R", roof, centre, new(slope + overhang, thick, d + 2 * overhang),
                new(0, 0, -side * angle * 180f / MathF.PI));
        }

        SceneryKit.Solid(b, new Vector2(w, d));
        return b;
    }

    /// <summary>A flat pane (door, window, sign) on the front of a building root, at local (x, y) on the face at z.</summary>
    public static GameObject Pane(GameObject building, string name, Color c, float x, float y, float z, float w, float h) =>
        ModelKit.Box(building, name, c, new(x, y, z), new(w, h, 0.08f));

    /// <summary>The red barn: big white-framed doors with cross braces on the front gable, a loft door above.</summary>
    public static GameObject Barn(GameObject parent, Vector2 p, float heading)
    {
        const float w = 12f, d = 16f, wallH = 6.5f;
        var b = Gabled(parent, "Barn", p, heading, w, d, wallH, 4f, WorldPalette.BarnRed, WorldPalette.Roof);
        var front = d / 2;
        Pane(b, "Door frame", WorldPalette.White, 0, 2.75f, front + 0.03f, 5.8f, 5.5f);
        Pane(b, "Doors", WorldPalette.BarnRed, 0, 2.6f, front + 0.07f, 5.0f, 5.0f);
        ModelKit.Box(b, "Brace", WorldPalette.White, new(0, 2.6f, front + 0.12f), new(0.3f, 6.6f, 0.05f), new(0, 0, 45));
        ModelKit.Box(b, "Brace", WorldPalette.White, new(0, 2.6f, front + 0.12f), new(0.3f, 6.6f, 0.05f), new(0, 0, -45));
        Pane(b, "Loft door", WorldPalette.White, 0, 7.7f, front + 0.03f, 2.4f, 1.8f);
        ModelKit.Box(b, "Side window", WorldPalette.White, new(w / 2 + 0.03f, 3.8f, -3f), new(0.08f, 1.4f, 1.4f));
        ModelKit.Box(b, "Side window", WorldPalette.White, new(-w / 2 - 0.03f, 3.8f, -3f), new(0.08f, 1.4f, 1.4f));
        return b;
    }

    /// <summary>A tall silo with a domed cap, two bands and a ladder; solid.</summary>
    public static GameObject Silo(GameObject parent, Vector2 p, float diameter, float height)
    {
        var s = SceneryKit.Node(parent, "Silo", p);
        ModelKit.Part(s, "Body", Primitives.Cylinder(16), WorldPalette.White, new(0, height / 2, 0), new(diameter, height, diameter));
        ModelKit.Part(s, "Cap", Primitives.Sphere(), WorldPalette.Roof, new(0, height, 0), new(diameter * 1.02f, diameter * 0.6f, diameter * 1.02f));
        ModelKit.Part(s, "Band", Primitives.Cylinder(16), WorldPalette.Roof, new(0, height * 0.33f, 0), new(diameter * 1.03f, 0.25f, diameter * 1.03f));
        ModelKit.Part(s, "Band", Primitives.Cylinder(16), WorldPalette.Roof, new(0, height * 0.66f, 0), new(diameter * 1.03f, 0.25f, diameter * 1.03f));
        ModelKit.Box(s, "Ladder", WorldPalette.Iron, new(diameter / 2 + 0.06f, height / 2, 0), new(0.06f, height, 0.45f));
        SceneryKit.Round(s, diameter / 2);
        return s;
    }

    /// <summary>An open hay shed: posts, a plank back wall and a sloping roof over stacked round bales.</summary>
    public static GameObject HayShed(GameObject parent, Vector2 p, float heading)
    {
        const float w = 12f, d = 7f, h = 4.6f;
        var s = SceneryKit.Node(parent, "Hay shed", p, heading);
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * (w / 2 - 0.2f);
            SceneryKit.Solid(ModelKit.Box(s, "Post", WorldPalette.Wood, new(x, h / 2, d / 2 - 0.2f), new(0.3f, h, 0.3f)));
            SceneryKit.Solid(ModelKit.Box(s, "Post", WorldPalette.Wood, new(x, (h + 0.8f) / 2, -d / 2 + 0.2f), new(0.3f, h + 0.8f, 0.3f)));
        }

        SceneryKit.Solid(ModelKit.Box(s, "Back wall", WorldPalette.DarkWood, new(0, h * 0.35f, -d / 2 + 0.05f), new(w, h * 0.7f, 0.15f)));
        var tilt = MathF.Atan2(0.8f, d) * 180f / MathF.PI;
        ModelKit.Box(s, "Roof", WorldPalette.Roof, new(0, h + 0.5f, 0), new(w + 0.8f, 0.18f, d + 1.2f), new(tilt, 0, 0));
        for (var i = 0; i < 4; i++) FarmProps.RoundBale(s, new Vector2((i - 1.5f) * 2.4f, -0.8f), 0);
        for (var i = 0; i < 3; i++) FarmProps.RoundBale(s, new Vector2((i - 1f) * 2.4f, -0.8f), 0, 2.2f, solid: false);
        return s;
    }

    /// <summary>The farmhouse: two storeys of white walls under a tiled roof, a door, windows and a chimney.</summary>
    public static GameObject Farmhouse(GameObject parent, Vector2 p, float heading)
    {
        const float w = 10f, d = 8f, wallH = 5.4f;
        var b = Gabled(parent, "Farmhouse", p, heading, w, d, wallH, 3.2f, WorldPalette.White, WorldPalette.RoofTile);
        var front = d / 2 + 0.03f;
        Pane(b, "Door", WorldPalette.Door, 0, 1.05f, front, 1.1f, 2.1f);
        foreach (var x in new[] { -3f, 3f })
        {
            Pane(b, "Window", WorldPalette.Glass, x, 1.6f, front, 1.2f, 1.1f);
            Pane(b, "Window", WorldPalette.Glass, x, 4.0f, front, 1.2f, 1.1f);
        }

        Pane(b, "Window", WorldPalette.Glass, 0, 4.0f, front, 1.0f, 1.0f);
        ModelKit.Box(b, "Chimney", WorldPalette.StoneDark, new(w / 4 + 0.4f, wallH + 2.6f, -1.2f), new(0.8f, 2.4f, 0.8f));
        return b;
    }
}
