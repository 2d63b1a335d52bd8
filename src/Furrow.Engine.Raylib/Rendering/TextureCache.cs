using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Texture = Furrow.Engine.Rendering.Texture;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// Uploads each engine texture once, again whenever its version changes, and lets it go when
/// nothing has drawn it for a while. Smooth textures get mipmaps and trilinear filtering; the
/// others keep their hard pixels. Textures repeat, so materials can tile them.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const long KeepUnusedFrames = 600;

    private readonly Dictionary<Texture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _stale = new();

    /// <summary>The uploaded texture, uploading or refreshing it now if needed.</summary>
    public Texture2D Get(Texture texture, long frame)
    {
        if (!_textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture(Upload(texture), texture.Version, texture.Smooth);
            _textures[texture] = gpu;
        }
        else if (gpu.Version != texture.Version || gpu.Smooth != texture.Smooth)
        {
            Refresh(texture, gpu);
        }

        gpu.LastUsedFrame = frame;
        return gpu.Native;
    }

    /// <summary>Unloads textures not drawn for a while. Called once in a while by the renderer.</summary>
    public void Trim(long frame)
    {
        foreach (var (texture, gpu) in _textures)
        {
            if (frame - gpu.LastUsedFrame > KeepUnusedFrames) _stale.Add(texture);
        }

        foreach (var texture in _stale)
        {
            Rl.UnloadTexture(_textures[texture].Native);
            _textures.Remove(texture);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _textures.Values) Rl.UnloadTexture(gpu.Native);
        _textures.Clear();
    }

    private static Texture2D Upload(Texture texture)
    {
        uint id;
        fixed (byte* pixels = texture.Pixels) id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var native = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return Filter(native, texture.Smooth);
    }

    private static void Refresh(Texture texture, GpuTexture gpu)
    {
        var native = gpu.Native;
        fixed (byte* pixels = texture.Pixels) Rlgl.UpdateTexture(native.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        gpu.Native = Filter(native, texture.Smooth);
        gpu.Version = texture.Version;
        gpu.Smooth = texture.Smooth;
    }

    private static Texture2D Filter(Texture2D native, bool smooth)
    {
        if (smooth)
        {
            var mipmaps = 1;
            Rlgl.GenTextureMipmaps(native.Id, native.Width, native.Height, native.Format, &mipmaps);
            native.Mipmaps = mipmaps;
            Rlgl.TextureParameters(native.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_MIP_LINEAR);
            Rlgl.TextureParameters(native.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        }
        else
        {
            Rlgl.TextureParameters(native.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            Rlgl.TextureParameters(native.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        }

        Rlgl.TextureParameters(native.Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_REPEAT);
        Rlgl.TextureParameters(native.Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_REPEAT);
        return native;
    }
}
