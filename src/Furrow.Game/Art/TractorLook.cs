using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>How one tractor of the garage looks: body colour, size and shape details.</summary>
public sealed record TractorLook(string Name, Color Body, Color Trim, float Scale, float Length, bool Cabin, bool TwinExhaust, int Price, string Blurb)
{
    /// <summary>The three tractors of the garage.</summary>
    public static readonly TractorLook[] All =
    [
        new("Meadow 35", Color.Hex("C8372D"), Color.Hex("E9E1D0"), 1.0f, 1.0f, false, false, 0, "Light and nimble. Turns on a coin."),
        new("Harvest 60", Color.Hex("2F7D3B"), Color.Hex("F2C14E"), 1.12f, 1.12f, true, false, 2500, "A cabin, more pull, a faster road gear."),
        new("Titan 90", Color.Hex("2D5DA8"), Color.Hex("D8D8D8"), 1.28f, 1.22f, true, true, 6000, "Twin stacks and the pull of a train."),
    ];
}
