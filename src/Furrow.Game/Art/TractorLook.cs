using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>How one vehicle looks: name, body and trim colours, size and shape details (a tractor's cabin, stacks and make).</summary>
public sealed record TractorLook(string Name, Color Body, Color Trim, float Scale, float Length, bool Cabin, bool TwinExhaust, TractorStyle Style = TractorStyle.Modern)
{
    /// <summary>The garage tractors' looks, in the garage's order (read from <see cref="TractorCatalogue.Garage"/>).</summary>
    public static readonly TractorLook[] All = TractorCatalogue.Garage.Select(t => t.Look).ToArray();
}
