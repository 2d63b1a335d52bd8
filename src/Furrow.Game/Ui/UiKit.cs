using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ui;

/// <summary>
/// Builds the game's UI pieces in its own look, the way a designer drags them into a scene:
/// canvases, panels, labels, buttons with a caption, bars and sliders.
/// </summary>
public static class UiKit
{
    /// <summary>The least area a card-holding canvas needs in view: the largest card (the settings) with a margin.</summary>
    public static readonly Vector2 PanelArea = new(1200, 700);

    /// <summary>The least area the driving HUD needs in view: its corners' controls apart.</summary>
    public static readonly Vector2 HudArea = new(880, 500);

    /// <summary>
    /// A canvas laid out for 1280x720 that scales to any window; the player's interface scale grows it
    /// while <paramref name="leastArea"/> (reference pixels; <see cref="PanelArea"/> when not given) still fits.
    /// </summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0, bool navigable = true, Vector2? leastArea = null)
    {
        var o = scene.Create(name);
        o.AddComponent(new Canvas { SortOrder = sortOrder, Navigable = navigable, LeastArea = leastArea ?? PanelArea });
        o.AddComponent(UiRect.Fill());
        return o;
    }

    /// <summary>An empty rectangle to group children.</summary>
    public static GameObject Group(GameObject parent, string name, UiRect rect)
    {
        var o = parent.Scene.Create(name, parent);
        o.AddComponent(rect);
        return o;
    }

    /// <summary>A coloured (optionally rounded and outlined) rectangle.</summary>
    public static Image Panel(GameObject parent, string name, UiRect rect, Color color, float roundness = 0f, float outline = 0f, Color? outlineColor = null)
    {
        var o = Group(parent, name, rect);
        return o.AddComponent(new Image { Color = color, Roundness = roundness, OutlineWidth = outline, OutlineColor = outlineColor ?? Palette.Soil });
    }

    /// <summary>A label.</summary>
    public static Label Text(GameObject parent, string name, string text, float size, UiRect rect, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false, bool shadow = false)
    {
        var o = Group(parent, name, rect);
        return o.AddComponent(new Label { Text = text, FontSize = size, Color = color ?? Palette.Soil, Align = align, Bold = bold, Shadow = shadow });
    }

    /// <summary>A rounded button with a caption (its label is the child "Text").</summary>
    public static Button Button(GameObject parent, string name, string caption, UiRect rect, Action? onClick = null, ButtonStyle style = ButtonStyle.Primary, float fontSize = 30f)
    {
        var (fill, text) = style switch
        {
            ButtonStyle.Secondary => (Palette.Cream, Palette.Soil),
            ButtonStyle.Danger => (Palette.Barn, Palette.Cream),
            ButtonStyle.Green => (Palette.Field, Palette.Cream),
            _ => (Palette.Wheat, Palette.Soil),
        };
        var o = Group(parent, name, rect);
        var image = o.AddComponent(new Image { Color = fill, Roundness = 0.35f, OutlineWidth = 3f, OutlineColor = Palette.Soil });
        var button = o.AddComponent(new Button { TargetGraphic = image });
        if (onClick is not null) button.OnClick.Add(onClick);
        Text(o, "Text", caption, fontSize, UiRect.Fill(4), text, bold: true);
        return button;
    }

    /// <summary>A progress bar; returns the fill image whose fill amount shows the progress.</summary>
    public static Image Bar(GameObject parent, string name, UiRect rect, Color back, Color fill)
    {
        var track = Panel(parent, name, rect, back, 0.5f, 2f);
        var f = Panel(track.GameObject, "Fill", UiRect.Fill(4), fill, 0.5f);
        f.FillMethod = FillMethod.Horizontal;
        f.FillAmount = 0f;
        return f;
    }

    /// <summary>A horizontal slider with a track, a fill and a knob.</summary>
    public static Slider Slider(GameObject parent, string name, UiRect rect, float min = 0f, float max = 1f)
    {
        var o = Group(parent, name, rect);
        var track = o.AddComponent(new Image { Color = Palette.Soil.WithAlpha(0.35f), Roundness = 0.5f });
        var fill = Panel(o, "Fill", UiRect.Fill(3), Palette.Field, 0.5f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var knobRect = UiRect.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(34, 34));
        var knob = Panel(o, "Handle", knobRect, Palette.Wheat, 0.5f, 3f);
        knob.RaycastTarget = false;
        return o.AddComponent(new Slider { MinValue = min, MaxValue = max, Fill = fill, Handle = knobRect, TargetGraphic = track });
    }
}
