/*
 * Builds a fixed scene from constants and index arithmetic, with no random numbers, so every run
 * gets the same objects. Catalogue hands Build to a scene definition, and DesktopSession uses that
 * catalogue in place of the game's. Build lays out the 3D objects and a camera moved by
 * CameraSweep, then calls BuildUi for the canvas. BuildUi nests its elements through the Add and
 * Text helpers, passing the Image that one call returns as the parent of the next.
 */
using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Desktop.RendererTest;

/// <summary>
/// A scene to look at and time the renderer with (--renderer-test): a ground, a few hundred boxes,
/// a sphere, a textured crate, a glass box, a glowing marker, and a canvas with a panel, a button,
/// bars and labels in every alignment.
/// </summary>
internal static class RendererTestScene
{
    /// <summary>
    /// The one name --scene accepts together with --renderer-test, as the catalogue holds no other
    /// scene.
    /// </summary>
    public const string Name = "RendererTest";

    /// <summary>A build with only the test scene.</summary>
    public static SceneCatalogue Catalogue() => new SceneCatalogue().Add(SceneDefinition.Simple(Name, Build));

    private static void Build(Scene scene)
    {
        scene.Create("Sun").At(Vector3.Zero, new Vector3(48, -35, 0)).AddComponent(new DirectionalLight());

        var ground = scene.Create("Ground");
        ground.Transform.LocalScale = new Vector3(400, 1, 400);
        ground.AddComponent(new MeshRenderer { Mesh = Primitives.Plane(60), Material = new Material("grass", Color.White, TestTextures.Grass()), CastShadows = false });

        // 300 boxes in a 20 x 15 grid, each its own height, colour and heading.
        var palette = new[] { Color.Hex("#B5452F"), Color.Hex("#E3B23C"), Color.Hex("#6A8D3C"), Color.Hex("#3F6E9A"), Color.Hex("#D9D2C0"), Color.Hex("#7A5230") };
        // Six materials are made once and shared by the 300 boxes, instead of one per box.
        var materials = palette.Select((c, i) => new Material($"box{i}", c)).ToArray();
        for (var i = 0; i < 300; i++)
        {
            // Column, with the row on the next line: box 47 is in column 7, row 2. Changing the 20
            // means changing both lines and the centring offsets below.
            var gx = i % 20;
            var gz = i / 20;
            // Heights run from 1 to 4.6 in steps of 0.6 and repeat every 7 boxes: box 1 has 37 % 7
            // = 2, so 2.2; box 3 has 111 % 7 = 6, so 4.6.
            var h = 1f + (i * 37 % 7) * 0.6f;
            // Columns span x -47.5 to 47.5 and rows z -23 to 47. Half the height as y stands the
            // box on the ground, and headings stay below 90 degrees because a square box looks the
            // same after a quarter turn.
            var box = scene.Create($"Box{i}").At(new Vector3((gx - 9.5f) * 5f, h / 2, (gz - 7f) * 5f + 12f), new Vector3(0, i * 23 % 90, 0));
            box.Transform.LocalScale = new Vector3(1.6f, h, 1.6f);
            // With six materials this equals i % 6, since 7 leaves 1; a row of 20 leaves 2, so the
            // colours shift by two from row to row instead of forming columns.
            box.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, Material = materials[i * 7 % materials.Length] });
        }

        // For this sphere and the three objects after it, y is half the vertical scale (2.5 for 5,
        // 1.5 for 3, 2 for 4, 3 for 6), so change the two together to keep them standing on the
        // ground.
        var ball = scene.Create("Sphere").At(new Vector3(-3, 2.5f, -14));
        ball.Transform.LocalScale = new Vector3(5);
        ball.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere(16, 24), Material = new Material("ball", Color.Hex("#D04A3A")) });

        var crate = scene.Create("Crate").At(new Vector3(5, 1.5f, -14), new Vector3(0, 20, 0));
        crate.Transform.LocalScale = new Vector3(3);
        crate.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, Material = new Material("crate", Color.White, TestTextures.Crate()) });

        var glass = scene.Create("Glass").At(new Vector3(11, 2, -14));
        glass.Transform.LocalScale = new Vector3(3, 4, 3);
        // The alpha of 0.45 makes this the one see-through object among the meshes, so it
        // exercises blending over what lies behind it.
        glass.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, Material = new Material("glass", new Color(0.6f, 0.85f, 1f, 0.45f)) });

        var marker = scene.Create("Marker").At(new Vector3(-11, 3, -14));
        marker.Transform.LocalScale = new Vector3(1.5f, 6, 1.5f);
        marker.AddComponent(new MeshRenderer { Mesh = Primitives.Cylinder(20), Material = new Material("marker", Color.Hex("#FFD23F")) { Unlit = true } });

        var camera = scene.Create("Camera");
        // The far plane leaves ample room for the boxes: with the sweep's radius of 40, the
        // farthest is about 111 m from the eye.
        camera.AddComponent(new Camera { FieldOfView = 55, FarClip = 300 });
        // Radius, height and speed keep their defaults; at 6 degrees per second a full circle
        // takes 60 s of game time.
        camera.AddComponent(new CameraSweep { Target = new Vector3(0, 2, -4) });

        BuildUi(scene);
    }

    private static void BuildUi(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(UiRect.Fill());

        // The first vector is the anchor as a fraction of the parent, followed by offset and size.
        // Offsets point inward: positive from an edge at 0, negative from one at 1, as for the
        // clock and the button.
        var panel = Add(canvas, "Panel", UiRect.At(Vector2.Zero, new Vector2(230, 150), new Vector2(420, 260)),
            new Image { Color = new Color(0.98f, 0.95f, 0.86f, 0.92f), Roundness = 0.08f, OutlineWidth = 3, OutlineColor = Color.Hex("#5A3A1E") });
        Text(panel, "Title", "Renderer test ★", 34, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(400, 44)), TextAlign.Center, bold: true, shadow: true);
        // This row and the next two share one anchor and width, so they differ on screen just by
        // alignment; steps of 32 leave a gap of 2 between rows 30 high. The arrows, bullet, star
        // and tick need glyphs beyond ASCII from the font.
        Text(panel, "Left", "Left → aligned", 22, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(380, 30)), TextAlign.Left);
        Text(panel, "Centre", "Centred • text", 22, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 112), new Vector2(380, 30)), TextAlign.Center);
        Text(panel, "Right", "← Right aligned", 22, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 144), new Vector2(380, 30)), TextAlign.Right);

        var track = Add(panel, "Bar", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(380, 26)),
            new Image { Color = Color.Hex("#5A3A1E").WithAlpha(0.35f), Roundness = 0.5f });
        // A child of the track, so it follows the bar if that moves; FillAmount is a fraction,
        // here 62 % of the width.
        Add(track, "Fill", UiRect.Fill(3), new Image { Color = Color.Hex("#6A8D3C"), Roundness = 0.5f, FillMethod = FillMethod.Horizontal, FillAmount = 0.62f });
        Text(panel, "Lines", "Two lines\nof text", 18, UiRect.At(new Vector2(0.5f, 0), new Vector2(-100, 232), new Vector2(180, 44)), TextAlign.Center);

        // The radial fill is tried on a square here, 0.7 or 252 degrees, and on a fully rounded
        // shape next, 0.4 or 144 degrees. Their offsets are 130 apart, leaving 20 between shapes
        // 110 wide.
        Add(canvas, "Clock", UiRect.At(new Vector2(1, 0), new Vector2(-80, 80), new Vector2(110, 110)),
            new Image { Color = Color.Hex("#E3B23C"), FillMethod = FillMethod.Radial, FillAmount = 0.7f });
        Add(canvas, "Pie", UiRect.At(new Vector2(1, 0), new Vector2(-210, 80), new Vector2(110, 110)),
            new Image { Color = Color.Hex("#6A8D3C"), Roundness = 0.5f, FillMethod = FillMethod.Radial, FillAmount = 0.4f });

        var buttonObject = Add(canvas, "Button", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(300, 76)),
            new Image { Color = Color.Hex("#E3B23C"), Roundness = 0.35f, OutlineWidth = 3, OutlineColor = Color.Hex("#5A3A1E") });
        // The button sits on the same object as its Image and takes that Image as its target
        // graphic.
        buttonObject.GameObject.AddComponent(new Button { TargetGraphic = buttonObject });
        Text(buttonObject, "Text", "PLAY ✓", 32, UiRect.Fill(4), TextAlign.Center, bold: true);
    }

    /// <summary>
    /// Lets an Image returned by an earlier Add serve directly as the parent.
    /// </summary>
    private static Image Add(Component parent, string name, UiRect rect, Image image) => Add(parent.GameObject, name, rect, image);

    private static Image Add(GameObject parent, string name, UiRect rect, Image image)
    {
        // The new object joins its parent's scene, so no scene has to be passed along.
        var o = parent.Scene.Create(name, parent);
        o.AddComponent(rect);
        return o.AddComponent(image);
    }

    /// <summary>
    /// Returns nothing, unlike Add, because no element is nested under a label; the text colour is
    /// the same for all of them.
    /// </summary>
    private static void Text(Component parent, string name, string text, float size, UiRect rect, TextAlign align, bool bold = false, bool shadow = false)
    {
        var o = parent.Scene.Create(name, parent.GameObject);
        o.AddComponent(rect);
        o.AddComponent(new Label { Text = text, FontSize = size, Align = align, Bold = bold, Shadow = shadow, Color = Color.Hex("#3A2814") });
    }
}
