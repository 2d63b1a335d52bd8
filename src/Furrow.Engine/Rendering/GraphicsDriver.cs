namespace Furrow.Engine.Rendering;

/// <summary>What the game knows of the graphics driver from its renderer string.</summary>
public static class GraphicsDriver
{
    /// <summary>Words in the renderer strings of drivers that draw on the processor, not a graphics card.</summary>
    private static readonly string[] SoftwareNames =
    [
        "llvmpipe", "softpipe", "swiftshader", "swrast", "software rasterizer", "lavapipe",
        "microsoft basic render", "gdi generic",
    ];

    /// <summary>Whether <paramref name="renderer"/> names a software renderer (Mesa's llvmpipe and softpipe, SwiftShader, Windows' fallbacks).</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (var name in SoftwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        }

        return false;
    }

    /// <summary>
    /// Whether edge smoothing is on: the player's explicit choice when there is one, else on for a
    /// graphics card and off for a software renderer (where 4x multisampling halves the frame rate).
    /// </summary>
    public static bool Multisampling(bool? playerChoice, string? renderer) => playerChoice ?? !IsSoftware(renderer);
}
