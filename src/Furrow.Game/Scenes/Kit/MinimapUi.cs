using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Art;
using Furrow.Game.Levels;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// Builds the corner map of a level on a canvas of its own, in the top-right corner under the control
/// button: a dark plate with the window onto the ground (its layers, the player's pointer, the next
/// mark and the north letter) and a footer with the mode's line and the button that flips north-up and
/// heading-up. The map keeps its size under the interface scale (the HUD around it grows); it moves down
/// past whatever of the grown HUD's top band would reach it, and so stays clear of the pedals below.
/// </summary>
public static class MinimapUi
{
    /// <summary>The plate's size, reference pixels.</summary>
    public static readonly Vector2 Size = new(206, 206);

    /// <summary>The plate's top-right corner, from the window's top-right corner, where nothing of the HUD is in its way.</summary>
    public static readonly Vector2 Corner = new(-15, 90);

    private const float Rim = 8f;
    private const float Footer = 30f;

    /// <summary>Builds the map for <paramref name="level"/>, its component on <paramref name="host"/> (which stays on while the HUD hides).</summary>
    public static Minimap Build(Scene scene, GameObject host, LevelController level)
    {
        // Laid out at the window's own scale: an area no window holds keeps the interface scale from growing it.
        var canvas = UiKit.Canvas(scene, "Minimap Canvas", sortOrder: 0, navigable: false, leastArea: new Vector2(1e6f));
        var plate = UiKit.Panel(canvas, "Minimap", UiRect.At(new Vector2(1, 0), Corner + new Vector2(-Size.X, Size.Y) / 2, Size), Palette.FieldDark.WithAlpha(0.85f), 0.08f, 3f, Palette.Wheat);
        plate.RaycastTarget = false;
        // A window wider than tall, as the screen is: the plate stays short enough to clear the pedals under a grown HUD.
        var side = new Vector2(Size.X - 2 * Rim, Size.Y - Rim - Footer);
        var window = UiKit.Panel(plate.GameObject, "Minimap Window", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, Rim + side.Y / 2), side), Palette.Field.WithAlpha(0.7f), 0f);
        window.RaycastTarget = false;
        window.GameObject.AddComponent(new UiClip());
        // Each layer draws over the one made before it.
        var ground = UiKit.Group(window.GameObject, "Minimap Ground", UiRect.Fill());
        var route = UiKit.Group(window.GameObject, "Minimap Route", UiRect.Fill());
        var marks = UiKit.Group(window.GameObject, "Minimap Marks", UiRect.Fill());
        var map = host.AddComponent(new Minimap { Level = level, Canvas = canvas.GetComponent<Canvas>(), Plate = plate.GameObject, Window = window.GameObject, WindowSize = side, Ground = ground, Route = route, Marks = marks });
        map.Next = map.AddMark(marks, "Map Next", MinimapColours.NextColor(false), 0.5f, new Vector2(16));
        map.Next.OutlineWidth = 2.5f;
        map.Player = map.AddMark(marks, "Map Player", Color.White, 0f, new Vector2(28));
        map.Player.Sprite = MapIcons.Arrow;
        // The north letter on a dark badge, readable over the field's strips.
        var north = map.AddMark(marks, "Map North", Palette.Soil.WithAlpha(0.85f), 0.5f, new Vector2(18));
        UiKit.Text(north.GameObject, "Map North Letter", "N", 14, UiRect.Fill(), Palette.Cream, bold: true);
        map.North = north.GameObject.GetComponent<UiRect>();

        var footerY = -Footer / 2 + 1;
        map.Line = UiKit.Text(plate.GameObject, "Minimap Line", "", 17, UiRect.At(new Vector2(0, 1), new Vector2(Rim + 58, footerY), new Vector2(116, 28)), Palette.Cream, TextAlign.Left, bold: true);
        var turn = UiKit.Button(plate.GameObject, "Minimap Turn", Minimap.TurnToHeading, UiRect.At(new Vector2(1, 1), new Vector2(-Rim - 38, footerY), new Vector2(76, 26)), map.FlipTurn, ButtonStyle.Secondary, 14);
        map.TurnCaption = turn.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Label>();
        plate.GameObject.SetActive(false);
        return map;
    }
}
