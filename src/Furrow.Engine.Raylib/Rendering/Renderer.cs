using Furrow.Engine.Rendering;
using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Raylib.Ui;
using Furrow.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// Draws one frame of the game: the active scene's world from its camera, then the UI over it.
/// Components only describe what to draw; this collects it every frame. Create it after the
/// window is open and dispose of it before the window closes.
/// </summary>
public sealed class Renderer : IDisposable
{
    private const int TrimEveryFrames = 300;

    private readonly TextureCache _textures = new();
    private readonly WorldRenderer _world;
    private readonly ScenePreloader _preloader;
    private readonly UiRenderer _ui;
    private readonly WorldTarget _target = new();
    private long _frame;

    /// <summary>Compiles the shaders and finds the fonts; needs an open window.</summary>
    public Renderer(ILog log)
    {
        _world = new WorldRenderer(log, _textures);
        _preloader = new ScenePreloader(_world.Meshes, _textures);
        _ui = new UiRenderer(log, _textures);
    }

    /// <summary>Objects drawn in the last frame after culling.</summary>
    public int DrawnObjects => _world.DrawnObjects;

    /// <summary>Draw calls of the last frame's 3D passes.</summary>
    public int DrawCalls => _world.DrawCalls;

    /// <summary>Triangles of the last frame's main 3D pass.</summary>
    public long Triangles => _world.Triangles;

    /// <summary>
    /// Uploads what <paramref name="scene"/> (built, not yet shown) draws, for up to
    /// <paramref name="budget"/> of this frame; true once everything is on the graphics card.
    /// </summary>
    public bool Preload(Scene scene, TimeSpan budget) => _preloader.Step(scene, budget, _frame);

    /// <summary>Draws the host's active scene and UI. Called between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameHost host)
    {
        _frame++;
        if (_frame % TrimEveryFrames == 0)
        {
            _world.Trim(_frame);
            _textures.Trim(_frame);
        }

        var scene = host.Scenes.Active;
        var screen = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        if (scene is null) Rl.ClearBackground(Raylib_cs.Color.Black);
        // The wind and water clock is kept within the hour for float precision.
        else DrawWorld(scene, QualityProfile.For(host.App.QualityLevel), (float)(host.Clock.UnscaledTime % 3600.0), screen);
        _ui.Draw(host.Ui, screen, _frame);
    }

    /// <summary>
    /// Draws the world straight into the window, or at a lower resolution into the world target and
    /// stretched over the window when the quality level says so. Wind and water run on the unscaled
    /// clock (<paramref name="seconds"/>: they move in menus and pauses too).
    /// </summary>
    private void DrawWorld(Scene scene, QualityProfile quality, float seconds, Vector2 screen)
    {
        var width = Rl.GetRenderWidth();
        var height = Rl.GetRenderHeight();
        // A world drawn only as a flat background colour gains nothing from a smaller picture.
        if (quality.RenderScale < 0.999f && !scene.Environment.UiOnly)
        {
            var (w, h) = WorldTarget.SizeFor(width, height, quality.RenderScale);
            _target.Begin(w, h);
            if (_target.Ready)
            {
                _world.Draw(scene, quality, new RenderSurface(_target.FramebufferId, w, h, height), _frame, seconds);
                _target.EndAndPresent((int)screen.X, (int)screen.Y);
                return;
            }
        }

        _world.Draw(scene, quality, new RenderSurface(0, width, height, height), _frame, seconds);
    }

    /// <summary>Unloads every mesh, texture, shader and font.</summary>
    public void Dispose()
    {
        _ui.Dispose();
        _target.Dispose();
        _world.Dispose();
        _textures.Dispose();
    }
}
