using System.Numerics;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Seeds for random numbers tied to a spot (or a line) on the map: the same spot gives the same seed in
/// every run and on every machine (unlike <see cref="HashCode"/>, which changes from run to run), so a
/// tree's kind, a verge's tufts and a field's crop are the same each time a scene is built.
/// </summary>
internal static class SpotSeed
{
    /// <summary>The seed of the spot <paramref name="p"/>, to a quarter of a metre.</summary>
    public static int Of(Vector2 p) => Mix(Mix(17, Quarter(p.X)), Quarter(p.Y));

    /// <summary>The seed of the line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static int Of(Vector2 a, Vector2 b) => Mix(Mix(Of(a), Quarter(b.X)), Quarter(b.Y));

    private static int Quarter(float v) => (int)MathF.Round(v * 4f);

    private static int Mix(int h, int v)
    {
        unchecked
        {
            var x = (uint)h * 0x9E3779B1u ^ (uint)v * 0x85EBCA77u;
            x ^= x >> 15;
            x *= 0xC2B2AE3Du;
            x ^= x >> 13;
            return (int)(x & 0x7fffffff);
        }
    }
}
