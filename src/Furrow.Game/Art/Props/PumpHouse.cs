using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The tubewell's machinery: the brick pump house with its tin roof, the pump on its plinth with the
/// pipe rising from the bore and the delivery pipe to the outlet, and the belt drive from a tractor
/// parked alongside: the pulleys and the belt, slack or running. Points are in the tubewell's own
/// space (the parked tractor at the origin facing +z, the pump on its left, -x).
/// </summary>
internal static class PumpHouse
{
    /// <summary>
    /// The parked tractor's belt pulley: on its left side, about a metre up, just ahead of the rear
    /// wheel, in the gap that every garage tractor leaves between its rear and front wheels, so the
    /// belt runs clear of both.
    /// </summary>
    public static readonly Vector3 TractorPulley = new(-0.98f, 1.0f, 0.35f);

    /// <summary>The pump's pulley, in line with the tractor's so the belt runs straight across.</summary>
    public static readonly Vector3 PumpPulley = new(-7.0f, 1.0f, 0.35f);

    /// <summary>The mouth of the outlet pipe, where the water comes out.</summary>
    public static readonly Vector3 Outlet = new(-7.0f, 2.12f, 2.9f);

    /// <summary>The pump house's centre (x, z) and its walls' size.</summary>
    public static readonly (Vector2 Center, Vector2 Size) House = (new(-10.2f, -1.5f), new(3.6f, 3.6f));

    /// <summary>The pump's plinth with the bore beside it (centre x, z and size): solid.</summary>
    public static readonly (Vector2 Center, Vector2 Size) Plinth = (new(-7.35f, -0.45f), new(1.6f, 1.3f));

    public const float SmallPulleyDiameter = 0.36f;
    public const float BigPulleyDiameter = 0.9f;

    /// <summary>The belt's speed, metres per second; the pulleys turn to match it.</summary>
    public const float BeltSpeed = 2.2f;

    private const float PulleyWidth = 0.24f;
    private static readonly Color Brick = Color.Hex("B5583A");
    private static readonly Color Mortar = Color.Hex("D8C3A5");
    private static readonly Color Tin = Color.Hex("A9B0B4");
    private static readonly Color TinRidge = Color.Hex("8E969B");
    private static readonly Color Concrete = Color.Hex("B9B3A6");
    private static readonly Color PumpGreen = Color.Hex("2F6B4F");
    private static readonly Color Belt = Color.Hex("3A2A20");
    private static readonly Color BeltMark = Color.Hex("C9A25A");
    private static readonly Color PulleyRim = Color.Hex("6A6C70");
    private static readonly Color Spoke = Color.Hex("D9B23C");

