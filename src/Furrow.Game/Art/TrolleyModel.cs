using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds a two-wheeled farm trolley with a drawbar pointing +z, and its load. About 4.4 m long with
/// the drawbar; wheels on y = 0.
/// </summary>
public static class TrolleyModel
{
    private static readonly Color Bed = Color.Hex("6E7F3A");
    private static readonly Color Side = Color.Hex("8F9E4E");
    private static readonly Color SackCloth = Color.Hex("D9C9A3");

    /// <summary>The empty child on the bed's top where a load put on the trolley sits.</summary>
    public const string BedName = "Load Bed";

    public static GameObject Build(Scene scene, string name)
    {
        var root = scene.Create(name);
        scene.Create(BedName, root).Transform.LocalPosition = new Vector3(0, 1.08f, 0);
        ModelKit.Box(root, "Bed", Bed, new(0, 1.0f, 0), new(2.1f, 0.16f, 3.4f));
        ModelKit.Box(root, "Side L", Side, new(-1.02f, 1.32f, 0), new(0.08f, 0.5f, 3.4f));
        ModelKit.Box(root, "Side R", Side, new(1.02f, 1.32f, 0), new(0.08f, 0.5f, 3.4f));
        ModelKit.Box(root, "Front", Side, new(0, 1.32f, 1.68f), new(2.1f, 0.5f, 0.08f));
        ModelKit.Box(root, "Back", Side, new(0, 1.32f, -1.68f), new(2.1f, 0.5f, 0.08f));
        ModelKit.Box(root, "Drawbar", WorldPalette.Tyre, new(0, 0.75f, 2.3f), new(0.14f, 0.12f, 1.3f));
        ModelKit.Box(root, "Axle", WorldPalette.Tyre, new(0, 0.5f, -0.3f), new(2.3f, 0.1f, 0.12f));
        ModelKit.Wheel(root, "Wheel L", new(-1.2f, 0.5f, -0.3f), 1.0f, 0.3f, WorldPalette.Rim);
        ModelKit.Wheel(root, "Wheel R", new(1.2f, 0.5f, -0.3f), 1.0f, 0.3f, WorldPalette.Rim);
        return ModelKit.Shade(root);
    }

    /// <summary>Puts <paramref name="load"/> on the trolley's bed.</summary>
    public static void Load(GameObject trolley, CargoLoad load)
    {
        var bed = trolley.Scene.Create("Load", trolley);
        bed.Transform.LocalPosition = new Vector3(0, 1.08f, 0);
        switch (load)
        {
            case CargoLoad.HayBales:
                for (var i = 0; i < 4; i++)
                    BaleModels.Round(LoadKit.Piece(bed, "Bale", new((i % 2 - 0.5f) * 0.95f, 0, (i / 2 - 0.5f) * 1.5f)), 0.9f, 0.9f, WorldPalette.Wheat);
                break;
            case CargoLoad.Sacks:
                // Two layers of tied sacks, the top one laid crosswise.
                for (var i = 0; i < 6; i++)
                    LoadSacks.Sack(bed, new((i % 2 - 0.5f) * 0.9f, 0, (i / 2 - 1f) * 1.0f), (i * 37 % 11) - 5f, SackCloth);
                for (var i = 0; i < 4; i++)
                    LoadSacks.Sack(bed, new((i % 2 - 0.5f) * 0.8f, 0.26f, (i / 2 - 0.5f) * 1.1f), 90 + (i * 53 % 9) - 4f, i % 2 == 0 ? SackCloth : WorldPalette.Burlap);
                break;
            case CargoLoad.Logs:
                for (var i = 0; i < 5; i++)
                    ModelKit.Part(bed, "Log", Primitives.Cylinder(10), WorldPalette.Trunk, new((i % 3 - 1f) * 0.6f, 0.3f + (i / 3) * 0.5f, 0), new(0.5f, 3.2f, 0.5f), new(90, 0, 0));
                break;
            case CargoLoad.WaterTank:
                ModelKit.Part(bed, "Tank", Primitives.Cylinder(18), Color.Hex("4B7FB8"), new(0, 0.75f, 0), new(1.6f, 3.1f, 1.5f), new(90, 0, 0));
                break;
            default:
                for (var i = 0; i < 6; i++)
                    BaleModels.Crate(LoadKit.Piece(bed, "Crate", new((i % 2 - 0.5f) * 0.95f, (i / 4) * 0.8f, (i / 2 % 2 - 0.5f) * 1.4f)), new(0.85f, 0.75f, 0.85f), WorldPalette.Wood);
                break;
        }

        // The load rides the trolley whole: merge its many parts into a few shaded meshes.
        StaticMerge.Bake(bed, ground: 0f);
    }
}
