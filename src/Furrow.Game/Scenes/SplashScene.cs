/*
 * Builds the opening screen in one pass and leaves its motion to components. Build applies the
 * screen atmosphere, adds the SplashDP component, then lays a canvas with background, glow, badge,
 * title and tagline. The last three each carry a Fader aimed at themselves, so their timing rests
 * only on the delays set here.
 */
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>The splash screen that opens the game: the badge and the name, fading in over field green.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.Screen);
        scene.Create("Splash").AddComponent<SplashDP>();

        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Panel(canvas, "Background", UiRect.Fill(), Palette.FieldDark).RaycastTarget = false;
        // Shares the badge's centre but measures 440 against its 330, leaving a rim of 55 on each
        // side.
        var glow = UiKit.Panel(canvas, "Glow", UiRect.Centered(0, -60, 440, 440), Palette.Field, 0.5f);
        glow.RaycastTarget = false;
        var badge = UiKit.Panel(canvas, "Logo", UiRect.Centered(0, -60, 330, 330), Color.White);
        badge.Sprite = new Sprite(LogoArt.Badge);
        badge.GameObject.AddComponent(new Fader { Target = badge, Duration = 1.2f });
        var title = UiKit.Text(canvas, "Title", GameIdentity.Title.ToUpperInvariant(), 96, UiRect.Centered(0, 170, 900, 110), Palette.Cream, bold: true, shadow: true);
        title.GameObject.AddComponent(new Fader { Target = title, Delay = 0.6f, Duration = 1f });
        var tag = UiKit.Text(canvas, "Tagline", "a tractor farming game", 30, UiRect.Centered(0, 240, 900, 40), Palette.Wheat);
        // The delays overlap the fades: badge 0 to 1.2, title 0.6 to 1.6, tagline 1.2 to 2.2.
        tag.GameObject.AddComponent(new Fader { Target = tag, Delay = 1.2f, Duration = 1f });
    }
}