    /// <summary>The pump house, the pump, the bore and the pipes, none of which move, under <paramref name="still"/>; the house and the plinth are solid.</summary>
    public static void BuildStill(GameObject still)
    {
        const float wallH = 2.6f;
        var (hc, hs) = House;
        var house = SceneryKit.Solid(SceneryKit.Node(still, "Pump house", hc), hs);
        ModelKit.Box(house, "Walls", Brick, new(0, wallH / 2, 0), new(hs.X, wallH, hs.Y));
        ModelKit.Box(house, "Footing", Concrete, new(0, 0.15f, 0), new(hs.X + 0.12f, 0.3f, hs.Y + 0.12f));
        for (var i = 1; i <= 5; i++)
            ModelKit.Box(house, "Course", Mortar, new(0, 0.3f + i * 0.4f, 0), new(hs.X + 0.02f, 0.035f, hs.Y + 0.02f));
        Buildings.Pane(house, "Door", WorldPalette.Door, 0.6f, 0.95f, -hs.Y / 2 - 0.03f, 0.95f, 1.9f);
        ModelKit.Box(house, "Window", WorldPalette.Iron, new(hs.X / 2 + 0.03f, 1.6f, 0.4f), new(0.08f, 0.6f, 0.8f));
        ModelKit.Box(house, "Window bars", Mortar, new(hs.X / 2 + 0.06f, 1.6f, 0.4f), new(0.04f, 0.62f, 0.06f));

        // A tin roof sloping down to the back, its sheets ribbed across the slope.
        const float tilt = 7f;
        var roof = SceneryKit.Node(house, "Roof", Vector2.Zero, 0, wallH + 0.22f);
        roof.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
        ModelKit.Box(roof, "Sheet", Tin, Vector3.Zero, new(hs.X + 0.7f, 0.06f, hs.Y + 0.7f));
        for (var i = 0; i < 9; i++)
            ModelKit.Box(roof, "Rib", TinRidge, new(0, 0.045f, (i - 4) * (hs.Y + 0.5f) / 8), new(hs.X + 0.72f, 0.04f, 0.07f));

        // The pump on its plinth, its shaft along z out to the pulley.
        var (pc, ps) = Plinth;
        var plinth = SceneryKit.Solid(SceneryKit.Node(still, "Pump plinth", pc), ps);
        ModelKit.Box(plinth, "Slab", Concrete, new(0, 0.27f, 0), new(ps.X, 0.54f, ps.Y));
        var shaft = PumpPulley with { Z = pc.Y };
        ModelKit.Part(still, "Pump", Primitives.Cylinder(18), PumpGreen, shaft, new(0.9f, 0.45f, 0.9f), new(90, 0, 0));
        ModelKit.Part(still, "Pump eye", Primitives.Cylinder(12), PumpGreen, shaft + new Vector3(-0.45f, 0, 0), new(0.3f, 0.3f, 0.3f), new(0, 0, 90));
        ModelKit.Part(still, "Pump shaft", Primitives.Cylinder(8), WorldPalette.Iron, (shaft + PumpPulley) / 2, new(0.07f, PumpPulley.Z - shaft.Z, 0.07f), new(90, 0, 0));
        ModelKit.Box(still, "Bearing", WorldPalette.Iron, new(PumpPulley.X, 0.78f, PumpPulley.Z - 0.3f), new(0.22f, 0.46f, 0.2f));

        // The bore: a collar in the ground and the suction pipe rising from it into the pump's eye.
        var bore = new Vector3(shaft.X - 0.9f, 0, shaft.Z);
        ModelKit.Part(still, "Bore collar", Primitives.Cylinder(12), Concrete, bore + new Vector3(0, 0.12f, 0), new(0.5f, 0.24f, 0.5f));
        Pipe(still, "Bore pipe", bore, bore with { Y = shaft.Y });
        Pipe(still, "Suction pipe", bore with { Y = shaft.Y }, shaft + new Vector3(-0.45f, 0, 0));

        // The delivery pipe: up from the pump, over the belt and along to the outlet above the tank.
        var top = shaft + new Vector3(0, 0.4f, 0);
        var high = top with { Y = Outlet.Y + 0.1f };
        Pipe(still, "Delivery riser", top, high);
        Pipe(still, "Delivery pipe", high, high with { Z = Outlet.Z - 0.15f });
        Pipe(still, "Outlet", high with { Z = Outlet.Z - 0.2f }, Outlet);
        ModelKit.Box(still, "Pipe stay", WorldPalette.Iron, new(Outlet.X, high.Y / 2, Outlet.Z - 1.2f), new(0.08f, high.Y, 0.08f));
    }

    /// <summary>A pulley of <paramref name="diameter"/> at <paramref name="at"/> turning about z: a drum with painted spokes on both faces, turning (while <paramref name="animator"/> runs) at the belt's speed when one is given.</summary>
    public static GameObject Pulley(GameObject parent, string name, Vector3 at, float diameter, Animator? animator)
    {
        var hub = WorkMotion.Empty(parent, name, at);
        if (animator is not null)
            hub.AddComponent(new Spin { animator = animator, axis = Vector3.UnitZ, degreesPerSecond = BeltSpeed / (diameter / 2) * 180f / MathF.PI });
        ModelKit.Part(hub, "Drum", Primitives.Cylinder(18), PulleyRim, Vector3.Zero, new(diameter, PulleyWidth, diameter), new(90, 0, 0));
        foreach (var face in new[] { -1f, 1f })
        {
            var z = face * (PulleyWidth / 2 + 0.01f);
            ModelKit.Box(hub, "Spoke", Spoke, new(0, 0, z), new(diameter * 0.86f, 0.06f, 0.02f));
            ModelKit.Box(hub, "Spoke", Spoke, new(0, 0, z), new(0.06f, diameter * 0.86f, 0.02f));
            ModelKit.Part(hub, "Boss", Primitives.Cylinder(10), WorldPalette.Iron, new(0, 0, z), new(0.1f, 0.03f, 0.1f), new(90, 0, 0));
        }

        return hub;
    }

