using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Controls;

namespace Furrow.Game.Ui;

/// <summary>
/// The one look of every loading screen (the start-up wait, a menu's trip into a level, a level's
/// restart): the field-green screen with the badge, the caption, a little tractor driving along
/// the progress bar as it fills, the percentage under it, and a tip at the foot.
/// </summary>
public static class LoadingScreen
{
    /// <summary>Tips shown, one after another, while a screen waits; "{Camera}" and the like name the keys as bound.</summary>
    public static readonly string[] Tips =
    [
        "Tip: press {Camera} to change the camera view while driving.",
        "Tip: hold {Brake} at a standstill to reverse.",
        "Tip: every won level pays 500 coins.",
        "Tip: new tractors wait in the garage.",
    ];

    /// <summary>The bar's size on the reference screen.</summary>
    public static readonly Vector2 BarSize = new(640, 30);

    /// <summary>
    /// Builds the screen as a full-screen panel called <paramref name="name"/> under
    /// <paramref name="parent"/>; its percentage label is called <paramref name="countName"/> and
    /// starts as <paramref name="zero"/> (written the way its counter writes it). Returns the panel,
    /// the bar's fill and the label.
    /// </summary>
    public static (GameObject Panel, Image Bar, Label Count) Build(GameObject parent, string name, string caption, string countName, string zero)
    {
        var panel = UiKit.Panel(parent, name, UiRect.Fill(), Palette.FieldDark).GameObject;
        var veil = UiKit.Panel(panel, "Veil", UiRect.Fill(), Color.White);
        veil.Sprite = new Sprite(Backdrops.Vignette);
        veil.RaycastTarget = false;
        var badge = UiKit.Panel(panel, "Logo", UiRect.Centered(0, -175, 150, 150), Color.White);
        badge.Sprite = new Sprite(LogoArt.Badge);
        badge.RaycastTarget = false;
        UiKit.Text(panel, "Caption", caption, 46, UiRect.Centered(0, -55, 1000, 64), Palette.Cream, bold: true, shadow: true);

        var bar = UiKit.Bar(panel, "Bar", UiRect.Centered(0, 92, BarSize.X, BarSize.Y), Palette.Soil, Palette.Wheat);

        // The tractor drives along the bar, keeping to the end of the fill, its wheels turning at 30 frames a second.
        var tractor = UiKit.Panel(panel, "Tractor", UiRect.Centered(0, 34, 176, 88), Color.White);
        tractor.RaycastTarget = false;
        tractor.GameObject.AddComponent(new gifFile { animatedImages = [.. SpriteArt.Tractor], animatedImageObj = tractor });
        tractor.GameObject.AddComponent(new RideAlongBar { Fill = bar, Rider = tractor.GameObject.GetComponent<UiRect>(), Length = BarSize.X });
        var count = UiKit.Text(panel, countName, zero, 30, UiRect.Centered(0, 142, 300, 40), Palette.Cream, bold: true);
        var input = parent.Scene.Host.Input;
        string[] tips = [.. Tips.Select(t => new BoundText(t).For(input))];
        var tip = UiKit.Text(panel, "Tip", tips[0], 26, UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1100, 40)), Palette.Wheat);
        tip.GameObject.AddComponent(new TextCycler { Target = tip, Lines = tips, Seconds = 2f });
        return (panel, bar, count);
    }
}
