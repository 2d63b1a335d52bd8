/*
 * Assembles the whole film scene in one synchronous call, with no progress reported: the sunrise
 * farm first, then the film object, a tractor, the camera and the title canvas.
 */
using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>The title film: the camera sweeps over the farm at sunrise while the name fades in.</summary>
public static class VideoScene
{
    public static void Build(Scene scene)
    {
        // The empty body is deliberate: the backdrop is built as a sequence of progress steps, so
        // the loop runs it to the end and drops the values.
        foreach (var _ in FarmBackdrop.Build(scene, Atmosphere.Sunrise)) { }
        scene.Create("Film").AddComponent<VedioDP>();
        TractorModel.Build(scene, "Tractor", TractorLook.All[0]).At(new Vector3(6, 0, 2), new Vector3(0, 200, 0));

        var cam = scene.Create("Camera");
        cam.AddComponent(new Camera { FieldOfView = 50 });
        cam.AddComponent(new MenuCamera { OrbitTarget = new Vector3(4, 1.5f, 0), OrbitRadius = 16, OrbitHeight = 4, OrbitSpeed = 9, Angle = 20 });

        var canvas = UiKit.Canvas(scene, "Canvas", navigable: false);
        // Invariant upper-casing gives the same title whatever the machine's language settings.
        var title = UiKit.Text(canvas, "Title", GameIdentity.Title.ToUpperInvariant(), 110, UiRect.At(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(1000, 130)), Palette.Cream, bold: true, shadow: true);
        title.GameObject.AddComponent(new Fader { Target = title, Delay = 0.5f, Duration = 1.5f });
    }
}
