using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>
/// A level scene whose levels are still being built: it says so plainly and leads back to the menu,
/// so a level button never ends in a crash or a silent hang.
/// </summary>
public static class ComingSoonScene
{
    /// <summary>A scene definition for the level scene <paramref name="name"/> of <paramref name="mode"/>.</summary>
    public static SceneDefinition For(string name, string mode, string backTo = SceneNames.Main) => SceneDefinition.Simple(name, s => Build(s, mode, backTo));

    private static void Build(Scene scene, string mode, string backTo)
    {
        Atmospheres.Apply(scene, Atmosphere.Screen);
        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Text(canvas, "Heading", mode, 64, UiRect.Centered(0, -120, 900, 80), Palette.Cream, bold: true, shadow: true);
        UiKit.Text(canvas, "Message", "The levels of this mode are still being built.\nThey will be ready soon.", 32, UiRect.Centered(0, 0, 1000, 100), Palette.Wheat);
        UiKit.Button(canvas, "Back", "Back to the menu", UiRect.Centered(0, 130, 360, 70), () => scene.Host.Scenes.LoadScene(backTo));
    }
}
