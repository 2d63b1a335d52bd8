using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>Hay, crates, troughs, wells and lamps: the small solid things of the cargo map.</summary>
internal static class FarmProps
{
    /// <summary>A round bale lying on its side, turned to <paramref name="yaw"/>, its middle at height <paramref name="y"/>; solid.</summary>
    public static GameObject RoundBale(GameObject parent, Vector2 p, float yaw, float y = 0.75f, bool solid = true)
    {
        var bale = SceneryKit.Node(parent, "Round bale", p, yaw + 90, y - 0.75f);
        BaleModels.Round(bale, 1.5f, 1.6f, WorldPalette.Wheat);
        if (solid) SceneryKit.Round(bale, 0.8f);
        return bale;
    }

    /// <summary>A square bale, on the ground or stacked with its middle at height <paramref name="y"/>; the bottom layer is solid.</summary>
    public static GameObject SquareBale(GameObject parent, Vector2 p, float yaw, float y = 0.4f)
    {
        var bale = SceneryKit.Node(parent, "Square bale", p, yaw, y - 0.4f);
        BaleModels.Square(bale, new(1.2f, 0.8f, 2.2f), 2, WorldPalette.Wheat);
        if (y < 0.5f) SceneryKit.Solid(bale, new Vector2(1.2f, 2.2f));
        return bale;
    }

    /// <summary>A wooden crate, on the ground or stacked with its middle at height <paramref name="y"/>; the bottom layer is solid.</summary>
    public static GameObject Crate(GameObject parent, Vector2 p, float yaw, float y = 0.35f, Color? c = null)
    {
        var crate = SceneryKit.Node(parent, "Crate", p, yaw, y - 0.35f);
        BaleModels.Crate(crate, new(1.1f, 0.7f, 0.75f), c ?? WorldPalette.Wood);
        if (y < 0.5f) SceneryKit.Solid(crate, new Vector2(1.1f, 0.75f));
        return crate;
    }

    /// <summary>A stack of crates: a few on the ground, one or two on top.</summary>
    public static void CrateStack(GameObject parent, Vector2 p, float yaw, Random rng)
    {
        var along = SceneryKit.Turn(new Vector2(1.2f, 0), yaw);
        var n = 2 + rng.Next(2);
        for (var i = 0; i < n; i++) Crate(parent, p + along * (i - (n - 1) / 2f), yaw);
        for (var i = 0; i < n - 1; i++)
            Crate(parent, p + along * (i - (n - 2) / 2f), yaw + rng.Next(-8, 9), 1.05f, WorldPalette.DarkWood);
    }

    /// <summary>A water trough on a wooden frame; solid.</summary>
    public static GameObject Trough(GameObject parent, Vector2 p, float heading)
    {
        var t = SceneryKit.Node(parent, "Water trough", p, heading);
        ModelKit.Box(t, "Basin", WorldPalette.StoneDark, new(0, 0.35f, 0), new(1.0f, 0.7f, 3.0f));
        SceneryKit.NoShadow(ModelKit.Part(t, "Water", Primitives.Plane(), WorldPalette.Water, new(0, 0.66f, 0), new(0.8f, 1, 2.8f)));
        SceneryKit.Solid(t, new Vector2(1.0f, 3.0f));
        return t;
    }

    /// <summary>A stone well with a little roof and a windlass; solid.</summary>
    public static GameObject Well(GameObject parent, Vector2 p, float heading)
    {
        var w = SceneryKit.Node(parent, "Well", p, heading);
        ModelKit.Part(w, "Ring", Primitives.Cylinder(12), WorldPalette.Stone, new(0, 0.45f, 0), new(2.2f, 0.9f, 2.2f));
        SceneryKit.NoShadow(ModelKit.Part(w, "Water", Primitives.Cylinder(12), WorldPalette.WaterDeep, new(0, 0.9f, 0), new(1.7f, 0.02f, 1.7f)));
        ModelKit.Box(w, "Post L", WorldPalette.Wood, new(-1.0f, 1.35f, 0), new(0.15f, 1.9f, 0.15f));
        ModelKit.Box(w, "Post R", WorldPalette.Wood, new(1.0f, 1.35f, 0), new(0.15f, 1.9f, 0.15f));
        ModelKit.Part(w, "Windlass", Primitives.Cylinder(8), WorldPalette.DarkWood, new(0, 1.85f, 0), new(0.14f, 2.0f, 0.14f), new(0, 0, 90));
        ModelKit.Part(w, "Roof L", Primitives.Wedge, WorldPalette.RoofTile, new(0, 2.6f, -0.6f), new(2.6f, 0.7f, 1.2f), new(0, 180, 0));
        ModelKit.Part(w, "Roof R", Primitives.Wedge, WorldPalette.RoofTile, new(0, 2.6f, 0.6f), new(2.6f, 0.7f, 1.2f));
        ModelKit.Part(w, "Bucket", Primitives.Cylinder(8), WorldPalette.Wood, new(0.3f, 1.3f, 0), new(0.3f, 0.32f, 0.3f));
        SceneryKit.Round(w, 1.2f);
        return w;
    }

    /// <summary>A street lamp whose arm reaches towards its heading; solid at the pole.</summary>
    public static GameObject Lamp(GameObject parent, Vector2 p, float heading)
    {
        var l = SceneryKit.Node(parent, "Street lamp", p, heading);
        ModelKit.Part(l, "Pole", Primitives.Cylinder(8), WorldPalette.Iron, new(0, 2.2f, 0), new(0.14f, 4.4f, 0.14f));
        ModelKit.Box(l, "Arm", WorldPalette.Iron, new(0, 4.32f, 0.42f), new(0.08f, 0.08f, 0.9f));
        var head = ModelKit.Box(l, "Lantern", WorldPalette.Glass, new(0, 4.12f, 0.82f), new(0.34f, 0.3f, 0.34f));
        head.GetComponent<MeshRenderer>()!.Material = WorldPalette.LampGlow;
        SceneryKit.NoShadow(head);
        SceneryKit.Solid(l, new Vector2(0.4f));
        return l;
    }

    /// <summary>A pile of logs lying along the object's x; solid.</summary>
    public static GameObject LogPile(GameObject parent, Vector2 p, float heading)
    {
        var pile = SceneryKit.Node(parent, "Log pile", p, heading);
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 3 - row; i++)
            {
                var z = (i - (2 - row) / 2f) * 0.5f;
                ModelKit.Part(pile, "Log", Primitives.Cylinder(8), i % 2 == 0 ? WorldPalette.Trunk : WorldPalette.Wood,
                    new(0, 0.25f + row * 0.43f, z), new(0.5f, 3.2f, 0.5f), new(0, 0, 90));
            }
        }

        SceneryKit.Solid(pile, new Vector2(3.2f, 1.6f));
        return pile;
    }
}
