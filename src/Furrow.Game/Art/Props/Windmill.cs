using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// A farm's water-pumping windmill: a tapering lattice tower of four legs with its cross braces, a
/// head that turns into the wind with its tail vane, and a wheel of sails on the head's front that
/// turns on its own axis. The head and the wheel are returned so that the scene can set them moving.
/// </summary>
public static class Windmill
{
    /// <summary>How high the wheel's hub stands, metres.</summary>
    public const float HubHeight = 11f;

    /// <summary>The built windmill: its root, the head (turns about the vertical) and the wheel (turns about its own z).</summary>
    public sealed record Parts(GameObject Root, GameObject Head, GameObject Wheel);

    /// <summary>Builds a windmill under <paramref name="parent"/> at map point <paramref name="p"/>; solid at the foot.</summary>
    public static Parts Build(GameObject parent, Vector2 p)
    {
        var root = SceneryKit.Node(parent, "Windmill", p, 0);
        for (var i = 0; i < 4; i++)
        {
            var sx = i % 2 == 0 ? -1 : 1;
            var sz = i < 2 ? -1 : 1;
            // Each leg leans in from a 3 m square at the foot to the head's 0.6 m.
            var foot = new Vector3(sx * 1.5f, 0, sz * 1.5f);
            var top = new Vector3(sx * 0.3f, HubHeight - 0.6f, sz * 0.3f);
            Strut(root, "Leg " + (i + 1), foot, top, 0.16f);
        }

        for (var k = 1; k <= 3; k++)
        {
            var y = k * (HubHeight - 0.6f) / 4f;
            var half = 1.5f - 1.2f * y / (HubHeight - 0.6f);
            Strut(root, "Brace N" + k, new Vector3(-half, y, half), new Vector3(half, y, half), 0.08f);
            Strut(root, "Brace S" + k, new Vector3(-half, y, -half), new Vector3(half, y, -half), 0.08f);
            Strut(root, "Brace E" + k, new Vector3(half, y, -half), new Vector3(half, y, half), 0.08f);
            Strut(root, "Brace W" + k, new Vector3(-half, y, -half), new Vector3(-half, y, half), 0.08f);
        }

        ModelKit.Box(root, "Platform", WorldPalette.DarkWood, new(0, HubHeight - 0.55f, 0), new(1.2f, 0.1f, 1.2f));
        ModelKit.Part(root, "Pump Rod Casing", Primitives.Cylinder(8), WorldPalette.Iron, new(0, 1.0f, 0), new(0.25f, 2f, 0.25f));
        SceneryKit.Round(root, 1.6f);

        var head = root.Scene.Create("Head", root);
        head.Transform.LocalPosition = new Vector3(0, HubHeight, 0);
        ModelKit.Box(head, "Gearbox", WorldPalette.Iron, new(0, 0, 0.1f), new(0.45f, 0.45f, 0.9f));
        ModelKit.Box(head, "Tail Boom", WorldPalette.Iron, new(0, 0.05f, -1.6f), new(0.08f, 0.08f, 2.6f));
        ModelKit.Box(head, "Tail Vane", WorldPalette.BarnRed, new(0, 0.15f, -3.0f), new(0.04f, 1.0f, 1.4f));

        var wheel = root.Scene.Create("Wheel", head);
        wheel.Transform.LocalPosition = new Vector3(0, 0, 0.7f);
        ModelKit.Part(wheel, "Hub", Primitives.Cylinder(10), WorldPalette.Iron, Vector3.Zero, new(0.35f, 0.3f, 0.35f), new(90, 0, 0));
        ModelKit.Part(wheel, "Rim", Primitives.Cylinder(24), WorldPalette.Iron, Vector3.Zero, new(3.2f, 0.04f, 3.2f), new(90, 0, 0));
        for (var s = 0; s < 12; s++)
        {
            var a = s * 30f;
            var sail = root.Scene.Create("Sail " + (s + 1), wheel);
            sail.Transform.LocalEulerAngles = new Vector3(0, 0, a);
            // A sail from the hub out past the rim, twisted a little to catch the wind.
            ModelKit.Box(sail, "Blade", s % 2 == 0 ? WorldPalette.White : WorldPalette.Plaster, new(0, 1.05f, 0), new(0.32f, 1.6f, 0.03f), new(0, 20, 0));
        }

        return new Parts(root, head, wheel);
    }

    /// <summary>A square strut of <paramref name="thick"/> from <paramref name="a"/> to <paramref name="b"/> (local).</summary>
    private static void Strut(GameObject parent, string name, Vector3 a, Vector3 b, float thick)
    {
        var d = b - a;
        var length = d.Length();
        var strut = ModelKit.Box(parent, name, WorldPalette.Iron, (a + b) / 2, new(thick, length, thick));
        // The box stands along y: turn its y onto the strut's direction.
        var up = Vector3.UnitY;
        var dir = d / length;
        var axis = Vector3.Cross(up, dir);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(up, dir), -1f, 1f));
        if (axis.LengthSquared() > 1e-8f) strut.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
