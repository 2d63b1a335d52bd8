using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The machines of a sowing run, each built at a site-local point facing +Z (or turned to a heading)
/// and set moving by the animator it is given: the seed drill (parked on its stands, or lowered and
/// sowing with seed falling to its coulters), an irrigation sprinkler throwing its turning jet, the
/// fertiliser spreader flinging granules off its spinning disc, and the gate that closes the run.
/// </summary>
public static class SowingMachines
{
    private const float DrillWidth = 3f;

    /// <summary>
    /// A seed drill: hopper on a frame between two land wheels, a row of coulters. Parked, it stands on
    /// its legs with its lid shut and coulters raised; <paramref name="working"/>, its lid stands open on
    /// the seed, its coulters are in the ground, its wheels turn and seed falls, under <paramref name="animator"/>.
    /// </summary>
    public static GameObject SeedDrill(GameObject parent, string name, Vector2 p, float heading, bool working, Animator? animator)
    {
        var d = SceneryKit.Node(parent, name, p, heading);
        var w = DrillWidth;
        ModelKit.Box(d, "Frame", WorldPalette.Iron, new(0, 0.62f, 0), new(w + 0.2f, 0.14f, 0.9f));
        ModelKit.Box(d, "Hopper", WorldPalette.MachineBlue, new(0, 1.05f, 0), new(w, 0.7f, 0.8f));
        ModelKit.Box(d, "Drawbar", WorldPalette.Iron, new(0, 0.6f, 1.2f), new(0.18f, 0.12f, 1.6f), new(0, 0, 0));
        if (working)
        {
            ModelKit.Box(d, "Seed", WorldPalette.CropEar, new(0, 1.38f, 0), new(w - 0.1f, 0.04f, 0.7f));
            ModelKit.Box(d, "Lid", WorldPalette.MachineBlue.Shade(0.85f), new(0, 1.7f, -0.5f), new(w, 0.05f, 0.8f), new(70, 0, 0));
        }
        else
        {
            ModelKit.Box(d, "Lid", WorldPalette.MachineBlue.Shade(0.85f), new(0, 1.42f, 0), new(w + 0.04f, 0.05f, 0.84f));
            foreach (var x in new[] { -w / 2 + 0.3f, w / 2 - 0.3f })
                ModelKit.Box(d, "Parking Leg", WorldPalette.Iron, new(x, 0.3f, 1.0f), new(0.08f, 0.6f, 0.08f));
        }

        // Coulters down in the soil at work, lifted clear when parked.
        var cy = working ? 0.22f : 0.42f;
        for (var i = 0; i < 9; i++)
        {
            var x = -w / 2 + 0.2f + i * (w - 0.4f) / 8;
            ModelKit.Part(d, "Coulter", Primitives.Cylinder(10), WorldPalette.StoneLight, new(x, cy, -0.35f + (i % 2) * 0.2f), new(0.4f, 0.03f, 0.4f), new(0, 0, 90));
            ModelKit.Box(d, "Seed Tube", WorldPalette.Tyre, new(x, (cy + 0.7f) / 2, -0.3f), new(0.04f, 0.7f - cy, 0.04f));
        }

        foreach (var x in new[] { -w / 2 - 0.35f, w / 2 + 0.35f })
        {
            var wheel = ModelKit.Wheel(d, "Land Wheel", new(x, 0.4f, 0.1f), 0.8f, 0.2f, WorldPalette.Rim);
            // A spoke across the hub, so the turning shows.
            ModelKit.Box(wheel, "Spoke", WorldPalette.Iron, Vector3.Zero, new(0.24f, 0.7f, 0.08f));
            if (working && animator is not null) wheel.AddComponent(new Spin { animator = animator, axis = Vector3.UnitX, degreesPerSecond = 140f });
        }

        if (working && animator is not null)
        {
            WorkMotion.Stream(d, "Falling Seed", new(0, 0.68f, -0.3f), animator, null, ("Seed", 27, WorldPalette.CropEar, 0.08f),
                new Spray { source = new(w / 2 - 0.2f, 0.05f, 0.1f), velocity = new(0, -0.4f, 0), spread = new(0.05f, 0.2f, 0.05f), lifetime = 0.32f });
        }

        return d;
    }

