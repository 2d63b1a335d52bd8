using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>Saves a picture of the window as drawn so far this frame.</summary>
public static class Screenshot
{
    /// <summary>
    /// Writes the frame to <paramref name="path"/> (PNG by its extension), creating its folder.
    /// Call after everything of the frame is drawn and before EndDrawing; the pending batch is
    /// flushed first so the picture holds the whole frame.
    /// </summary>
    public static unsafe ScreenshotResult Capture(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            if (image.Data is null || image.Width <= 0 || image.Height <= 0) return new ScreenshotResult(full, false, true, "the screen could not be read");
            var blank = image.Format == PixelFormat.UncompressedR8G8B8A8
                && BlankFrame.IsFlat(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            var folder = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var saved = Rl.ExportImage(image, full);
            return new ScreenshotResult(full, saved, blank, saved ? null : "raylib could not write the file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ScreenshotResult(full, false, false, e.Message);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
