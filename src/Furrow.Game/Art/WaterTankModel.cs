using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds a two-wheeled water-tank trailer: a round steel tank lying along z on a chassis, with a filler
/// hatch on top (its lid open), a tap at the back, mudguards over the wheels and a drawbar pointing +z
/// where the trolley's is. Wheels on y = 0. The child <see cref="WaterLevelName"/> is the water's place:
/// the water load moved under it at its local origin fills the tank and shows in the hatch.
/// </summary>
public static class WaterTankModel
{
    /// <summary>The name of the child where the water load sits when the tank is full.</summary>
    public const string WaterLevelName = "Water Level";

    /// <summary>Where along the tank (local z) the filler hatch is.</summary>
    public const float HatchZ = 0.6f;

    /// <summary>The bottom of the tank's inside, where the water stands (local y).</summary>
    public const float WaterFloor = 1.0f;

    private const float TankDiameter = 1.5f;
    private const float TankLength = 3.2f;
    private const float TankY = 0.95f + TankDiameter / 2;

    /// <summary>The top of the filler hatch's collar (local y): a full tank's water shows just under it.</summary>
    public const float HatchRim = TankY + TankDiameter / 2 + 0.07f;

    private static readonly Color Tank = Color.Hex("3E6E9E");
    private static readonly Color TankBand = Color.Hex("2E5680");
    private static readonly Color Frame = Color.Hex("3A3B3F");
    private static readonly Color Guard = Color.Hex("C8442E");
    private static readonly Color Brass = Color.Hex("C9A24A");

    /// <summary>Creates the trailer named <paramref name="name"/>, empty.</summary>
    public static GameObject Build(Scene scene, string name)
    {
        var root = scene.Create(name);
        Chassis(root);
        ModelKit.Part(root, "Tank", Primitives.Cylinder(18), Tank, new(0, TankY, 0), new(TankDiameter, TankLength, TankDiameter), new(90, 0, 0));
        foreach (var end in new[] { -1f, 1f })
            ModelKit.Part(root, "Tank end", Primitives.Sphere(6, 14), Tank, new(0, TankY, end * TankLength / 2), new(TankDiameter, TankDiameter, 0.36f));
        foreach (var z in new[] { -1.1f, 0f, 1.1f })
            ModelKit.Part(root, "Tank band", Primitives.Cylinder(18), TankBand, new(0, TankY, z), new(TankDiameter + 0.03f, 0.07f, TankDiameter + 0.03f), new(90, 0, 0));
        Hatch(root);
        Tap(root);

        scene.Create(WaterLevelName, root).Transform.LocalPosition = new(0, WaterFloor, 0);
        return ModelKit.Shade(root);
    }

    /// <summary>Two beams, the saddles under the tank, the axle and wheels with their mudguards, the drawbar and its stand.</summary>
    private static void Chassis(GameObject root)
    {
        foreach (var x in new[] { -0.45f, 0.45f })
            ModelKit.Box(root, "Beam", Frame, new(x, 0.82f, 0), new(0.12f, 0.16f, 3.3f));
        foreach (var z in new[] { -1.2f, 0.2f, 1.2f })
            ModelKit.Box(root, "Saddle", Frame, new(0, 0.94f, z), new(1.2f, 0.12f, 0.2f));
        ModelKit.Box(root, "Drawbar", WorldPalette.Tyre, new(0, 0.75f, 2.3f), new(0.14f, 0.12f, 1.3f));
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Box(root, "Drawbar arm", Frame, new(side * 0.24f, 0.78f, 1.75f), new(0.08f, 0.1f, 0.7f), new(0, side * -33f, 0));
        ModelKit.Box(root, "Stand", Frame, new(0, 0.4f, 2.55f), new(0.08f, 0.7f, 0.08f));
        ModelKit.Box(root, "Stand foot", Frame, new(0, 0.04f, 2.55f), new(0.22f, 0.04f, 0.22f));
        ModelKit.Box(root, "Axle", WorldPalette.Tyre, new(0, 0.5f, -0.3f), new(2.3f, 0.1f, 0.12f));
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Wheel(root, side < 0 ? "Wheel L" : "Wheel R", new(side * 1.2f, 0.5f, -0.3f), 1.0f, 0.3f, WorldPalette.Rim);
            // The mudguard: a flat top over the tyre and a sloping plate before and behind it.
            ModelKit.Box(root, "Mudguard", Guard, new(side * 1.2f, 1.1f, -0.3f), new(0.38f, 0.03f, 0.5f));
            foreach (var dz in new[] { -1f, 1f })
                ModelKit.Box(root, "Mudguard", Guard, new(side * 1.2f, 0.98f, -0.3f + dz * 0.38f), new(0.38f, 0.03f, 0.32f), new(dz * 40f, 0, 0));
            ModelKit.Box(root, "Mudguard stay", Frame, new(side * 0.8f, 0.98f, -0.3f), new(0.7f, 0.05f, 0.06f));
        }
    }

    /// <summary>
    /// The filler hatch: a collar on top of the tank, dark inside, and its lid standing open on the side
    /// towards the tractor, so a driver looking forward over the trailer sees into it.
    /// </summary>
    private static void Hatch(GameObject root)
    {
        ModelKit.Part(root, "Hatch collar", Primitives.Cylinder(14), TankBand, new(0, HatchRim - 0.1f, HatchZ), new(0.52f, 0.2f, 0.52f));
        ModelKit.Part(root, "Hatch opening", Primitives.Cylinder(14), Frame.Shade(0.5f), new(0, HatchRim + 0.004f, HatchZ), new(0.42f, 0.006f, 0.42f));
        ModelKit.Part(root, "Hatch lid", Primitives.Cylinder(14), Tank, new(0, HatchRim + 0.26f, HatchZ + 0.3f), new(0.54f, 0.04f, 0.54f), new(-80, 0, 0));
        ModelKit.Box(root, "Hatch hinge", Frame, new(0, HatchRim + 0.01f, HatchZ + 0.28f), new(0.16f, 0.05f, 0.05f));
    }

    /// <summary>The tap low on the back of the tank: a pipe, the valve with its red wheel, and a spout pointing down.</summary>
    private static void Tap(GameObject root)
    {
        const float y = TankY - 0.45f;
        const float back = -TankLength / 2 - 0.14f;
        ModelKit.Part(root, "Tap pipe", Primitives.Cylinder(8), Brass, new(0, y, back - 0.1f), new(0.09f, 0.3f, 0.09f), new(90, 0, 0));
        ModelKit.Box(root, "Tap valve", Brass, new(0, y, back - 0.27f), new(0.14f, 0.14f, 0.12f));
        ModelKit.Part(root, "Tap wheel", Primitives.Cylinder(10), Guard, new(0, y + 0.12f, back - 0.27f), new(0.18f, 0.03f, 0.18f));
        ModelKit.Part(root, "Tap spout", Primitives.Cylinder(8), Brass, new(0, y - 0.12f, back - 0.27f), new(0.07f, 0.14f, 0.07f));
    }
}
