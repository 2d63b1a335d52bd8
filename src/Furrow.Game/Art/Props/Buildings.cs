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

        // The ridge capped, a stone plinth at the foot of the walls and quoins up the corners (palette
        // colours shared by every building, so they add no materials to the merged scenery).
        ModelKit.Box(b, "Ridge", WorldPalette.StoneDark, new(0, wallH + rise + thick * 0.8f, 0), new(MathF.Min(0.4f, w * 0.06f), thick, d + 2 * overhang + 0.04f));
        var plinth = MathF.Min(0.45f, wallH * 0.09f);
        ModelKit.Box(b, "Plinth", WorldPalette.StoneDark, new(0, plinth / 2, 0), new(w + 0.08f, plinth, d + 0.08f));
        var post = MathF.Min(0.22f, MathF.Min(w, d) * 0.04f);
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            ModelKit.Box(b, "Corner board", WorldPalette.StoneLight, new(x * w / 2, wallH / 2, z * d / 2), new(post, wallH, post));
        SceneryKit.Solid(b, new Vector2(w, d));
        return b;
    }

    /// <summary>
    /// A window <paramref name="w"/> x <paramref name="h"/> centred at local (x, y) on a wall whose face
    /// is at z, turned by <paramref name="yaw"/> about its middle to sit on a side wall: glass behind a
    /// white frame with a cross of glazing bars, and a sill below.
    /// </summary>
    public static GameObject Window(GameObject building, string name, Vector3 at, float w, float h, float yaw = 0f, Color? frame = null)
    {
        var o = building.Scene.Create(name, building);
        o.Transform.LocalPosition = at;
        if (yaw != 0f) o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var f = frame ?? WorldPalette.White;
        ModelKit.Box(o, "Glass", WorldPalette.Glass, Vector3.Zero, new(w, h, 0.06f));
        const float bar = 0.09f, depth = 0.12f;
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Box(o, "Frame", f, new(side * (w + bar) / 2, 0, 0.02f), new(bar, h + 2 * bar, depth));
            ModelKit.Box(o, "Frame", f, new(0, side * (h + bar) / 2, 0.02f), new(w, bar, depth));
        }

        ModelKit.Box(o, "Glazing bar", f, new(0, 0, 0.02f), new(0.05f, h, 0.06f));
        ModelKit.Box(o, "Glazing bar", f, new(0, 0, 0.02f), new(w, 0.05f, 0.06f));
        ModelKit.Box(o, "Sill", WorldPalette.StoneLight, new(0, -h / 2 - bar - 0.04f, 0.06f), new(w + 0.3f, 0.08f, 0.2f));
        return o;
    }

    /// <summary>
    /// A door <paramref name="w"/> x <paramref name="h"/> of <paramref name="c"/> centred at local (x, y) on a
    /// wall whose face is at z: two raised panels, a frame, a knob, and a step at its foot.
    /// </summary>
    public static GameObject Door(GameObject building, string name, Color c, float x, float y, float z, float w, float h)
    {
        var door = Pane(building, name, c, x, y, z, w, h);
        var face = z + 0.05f;
        foreach (var k in new[] { 0.27f, -0.2f })
            ModelKit.Box(building, "Door panel", c, new(x, y + k * h, face), new(w * 0.68f, h * 0.36f, 0.02f));
        var frame = WorldPalette.White;
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Box(building, "Door frame", frame, new(x + side * (w / 2 + 0.05f), y, z + 0.01f), new(0.1f, h + 0.1f, 0.12f));
        ModelKit.Box(building, "Door frame", frame, new(x, y + h / 2 + 0.05f, z + 0.01f), new(w + 0.2f, 0.1f, 0.12f));
        ModelKit.Part(building, "Door knob", Primitives.Sphere(4, 6), WorldPalette.Iron, new(x + w * 0.36f, y - h * 0.03f, face + 0.03f), new(0.07f));
        ModelKit.Box(building, "Door step", WorldPalette.StoneLight, new(x, MathF.Max(0.06f, y - h / 2 - 0.06f), z + 0.18f), new(w + 0.4f, 0.12f, 0.4f));
        return door;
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
        foreach (var z in new[] { -3.5f, 3f })
        {
            Window(b, "Side window", new(w / 2 + 0.03f, 3.8f, z), 1.3f, 1.3f, 90);
            Window(b, "Side window", new(-w / 2 - 0.03f, 3.8f, z), 1.3f, 1.3f, -90);
        }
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
        Door(b, "Door", WorldPalette.Door, 0, 1.05f, front, 1.1f, 2.1f);
        // A porch roof over the door on two posts.
        ModelKit.Box(b, "Porch roof", WorldPalette.RoofTile, new(0, 2.55f, front + 0.6f), new(2.2f, 0.12f, 1.3f), new(-12, 0, 0));
        foreach (var x in new[] { -0.95f, 0.95f })
            ModelKit.Box(b, "Porch post", WorldPalette.White, new(x, 1.25f, front + 1.1f), new(0.12f, 2.5f, 0.12f));
        foreach (var x in new[] { -3f, 3f })
        {
            Window(b, "Window", new(x, 1.6f, front), 1.2f, 1.1f);
            Window(b, "Window", new(x, 4.0f, front), 1.2f, 1.1f);
        }

        Window(b, "Window", new(0, 4.0f, front), 1.0f, 1.0f);
        foreach (var side in new[] { -1f, 1f })
        foreach (var y in new[] { 1.6f, 4.0f })
            Window(b, "Side window", new(side * (w / 2 + 0.03f), y, 0), 1.0f, 1.0f, side * 90);
        ModelKit.Box(b, "Chimney", WorldPalette.StoneDark, new(w / 4 + 0.4f, wallH + 2.6f, -1.2f), new(0.8f, 2.4f, 0.8f));
        return b;
    }
}
