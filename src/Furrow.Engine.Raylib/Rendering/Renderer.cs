using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Raylib.Ui;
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
    private readonly UiRenderer _ui;
    private long _frame;

    /// <summary>Compiles the shaders and finds the fonts; needs an open window.</summary>
    public Renderer(ILog log)
    {
        _world = new WorldRenderer(log, _textures);
        _ui = new UiRenderer(log, _textures);
    }

    /// <summary>Objects drawn in the last frame after culling.</summary>
    public int DrawnObjects => _world.DrawnObjects;

    /// <summary>Draw calls of the last frame's 3D passes.</summary>
    public int DrawCalls => _world.DrawCalls;

    /// <summary>Draws the host's active scene and UI. Called between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameHost host)
    {
        _frame++;
        if (_frame % TrimEveryFrames == 0)
        {
            _world.Trim(_frame);
            _textures.Trim(_frame);
        }

        var width = Rl.GetRenderWidth();
        var height = Rl.GetRenderHeight();
        var scene = host.Scenes.Active;
        if (scene is null) Rl.ClearBackground(Raylib_cs.Color.Black);
        // Wind and water run on the unscaled clock (they move in menus and pauses too), kept small for float precision.
        else _world.Draw(scene, QualityProfile.For(host.App.QualityLevel), width, height, _frame, (float)(host.Clock.UnscaledTime % 3600.0));
        _ui.Draw(host.Ui, new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()), _frame);
    }

    /// <summary>Unloads every mesh, texture, shader and font.</summary>
    public void Dispose()
    {
        _ui.Dispose();
        _world.Dispose();
        _textures.Dispose();
    }
}
