using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;
using Furrow.Game.Menus;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>
/// The Classic Farm's tutorial card over the farm, on its own, for looking at the card before the
/// farm's levels carry it. Start it with <c>--scene TutorialPreview</c>; once the card is closed a
/// line says so.
/// </summary>
public static class TutorialPreviewScene
{
    public const string Name = "TutorialPreview";

    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var p in FarmBackdrop.Build(scene)) yield return p * 0.8f;
        var cam = scene.Create("Camera");
        cam.AddComponent(new Camera { FieldOfView = 55 });
        cam.AddComponent(new MenuCamera { OrbitTarget = new Vector3(-16, 2, -6), OrbitRadius = 22, OrbitHeight = 6, Angle = 120 });

        var canvas = UiKit.Canvas(scene, "Canvas", navigable: false);
        var done = UiKit.Text(canvas, "Closed", "The tutorial is closed.", 36, UiRect.Centered(0, 0, 800, 60), Palette.Cream, bold: true, shadow: true).GameObject;
        done.SetActive(false);
        ClassicTutorial.Build(scene, () => done.SetActive(true));
        yield return 1f;
    }
}
