namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// Where the world is drawn: a framebuffer (0 is the window) of <see cref="Width"/> by
/// <see cref="Height"/> pixels, standing for a window <see cref="WindowHeight"/> pixels high
/// (sizes on screen, such as the smallest object drawn, are judged in window pixels).
/// </summary>
internal readonly record struct RenderSurface(uint FramebufferId, int Width, int Height, int WindowHeight);
