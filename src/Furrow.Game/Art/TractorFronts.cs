using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The front of a tractor, by make: the old tractor's rounded bonnet with its round lamps on
/// brackets and a slatted nose; the modern one's sloping square bonnet with lamps set in a dark
/// grille; the big one's long bonnet, tall bright grille and a stack of front weights.
/// </summary>
internal static class TractorFronts
{
    private static readonly Color Slat = Color.Hex("2B2C30");
    private static readonly Color Weight = Color.Hex("3B3E44");

    /// <summary>Puts the look's front on the tractor.</summary>
    public static void Build(TractorParts k)
    {
        switch (k.Look.Style)
        {
            case TractorStyle.Vintage: Vintage(k); break;
            case TractorStyle.Heavy: Square(k, 0.47f, 1.64f, 1.5f); Heavy(k); break;
            default: Square(k, 0.43f, 1.52f, 1.38f); Modern(k); break;
        }
    }

    private static void Vintage(TractorParts k)
    {
        var L = k.Look.Length;
        var c = k.Look.Body;
        k.Paint(k.Box("Bonnet", c, new(0, 1.0f, 0.72f * L), new(0.72f, 0.3f, 1.62f * L)));
        k.Paint(k.Part("Bonnet top", ShapeMeshes.HalfRound, c, new(0, 1.15f, 0.72f * L), new(1.62f * L, 0.44f, 0.72f), new(0, 90, 0)));
        var nose = 1.535f * L;
        k.Box("Grille", k.Look.Trim, new(0, 1.04f, nose), new(0.6f, 0.4f, 0.04f));
        for (var i = 0; i < 5; i++)
            k.Box("Grille slat", Slat, new(0, 0.9f + i * 0.07f, nose + 0.022f), new(0.52f, 0.03f, 0.02f));
        k.Part("Radiator cap", Primitives.Cylinder(10), k.Look.Trim, new(0, 1.38f, 1.35f * L), new(0.08f, 0.06f, 0.08f));
        k.Part("Air bowl", Primitives.Cylinder(10), Color.Hex("B9A66A"), new(-0.2f, 1.5f, 1.15f * L), new(0.1f, 0.26f, 0.1f));
        k.Part("Air cap", Primitives.Cylinder(10), WorldPalette.Iron, new(-0.2f, 1.65f, 1.15f * L), new(0.13f, 0.05f, 0.13f));
        foreach (var x in new[] { -1f, 1f })
        {
            k.Box("Lamp bracket", WorldPalette.Iron, new(x * 0.4f, 1.14f, 1.2f * L), new(0.1f, 0.04f, 0.04f));
            k.Lamp("Head lamp", Materials.Lamp, new(x * 0.46f, 1.2f, 1.2f * L), 0.17f, 0.12f);
            for (var i = 0; i < 3; i++)
                k.Box("Louvre", Slat, new(x * 0.362f, 1.05f, (0.95f + i * 0.14f) * L), new(0.01f, 0.14f, 0.06f));
        }
    }

    /// <summary>A square bonnet, half <paramref name="halfWidth"/> across, sloping from <paramref name="backTop"/> down to <paramref name="frontTop"/>.</summary>
    private static void Square(TractorParts k, float halfWidth, float backTop, float frontTop)
    {
        var L = k.Look.Length;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var front = (i & 4) != 0;
            var top = (i & 2) != 0;
            var w = top && front ? halfWidth - 0.06f : halfWidth;
            c[i] = new Vector3((i & 1) == 0 ? -w : w, top ? (front ? frontTop : backTop) : 0.85f, front ? 1.58f * L : -0.1f * L);
        }

        var bonnet = new MeshBuilder().Block(c).Build("bonnet");
        k.Paint(k.Part("Bonnet", bonnet, k.Look.Body, Vector3.Zero, Vector3.One));
        // A line of the trim colour along each side, and vents behind the lamps.
        foreach (var x in new[] { -1f, 1f })
        {
            k.Box("Bonnet stripe", k.Look.Trim, new(x * (halfWidth + 0.005f), backTop - 0.22f, 0.7f * L), new(0.01f, 0.05f, 1.4f * L));
            for (var i = 0; i < 4; i++)
                k.Box("Vent", Slat, new(x * (halfWidth + 0.005f), 1.05f + i * 0.06f, 1.3f * L), new(0.01f, 0.03f, 0.32f));
        }
    }

    private static void Modern(TractorParts k)
    {
        var nose = 1.585f * k.Look.Length;
        k.Box("Grille", Slat, new(0, 1.08f, nose), new(0.72f, 0.42f, 0.03f));
        for (var i = 0; i < 4; i++)
            k.Box("Grille bar", k.Look.Trim, new(0, 0.93f + i * 0.085f, nose + 0.02f), new(0.66f, 0.025f, 0.02f));
        k.FlatLamp("Head lamp", new(-0.23f, 1.3f, nose + 0.01f), new(0.2f, 0.07f));
        k.FlatLamp("Head lamp", new(0.23f, 1.3f, nose + 0.01f), new(0.2f, 0.07f));
        k.Box("Bumper", WorldPalette.Iron, new(0, 0.8f, nose + 0.06f), new(0.8f, 0.1f, 0.1f));
    }

    private static void Heavy(TractorParts k)
    {
        var L = k.Look.Length;
        var nose = 1.585f * L;
        k.Box("Grille", k.Look.Trim, new(0, 1.15f, nose), new(0.8f, 0.56f, 0.03f));
        for (var i = 0; i < 7; i++)
            k.Box("Grille slat", Slat, new(-0.3f + i * 0.1f, 1.1f, nose + 0.02f), new(0.035f, 0.4f, 0.02f));
        foreach (var x in new[] { -0.3f, -0.15f, 0.15f, 0.3f })
            k.FlatLamp("Head lamp", new(x, 1.38f, nose + 0.02f), new(0.11f, 0.06f));
        // The weight frame ahead of the nose: a bracket, a stack of plates and a towing eye.
        k.Box("Weight frame", WorldPalette.Iron, new(0, 0.8f, nose + 0.16f), new(0.7f, 0.14f, 0.3f));
        for (var i = 0; i < 7; i++)
            k.Box("Weight", Weight, new(-0.36f + i * 0.12f, 0.98f, nose + 0.26f), new(0.1f, 0.44f, 0.34f));
        k.Box("Weight bar", WorldPalette.Iron, new(0, 1.23f, nose + 0.26f), new(0.92f, 0.06f, 0.08f));
        k.Part("Towing eye", Primitives.Cylinder(10), WorldPalette.Iron, new(0, 0.72f, nose + 0.36f), new(0.12f, 0.04f, 0.12f));
    }
}
