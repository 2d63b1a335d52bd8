using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.Catalogue;
using Furrow.Game.Ui;

namespace Furrow.Game.Menus;

/// <summary>
/// The garage's showroom, away beyond the menu farm's hills: a pale floor, a warm wooden turntable with a
/// golden rim, a ring of warm white walls with light strips all round (so that every way the camera
/// looks there is showroom behind the tractor, never farm or sky), and the dealer's painted name.
/// </summary>
public static class GarageShowroom
{
    /// <summary>Where the turntable stands.</summary>
    public static readonly Vector3 Stage = new(0, 0, -520);

    /// <summary>The compass direction the camera looks from, degrees (0 from +z).</summary>
    public const float CameraHeading = 28f;

    /// <summary>How far round the wall from straight behind the stage the dealer's board hangs, degrees.</summary>
    private const float BoardOffset = -40f;

    private const float WallRadius = 15f;
    private const int WallPanels = 28;

    /// <summary>Builds the room; returns the turntable (which turns the tractors on show).</summary>
    public static GameObject Build(Scene scene)
    {
        var room = scene.Create("Garage Stage");
        room.Transform.Position = Stage;
        ModelKit.Part(room, "Floor", Primitives.Cylinder(48), Color.Hex("C4B5A0"), new(0, -0.05f, 0), new(WallRadius * 2.2f, 0.1f, WallRadius * 2.2f));
        ModelKit.Part(room, "Floor ring", Primitives.Cylinder(48), Color.Hex("AD9A80"), new(0, -0.02f, 0), new(13, 0.08f, 13));
        ModelKit.Part(room, "Rim", Primitives.Cylinder(48), Palette.Wheat, new(0, 0.05f, 0), new(9.3f, 0.14f, 9.3f));
        var turntable = scene.Create("Turntable", room);
        ModelKit.Part(turntable, "Disc", Primitives.Cylinder(48), Color.Hex("8A6A4C"), new(0, 0.15f, 0), new(9, 0.12f, 9));
        turntable.AddComponent(new Rotation { y = true, angle = 18f });

        for (var i = 0; i < WallPanels; i++)
        {
            var a = MathF.Tau * i / WallPanels;
            var at = new Vector3(MathF.Sin(a) * WallRadius, 0, MathF.Cos(a) * WallRadius);
            var facing = new Vector3(0, a * 180f / MathF.PI + 180f, 0);
            var width = MathF.Tau * WallRadius / WallPanels + 0.1f;
            ModelKit.Box(room, "Wall", Color.Hex("DDCDB2"), at + new Vector3(0, 6, 0), new(width, 12, 0.3f), facing);
            ModelKit.Box(room, "Skirting", Color.Hex("8B7F6E"), at * 0.985f + new Vector3(0, 0.3f, 0), new(width, 0.6f, 0.2f), facing);
            if (i % 2 == 0) ModelKit.Box(room, "Light strip", Color.Hex("FFFDF6"), at * 0.98f + new Vector3(0, 6.2f, 0), new(0.35f, 8.5f, 0.12f), facing);
        }

        // The dealer's board on the wall behind and left of the turntable as the camera sees it, in
        // the space beside the tractor that the garage's widgets leave free; it faces the stage.
        var back = scene.Create("Dealer Board", room);
        var h = (CameraHeading + 180f + BoardOffset) * MathF.PI / 180f;
        back.Transform.LocalPosition = new Vector3(MathF.Sin(h), 0, MathF.Cos(h)) * (WallRadius - 0.4f);
        back.Transform.LocalEulerAngles = new Vector3(0, h * 180f / MathF.PI + 180f, 0);
        Signboard.Face(back, "Dealer Sign", new Vector3(0, 3.6f, 0), 6f, 2.4f, [GameIdentity.Title, "Tractors"], Palette.FieldDark, Palette.Wheat, Palette.Wheat);
        return turntable;
    }
}
