/*
 * Build is the entry point: it turns a look into parts added to the TractorParts it is given, and
 * keeps no state between calls. The driver's seat point anchors the seat and, through the farmer's
 * grip offset, Steering, so moving that point carries seat, wheel, column and dash along together.
 * The cab is placed separately, from the look's length and fixed heights, so a change to the seat
 * does not shift it. Forward is +Z and the boarding side is -X throughout.
 */
using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// Where a tractor is driven from: the seat, the dash and the steering wheel (placed where a seated
/// farmer's hands close on it), and, on a tractor with a cab, its pillars, glass, roof, lamps and
/// mirrors; the big tractor's cab is taller, with a beacon on its roof.
/// </summary>
internal static class TractorCab
{
    private static readonly Color Cushion = Color.Hex("2E2F33");
    private static readonly Color Roof = Color.Hex("ECEBE4");

    /// <summary>The steering wheel's diameter.</summary>
    public const float WheelDiameter = 0.42f;

    /// <summary>How far the steering wheel leans back from lying flat, degrees.</summary>
    private const float WheelTilt = 35f;

    /// <summary>Puts the seat, the controls and the cab (if the look has one) on the tractor.</summary>
    public static void Build(TractorParts k)
    {
        // This point lies below the cushion, not on it: the post spans 0.65 to 0.81 above it and
        // the cushion 0.80 to 0.90, so the two overlap slightly and show no gap.
        var seat = TractorModel.DriverSeat(k.Look);
        var vintage = k.Look.Style == TractorStyle.Vintage;
        var seatColour = vintage ? WorldPalette.Iron : Cushion;
        k.Box("Seat", seatColour, seat + new Vector3(0, 0.85f, 0), new(0.5f, 0.1f, 0.45f));
        k.Box("Seat back", seatColour, seat + new Vector3(0, 1.13f, -0.25f), new(0.5f, vintage ? 0.3f : 0.5f, 0.1f), new(-8, 0, 0));
        k.Box("Seat post", WorldPalette.Iron, seat + new Vector3(0, 0.73f, 0), new(0.12f, 0.16f, 0.12f));
        if (!vintage)
            foreach (var x in new[] { -0.28f, 0.28f })
                k.Box("Armrest", Cushion, seat + new Vector3(x, 1.02f, -0.02f), new(0.07f, 0.06f, 0.36f));

        Steering(k, seat + FarmerModel.SeatedGrip);
        if (k.Look.Cabin) Cab(k, k.Look.Style == TractorStyle.Heavy);
    }

    /// <summary>The wheel on its column, leaning back towards the driver, with the dash ahead of it.</summary>
    private static void Steering(TractorParts k, Vector3 centre)
    {
        var lean = new Vector3(-WheelTilt, 0, 0);
        // The column's own direction, up and back towards the driver; subtracting multiples of it
        // from the centre walks down and forward, which keeps column and dash in line with the
        // tilted wheel.
        var axis = Vector3.Transform(Vector3.UnitY, Furrow.Engine.Scenes.Angles.FromEuler(lean));
        var wheel = k.Part("Steering", ShapeMeshes.Ring, Cushion, centre, new(WheelDiameter), new(-WheelTilt, 0, 90));
        // Spokes and boss are children of the ring, so their sizes are fractions of its diameter:
        // 0.9 comes to about 0.38. Local X is the wheel's axle, hence the thin first size.
        ModelKit.Box(wheel, "Spoke", Cushion, Vector3.Zero, new(0.08f, 0.9f, 0.06f));
        ModelKit.Box(wheel, "Spoke", Cushion, new(0, 0, -0.22f), new(0.08f, 0.06f, 0.45f));
        ModelKit.Part(wheel, "Wheel boss", ShapeMeshes.Drum, k.Look.Trim, Vector3.Zero, new(0.2f, 0.22f, 0.22f));
        k.Box("Steering column", WorldPalette.Iron, centre - axis * 0.32f, new(0.06f, 0.6f, 0.06f), lean);
        var dash = centre - axis * 0.45f + new Vector3(0, 0.05f, 0.12f);
        k.Paint(k.Box("Dash", k.Look.Body, dash, new(0.56f, 0.36f, 0.16f), lean * 0.4f));
        foreach (var x in new[] { -0.12f, 0.12f })
            k.Part("Gauge", ShapeMeshes.Drum, WorldPalette.White, dash + new Vector3(x, 0.09f, -0.085f), new(0.02f, 0.09f, 0.09f), new(0, 90, 0));
    }

