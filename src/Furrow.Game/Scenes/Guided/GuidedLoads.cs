using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Levels;

namespace Furrow.Game.Scenes.Guided;

/// <summary>
/// The loads of the guided deliveries as models on a tractor: one per level, each kept only in its
/// level, sized to the tractor's look so it sits on the bonnet's loader or the back carrier.
/// </summary>
public static class GuidedLoads
{
    /// <summary>Puts every level's load on the tractor <paramref name="root"/> of look <paramref name="look"/>.</summary>
    public static void Mount(Scene scene, GameObject root, TractorLook look, IReadOnlyList<GuidedLevel> levels)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var load = scene.Create("Load " + (i + 1), root);
            load.AddComponent(new LevelOnly { Level = i });
            var s = look.Scale;
            var l = look.Length * s;
            switch (levels[i].Load)
            {
                case GuidedLoad.SackBucket:
                    load.Transform.LocalPosition = new Vector3(0, 0.9f * s, 2.25f * l);
                    SackBucket(load, s);
                    break;
                case GuidedLoad.ChurnRack:
                    load.Transform.LocalPosition = new Vector3(0, 1.05f * s, -1.9f * l);
                    ChurnRack(load, s);
                    break;
                default:
                    load.Transform.LocalPosition = new Vector3(0, 1.05f * s, -1.9f * l);
                    ToolBox(load, s);
                    break;
            }
        }
    }

    /// <summary>Loader arms from the bonnet to a bucket ahead of the front wheels, heaped with sacks.</summary>
    private static void SackBucket(GameObject load, float s)
    {
        foreach (var x in new[] { -0.95f, 0.95f })
            ModelKit.Box(load, "Loader Arm", WorldPalette.MachineBlue, new Vector3(x, 0.2f, -0.9f) * s, new Vector3(0.14f, 0.14f, 2f) * s, new(-18, 0, 0));
        ModelKit.Box(load, "Bucket Floor", WorldPalette.Iron, new Vector3(0, -0.2f, 0.1f) * s, new Vector3(2.1f, 0.08f, 0.9f) * s);
        ModelKit.Box(load, "Bucket Back", WorldPalette.Iron, new Vector3(0, 0.15f, -0.33f) * s, new Vector3(2.1f, 0.7f, 0.08f) * s);
        foreach (var x in new[] { -1.03f, 1.03f })
            ModelKit.Box(load, "Bucket Side", WorldPalette.Iron, new Vector3(x, 0.1f, 0.1f) * s, new Vector3(0.08f, 0.6f, 0.9f) * s);
        for (var k = 0; k < 5; k++)
        {
            var at = new Vector3((k % 3 - 1) * 0.62f + (k / 3) * 0.3f, 0.05f + (k / 3) * 0.32f, 0.05f) * s;
            ModelKit.Part(load, "Sack", Primitives.Sphere(6, 10), k % 2 == 0 ? WorldPalette.SackCloth : WorldPalette.Burlap, at, new Vector3(0.6f, 0.36f, 0.7f) * s);
        }
    }

    /// <summary>A wooden rack on the back holding four milk churns.</summary>
    private static void ChurnRack(GameObject load, float s)
    {
        ModelKit.Box(load, "Rack Floor", WorldPalette.Wood, Vector3.Zero, new Vector3(1.9f, 0.1f, 1.1f) * s);
        ModelKit.Box(load, "Rack Rail", WorldPalette.DarkWood, new Vector3(0, 0.55f, -0.5f) * s, new Vector3(1.9f, 0.08f, 0.08f) * s);
        for (var k = 0; k < 4; k++)
        {
            var x = (k - 1.5f) * 0.46f;
            ModelKit.Part(load, "Churn", Primitives.Cylinder(14), WorldPalette.StoneLight, new Vector3(x, 0.4f, 0) * s, new Vector3(0.38f, 0.7f, 0.38f) * s);
            ModelKit.Part(load, "Churn Lid", Primitives.Cylinder(14), WorldPalette.Iron, new Vector3(x, 0.8f, 0) * s, new Vector3(0.24f, 0.1f, 0.24f) * s);
        }
    }

    /// <summary>A red tool box on the back carrier, a spade and a rake tied along it.</summary>
    private static void ToolBox(GameObject load, float s)
    {
        ModelKit.Box(load, "Carrier", WorldPalette.Iron, Vector3.Zero, new Vector3(1.9f, 0.08f, 1.1f) * s);
        ModelKit.Box(load, "Tool Box", WorldPalette.BarnRed, new Vector3(0, 0.32f, 0) * s, new Vector3(1.3f, 0.55f, 0.7f) * s);
        ModelKit.Box(load, "Tool Box Lid", WorldPalette.Iron, new Vector3(0, 0.62f, 0) * s, new Vector3(1.34f, 0.06f, 0.74f) * s);
        ModelKit.Box(load, "Spade Shaft", WorldPalette.Wood, new Vector3(-0.2f, 0.72f, 0.2f) * s, new Vector3(1.7f, 0.06f, 0.06f) * s);
        ModelKit.Box(load, "Spade Blade", WorldPalette.Iron, new Vector3(0.75f, 0.72f, 0.2f) * s, new Vector3(0.28f, 0.03f, 0.22f) * s);
        ModelKit.Box(load, "Rake Shaft", WorldPalette.Wood, new Vector3(0.1f, 0.72f, -0.2f) * s, new Vector3(1.8f, 0.06f, 0.06f) * s);
        ModelKit.Box(load, "Rake Head", WorldPalette.Iron, new Vector3(-0.8f, 0.72f, -0.2f) * s, new Vector3(0.06f, 0.06f, 0.4f) * s);
    }
}
