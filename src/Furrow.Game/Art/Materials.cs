using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>The shared flat-colour and textured materials of the world, made once and reused.</summary>
public static class Materials
{
    private static readonly Dictionary<Color, Material> Flat = new();
    private static readonly Lock Gate = new();

    /// <summary>A plain material of one colour (shared by everything of that colour).</summary>
    public static Material Of(Color c)
    {
        lock (Gate)
        {
            if (!Flat.TryGetValue(c, out var m)) Flat[c] = m = new Material($"flat-{c}", c);
            return m;
        }
    }

    public static readonly Color Grass = Color.Hex("6E9E45");
    public static readonly Color GrassDark = Color.Hex("557F35");
    public static readonly Color SoilBrown = Color.Hex("7A5533");
    public static readonly Color SoilDark = Color.Hex("5E4027");
    public static readonly Color Wood = Color.Hex("8A6239");
    public static readonly Color BarnRed = Color.Hex("A8372A");
    public static readonly Color Roof = Color.Hex("5B5F66");
    public static readonly Color White = Color.Hex("EFEAE0");
    public static readonly Color Leaf = Color.Hex("3F7A36");
    public static readonly Color LeafLight = Color.Hex("5C9A44");
    public static readonly Color Trunk = Color.Hex("6B4A2B");
    public static readonly Color Tyre = Color.Hex("26262A");
    public static readonly Color Rim = Color.Hex("E3B43C");
    public static readonly Color Glass = Color.Hex("9CC6D9");
    public static readonly Color Wheat = Color.Hex("D9B45A");
    public static readonly Color Road = Color.Hex("8C8577");
}