    private static void Cab(TractorParts k, bool heavy)
    {
        var L = k.Look.Length;
        var cz = -0.7f * L;
        // Half width, half depth, floor height and roof height; only the cab's centre follows the
        // length. The heavy cab is 2.86 - 1.3 = 1.56 tall, the other 1.42.
        var (hx, hz, floor, roof) = heavy ? (0.64f, 0.7f, 1.3f, 2.86f) : (0.6f, 0.65f, 1.3f, 2.72f);
        var tall = roof - floor;
        k.Box("Cab floor", WorldPalette.Iron, new(0, floor, cz), new(hx * 2, 0.06f, hz * 2));
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            k.Box("Pillar", WorldPalette.Iron, new(x * hx, floor + tall / 2, cz + z * hz), new(0.07f, tall, 0.07f));
        // Panes are narrower by 0.07, one pillar's thickness, so they end at the pillars' inner
        // faces instead of running into them.
        foreach (var (at, size) in new (Vector3, Vector3)[]
                 {
                     (new(0, floor + tall * 0.55f, cz + hz), new(hx * 2 - 0.07f, tall * 0.85f, 0.02f)),
                     (new(0, floor + tall * 0.55f, cz - hz), new(hx * 2 - 0.07f, tall * 0.85f, 0.02f)),
                     (new(-hx, floor + tall * 0.5f, cz), new(0.02f, tall * 0.95f, hz * 2 - 0.07f)),
                     (new(hx, floor + tall * 0.5f, cz), new(0.02f, tall * 0.95f, hz * 2 - 0.07f)),
                 })
        {
            var pane = k.Box("Glass", WorldPalette.Glass, at, size);
            var r = pane.GetComponent<MeshRenderer>()!;
            r.Material = Materials.Glass;
            // A pane that cast shadows would darken the seat and driver as if it were solid.
            r.CastShadows = false;
        }

        k.Box("Door handle", WorldPalette.Iron, new(-hx - 0.03f, floor + tall * 0.45f, cz + 0.2f), new(0.03f, 0.03f, 0.16f));
        k.Box("Cab band", k.Look.Body, new(0, roof - 0.06f, cz), new(hx * 2 + 0.1f, 0.12f, hz * 2 + 0.14f));
        k.Box("Cab roof", Roof, new(0, roof + 0.05f, cz), new(hx * 2 + 0.2f, 0.1f, hz * 2 + 0.3f));
        // The roof stacks upwards from its base height: slab 0 to 0.10, cap 0.10 to 0.18, then the
        // beacon's base and beacon, so a thicker layer means raising those above it.
        k.Box("Roof cap", Roof.Shade(0.93f), new(0, roof + 0.14f, cz - 0.05f), new(hx * 1.5f, 0.08f, hz * 1.4f));
        var lamps = heavy ? new[] { -0.5f, -0.2f, 0.2f, 0.5f } : new[] { -0.45f, 0.45f };
        foreach (var x in lamps) k.FlatLamp("Work lamp", new(x, roof + 0.02f, cz + hz + 0.16f), new(0.12f, 0.07f));
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box("Mirror arm", WorldPalette.Iron, new(side * (hx + 0.16f), roof - 0.35f, cz + hz), new(0.32f, 0.03f, 0.03f));
            k.Box("Mirror", WorldPalette.Iron, new(side * (hx + 0.33f), roof - 0.45f, cz + hz), new(0.04f, 0.26f, 0.14f));
        }

        k.Box("Cab step", WorldPalette.Iron, new(-hx - 0.1f, 0.7f, cz + hz + 0.1f), new(0.24f, 0.04f, 0.28f));
        // Parts added below this point appear on the heavy cab only.
        if (!heavy) return;
        k.Part("Beacon base", Primitives.Cylinder(10), WorldPalette.Iron, new(0.35f, roof + 0.2f, cz - 0.3f), new(0.14f, 0.04f, 0.14f));
        var beacon = k.Part("Beacon", Primitives.Cylinder(10), Color.White, new(0.35f, roof + 0.29f, cz - 0.3f), new(0.12f, 0.14f, 0.12f));
        beacon.GetComponent<MeshRenderer>()!.Material = Materials.Amber;
    }
}
