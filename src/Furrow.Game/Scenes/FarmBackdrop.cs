using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes;

/// <summary>
/// The farm seen behind the menus and title screens: meadow, a ploughed field in strips, a red barn
/// and silo, hay bales, a fence, a dirt road, trees and far hills under a morning sky.
/// Built in slices so that a background load can spread it over frames.
/// </summary>
public static class FarmBackdrop
{
    /// <summary>Builds the farm into <paramref name="scene"/> under the sky called <paramref name="sky"/>, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> Build(Scene scene, Atmosphere sky = Atmosphere.Farm)
    {
        var rng = new Random(7);
        Atmospheres.Apply(scene, sky);

        var world = scene.Create("Farm");
        // Flat round the farm and along its road, rolling beyond, hills on the horizon.
        var land = new Terrain([(new Vector2(-60, -130), new Vector2(60, 130))], Vector2.Zero, 500f);
        yield return 0.15f;

        // The field: strips of ploughed and unploughed soil.
        var field = scene.Create("Field", world);
        field.Transform.LocalPosition = new Vector3(18, 0.02f, 8);
        GroundPatch.Plot(field, Vector2.Zero, 12, 3f, 46f, 0f);

        GroundPatch.Rect(world, "Road", GroundTextures.Surface(GroundKind.Gravel, WorldPalette.RoadCentre), new(-4, 0), 0.01f, new(5, 260), 2.5f);
        yield return 0.35f;

        // Farmyard: barn, silo, hay.
        var yard = scene.Create("Farmyard", world);
        yard.Transform.LocalPosition = new Vector3(-22, 0, -14);
        ModelKit.Box(yard, "Barn", WorldPalette.BarnRed, new(0, 3.5f, 0), new(12, 7, 16));
        ModelKit.Part(yard, "Barn roof L", Primitives.Wedge, WorldPalette.Roof, new(-3.2f, 8.5f, 0), new(16.6f, 3, 6.6f), new(0, 90, 0));
        ModelKit.Part(yard, "Barn roof R", Primitives.Wedge, WorldPalette.Roof, new(3.2f, 8.5f, 0), new(16.6f, 3, 6.6f), new(0, -90, 0));
        ModelKit.Box(yard, "Barn door", WorldPalette.White, new(6.02f, 2.6f, 0), new(0.1f, 5, 5.5f));
        ModelKit.Box(yard, "Door cross", WorldPalette.BarnRed, new(6.08f, 2.6f, 0), new(0.05f, 0.5f, 6.8f), new(48, 0, 0));
        ModelKit.Part(yard, "Silo", Primitives.Cylinder(20), WorldPalette.White, new(-3, 6, 12), new(5, 12, 5));
        ModelKit.Part(yard, "Silo cap", Primitives.Sphere(), WorldPalette.Roof, new(-3, 12, 12), new(5.1f, 3, 5.1f));
        for (var i = 0; i < 6; i++)
            FarmProps.RoundBale(yard, new(9 + (i % 3) * 1.9f, 9 + (i / 3) * 0.9f), 0, 0.75f + (i / 3) * 1.5f, solid: false);
        yield return 0.55f;

        // A fence along the field's near edge.
        var fence = scene.Create("Fence", world);
        for (var i = 0; i < 26; i++)
        {
            var z = -15f + i * 1.8f;
            ModelKit.Box(fence, "Post", WorldPalette.Wood, new(-0.5f, 0.6f, z), new(0.16f, 1.2f, 0.16f));
        }

        ModelKit.Box(fence, "Rail low", WorldPalette.Wood, new(-0.5f, 0.45f, 7.5f), new(0.08f, 0.12f, 45.2f));
        ModelKit.Box(fence, "Rail high", WorldPalette.Wood, new(-0.5f, 0.95f, 7.5f), new(0.08f, 0.12f, 45.2f));
        yield return 0.7f;

        // Trees in loose clumps, each on the ground where it stands.
        var trees = scene.Create("Trees", world);
        for (var i = 0; i < 46; i++)
        {
            var a = (float)(rng.NextDouble() * MathF.Tau);
            var r = 45f + (float)rng.NextDouble() * 80f;
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            if (p.X > 0 && MathF.Abs(p.Z - 8) < 30 && p.X < 40) continue; // keep the field clear
            var h = 3.5f + (float)rng.NextDouble() * 3f;
            var foot = SceneryKit.Node(trees, "Tree foot", new(p.X, p.Z), 0f, land.FootAt(new(p.X, p.Z), 0.5f));
            NatureProps.Tree(foot, Vector2.Zero, h * 1.25f, i % 3 == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf, solid: false);
        }

        BackdropLife.Build(world, yard);

        // The farm's still parts (all but the hens) bake into a few meshes per material.
        yield return 0.75f;
        foreach (var p in StaticMerge.BakeInSteps(world)) yield return 0.75f + 0.2f * p;
        land.Build(world, "farm-land");
        yield return 1f;
    }
}
