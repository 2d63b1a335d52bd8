using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>The shared flat-colour materials of the world, made once per colour and reused; the colours are <see cref="WorldPalette"/>'s.</summary>
public static class Materials
{
    private static readonly Dictionary<Color, Material> Flat = new();
    private static readonly Lock Gate = new();

    /// <summary>Window glass: tinted, see-through, casting no shadow.</summary>
    public static readonly Material Glass = new("glass", Color.Hex("A9CFE0")) { Opacity = 0.4f };

    /// <summary>A head lamp's lens, glowing a little even by day.</summary>
    public static readonly Material Lamp = new("lamp", Color.Hex("FFF4C8")) { Emission = 0.5f };

    /// <summary>A tail lamp's red lens.</summary>
    public static readonly Material TailLamp = new("tail-lamp", Color.Hex("C8281E")) { Emission = 0.3f };

    /// <summary>An amber beacon or indicator lens.</summary>
    public static readonly Material Amber = new("amber-lamp", Color.Hex("F2A324")) { Emission = 0.4f };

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