    /// <summary>An irrigation sprinkler on its standpipe: a turning head whose jet of water arcs out and falls, under <paramref name="animator"/>.</summary>
    public static GameObject Sprinkler(GameObject parent, Vector2 p, Animator animator)
    {
        var s = SceneryKit.Node(parent, "Sprinkler", p);
        ModelKit.Part(s, "Standpipe", Primitives.Cylinder(8), WorldPalette.Iron, new(0, 0.6f, 0), new(0.1f, 1.2f, 0.1f));
        var head = WorkMotion.Hub(s, "Head", new(0, 1.25f, 0), animator, Vector3.UnitY, 70f);
        ModelKit.Box(head, "Arm", WorldPalette.Rim, new(0.2f, 0, 0), new(0.45f, 0.06f, 0.06f), new(0, 0, 15));
        WorkMotion.Stream(head, "Water", new(0.42f, 0.06f, 0), animator, null, ("Drop", 30, WorldPalette.Spray, 0.11f),
            new Spray { velocity = new(3.6f, 3.0f, 0), spread = new(0.6f, 0.4f, 0.35f), lifetime = 0.85f });
        return s;
    }

    /// <summary>A fertiliser spreader: a cone hopper of khad on a three-point frame with a spinning disc below it that flings granules all round, under <paramref name="animator"/>.</summary>
    public static GameObject Spreader(GameObject parent, Vector2 p, float heading, Animator animator)
    {
        var s = SceneryKit.Node(parent, "Fertiliser Spreader", p, heading);
        foreach (var x in new[] { -0.55f, 0.55f })
            ModelKit.Box(s, "Leg", WorldPalette.Iron, new(x, 0.45f, 0), new(0.08f, 0.9f, 0.08f));
        ModelKit.Part(s, "Hopper", Primitives.Cone(14), WorldPalette.BarnRed, new(0, 1.25f, 0), new(1.5f, 0.9f, 1.5f), new(180, 0, 0));
        ModelKit.Part(s, "Rim", Primitives.Cylinder(14), WorldPalette.BarnRed.Shade(0.85f), new(0, 1.72f, 0), new(1.55f, 0.1f, 1.55f));
        ModelKit.Part(s, "Khad", Primitives.Cylinder(14), WorldPalette.Granule, new(0, 1.7f, 0), new(1.4f, 0.06f, 1.4f));
        var disc = WorkMotion.Hub(s, "Disc", new(0, 0.72f, 0), animator, Vector3.UnitY, 540f);
        ModelKit.Part(disc, "Plate", Primitives.Cylinder(12), WorldPalette.StoneLight, Vector3.Zero, new(0.6f, 0.03f, 0.6f));
        foreach (var yaw in new[] { 0f, 90f })
            ModelKit.Box(disc, "Vane", WorldPalette.Iron, new(0, 0.04f, 0), new(0.58f, 0.05f, 0.03f), new(0, yaw, 0));
        WorkMotion.Stream(disc, "Granules", new(0.28f, 0.03f, 0), animator, null, ("Granule", 30, WorldPalette.Granule, 0.07f),
            new Spray { velocity = new(3.2f, 0.9f, 0), spread = new(0.6f, 0.4f, 1.6f), lifetime = 0.55f });
        return s;
    }

    /// <summary>A five-bar farm gate shut across a run <paramref name="width"/> wide, between two posts, with a red board on it.</summary>
    public static GameObject Gate(GameObject parent, string name, Vector2 p, float width)
    {
        var g = SceneryKit.Node(parent, name, p);
        foreach (var x in new[] { -width / 2 - 0.2f, width / 2 + 0.2f })
            ModelKit.Box(g, "Post", WorldPalette.DarkWood, new(x, 0.8f, 0), new(0.3f, 1.6f, 0.3f));
        for (var i = 0; i < 5; i++) ModelKit.Box(g, "Bar", WorldPalette.White, new(0, 0.3f + i * 0.27f, 0), new(width, 0.1f, 0.08f));
        foreach (var x in new[] { -width / 2 + 0.1f, 0f, width / 2 - 0.1f })
            ModelKit.Box(g, "Upright", WorldPalette.White, new(x, 0.84f, 0), new(0.12f, 1.2f, 0.1f));
        // The braces run corner to corner in each half of the gate.
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Box(g, "Brace", WorldPalette.White, new(side * width / 4, 0.84f, 0.02f), new(width / 2 * 1.05f, 0.09f, 0.06f), new(0, 0, side * 18f));
        ModelKit.Box(g, "Board", WorldPalette.BarnRed, new(0, 1.0f, -0.08f), new(1.6f, 0.6f, 0.04f));
        ModelKit.Box(g, "Board Stripe", WorldPalette.White, new(0, 1.0f, -0.1f), new(1.3f, 0.12f, 0.02f));
        return g;
    }
}
