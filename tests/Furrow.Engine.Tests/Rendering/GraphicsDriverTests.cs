/*
 * Checks that GraphicsDriver knows software renderers by their name and derives the default for
 * edge smoothing from it. Multisampling takes the player's choice first, where null means none was
 * made, and the renderer's name second.
 */
using Furrow.Engine.Rendering;

namespace Furrow.Engine.Tests.Rendering;

public sealed class GraphicsDriverTests
{
    /// <summary>
    /// The Radeon name also contains "LLVM", and "Mesa" stands in names of both kinds, so neither
    /// word alone can decide. A missing or empty name counts as a card.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa X11 Software Rasterizer", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_told_from_graphics_cards_by_name(string? renderer, bool software)
    {
        Assert.Equal(software, GraphicsDriver.IsSoftware(renderer));
        // Without a choice of the player's, edge smoothing is on exactly where a card draws.
        Assert.Equal(!software, GraphicsDriver.Multisampling(null, renderer));
    }

    /// <summary>
    /// Each row sets the choice against the driver's default, so a choice that was ignored would
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(true, "llvmpipe (LLVM 15.0.6, 256 bits)")]
    [InlineData(false, "AMD Radeon RX 6600")]
    public void The_players_choice_of_edge_smoothing_wins_over_the_driver(bool choice, string renderer)
    {
        Assert.Equal(choice, GraphicsDriver.Multisampling(choice, renderer));
    }
}
