using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Raylib.Rendering;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game;
using Furrow.Game.Flow;
using Raylib_cs;
using Camera = Furrow.Engine.Rendering.Camera;
using Rl = Raylib_cs.Raylib;

// The yardstick for the renderer's overhead: a bare raylib program that steps the same level and
// draws every one of its meshes from the same camera with raylib's own DrawMesh and default shader
// (flat colours, no light, fog, shadows, culling or batching), then reports its steady frame rate.
// Arguments: SCENE [--frames N] [--fps-from F] [--screenshot FILE.png] (a picture of frame F) [--autopilot]
// (levels drive themselves, as the game's option does) [--set KEY=N] (a stored whole number before the
// scene opens, e.g. the level key of a mode; repeatable); compare with
// "Furrow --scene SCENE --frames N --fps-from F --quality Q" on the same display.
var scene = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "CargoMode";
var frames = 900;
var from = 300;
string? picture = null;
var autopilot = args.Contains("--autopilot");
var stored = new List<(string Key, int Value)>();
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--set" && args[i + 1].Split('=') is [var key, var value]) stored.Add((key, int.Parse(value, CultureInfo.InvariantCulture)));
    if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    if (args[i] == "--fps-from") from = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    if (args[i] == "--screenshot") picture = Path.GetFullPath(args[i + 1]);
}

Rl.SetTraceLogLevel(TraceLogLevel.Warning);
Rl.SetConfigFlags(ConfigFlags.VSyncHint);
Rl.InitWindow(1280, 720, "Furrow bare raylib");
// The game's own setting for a software renderer, so both pay the same for the driver's memory.
NativeHeap.KeepFreedMemory();
using var game = new HeadlessGame(FurrowGame.Catalogue(), configure: host =>
{
    FurrowGame.Configure(host);
    if (autopilot) GameServices.Driving(host).Autopilot = true;
});
foreach (var (key, value) in stored) game.Store.SetInt(key, value);
game.Start(scene);
var meshes = new MeshCache();
var material = Rl.LoadMaterialDefault();
var draws = new List<(Furrow.Engine.Rendering.Mesh Mesh, Furrow.Engine.Rendering.Color Color, Matrix4x4 World)>();
var clock = Stopwatch.StartNew();
var steadyFrom = 0.0;
long drawn = 0;
for (var frame = 1; frame <= frames && !Rl.WindowShouldClose(); frame++)
{
    if (frame == from) steadyFrom = clock.Elapsed.TotalSeconds;
    game.Frame();
    draws.Clear();
    Camera? camera = null;
    foreach (var root in game.Scene.Roots)
    {
        if (root.ActiveInHierarchy) Collect(root, Matrix4x4.Identity, draws, ref camera);
    }

    Rl.BeginDrawing();
    Rl.ClearBackground(ColorConvert.ToRaylib(game.Scene.Environment.SkyHorizon));
    if (camera is not null)
    {
        var t = camera.Transform;
        var view = ViewMath.View(t.Position, t.Forward, t.Up);
        var projection = ViewMath.Perspective(camera.FieldOfView, 1280f / 720f, MathF.Max(camera.NearClip, 0.01f), camera.FarClip);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        // The game's view is the mirror image of GL's (see ViewMath): the faces towards the eye are GL's back faces.
        Rlgl.SetCullFace(0);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        foreach (var (mesh, color, world) in draws)
        {
            if (meshes.Get(mesh, frame) is not { } gpu) continue;
            unsafe { material.Maps[0].Color = ColorConvert.ToRaylib(color); }
            Rl.DrawMesh(gpu.Native, material, Matrix4x4.Transpose(world));
        }

        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(1);
        drawn = draws.Count;
    }

    Rl.EndDrawing();
    if (frame == from && picture is not null)
    {
        var image = Rl.LoadImageFromScreen();
        Rl.ExportImage(image, picture);
        Rl.UnloadImage(image);
    }
}

var seconds = clock.Elapsed.TotalSeconds - steadyFrom;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib, {scene}: {drawn} meshes a frame, steady fps {(frames - from + 1) / seconds:0.0} over {frames - from + 1} frames from frame {from}"));
meshes.Dispose();
Rl.CloseWindow();
return 0;

static void Collect(GameObject o, Matrix4x4 parent, List<(Furrow.Engine.Rendering.Mesh, Furrow.Engine.Rendering.Color, Matrix4x4)> into, ref Camera? camera)
{
    var t = o.Transform;
    var world = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition) * parent;
    foreach (var c in o.Components)
    {
        if (!c.Enabled) continue;
        if (c is MeshRenderer { Mesh: { } mesh, Material: { } m }) into.Add((mesh, m.Color, world));
        else if (c is Camera cam && cam.Outranks(camera)) camera = cam;
    }

    for (var i = 0; i < t.ChildCount; i++)
    {
        var child = t.GetChild(i).GameObject;
        if (child.ActiveSelf) Collect(child, world, into, ref camera);
    }
}
