using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The small farms' buildings and gear: the hill farmer's stone cottage, the milk-churn platform by
/// a lane where the churns wait for the tractor, and a lone churn. Each faces its heading (its front
/// is local +z) and is solid.
/// </summary>
internal static class SmallholdingProps
{
    /// <summary>The footprint radius a stone cottage claims.</summary>
    public const float CottageRadius = 4.6f;

    /// <summary>The footprint radius a churn platform claims.</summary>
    public const float PlatformRadius = 2.2f;

    private static readonly Color Slate = Color.Hex("4A4F57");
    private static readonly Color Churn = Color.Hex("C7CCD0");

    /// <summary>A low stone cottage under a slate roof: a painted door, small windows either side, a chimney on the gable; solid.</summary>
    public static GameObject StoneCottage(GameObject parent, Vector2 p, float heading, int look)
    {
        const float w = 7f, d = 5.5f, wallH = 3.2f;
        var walls = look % 2 == 0 ? WorldPalette.Stone : WorldPalette.StoneLight;
        var b = Buildings.Gabled(parent, "Stone cottage", p, heading, w, d, wallH, 2.2f, walls, look % 3 == 1 ? WorldPalette.RoofBrown : Slate);
        var front = d / 2 + 0.03f;
        Buildings.Door(b, "Door", look % 2 == 0 ? WorldPalette.BarnRed : WorldPalette.MachineBlue, 0, 0.95f, front, 0.95f, 1.9f);
        foreach (var x in new[] { -2.2f, 2.2f })
        {
            Buildings.Window(b, "Window", new(x, 1.6f, front), 0.85f, 0.75f);
        }

        ModelKit.Box(b, "Chimney", WorldPalette.StoneDark, new(w / 2 - 0.5f, wallH + 1.4f, 0), new(0.8f, 2.6f, 0.9f));
        ModelKit.Box(b, "Doorstep", WorldPalette.StoneDark, new(0, 0.08f, front + 0.3f), new(1.3f, 0.16f, 0.6f));
        return b;
    }

    /// <summary>A milk-churn platform: a plank stage on posts at a cart's height with churns standing on it and one waiting below; solid.</summary>
    public static GameObject ChurnPlatform(GameObject parent, Vector2 p, float heading)
    {
        const float w = 3f, d = 1.5f, top = 1.0f;
        var s = SceneryKit.Node(parent, "Churn platform", p, heading);
        ModelKit.Box(s, "Stage", WorldPalette.Wood, new(0, top - 0.06f, 0), new(w, 0.12f, d));
        foreach (var x in new[] { -w / 2 + 0.15f, w / 2 - 0.15f })
            foreach (var z in new[] { -d / 2 + 0.15f, d / 2 - 0.15f })
                ModelKit.Box(s, "Post", WorldPalette.DarkWood, new(x, (top - 0.12f) / 2, z), new(0.16f, top - 0.12f, 0.16f));
        for (var i = 0; i < 3; i++) MilkChurn(s, new Vector3(-0.9f + i * 0.9f, top, 0));
        MilkChurn(s, new Vector3(w / 2 + 0.45f, 0, 0.2f));
        SceneryKit.Solid(s, new Vector2(w + 1.1f, d));
        return s;
    }

    /// <summary>A milk churn standing at local <paramref name="foot"/>: a body, a narrower shoulder and neck, and a lid.</summary>
    public static void MilkChurn(GameObject parent, Vector3 foot)
    {
        ModelKit.Part(parent, "Churn", Primitives.Cylinder(10), Churn, foot + new Vector3(0, 0.3f, 0), new(0.46f, 0.6f, 0.46f));
        ModelKit.Part(parent, "Churn shoulder", Primitives.Cone(10), Churn, foot + new Vector3(0, 0.68f, 0), new(0.46f, 0.2f, 0.46f));
        ModelKit.Part(parent, "Churn lid", Primitives.Cylinder(10), Churn.Shade(0.85f), foot + new Vector3(0, 0.8f, 0), new(0.26f, 0.12f, 0.26f));
    }
}
