using Raylib_cs;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>An engine texture as uploaded to the graphics card, with the version of the pixels it holds.</summary>
internal sealed class GpuTexture
{
    public GpuTexture(Texture2D native, int version, bool smooth)
    {
        Native = native;
        Version = version;
        Smooth = smooth;
    }

    /// <summary>raylib's texture (for drawing sprites) whose id the 3D pass binds.</summary>
    public Texture2D Native { get; set; }

    /// <summary>The engine texture's version when it was last uploaded.</summary>
    public int Version { get; set; }

    /// <summary>The filtering it was uploaded with.</summary>
    public bool Smooth { get; set; }

    public long LastUsedFrame { get; set; }
}
