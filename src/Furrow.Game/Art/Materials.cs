using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>The shared flat-colour materials of the world, made once per colour and reused; the colours are <see cref="WorldPalette"/>'s.</summary>
public static class Materials
{
    private static readonly Dictionary<Color, Material> Flat = new();
    private static readonly Lock Gate = new();

    /// <summary>A plain material of one colour (shared by everything of that colour).</summary>
    public static Material Of(Color c)
    {
        lock (Gate)
        {
            // The palette's water (ponds, rivers, troughs, the tubewell's pool) carries moving glints of sunlight.
            if (!Flat.TryGetValue(c, out var m)) Flat[c] = m = new Material($"flat-{c}", c) { Water = c == WorldPalette.Water || c == WorldPalette.WaterDeep };
            return m;
        }
    }
}
