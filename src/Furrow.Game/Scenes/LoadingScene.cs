/*
 * Lays out the whole screen in one pass and then leaves the motion to components. A Spinner gets
 * the wheel, a TextCycler gets the tip line, and loadingDP gets the count text, so the texts set
 * here are only starting values. Build yields no progress steps of its own.
 */
using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>The "Loading" screen: a turning wheel, the count, and a tip for the road.</summary>
public static class LoadingScene
{
    /// <summary>Tips shown while the count runs.</summary>
    public static readonly string[] Tips =
    [
        "Tip: press C to change the camera view while driving.",
        "Tip: hold S at a standstill to reverse.",
        "Tip: every won level pays 500 coins.",
        "Tip: new tractors wait in the garage.",
    ];

    public static void Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.Screen);

        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Panel(canvas, "Background", UiRect.Fill(), Palette.FieldDark).RaycastTarget = false;
        var badge = UiKit.Panel(canvas, "Logo", UiRect.Centered(0, -150, 170, 170), Color.White);
        badge.Sprite = new Sprite(LogoArt.Badge);
        UiKit.Text(canvas, "Heading", "Loading", 56, UiRect.Centered(0, 0, 600, 70), Palette.Cream, bold: true, shadow: true);

        // A quarter of the disc is filled, so its turning can be seen. The hub has the
        // background's colour and is 80 across against the wheel's 110, which leaves a visible
        // band 15 wide.
        var ring = UiKit.Panel(canvas, "Wheel", UiRect.Centered(0, 110, 110, 110), Palette.Wheat, 0.5f);
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.25f;
        ring.GameObject.AddComponent(new Spinner { Target = ring });
        UiKit.Panel(canvas, "Hub", UiRect.Centered(0, 110, 80, 80), Palette.FieldDark, 0.5f);
        var count = UiKit.Text(canvas, "Count", "0%", 30, UiRect.Centered(0, 110, 120, 60), Palette.Cream, bold: true);

        // Starts on the first tip, and the cycler gets the same array with 2 seconds as its
        // interval, so a tip added to Tips needs no change here.
        var tip = UiKit.Text(canvas, "Tip", Tips[0], 26, UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1100, 40)), Palette.Wheat);
        tip.GameObject.AddComponent(new TextCycler { Target = tip, Lines = Tips, Seconds = 2f });

        scene.Create("Loader").AddComponent(new loadingDP { numberText = count });
    }
}
