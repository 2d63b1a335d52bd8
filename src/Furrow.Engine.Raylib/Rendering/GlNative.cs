using System.Runtime.InteropServices;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not wrap: the driver's renderer string, and the depth-compare
/// setting that lets the shadow map be sampled with filtering. They are looked up in the system's
/// OpenGL library (the one the window's context came from); where a call is missing it reports so.
/// </summary>
internal static unsafe class GlNative
{
    private const int GlRenderer = 0x1F01;
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureCompareMode = 0x884C;
    private const int GlTextureCompareFunc = 0x884D;
    private const int GlCompareRefToTexture = 0x884E;
    private const int GlLequal = 0x0203;

    private static readonly string[] Libraries =
    [
        "libGL.so.1", "libGL.so", "libOpenGL.so.0", "opengl32.dll",
        "/System/Library/Frameworks/OpenGL.framework/OpenGL",
    ];

    private static bool _looked;
    private static delegate* unmanaged<int, byte*> _getString;
    private static delegate* unmanaged<int, int, int, void> _texParameteri;

    /// <summary>The driver's renderer string (for example "llvmpipe (LLVM 17.0.6, 256 bits)"), or null when it cannot be read. Needs the window open.</summary>
    public static string? Renderer()
    {
        Look();
        if (_getString == null) return null;
        var s = _getString(GlRenderer);
        return s == null ? null : Marshal.PtrToStringUTF8((nint)s);
    }

    /// <summary>
    /// Makes the bound 2D depth texture compare against the depth it is sampled with, so a shadow
    /// lookup returns how much of the texel's neighbourhood is lit; false when the call is missing.
    /// </summary>
    public static bool EnableDepthCompare()
    {
        Look();
        if (_texParameteri == null) return false;
        _texParameteri(GlTexture2D, GlTextureCompareMode, GlCompareRefToTexture);
        _texParameteri(GlTexture2D, GlTextureCompareFunc, GlLequal);
        return true;
    }

    private static void Look()
    {
        if (_looked) return;
        _looked = true;
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var gs)) _getString = (delegate* unmanaged<int, byte*>)gs;
            if (NativeLibrary.TryGetExport(lib, "glTexParameteri", out var tp)) _texParameteri = (delegate* unmanaged<int, int, int, void>)tp;
            if (_getString != null) return;
        }
    }
}
