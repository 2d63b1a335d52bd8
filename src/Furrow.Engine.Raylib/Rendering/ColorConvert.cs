using System.Numerics;
using EngineColor = Furrow.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>Turns the engine's colours (0 to 1 floats) into raylib's bytes and the shader's vectors.</summary>
public static class ColorConvert
{
    /// <summary>The colour as raylib's 8-bit RGBA.</summary>
    public static RlColor ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>Red, green and blue as a vector.</summary>
    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>All four channels as a vector.</summary>
    public static Vector4 Rgba(EngineColor c) => new(c.R, c.G, c.B, c.A);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
