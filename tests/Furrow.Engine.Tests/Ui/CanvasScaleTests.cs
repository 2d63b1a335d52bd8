/*
 * Pins the canvas scale for several window shapes by calling ScaleFactor directly, without running
 * a game.
 */
using System.Numerics;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Tests.Ui;

public sealed class CanvasScaleTests
{
    /// <summary>
    /// At 2560x720 the width ratio is 2 and the height ratio 1: Expand takes the smaller, while a
    /// match of 0.5 gives their geometric mean, 1.41421.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1.5f)]
    [InlineData(2560, 720, ScreenMatchMode.Expand, 0.5f, 1.0f)]
    [InlineData(2560, 720, ScreenMatchMode.MatchWidthOrHeight, 0f, 2.0f)]
    [InlineData(2560, 720, ScreenMatchMode.MatchWidthOrHeight, 1f, 1.0f)]
    [InlineData(2560, 720, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1.41421f)]
    public void The_scale_factor_maps_the_1280x720_reference_onto_the_window(float w, float h, ScreenMatchMode mode, float match, float expected)
    {
        var canvas = new Canvas { ReferenceResolution = new Vector2(1280, 720), MatchMode = mode, MatchWidthOrHeight = match };
        Assert.Equal(expected, canvas.ScaleFactor(new Vector2(w, h)), 4);
    }
}
