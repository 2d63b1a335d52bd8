using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>The smaller buildings of the map: village houses, the village shop and the picker's hut.</summary>
internal static class VillageBuildings
{
    /// <summary>The footprint radius a village house claims.</summary>
    public const float HouseRadius = 5.4f;

    /// <summary>The footprint radius the shop claims.</summary>
    public const float ShopRadius = 6.8f;

    private static readonly Color[] Walls = [WorldPalette.Plaster, WorldPalette.PlasterYellow, WorldPalette.PlasterPink, WorldPalette.PlasterBlue, WorldPalette.White];

    /// <summary>A small village house: plaster walls, a tiled roof, a door, windows and a chimney.</summary>
    public static GameObject House(GameObject parent, Vector2 p, float heading, int look)
    {
        const float w = 7f, d = 7.5f, wallH = 4.6f;
        var roof = look % 3 == 2 ? WorldPalette.RoofBrown : WorldPalette.RoofTile;
        var b = Buildings.Gabled(parent, "Village house", p, heading, w, d, wallH, 2.8f, Walls[look % Walls.Length], roof);
        var front = d / 2 + 0.03f;
        var doorX = look % 2 == 0 ? -1.6f : 1.6f;
        Buildings.Door(b, "Door", WorldPalette.Door, doorX, 1.0f, front, 1.0f, 2.0f);
        Buildings.Window(b, "Window", new(-doorX, 1.5f, front), 1.3f, 1.0f);
        Buildings.Window(b, "Window", new(-1.6f, 3.5f, front), 1.0f, 0.9f);
        Buildings.Window(b, "Window", new(1.6f, 3.5f, front), 1.0f, 0.9f);
        ModelKit.Box(b, "Chimney", WorldPalette.StoneDark, new(look % 2 == 0 ? 1.8f : -1.8f, wallH + 2.4f, -1.5f), new(0.7f, 1.8f, 0.7f));
        return b;
    }

    /// <summary>The village shop: a shop window under a striped awning, a sign board and produce crates by the door.</summary>
    public static GameObject Shop(GameObject parent, Vector2 p, float heading)
    {
        const float w = 10f, d = 8f, wallH = 4.4f;
        var b = Buildings.Gabled(parent, "Village shop", p, heading, w, d, wallH, 2.4f, WorldPalette.PlasterYellow, WorldPalette.RoofBrown);
        var front = d / 2 + 0.03f;
        Buildings.Window(b, "Shop window", new(-1.8f, 1.5f, front), 4.2f, 1.9f);
        Buildings.Door(b, "Door", WorldPalette.Door, 2.8f, 1.1f, front, 1.3f, 2.2f);
        Signboard.Face(b, "Sign", new(0, 3.75f, front), 6.0f, 0.8f, ["Village Store"], WorldPalette.White, WorldPalette.Awning, WorldPalette.Awning);
        for (var i = 0; i < 5; i++)
        {
            var c = i % 2 == 0 ? WorldPalette.Awning : WorldPalette.White;
            ModelKit.Part(b, "Awning", Primitives.Wedge, c, new(-4f + i * 1.3f, 2.95f, d / 2 + 0.7f), new(1.3f, 0.55f, 1.4f));
        }

        ModelKit.Box(b, "Produce", WorldPalette.Wood, new(-3.2f, 0.35f, d / 2 + 0.6f), new(1.1f, 0.7f, 0.75f));
        ModelKit.Box(b, "Produce", WorldPalette.Wood, new(-1.9f, 0.35f, d / 2 + 0.6f), new(1.1f, 0.7f, 0.75f));
        ModelKit.Box(b, "Apples", WorldPalette.FruitRed, new(-3.2f, 0.72f, d / 2 + 0.6f), new(0.95f, 0.08f, 0.6f));
        ModelKit.Box(b, "Oranges", WorldPalette.FruitOrange, new(-1.9f, 0.72f, d / 2 + 0.6f), new(0.95f, 0.08f, 0.6f));
        // The collider covers the crates out front as well as the walls.
        b.GetComponent<Furrow.Engine.Physics.BoxCollider>()!.size = new Vector2(w, d + 2f);
        b.GetComponent<Furrow.Engine.Physics.BoxCollider>()!.center = new Vector2(0, 1f);
        return b;
    }

    /// <summary>A fruit picker's hut: plank walls under a lean-to roof, a door and a small window; solid.</summary>
    public static GameObject PickerHut(GameObject parent, Vector2 p, float heading)
    {
        const float w = 4.2f, d = 3.4f, h = 2.6f;
        var b = SceneryKit.Node(parent, "Picker's hut", p, heading);
        ModelKit.Box(b, "Walls", WorldPalette.Wood, new(0, h / 2, 0), new(w, h, d));
        var tilt = MathF.Atan2(0.6f, d) * 180f / MathF.PI;
        ModelKit.Box(b, "Roof", WorldPalette.Roof, new(0, h + 0.35f, 0), new(w + 0.6f, 0.16f, d + 0.8f), new(-tilt, 0, 0));
        Buildings.Door(b, "Door", WorldPalette.DarkWood, -0.9f, 0.95f, d / 2 + 0.03f, 0.9f, 1.9f);
        Buildings.Window(b, "Window", new(1.0f, 1.5f, d / 2 + 0.03f), 0.8f, 0.7f);
        ModelKit.Box(b, "Ladder", WorldPalette.Wood, new(w / 2 + 0.2f, 1.6f, 0.6f), new(0.1f, 3.2f, 0.5f), new(0, 0, -12));
        SceneryKit.Solid(b, new Vector2(w, d));
        return b;
    }
}
