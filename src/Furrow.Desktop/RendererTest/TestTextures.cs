using Furrow.Engine.Rendering;

namespace Furrow.Desktop.RendererTest;

/// <summary>Small generated textures for the renderer's test scene.</summary>
internal static class TestTextures
{
    /// <summary>A two-tone grass check, to see tiling, mipmaps and fog on the ground.</summary>
    public static Texture Grass()
    {
        var t = new Texture("test-grass", 64, 64);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var check = ((x / 32) + (y / 32)) % 2 == 0;
                var noise = ((x * 7 + y * 13) % 11) / 110f;
                t.Set(x, y, check ? new Color(0.42f + noise, 0.62f + noise, 0.3f) : new Color(0.36f + noise, 0.55f + noise, 0.26f));
            }
        }

        t.Touch();
        return t;
    }

    /// <summary>Crate planks with a dark frame, to see a texture on a cube and its orientation.</summary>
    public static Texture Crate()
    {
        var t = new Texture("test-crate", 64, 64);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var frame = x < 5 || y < 5 || x > 58 || y > 58 || Math.Abs(x - y) < 4;
                var plank = (y / 9) % 2 == 0;
                var c = frame ? new Color(0.38f, 0.24f, 0.12f) : plank ? new Color(0.78f, 0.58f, 0.34f) : new Color(0.72f, 0.52f, 0.3f);
                t.Set(x, y, c);
            }
        }

        // An "F" in the top-left corner shows whether the texture comes out mirrored.
        for (var y = 10; y < 30; y++) t.Set(10, y, Color.Black);
        for (var x = 10; x < 22; x++)
        {
            t.Set(x, 10, Color.Black);
            t.Set(x, 19, Color.Black);
        }

        t.Touch();
        return t;
    }
}
