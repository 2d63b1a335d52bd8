using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Scenes.Classic;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes;

/// <summary>
/// The Classic Farm's loads side by side on a meadow, for looking at them: a row of trolleys each with
/// its load moved onto the bed as a haul carries it, the water-tank trailer filled, and the gathered
/// pieces on the grass in front. Start it with <c>--scene ClassicLoadsPreview</c>.
/// </summary>
public static class ClassicLoadsPreviewScene
{
    public const string Name = "ClassicLoadsPreview";

    /// <summary>How far apart the trolleys stand, side to side, metres.</summary>
    private const float Spacing = 3.4f;

    /// <summary>The loads that ride a trolley, in the order they stand: the front line, then the back line.</summary>
    public static readonly ClassicLoad[] Hauled =
    [
        ClassicLoad.MilkChurns, ClassicLoad.Goats, ClassicLoad.SeedSacks, ClassicLoad.Fertiliser, ClassicLoad.VegetableCrates, ClassicLoad.Logs,
        ClassicLoad.Wheat, ClassicLoad.Straw, ClassicLoad.Mangoes, ClassicLoad.StrawBale,
    ];

    /// <summary>The pieces the gathering errands pick up, lying on the grass.</summary>
    public static readonly ClassicLoad[] Gathered = [ClassicLoad.HayBales, ClassicLoad.Branches, ClassicLoad.SmallBales];

    public static IEnumerable<float> Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.LevelDay);
        foreach (var p in MapGround.Build(scene, "Preview", [])) yield return p * 0.6f;

        var ground = scene.Create("Loads on the ground");
        for (var i = 0; i < Hauled.Length; i++)
        {
            var front = i < 6;
            // The camera looks along -z, so the lines run towards -x to read from left to right.
            var x = -(front ? (i - 2.5f) * Spacing : (i - 6 - 2f) * Spacing);
            var trolley = TrolleyModel.Build(scene, "Trolley " + Hauled[i]);
            Stand(trolley, new(x, 0, front ? 0 : -8));
            PutOn(trolley, ClassicLoadModels.Build(ground, Hauled[i], i));
        }

        var tank = WaterTankModel.Build(scene, "Water Tank");
        Stand(tank, new(-2 * Spacing - 0.4f, 0, -8));
        PutOn(tank, ClassicLoadModels.Build(ground, ClassicLoad.Water));

        for (var i = 0; i < Gathered.Length; i++)
        {
            var piece = ClassicLoadModels.Build(ground, Gathered[i], i);
            piece.Transform.LocalPosition = new((1 - i) * 3.2f, 0, 5.5f);
            piece.Transform.LocalEulerAngles = new(0, 20 - 25 * i, 0);
        }

        yield return 0.8f;
        var cam = scene.Create("Camera");
        cam.AddComponent(new Camera { FieldOfView = 50, FarClip = 600 });
        var eye = new Vector3(0, 8.5f, 14.5f);
        cam.Transform.SetPositionAndRotation(eye, Look.Along(new Vector3(0, 0.6f, -2.8f) - eye));
        yield return 1f;
    }

    /// <summary>Moves <paramref name="load"/>, built standing on the ground as at its pick-up, to where it rides on <paramref name="trailer"/>, as a haul does.</summary>
    private static void PutOn(GameObject trailer, GameObject load)
    {
        load.Transform.SetParent(ClassicRun.Bed(trailer).Transform);
        load.Transform.LocalPosition = Vector3.Zero;
        load.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Stands a trailer at <paramref name="at"/>, its drawbar pointing away from the camera.</summary>
    private static void Stand(GameObject trailer, Vector3 at)
    {
        trailer.Transform.Position = at;
        trailer.Transform.EulerAngles = new(0, 180, 0);
    }
}
