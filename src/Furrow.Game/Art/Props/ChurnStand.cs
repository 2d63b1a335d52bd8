using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// A hill farm's gate on the track: to the right the wooden stand the milk churns wait on, to the
/// left the farm's gate swung open along the verge, and an arch of two tall posts and a crossbar over
/// the track that carries the flag. The track runs along +z; everything stands outside the passage,
/// the stand, the gate posts and the arch's posts solid.
/// </summary>
internal static class ChurnStand
{
    /// <summary>How high the flag's middle hangs under the arch's crossbar, metres.</summary>
    public const float FlagHeight = 4.7f;

    private const float ArchHeight = 5.5f;
    private static readonly Color Churn = Color.Hex("C9CDD1");
    private static readonly Color ChurnLid = Color.Hex("8D9399");

    /// <summary>Builds the stand, the gate and the arch under <paramref name="post"/> for a passage <paramref name="halfWidth"/> metres either side of its middle.</summary>
    public static void Sides(GameObject post, float halfWidth)
    {
        Stand(post, new Vector2(halfWidth + 1.6f, 0.6f));
        Gate(post, halfWidth + 0.4f);
        foreach (var side in new[] { -1f, 1f })
            SceneryKit.Solid(ModelKit.Box(post, "Arch post", WorldPalette.DarkWood, new(side * (halfWidth + 0.3f), ArchHeight / 2, 0), new(0.3f, ArchHeight, 0.3f)));
        ModelKit.Box(post, "Arch bar", WorldPalette.DarkWood, new(0, ArchHeight - 0.15f, 0), new(2 * halfWidth + 1.0f, 0.25f, 0.3f));
    }

    /// <summary>The churn stand: a plank platform on four legs at waist height with three churns on it; solid.</summary>
    private static void Stand(GameObject post, Vector2 p)
    {
        var stand = SceneryKit.Node(post, "Churn Stand", p);
        var top = 1.1f;
        ModelKit.Box(stand, "Platform", WorldPalette.Wood, new(0, top - 0.06f, 0), new(1.6f, 0.12f, 2.4f));
        foreach (var x in new[] { -0.7f, 0.7f })
            foreach (var z in new[] { -1.1f, 1.1f })
                ModelKit.Box(stand, "Leg", WorldPalette.DarkWood, new(x, (top - 0.12f) / 2, z), new(0.14f, top - 0.12f, 0.14f));
        ModelKit.Box(stand, "Step", WorldPalette.Wood, new(-1.0f, 0.35f, 0), new(0.4f, 0.1f, 1.6f));
        SceneryKit.Solid(stand, new Vector2(1.8f, 2.6f));
        foreach (var z in new[] { -0.7f, 0f, 0.7f })
        {
            ModelKit.Part(stand, "Churn", Primitives.Cylinder(12), Churn, new(0.1f, top + 0.35f, z), new(0.5f, 0.7f, 0.5f));
            ModelKit.Part(stand, "Churn neck", Primitives.Cylinder(12), Churn, new(0.1f, top + 0.78f, z), new(0.3f, 0.16f, 0.3f));
            ModelKit.Part(stand, "Churn lid", Primitives.Cylinder(12), ChurnLid, new(0.1f, top + 0.89f, z), new(0.34f, 0.06f, 0.34f));
        }
    }

    /// <summary>The farm's five-bar gate, open and lying back along the verge on the left; its posts are solid.</summary>
    private static void Gate(GameObject post, float x)
    {
        var gate = SceneryKit.Node(post, "Farm Gate", new Vector2(-x - 0.5f, 0.8f));
        SceneryKit.Round(ModelKit.Box(gate, "Gate post", WorldPalette.DarkWood, new(0, 0.75f, 0), new(0.25f, 1.5f, 0.25f)), 0.6f);
        for (var i = 0; i < 5; i++)
            ModelKit.Box(gate, "Gate bar", WorldPalette.White, new(-0.1f, 0.3f + i * 0.25f, 1.6f), new(0.06f, 0.09f, 3.0f));
        ModelKit.Box(gate, "Gate brace", WorldPalette.White, new(-0.1f, 0.8f, 1.6f), new(0.06f, 0.09f, 3.3f), new(-17, 0, 0));
    }
}
