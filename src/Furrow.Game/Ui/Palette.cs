/*
 * Shared colours, created once as read-only statics; UiKit draws its button styles and its default
 * text and outline colours from here, so changing one alters many controls.
 */
using Furrow.Engine.Rendering;

namespace Furrow.Game.Ui;

/// <summary>The game's colours: field green, wheat gold, barn red, cream paper, soil brown.</summary>
public static class Palette
{
    public static readonly Color Field = Color.Hex("2F5D3A");
    public static readonly Color FieldDark = Color.Hex("1E3F27");
    public static readonly Color Wheat = Color.Hex("F2C14E");
    public static readonly Color WheatDark = Color.Hex("C9962A");
    public static readonly Color Barn = Color.Hex("B23A2B");
    public static readonly Color Cream = Color.Hex("FFF4DC");
    public static readonly Color Soil = Color.Hex("3B2A1A");
    public static readonly Color Sky = Color.Hex("7FB7E6");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// Given as fractions: 0.667 of 255 is about 170, so this matches hex AAFF00.
    /// </summary>
    public static readonly Color Lime = new(0.667f, 1f, 0f);
}
