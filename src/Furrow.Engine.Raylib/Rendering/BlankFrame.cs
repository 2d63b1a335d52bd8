namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// Tells whether a captured frame shows nothing at all: every sampled pixel the same colour, as
/// when nothing was drawn over the clear colour. The smoke run fails on such a picture.
/// </summary>
public static class BlankFrame
{
    /// <summary>
    /// True when a grid of pixels across the RGBA picture (four bytes a pixel, rows from the top)
    /// are all the same colour. Alpha is ignored.
    /// </summary>
    public static bool IsFlat(ReadOnlySpan<byte> rgba, int width, int height, int samplesAcross = 64, int samplesDown = 36)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return true;
        var r = rgba[0];
        var g = rgba[1];
        var b = rgba[2];
        for (var sy = 0; sy < samplesDown; sy++)
        {
            var y = (int)((sy + 0.5) * height / samplesDown);
            for (var sx = 0; sx < samplesAcross; sx++)
            {
                var x = (int)((sx + 0.5) * width / samplesAcross);
                var i = (y * width + x) * 4;
                if (rgba[i] != r || rgba[i + 1] != g || rgba[i + 2] != b) return false;
            }
        }

        return true;
    }
}
