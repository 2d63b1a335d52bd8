using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Art;
using Furrow.Game.Levels;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// Builds the corner map on a level's HUD, in the top-right corner under the control button, clear of
/// the clock, the objective, the progress bar, the speedometer and the pedals: a dark plate with the
/// window onto the ground (its layers, the player's arrow, the next mark and the north letter) and a
/// footer with the mode's line and the button that flips north-up and heading-up.
/// </summary>
public static class MinimapUi
{
    /// <summary>The plate's size, reference pixels.</summary>
    public static readonly Vector2 Size = new(216, 240);

    /// <summary>The plate's centre, from the HUD's top-right corner.</summary>
    public static readonly Vector2 Centre = new(-123, 212);

    private const float Rim = 8f;
    private const float Footer = 32f;

    /// <summary>Builds the map under <paramref name="hud"/> for <paramref name="level"/>, its component on <paramref name="host"/> (which stays on while the HUD hides).</summary>
    public static Minimap Build(GameObject hud, GameObject host, LevelController level)
    {
        var plate = UiKit.Panel(hud, "Minimap", UiRect.At(new Vector2(1, 0), Centre, Size), Palette.FieldDark.WithAlpha(0.85f), 0.08f, 3f, Palette.Wheat);
        plate.RaycastTarget = false;
        var side = Size.X - 2 * Rim;
        var window = UiKit.Panel(plate.GameObject, "Minimap Window", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, Rim + side / 2), new Vector2(side)), Palette.Field.WithAlpha(0.7f), 0f);
        window.RaycastTarget = false;
        window.GameObject.AddComponent(new UiClip());
        // Each layer draws over the one made before it.
        var ground = UiKit.Group(window.GameObject, "Minimap Ground", UiRect.Fill());
        var route = UiKit.Group(window.GameObject, "Minimap Route", UiRect.Fill());
        var marks = UiKit.Group(window.GameObject, "Minimap Marks", UiRect.Fill());
        var map = host.AddComponent(new Minimap { Level = level, Plate = plate.GameObject, Window = window.GameObject, WindowSize = side, Ground = ground, Route = route, Marks = marks });
        map.Next = map.AddMark(marks, "Map Next", Minimap.NextColor, 0.5f, new Vector2(16));
        map.Next.OutlineWidth = 2.5f;
        map.Next.OutlineColor = Palette.Soil;
        map.Player = map.AddMark(marks, "Map Player", Color.White, 0f, new Vector2(28));
        map.Player.Sprite = MapIcons.Arrow;
        // The north letter on a dark badge, readable over the field's strips.
        var north = map.AddMark(marks, "Map North", Palette.Soil.WithAlpha(0.85f), 0.5f, new Vector2(18));
        UiKit.Text(north.GameObject, "Map North Letter", "N", 14, UiRect.Fill(), Palette.Cream, bold: true);
        map.North = north.GameObject.GetComponent<UiRect>();

        var footerY = -Footer / 2;
        map.Line = UiKit.Text(plate.GameObject, "Minimap Line", "", 17, UiRect.At(new Vector2(0, 1), new Vector2(Rim + 58, footerY), new Vector2(116, 28)), Palette.Cream, TextAlign.Left, bold: true);
        var turn = UiKit.Button(plate.GameObject, "Minimap Turn", Minimap.TurnToHeading, UiRect.At(new Vector2(1, 1), new Vector2(-Rim - 38, footerY), new Vector2(76, 28)), map.FlipTurn, ButtonStyle.Secondary, 14);
        map.TurnCaption = turn.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Label>();
        plate.GameObject.SetActive(false);
        return map;
    }
}