    /// <summary>The tractor's end of the drive: its small pulley on a gear housing that reaches into the tractor's side, turning while <paramref name="animator"/> runs.</summary>
    public static void TractorEnd(GameObject piece, Animator animator)
    {
        Pulley(piece, "Small pulley", TractorPulley, SmallPulleyDiameter, animator);
        ModelKit.Box(piece, "Pulley housing", WorldPalette.Iron, TractorPulley + new Vector3(0.3f, 0, -0.22f), new(0.6f, 0.26f, 0.2f));
    }

    /// <summary>The running belt: its two straight runs from the tractor's pulley to the pump's, ribbed with marks that travel with it while <paramref name="animator"/> runs.</summary>
    public static void RunningBelt(GameObject piece, Animator animator)
    {
        var (rt, rp) = (SmallPulleyDiameter / 2, BigPulleyDiameter / 2);
        // The pulleys turn anticlockwise seen from +z: the upper run travels to the pump, the lower back.
        Strand(piece, "Upper run", TractorPulley + new Vector3(0, rt, 0), PumpPulley + new Vector3(0, rp, 0), animator, BeltSpeed);
        Strand(piece, "Lower run", TractorPulley - new Vector3(0, rt, 0), PumpPulley - new Vector3(0, rp, 0), animator, -BeltSpeed);
    }

    /// <summary>The idle belt: thrown off, hanging from the pump's pulley and lying slack on the ground towards where a tractor would stand.</summary>
    public static void SlackBelt(GameObject piece)
    {
        var p = PumpPulley;
        var r = BigPulleyDiameter / 2;
        var z = p.Z;
        var points = new[]
        {
            p + new Vector3(0, r, 0), p + new Vector3(r + 0.25f, 0, 0), new Vector3(p.X + 0.9f, 0.03f, z + 0.1f),
            new Vector3(TractorPulley.X - 1.2f, 0.03f, z + 0.35f), new Vector3(TractorPulley.X - 1.4f, 0.03f, z - 0.2f),
            new Vector3(p.X + 0.6f, 0.03f, z - 0.15f), p + new Vector3(0.1f, -r, 0),
        };
        for (var i = 0; i + 1 < points.Length; i++) Strand(piece, "Slack belt", points[i], points[i + 1], null, 0);
    }

    /// <summary>A straight run of belt from <paramref name="a"/> to <paramref name="b"/>, with marks sliding along it at <paramref name="speed"/> when an animator is given.</summary>
    private static void Strand(GameObject parent, string name, Vector3 a, Vector3 b, Animator? animator, float speed)
    {
        var run = b - a;
        var length = run.Length();
        var node = WorkMotion.Empty(parent, name, a);
        node.Transform.LocalRotation = FromTo(Vector3.UnitX, run / length);
        ModelKit.Box(node, "Belt", Belt, new(length / 2, 0, 0), new(length, 0.025f, PulleyWidth * 0.85f));
        if (animator is null) return;
        var marks = Enumerable.Range(0, 7).Select(_ => ModelKit.Box(node, "Belt mark", BeltMark, Vector3.Zero, new(0.1f, 0.032f, PulleyWidth * 0.87f))).ToArray();
        node.AddComponent(new PartScroll { animator = animator, parts = marks, direction = Vector3.UnitX, length = length, speed = speed });
    }

    /// <summary>A straight iron pipe between two points.</summary>
    private static void Pipe(GameObject parent, string name, Vector3 a, Vector3 b)
    {
        var run = b - a;
        var o = ModelKit.Part(parent, name, Primitives.Cylinder(10), WorldPalette.Iron, (a + b) / 2, new(0.2f, run.Length() + 0.1f, 0.2f));
        o.Transform.LocalRotation = FromTo(Vector3.UnitY, Vector3.Normalize(run));
    }

    /// <summary>The shortest turn taking direction <paramref name="a"/> to direction <paramref name="b"/> (both unit length).</summary>
    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        var d = Vector3.Dot(a, b);
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(a, MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)), MathF.PI);
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + d));
    }
}
