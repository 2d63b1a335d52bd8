using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// An off-screen picture the world is drawn into at a fraction of the window's resolution, then
/// stretched over the window with smooth (bilinear) filtering before the UI is drawn at full
/// resolution. A software renderer shades every pixel on the processor, so fewer world pixels make
/// a frame cheaper while text and panels stay crisp. The picture is remade when the window's size
/// or the scale changes, and kept otherwise, so a steady frame allocates nothing.
/// </summary>
internal sealed class WorldTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;

    /// <summary>The picture's framebuffer while drawing into it (0 is the window).</summary>
    public uint FramebufferId => _loaded ? _texture.Id : 0;

    /// <summary>The picture's width in pixels.</summary>
    public int Width => _loaded ? _texture.Texture.Width : 0;

    /// <summary>The picture's height in pixels.</summary>
    public int Height => _loaded ? _texture.Texture.Height : 0;

    /// <summary>The size of the picture for a window of <paramref name="width"/> by <paramref name="height"/> at <paramref name="scale"/>, at least one pixel.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>Starts drawing into the picture, remaking it at the given size if it has another.</summary>
    public void Begin(int width, int height)
    {
        if (!_loaded || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            Unload();
            _texture = Rl.LoadRenderTexture(width, height);
            _loaded = _texture.Id != 0;
            if (_loaded) Rl.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        }

        if (_loaded) Rl.BeginTextureMode(_texture);
    }

    /// <summary>True when <see cref="Begin"/> could make the picture (a driver may refuse).</summary>
    public bool Ready => _loaded;

    /// <summary>Stops drawing into the picture and stretches it over the window's <paramref name="screenWidth"/> by <paramref name="screenHeight"/>.</summary>
    public void EndAndPresent(int screenWidth, int screenHeight)
    {
        if (!_loaded) return;
        Rl.EndTextureMode();
        var source = new Rectangle(0, 0, _texture.Texture.Width, -_texture.Texture.Height); // pictures are stored bottom row first
        var target = new Rectangle(0, 0, screenWidth, screenHeight);
        // The world is opaque: copying without blending keeps see-through objects' alpha out of the window.
        Rlgl.DisableColorBlend();
        Rl.DrawTexturePro(_texture.Texture, source, target, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_loaded) Rl.UnloadRenderTexture(_texture);
        _loaded = false;
    }
}
